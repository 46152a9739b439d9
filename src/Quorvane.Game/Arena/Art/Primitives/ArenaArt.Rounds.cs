namespace Quorvane;

// Round shapes: blobs, lumps, logs and cones.
public static partial class ArenaArt
{
    // The two usual cuts of a blob.
    private const float WholeBlob = -1;
    private const float UpperHalf = 0;

    /// <summary>The most metres between two rings of a log.</summary>
    private const float LogRingSpacing = 0.8f;

    /// <summary>An ellipsoid of lat rings from the top down, ending above the unit height minY, each of lon segments.</summary>
    public static void Blob(
        MeshBuilder b, Vector3 center, Vector3 radii, int lat, int lon, VertexPaint paint,
        float minY = WholeBlob, float wobble = 0, float seed = 0)
    {
        for (var ring = 0; ring <= lat; ring++)
        {
            var latitude = Latitude(ring, lat);
            if (MathF.Sin(latitude) < minY - 0.0001f) break;
            for (var j = 0; j <= lon; j++)
            {
                var unit = OnUnitSphere(latitude, MathF.Tau * j / lon);
                var p = radii * unit;
                if (wobble > 0) p += unit * (2 * wobble * (Noise3(p, 1.7f, seed) - 0.5f));
                var n = (unit / radii).Normalized;
                b.Vert(center + p, n, paint(p, n));
            }

            if (ring == 0) continue;
            var below = b.Count - (lon + 1);
            var above = below - (lon + 1);
            for (var j = 0; j < lon; j++) b.Quad(above + j, above + j + 1, below + j + 1, below + j);
        }
    }

    /// <summary>A low, uneven dome: a pebble, a heap of snow, a leaf.</summary>
    public static void Lump(MeshBuilder b, Vector3 p, float radius, float height, Color low, Color high, float seed)
    {
        var radii = new Vector3(radius, height, radius * (0.8f + 0.3f * Noise3(new Vector3(seed, 0, 0))));
        Blob(b, p, radii, lat: 4, lon: 8, LitFromAbove(low, high, sideShade: 0.7f), UpperHalf, wobble: 0.15f * radius, seed);
    }

    /// <summary>A log from a to c: streaked bark that is lighter on top, and two sawn ends.</summary>
    public static void Log(
        MeshBuilder b, Vector3 a, Vector3 c, float radius, int sides, Color bark, Color barkDark, Color cut, Color ring, float seed)
    {
        var length = Vector3.Distance(a, c);
        var dir = (c - a).Normalized;
        var level = Vector3.Cross(dir, Vector3.Up);
        var side = (level.LengthSquared() < 0.0001f ? Vector3.Cross(dir, Vector3.Right) : level).Normalized;
        var up = Vector3.Cross(side, dir);
        var segments = Math.Max(1, Scalar.CeilToInt(length / LogRingSpacing));
        for (var i = 0; i <= segments; i++)
        {
            var t = (float)i / segments;
            var middle = Vector3.LerpUnclamped(a, c, t);
            for (var j = 0; j <= sides; j++)
            {
                var angle = MathF.Tau * j / sides;
                var n = side * MathF.Cos(angle) + up * MathF.Sin(angle);
                var swell = 1 + (Noise3(2.1f * middle + 1.5f * n + new Vector3(seed)) - 0.5f) * 0.06f;
                var streak = Noise3(new Vector3(2.2f * angle, 0.7f * length * t, seed)) - 0.5f;
                b.Vert(middle + n * (radius * swell), n, Color.Lerp(barkDark, bark, MathF.Max(n.Y, 0) * 0.65f + 0.35f + streak * 0.3f));
            }
            if (i > 0) b.JoinLastRows(sides + 1);
        }

        Cap(b, a, -dir, side, up, 0.98f * radius, sides, cut, ring);
        Cap(b, c, dir, side, up, 0.98f * radius, sides, cut, ring);
    }

    /// <summary>The sawn end of a log, facing along n.</summary>
    public static void Cap(
        MeshBuilder b, Vector3 center, Vector3 n, Vector3 side, Vector3 up, float radius, int sides, Color cut, Color ring)
    {
        var raised = center + n * 0.01f;
        var heart = b.Vert(raised, n, Color.Lerp(cut, ring, 0.3f));
        var (inner, outer) = (heart + 1, heart + 1 + sides);
        for (var j = 0; j < sides; j++) b.Vert(raised + Spoke(j) * 0.55f, n, cut);
        for (var j = 0; j < sides; j++) b.Vert(center + Spoke(j), n, ring);

        var reversed = FacesAway(n, side, up);
        for (var j = 0; j < sides; j++)
        {
            var next = (j + 1) % sides;
            if (reversed) b.Tri(heart, inner + next, inner + j);
            else b.Tri(heart, inner + j, inner + next);
            b.Quad(inner + j, outer + j, outer + next, inner + next, reversed);
        }

        Vector3 Spoke(int j) => (side * MathF.Cos(MathF.Tau * j / sides) + up * MathF.Sin(MathF.Tau * j / sides)) * radius;
    }

    /// <summary>An open cone whose five-lobed rim hangs the droop below its base.</summary>
    public static void Cone(MeshBuilder b, Vector3 basePoint, float radius, float height, int sides, Color low, Color high, float droop)
    {
        for (var j = 0; j <= sides; j++)
        {
            var angle = MathF.Tau * j / sides;
            var lobe = Radial(angle) * (radius * (1 + 0.08f * MathF.Sin(5 * angle)));
            var rim = b.Vert(basePoint + lobe.WithY(-droop), ConeNormal(angle, radius, height), low);
            b.Vert(basePoint + Vector3.Up * height, Vector3.Up, high);
            if (j > 0) b.Tri(rim - 2, rim - 1, rim);
        }
    }

    /// <summary>A seed that gives a lump a shape of its own.</summary>
    internal static float LumpSeed(Random rng) => rng.Range(0, 40);

    /// <summary>The level direction at an angle in radians from +x towards +z.</summary>
    private static Vector3 Radial(float angle) => new(MathF.Cos(angle), 0, MathF.Sin(angle));

    /// <summary>A quarter turn on from <see cref="Radial"/>.</summary>
    private static Vector3 Tangent(float angle) => new(-MathF.Sin(angle), 0, MathF.Cos(angle));

    private static Vector3 ConeNormal(float angle, float radius, float height) => (Radial(angle) * height).WithY(radius).Normalized;

    private static float Latitude(int ring, int rings) => MathF.PI / 2 - MathF.PI * Scalar.Clamp01((float)ring / rings);

    private static Vector3 OnUnitSphere(float latitude, float longitude) =>
        (Radial(longitude) * MathF.Cos(latitude)).WithY(MathF.Sin(latitude));
}
