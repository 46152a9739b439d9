namespace Quorvane.Engine.Storage;

/// <summary>File chores whose failure nobody could act on.</summary>
public static class Files
{
    /// <summary>The ending of the name that a file is written under before it takes its place.</summary>
    public const string DraftSuffix = ".tmp";

    /// <summary>Opens a new draft that no other writer has. Tests put a full disk under it.</summary>
    internal static Func<string, FileStream> CreateDraft { get; set; } = CreateNewDraft;

    /// <summary>Deletes the file if that can be done.</summary>
    public static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // Locked, or not ours to delete: it stays.
        }
    }

    /// <summary>
    /// Writes the file whole under a draft name of its own and then puts it in place, so that a reader sees the old file or the new
    /// one, and writers of the same file at once, in this process or in others, each put a whole file there. A durable write reaches
    /// the disk before the rename, so that a crash cannot leave an empty file in the old one's place. A write that fails, as on a
    /// full disk, leaves the old file as it was and takes its own draft away again before it throws. A link under the name is
    /// written through (see <see cref="ReplacedFile.TargetOf"/>), and the new file keeps the old one's mode, owner and group.
    /// </summary>
    public static void Replace(string path, Action<Stream> write, bool durable = false)
    {
        // The draft lies beside the file it replaces, so that the rename stays on one file system.
        var target = ReplacedFile.TargetOf(path);
        var (draft, file) = NewDraft(target);
        try
        {
            // The draft is held open until it has its place, so that a start that clears drafts left by killed writes takes it
            // for a live one.
            using (file)
            {
                var mode = ReplacedFile.KeepOwnerAndMode(file.SafeFileHandle, target);
                write(file);
                file.Flush(flushToDisk: durable);
                ReplacedFile.GiveMode(file.SafeFileHandle, mode);
                File.Move(draft, target, overwrite: true);
            }
        }
        catch
        {
            TryDelete(draft);
            throw;
        }
    }

    /// <summary>
    /// Removes the drafts of the named file in the folder (of every file there, without a name) that no writer holds any more: those
    /// of a write that was killed, here or in another copy of the game. A draft that a writer holds stays. Where the file is a link
    /// that writes go through, its drafts lie beside the file it leads to, and those are removed there, and nothing else of that folder.
    /// </summary>
    public static void RemoveLeftDrafts(string folder, string? name = null)
    {
        try
        {
            var drafts = Directory.GetFiles(folder, "*" + DraftSuffix);
            foreach (var draft in drafts.Where(draft => name is null || IsDraftOf(Path.GetFileName(draft), name, olderBuilds: true))) RemoveUnheld(draft);
            foreach (var link in LinksIn(folder, name)) RemoveDraftsBeside(link);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // No folder yet, or one that cannot be listed: nothing of ours is left in it.
        }
    }

    /// <summary>True for a write that failed because the disk, or the player's share of it, is full.</summary>
    public static bool IsDiskFull(Exception failure) => SystemCalls.MeaningOf(failure) == SystemCalls.Meaning.Full;

    private static IEnumerable<string> LinksIn(string folder, string? name) => name is not null
        ? [Path.Combine(folder, name)]
        : new DirectoryInfo(folder).EnumerateFiles().Where(file => file.Attributes.HasFlag(FileAttributes.ReparsePoint)).Select(file => file.FullName);

    /// <summary>Only the drafts that this build names after the file: a draft name of older builds there would be the player's own file.</summary>
    private static void RemoveDraftsBeside(string link)
    {
        var target = ReplacedFile.TargetOf(link);
        if (target == link || Path.GetDirectoryName(target) is not { } folder) return;
        var name = Path.GetFileName(target);
        try
        {
            foreach (var draft in Directory.GetFiles(folder, "*" + DraftSuffix).Where(draft => IsDraftOf(Path.GetFileName(draft), name, olderBuilds: false)))
                RemoveUnheld(draft);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // A folder that cannot be listed has nothing of ours that this start could remove.
        }
    }

    private static void RemoveUnheld(string draft)
    {
        try
        {
            // Taken only when no writer holds it, and deleted before it is let go.
            new FileStream(draft, FileMode.Open, FileAccess.ReadWrite, FileShare.None, 1, FileOptions.DeleteOnClose).Dispose();
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // A writer holds it, or it is not ours to delete.
        }
    }

    /// <summary>
    /// A draft of the file, held. A draft is safe from a start's sweep of left drafts only once it is held: one that the sweep took
    /// in the moment between, and removes, is left to it, and the write goes on under a fresh name.
    /// </summary>
    private static (string Draft, FileStream File) NewDraft(string path)
    {
        for (var attempt = 1; ; attempt++)
        {
            var draft = $"{path}.{Guid.NewGuid():N}{DraftSuffix}";
            FileStream file;
            try
            {
                file = CreateDraft(draft);
            }
            catch (IOException failure) when (attempt < MaxDraftTries && SystemCalls.MeaningOf(failure) == SystemCalls.Meaning.Busy)
            {
                continue;
            }

            if (attempt >= MaxDraftTries || File.Exists(draft)) return (draft, file);
            file.Dispose();
        }
    }

    private static FileStream CreateNewDraft(string draft) => new(draft, FileMode.CreateNew, FileAccess.Write, FileShare.Delete);

    /// <summary>A name that <see cref="Replace"/> gives the file's drafts, or the one draft name of older builds.</summary>
    private static bool IsDraftOf(string draft, string name, bool olderBuilds)
    {
        if (draft == name + DraftSuffix) return olderBuilds;
        var tag = draft.StartsWith(name + '.', StringComparison.Ordinal) ? draft[(name.Length + 1)..^DraftSuffix.Length] : "";
        return Guid.TryParseExact(tag, "N", out _);
    }

    /// <summary>Each try loses only to a sweep at that very moment, so a few are plenty.</summary>
    private const int MaxDraftTries = 8;
}
