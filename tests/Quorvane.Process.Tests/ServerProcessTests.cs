using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Quorvane.Engine.Net;
using Quorvane.Rooms;

namespace Quorvane.Process.Tests;

/// <summary>The shipped program as a match server.</summary>
public sealed class ServerProcessTests : IDisposable
{
    /// <summary>More than the refusals that one address is answered at once, as on loopback they all come from one.</summary>
    private const int Joiners = RefusalBudget.Burst + 3;

    /// <summary>
    /// Far longer after its stop than the service waits to interrupt a server's close, and far shorter than its player waits for a
    /// server that has gone quiet.
    /// </summary>
    private static readonly TimeSpan InterruptSurelyCame = TimeSpan.FromSeconds(10);

    private readonly Stage _stage = new(Stage.RealTime);
    private readonly int _port = FreePorts.Take();

    public void Dispose() => _stage.Dispose();

    [Theory]
    [InlineData("727", 3, "Служба ждёт протокол 727, а эта сборка — 728: не та сборка сервера. Выход (код 3), порт не открываю.")]
    [InlineData("728", 4, "Не удалось открыть UDP-порт {0}. Выход (код 4).")]
    public void A_server_checks_its_protocol_first_and_its_port_next(string protocol, int exitCode, string error)
    {
        using var squatter = new UdpClient(new IPEndPoint(IPAddress.Loopback, _port));

        var server = _stage.RunGame([.. Stage.ServerOptions(_port, "duel"), "-qv-protocol", protocol]);

        Assert.Equal(exitCode, server.AwaitExit());
        Assert.Equal([$"[NET][SERVER] {string.Format(error, _port)}"], server.Errors);
    }

    [Fact]
    public void The_next_server_on_a_port_keeps_the_log_of_the_one_before_it_that_says_why_it_ended()
    {
        var squatter = new UdpClient(new IPEndPoint(IPAddress.Loopback, _port));
        var failed = _stage.RunGame(Stage.ServerOptions(_port, "duel"));
        Assert.Equal(4, failed.AwaitExit());
        squatter.Dispose();

        var next = _stage.RunGameIn(failed.DataFolder, Stage.ServerOptions(_port, "duel"));
        next.Await($"Слушаю UDP {_port}");
        var port = Path.Combine(failed.DataFolder, "servers", $"{_port}");
        var (log, earlierLog) = (Path.Combine(port, "device-log.txt"), Path.Combine(port, "device-log.previous.txt"));
        _stage.Until(() => File.Exists(earlierLog) && File.Exists(log));
        next.Terminate();
        Assert.Equal(0, next.AwaitExit());

        Assert.Contains($"Не удалось открыть UDP-порт {_port}. Выход (код 4).", File.ReadAllText(earlierLog));
        Assert.Contains($"Слушаю UDP {_port}", File.ReadAllText(log));
    }

    [Fact]
    public void A_server_killed_in_mid_match_leaves_the_player_a_reason_and_a_working_menu()
    {
        var player = _stage.AddPlayer(PuppetGame.ModelsOption);
        var server = PlayOnNewServer(player);

        server.Kill();
        _stage.Until(() => player.State.Phase == NetLobby.Phase.Failed);

        Assert.Contains("Связь потеряна", player.Texts());
        _stage.Until(() => player.State is { Panel: "Main", IsOnline: false });
        player.Click("FriendButton");
        PlayOnNewServer(player);
        _stage.AssertNothingFailed();
    }

    [Fact]
    public void A_server_asked_twice_to_stop_still_tells_its_player_that_the_room_closes()
    {
        var player = _stage.AddPlayer();
        var server = PlayOnNewServer(player);

        // A terminal's Ctrl+C or a service manager reaches the server beside its room service, which then stops it as well.
        server.Terminate();
        server.Await("Завершаюсь: просят завершиться");
        server.Terminate();

        Assert.Equal(0, _stage.PlayUntilExit(server));
        _stage.Until(() => player.State.Phase == NetLobby.Phase.Failed);
        Assert.Contains("Сервер закрывает комнату.", player.Texts());
        _stage.AssertNothingFailed();
    }

    [Theory]
    // A terminal's signal reaches the server beside its room service, which then stops it as well.
    [InlineData("Terminate Terminate")]
    [InlineData("Hangup Terminate")]
    [InlineData("Quit Terminate")]
    // The shell and the kernel may each pass the hangup of a closed terminal on.
    [InlineData("Hangup Hangup")]
    public void A_server_stopped_by_a_host_or_a_terminal_tells_its_player_that_the_room_closes(string signals)
    {
        using var silentService = new SilentService();
        var player = _stage.AddPlayer();
        var server = PlayOnNewServer(player, silentService.Url);

        StopBy(server, signals);

        Assert.Equal(0, _stage.PlayUntilExit(server));
        _stage.Until(() => player.State.Phase == NetLobby.Phase.Failed);
        Assert.Contains("Сервер закрывает комнату.", player.Texts());
        _stage.AssertNothingFailed();
    }

    [Theory]
    [InlineData("Terminate Interrupt", 128 + (int)UnixSignal.Interrupt)]
    [InlineData("Hangup Quit", 128 + (int)UnixSignal.Quit)]
    public void A_closing_server_ends_at_once_on_a_second_ctrl_c_or_ctrl_backslash(string signals, int exitCode)
    {
        using var silentService = new SilentService();
        var server = RunServer(_port, silentService.Url);

        StopBy(server, signals);

        Assert.Equal(exitCode, server.AwaitExit());
    }

    [Theory]
    // Time for its whole close, of which its last report to a service that does not answer it spends three seconds in waiting,
    // however busy the machine.
    [InlineData(60f, 0)]
    // Half that time: the service interrupts the close in its middle; it ends at once, and would be killed only if it did not end
    // even so.
    [InlineData(NetServerRunner.LongestCloseSeconds / 2, 128 + (int)UnixSignal.Interrupt)]
    public void A_server_that_its_service_stops_tells_its_player_that_the_room_closes_however_long_its_close_takes(
        float graceSeconds, int exitCode)
    {
        using var service = new HoldingService();
        var launcher = new ProcessLauncher(TimeSpan.FromSeconds(graceSeconds), Stage.LongestStop);
        var player = _stage.AddPlayer();
        using var stop = new CancellationTokenSource();
        // Its files go among the player's, which the test takes away, and not into this machine's own data folder.
        var server = launcher.RunAsync(
            [.. Stage.ServerOptions(_port, "duel"), "-qv-report", service.Url],
            new Dictionary<string, string> { ["QUORVANE_DATA"] = player.Process.DataFolder },
            stop.Token);
        ProcessHandle process;
        try
        {
            _stage.Until(() => !FreePorts.IsFree(_port));
            PlayOn(_port, player);
            process = new ProcessHandle(OursStartedWith(service.Url));
        }
        finally
        {
            stop.Cancel();
        }

        using (process)
        {
            if (exitCode != 0) HoldTheCloseUntilInterrupted(process, service);
        }

        Assert.Equal(exitCode, _stage.PlayUntilDone(server));
        _stage.Until(() => player.State.Phase == NetLobby.Phase.Failed);
        Assert.Contains("Сервер закрывает комнату.", player.Texts());
    }

    [Fact]
    public void A_closing_room_refuses_the_players_who_join_in_its_farewell_with_the_reason_that_it_closes()
    {
        // Its close waits for the answer to its last report, which the service holds until every joiner has been turned away.
        using var service = new HoldingService();
        var server = RunServer(_port, service.Url, "ffa5");
        var seated = _stage.AddPlayer();
        seated.JoinBy(Stage.Address(_port));
        _stage.Until(() => seated.State is { Panel: "Room", Humans: 1 });
        var joiners = Enumerable.Range(0, Joiners).Select(_ => _stage.AddPlayer()).ToList();
        foreach (var joiner in joiners)
        {
            joiner.Click("JoinRoom");
            joiner.Type(Stage.Address(_port));
        }

        server.Terminate();
        service.AwaitHeld();

        // All at once, while the room closes.
        foreach (var joiner in joiners) joiner.Begin("click Join/Join");
        foreach (var joiner in joiners) joiner.Finish();
        foreach (var joiner in joiners) _stage.Until(() => joiner.State.Phase == NetLobby.Phase.Failed);
        service.Release();

        Assert.Equal(0, _stage.PlayUntilExit(server));
        _stage.Until(() => seated.State.Phase == NetLobby.Phase.Failed);
        foreach (var player in joiners.Prepend(seated))
            Assert.True(player.Texts().Contains(NetErrors.ServerClosing), string.Join(" | ", player.Texts()));

        Assert.Contains(server.Output, line => line.Contains("отвергнут: комната закрывается — Сервер закрывает комнату."));
        _stage.AssertNothingFailed();
    }

    [Fact]
    public void The_shipped_test_client_joins_starts_plays_and_leaves_without_a_window()
    {
        // The client is the slower to start, and a server waits for its first player only so long.
        var addressFile = Path.GetTempFileName();
        try
        {
            var client = _stage.RunGame(
                "--no-window", "-qv-join-file", addressFile, "-qv-hero", "scorpion", "-qv-bot", "-qv-start", "0", "-qv-leave-after", "6");
            client.Await("[NET][STATUS]");
            var server = _stage.RunServer(_port, "duo");
            File.WriteAllText(addressFile, Stage.Address(_port));

            client.Await("Старт матча: meadow, duo, участников 4");
            client.Await("Выхожу в меню посреди матча");
            server.Await("отключился — за него играет бот");

            foreach (var process in (ChildProcess[])[client, server])
            {
                process.Terminate();
                Assert.Equal(0, process.AwaitExit());
            }

            _stage.AssertNothingFailed();
        }
        finally
        {
            File.Delete(addressFile);
        }
    }

    /// <summary>
    /// Sends the first signal, and the others while the server is closing: its last report to a service that never answers holds
    /// it for a while before it says goodbye.
    /// </summary>
    private static void StopBy(ChildProcess server, string signals)
    {
        var (first, more) = (Enum.Parse<UnixSignal>(signals.Split(' ')[0]), signals.Split(' ')[1..].Select(Enum.Parse<UnixSignal>));
        server.Send(first);
        server.Await("Завершаюсь: просят завершиться");
        foreach (var signal in more) server.Send(signal);
    }

    /// <summary>
    /// Holds the server still from the moment that its close waits for its last report until the service's interrupt has come to it,
    /// as a machine that is swapping would, so that a close which began in time is still going on when the interrupt comes, however
    /// late the service's timer fires on a busy machine: its report, which waits out its time-out, and then its farewell are before
    /// it. A server that took so long to begin its close that the interrupt came first is let go once that must have been so.
    /// </summary>
    private void HoldTheCloseUntilInterrupted(ProcessHandle server, HoldingService service)
    {
        var sinceStop = Stopwatch.StartNew();
        service.AwaitHeld();
        if (!server.TrySend(UnixSignal.Stop)) return;
        try
        {
            _stage.PlayUntil(
                () => ChildProcess.IsSignalPendingIn(server.Id, UnixSignal.Interrupt) || sinceStop.Elapsed > InterruptSurelyCame,
                "The service interrupts the close");
        }
        finally
        {
            server.TrySend(UnixSignal.Continue);
        }
    }

    /// <summary>The one process that this one started with that argument, and that runs.</summary>
    private static int OursStartedWith(string argument)
    {
        bool StartedWith(int id)
        {
            try
            {
                return File.ReadAllText($"/proc/{id}/cmdline").Split('\0').Contains(argument);
            }
            catch (IOException)
            {
                // Ended meanwhile.
                return false;
            }
        }

        return ChildProcess.ChildrenOf(Environment.ProcessId).Single(StartedWith);
    }

    /// <summary>A server that a test sends a terminal's signals, the hangup among them, as a terminal starts it.</summary>
    private ChildProcess RunServer(int port, string? reportUrl, string mode = "duel")
    {
        var server = _stage.RunGameInGroupOfItsOwn(
            [.. Stage.ServerOptions(port, mode), .. reportUrl is null ? [] : (string[])["-qv-report", reportUrl]]);
        _stage.PlayUntilSaid(server, $"Слушаю UDP {port}");
        return server;
    }

    private ChildProcess PlayOnNewServer(Peer player, string? reportUrl = null)
    {
        var port = FreePorts.Take();
        var server = RunServer(port, reportUrl);
        PlayOn(port, player);
        return server;
    }

    private void PlayOn(int port, Peer player)
    {
        player.JoinBy(Stage.Address(port));
        _stage.Until(() => player.State is { Panel: "Room", IsHost: true });
        player.Click("Start");
        _stage.Until(() => player.State is { IsOnline: true, IsFighting: true });
    }
}
