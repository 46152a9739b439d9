namespace Quorvane.Workbench;

/// <summary>Thirty match servers at once, over all modes and arenas, each with one bare client and bots in the other seats.</summary>
internal sealed class RoomsBenchmark : IBenchmark
{
    private const int Rooms = 30;

    /// <summary>Long enough for new rounds and rematches, whose arena builds are the longest frames.</summary>
    private const float MeasuredSeconds = 60;

    public string Name => "rooms";

    public void Run(Action<string, double> report)
    {
        using var bench = new OnlineBench();
        List<ChildProcess> servers = [];
        List<BareClient> clients = [];
        for (var room = 0; room < Rooms; room++)
        {
            var port = FreePorts.Take();
            var options = bench.ServerOptions(port, Modes.All[room % Modes.All.Length], Levels.All[room % Levels.All.Length]);
            servers.Add(bench.Keep(MeteredGame.Start(options)));
            servers[room].Await(OnlineBench.ListeningLine);
            clients.Add(BareClient.Join(port));
            bench.PlayUntil(() => clients[^1].IsSpawned);
        }

        bench.PlayUntil(() => clients.All(client => client.IsPlaying));
        foreach (var server in servers) MeteredGame.TakeFrames(server);
        bench.Play(MeasuredSeconds);
        bench.Verify(clients);

        var frames = servers.ConvertAll(MeteredGame.TakeFrames);
        report("rooms_late_frames_pct", 100.0 * frames.Sum(count => count.Late) / frames.Sum(count => count.All));
    }
}
