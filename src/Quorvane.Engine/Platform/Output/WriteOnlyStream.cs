/*
 * Leaves a derived stream one method to supply, the span write, to which array writes are passed
 * on, while reading, seeking and lengths throw.
 */
namespace Quorvane.Engine.Platform;

/// <summary>A stream that is only written to, such as an output, and is never read or sought.</summary>
internal abstract class WriteOnlyStream : Stream
{
    public override bool CanRead => false;

    public override bool CanSeek => false;

    public override bool CanWrite => true;

    public override long Length => throw new NotSupportedException();

    public override long Position
    {
        get => throw new NotSupportedException();
        set => throw new NotSupportedException();
    }

    /// <summary>
    /// Abstract again because the base version calls the array overload, which calls this one:
    /// without an override the two would recurse endlessly.
    /// </summary>
    public abstract override void Write(ReadOnlySpan<byte> buffer);

    public override void Write(byte[] buffer, int offset, int count) => Write(buffer.AsSpan(offset, count));

    /// <summary>
    /// Does nothing, so a derived stream that buffers must override it.
    /// </summary>
    public override void Flush()
    {
    }

    public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();

    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

    public override void SetLength(long value) => throw new NotSupportedException();
}
