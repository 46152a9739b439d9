namespace Quorvane.Engine.Graphics;

/// <summary>Turns a picture file into pixels.</summary>
public interface IImageDecoder
{
    /// <summary>Null when the file is no readable picture.</summary>
    Picture? Decode(ReadOnlySpan<byte> file);
}
