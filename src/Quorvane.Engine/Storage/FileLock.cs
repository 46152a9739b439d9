using System.Diagnostics;
using Microsoft.Win32.SafeHandles;

namespace Quorvane.Engine.Storage;

/// <summary>
/// A lock between processes that the system releases even when its holder is killed. The lock file holds nothing, yet it is opened
/// to write wherever it may be, since the system of a network folder locks a file only through a handle that may write. A lock file
/// that a run with more rights left behind, readable by all but writable only by its owner, or one on a file system mounted
/// read-only, is opened only to read, which still locks on a disk of this machine. Whatever else stands in its place and cannot be
/// opened as a lock file (one that such a run left for its owner alone, a folder, a pipe, a device, a link that leads nowhere or
/// round in a loop), and a lock file that cannot be made where none is yet, has the folder that holds it locked in its place, as
/// every copy of the game does that it refuses; and the copies that do open the lock file lock the folder too, so that all of them
/// keep each other out.
/// </summary>
internal static class FileLock
{
    /// <summary>Tells, without waiting on it, whether what stands under the name is a plain file or nothing. Tests give it another system's answers.</summary>
    internal static Func<string, bool> IsFileOrNothing { get; set; } = RegularFile.IsFileOrNothing;

    /// <summary>Folders are locked only where the system has the call for it.</summary>
    private static bool FoldersLock => !OperatingSystem.IsWindows();

    /// <summary>What the lock is held through, in the order in which each is tried.</summary>
    internal enum Through
    {
        /// <summary>The lock file, opened to write.</summary>
        Writing,

        /// <summary>The lock file, opened only to read.</summary>
        Reading,

        /// <summary>The folder of the lock file, locked in its place.</summary>
        Folder,
    }

    /// <summary>
    /// Waits for the lock at most that long; null when another holds it still. Only a lock that another handle holds means that
    /// another copy has it: a read-only or broken folder refuses the lock file as well, and is told as a failure, not waited on.
    /// </summary>
    /// <exception cref="IOException">The lock file cannot be made or opened at all.</exception>
    /// <exception cref="UnauthorizedAccessException">Neither the lock file nor its folder may be opened.</exception>
    public static Held? TryTake(string file, TimeSpan patience)
    {
        var waited = Stopwatch.StartNew();
        while (true)
        {
            try
            {
                return Take(file);
            }
            catch (IOException failure) when (SystemCalls.MeaningOf(failure) == SystemCalls.Meaning.Busy)
            {
                if (waited.Elapsed >= patience) return null;
                Thread.Sleep(1);
            }
        }
    }

    /// <summary>
    /// The lock, without waiting, taken in its order: the lock file opened to write, else only to read, else the folder that holds
    /// it. A step gives way to the next only where it is refused, for want of this user's rights or on a file system that lets nobody
    /// write; any other failure, another copy's lock among them, is passed on. What stands in the lock's place is looked at again in
    /// each try: on Windows a lock file that another copy holds cannot even be looked at, and that refusal is the same busy lock,
    /// waited on like any other.
    /// </summary>
    private static Held Take(string file)
    {
        try
        {
            if (IsLockFile(file))
            {
                try
                {
                    return HoldLockFile(Through.Writing, file);
                }
                catch (Exception failure) when (IsRefusal(failure))
                {
                    return HoldLockFile(Through.Reading, file);
                }
            }
        }
        catch (Exception failure) when (FoldersLock && IsRefusal(failure))
        {
            // Neither what stands there may be looked at nor the lock file opened, or made.
        }

        return new Held(Through.Folder, null, LockFolderOf(file));
    }

    private static bool IsRefusal(Exception failure) => SystemCalls.MeaningOf(failure) is SystemCalls.Meaning.Refused or SystemCalls.Meaning.ReadOnly;

    /// <summary>
    /// The lock file opened so, with its folder where that can be locked too. Only a lock file that this open made is given to the
    /// folder's owner: one that was there keeps its own, since the name may be another link to a file of this user's elsewhere.
    /// </summary>
    private static Held HoldLockFile(Through through, string file)
    {
        var (opened, made) = through == Through.Writing ? OpenOrMake(file) : (new FileStream(file, FileMode.OpenOrCreate, FileAccess.Read, FileShare.None), false);
        if (made) ReplacedFile.GiveToFolderOwner(opened.SafeFileHandle, file);
        return new Held(through, opened, FoldersLock ? AlsoLockFolder(opened, file) : null);
    }

    /// <summary>The lock file opened to write, and whether this call made it.</summary>
    private static (FileStream Opened, bool Made) OpenOrMake(string file)
    {
        try
        {
            return (new FileStream(file, FileMode.CreateNew, FileAccess.ReadWrite, FileShare.None), true);
        }
        catch (IOException) when (File.Exists(file))
        {
            // There already, or made by another copy meanwhile.
            return (new FileStream(file, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None), false);
        }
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
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException && SystemCalls.MeaningOf(failure) != SystemCalls.Meaning.Busy)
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
    private static bool IsLockFile(string file) => IsFileOrNothing(file) && !LeadsNowhere(file);

    /// <summary>
    /// A link, or a chain of them, that leads to no plain file that a lock may be taken on: to a name not made yet, into a folder
    /// that is not there, round in a loop, or one of another user's, which would choose what this user locks.
    /// </summary>
    private static bool LeadsNowhere(string file) => ReplacedFile.TargetOf(file).Link is not (ReplacedFile.Link.None or ReplacedFile.Link.Followed);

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

    /// <summary>The lock held, and what through: the lock file with its folder where that could be locked too, or the folder alone.</summary>
    internal sealed class Held(Through through, FileStream? file, SafeFileHandle? folder) : IDisposable
    {
        public Through Through => through;

        public void Dispose()
        {
            folder?.Dispose();
            file?.Dispose();
        }
    }
}
