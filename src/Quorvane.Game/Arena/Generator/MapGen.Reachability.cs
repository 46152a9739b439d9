namespace Quorvane;

// The test that a finished plan can be walked.
public static partial class MapGen
{
    // All in metres.
    public const float WalkRadius = 0.45f;
    public const float Cell = 0.5f;

    // How near a walker must get for a place to count as reached.
    private const float ShopReach = 2;
    private const float LairReach = 1;
    private const float ChestReach = 1.2f;

    /// <summary>Whether every spawn, stall, lair and chest can be walked to from the first spawn without breaking anything.</summary>
    public static bool Connected(MapPlan? plan)
    {
        if (plan is not { spawns.Count: > 0 }) return false;

        var grid = new WalkGrid(plan);
        foreach (var piece in plan.stones.Concat(plan.barrels).Concat(plan.chasms)) grid.Block(MapPlan.Footprint(piece, crate: false));
        foreach (var piece in plan.crates) grid.Block(MapPlan.Footprint(piece, crate: true));
        grid.FloodFrom(plan.spawns[0]);

        return plan.spawns.All(point => grid.Reach(point, 0))
            && plan.shops.All(point => grid.Reach(point, ShopReach))
            && plan.lairs.All(point => grid.Reach(point, LairReach))
            && plan.chests.All(point => grid.Reach(point, ChestReach));
    }
}
