using System.Diagnostics;

namespace Quorvane.Workbench;

/// <summary>A save of the progress, as a switch in the settings makes one: the lock, a fresh read, the whole file written and flushed to disk.</summary>
internal sealed class StorageBenchmark : IBenchmark
{
    /// <summary>About what a player who has played a while keeps: heroes, looks, gifts, totals and settings.</summary>
    private const int Keys = 60;

    private const int SavesPerRound = 200;

    public string Name => "storage";

    public void Run(Action<string, double> report)
    {
        using var host = new SteppedHost();
        for (var key = 0; key < Keys; key++) Preferences.SetInt($"quorvane.key{key}", key);
        Preferences.Save();

        // The best of a few rounds; the first of them also warms up.
        var best = double.MaxValue;
        for (var round = 0; round < 5; round++)
        {
            var started = Stopwatch.GetTimestamp();
            for (var save = 0; save < SavesPerRound; save++)
            {
                Preferences.SetInt("quorvane.music", save % 2);
                if (!Preferences.Save()) throw new InvalidOperationException("A save of the benchmark did not go in.");
            }

            best = Math.Min(best, Stopwatch.GetElapsedTime(started).TotalMicroseconds / SavesPerRound);
        }

        report("save_us", best);
    }
}
