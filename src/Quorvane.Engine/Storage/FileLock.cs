using System.Diagnostics;

namespace Quorvane.Engine.Storage;

/// <summary>A lock between processes that the system releases even when its holder is killed.</summary>
internal static class FileLock
{
    /// <summary>Waits for the lock at most that long; null when another holds it still.</summary>
    /// <exception cref="IOException">The lock file cannot be made or opened at all.</exception>
    public static IDisposable? TryTake(string file, TimeSpan patience)
    {
        var waited = Stopwatch.StartNew();
        while (true)
        {
            try
            {
                return new FileStream(file, FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
            }
            catch (IOException) when (File.Exists(file))
            {
                if (waited.Elapsed >= patience) return null;
                Thread.Sleep(1);
            }
        }
    }
}
