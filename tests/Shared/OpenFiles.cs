namespace Quorvane.Testing;

/// <summary>Which processes hold a file open, by the kernel's list of each process's descriptors.</summary>
public static class OpenFiles
{
    /// <summary>Only a process that hangs holds an output this long after the program that wrote it has ended.</summary>
    private static readonly TimeSpan Hang = TimeSpan.FromMinutes(1);

    private static readonly TimeSpan BetweenLooks = TimeSpan.FromMilliseconds(10);

    /// <summary>
    /// Waits until no process holds the file open any more: neither the program that wrote it nor whatever writes out its lines after
    /// it has gone.
    /// </summary>
    public static void AwaitClosed(string path)
    {
        var full = Path.GetFullPath(path);
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (IsOpen(full))
        {
            if (waited.Elapsed > Hang) Assert.Fail($"{path} is still held open.");
            Thread.Sleep(BetweenLooks);
        }
    }

    private static bool IsOpen(string path) =>
        Directory.EnumerateDirectories("/proc").Where(folder => int.TryParse(Path.GetFileName(folder), out _)).Any(process => Holds(process, path));

    private static bool Holds(string process, string path)
    {
        try
        {
            return Directory.EnumerateFileSystemEntries(Path.Combine(process, "fd")).Any(descriptor => new FileInfo(descriptor).LinkTarget == path);
        }
        catch (Exception gone) when (gone is IOException or UnauthorizedAccessException)
        {
            // It ended meanwhile, or is not ours to look into.
            return false;
        }
    }
}
