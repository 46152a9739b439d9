/*
 * Holds the small shared pieces from which several animals and their gear are coloured: constants,
 * a stripe painter, feathers, and the choice of colours or fists by skin id. The feather methods
 * both start from PlainFeather and differ in how they paint it. The gorilla's mesh methods build a
 * sculpt and ask it for its key, clay and cell size, so gear shown apart from the hero agrees with
 * the hero's own.
 */
using System.Diagnostics.CodeAnalysis;

namespace Quorvane;

// Colours, painters and small clays that sculpts share with gear and effects.
public static partial class HeroVisuals
{
    public static readonly Color LeoCream = new(0.98f, 0.9f, 0.7f);
    public static readonly Color LeoEye = new(0.45f, 0.75f, 0.25f);
    public static readonly Color OwlBrown = new(0.56f, 0.36f, 0.21f);
    public static readonly Color OwlDark = new(0.36f, 0.22f, 0.13f);
    public static readonly Color OwlCream = new(0.98f, 0.86f, 0.62f);
    public static readonly Color OwlPale = new(0.86f, 0.72f, 0.52f);
    public static readonly Color OwlToe = new(0.24f, 0.22f, 0.24f);

    /// <summary>Left, then right: the sign of x for whatever comes in pairs.</summary>
    public static readonly IReadOnlyList<int> Sides = [-1, 1];

    private const string BareFists = "gorilla.fists";
    /// <summary>
    /// Half the width of a stripe's soft edge, which runs from 0.006 before the limit to 0.006
    /// after it.
    /// </summary>
    private const float BandSoftness = 0.006f;

    public static Vector3 V(float x, float y, float z) => new(x, y, z);

    public static Vector3 Mirror(Vector3 v) => v.WithX(-v.X);

    /// <summary>Paints stripes across an axis, one for each range of distances along it.</summary>
    public static Clay Bands(Clay c, Vector3 axis, Color stripe, params (float From, float To)[] ranges)
    {
        // Made unit length so that the ranges are true distances along the axis, whatever the
        // length of the vector passed in.
        var along = axis.Normalized;
        return c.PaintWith((p, color) =>
        {
            float t = Vector3.Dot(p, along), weight = 0;
            // The product is high only between the two limits. Taking the maximum keeps
            // overlapping ranges from adding up beyond one full stripe, and with no ranges the
            // weight stays 0 and the colour is kept.
            foreach (var (from, to) in ranges) weight = MathF.Max(weight, Past(from, t) * (1 - Past(to, t)));
            return Color.Lerp(color, stripe, weight);
        });

        static float Past(float edge, float t) => Scalar.Smooth(Scalar.InverseLerp(edge - BandSoftness, edge + BandSoftness, t));
    }

    /// <summary>An eagle's feather along z, with its tip at +z.</summary>
    public static Clay FeatherClay(EagleCoat coat)
    {
        var (vane, tip) = coat switch
        {
            EagleCoat.Golden => (new Color(0.9f, 0.62f, 0.27f), new Color(0.86f, 0.18f, 0.16f)),
            EagleCoat.Storm => (new Color(0.3f, 0.34f, 0.46f), ClayLook.Gloss(new(0.35f, 0.95f, 1), 0.5f)),
            _ => (new Color(0.97f, 0.97f, 0.95f), new Color(0.36f, 0.22f, 0.15f)),
        };
        // The tip colour fades in along z: none at 0.09, half at 0.105 and all of it at 0.12.
        return PlainFeather(vane, shaft: new(0.95f, 0.9f, 0.78f)).PaintWith((p, color) => Color.Lerp(color, tip, (p.Z - 0.09f) / 0.03f));
    }

    public static Clay OwlFeatherClay() => PlainFeather(OwlBrown, shaft: new(0.95f, 0.88f, 0.72f)).PaintWith(static (p, color) =>
    {
        // Returning here keeps the dark bars off the pale tip.
        if (p.Z > 0.1f) return Color.Lerp(color, OwlCream, (p.Z - 0.1f) / 0.03f);
        // The sine is zero at z = -0.15 and each 0.06 after it, so bars about 0.01 wide are
        // centred there. At z = 0.06 the sine is -1 and the colour stays.
        return MathF.Abs(MathF.Sin(MathF.PI * (p.Z + 0.15f) / 0.06f)) < 0.25f ? OwlDark : color;
    });

    /// <summary>
    /// An unknown id and null both get the last set of colours.
    /// </summary>
    public static (Color Shell, Color Belly, Color Seam) ScorpionColors(string? id) => id switch
    {
        ScorpionRules.EmperorId => (new(0.14f, 0.12f, 0.16f), new(0.45f, 0.43f, 0.5f), new(0.72f, 0.48f, 0.22f)),
        ScorpionRules.GladiatorId => (new(0.7f, 0.25f, 0.16f), new(0.9f, 0.78f, 0.6f), new(0.78f, 0.6f, 0.3f)),
        ScorpionRules.ToxicId => (new(0.52f, 0.82f, 0.22f), new(0.6f, 0.42f, 0.78f), new(0.44f, 0.22f, 0.56f)),
        _ => (new(0.88f, 0.58f, 0.22f), new(0.97f, 0.9f, 0.74f), new(0.5f, 0.28f, 0.14f)),
    };

    /// <summary>The fists that a gorilla shows: the bare ones follow its look, any others stay as worn.</summary>
    [return: NotNullIfNotNull(nameof(fists))]
    public static SkinDef? GorillaFists(SkinDef? look, SkinDef? fists)
    {
        // Null fists leave here as null, since null differs from the bare id. That keeps the
        // promise of the attribute above.
        if (fists?.id != BareFists) return fists;
        var matching = look?.id switch
        {
            "gorilla.champ" => "gorilla.fists.boxing",
            "gorilla.guardian" => "gorilla.fists.stone",
            "gorilla.iron" => "gorilla.fists.steel",
            _ => null,
        };
        // Falls back to the bare fists when no matching skin is found, so a fist that came in
        // never goes out as null.
        return Skins.ById(matching) ?? fists;
    }

    /// <summary>The right fist, the same mesh that a gorilla in those skins has.</summary>
    public static Mesh FistMesh(SkinDef? fists, SkinDef? look)
    {
        // GorillaIn takes the look first, the reverse of this method's order. Both have the same
        // type, so the compiler would not notice a swap.
        var sculpt = GorillaIn(look, fists);
        return ClayLook.Sculpted(sculpt.HandKey(Heroes.Gorilla), sculpt.Hand, sculpt.HandCell);
    }

    public static Mesh GorillaForearmMesh(SkinDef? fists, SkinDef? look)
    {
        var sculpt = GorillaIn(look, fists);
        return ClayLook.Sculpted(sculpt.ForearmKey(Heroes.Gorilla), sculpt.Forearm, sculpt.ForearmCell);
    }

    /// <summary>
    /// The vane spans z from -0.11 to 0.15 and the shaft from -0.15 to 0.15, which leaves 0.04 of
    /// bare shaft at the root.
    /// </summary>
    private static Clay PlainFeather(Color vane, Color shaft) => new Clay()
        .Ball(V(0, 0, 0.02f), V(0.05f, 0.012f, 0.13f), vane, 0)
        .Limb(V(0, 0, -0.15f), V(0, 0, 0.15f), 0.008f, 0.006f, shaft, 0.004f);
}
