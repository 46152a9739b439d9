using System.Runtime.InteropServices;

namespace Quorvane.Engine.Platform;

/// <summary>
/// A page of memory that a program and its collector share, where the collector keeps, for each stream, how many lines it has taken
/// from its pipe and how many of them it is done with: written out whole, or counted in a line that went out. Once a collector is
/// gone, the difference is what it held and never wrote: the program reads it there, since nothing else outlives the collector.
/// Each number has one writer, a thread of the collector's, and is read only once that process has ended.
/// </summary>
internal sealed class OutputTally
{
    /// <summary>Where the collector finds the page, as its writers' program hands it over.</summary>
    public const int CollectorDescriptor = 6;

    private const int PageBytes = 4096;
    private const int SlotBytes = 32;
    private const int TakenAt = 0;
    private const int DoneAt = 8;
    private const int BegunAt = 16;
    private const int ReadAndWrite = 3;
    private const int Shared = 1;
    private const uint CloseOnStart = 1;
    private const int DuplicateUnshared = 1030;
    private const int FirstUnshared = 10;

    private readonly nint _page;

    private OutputTally(int descriptor, nint page) => (Descriptor, _page) = (descriptor, page);

    /// <summary>The page's descriptor in this process.</summary>
    public int Descriptor { get; }

    /// <summary>A new page, for a collector about to be started; null where the system gives none.</summary>
    public static OutputTally? Create()
    {
        var made = MakeMemoryFile("quorvane-output", CloseOnStart);
        if (made < 0) return null;
        // Above the numbers that the collector is handed its descriptors at, as the pipes' ends lie.
        var descriptor = Control(made, DuplicateUnshared, FirstUnshared);
        CloseFile(made);
        if (descriptor < 0) return null;
        if (Truncate(descriptor, PageBytes) == 0 && Open(descriptor) is { } tally) return tally;
        CloseFile(descriptor);
        return null;
    }

    /// <summary>The page that this descriptor holds, as the collector maps the one that it was handed; null where it holds none.</summary>
    public static OutputTally? Open(int descriptor)
    {
        var page = Map(0, PageBytes, ReadAndWrite, Shared, descriptor, 0);
        return page == -1 ? null : new OutputTally(descriptor, page);
    }

    /// <summary>By the collector: lines taken from the pipe of that stream, and whether it has the start of one more.</summary>
    public void Took(int stream, long lines, bool begun)
    {
        Add(stream, TakenAt, lines);
        Marshal.WriteInt64(_page, stream * SlotBytes + BegunAt, begun ? 1 : 0);
    }

    /// <summary>By the collector: lines of that stream that went out whole, or whose loss a line that went out told.</summary>
    public void Done(int stream, long lines) => Add(stream, DoneAt, lines);

    /// <summary>
    /// Lines of that stream that the collector took and did not write out or tell of: those in its queue, the write in hand among
    /// them, and a line begun. Read once the collector has gone.
    /// </summary>
    public long Held(int stream)
    {
        var (taken, done) = (Marshal.ReadInt64(_page, stream * SlotBytes + TakenAt), Marshal.ReadInt64(_page, stream * SlotBytes + DoneAt));
        return Math.Max(0, taken - done) + Marshal.ReadInt64(_page, stream * SlotBytes + BegunAt);
    }

    private void Add(int stream, int at, long lines)
    {
        if (lines != 0) Marshal.WriteInt64(_page, stream * SlotBytes + at, Marshal.ReadInt64(_page, stream * SlotBytes + at) + lines);
    }

    [DllImport("libc", EntryPoint = "memfd_create", SetLastError = true)]
    private static extern int MakeMemoryFile(string name, uint flags);

    [DllImport("libc", EntryPoint = "ftruncate", SetLastError = true)]
    private static extern int Truncate(int descriptor, long length);

    [DllImport("libc", EntryPoint = "mmap", SetLastError = true)]
    private static extern nint Map(nint address, nuint length, int protection, int flags, int descriptor, long offset);

    [DllImport("libc", EntryPoint = "fcntl", SetLastError = true)]
    private static extern int Control(int descriptor, int command, int argument);

    [DllImport("libc", EntryPoint = "close")]
    private static extern int CloseFile(int descriptor);
}
