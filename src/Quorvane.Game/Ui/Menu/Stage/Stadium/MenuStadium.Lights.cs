/*
 * Adds the glowing parts of the menu's stadium, and the hills before the sky, to an UnlitBuilder.
 * Bulbs, lanterns, floodlights, stars and the sunset are all quads from Glow, while Sky and Hills
 * are strips. The backdrop is layered by depth, from far to near: sky 72, sunset 70, stars 69,
 * hills 64.
 */
namespace Quorvane;

// What shines by itself: bulbs, lanterns, floodlights, stars and the sunset sky.
public static partial class MenuStadium
{
    /// <summary>
    /// Must stay above 1, since the place along the span is divided by this number less one.
    /// </summary>
    private const int BulbsPerSpan = 9;
    private const int StarCount = 46;
    private const int HillSpans = 60;
    private const float SkyLeft = -70;
    private const float SkyRight = 110;

    /// <summary>
    /// Rows run from the bottom up, as the strip joins each to the next; Sky adds the topmost at
    /// 46.
    /// </summary>
    private static readonly (float Height, Color Color)[] SkyRows =
    [
        (-6, new(1, 0.66f, 0.42f)),
        (1, new(1, 0.64f, 0.42f)),
        (6, new(0.98f, 0.48f, 0.46f)),
        (13, new(0.72f, 0.34f, 0.58f)),
        (24, new(0.34f, 0.22f, 0.54f)),
    ];

    private static void StringLights(UnlitBuilder mesh, List<Vector3> pillarTops)
    {
        for (var span = 0; span < pillarTops.Count - 1; span++)
        {
            for (var i = 0; i < BulbsPerSpan; i++)
            {
                // The share runs from 0 / 8 to 8 / 8, so both ends get a bulb and neighbouring
                // spans each put one at the pillar they share.
                var at = Catenary(pillarTops[span], pillarTops[span + 1], i / (BulbsPerSpan - 1f)) + Vector3.Down * 0.05f;
                // Counting on across spans keeps the colours alternating: span 0 ends with number
                // 8, plain, and span 1 starts with 9, tinted.
                var color = int.IsOddInteger(span * BulbsPerSpan + i) ? Color.Lerp(Bulb, Lantern, 0.6f) : Bulb;
                // A wide, tinted halo comes first, then a small, pale core at the same spot.
                Glow(mesh, at, 0.42f, color * new Color(1, 0.85f, 0.6f, 0.9f));
                Glow(mesh, at, 0.15f, new(1, 0.97f, 0.85f));
            }
        }
    }

    private static void Lanterns(UnlitBuilder mesh, List<Vector3> pillarTops)
    {
        foreach (var top in pillarTops)
        {
            // Just in front of the pillar's top stone, which would otherwise hide the flame.
            var flame = top + Vector3.Back * 0.25f;
            Glow(mesh, flame, 1, new(1, 0.5f, 0.15f, 0.85f));
            Glow(mesh, flame, 0.36f, new(1, 0.92f, 0.7f));
        }
    }

    private static void Stars(UnlitBuilder mesh, Random random)
    {
        for (var i = 0; i < StarCount; i++)
        {
            var at = new Vector3(random.Range(-40, 100), random.Range(18, 44), 69);
            Glow(mesh, at, random.Range(0.5f, 1.2f), new(1, 0.95f, 0.85f, random.Range(0.6f, 1)));
        }
    }

    private static void Floodlights(UnlitBuilder mesh, List<Vector3> lamps)
    {
        foreach (var lamp in lamps)
        {
            Glow(mesh, lamp, 5, new(1, 0.9f, 0.7f, 0.55f));
            Glow(mesh, lamp, 1.6f, Color.White);
        }
    }

    private static void Sunset(UnlitBuilder mesh) => Glow(mesh, new(28, 2.5f, 70), 34, new(1, 0.55f, 0.3f, 0.55f));

    /// <summary>A soft spot of light that faces the menu's camera.</summary>
    private static void Glow(UnlitBuilder mesh, Vector3 at, float size, Color color)
    {
        // The camera is only pitched, so its right is the world's right and just the up side needs
        // turning.
        var right = Vector3.Right * (size / 2);
        var up = ShowcaseFraming.Rotation * Vector3.Up * (size / 2);
        var first = mesh.Vert(at - right - up, new(0, 0), color);
        mesh.Vert(at + right - up, new(1, 0), color);
        mesh.Vert(at + right + up, new(1, 1), color);
        mesh.Vert(at - right + up, new(0, 1), color);
        // Only the first index is kept; the others are taken to follow it, so no other vertex may
        // be added in between.
        mesh.Quad(first, first + 3, first + 2, first + 1);
    }

    private static void Sky(UnlitBuilder mesh)
    {
        const float Depth = 72;
        // The right end comes first, so that this strip, which climbs, winds the same way as the
        // hills, which run from left to right with the foot first.
        mesh.Strip(SkyRows.Append((Height: 46, Color: SkyTop)).Select(row =>
            new UnlitBuilder.Rung(new(SkyRight, row.Height, Depth), row.Color, new(SkyLeft, row.Height, Depth), row.Color)));
    }

    private static void Hills(UnlitBuilder mesh, Random random)
    {
        const float Depth = 64;
        mesh.Strip(Enumerable.Range(0, HillSpans + 1).Select(i =>
        {
            var x = Scalar.Lerp(SkyLeft, SkyRight, (float)i / HillSpans);
            // The waves and the random part keep the crest between about -1.1 and 6.9, above the
            // foot at -4, so the strip does not turn over.
            var crest = 2.5f + 2.2f * MathF.Sin(0.45f * i) + 1.4f * MathF.Sin(1.3f * i + 1) + random.Range(0, 0.8f);
            return new UnlitBuilder.Rung(new(x, -4, Depth), new(0.26f, 0.16f, 0.32f), new(x, crest, Depth), new(0.36f, 0.22f, 0.42f));
        }));
    }
}
