using System.Diagnostics;
using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;
using Quorvane.Engine.Storage;

namespace Quorvane.Engine.Platform;

/// <summary>
/// Writes to an inherited file descriptor as a plain write does: at the end of whatever it is, which other processes may share, and
/// without any lock of the console's.
/// </summary>
internal sealed class DescriptorStream(int descriptor) : WriteOnlyStream
{
    private const short ReadyToRead = 1;
    private const short ReadyToWrite = 4;
    private const int FromHere = 1;
    private const int FromStart = 0;

    /// <exception cref="ShortWriteException">The output refused the rest after it took some.</exception>
    /// <exception cref="IOException">The output refused all of it.</exception>
    public override void Write(ReadOnlySpan<byte> buffer)
    {
        var taken = 0;
        while (!buffer.IsEmpty)
        {
            var written = WriteSome(descriptor, ref MemoryMarshal.GetReference(buffer), buffer.Length);
            if (written < 0)
            {
                var error = Marshal.GetLastPInvokeError();
                var meaning = SystemCalls.MeaningOf(error);
                if (meaning == SystemCalls.Meaning.Interrupted) continue;
                if (meaning == SystemCalls.Meaning.Busy)
                {
                    // Another program that shares the output has made it non-blocking, and it is full. The output's own thread waits
                    // here, as a blocking write would, and no line is lost for it.
                    AwaitReady(descriptor, ReadyToWrite, Timeout.Infinite);
                    continue;
                }

                var message = $"The output refused a line (error {error}).";
                if (taken > 0) throw new ShortWriteException(message, error, taken);
                throw new IOException(message, error);
            }

            buffer = buffer[(int)written..];
            taken += (int)written;
        }
    }

    /// <summary>
    /// Whether the output has room for a write within that time, by the system's word: a file always has, a pipe or a terminal that
    /// nobody reads has none. An output that cannot tell counts as one with room, and its write tells the rest.
    /// </summary>
    public bool AwaitRoom(TimeSpan time)
    {
        // A descriptor that was closed has no room to wait for: its write fails at once.
        return descriptor < 0 || AwaitReady(descriptor, ReadyToWrite, (int)time.TotalMilliseconds) != 0;
    }

    /// <summary>
    /// Waits until there is something to read from the descriptor, or until it is closed at the other end, for that long at most where
    /// a time is given; a signal's handler that runs meanwhile ends no wait. False when the time ran out, or where the system cannot
    /// wait on it.
    /// </summary>
    public static bool AwaitReading(int descriptor, TimeSpan? within = null)
    {
        var waited = Stopwatch.StartNew();
        while (true)
        {
            var left = within is { } time ? (int)Math.Ceiling(Math.Max(0, (time - waited.Elapsed).TotalMilliseconds)) : Timeout.Infinite;
            var ready = AwaitReady(descriptor, ReadyToRead, left);
            if (ready >= 0) return ready > 0;
            if (SystemCalls.MeaningOf(Marshal.GetLastPInvokeError()) != SystemCalls.Meaning.Interrupted) return false;
        }
    }

    /// <summary>Whether there is something to read from the descriptor right now, or its other end is closed.</summary>
    public static bool HasToRead(int descriptor) => AwaitReady(descriptor, ReadyToRead, 0) > 0;

    /// <summary>The system's answer: above 0 when ready, 0 when the time ran out, below 0 on a failure.</summary>
    private static int AwaitReady(int descriptor, short events, int milliseconds)
    {
        var ready = new Ready(descriptor, events);
        return Poll(ref ready, 1, milliseconds);
    }

    /// <summary>
    /// Takes the last bytes written back out of a plain file that nobody has written to since, so that a line that it could not take
    /// whole leaves nothing of itself. False where that cannot be: a pipe, a terminal, a file that others went on writing.
    /// </summary>
    public bool TryTakeBack(int bytes)
    {
        try
        {
            var handle = new SafeFileHandle(descriptor, ownsHandle: false);
            if (!SystemCalls.IsPlainFile(handle)) return false;
            var end = Seek(descriptor, 0, FromHere);
            if (end < bytes || RandomAccess.GetLength(handle) != end) return false;
            return Truncate(descriptor, end - bytes) == 0 && Seek(descriptor, end - bytes, FromStart) == end - bytes;
        }
        catch (IOException)
        {
            return false;
        }
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct Ready(int descriptor, short events)
    {
        public int Descriptor = descriptor;
        public short Events = events;
        public short Returned;
    }

    [DllImport("libc", EntryPoint = "write", SetLastError = true)]
    private static extern nint WriteSome(int descriptor, ref byte bytes, nint count);

    [DllImport("libc", EntryPoint = "poll", SetLastError = true)]
    private static extern int Poll(ref Ready descriptors, nuint count, int timeout);

    [DllImport("libc", EntryPoint = "lseek", SetLastError = true)]
    private static extern long Seek(int descriptor, long offset, int whence);

    [DllImport("libc", EntryPoint = "ftruncate", SetLastError = true)]
    private static extern int Truncate(int descriptor, long length);
}
