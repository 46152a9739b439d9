/*
 * Plays a run of consecutive seeds, either one after another in this process or spread over worker
 * processes, and gathers one SoakResult for each. Announce reports faults and stalemates as they
 * come; the summary and the check for idle heroes wait for the full list. A fault or an idle hero
 * makes the exit code 1, a stalemate does not.
 */
using System.Collections.Concurrent;
namespace Quorvane.Workbench;

/// <summary>Plays seeded bot-only matches through every fighting mode, arena and hero, and reports what went wrong.</summary>
internal static class Soak
{
    private const int DefaultMatches = 500;

    /// <summary>The exit code: 0 when every match was clean.</summary>
    public static int Run(SoakOptions options)
    {
        // Seed 100 with 3 matches plays 100, 101 and 102.
        var seeds = Enumerable.Range(options.Seed, options.Matches ?? DefaultMatches);
        var results = options.Jobs == 1
            ? [.. seeds.Select(seed => Announce(SoakMatch.Play(new SoakCase(seed))))]
            : PlayInWorkers(seeds, options.Jobs);
        PrintSummary(results);

        // A few seeds cannot be expected to show every hero at work.
        var idle = results.Count >= SoakCase.Cycle ? IdleHeroes(results).ToList() : [];
        idle.ForEach(Console.Error.WriteLine);
        return idle.Count == 0 && results.TrueForAll(result => result.Fault is null) ? 0 : 1;
    }

    private static List<SoakResult> PlayInWorkers(IEnumerable<int> seeds, int jobs)
    {
        var waiting = new ConcurrentQueue<int>(seeds);
        // Each Drain blocks on its own worker, so it asks for a long-running task rather than hold
        // a pool thread. They share one queue, so a slow match delays only its own worker.
        var runs = Enumerable.Range(0, jobs).Select(_ => Task.Factory.StartNew(Drain, TaskCreationOptions.LongRunning)).ToList();
        // Matches finish in any order, so sorting by seed keeps the list the same from run to run.
        // Reading Result waits for the tasks and rethrows what one of them threw.
        return [.. runs.SelectMany(run => run.Result).OrderBy(result => result.Seed)];

        List<SoakResult> Drain()
        {
            using var worker = new SoakWorker();
            var played = new List<SoakResult>();
            while (waiting.TryDequeue(out var seed)) played.Add(Announce(worker.Play(seed)));
            return played;
        }
    }

    private static SoakResult Announce(SoakResult result)
    {
        // A match with both a fault and a stalemate is reported only as failed.
        if (result.Fault is not null) Console.Error.WriteLine($"FAILED {new SoakCase(result.Seed)} {result.Fault}");
        else if (result.Stalemate) Console.WriteLine($"stalemate in {new SoakCase(result.Seed)}");
        return result;
    }

    private static IEnumerable<string> IdleHeroes(List<SoakResult> results)
    {
        var (damage, supers) = (Sum(results, result => result.Damage), Sum(results, result => result.Supers));
        foreach (var hero in Heroes.All)
        {
            // A hero missing from the table counts as 0, so one who never dealt damage is caught
            // as well.
            if (damage.GetValueOrDefault(hero.id) <= 0) yield return $"FAILED {hero} dealt no damage";
            if (supers.GetValueOrDefault(hero.id) <= 0) yield return $"FAILED {hero} never used its super";
        }
    }

    private static void PrintSummary(List<SoakResult> results)
    {
        PrintSums("damage", result => result.Damage);
        PrintSums("supers", result => result.Supers);
        PrintSums("bot seconds", result => result.ModeSeconds);
        PrintSums("events", result => result.Events);
        Console.WriteLine(Invariant.Text(
            $"{results.Count} matches, {results.Sum(result => result.GameSeconds) / 60:0} game minutes, " +
            $"{results.Count(result => result.Stalemate)} stalemates, {results.Count(result => result.Fault is not null)} failed"));

        void PrintSums(string title, Func<SoakResult, Dictionary<string, float>> table)
        {
            var entries = Sum(results, table).OrderByDescending(entry => entry.Value)
                .Select(entry => Invariant.Text($"{entry.Key} {entry.Value:0}"));
            Console.WriteLine($"{title}: {string.Join(", ", entries)}");
        }
    }

    /// <summary>
    /// Merges the matches' tables by key: bomb 2 in one and bomb 3, wall 1 in another give bomb 5,
    /// wall 1.
    /// </summary>
    private static Dictionary<string, float> Sum(List<SoakResult> results, Func<SoakResult, Dictionary<string, float>> table) =>
        results.SelectMany(table).GroupBy(entry => entry.Key).ToDictionary(group => group.Key, group => group.Sum(entry => entry.Value));
}
