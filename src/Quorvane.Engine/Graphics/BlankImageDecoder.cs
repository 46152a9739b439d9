using System.Buffers.Binary;

namespace Quorvane.Engine.Graphics;

/// <summary>The decoder of a process that draws nothing: a white picture of the PNG's size, which is all that layout needs.</summary>
public sealed class BlankImageDecoder : IImageDecoder
{
    private const int WidthOffset = 16;
    private const int HeightOffset = 20;
    private const int LongestSide = 16384;

    private static ReadOnlySpan<byte> Signature => [0x89, (byte)'P', (byte)'N', (byte)'G'];

    public Picture? Decode(ReadOnlySpan<byte> file)
    {
        if (file.Length < HeightOffset + sizeof(int) || !file.StartsWith(Signature)) return null;
        var width = BinaryPrimitives.ReadInt32BigEndian(file[WidthOffset..]);
        var height = BinaryPrimitives.ReadInt32BigEndian(file[HeightOffset..]);
        if (width is < 1 or > LongestSide || height is < 1 or > LongestSide) return null;

        var picture = new Picture(width, height);
        picture.Pixels.Fill(Color32.White);
        return picture;
    }
}
