using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Runtime.CompilerServices;

namespace Quorvane.Process.Tests;

/// <summary>
/// A test's processes and relays. Its peers take each tick together, so their time stands still while the machine is busy with
/// something else, and no watchdog of the game can fire for that reason. Disposing it ends every process.
/// </summary>
/// <param name="speed">
/// At most this many times faster than the wall clock, by which the transport repeats lost packets. Beside the shipped server, 1.
/// </param>
internal sealed class Stage(int speed) : IDisposable
{
    /// <summary>
    /// The tests block the pool's threads while they tick, and run side by side, so that the pool would add threads only slowly
    /// while the timers of a launcher or the answers of a staged service wait for one.
    /// </summary>
    static Stage() => ThreadPool.SetMinThreads(256, 256);

    /// <summary>Fast, while a repeated packet is still not much later than it would be in real time.</summary>
    public const int Fast = 8;

    public const int RealTime = 1;

    /// <summary>
    /// Rounds of an online match at most: until one side has won three, and a drawn round is played again, of which a few are
    /// allowed for.
    /// </summary>
    public const int MostRounds = 2 * 3 - 1 + 3;

    /// <summary>
    /// The fight in the fog's last circle, which is a few metres across, so that no fighter there is out of a bot's reach; and the
    /// pauses before and after a round.
    /// </summary>
    private const float LastFightSeconds = 60;

    /// <summary>
    /// Seconds of a round at most, by the game's clock. The fog of a team round comes after a fixed time, that of a survival at
    /// once, and each closes in on its schedule; then comes the last fight.
    /// </summary>
    public static readonly float LongestRound = FogRules.TeamRoundSeconds + Modes.All.Max(FogCloseSeconds) + LastFightSeconds;

    private const string PeerProgram = "Quorvane.TestPeer";

    /// <summary>Only a process that hangs takes this long to end once it is told to end at once, however busy the machine.</summary>
    public static readonly TimeSpan LongestStop = TimeSpan.FromSeconds(30);

    private readonly List<ChildProcess> _processes = [];
    private readonly List<Peer> _peers = [];
    private readonly List<BadLine> _lines = [];
    private readonly Stopwatch _sinceTick = Stopwatch.StartNew();

    public IReadOnlyList<BadLine> Lines => _lines;

    private IEnumerable<Peer> LivePeers => _peers.Where(peer => !peer.Process.HasExited);

    private TimeSpan TickTime => TimeSpan.FromSeconds(PuppetGame.TickSeconds / speed);

    private string WhileWaiting => speed == RealTime ? "tick" : "hold";

    public static string Address(int port) => $"127.0.0.1:{port}";

    public static string[] ServerOptions(int port, string mode, string level = "meadow") =>
        ["-qv-server", "-qv-headless", "-qv-port", $"{port}", "-qv-mode", mode, "-qv-level", level];

    /// <summary>The shipped program, on its own clock.</summary>
    public ChildProcess RunGame(params string[] options) => Run("Quorvane", options);

    /// <summary>
    /// The shipped program in a process group of its own, as a terminal starts it, with the terminal's signals at their defaults: the
    /// hangup of the terminal of whoever runs the tests cannot reach it.
    /// </summary>
    public ChildProcess RunGameInGroupOfItsOwn(params string[] options) => Run("Quorvane", options, inGroupOfItsOwn: true);

    /// <summary>The shipped program on another's data folder, which stays when it ends.</summary>
    public ChildProcess RunGameIn(string dataFolder, params string[] options) => Run("Quorvane", options, dataFolder);

    /// <summary>The shipped match server, once it listens.</summary>
    public ChildProcess RunServer(int port, string mode)
    {
        var server = RunGame(ServerOptions(port, mode));
        PlayUntilSaid(server, $"Слушаю UDP {port}");
        return server;
    }

    /// <summary>The shipped room service, once it listens.</summary>
    public ChildProcess RunService(int port, int firstRoomPort, int rooms, params string[] options) =>
        StartService(port, firstRoomPort, rooms, options, inGroupOfItsOwn: false);

    /// <summary>The shipped room service, once it listens, in a process group of its own as a terminal starts it.</summary>
    public ChildProcess RunServiceInGroupOfItsOwn(int port, int firstRoomPort, int rooms) =>
        StartService(port, firstRoomPort, rooms, [], inGroupOfItsOwn: true);

    /// <summary>
    /// The shipped room service, once it listens, in a process group of its own as a script that a terminal runs has, and started to
    /// ignore those signals, as that script's `&amp;` starts it: "INT,QUIT", or "HUP,INT,QUIT" under nohup.
    /// </summary>
    public ChildProcess RunServiceIgnoring(string signals, int port, int firstRoomPort, int rooms) =>
        StartService(port, firstRoomPort, rooms, [], inGroupOfItsOwn: true, startedIgnoring: signals);

    /// <summary>
    /// The shipped room service in a process group of its own, once it takes connections, with all that it and its servers write
    /// going to that file.
    /// </summary>
    public ChildProcess RunServiceWritingTo(string outputTo, int port, int firstRoomPort, int rooms) =>
        StartService(port, firstRoomPort, rooms, [], inGroupOfItsOwn: true, outputTo);

    /// <summary>The shipped room service with those options alone, with all that it writes going to that file; nothing is awaited.</summary>
    public ChildProcess StartServiceWritingTo(string outputTo, params string[] options) => Run("Quorvane.Rooms", options, outputTo: outputTo);

    /// <summary>The game on the stage's clock.</summary>
    public Peer AddPeer(params string[] options) => Enlist(Run(PeerProgram, options));

    /// <summary>Kills a peer, so that it can save nothing on its way out, and starts the game again from the same data folder.</summary>
    public Peer Restart(Peer peer, params string[] options)
    {
        peer.Process.Kill();
        return Enlist(Run(PeerProgram, options, peer.Process.DataFolder));
    }

    /// <summary>A peer that has clicked its way to the hub of online play.</summary>
    public Peer AddPlayer(params string[] options)
    {
        var player = AddPeer(options);
        player.Click("FriendButton");
        return player;
    }

    public BadLine AddBadLine(int serverPort)
    {
        _lines.Add(new BadLine(serverPort, seed: _lines.Count));
        return _lines[^1];
    }

    public void Tick() => Everyone("tick");

    /// <summary>A tick in which datagrams travel but no time passes.</summary>
    public void Hold() => Everyone("hold");

    public void Play(float seconds)
    {
        for (var left = seconds; left > 0; left -= PuppetGame.TickSeconds) Tick();
    }

    /// <summary>Ticks until the condition holds, and fails when it does not within that many of the peers' seconds.</summary>
    public void Until(Func<bool> condition, float seconds = 60, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (var left = seconds; !condition(); left -= PuppetGame.TickSeconds)
        {
            if (left <= 0) Fail($"Not within {seconds} s: {what}");
            Tick();
        }
    }

    /// <summary>
    /// Waits for a process to end while the peers play on, as the players' games would: a peer that read nothing meanwhile could
    /// lose what its server says last, and a server gives up on a player who sends nothing. Answers its exit code.
    /// </summary>
    public int PlayUntilExit(ChildProcess process)
    {
        PlayUntil(() => process.HasExited, "The process ends");
        return process.AwaitExit();
    }

    /// <summary>Waits in the same way for what a task answers.</summary>
    public T PlayUntilDone<T>(Task<T> task)
    {
        PlayUntil(() => task.IsCompleted, "The task ends");
        return task.GetAwaiter().GetResult();
    }

    /// <summary>Waits in the same way until a process has said that text so many times, and answers the last of them.</summary>
    public string PlayUntilSaid(ChildProcess process, string text, int times = 1)
    {
        bool Said() => process.Output.Count(line => line.Contains(text, StringComparison.Ordinal)) >= times;
        PlayUntil(() => Said() || process.HasExited, $"«{text}» × {times}");
        if (!Said()) Fail($"It ended without saying «{text}» × {times}.");
        return process.Output.Last(line => line.Contains(text, StringComparison.Ordinal));
    }

    /// <summary>
    /// Ticks until the condition holds, which it does once a match has ended, and fails on a round that takes longer than any can,
    /// or on more rounds than a match has. The watcher's round tells one round from the next.
    /// </summary>
    public void UntilTheMatchEnds(Func<bool> ended, Peer watcher)
    {
        for (var rounds = 1; !ended(); rounds++)
        {
            if (rounds > MostRounds) Fail($"The match has had {MostRounds} rounds and does not end.");
            var round = watcher.State.Round;
            Until(() => ended() || watcher.State.Round != round, LongestRound, $"Round {round} ends");
        }
    }

    /// <summary>Ticks until what a process does on the wall clock has happened; only one that hangs takes minutes.</summary>
    public void PlayUntil(Func<bool> condition, string what)
    {
        for (var waited = Stopwatch.StartNew(); !condition(); Tick())
            if (waited.Elapsed > Peer.Patience) Fail($"Not within {Peer.Patience.TotalMinutes} minutes: {what}");
    }

    /// <summary>Fails with the last words of every process.</summary>
    public void Fail(string why) => Assert.Fail(
        string.Join("\n-----\n", [why, .. _peers.Select(peer => $"{peer.State}"), .. _processes.Select(process => process.Tail)]));

    public void AssertNothingFailed()
    {
        var errors = _processes.SelectMany(process => process.Errors).ToList();
        Assert.True(errors.Count == 0, string.Join('\n', errors.Take(40)));
    }

    public void Dispose()
    {
        foreach (var process in _processes) process.Dispose();
        foreach (var line in _lines) line.Dispose();
    }

    private Peer Enlist(ChildProcess process)
    {
        var newcomer = new Peer(process, GoOnWithout);
        newcomer.AwaitStart();
        _peers.Add(newcomer);
        Tick();
        return newcomer;
    }

    /// <summary>
    /// While one peer takes long over a command, as a start does on a busy machine, the others go on, so that no link between them
    /// times out by the wall clock: beside the shipped server they play on as the players' games would, and else they hold, their
    /// time standing still with the busy one's while datagrams travel.
    /// </summary>
    private void GoOnWithout(Peer busy) => Everyone(WhileWaiting, except: busy);

    /// <summary>How long the fog of a match of that mode takes to close in, in a team round once it has come.</summary>
    private static float FogCloseSeconds(ModeDef mode)
    {
        var plan = new MapPlan { level = Levels.Meadow, mode = mode };
        var (teams, survival) = (SafeZone.ForTeams(plan), SafeZone.For(plan));
        return MathF.Max(teams.hold + teams.shrink, survival.hold + survival.shrink);
    }

    private static void AwaitListener(ChildProcess service, int port)
    {
        var waited = Stopwatch.StartNew();
        while (true)
        {
            try
            {
                using var probe = new TcpClient(IPAddress.Loopback.ToString(), port);
                return;
            }
            catch (SocketException) when (!service.HasExited && waited.Elapsed < TimeSpan.FromMinutes(1))
            {
                Thread.Sleep(100);
            }
        }
    }

    private ChildProcess StartService(
        int port, int firstRoomPort, int rooms, string[] options, bool inGroupOfItsOwn, string? outputTo = null, string? startedIgnoring = null)
    {
        string[] ports = ["--Port", $"{port}", "--FirstRoomPort", $"{firstRoomPort}", "--MaxRooms", $"{rooms}"];
        var service = Run(
            "Quorvane.Rooms",
            [.. ports, "--LoopbackOnly", "true", .. options],
            inGroupOfItsOwn: inGroupOfItsOwn,
            outputTo: outputTo,
            startedIgnoring: startedIgnoring);
        // The players play on while it starts, as they would beside a service that a host starts anew.
        if (outputTo is null) PlayUntilSaid(service, "Application started");
        else AwaitListener(service, port);
        return service;
    }

    private ChildProcess Run(
        string program,
        string[] options,
        string? dataFolder = null,
        bool inGroupOfItsOwn = false,
        string? outputTo = null,
        string? startedIgnoring = null)
    {
        // The tests send the terminal's signals, so those do what they do at a terminal, however the tests were started.
        _processes.Add(new ChildProcess(
            program,
            options,
            dataFolder: dataFolder,
            inGroupOfItsOwn: inGroupOfItsOwn,
            withTerminalSignals: true,
            startedIgnoring: startedIgnoring,
            outputTo: outputTo));
        return _processes[^1];
    }

    private void Everyone(string command, Peer? except = null)
    {
        var early = TickTime - _sinceTick.Elapsed;
        if (early > TimeSpan.Zero) Thread.Sleep(early);
        _sinceTick.Restart();

        var outstanding = LivePeers.Where(peer => peer != except).ToList();
        foreach (var peer in outstanding) peer.Begin(command);
        List<Peer> answered = [];
        for (var waited = Stopwatch.StartNew(); outstanding.Count > 0;)
        {
            foreach (var peer in outstanding.Where(peer => peer.Answers(TimeSpan.Zero)).ToList())
            {
                peer.Finish();
                outstanding.Remove(peer);
                answered.Add(peer);
            }

            // One that takes long, as a peer that builds a match on a busy machine, lets those that have answered go on meanwhile.
            if (outstanding.Count == 0) break;
            if (waited.Elapsed > Peer.Patience) Fail($"Not answered within {Peer.Patience.TotalMinutes} minutes: {command}");
            if (!outstanding[0].Answers(TickTime) && waited.Elapsed > Peer.HoldAfter) GoOn(answered);
        }

        foreach (var line in _lines) line.Tick();
    }

    private void GoOn(List<Peer> peers)
    {
        foreach (var peer in peers) peer.Begin(WhileWaiting);
        foreach (var peer in peers) peer.Finish();
    }
}
