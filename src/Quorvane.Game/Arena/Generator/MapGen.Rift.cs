using static Quorvane.ArenaLayout;

namespace Quorvane;

// The chasm rift: along the centre line for teams, four arms round the centre for survival.
public static partial class MapGen
{
    // All in metres.
    public const float RiftWidth = 4;

    /// <summary>How far a chasm stays from the arena's edges.</summary>
    public const float RiftBorder = 3;

    /// <summary>What a chasm adds to the radius of every zone.</summary>
    public const float ChasmClear = 2;

    /// <summary>The ground left between two chasms.</summary>
    public const float ChasmGap = 2;

    /// <summary>The shortest stretch of rift worth keeping.</summary>
    public const float MinChasm = 2;

    /// <summary>The extra room between a survival rift's outer end and the spawn ring.</summary>
    public const float DeepMin = 1.5f;

    private const float BridgeEndTolerance = 0.01f;

    /// <summary>A length of river or rift along x, in metres.</summary>
    private readonly record struct Stretch(float Start, float End)
    {
        public float Length => End - Start;
        public float Middle => (Start + End) * 0.5f;

        public Piece ToPiece(float z, float height, float width) => new(Middle, z, Length, height, width);
    }

    public static void Band(MapPlan plan, List<Placed> placed, List<Zone> zones, ModeDef mode, Kind kind, float width)
    {
        var turns = TurnsOf(mode);
        var (course, z, wantedBridge) = RiftCourse(plan, mode);
        float CellEdge(int cell) => course.Start + BandCell * cell;

        var open = new bool[CellsBetween(course.Start, course.End)];
        for (var i = 0; i < open.Length; i++)
        {
            var probe = new Piece(new Stretch(CellEdge(i), CellEdge(i) + BandCell).Middle, z, BandCell, Levels.ChasmDepth, width);
            open[i] = Fits(plan, placed, zones, ImagesOf([new Item(kind, probe)], turns));
        }

        var stretches = RunsOf(open).Where(run => run.Value).Select(run => new Stretch(CellEdge(run.Start), CellEdge(run.End))).ToList();
        var gap = CutBridgeGap(stretches, course.Start, wantedBridge);
        var kept = SpacedOut(stretches);
        foreach (var stretch in kept) AcceptImages(plan, placed, kind, stretch.ToPiece(z, Levels.ChasmDepth, width), turns);
        if (gap is { } bridge && HasChasmOnBothSides(bridge, kept))
            plan.bridges.AddRange(ImagesOf(bridge.ToPiece(z, BridgeHeight, width), turns));
    }

    private static (Stretch course, float z, float? wantedBridge) RiftCourse(MapPlan plan, ModeDef mode)
    {
        var hw = plan.width / 2;
        if (!mode.Survival) return (new Stretch(RiftBorder - hw, -MiddleGap / 2), 0, -BridgeShare * hw);

        // Spelled out, because Vector3.Length may add in another order on another processor.
        var spawn = plan.spawns[0];
        var spawnRadius = MathF.Sqrt(spawn.X * spawn.X + spawn.Z * spawn.Z);
        return (new Stretch(0.2f * hw, MathF.Min(hw - RiftBorder, spawnRadius - SpawnClear - ChasmClear - DeepMin)), 0.16f * hw, null);
    }

    /// <summary>Splits one stretch in two for a bridge, on the grid that starts at the origin, and returns the gap.</summary>
    private static Stretch? CutBridgeGap(List<Stretch> stretches, float origin, float? wanted)
    {
        if (BridgeSite(stretches, wanted) is not var (index, centre)) return null;
        var gap = new Stretch(
            origin + MathF.Floor((centre - BridgeWidth / 2 - origin) / BandCell + CellSlack) * BandCell,
            origin + MathF.Ceiling((centre + BridgeWidth / 2 - origin) / BandCell - CellSlack) * BandCell);
        var whole = stretches[index];
        stretches[index] = whole with { End = gap.Start };
        stretches.Insert(index + 1, whole with { Start = gap.End });
        return gap;
    }

    /// <summary>The wanted place if chasm remains on both sides of it, else the middle of the last longest stretch.</summary>
    private static (int index, float centre)? BridgeSite(List<Stretch> stretches, float? wanted)
    {
        if (wanted is { } centre)
        {
            var around = stretches.FindLastIndex(stretch =>
                stretch.Start <= centre - BridgeWidth / 2 - MinChasm && stretch.End >= centre + BridgeWidth / 2 + MinChasm);
            if (around >= 0) return (around, centre);
        }

        var longest = stretches.Select(stretch => stretch.Length).DefaultIfEmpty().Max();
        if (longest < 2 * MinChasm + BridgeWidth) return null;
        var index = stretches.FindLastIndex(stretch => stretch.Length == longest);
        return (index, stretches[index].Middle);
    }

    /// <summary>Shortens stretches to leave ground between them, and drops those that become too short.</summary>
    private static List<Stretch> SpacedOut(List<Stretch> stretches)
    {
        List<Stretch> kept = [];
        foreach (var stretch in stretches)
        {
            var trimmed = kept.Count == 0 ? stretch : stretch with { Start = MathF.Max(stretch.Start, kept[^1].End + ChasmGap) };
            if (trimmed.Length >= MinChasm) kept.Add(trimmed);
        }
        return kept;
    }

    private static bool HasChasmOnBothSides(Stretch bridge, List<Stretch> chasms) =>
        chasms.Any(chasm => MathF.Abs(chasm.End - bridge.Start) < BridgeEndTolerance)
        && chasms.Any(chasm => MathF.Abs(chasm.Start - bridge.End) < BridgeEndTolerance);
}
