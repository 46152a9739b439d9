namespace Quorvane;

// The trodden paths between the places that fighters visit, as lines of (x, z) points.
public static partial class ArenaArt
{
    /// <summary>Metres between the points of a path.</summary>
    private const float PathStep = 0.5f;

    /// <summary>Metres by which the two main paths run on past the fence.</summary>
    private const float PathOverrun = 2;

    /// <summary>A place nearer than this to a main path needs no path of its own, in metres.</summary>
    private const float OnPathDistance = 2;

    public static List<List<Vector2>> Paths(MapPlan plan, Random rng)
    {
        var paths = plan.mode is { Survival: true } ? RingAndSpokes(plan, rng) : Crossroads(plan);
        var mainPoints = paths.SelectMany(line => line).ToList();
        foreach (var place in plan.shops.Concat(plan.chests).Concat(plan.lairs).Select(point => point.XZ))
        {
            var nearest = mainPoints.MinBy(point => Vector2.DistanceSquared(point, place));
            if (Vector2.Distance(nearest, place) >= OnPathDistance)
                paths.Add(Meander(place, nearest, amp: 0.7f, waves: 1.2f, phase: rng.Range(0, 6)));
        }
        return paths;
    }

    /// <summary>A wavy line from a to b. The wave dies away at both ends.</summary>
    public static List<Vector2> Meander(Vector2 a, Vector2 b, float amp, float waves, float phase)
    {
        var way = b - a;
        var length = way.Length();
        if (length < 0.01f) return [];

        var sideways = new Vector2(-way.Y, way.X) / length * amp;
        var steps = Math.Max(2, Scalar.CeilToInt(length / PathStep));
        return [.. Enumerable.Range(0, steps + 1).Select(step => At((float)step / steps))];

        Vector2 At(float t) => a + way * t + sideways * (MathF.Sin(MathF.PI * t) * MathF.Sin(MathF.Tau * waves * t + phase));
    }

    /// <summary>A ring road, joined to every spawn and, by four diagonals, to the centre.</summary>
    private static List<List<Vector2>> RingAndSpokes(MapPlan plan, Random rng)
    {
        const int RingSteps = 160;
        var radius = 0.4f * MathF.Min(plan.width, plan.length) / 2;
        List<List<Vector2>> paths = [[.. Enumerable.Range(0, RingSteps + 1).Select(step => OnRing(MathF.Tau * step / RingSteps))]];
        foreach (var spawn in plan.spawns)
            paths.Add(Meander(spawn.XZ, spawn.XZ.Normalized * radius, amp: 0.8f, waves: 1, phase: rng.Range(0, 6)));
        for (var spoke = 0; spoke < 4; spoke++)
            paths.Add(Meander(Vector2.Zero, Radial((spoke + 0.5f) * MathF.PI / 2).XZ * radius, amp: 0.6f, waves: 1, phase: spoke));
        return paths;

        Vector2 OnRing(float angle) => Radial(angle).XZ * (radius * (1 + 0.08f * MathF.Sin(4 * angle)));
    }

    /// <summary>One path from end to end, and one from side to side.</summary>
    private static List<List<Vector2>> Crossroads(MapPlan plan)
    {
        var (hw, hl) = (plan.width / 2, plan.length / 2);
        return
        [
            [.. Across(hl).Select(z => new Vector2(0.1f * plan.width * MathF.Sin(MathF.PI * z / hl), z))],
            [.. Across(hw).Select(x => new Vector2(x, 0.16f * plan.length * x / hw + 1.4f * MathF.Sin(MathF.Tau * x / hw)))],
        ];

        static IEnumerable<float> Across(float half)
        {
            for (var at = -half - PathOverrun; at <= half + PathOverrun; at += PathStep) yield return at;
        }
    }
}
