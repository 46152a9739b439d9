/*
 * Turns pictures into PNG files and image bytes into pictures, by way of Skia bitmaps with
 * straight-alpha RGBA pixels. Both directions copy row by row through RowFromBottom, which turns
 * the picture upside down on the way.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Quorvane.Desktop;

/// <summary>PNG files, and the step between a <see cref="Picture"/> (bottom row first) and a bitmap (top row first).</summary>
public sealed class Png : IImageDecoder
{
    public static void Save(Picture picture, string file)
    {
        using var bitmap = ToBitmap(picture);
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, quality: 100);
        using var stream = File.Create(file);
        data.SaveTo(stream);
    }

    /// <summary>
    /// The caller owns the bitmap and has to dispose of it.
    /// </summary>
    public static SKBitmap ToBitmap(Picture picture)
    {
        var bitmap = new SKBitmap(LayoutOf(picture.Width, picture.Height));
        for (var y = 0; y < picture.Height; y++) picture.Row(y).CopyTo(RowFromBottom(bitmap, y));
        return bitmap;
    }

    public static Picture ToPicture(SKBitmap bitmap)
    {
        using var straight = new SKBitmap(LayoutOf(bitmap.Width, bitmap.Height));
        using var source = bitmap.PeekPixels();
        // The given bitmap may have another channel order or premultiplied alpha; this converts
        // it, so that its bytes can be read as Color32.
        source.ReadPixels(straight.Info, straight.GetPixels(), straight.RowBytes);

        var picture = new Picture(bitmap.Width, bitmap.Height);
        for (var y = 0; y < picture.Height; y++) RowFromBottom(straight, y).CopyTo(picture.Row(y));
        return picture;
    }

    public Picture? Decode(ReadOnlySpan<byte> file)
    {
        using var data = SKData.CreateCopy(file);
        using var codec = SKCodec.Create(data);
        // Bytes in no format that Skia knows give null, as does a failed decode below.
        if (codec is null) return null;
        using var bitmap = SKBitmap.Decode(codec, LayoutOf(codec.Info.Width, codec.Info.Height));
        return bitmap is null ? null : ToPicture(bitmap);
    }

    private static SKImageInfo LayoutOf(int width, int height) => new(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);

    /// <summary>
    /// With a height of 4, y = 0 gives the bitmap's row 3 and y = 3 its row 0. Needs four-byte
    /// pixels and rows without padding, as LayoutOf's layout gives.
    /// </summary>
    private static Span<Color32> RowFromBottom(SKBitmap bitmap, int y) =>
        MemoryMarshal.Cast<byte, Color32>(bitmap.GetPixelSpan()).Slice((bitmap.Height - 1 - y) * bitmap.Width, bitmap.Width);
}
