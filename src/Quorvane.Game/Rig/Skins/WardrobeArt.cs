using static System.MathF;

namespace Quorvane;

/// <summary>The wardrobe's pictures of hats and capes.</summary>
public static class WardrobeArt
{
    /// <summary>A cape's thumbnail, in pixels.</summary>
    private const int Width = 96, Height = 120;

    private const float OutlinePixels = 2.2f;
    private const float ClaspPixels = 6, GlintPixels = 3;

    private static readonly Vector2 Clasp = new(48, 103.2f);
    private static readonly Color ClaspGold = new(1, 0.82f, 0.25f);
    private static readonly Color ClaspGlint = new(1, 0.95f, 0.6f);
    private static readonly Dictionary<string, Sprite> Capes = [];

    /// <summary>The packaged icon's path; null for a bare head.</summary>
    public static string? HatIconOf(SkinDef? hat) => Skins.IsBareHead(hat) ? null : "HudIcons/hat_" + hat.id[(hat.id.IndexOf('.') + 1)..];

    public static Sprite? HatSprite(SkinDef? hat) => HatIconOf(hat) is { } path ? HudIcons.Get(path) : null;

    /// <summary>Half the cape's width as a share of the picture's, from the hem at 0 to the top at 1.</summary>
    public static float HalfWidth(float v) => Scalar.Lerp(0.46f, 0.17f, Pow(Max(v, 0), 1.15f));

    public static Sprite CapeSprite(SkinDef skin)
    {
        if (Capes.TryGetValue(skin.id, out var known) && known.Exists() && known.Texture.Exists()) return known;
        var thumbnail = Texture.Paint(
            "CapeThumb_" + skin.id, Width, Height, (x, y) => Color32.Truncated(CapePixel(skin, new(x + 0.5f, y + 0.5f))));
        return Capes[skin.id] = new Sprite(thumbnail);
    }

    private static Color CapePixel(SkinDef skin, Vector2 pixel)
    {
        var (u, v) = (pixel.X / Width, pixel.Y / Height);
        var inside = PixelsInsideCape(u, v);
        var color = Color.Lerp(Palette.Shade(skin.main, 0.5f), CapePatterns.Pixel(skin, u, v), (inside - 0.5f) / OutlinePixels);

        var fromClasp = Vector2.Distance(pixel, Clasp);
        if (fromClasp < ClaspPixels) color = Color.Lerp(color, ClaspGold, CapePatterns.Smooth(ClaspPixels - fromClasp));
        if (fromClasp < GlintPixels) color = Color.Lerp(color, ClaspGlint, CapePatterns.Smooth(GlintPixels - fromClasp));
        return color.WithAlpha(CapePatterns.Smooth(inside));
    }

    private static float PixelsInsideCape(float u, float v)
    {
        var offCenter = Abs(u - 0.5f);
        var collar = 0.97f - 0.16f * Pow(Min(offCenter / 0.22f, 1.6f), 2);
        var hem = 0.015f * (Sin(7 * PI * u) + 1) + 0.045f * Pow(offCenter / 0.46f, 2);
        return Min((HalfWidth(v) - offCenter) * Width, Min(collar - v, v - hem) * Height);
    }
}
