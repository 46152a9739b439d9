using System.Diagnostics;

namespace Quorvane.Engine.Storage;

/// <summary>
/// A lock between processes that the system releases even when its holder is killed. The lock file holds nothing, so it is opened
/// only to read: a lock file that a run with more rights left behind, readable by all but writable only by its owner, still locks.
/// </summary>
internal static class FileLock
{
    /// <summary>Waits for the lock at most that long; null when another holds it still.</summary>
    /// <exception cref="IOException">The lock file cannot be made or opened at all.</exception>
    public static IDisposable? TryTake(string file, TimeSpan patience)
    {
        // Opening a pipe would wait for another end that never comes.
        if (!RegularFile.IsFileOrNothing(file)) throw new IOException($"The lock '{file}' is not a file.");
        var waited = Stopwatch.StartNew();
        while (true)
        {
            try
            {
                return new FileStream(file, FileMode.OpenOrCreate, FileAccess.Read, FileShare.None);
            }
            catch (IOException failure) when (HeldByAnother(failure))
            {
                if (waited.Elapsed >= patience) return null;
                Thread.Sleep(1);
            }
        }
    }

    // Only a lock that another handle holds means that another copy has it: a read-only or broken folder refuses the lock file
    // as well, and must be told as a failure rather than waited on as a busy lock. Windows reports a sharing or lock violation;
    // elsewhere the error is the system's "would block" of a lock taken without waiting.
    private static bool HeldByAnother(IOException failure) => failure.HResult switch
    {
        WindowsSharingViolation or WindowsLockViolation => true,
        var errno => !OperatingSystem.IsWindows() && errno == (OperatingSystem.IsMacOS() ? MacWouldBlock : LinuxWouldBlock),
    };

    private const int WindowsSharingViolation = unchecked((int)0x80070020);
    private const int WindowsLockViolation = unchecked((int)0x80070021);
    private const int LinuxWouldBlock = 11;
    private const int MacWouldBlock = 35;
}
