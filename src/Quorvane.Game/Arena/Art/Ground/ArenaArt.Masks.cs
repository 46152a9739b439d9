namespace Quorvane;

// The masks that say where the ground is trodden, shaded or washed with another colour. Stamps keep the greater value.
public static partial class ArenaArt
{
    // Metres: a path's solid half width, the soft edge beyond it, and the most between two of the discs it is stamped with.
    private const float PathRadius = 0.8f;
    private const float SnowPathRadius = 0.75f;
    private const float PathSoftness = 0.7f;
    private const float PathDiscSpacing = 0.3f;

    /// <summary>Metres outside the playing field at which the fence's shade is darkest.</summary>
    private const float FenceShadeOffset = 0.25f;

    /// <summary>How much of each terrain colour every texel gets, 0..1.</summary>
    public sealed record TerrainMasks(float[] bank, float[] bed, float[] ford, float[] rim);

    /// <summary>Null for a plan without rivers or chasms.</summary>
    public static TerrainMasks? Masks(GroundSet ground, MapPlan plan, float outer)
    {
        if (plan.water.Count + plan.chasms.Count + plan.fords.Count + plan.bridges.Count == 0) return null;

        var masks = new TerrainMasks(ground.NewMask(), ground.NewMask(), ground.NewMask(), ground.NewMask());
        Wash(masks.bank, Rivers(plan, outer), soft: 1.5f);
        Wash(masks.bed, Rivers(plan, outer), soft: 0.15f);
        Wash(masks.bank, RiverBridges(plan), soft: 0.6f);
        Wash(masks.bed, RiverBridges(plan), soft: 0.1f);
        Wash(masks.ford, Footprints(plan.fords), soft: 0.35f);
        Wash(masks.rim, Footprints(plan.chasms), soft: 0.5f);
        return masks;

        void Wash(float[] mask, IEnumerable<Rect> areas, float soft)
        {
            foreach (var area in areas) StampRect(ground, mask, area, soft, strength: 1);
        }
    }

    public static void StampPath(GroundSet ground, List<Vector2> line, float width)
    {
        foreach (var (from, to) in line.Zip(line.Skip(1)))
        {
            var discs = Math.Max(1, Scalar.CeilToInt(Vector2.Distance(from, to) / PathDiscSpacing));
            for (var i = 0; i < discs; i++)
            {
                var p = Vector2.LerpUnclamped(from, to, (float)i / discs);
                Disc(ground, ground.path, p, width * (0.85f + 0.3f * Noise.Gradient(0.15f * p.X + 3, 0.15f * p.Y + 7)), PathSoftness);
            }
        }
    }

    /// <summary>1 within r of the point, fading to 0 over the soft edge.</summary>
    public static void Disc(GroundSet ground, float[] mask, Vector2 p, float r, float soft) =>
        Stamp(ground, mask, new Rect(p, Vector2.Zero).Grown(r), soft, strength: 1, texel => Vector2.Distance(texel, p) - r);

    public static void StampRect(GroundSet ground, float[] mask, Rect r, float soft, float strength) =>
        Stamp(ground, mask, r, soft, strength, texel => Vector2.Distance(texel, Vector2.Clamp(texel, r.Min, r.Max)));

    /// <summary>A band along the foot of the fence.</summary>
    public static void StampEdge(GroundSet ground, float[] mask, MapPlan plan, float soft, float strength)
    {
        var line = FieldOf(plan).Grown(FenceShadeOffset);
        Stamp(ground, mask, line, soft, strength, texel => MathF.Abs(plan.DistanceOutside(texel) - FenceShadeOffset));
    }

    /// <summary>How near each texel is to something that stands on the ground, 0..1.</summary>
    private static float[] ContactShade(GroundSet ground, MapPlan plan)
    {
        var shade = ground.NewMask();
        Under(Footprints(plan.stones), soft: 0.75f, strength: 1);
        Under(CrateFootprints(plan), soft: 0.6f, strength: 0.9f);
        Under(Footprints(plan.barrels), soft: 0.5f, strength: 0.8f);
        Under(Footprints(plan.bushes).Select(bush => Shrink(bush, 0.2f)), soft: 1, strength: 0.9f);
        Under(Footprints(plan.grass).Select(patch => Shrink(patch, 0.3f)), soft: 0.8f, strength: 0.7f);
        Under(AreasAround(plan.shops, 2.8f, 1.8f), soft: 0.6f, strength: 0.6f);
        Under(AreasAround(plan.chests, 1, 0.8f), soft: 0.4f, strength: 0.6f);
        StampEdge(ground, shade, plan, soft: 0.9f, strength: 0.55f);
        return shade;

        void Under(IEnumerable<Rect> areas, float soft, float strength)
        {
            foreach (var area in areas) StampRect(ground, shade, area, soft, strength);
        }
    }

    /// <summary>Stamps a shape that lies within the bounds, given by how far a point is outside it.</summary>
    private static void Stamp(GroundSet ground, float[] mask, Rect bounds, float soft, float strength, Func<Vector2, float> distanceTo)
    {
        var (corner, reach) = (new Vector2(ground.minX, ground.minZ), bounds.Grown(soft));
        var (low, high) = ((reach.Min - corner) * ground.tpm, (reach.Max - corner) * ground.tpm);
        var (firstColumn, lastColumn) = (Math.Max(0, Scalar.FloorToInt(low.X)), Math.Min(ground.w - 1, Scalar.CeilToInt(high.X)));
        var (firstRow, lastRow) = (Math.Max(0, Scalar.FloorToInt(low.Y)), Math.Min(ground.h - 1, Scalar.CeilToInt(high.Y)));
        for (var row = firstRow; row <= lastRow; row++)
        {
            for (var column = firstColumn; column <= lastColumn; column++)
            {
                var distance = distanceTo(ground.TexelCenter(column, row));
                if (distance >= soft) continue;
                ref var value = ref mask[column + row * ground.w];
                value = MathF.Max(value, strength * (1 - Step01(0, soft, distance)));
            }
        }
    }
}
