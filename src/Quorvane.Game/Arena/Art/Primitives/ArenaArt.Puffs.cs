namespace Quorvane;

// Foliage: overlapping ellipsoids that are shaded as one cloud.
public static partial class ArenaArt
{
    /// <summary>A vertex this deep in another puff, as a share of its radius, cannot be seen.</summary>
    private const float BuriedDepth = 0.04f;

    /// <summary>Rings below this height, in metres, would be under the ground.</summary>
    private const float LowestRing = -0.12f;

    /// <summary>One ellipsoid of a cloud: its centre and its radii.</summary>
    public readonly record struct Puff(Vector3 c, Vector3 r);

    /// <summary>A cloud that runs from dark at the bottom to light at the top, without the triangles buried inside it.</summary>
    public static void Puffs(
        MeshBuilder b, IReadOnlyList<Puff> puffs, Color dark, Color light, float bottom, float top, float s, int lat, int lon)
    {
        var cloudStart = b.Count;
        List<bool> visible = [];
        foreach (var (index, puff) in puffs.Index())
        {
            for (var ring = 0; ring <= lat; ring++)
            {
                var latitude = Latitude(ring, lat);
                if (ring > 0 && puff.c.Y + puff.r.Y * MathF.Sin(latitude) < LowestRing) break;
                for (var j = 0; j <= lon; j++) AddVertex(index, OnUnitSphere(latitude, MathF.Tau * j / lon));
                if (ring > 0) JoinLastRings();
            }
        }

        void AddVertex(int index, Vector3 unit)
        {
            var (center, radii) = puffs[index];
            var p = center + radii * unit * (1 + (Noise3(center + unit, 2.2f, s) - 0.5f) * 0.07f);
            var n = (unit / radii).Normalized;
            var clearance = Inside(puffs, p, index) + BuriedDepth;
            var crease = 1 - 0.38f * Scalar.Clamp01(1 - clearance / 0.32f);
            var groundShade = bottom <= 0.01f ? Scalar.Lerp(0.72f, 1, p.Y / 0.45f) : 1;
            var leaves = LeafColor(p, n, dark, light, rise: (p.Y - bottom) / MathF.Max(top - bottom, 0.1f), s);
            b.Vert(p, n, Mul(leaves, crease * groundShade).WithAlpha(1));
            visible.Add(clearance > 0);
        }

        void JoinLastRings()
        {
            var below = b.Count - (lon + 1);
            var above = below - (lon + 1);
            for (var j = 0; j < lon; j++)
            {
                TriIfSeen(above + j, above + j + 1, below + j + 1);
                TriIfSeen(above + j, below + j + 1, below + j);
            }
        }

        void TriIfSeen(int first, int second, int third)
        {
            if (visible[first - cloudStart] || visible[second - cloudStart] || visible[third - cloudStart]) b.Tri(first, second, third);
        }
    }

    /// <summary>How far a point is outside the nearest other puff, as a share of that puff's radius; negative inside it.</summary>
    private static float Inside(IReadOnlyList<Puff> puffs, Vector3 p, int own)
    {
        var nearest = 9f;
        for (var other = 0; other < puffs.Count; other++)
            if (other != own) nearest = MathF.Min(nearest, ((p - puffs[other].c) / puffs[other].r).Length() - 1);
        return nearest;
    }

    private static Color LeafColor(Vector3 p, Vector3 n, Color dark, Color light, float rise, float seed)
    {
        var color = Mottled(Color.Lerp(dark, light, Scalar.Smooth(0.3f * n.Y + 0.85f * Scalar.Clamp01(rise))), 0.2f, Noise3(p, 2.4f, seed));
        if (n.Y <= -0.2f) return color;
        var glint = (Noise3(p, 5.5f, seed + 5) - 0.6f) * 1.8f;
        return Color.Lerp(color, Color.Lerp(light, Color.White, 0.15f), glint);
    }
}
