using System.Diagnostics;

namespace Quorvane.Workbench;

/// <summary>The shipped match server with all twelve seats taken: eleven real games played by bots' brains, and one bare client.</summary>
internal sealed class ServerBenchmark : IBenchmark
{
    private const int Launches = 5;

    /// <summary>From the first round's start: the opening of a match, while most of the twelve are still standing.</summary>
    private const float MeasuredSeconds = 60;

    private static readonly ModeDef Mode = Modes.SurvivalTrio;

    public string Name => "server";

    public void Run(Action<string, double> report)
    {
        using var bench = new OnlineBench();
        var readyTimes = Enumerable.Range(0, Launches).Select(_ => MillisecondsToListen(bench)).Order().ToList();

        var port = FreePorts.Take();
        var server = bench.Keep(Launch(bench, port));
        SeatPlayers(bench, server, port);

        // It takes the last seat, and the full room starts by itself.
        var listener = BareClient.Join(port);
        bench.PlayUntil(() => listener.IsPlaying);

        var (busy, received) = (server.ProcessorTime, listener.BytesReceived);
        bench.Play(MeasuredSeconds);
        bench.Verify([listener]);
        report("server_rss_mb", server.PeakResidentBytes / (1024.0 * 1024));
        report("server_cpu_pct", (server.ProcessorTime - busy).TotalSeconds / MeasuredSeconds * 100);
        report("server_ready_ms", readyTimes[Launches / 2]);
        report("client_down_kbps", (listener.BytesReceived - received) * 8 / 1000.0 / MeasuredSeconds);
    }

    private static ChildProcess Launch(OnlineBench bench, int port)
    {
        var server = new ChildProcess("Quorvane", bench.ServerOptions(port, Mode, Levels.Meadow));
        server.Await(OnlineBench.ListeningLine);
        return server;
    }

    private static double MillisecondsToListen(OnlineBench bench)
    {
        var port = FreePorts.Take();
        var watch = Stopwatch.StartNew();
        using var server = Launch(bench, port);
        return watch.Elapsed.TotalMilliseconds;
    }

    private static void SeatPlayers(OnlineBench bench, ChildProcess server, int port)
    {
        var players = Mode.players - 1;
        foreach (var hero in Heroes.All.Take(players))
            bench.Keep(MeteredGame.Start(["-qv-join", $"127.0.0.1:{port}", "-qv-hero", hero.id, "-qv-bot"]));
        server.Await($"людей {players}/{Mode.players}");
    }
}
