namespace Quorvane;

// What fighters hide in: bushes and tall grass. Each fills the footprint of its hiding volume.
public static partial class ArenaArt
{
    // Metres that one puff of a bush, and one clump of tall grass, aim to cover.
    private const float BushCell = 1.2f;
    private const float GrassCell = 0.42f;

    private const float TallGrassHeight = 1.5f;

    /// <summary>Metres from its edge over which a patch of tall grass rises to its full height.</summary>
    private const float TallGrassFringe = 0.7f;

    public static Mesh BushMesh(Vector3 size, LevelArt art, int seed)
    {
        var rng = new Random(seed);
        var top = BushHeight(size);
        var (columns, rows) = CellsOver(size, BushCell);
        var cell = new Vector3(size.X / columns, top, size.Z / rows);
        var corner = -size.Flat / 2;
        List<Puff> puffs = [];

        // A lower storey on the cells, and an upper one on the corners between them.
        for (var i = 0; i < columns; i++)
            for (var j = 0; j < rows; j++)
                AddPuff(new(i + 0.5f, 0.38f, j + 0.5f), new Vector3(0.55f, 0.42f, 0.55f) * rng.Range(0.95f, 1.07f), jitter: 0.1f);
        foreach (var i in Seams(columns))
            foreach (var j in Seams(rows))
                AddPuff(new(i, 0.66f, j), new Vector3(0.52f, 0.34f, 0.52f) * rng.Range(0.9f, 1.08f), jitter: 0.3f);
        AddBumps(puffs, count: Scalar.Clamp(columns * rows, 2, 10), MathF.Min(cell.X, cell.Z), rng);

        var b = new MeshBuilder();
        var trimmed = puffs.ConvertAll(puff => puff with { c = puff.c.WithY(MathF.Min(puff.c.Y, top - 1.04f * puff.r.Y)) });
        Puffs(b, trimmed, art.bushDark, art.bushLight, bottom: 0, top, seed % 977, lat: 7, lon: 12);
        return b.ToMesh("Bush");

        // Both the place and the radii are measured in cells.
        void AddPuff(Vector3 place, Vector3 radii, float jitter) =>
            puffs.Add(new Puff(corner + cell * (place + Scattered(rng, jitter)), cell * radii));

        static IEnumerable<float> Seams(int cells) => cells == 1 ? [0.5f] : Enumerable.Range(1, cells - 1).Select(seam => (float)seam);
    }

    public static Mesh TallGrassMesh(Vector3 size, LevelArt art, int seed)
    {
        var b = new MeshBuilder();
        var rng = new Random(seed);
        var (columns, rows) = CellsOver(size, GrassCell);
        var cell = new Vector3(size.X / columns, 0, size.Z / rows);
        var root = Mul(art.tuftDark, 0.75f);
        var mid = Color.Lerp(art.tuftDark, art.tuftLight, 0.55f);
        var tip = Color.Lerp(art.tuftLight, new(0.92f, 0.9f, 0.48f), 0.3f);
        for (var i = 0; i < columns; i++)
        {
            for (var j = 0; j < rows; j++)
            {
                var p = cell * (new Vector3(i + 0.5f, 0, j + 0.5f) + Scattered(rng, 0.7f)) - size.Flat / 2;
                var toEdge = MathF.Min(size.X / 2 - MathF.Abs(p.X), size.Z / 2 - MathF.Abs(p.Z));
                var height = TallGrassHeight * rng.Range(0.78f, 1) * Scalar.Lerp(0.62f, 1, toEdge / TallGrassFringe);
                TallBlades(b, p, height, rng, root, mid, tip);
            }
        }
        return b.ToMesh("TallGrass");
    }

    /// <summary>Small puffs on top of others, earlier bumps included.</summary>
    private static void AddBumps(List<Puff> puffs, int count, float cellSide, Random rng)
    {
        for (var i = 0; i < count; i++)
        {
            var under = MapGen.Pick(puffs, rng);
            var direction = new Vector3(rng.Jitter(1), rng.Range(0.75f, 1), rng.Jitter(1)).Normalized;
            var radius = cellSide * rng.Range(0.2f, 0.28f);
            puffs.Add(new Puff(under.c + under.r * direction * 0.82f, new Vector3(1, 0.8f, 1) * radius));
        }
    }

    private static (int Columns, int Rows) CellsOver(Vector3 size, float cell) =>
        (Math.Max(1, Scalar.RoundToInt(size.X / cell)), Math.Max(1, Scalar.RoundToInt(size.Z / cell)));
}
