namespace Quorvane;

// How chasms look: holes in the ground, rough walls that fade into the dark, and a rim of pale stones.
public static partial class ArenaArt
{
    /// <summary>Cuts closer together than this, in metres, are one.</summary>
    private const float SameCut = 0.001f;

    // A pit wall, in metres: the width of its columns, the depths of its pale lip, of the fade to black below that
    // and of its straight top, and how far it bulges into the pit.
    private const float PitColumn = 0.5f;
    private const float PitLip = 0.15f;
    private const float PitFade = 1.1f;
    private const float PitStraightTop = 0.3f;
    private const float PitBulge = 0.32f;

    private const float RimStoneSpacing = 0.55f;

    /// <summary>Closer together near the top, where the wall can still be seen.</summary>
    private static ReadOnlySpan<float> PitRows => [0, -0.2f, -0.55f, -1, -1.6f, -2.4f, -4, -PitDepth];

    /// <param name="under">The bridges: the ground is open under them too.</param>
    public static HoleGrid Holes(float minX, float minZ, float sx, float sz, List<Rect> chasms, List<Rect> under)
    {
        List<float> xs = [minX, minX + sx], zs = [minZ, minZ + sz];
        foreach (var hole in chasms.Concat(under))
        {
            xs.AddRange(hole.X, hole.XMax);
            zs.AddRange(hole.Y, hole.YMax);
        }
        Uniq(xs);
        Uniq(zs);

        var grid = new HoleGrid(xs, zs);
        foreach (var (i, j) in grid.Cells)
        {
            var center = grid.AreaOf(i, j).Center;
            if (chasms.Exists(chasm => chasm.Contains(center))) grid.kind[i, j] = HoleGrid.Chasm;
            else if (under.Exists(bridge => bridge.Contains(center))) grid.kind[i, j] = HoleGrid.UnderBridge;
        }
        return grid;
    }

    /// <summary>Sorts cuts and drops those that repeat the one before.</summary>
    public static void Uniq(List<float> list)
    {
        list.Sort();
        for (var i = list.Count - 1; i > 0; i--)
            if (list[i] - list[i - 1] < SameCut) list.RemoveAt(i);
    }

    /// <summary>The solid cells of the grid, textured just as the flat ground would be.</summary>
    public static Mesh HoledGround(HoleGrid grid, float minX, float minZ, float sx, float sz)
    {
        var b = new MeshBuilder();
        foreach (var z in grid.zs)
            foreach (var x in grid.xs)
                b.Vert(new(x, 0, z), Vector3.Up, Color.White);

        var stride = grid.xs.Count;
        foreach (var (i, j) in grid.Cells)
        {
            var corner = i + j * stride;
            if (grid.At(i, j) == HoleGrid.Earth) b.Quad(corner, corner + stride, corner + stride + 1, corner + 1);
        }

        var mesh = b.ToMesh("ArenaGroundHoled");
        mesh.Uvs = [.. b.vertices.Select(p => new Vector2((p.X - minX) / sx, (p.Z - minZ) / sz))];
        return mesh;
    }

    public static Mesh PitMesh(HoleGrid grid, LevelArt art, int seed)
    {
        var b = new MeshBuilder();
        foreach (var (i, j) in grid.Cells)
        {
            if (grid.At(i, j) == HoleGrid.Earth) continue;
            foreach (var (from, to, inward) in grid.BrinksOf(i, j)) PitWall(b, from, to, inward, art, seed % 997);

            var (x0, x1, z0, z1) = (grid.xs[i], grid.xs[i + 1], grid.zs[j], grid.zs[j + 1]);
            var (y, dark) = (-PitDepth, art.pit);
            Face(b, new(x0, y, z0), new(x0, y, z1), new(x1, y, z1), new(x1, y, z0), Vector3.Up, dark, dark, dark, dark);
        }
        return b.ToMesh("ChasmPit");
    }

    /// <summary>Stones along the brinks, except where a bridge lands.</summary>
    public static Mesh RimMesh(HoleGrid grid, LevelArt art, Random rng)
    {
        var b = new MeshBuilder();
        var (low, high) = (Mul(art.rim, 0.82f), Color.Lerp(art.rim, Color.White, 0.35f));
        var brinks = grid.Cells.Where(cell => grid.At(cell.i, cell.j) == HoleGrid.Chasm).SelectMany(cell => grid.BrinksOf(cell.i, cell.j));
        foreach (var (from, to, inward) in brinks)
        {
            var stones = Math.Max(1, Scalar.RoundToInt(Vector3.Distance(from, to) / RimStoneSpacing));
            for (var stone = 0; stone < stones; stone++)
            {
                var onBrink = Vector3.LerpClamped(from, to, (stone + rng.Range(0.2f, 0.8f)) / stones);
                var radius = rng.Range(0.13f, 0.24f);
                Lump(b, onBrink - inward * rng.Range(0.04f, 0.12f), radius, 0.62f * radius, low, high, LumpSeed(rng));
            }
        }
        return b.ToMesh("ChasmRim");
    }

    private static void PitWall(MeshBuilder b, Vector3 from, Vector3 to, Vector3 inward, LevelArt art, float s)
    {
        var columns = Math.Max(1, Scalar.CeilToInt(Vector3.Distance(from, to) / PitColumn));
        for (var column = 0; column < columns; column++)
        {
            var left = Vector3.LerpUnclamped(from, to, (float)column / columns);
            var right = Vector3.LerpUnclamped(from, to, (column + 1f) / columns);
            for (var row = 1; row < PitRows.Length; row++)
            {
                var (top, bottom) = (PitRows[row - 1], PitRows[row]);
                Face(
                    b, Corner(left, top), Corner(right, top), Corner(right, bottom), Corner(left, bottom), inward,
                    ColorAt(top, left), ColorAt(top, right), ColorAt(bottom, right), ColorAt(bottom, left));
            }
        }

        Vector3 Corner(Vector3 p, float y) => p.WithY(y) + Off(p, y);

        Vector3 Off(Vector3 p, float y) =>
            y >= -PitStraightTop ? Vector3.Zero : inward * (PitBulge * Noise3((p * 1.3f).WithY(0.9f * y) + new Vector3(s + 7)));

        Color ColorAt(float y, Vector3 p)
        {
            var color = y > -PitLip
                ? Color.Lerp(art.rim, art.pitWall, -y / PitLip)
                : Color.Lerp(art.pitWall, art.pit, Step01(PitLip, PitLip + PitFade, -y));
            return Mottled(color, 0.3f, Noise3((p * 0.6f).WithY(2.2f * y) + new Vector3(s)));
        }
    }
}
