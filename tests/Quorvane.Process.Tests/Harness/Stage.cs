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
    /// <summary>Fast, while a repeated packet is still not much later than it would be in real time.</summary>
    public const int Fast = 8;

    public const int RealTime = 1;

    /// <summary>
    /// Seconds of an online match at most. Nothing but the fog of a team round bounds a round, and a drawn one is played again, so
    /// how long a match lasts is up to its bots; the server closes its room after this long whatever happens.
    /// </summary>
    public const float LongestMatch = RoomLifetime.LifetimeSeconds;

    private const string PeerProgram = "Quorvane.TestPeer";

    private readonly List<ChildProcess> _processes = [];
    private readonly List<Peer> _peers = [];
    private readonly List<BadLine> _lines = [];
    private readonly Stopwatch _sinceTick = Stopwatch.StartNew();

    public IReadOnlyList<BadLine> Lines => _lines;

    private IEnumerable<Peer> LivePeers => _peers.Where(peer => !peer.Process.HasExited);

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
        server.Await($"Слушаю UDP {port}");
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
        _peers.Add(new Peer(process));
        Tick();
        return _peers[^1];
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
        if (outputTo is null) service.Await("Application started");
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

    private void Everyone(string command)
    {
        var early = TimeSpan.FromSeconds(PuppetGame.TickSeconds / speed) - _sinceTick.Elapsed;
        if (early > TimeSpan.Zero) Thread.Sleep(early);
        _sinceTick.Restart();

        var peers = LivePeers.ToList();
        foreach (var peer in peers) peer.Begin(command);
        foreach (var peer in peers) peer.Finish();
        foreach (var line in _lines) line.Tick();
    }
}
