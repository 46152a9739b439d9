using System.Diagnostics;
using Microsoft.Win32.SafeHandles;

namespace Quorvane.Engine.Storage;

/// <summary>
/// A lock between processes that the system releases even when its holder is killed. The lock file holds nothing, so it is opened
/// only to read: a lock file that a run with more rights left behind, readable by all but writable only by its owner, still locks.
/// One that such a run left for its owner alone cannot be opened at all: then the folder that holds it is locked in its place, as
/// every copy of the game that is refused the file does, so that these copies still keep each other out.
/// </summary>
internal static class FileLock
{
    /// <summary>Waits for the lock at most that long; null when another holds it still.</summary>
    /// <exception cref="IOException">The lock file cannot be made or opened at all.</exception>
    /// <exception cref="UnauthorizedAccessException">Neither the lock file nor its folder may be opened.</exception>
    public static IDisposable? TryTake(string file, TimeSpan patience)
    {
        var take = ChooseLock(file);
        var waited = Stopwatch.StartNew();
        while (true)
        {
            try
            {
                return take();
            }
            catch (IOException failure) when (HeldByAnother(failure))
            {
                if (waited.Elapsed >= patience) return null;
                Thread.Sleep(1);
            }
        }
    }

    private static Func<IDisposable> ChooseLock(string file)
    {
        try
        {
            // Opening a pipe would wait for another end that never comes.
            if (!RegularFile.IsFileOrNothing(file)) throw new IOException($"The lock '{file}' is not a file.");
        }
        catch (UnauthorizedAccessException) when (!OperatingSystem.IsWindows() && Path.GetDirectoryName(Path.GetFullPath(file)) is { } folder)
        {
            return () => LockFolder(folder);
        }

        return () => new FileStream(file, FileMode.OpenOrCreate, FileAccess.Read, FileShare.None);
    }

    /// <summary>The folder held locked, without waiting.</summary>
    private static SafeFileHandle LockFolder(string folder)
    {
        var handle = SystemCalls.TryOpen(folder, out var error) ?? throw SystemCalls.Failure(error, folder);
        if (SystemCalls.TryLock(handle, out error)) return handle;
        handle.Dispose();
        throw SystemCalls.Failure(error, folder);
    }

    // Only a lock that another handle holds means that another copy has it: a read-only or broken folder refuses the lock file
    // as well, and must be told as a failure rather than waited on as a busy lock. Windows reports a sharing or lock violation;
    // elsewhere the error is the system's "would block" of a lock taken without waiting.
    internal static bool HeldByAnother(IOException failure) => failure.HResult switch
    {
        WindowsSharingViolation or WindowsLockViolation => true,
        var errno => !OperatingSystem.IsWindows() && errno == SystemCalls.WouldBlock,
    };

    private const int WindowsSharingViolation = unchecked((int)0x80070020);
    private const int WindowsLockViolation = unchecked((int)0x80070021);
}
