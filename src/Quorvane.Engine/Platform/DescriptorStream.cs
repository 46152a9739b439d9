using System.Runtime.InteropServices;

namespace Quorvane.Engine.Platform;

/// <summary>
/// Writes to an inherited file descriptor as a plain write does: at the end of whatever it is, which other processes may share, and
/// without any lock of the console's.
/// </summary>
internal sealed class DescriptorStream(int descriptor) : WriteOnlyStream
{
    private const int Interrupted = 4;

    public override void Write(ReadOnlySpan<byte> buffer)
    {
        while (!buffer.IsEmpty)
        {
            var written = WriteSome(descriptor, ref MemoryMarshal.GetReference(buffer), buffer.Length);
            if (written < 0)
            {
                var error = Marshal.GetLastPInvokeError();
                if (error == Interrupted) continue;
                throw new IOException($"The output refused a line (error {error}).", error);
            }

            buffer = buffer[(int)written..];
        }
    }

    [DllImport("libc", EntryPoint = "write", SetLastError = true)]
    private static extern nint WriteSome(int descriptor, ref byte bytes, nint count);
}
