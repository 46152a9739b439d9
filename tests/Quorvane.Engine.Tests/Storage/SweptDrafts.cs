using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Quorvane.Engine.Tests;

/// <summary>
/// New drafts made in the two steps that the runtime makes a new file in: created, and then locked as shared without waiting. The
/// first tries each have a start's sweep of left drafts land in the moment between the two, the one moment in which a sweep takes
/// a draft that a writer has made: the try is lost, as to a sweep that lands there by chance.
/// </summary>
internal sealed class SweptDrafts(SweptDrafts.Sweep sweep, int lostTries)
{
    public enum Sweep
    {
        /// <summary>The sweep has removed the draft and let it go: the writer locks a file that no longer has a name.</summary>
        Removed,

        /// <summary>The sweep holds the draft as the writer locks it, and removes it as it lets it go: the lock is refused.</summary>
        Holding,
    }

    /// <summary>How many drafts the writer has made.</summary>
    public int Tries { get; private set; }

    /// <summary>What the sweep does in the moment; by default a start's sweep of the draft's folder in this process.</summary>
    public Action<string> Sweeping { get; init; } = draft => Files.RemoveLeftDrafts(Path.GetDirectoryName(draft)!);

    public FileStream Create(string draft)
    {
        var handle = Created(draft);
        var lost = ++Tries <= lostTries;
        if (lost && sweep == Sweep.Removed) Sweeping(draft);
        using var holding = lost && sweep == Sweep.Holding ? TakenAsASweepTakesIt(draft) : null;
        if (LockFile(handle, Shared | NoWait) != 0)
        {
            var error = Marshal.GetLastPInvokeError();
            handle.Dispose();
            throw SystemCalls.Failure(error, draft);
        }

        return new FileStream(handle, FileAccess.Write);
    }

    private static SafeFileHandle Created(string draft)
    {
        var descriptor = OpenFile(draft, WriteOnly | CreateIt | Exclusive | CloseOnExec, 0b110_110_110);
        return descriptor >= 0 ? new(descriptor, ownsHandle: true) : throw SystemCalls.Failure(Marshal.GetLastPInvokeError(), draft);
    }

    /// <summary>Alone, and deleted when it is let go, as a sweep takes a draft that no writer holds.</summary>
    private static FileStream TakenAsASweepTakesIt(string draft) =>
        new(draft, FileMode.Open, FileAccess.ReadWrite, FileShare.None, 1, FileOptions.DeleteOnClose);

    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    private static extern int OpenFile([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, int mode);

    [DllImport("libc", EntryPoint = "flock", SetLastError = true)]
    private static extern int LockFile(SafeFileHandle handle, int operation);

    private const int WriteOnly = 0x1;
    private const int CreateIt = 0x40;
    private const int Exclusive = 0x80;
    private const int CloseOnExec = 0x80000;
    private const int Shared = 1;
    private const int NoWait = 4;
}
