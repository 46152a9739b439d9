namespace Quorvane;

// Where the spawns, stalls, lairs and chests of a generated arena stand. Nothing here is drawn at random.
public static partial class MapGen
{
    private const float Diagonal = 0.70710677f;

    /// <summary>Survival lairs are turned this far off the axes where a river runs along one, in radians (30 degrees).</summary>
    private const float LairAngleOffRiver = 0.5235988f;

    public static void Points(MapPlan plan, ModeDef mode)
    {
        if (mode.Survival) SurvivalPoints(plan, mode);
        else TeamPoints(plan, mode);
    }

    private static void TeamPoints(MapPlan plan, ModeDef mode)
    {
        float hw = plan.width / 2, hl = plan.length / 2;
        MapPlans.TeamSpawns(plan, mode.teamSize);

        var centreLineIsCut = plan.level.water.Length > 0 || plan.level.chasms.Length > 0;
        Pair(plan.shops, -(hw - 3.5f), centreLineIsCut ? -9.5f : -2);

        Pair(plan.lairs, 0.45f * hw, -0.22f * hl);
        Pair(plan.lairs, -0.5f * hw, -0.42f * hl);

        Pair(plan.chests, -0.75f * hw, -0.72f * hl);
        Pair(plan.chests, 0.78f * hw, -0.6f * hl);
        Pair(plan.chests, -0.1f * hw, -0.45f * hl);
    }

    private static void SurvivalPoints(MapPlan plan, ModeDef mode)
    {
        var hw = plan.width / 2;
        var big = mode.map == MapSize.Square10;

        var spawnRadius = hw * (big ? 0.79f : 0.76f);
        if (mode.Squads) MapPlans.SquadSpawns(plan, mode.SquadCount, mode.SquadSize, spawnRadius);
        else MapPlans.RingSpawns(plan, mode.players, spawnRadius);

        plan.shops.Add(Vector3.Zero);
        if (big) Quad(plan.shops, 0.5f * hw * Diagonal, 0.5f * hw * Diagonal);

        var (sin, cos) = PortableTrig.SinCos(plan.level.water.Length > 0 ? LairAngleOffRiver : 0);
        var lairRadius = hw * (big ? 0.36f : 0.44f);
        Quad(plan.lairs, lairRadius * sin, lairRadius * cos);

        // Eight chests, 22.5 degrees to either side of the axes.
        var chestRadius = 0.64f * hw;
        Quad(plan.chests, chestRadius * 0.38268346f, chestRadius * 0.9238795f);
        Quad(plan.chests, chestRadius * 0.9238795f, chestRadius * 0.38268343f);
        if (big) Quad(plan.chests, 0.86f * hw * Diagonal, 0.86f * hw * Diagonal);
    }
}
