namespace Quorvane.Process.Tests;

/// <summary>A match server and its clients, each a process, in a match that has just begun. Bots' brains play for the clients.</summary>
internal sealed class PlayedMatch : IDisposable
{
    private const float SecondsBetweenChecks = 4;

    /// <summary>Metres: farther than a fighter gets without its client's poses.</summary>
    private const float Stroll = 3;

    private const int MaxHeldTicks = 3000;
    private const int MaxStateTries = 90;

    /// <param name="heroes">One for each client. The first client is the host, and has models and effects.</param>
    public PlayedMatch(string mode, string level, bool overBadLines, params string[] heroes)
    {
        try
        {
            Server = Stage.AddPeer(Stage.ServerOptions(Port, mode, level));
            foreach (var hero in heroes) Seat(hero, overBadLines ? Stage.AddBadLine(Port).Port : Port);
            Stage.Until(() => Clients.All(client => client.State.Humans == heroes.Length));
            Clients[0].Click("Start");
            Stage.Until(() => Clients.All(client => client.State.IsFighting));
            AssertAgreement();
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    public Stage Stage { get; } = new(Stage.Fast);

    public int Port { get; } = FreePorts.Take();

    public Peer Server { get; }

    /// <summary>A test takes out the ones that it has put an end to.</summary>
    public List<Peer> Clients { get; } = [];

    /// <summary>The server's picture at each moment at which all were found to agree.</summary>
    public List<FieldView> Agreed { get; } = [];

    /// <summary>Plays on until everyone has the result, comparing the peers every few seconds; answers the last picture.</summary>
    public FieldView PlayToTheEnd()
    {
        var (round, rounds, played) = (Server.State.Round, 1, 0f);
        while (!Clients.All(client => client.State.IsOver))
        {
            if (Server.State.Round != round) (round, rounds, played) = (Server.State.Round, rounds + 1, 0);
            if (rounds > Stage.MostRounds) Stage.Fail($"The match has had {Stage.MostRounds} rounds and does not end.");
            if (played > Stage.LongestRound) Stage.Fail($"Round {round} does not end.");
            Stage.Play(SecondsBetweenChecks);
            played += SecondsBetweenChecks;
            AssertAgreement();
        }

        return AssertAgreement();
    }

    /// <summary>Stops time until what is under way has arrived, and compares. Answers the server's picture.</summary>
    public FieldView AssertAgreement()
    {
        for (var tries = 1; ; tries++)
        {
            AwaitEvents();
            var differences = Differences(Agreement.OnStates);
            if (differences.Count == 0) break;
            if (tries == MaxStateTries) Stage.Fail(string.Join('\n', differences));
            Stage.Tick();
        }

        Agreed.Add(Server.Field());
        return Agreed[^1];
    }

    /// <summary>Agreement is cheap where nothing happens.</summary>
    public void AssertThatItWasAFight()
    {
        var opening = Agreed[0];
        var healths = Agreed.SelectMany(seen => seen.Fighters).Select(fighter => fighter.Health).Distinct();
        Assert.True(healths.Count() > opening.Fighters.Length + 1, "Nobody was seen wounded.");
        Assert.Contains(Agreed, seen => opening.Blocks.Except(seen.Blocks).Any());
        Assert.All(Stage.Lines, line => Assert.NotEqual(0, line.Lost));
        foreach (var slot in Clients.Select(client => client.State.Slot))
            Assert.Contains(Agreed, seen => !seen.Fighters[slot].IsBot && seen.Fighters[slot].DistanceTo(opening.Fighters[slot]) > Stroll);
    }

    public void Dispose() => Stage.Dispose();

    private void Seat(string hero, int port)
    {
        string[] looks = Clients.Count == 0 ? [PuppetGame.ModelsOption] : [];
        var client = Stage.AddPeer(["-qv-join", Stage.Address(port), "-qv-hero", hero, "-qv-bot", .. looks]);
        Clients.Add(client);
        Stage.Until(() => client.State.Humans == Clients.Count);
    }

    private void AwaitEvents()
    {
        var delay = Stage.Lines.Count > 0 ? BadLine.LongestDelay : 0;
        for (var held = 0; held <= delay; held++) Stage.Hold();
        for (var held = 0; Differences(Agreement.OnEvents) is { Count: > 0 } differences; held++)
        {
            if (held == MaxHeldTicks) Stage.Fail(string.Join('\n', differences));
            Stage.Hold();
        }
    }

    private List<string> Differences(Func<FieldView, FieldView, IEnumerable<string>> compare)
    {
        var truth = Server.Field();
        return [.. Clients.SelectMany(client => compare(truth, client.Field()))];
    }
}
