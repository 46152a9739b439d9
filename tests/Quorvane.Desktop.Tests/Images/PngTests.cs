/*
 * Saves a picture as PNG and reads it back both through SkiaSharp and through the engine's
 * decoders, so that a mistake shared by saving and loading still shows.
 */
using SkiaSharp;

namespace Quorvane.Desktop.Tests;

public sealed class PngTests : EngineTest
{
    [Fact]
    public void A_saved_picture_is_upright_and_reads_back_with_its_straight_alpha()
    {
        // Alpha 7 exposes premultiplied storage: 200 × 7 / 255 rounds to 5, which would come back
        // as 182.
        var picture = new Picture(3, 2) { [0, 0] = new Color32(200, 100, 50, 7), [2, 1] = new Color32(0, 0, 255) };
        var file = Path.Combine(App.DataFolder, "picture.png");

        Png.Save(picture, file);

        using var bitmap = SKBitmap.Decode(file);
        // Row 1 is the picture's upper row, so SkiaSharp must find it as row 0.
        Assert.Equal(SKColors.Blue, bitmap.GetPixel(2, 0));
        Assert.Equal(picture.Pixels.ToArray(), new Png().Decode(File.ReadAllBytes(file))?.Pixels.ToArray());
        Assert.Equal(3, new BlankImageDecoder().Decode(File.ReadAllBytes(file))?.Width);
    }

    [Fact]
    public void What_is_no_picture_decodes_to_nothing()
    {
        Assert.Null(new Png().Decode("This file is no picture at all."u8));
        Assert.Null(new BlankImageDecoder().Decode("This file is no picture at all."u8));
        Assert.Null(Texture.Load("HudIcons/not-packaged"));
    }
}
