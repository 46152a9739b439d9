using System.Diagnostics;

namespace Quorvane.Workbench;

/// <summary>Times what a player waits for on the largest arenas, and reports the slowest location for each figure.</summary>
internal sealed class ArenaBenchmark : IBenchmark
{
    private const int Rounds = 9;

    public string Name => "arena";

    public void Run(Action<string, double> report)
    {
        using var host = new SteppedHost();
        var builder = new SceneObject("Match").Add<ArenaBuilder>();
        List<double> plans = [], firstBuilds = [], roundBuilds = [];
        foreach (var level in Levels.All)
        {
            plans.Add(Milliseconds(() => ArenaBuilder.Plan = MapPlans.For(level, Modes.Survival10)));
            firstBuilds.Add(TimeBuild());
            roundBuilds.Add(Enumerable.Range(0, Rounds).Select(_ => TimeBuild()).Order().ElementAt(Rounds / 2));
        }

        if (host.Failures.Any()) throw new InvalidOperationException($"A build failed: {host.Failures.First()}");
        report("plan_ms", plans.Max());
        report("first_build_ms", firstBuilds.Max());
        report("round_build_ms", roundBuilds.Max());

        // The frame counts too: the old arena is torn down at its end.
        double TimeBuild() => Milliseconds(() =>
        {
            builder.Build();
            host.Step();
        });
    }

    private static double Milliseconds(Action action)
    {
        var start = Stopwatch.GetTimestamp();
        action();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }
}
