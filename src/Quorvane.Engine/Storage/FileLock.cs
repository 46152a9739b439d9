using System.Diagnostics;
using Microsoft.Win32.SafeHandles;

namespace Quorvane.Engine.Storage;

/// <summary>
/// A lock between processes that the system releases even when its holder is killed. The lock file holds nothing, yet it is opened
/// to write wherever it may be, since the system of a network folder locks a file only through a handle that may write. A lock file
/// that a run with more rights left behind, readable by all but writable only by its owner, is opened only to read, which still
/// locks on a disk of this machine. Whatever else stands in its place and cannot be opened as a lock file (one that such a run left
/// for its owner alone, a folder, a pipe, a device, a link that leads nowhere or round in a loop) has the folder that holds it locked
/// in its place, as every copy of the game does that it refuses; and the copies that do open the lock file lock the folder too, so
/// that all of them keep each other out.
/// </summary>
internal static class FileLock
{
    /// <summary>Tells, without waiting on it, whether what stands under the name is a plain file or nothing. Tests give it another system's answers.</summary>
    internal static Func<string, bool> IsFileOrNothing { get; set; } = RegularFile.IsFileOrNothing;

    /// <summary>Folders are locked only where the system has the call for it.</summary>
    private static bool FoldersLock => !OperatingSystem.IsWindows();

    /// <summary>Waits for the lock at most that long; null when another holds it still.</summary>
    /// <exception cref="IOException">The lock file cannot be made or opened at all.</exception>
    /// <exception cref="UnauthorizedAccessException">Neither the lock file nor its folder may be opened.</exception>
    public static IDisposable? TryTake(string file, TimeSpan patience)
    {
        var waited = Stopwatch.StartNew();
        while (true)
        {
            try
            {
                return Take(file);
            }
            catch (IOException failure) when (HeldByAnother(failure))
            {
                if (waited.Elapsed >= patience) return null;
                Thread.Sleep(1);
            }
        }
    }

    /// <summary>
    /// The lock, without waiting. What stands in its place is looked at again in each try: on Windows a lock file that another copy
    /// holds cannot even be looked at, and that refusal is the same busy lock, waited on like any other.
    /// </summary>
    private static IDisposable Take(string file)
    {
        if (!IsLockFile(file)) return LockFolderOf(file);
        FileStream opened;
        try
        {
            opened = OpenLockFile(file);
        }
        catch (UnauthorizedAccessException) when (FoldersLock)
        {
            return LockFolderOf(file);
        }

        return new HeldFile(opened, FoldersLock ? AlsoLockFolder(opened, file) : null);
    }

    /// <summary>
    /// The folder as well, for the copies that the lock file refuses: what one user may open, another may not (a run as the superuser
    /// opens a file left for its owner alone), and those lock the folder. A folder that cannot be locked at all keeps none of them
    /// out, since they cannot save there either.
    /// </summary>
    private static SafeFileHandle? AlsoLockFolder(FileStream opened, string file)
    {
        try
        {
            return LockFolderOf(file);
        }
        catch (IOException failure) when (!HeldByAnother(failure))
        {
            return null;
        }
        catch (UnauthorizedAccessException)
        {
            return null;
        }
        catch
        {
            opened.Dispose();
            throw;
        }
    }

    /// <summary>
    /// A plain file, or nothing yet. Anything else is not looked into: opening a pipe would wait for another end that never comes, a
    /// device may never end, and a link that leads nowhere would have the lock file made wherever it points.
    /// </summary>
    private static bool IsLockFile(string file)
    {
        try
        {
            return IsFileOrNothing(file) && !LeadsNowhere(file);
        }
        catch (UnauthorizedAccessException) when (FoldersLock)
        {
            return false;
        }
    }

    /// <summary>
    /// A link, or a chain of them, that leads to no plain file that a lock may be taken on: to a name not made yet, into a folder
    /// that is not there, round in a loop, or one of another user's, which would choose what this user locks.
    /// </summary>
    private static bool LeadsNowhere(string file) => ReplacedFile.TargetOf(file).Link is not (ReplacedFile.Link.None or ReplacedFile.Link.Followed);

    /// <summary>Opened to write where the file allows it, else only to read.</summary>
    private static FileStream OpenLockFile(string file)
    {
        try
        {
            return new FileStream(file, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (UnauthorizedAccessException)
        {
            return new FileStream(file, FileMode.OpenOrCreate, FileAccess.Read, FileShare.None);
        }
    }

    /// <summary>The folder of the lock file held locked in its place, where the system can lock folders.</summary>
    private static SafeFileHandle LockFolderOf(string file)
    {
        if (!FoldersLock || Path.GetDirectoryName(Path.GetFullPath(file)) is not { } folder)
            throw new IOException($"The lock '{file}' cannot be opened as a lock file.");
        return LockFolder(folder);
    }

    /// <summary>The folder held locked, without waiting.</summary>
    private static SafeFileHandle LockFolder(string folder)
    {
        var handle = SystemCalls.TryOpen(folder, out var error) ?? throw SystemCalls.Failure(error, folder);
        if (SystemCalls.TryLock(handle, out error)) return handle;
        handle.Dispose();
        throw SystemCalls.Failure(error, folder);
    }

    /// <summary>The lock file held, with its folder where that could be locked too.</summary>
    internal sealed class HeldFile(FileStream file, SafeFileHandle? folder) : IDisposable
    {
        public FileStream File => file;

        public void Dispose()
        {
            folder?.Dispose();
            file.Dispose();
        }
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
