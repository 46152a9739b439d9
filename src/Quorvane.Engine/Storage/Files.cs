namespace Quorvane.Engine.Storage;

/// <summary>File chores whose failure nobody could act on.</summary>
public static class Files
{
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
}
