using System.Diagnostics;
using System.Runtime.InteropServices;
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
        var descriptor = Open(folder, OperatingSystem.IsMacOS() ? MacCloseOnExec : LinuxCloseOnExec);
        if (descriptor < 0) throw Failure(folder);
        var handle = new SafeFileHandle(descriptor, ownsHandle: true);
        if (Lock(handle, Exclusive | NoWait) == 0) return handle;
        var failure = Failure(folder);
        handle.Dispose();
        throw failure;
    }

    private static Exception Failure(string path)
    {
        var error = Marshal.GetLastPInvokeError();
        var message = $"{Marshal.GetPInvokeErrorMessage(error)} : '{path}'";
        return error == AccessDenied ? new UnauthorizedAccessException(message) : new IOException(message, error);
    }

    // Only a lock that another handle holds means that another copy has it: a read-only or broken folder refuses the lock file
    // as well, and must be told as a failure rather than waited on as a busy lock. Windows reports a sharing or lock violation;
    // elsewhere the error is the system's "would block" of a lock taken without waiting.
    internal static bool HeldByAnother(IOException failure) => failure.HResult switch
    {
        WindowsSharingViolation or WindowsLockViolation => true,
        var errno => !OperatingSystem.IsWindows() && errno == (OperatingSystem.IsMacOS() ? MacWouldBlock : LinuxWouldBlock),
    };

    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    private static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", EntryPoint = "flock", SetLastError = true)]
    private static extern int Lock(SafeFileHandle handle, int operation);

    private const int WindowsSharingViolation = unchecked((int)0x80070020);
    private const int WindowsLockViolation = unchecked((int)0x80070021);
    private const int LinuxWouldBlock = 11;
    private const int MacWouldBlock = 35;
    private const int AccessDenied = 13;
    private const int LinuxCloseOnExec = 0x80000;
    private const int MacCloseOnExec = 0x1000000;
    private const int Exclusive = 2;
    private const int NoWait = 4;
}
