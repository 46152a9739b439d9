using static System.MathF;

namespace Quorvane;

/// <summary>Paints the cloth of each cape skin. A point (u, v) runs from the hem's left end to the top edge's right end.</summary>
public static class CapePatterns
{
    /// <summary>The texture's size in pixels, which the patterns' edges are measured in.</summary>
    private const int Width = 64, Height = 80;

    private const int StarCount = 9;

    private static readonly Color ErmineSpot = new(0.12f, 0.12f, 0.14f);
    private static readonly Dictionary<string, Texture> Textures = [];

    public static Material Material(SkinDef skin) => ClayLook.TwoSided(skin.id, Texture(skin));

    public static Texture Texture(SkinDef skin)
    {
        if (Textures.TryGetValue(skin.id, out var known) && known.Exists()) return known;
        return Textures[skin.id] = Engine.Graphics.Texture.Paint(
            "Cape_" + skin.id, Width, Height, (x, y) => Pixel(skin, (x + 0.5f) / Width, (y + 0.5f) / Height), mipmaps: true);
    }

    public static Color Pixel(SkinDef skin, float u, float v) => (skin.pattern switch
    {
        SkinPattern.Stars => StarryNight(skin, u, v),
        SkinPattern.Leaves => Leaves(skin, u, v),
        SkinPattern.Royal => Royal(skin, u, v),
        SkinPattern.Flame => Flame(skin, u, v),
        _ => Color.Lerp(Hem(skin.main, skin.accent, v, 0.12f), skin.trim, 1.8f - Height * Abs(v - 0.13f)),
    }).WithAlpha(1);

    /// <summary>A band of the hem's colour below that height.</summary>
    public static Color Hem(Color c, Color hem, float v, float height) => Color.Lerp(c, hem, Smooth((height - v) * Height));

    /// <summary>How much of a pixel is covered, when its middle lies so many pixels inside a shape.</summary>
    public static float Smooth(float inside) => Scalar.Clamp01(inside + 0.5f);

    public static float Hash(float n) => Noise.SineHash(n * 12.9898f);

    /// <summary>How far inside a five-pointed star a point lies; r is the tips' radius and rf the share of it between them.</summary>
    public static float Star5(Vector2 p, float r, float rf)
    {
        // Folded into the right half of the top ray, where the nearest edge is the one that runs down from the tip.
        var fold = new Vector2(0.809017f, -0.587785f);
        p = FoldOver(FoldOver(p with { X = Abs(p.X) }, fold), fold with { X = -fold.X });
        p = new Vector2(Abs(p.X), p.Y - r);

        var edge = rf * new Vector2(-fold.Y, fold.X) - Vector2.UnitY;
        var along = Scalar.Clamp(Vector2.Dot(p, edge) / edge.LengthSquared(), 0, r);
        return Vector2.Distance(p, edge * along) * Scalar.Sign(p.X * edge.Y - p.Y * edge.X);

        static Vector2 FoldOver(Vector2 point, Vector2 normal) => point - 2 * Max(Vector2.Dot(normal, point), 0) * normal;
    }

    private static Color StarryNight(SkinDef skin, float u, float v)
    {
        var pixel = new Vector2(u * Width, v * Height);
        var inStar = float.MinValue;
        for (var star = 0; star < StarCount; star++)
        {
            var center = new Vector2(Hash(3.1f * star) * 48 + 8, Hash(7.7f * star + 1.3f) * 54 + 16);
            inStar = Max(inStar, Star5(pixel - center, 2 * Hash(1.9f * star) + 4.5f, 0.45f));
        }

        var sky = Color.Lerp(skin.main, Palette.Shade(skin.main, 0.75f), 1 - v);
        return Hem(Color.Lerp(sky, skin.accent, Smooth(inStar)), skin.trim, v, 0.07f);
    }

    private static Color Leaves(SkinDef skin, float u, float v)
    {
        var scallop = 0.13f + 0.05f * Abs(Sin(5 * PI * u));
        var cloth = Color.Lerp(Hem(skin.main, skin.accent, v, scallop), skin.trim, 1.7f - Height * Abs(v - scallop - 0.04f));
        var vein = Scalar.Clamp01(1.7f - 10 * Abs(Scalar.Fract(4 * u + 2 * v) - 0.5f));
        return Color.Lerp(cloth, Palette.Shade(skin.main, 0.88f), vein / 2);
    }

    private static Color Royal(SkinDef skin, float u, float v)
    {
        const float CollarFrom = 0.84f, SpotSpacing = 12;
        if (v <= CollarFrom) return Color.Lerp(skin.main, skin.accent, Smooth(4 - Width * Min(Min(u, 1 - u), v)));

        var fromSpot = new Vector2(Scalar.Repeat(u * Width, SpotSpacing) - SpotSpacing / 2, 0.6f * (v * Height - 73.6f));
        return Color.Lerp(skin.trim, ErmineSpot, 2.7f - fromSpot.Length());
    }

    private static Color Flame(SkinDef skin, float u, float v)
    {
        var glow = Color.Lerp(skin.accent, skin.main, Scalar.Smooth(v));
        var tongues = 0.06f * Sin(23 * u) + 0.13f * Abs(Sin(3.5f * PI * u)) + 0.22f;
        return Color.Lerp(glow, skin.trim, Smooth(0.8f * Height * (tongues - v)));
    }
}
