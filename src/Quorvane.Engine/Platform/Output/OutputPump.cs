using System.Diagnostics;
using System.Runtime.InteropServices;
using Quorvane.Engine.Storage;

namespace Quorvane.Engine.Platform;

/// <summary>
/// Moves what a pipe carries into a writer until every writer of the pipe has closed it, and tells after each read how many lines it
/// ended and whether one more is begun. It keeps count of how far it came, so that an end can wait for exactly the bytes that were
/// written before it: those still in the pipe, and those read and not handed on yet.
/// </summary>
internal sealed class OutputPump(int pipe, TextWriter into, Action<long, bool>? took = null)
{
    private const int ReadBytes = 64 * 1024;
    private const uint BytesInPipe = 0x541B;

    /// <summary>Guards the counts; a read is made under it only once the pipe has something to read, so that it never waits there.</summary>
    private readonly object _gate = new();

    /// <summary>Bytes read from the pipe so far.</summary>
    private long _read;

    /// <summary>Bytes of those that the writer has taken.</summary>
    private long _handed;

    /// <summary>Every writer has closed the pipe, or it failed: nothing more comes.</summary>
    private bool _ended;

    public void Run()
    {
        var decoder = into.Encoding.GetDecoder();
        var bytes = new byte[ReadBytes];
        var chars = new char[into.Encoding.GetMaxCharCount(ReadBytes)];
        while (true)
        {
            nint read;
            // Only this pump reads the pipe: once it has something to read, or every writer has closed it, the read takes that at once.
            if (!DescriptorStream.AwaitReading(pipe)) read = 0;
            else
            {
                lock (_gate)
                {
                    read = ReadSome(pipe, bytes, bytes.Length);
                    if (read > 0) _read += read;
                }
            }

            // A signal's handler that ran meanwhile, as the runtime's own, ends no read.
            if (read < 0 && SystemCalls.MeaningOf(Marshal.GetLastPInvokeError()) == SystemCalls.Meaning.Interrupted) continue;
            var ended = read <= 0;
            var count = decoder.GetChars(bytes, 0, ended ? 0 : (int)read, chars, 0, flush: ended);
            into.Write(chars, 0, count);
            if (count > 0) took?.Invoke(chars.AsSpan(0, count).Count('\n'), chars[count - 1] != '\n');
            lock (_gate)
            {
                (_handed, _ended) = (_read, ended);
                Monitor.PulseAll(_gate);
            }

            if (ended) return;
        }
    }

    /// <summary>How far the writer must have come for every byte that the pipe's writers have written by now.</summary>
    public long Mark()
    {
        lock (_gate) return _read + (GetBytesInPipe(pipe, BytesInPipe, out var waiting) == 0 ? waiting : 0);
    }

    /// <summary>
    /// Waits until the writer has taken every byte up to the mark, or until the pipe has ended, for that long at most. Answers whether
    /// it has taken them.
    /// </summary>
    public bool AwaitHanded(long mark, TimeSpan patience)
    {
        var waited = Stopwatch.StartNew();
        lock (_gate)
        {
            while (_handed < mark && !_ended && patience - waited.Elapsed is { Ticks: > 0 } left) Monitor.Wait(_gate, left);
            return _handed >= mark;
        }
    }

    [DllImport("libc", EntryPoint = "read", SetLastError = true)]
    private static extern nint ReadSome(int descriptor, byte[] bytes, nint count);

    [DllImport("libc", EntryPoint = "ioctl", SetLastError = true)]
    private static extern int GetBytesInPipe(int descriptor, nuint request, out int bytes);
}
