using System.Runtime.InteropServices;
using System.Text;
using Quorvane.Engine.Storage;

namespace Quorvane.Engine.Platform;

/// <summary>
/// A pipe in place of a standard descriptor, which a thread of its own reads into a queue: whatever writes to that descriptor, the
/// runtime's report of a crash, a native library or a process started from here, writes into the queue and never waits for the output
/// itself. Its bytes join the queue in the order in which they were written among the process's own lines.
/// </summary>
internal sealed class DescriptorPipe
{
    private const int ReadBytes = 64 * 1024;
    private const int GetFlags = 3;
    private const int SetFlags = 4;

    private readonly int _reader;
    private readonly OutputQueue _queue;
    private readonly TextWriter _lines;
    private readonly Decoder _decoder;
    private readonly byte[] _bytes = new byte[ReadBytes];
    private readonly char[] _chars;
    private bool _pulling;
    private bool _ended;

    private DescriptorPipe(int reader, OutputQueue queue)
    {
        (_reader, _queue, _lines) = (reader, queue, queue.ForNativeLines());
        _decoder = queue.Encoding.GetDecoder();
        _chars = new char[queue.Encoding.GetMaxCharCount(ReadBytes)];
        queue.BeforeEachLine = Pull;
    }

    /// <summary>A copy of the descriptor that the processes started from here do not inherit; -1 when it was closed.</summary>
    public static int Keep(int descriptor) => Control(descriptor, DuplicateUnshared, FirstFree);

    /// <summary>
    /// Points the descriptors at a pipe whose bytes join the queue. They stay blocking, as whatever writes to them expects, and are
    /// inherited as ever; only the reading end is this process's alone.
    /// </summary>
    public static DescriptorPipe Capture(OutputQueue queue, params int[] descriptors)
    {
        var ends = new int[2];
        if (MakePipe(ends) != 0) throw new IOException($"No pipe for the output (error {Marshal.GetLastPInvokeError()}).");

        // Above the standard three, which may have been closed when the process started and so would be the pipe's own.
        var (reader, writer) = (Keep(ends[0]), Keep(ends[1]));
        CloseFile(ends[0]);
        CloseFile(ends[1]);
        Control(reader, SetFlags, Control(reader, GetFlags, 0) | NonBlocking);
        foreach (var descriptor in descriptors) Duplicate(writer, descriptor);
        CloseFile(writer);

        var pipe = new DescriptorPipe(reader, queue);
        new Thread(pipe.ReadAll) { IsBackground = true, Name = "Output pipe" }.Start();
        return pipe;
    }

    /// <summary>
    /// Takes in what waits, and then no more: what is written from now on stays in the pipe and goes with the process. The runtime's
    /// own report of a crash, which the process tells itself, is such.
    /// </summary>
    public void Close()
    {
        lock (_queue.Gate)
        {
            Pull();
            _ended = true;
        }
    }

    /// <summary>Whether the two descriptors lead to one file, pipe or terminal: on Linux, by the kernel's own name for each.</summary>
    public static bool SameFile(int first, int second) =>
        OperatingSystem.IsLinux() && LinkOf(first) is { } target && target == LinkOf(second);

    private static string? LinkOf(int descriptor) => new FileInfo($"/proc/self/fd/{descriptor}").LinkTarget;

    private static int DuplicateUnshared => OperatingSystem.IsMacOS() ? 67 : 1030;

    private static int NonBlocking => OperatingSystem.IsMacOS() ? 0x4 : 0x800;

    private const int FirstFree = 3;

    private void ReadAll()
    {
        while (!_ended)
        {
            if (!DescriptorStream.AwaitReading(_reader)) return;
            lock (_queue.Gate) Pull();
        }
    }

    /// <summary>Under the queue's lock: moves what waits in the pipe into the queue, without waiting for more.</summary>
    private void Pull()
    {
        // A line of the pipe that waits for room lets others in, who find the pipe being read.
        if (_pulling || _ended) return;
        _pulling = true;
        try
        {
            while (true)
            {
                var read = ReadSome(_reader, _bytes, _bytes.Length);
                if (read < 0)
                {
                    var meaning = SystemCalls.MeaningOf(Marshal.GetLastPInvokeError());
                    if (meaning == SystemCalls.Meaning.Interrupted) continue;
                    _ended = meaning != SystemCalls.Meaning.Busy;
                    return;
                }

                // Every writer has closed it.
                _ended = read == 0;
                var chars = _decoder.GetChars(_bytes, 0, (int)read, _chars, 0, flush: _ended);
                _lines.Write(_chars, 0, chars);
                if (_ended) return;
            }
        }
        finally
        {
            _pulling = false;
        }
    }

    [DllImport("libc", EntryPoint = "pipe", SetLastError = true)]
    private static extern int MakePipe(int[] ends);

    [DllImport("libc", EntryPoint = "fcntl", SetLastError = true)]
    private static extern int Control(int descriptor, int command, int argument);

    [DllImport("libc", EntryPoint = "dup2", SetLastError = true)]
    private static extern int Duplicate(int descriptor, int into);

    [DllImport("libc", EntryPoint = "close")]
    private static extern int CloseFile(int descriptor);

    [DllImport("libc", EntryPoint = "read", SetLastError = true)]
    private static extern nint ReadSome(int descriptor, byte[] bytes, nint count);
}
