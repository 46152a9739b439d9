namespace Quorvane.Engine.Platform;

/// <summary>An output that refused the rest of a write, such as a disk that filled, after it took its first bytes.</summary>
internal sealed class ShortWriteException(string message, int error, int written) : IOException(message, error)
{
    /// <summary>The bytes that it took before it refused.</summary>
    public int Written => written;
}
