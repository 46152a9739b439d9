using static Quorvane.ClayLook;
using static Quorvane.HeroVisuals;

namespace Quorvane;

/// <summary>Sculpts what heroes wear on their hands and hold in them. Metres, in the piece's own space: y up, z forward.</summary>
public static partial class HeroGear
{
    private const float StripePeriod = 0.055f;
    private const float DotSpacing = 0.045f;

    public static Mesh Glove(SkinDef skin, GearStyle style) =>
        Sculpted(KeyOf(skin), () => style == GearStyle.Mittens ? MittenClay(skin) : GloveClay(skin), cell: 0.022f);

    public static Mesh Paw(Color color) => Sculpted("paw." + color.HexRgb, () => PawClay(color), cell: 0.014f);

    // Gloves and weapons can share their keys, because no skin is both.
    private static string KeyOf(SkinDef skin) => "gear." + skin.id;

    private static Clay MittenClay(SkinDef skin)
    {
        var wool = Gloss(skin.main, skin.gloss);
        return new Clay()
            .Ball(V(0.01f, -0.115f, 0), V(0.108f, 0.128f, 0.092f), wool, 0)
            // Thumb
            .Ball(V(-0.078f, -0.075f, 0.06f), V(0.042f, 0.058f, 0.042f), wool, 0.035f, Quaternion.Euler(0, 0, -25))
            .Pattern(skin, where: p => p.Y < -0.05f)
            // Cuff
            .Ring(V(0, -0.02f, 0), 0.068f, 0.034f, skin.trim, 0, Quaternion.Identity)
            .Ball(V(0, -0.022f, 0), V(0.078f, 0.03f, 0.07f), skin.trim, 0.02f);
    }

    private static Clay GloveClay(SkinDef skin)
    {
        var leather = Gloss(skin.main, skin.gloss);
        return new Clay()
            // Palm, fingers, thumb
            .Ball(V(0, -0.13f, 0.01f), V(0.125f, 0.135f, 0.12f), leather, 0)
            .Ball(V(0, -0.205f, 0.06f), V(0.1f, 0.07f, 0.08f), leather, 0.05f)
            .Ball(V(-0.098f, -0.1f, 0.07f), V(0.05f, 0.066f, 0.05f), leather, 0.03f)
            .Pattern(skin, where: p => p.Y < -0.06f)
            // Cuff
            .Limb(V(0, 0.01f, 0), V(0, -0.05f, 0), 0.074f, 0.086f, skin.accent, 0);
    }

    private static Clay PawClay(Color color)
    {
        var paw = new Clay()
            .Ball(V(0, -0.07f, 0), V(0.07f, 0.075f, 0.062f), color, 0)
            // Thumb
            .Limb(V(-0.05f, -0.05f, 0.03f), V(-0.07f, -0.09f, 0.07f), 0.03f, 0.024f, color, 0.02f);
        for (var finger = -1; finger <= 1; finger++)
            paw.Limb(V(0.034f * finger, -0.11f, 0.01f), V(0.04f * finger, -0.155f, 0.03f), 0.027f, 0.023f, color, 0.015f);
        return paw;
    }

    /// <summary>Paints the skin's stripes or dots in its accent colour. No other pattern shows on gear.</summary>
    private static Clay Pattern(this Clay clay, SkinDef skin, Func<Vector3, bool> where)
    {
        Func<Vector3, float>? coverAt = skin.pattern switch
        {
            SkinPattern.Stripes => p => PatternCover.Stripes(p, StripePeriod),
            SkinPattern.Dots => p => PatternCover.Dots(p, DotSpacing, radius: 0.32f),
            _ => null,
        };
        if (coverAt is null) return clay;

        var accent = Gloss(skin.accent, skin.gloss);
        return clay.PaintWith((p, color) => where(p) ? Color.Lerp(color, accent, coverAt(p)) : color);
    }
}
