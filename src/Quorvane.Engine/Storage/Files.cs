namespace Quorvane.Engine.Storage;

/// <summary>File chores whose failure nobody could act on.</summary>
public static class Files
{
    /// <summary>The name a file is written under before it takes its place.</summary>
    public const string DraftSuffix = ".tmp";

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
    /// Writes the file whole under a draft name and then puts it in place, so that a reader sees the old file or the new one.
    /// A durable write reaches the disk before the rename, so that a crash cannot leave an empty file in the old one's place.
    /// A write that fails, as on a full disk, leaves the old file as it was and takes its draft away again before it throws.
    /// </summary>
    public static void Replace(string path, Action<Stream> write, bool durable = false)
    {
        var draft = path + DraftSuffix;
        try
        {
            using (var file = File.Create(draft))
            {
                write(file);
                if (durable) file.Flush(flushToDisk: true);
            }

            File.Move(draft, path, overwrite: true);
        }
        catch
        {
            TryDelete(draft);
            throw;
        }
    }
}
