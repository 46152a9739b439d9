using System.Diagnostics;

namespace Quorvane.Workbench;

/// <summary>Twelve bots in squads of three, without graphics, at a match server's frame rate: one match in every arena.</summary>
internal sealed class SimBenchmark : IBenchmark
{
    private const float Dt = 1f / 30;

    /// <summary>The opening of a match, while most of the twelve are still standing.</summary>
    private const float SecondsPerMatch = 60;

    public string Name => "sim";

    public void Run(Action<string, double> report)
    {
        // The first pass lets the runtime optimise the code that is measured.
        PlayEveryArena();
        var costs = PlayEveryArena();
        var frames = costs.Sum(cost => cost.Frames);
        report("sim_speed_x", frames * Dt / costs.Sum(cost => cost.Seconds));
        report("sim_alloc_bytes", (double)costs.Sum(cost => cost.Bytes) / frames);
    }

    private static List<(int Frames, double Seconds, long Bytes)> PlayEveryArena() => [.. Levels.All.Select(Play)];

    private static (int Frames, double Seconds, long Bytes) Play(LevelDef level, int seed)
    {
        using var host = new SteppedHost(seed, Dt);
        var match = host.StartMatch(Modes.SurvivalTrio, level: level);
        host.Run(match.LetBotPlay);

        var (frame, allocated, started) = (Clocks.Frame, GC.GetAllocatedBytesForCurrentThread(), Stopwatch.GetTimestamp());
        host.StepUntil(() => !match.InputEnabled, SecondsPerMatch);
        return (Clocks.Frame - frame, Stopwatch.GetElapsedTime(started).TotalSeconds, GC.GetAllocatedBytesForCurrentThread() - allocated);
    }
}
