namespace Quorvane;

/// <summary>Picks the spots for ground decor: in patches, thicker near obstacles, off paths and off whatever is blocked.</summary>
internal sealed class DecorScatter
{
    /// <summary>Metres beyond the playing field that get decor too.</summary>
    private const float Margin = 9;

    private const float CellsPerMetre = 2;
    private const float OutsideThinning = 0.7f;

    private readonly ArenaArt.GroundSet g;
    private readonly Random rng;
    private readonly float[] shade;

    // Half the playing field, and the low corner of the area round it, in metres.
    private readonly float hw, hl, minX, minZ;

    // The grid of blocked cells, and the grid of chunks.
    private readonly int ow, oh, cx, cz;
    private readonly bool[] busy;
    private readonly MeshBuilder?[] chunks;

    private readonly float noiseX, noiseZ;

    public DecorScatter(ArenaArt.GroundSet ground, MapPlan plan, Random rng, float[] shade)
    {
        (g, this.rng, this.shade) = (ground, rng, shade);
        (hw, hl) = (plan.width / 2, plan.length / 2);
        (minX, minZ) = (-hw - Margin, -hl - Margin);
        var (width, length) = (plan.width + 2 * Margin, plan.length + 2 * Margin);
        (ow, oh) = (Scalar.CeilToInt(width * CellsPerMetre), Scalar.CeilToInt(length * CellsPerMetre));
        (cx, cz) = (Scalar.CeilToInt(width / ArenaArt.ChunkSize), Scalar.CeilToInt(length / ArenaArt.ChunkSize));
        busy = new bool[ow * oh];
        chunks = new MeshBuilder?[cx * cz];
        (noiseX, noiseZ) = (rng.Range(0, 50), rng.Range(0, 50));
    }

    /// <summary>Keeps decor off every cell that the rectangle touches.</summary>
    public void Block(Rect r)
    {
        var (first, last) = (CellAt(r.X, r.Y), CellAt(r.XMax, r.YMax));
        for (var row = Math.Max(0, first.Row); row <= Math.Min(oh - 1, last.Row); row++)
            for (var column = Math.Max(0, first.Column); column <= Math.Min(ow - 1, last.Column); column++)
                busy[column + row * ow] = true;
    }

    public bool Free(float x, float z)
    {
        var (column, row) = CellAt(x, z);
        return column >= 0 && column < ow && row >= 0 && row < oh && !busy[column + row * ow];
    }

    /// <summary>Tries so many spots to the square metre, and puts an item on those that pass.</summary>
    public void Pass(float density, Action<MeshBuilder, Vector3> put, float pathLimit, float nearBoost)
    {
        if (density <= 0) return;
        var step = 1 / MathF.Sqrt(density);
        for (var cellZ = minZ; cellZ < -minZ; cellZ += step)
        {
            for (var cellX = minX; cellX < -minX; cellX += step)
            {
                var (x, z) = (cellX + rng.Range(0, step), cellZ + rng.Range(0, step));
                if (!Free(x, z) || g.PathAt(x, z) > pathLimit) continue;
                if (ChanceAt(x, z, nearBoost) >= rng.NextSingle()) put(ChunkAt(x, z), new Vector3(x, 0, z));
            }
        }
    }

    /// <summary>A new mesh for each chunk that got anything.</summary>
    public IEnumerable<Mesh> ToMeshes()
    {
        foreach (var (index, chunk) in chunks.Index())
            if (chunk is { Count: > 0 }) yield return chunk.ToMesh($"ArenaDecor{index}");
    }

    private float ChanceAt(float x, float z, float nearBoost)
    {
        var patch = Noise.Gradient(0.12f * x + noiseX, 0.12f * z + noiseZ);
        var chance = ShadeAt(x, z) * nearBoost + (patch - 0.35f) * 1.2f + 0.25f;
        return MathF.Abs(x) > hw || MathF.Abs(z) > hl ? chance * OutsideThinning : chance;
    }

    private float ShadeAt(float x, float z) => g.Sample(shade, x, z);

    private MeshBuilder ChunkAt(float x, float z)
    {
        var column = Scalar.Clamp(Scalar.FloorToInt((x - minX) / ArenaArt.ChunkSize), 0, cx - 1);
        var row = Scalar.Clamp(Scalar.FloorToInt((z - minZ) / ArenaArt.ChunkSize), 0, cz - 1);
        return chunks[column + row * cx] ??= new MeshBuilder();
    }

    private (int Column, int Row) CellAt(float x, float z) =>
        (Scalar.FloorToInt((x - minX) * CellsPerMetre), Scalar.FloorToInt((z - minZ) * CellsPerMetre));
}
