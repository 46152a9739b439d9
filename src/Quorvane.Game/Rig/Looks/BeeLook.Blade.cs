namespace Quorvane;

// One blade of a wing: a thin skin with a bright rim, veined like a honeycomb.
public static partial class BeeLook
{
    private const int OutlinePoints = 64;
    private const int PiecesPerVein = 4;
    private const float VeinHalfWidth = 0.0055f;

    /// <summary>Metres between the veins and the skin, so that they do not flicker in it.</summary>
    private const float VeinLift = 0.002f;

    /// <summary>The share of the way from the centre to the outline at which the veins end.</summary>
    private const float CombReach = 0.951f;

    private static readonly Color Membrane = new(0.86f, 0.94f, 1, 0.17f);
    private static readonly Color Rim = new(0.93f, 0.97f, 1, 0.85f);
    private static readonly Color Comb = new(0.86f, 0.92f, 0.98f, 0.72f);

    private static readonly (float Reach, Color Color)[] SkinRings =
        [(0.35f, Membrane), (0.7f, Membrane), (0.955f, Membrane), (0.965f, Rim), (1, Rim)];

    /// <summary>Adds a blade, turned about z, cupped backwards towards its tip, with comb cells of that radius.</summary>
    private static void Blade(
        HeroVisuals.MeshBuilder m, Func<float, Vector2> outline, Vector2 center, float turn, Vector3 offset, float cup, float cell)
    {
        var sheet = new Sheet(Quaternion.Euler(0, 0, turn), offset, cup);
        var edge = Enumerable.Range(0, OutlinePoints).Select(i => outline((float)i / OutlinePoints)).ToArray();
        AddSkin(m, sheet, center, edge);

        var veined = Array.ConvertAll(edge, point => Vector2.LerpUnclamped(center, point, CombReach));
        foreach (var (from, to) in CombEdges(cell))
        {
            for (var piece = 0f; piece < PiecesPerVein; piece++)
            {
                var p0 = Vector2.LerpUnclamped(from, to, piece / PiecesPerVein);
                var p1 = Vector2.LerpUnclamped(from, to, (piece + 1) / PiecesPerVein);
                if (Inside((p0 + p1) / 2, veined)) Strip(m, p0, p1, VeinHalfWidth, sheet);
            }
        }
    }

    private static void AddSkin(HeroVisuals.MeshBuilder m, Sheet sheet, Vector2 center, Vector2[] edge)
    {
        var hub = m.Count;
        m.Add(sheet.Point(center), sheet.Normal(center), Membrane);
        foreach (var (index, (reach, color)) in SkinRings.Index())
        {
            var ring = m.Count;
            foreach (var point in edge.Select(point => Vector2.LerpUnclamped(center, point, reach)))
                m.Add(sheet.Point(point), sheet.Normal(point), color);
            if (index == 0) m.Fan(ring, OutlinePoints, hub);
            else m.JoinRings(ring - OutlinePoints, ring, OutlinePoints);
        }
    }

    /// <summary>The edges of a grid of hexagons that covers any blade, each only once.</summary>
    private static IEnumerable<(Vector2 From, Vector2 To)> CombEdges(float cell)
    {
        var rowHeight = MathF.Sqrt(3) * cell;
        var edges =
            from column in Enumerable.Range(-2, 17)
            from row in Enumerable.Range(-6, 13)
            let center = new Vector2((0.6f + 1.5f * column) * cell, (row + (int.IsOddInteger(column) ? 0.5f : 0)) * rowHeight)
            from corner in Enumerable.Range(0, 6)
            select (From: center + Corner(corner, cell), To: center + Corner(corner + 1, cell));
        return edges.DistinctBy(edge => Vector2.Round((edge.From + edge.To) / 2 * 1000));
    }

    private static void Strip(HeroVisuals.MeshBuilder m, Vector2 p0, Vector2 p1, float w, Sheet sheet)
    {
        var along = (p1 - p0).Normalized;
        var aside = new Vector2(-along.Y, along.X) * w;
        var lift = sheet.Turn * Vector3.Forward * VeinLift;
        var first = m.Count;
        foreach (var end in (ReadOnlySpan<Vector2>)[p0, p1])
        {
            m.Add(sheet.Point(end + aside) + lift, sheet.Normal(end), Comb);
            m.Add(sheet.Point(end - aside) + lift, sheet.Normal(end), Comb);
        }

        m.Tri(first, first + 1, first + 2);
        m.Tri(first + 1, first + 3, first + 2);
    }

    private static Vector2 Corner(int k, float r) => new Vector2(MathF.Cos(k * MathF.PI / 3), MathF.Sin(k * MathF.PI / 3)) * r;

    /// <summary>Whether a ray to the right of the point crosses the polygon an odd number of times.</summary>
    private static bool Inside(Vector2 p, Vector2[] poly)
    {
        var inside = false;
        var a = poly[^1];
        foreach (var b in poly)
        {
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < a.X + (b.X - a.X) * (p.Y - a.Y) / (b.Y - a.Y)) inside = !inside;
            a = b;
        }

        return inside;
    }

    /// <summary>The curved sheet that a blade's flat drawing is laid on.</summary>
    private readonly record struct Sheet(Quaternion Turn, Vector3 Offset, float Cup)
    {
        public Vector3 Point(Vector2 q) => Offset + Turn * new Vector3(q, -Cup * q.X * q.X);

        public Vector3 Normal(Vector2 q) => Turn * new Vector3(2 * Cup * q.X, 0, 1).Normalized;
    }
}
