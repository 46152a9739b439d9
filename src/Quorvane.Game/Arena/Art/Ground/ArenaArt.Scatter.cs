namespace Quorvane;

// What is strewn over each location's ground.
public static partial class ArenaArt
{
    /// <summary>Fills the ground's decor with tufts, flowers and pebbles, one mesh to a chunk.</summary>
    public static void Scatter(GroundSet ground, MapPlan plan, LevelArt art, Random rng, float[] shade)
    {
        var scatter = new DecorScatter(ground, plan, rng, shade);
        foreach (var area in BareAreas(plan)) scatter.Block(area);

        var (common, rare) = new DecorSprigs(art, rng, scatter).Layers;
        scatter.Pass(art.tuftsPerM2, common.Put, common.PathLimit, common.NearBoost);
        scatter.Pass(art.flowersPerM2, rare.Put, rare.PathLimit, rare.NearBoost);
        ground.decor.AddRange(scatter.ToMeshes().Select(mesh => (mesh, "Decor")));
    }

    /// <summary>Where nothing grows. Bushes and tall grass are shrunk, so that decor reaches under their edges.</summary>
    private static IEnumerable<Rect> BareAreas(MapPlan plan)
    {
        const float FenceStrip = 1.6f;
        var fence = FieldOf(plan).Grown(1.3f);
        return
        [
            .. Grow(SolidFootprints(plan), 0.1f),
            .. Grow(Footprints(plan.bushes), -0.2f),
            .. Grow(Footprints(plan.ice), 0.3f),
            .. Grow(Rivers(plan, outer: 11), 1.1f),
            .. Grow(Footprints(plan.fords), 0.2f),
            .. Grow(Footprints(plan.bridges), 0.5f),
            .. Grow(Footprints(plan.chasms), 0.6f),
            .. Grow(Footprints(plan.grass), -0.1f),
            .. AreasAround(plan.shops, 4, 3.2f),
            .. AreasAround(plan.chests, 1.6f, 1.6f),
            .. AreasAround(plan.lairs, 6.4f, 6.4f),
            fence with { Height = FenceStrip },
            fence with { Y = fence.YMax - FenceStrip, Height = FenceStrip },
            fence with { Width = FenceStrip },
            fence with { X = fence.XMax - FenceStrip, Width = FenceStrip },
        ];

        static IEnumerable<Rect> Grow(IEnumerable<Rect> areas, float by) => areas.Select(area => area.Grown(by));
    }
}
