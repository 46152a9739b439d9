using System.Diagnostics;

namespace Quorvane.Engine.Storage;

/// <summary>A lock between processes that the system releases even when its holder is killed.</summary>
internal static class FileLock
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(3);

    /// <summary>Waits for the lock; throws <see cref="IOException"/> when it is not to be had.</summary>
    public static IDisposable Take(string file)
    {
        var waited = Stopwatch.StartNew();
        while (true)
        {
            try
            {
                return new FileStream(file, FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
            }
            catch (IOException) when (File.Exists(file) && waited.Elapsed < Patience)
            {
                Thread.Sleep(1);
            }
        }
    }
}
