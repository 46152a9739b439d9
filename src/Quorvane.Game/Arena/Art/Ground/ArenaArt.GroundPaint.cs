namespace Quorvane;

// The colour of each texel of the ground.
public static partial class ArenaArt
{
    /// <summary>A mask this faint paints nothing.</summary>
    private const float FaintMask = 0.01f;

    /// <summary>Metres beyond the fence over which the ground turns to its outer colour.</summary>
    private const float OuterFade = 3;

    /// <summary>Washes the colour of texel i with river bank, river bed, ford and chasm rim, each mottled by the noise value mid.</summary>
    public static Color PaintTerrain(TerrainMasks m, int i, Color c, LevelArt art, float mid)
    {
        if (m.bank[i] > FaintMask) c = Color.Lerp(c, Mottled(art.bank, 0.12f, mid), 0.95f * Scalar.Smooth(m.bank[i]));
        if (m.bed[i] > FaintMask) c = Color.Lerp(c, Mottled(art.waterBed, 0.2f, mid), m.bed[i]);
        if (m.ford[i] > FaintMask) c = Color.Lerp(c, Mottled(art.ford, 0.16f, mid), m.ford[i]);
        if (m.rim[i] > FaintMask) c = Color.Lerp(c, Mottled(art.rim, 0.1f, mid), 0.9f * Scalar.Smooth(m.rim[i]));
        return c;
    }

    private static void PaintGround(GroundSet ground, MapPlan plan, LevelArt art, float[] shade, TerrainMasks? masks, Random rng)
    {
        var offset = new Vector3(rng.Range(0, 100), rng.Range(0, 100), rng.Range(0, 100));

        // Up to a million texels, with the player waiting. Rows only read what they share.
        Parallel.For(0, ground.h, row =>
        {
            for (var column = 0; column < ground.w; column++)
                ground.texture[column, row] = ColorOf(ground.TexelCenter(column, row), column + row * ground.w);
        });
        ground.texture.Apply();

        Color ColorOf(Vector2 p, int texel)
        {
            var broad = Noise.Gradient(offset.X + 0.045f * p.X, offset.Y + 0.045f * p.Y);
            var mid = Noise.Gradient(offset.Y + 0.13f * p.X, offset.Z + 0.13f * p.Y);
            var grain = Noise.Gradient(offset.Z + 0.9f * p.X, offset.X + 0.9f * p.Y);

            var color = PaintPath(Turf(art, broad, mid, plan.DistanceOutside(p)), art, ground.path[texel], mid);
            if (masks is not null) color = PaintTerrain(masks, texel, color, art, mid);
            return Mul(Mottled(color, 0.08f, grain), 1 - art.contactShadow * shade[texel]);
        }
    }

    private static Color Turf(LevelArt art, float broad, float mid, float outside)
    {
        var color = Color.Lerp(art.grass, art.grassLight, Step01(0.42f, 0.72f, broad));
        color = Color.Lerp(color, art.grassDark, 0.75f * Step01(0.52f, 0.8f, mid));
        return Color.Lerp(color, art.outer, 0.75f * Scalar.Clamp01(outside / OuterFade));
    }

    private static Color PaintPath(Color turf, LevelArt art, float trodden, float mid)
    {
        if (trodden <= FaintMask) return turf;
        var earth = Color.Lerp(art.pathEdge, art.path, Scalar.InverseLerp(0.45f, 0.9f, trodden));
        return Color.Lerp(turf, Mottled(earth, 0.06f, mid), Step01(0.3f, 0.62f, trodden));
    }
}
