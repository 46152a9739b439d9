using System.Runtime.InteropServices;
using Quorvane.Engine.Storage;

namespace Quorvane.Engine.Platform;

/// <summary>
/// Writes to an inherited file descriptor as a plain write does: at the end of whatever it is, which other processes may share, and
/// without any lock of the console's.
/// </summary>
internal sealed class DescriptorStream(int descriptor) : WriteOnlyStream
{
    private const short ReadyToWrite = 4;

    public override void Write(ReadOnlySpan<byte> buffer)
    {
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
                    var ready = new Ready(descriptor, ReadyToWrite);
                    Poll(ref ready, 1, -1);
                    continue;
                }

                throw new IOException($"The output refused a line (error {error}).", error);
            }

            buffer = buffer[(int)written..];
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
}
