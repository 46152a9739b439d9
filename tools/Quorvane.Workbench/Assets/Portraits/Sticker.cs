using Quorvane.Desktop;
using SkiaSharp;

namespace Quorvane.Workbench;

/// <summary>Fits a cut-out shot into a square and inks its silhouette, so that it reads on a card of any colour.</summary>
internal static class Sticker
{
    /// <summary>Shares of the square's side.</summary>
    private const float Margin = 0.025f, RimWidth = 0.009f;

    /// <summary>Fainter pixels are only the glow round the subject.</summary>
    private const byte VisibleAlpha = 24;

    /// <summary>The subject on the bottom edge. When only a share of its height is shown, that edge cuts it.</summary>
    public static Picture Standing(Picture shot, int pixels, float shownShare)
    {
        var whole = Silhouette(shot, shot.Height);
        var shown = Silhouette(shot, (int)(whole.Top + whole.Height * shownShare));
        var side = SideFor(shown);

        // A wide subject leaves room to spare, which goes to showing more of it.
        var bottom = MathF.Min(whole.Top + side * (1 - Margin), whole.Bottom + side * Margin);
        return Print(shot, SKRect.Create(shown.MidX - side / 2, bottom - side, side, side), pixels);
    }

    public static Picture Centered(Picture shot, int pixels)
    {
        var subject = Silhouette(shot, shot.Height);
        var side = SideFor(subject);
        return Print(shot, SKRect.Create(subject.MidX - side / 2, subject.MidY - side / 2, side, side), pixels);
    }

    private static float SideFor(SKRect subject) => MathF.Max(subject.Width, subject.Height) / (1 - 2 * Margin);

    /// <summary>The box round what is visible in the topmost rows, with y down.</summary>
    private static SKRect Silhouette(Picture shot, int rows)
    {
        var box = new SKRect(shot.Width, shot.Height, 0, 0);
        for (var y = 0; y < rows; y++)
        {
            for (var x = 0; x < shot.Width; x++)
            {
                if (shot[x, shot.Height - 1 - y].A >= VisibleAlpha) box = SKRect.Union(box, SKRect.Create(x, y, 1, 1));
            }
        }

        return box;
    }

    private static Picture Print(Picture shot, SKRect crop, int pixels)
    {
        using var color = ToImage(shot);
        using var solid = ToImage(WithoutGlass(shot));
        using var bitmap = new SKBitmap(pixels, pixels);
        using var canvas = new SKCanvas(bitmap);
        var smooth = new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear);

        canvas.Clear(SKColors.Transparent);
        canvas.Scale(pixels / crop.Width);
        canvas.Translate(-crop.Left, -crop.Top);
        IconMaker.InkRim(RimWidth * crop.Width, (offset, ink) => canvas.DrawImage(solid, offset.X, offset.Y, smooth, ink));
        canvas.DrawImage(color, 0, 0, smooth);
        return Png.ToPicture(bitmap);
    }

    /// <summary>Ink behind wings and domes would show through them.</summary>
    private static Picture WithoutGlass(Picture shot)
    {
        var solid = new Picture(shot.Width, shot.Height);
        for (var i = 0; i < shot.Pixels.Length; i++) solid.Pixels[i] = shot.Pixels[i].A == byte.MaxValue ? shot.Pixels[i] : default;
        return solid;
    }

    private static SKImage ToImage(Picture picture)
    {
        using var bitmap = Png.ToBitmap(picture);
        return SKImage.FromBitmap(bitmap);
    }
}
