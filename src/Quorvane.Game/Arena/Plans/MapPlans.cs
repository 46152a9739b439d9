using static Quorvane.ArenaLayout;

namespace Quorvane;

/// <summary>Chooses where a match's plan comes from, and lays out spawns for all of its makers.</summary>
public static class MapPlans
{
    public static MapPlan For(LevelDef level, ModeDef mode) => mode.map switch
    {
        MapSize.Standard => Standard(level, mode),
        MapSize.Training => TrainingGround.Plan(level, mode),
        _ => MapGen.Generate(level, mode),
    };

    /// <summary>The location's hand-made half layout, completed by mirroring.</summary>
    public static MapPlan Standard(LevelDef level, ModeDef mode)
    {
        var plan = new MapPlan
        {
            level = level,
            mode = mode,
            width = level.width,
            length = level.length,
            stones = Full(level.stones),
            crates = Full(level.crates),
            bushes = Full(level.bushes),
            ice = Full(level.ice),
            barrels = Full(level.barrels),
            grass = Full(level.grass),
            water = Full(level.water),
            chasms = Full(level.chasms),
            bridges = Full(level.bridges),
            fords = Full(level.fords),
        };
        AddMirrored(plan.shops, level.shops);
        AddMirrored(plan.lairs, level.lairs);
        AddMirrored(plan.chests, level.chests);
        TeamSpawns(plan, mode.teamSize);
        return plan;
    }

    /// <summary>Appends each point followed by its mirror.</summary>
    public static void AddMirrored(List<Vector3> to, IEnumerable<Vector3>? half)
    {
        foreach (var point in half ?? []) to.AddRange(point, Mirror(point));
    }

    /// <summary>How far to the side each member of a team or squad spawns, in metres.</summary>
    public static float[] TeamOffsets(int teamSize) => teamSize switch
    {
        < 2 => [0],
        2 => [-1.6f, 1.6f],
        _ => [-3, 0, 3],
    };

    /// <summary>Appends the first team's line at the near end, then its mirror for the second team.</summary>
    public static void TeamSpawns(MapPlan plan, int teamSize)
    {
        var line = TeamOffsets(teamSize).Select(offset => new Vector3(offset, 0, -plan.length / 2 + SpawnInset)).ToList();
        plan.spawns.AddRange(line);
        plan.spawns.AddRange(line.Select(Mirror));
    }

    /// <summary>Appends squads spaced evenly round a circle, each standing abreast. Four squads take the corners.</summary>
    public static void SquadSpawns(MapPlan plan, int squads, int squadSize, float radius)
    {
        float firstAngle = squads == 4 ? 225 : 180;
        for (var squad = 0; squad < squads; squad++)
        {
            var (sin, cos) = PortableTrig.SinCos((firstAngle + squad * 360f / squads) * Scalar.DegToRad);
            foreach (var offset in TeamOffsets(squadSize))
                plan.spawns.Add(new Vector3(radius * sin + offset * cos, 0, radius * cos - offset * sin));
        }
    }

    /// <summary>Appends one spawn per player, evenly round a circle from its near end.</summary>
    public static void RingSpawns(MapPlan plan, int players, float radius)
    {
        for (var player = 0; player < players; player++)
        {
            var (sin, cos) = PortableTrig.SinCos((player * 360f / players + 180) * Scalar.DegToRad);
            plan.spawns.Add(new Vector3(radius * sin, 0, radius * cos));
        }
    }
}
