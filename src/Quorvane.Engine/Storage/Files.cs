namespace Quorvane.Engine.Storage;

/// <summary>File chores whose failure nobody could act on.</summary>
public static class Files
{
    /// <summary>The ending of the name that a file is written under before it takes its place.</summary>
    public const string DraftSuffix = ".tmp";

    /// <summary>Opens a new draft that no other writer has. Tests put a full disk under it.</summary>
    internal static Func<string, FileStream> CreateDraft { get; set; } = CreateNewDraft;

    /// <summary>
    /// Makes the folder and those on the way to it that are not there yet. Each that this user makes in a folder of another user's
    /// takes that folder's owner and group, where the system lets this user give it away: a run with more rights leaves the player's
    /// folders the player's. Nothing is made behind another user's link on the way, nor is such a folder given back.
    /// </summary>
    /// <exception cref="UnauthorizedAccessException">Another user's link lies on the way, or the folder may not be made.</exception>
    public static DirectoryInfo CreateFolder(string path)
    {
        var folder = Path.TrimEndingDirectorySeparator(Path.GetFullPath(path));
        if (AnotherUsersLinkOn(folder) is { } theirs)
            throw new UnauthorizedAccessException($"The link '{theirs}' on the way to '{folder}' is another user's, and is not followed.");
        var missing = new Stack<string>();
        for (var at = folder; !Directory.Exists(at) && Path.GetDirectoryName(at) is { } above; at = above) missing.Push(at);
        foreach (var made in missing)
        {
            // Looked at again before each: nothing is made in a folder just made that another user has put a link of theirs in place of.
            if (AnotherUsersLinkOn(Path.GetDirectoryName(made)!) is { } swapped)
                throw new UnauthorizedAccessException($"The link '{swapped}' on the way to '{folder}' is another user's, and is not followed.");
            Directory.CreateDirectory(made);
            ReplacedFile.GiveFolderToOwnerAbove(made);
        }

        return new DirectoryInfo(folder);
    }

    /// <summary>
    /// The first link of another user's (neither this user's nor the superuser's) on the way to the folder, itself too; null when there
    /// is none. Nothing of the game's is written or deleted behind one.
    /// </summary>
    public static string? AnotherUsersLinkOn(string folder) => ReplacedFile.AnotherUsersLinkOn(folder);

    /// <summary>Deletes the file if that can be done: never behind another user's link on the way to it.</summary>
    public static void TryDelete(string path)
    {
        try
        {
            ReplacedFile.RefuseAnotherUsersWay(path);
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
    /// full disk, leaves the old file as it was and takes its own draft away again before it throws. The new file keeps the old
    /// one's mode, owner and group. A link under the name is replaced by the new file and never written through: a file that is
    /// kept behind a link is written under the name that <see cref="ReplacedFile.TargetOf"/> found for it. Nothing is written behind
    /// another user's link on the way to the name.
    /// </summary>
    /// <exception cref="UnauthorizedAccessException">Another user's link lies on the way, or the folder may not be written.</exception>
    public static void Replace(string path, Action<Stream> write, bool durable = false)
    {
        ReplacedFile.RefuseAnotherUsersWay(path);
        // The draft lies beside the file it replaces, so that the rename stays on one file system.
        var (draft, file) = NewDraft(path);
        try
        {
            // The draft is held open until it has its place, so that a start that clears drafts left by killed writes takes it
            // for a live one.
            using (file)
            {
                // Taken once: each time the stream hands its handle out, it puts the system's position where its own is.
                var handle = file.SafeFileHandle;
                var mode = ReplacedFile.KeepOwnerAndMode(handle, path);
                write(file);
                file.Flush(flushToDisk: durable);
                ReplacedFile.GiveMode(handle, mode);
                File.Move(draft, path, overwrite: true);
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
    /// of a write that was killed, here or in another copy of the game. A draft that a writer holds stays. Nothing is removed
    /// through a link: the drafts of a file kept behind one lie beside it, and <see cref="RemoveLeftDraftsBeside"/> removes those. Nor
    /// is anything removed in a folder reached through another user's link.
    /// </summary>
    public static void RemoveLeftDrafts(string folder, string? name = null)
    {
        if (AnotherUsersLinkOn(folder) is not null) return;
        try
        {
            var drafts = Directory.GetFiles(folder, "*" + DraftSuffix);
            foreach (var draft in drafts.Where(draft => name is null || IsDraftOf(Path.GetFileName(draft), name, olderBuilds: true))) RemoveUnheld(draft);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // No folder yet, or one that cannot be listed: nothing of ours is left in it.
        }
    }

    /// <summary>True for a write that failed because the disk, or the player's share of it, is full.</summary>
    public static bool IsDiskFull(Exception failure) => SystemCalls.MeaningOf(failure) == SystemCalls.Meaning.Full;

    /// <summary>
    /// Removes the drafts that no writer holds of a file that a link leads to, beside it, and nothing else of that folder: only the
    /// drafts that this build names after the file, since a draft name of older builds there would be the player's own file.
    /// </summary>
    internal static void RemoveLeftDraftsBeside(string file)
    {
        if (Path.GetDirectoryName(Path.GetFullPath(file)) is not { } folder || AnotherUsersLinkOn(folder) is not null) return;
        var name = Path.GetFileName(file);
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

    /// <summary>
    /// Each try loses only to a sweep at that very moment, so a few are plenty. A write that loses every one fails as a write that
    /// the disk refuses does: the old file stays, and the writer tries again later, as a save does.
    /// </summary>
    internal const int MaxDraftTries = 8;
}
