using System.Diagnostics;
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Quorvane.Process.Tests;

/// <summary>How the shipped service's rooms end when the service is stopped, and that they do not end when it only stalls.</summary>
public sealed class RoomStopTests : IDisposable
{
    private const int Rooms = 3;

    /// <summary>Longer than a room waits for a service that answers nothing before it closes.</summary>
    private const float PastLossSeconds = ServiceContact.LostAfterSeconds + 15;

    /// <summary>Shorter than the service's default, so that a test can freeze it for longer without a match ending meanwhile.</summary>
    private const int MaxSilenceSeconds = 15;

    private const string Farewell = "Сервер закрывает комнату.";

    /// <summary>The least that a pipe holds: a page.</summary>
    private const int OutputPipeBytes = 4096;

    /// <summary>
    /// So long a request in hand holds the web server's stop: far longer than the rooms take to close however busy the machine, and
    /// than a test waits for the players to be told.
    /// </summary>
    private const int HeldDrainSeconds = 600;

    /// <summary>Far longer than the players wait for a server that has gone quiet.</summary>
    private static readonly TimeSpan UnreadTime = TimeSpan.FromSeconds(40);

    /// <summary>What a container's stop gives a process between its SIGTERM and its SIGKILL.</summary>
    private static readonly TimeSpan ContainerStopLimit = TimeSpan.FromSeconds(10);

    private readonly Stage _stage = new(Stage.RealTime);
    private readonly int _servicePort = FreePorts.Take();
    private readonly int _firstRoomPort = FreePorts.Take(Rooms);

    private readonly string _folder = Directory.CreateTempSubdirectory("quorvane-log-").FullName;

    public void Dispose()
    {
        _stage.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void Stopping_the_service_tells_the_players_of_a_waiting_room_a_team_match_and_a_survival_that_their_room_closes()
    {
        var service = RunService();
        var (waiter, teamPlayer, survivor) = (AddPlayer(), AddPlayer(), AddPlayer());
        Create(waiter, "duo");
        foreach (var (fighter, mode) in new[] { (teamPlayer, "duo"), (survivor, "ffa5") })
        {
            Create(fighter, mode);
            AwaitSeat(fighter);
            fighter.Click("Start");
        }

        AwaitSeat(waiter);
        _stage.Until(() => teamPlayer.State.IsFighting && survivor.State.IsFighting);

        service.Terminate();
        Assert.Equal(0, _stage.PlayUntilExit(service));

        Assert.All(Enumerable.Range(_firstRoomPort, Rooms), port => Assert.True(FreePorts.IsFree(port)));
        foreach (var player in (Peer[])[waiter, teamPlayer, survivor])
        {
            _stage.Until(() => player.State.Phase == NetLobby.Phase.Failed);
            Assert.Contains(Farewell, player.Texts());
        }

        _stage.AssertNothingFailed();
    }

    [Theory]
    // The terminal that runs it is closed, or its SSH session lost.
    [InlineData("Hangup", true)]
    [InlineData("Hangup", false)]
    // Ctrl+\ at that terminal.
    [InlineData("Quit", true)]
    // Ctrl+C, or Ctrl+\, pressed twice in quick succession: the second ends the servers at once, but after their goodbye.
    [InlineData("Interrupt Interrupt", true)]
    [InlineData("Quit Quit", true)]
    public void A_service_stopped_by_its_terminal_tells_the_players_of_a_waiting_room_and_a_match_that_their_room_closes(
        string signals, bool toGroup)
    {
        var service = _stage.RunServiceInGroupOfItsOwn(_servicePort, _firstRoomPort, Rooms);
        var (waiter, fighter) = SeatAWaiterAndAFighterInPlay();

        var sent = signals.Split(' ').Select(Enum.Parse<UnixSignal>).ToList();
        for (var i = 0; i < sent.Count; i++)
        {
            if (i > 0) AwaitTaken(service);
            if (toGroup) service.SendToGroup(sent[i]);
            else service.Send(sent[i]);
        }

        // Ended by the second key, in the middle of their close, and not by its end.
        if (sent.Count > 1) _stage.PlayUntilSaid(service, $"the server exited with code {128 + (int)sent[^1]}", times: 2);
        AssertEndedWithNothingLeftAndTold(service, waiter, fighter);
    }

    [Theory]
    // Started with `&` by a script.
    [InlineData("INT,QUIT", "", "Hangup Interrupt Quit Terminate")]
    // And under nohup there, whose closed terminal is meant to stop nothing.
    [InlineData("HUP,INT,QUIT", "Hangup", "Interrupt Quit Terminate")]
    public void A_service_started_in_a_scripts_background_gives_its_servers_the_signals_of_their_stop_and_its_stop_tells_every_player(
        string ignoredAtStart, string ignoredByServers, string handledByServers)
    {
        var service = _stage.RunServiceIgnoring(ignoredAtStart, _servicePort, _firstRoomPort, Rooms);
        var (waiter, fighter) = SeatAWaiterAndAFighterInPlay();

        var servers = service.ChildIds.Where(IsServer).ToArray();
        Assert.Equal(2, servers.Length);
        foreach (var server in servers)
        {
            Assert.Equal((ignoredByServers, handledByServers), (SignalsIn(server, "SigIgn"), SignalsIn(server, "SigCgt")));
        }

        service.Terminate();
        AssertEndedWithNothingLeftAndTold(service, waiter, fighter);
    }

    [Fact]
    public void A_service_whose_output_nobody_reads_plays_on_and_its_stop_tells_every_player_that_their_room_closes()
    {
        using var pipe = new UnreadPipe(OutputPipeBytes);
        var service = _stage.RunServiceWritingTo(pipe.Path, _servicePort, _firstRoomPort, Rooms);
        var (waiter, fighter) = SeatAWaiterAndAFighterInPlay();

        PlayFor(UnreadTime);
        if ((fighter.State.Phase, waiter.State.Panel) != (NetLobby.Phase.InMatch, "Room"))
            _stage.Fail("The rooms did not play on while nobody read the output.");

        service.Terminate();
        AssertEndedWithNothingLeftAndTold(service, pipe, waiter, fighter);
    }

    /// <summary>
    /// A container's stop that kills the service while its servers close, as its limit runs out: the servers' goodbyes to their
    /// players, written after the service has gone, reach the host's log all the same.
    /// </summary>
    [Fact]
    public void A_service_killed_while_its_servers_say_goodbye_leaves_their_goodbyes_in_the_hosts_log()
    {
        var log = Path.Combine(_folder, "log");
        var service = _stage.RunServiceWritingTo(log, _servicePort, _firstRoomPort, Rooms);
        var (waiter, fighter) = SeatAWaiterAndAFighterInPlay();

        service.Terminate();
        _stage.Until(() => Count(log, "Завершаюсь") == 2);
        service.Crash();
        _stage.Until(() => IsTold(waiter) && IsTold(fighter));
        _stage.Until(() => !Directory.EnumerateDirectories("/proc").Any(process => IsServerIn(service.Id, process)));
        OpenFiles.AwaitClosed(log);

        Assert.Equal(2, Count(log, "Завершаюсь"));
        Assert.Equal(2, Count(log, "отключился: людей 0/"));
        _stage.AssertNothingFailed();
    }

    [Fact]
    public void A_request_cut_off_mid_way_holds_no_goodbye_and_the_web_server_still_answers_it_once_the_rooms_are_told()
    {
        var (service, waiter, fighter) = RunAWaiterAndAFighterInADuo("--DrainSeconds", $"{HeldDrainSeconds}");
        using var halfSent = CutARequestOff();

        service.Terminate();
        service.Terminate();
        // The service tells its servers to close, and so to say their goodbyes, while its web server still holds the request.
        _stage.Until(() => IsTold(waiter) && IsTold(fighter));
        Assert.True(IsAnswered(halfSent), "The rooms closed only once the web server let go of the request");

        Assert.Equal(0, _stage.PlayUntilExit(service));
        AssertPortsFreeAndTold(waiter, fighter);
    }

    [Fact]
    public void A_request_cut_off_mid_way_and_never_finished_holds_the_stop_no_longer_than_a_container_gives_it()
    {
        var (service, waiter, fighter) = RunAWaiterAndAFighterInADuo();
        using var halfSent = CutARequestOff();

        var sinceStop = Stopwatch.StartNew();
        service.Terminate();
        service.Terminate();
        // Either has said goodbye on its way out, whether its close ended in its time or, on a busy machine, was cut short.
        _stage.PlayUntilSaid(service, "the server exited with code", times: 2);
        _stage.Until(() => IsTold(waiter) && IsTold(fighter), (float)ContainerStopLimit.TotalSeconds);
        KillAtTheLimit(service, sinceStop);

        Assert.Equal(0, service.AwaitExit());
        AssertPortsFreeAndTold(waiter, fighter);
    }

    [Fact]
    public void A_service_frozen_for_longer_than_its_silence_limit_lets_a_match_in_play_go_on()
    {
        var service = RunService("--MaxSilenceSeconds", $"{MaxSilenceSeconds}");
        var fighter = AddPlayer();
        Create(fighter, "duo");
        AwaitSeat(fighter);
        fighter.Click("Start");
        _stage.Until(() => fighter.State.IsFighting);

        service.Pause();
        PlayFor(TimeSpan.FromSeconds(MaxSilenceSeconds + 5));
        service.Resume();
        _stage.Play(10);

        Assert.Equal(NetLobby.Phase.InMatch, fighter.State.Phase);
        Assert.DoesNotContain(Farewell, fighter.Texts());
        Assert.Contains(service.Output, line => line.Contains("silence counts anew"));
        Assert.DoesNotContain(service.Output, line => line.Contains("no report for"));
        _stage.AssertNothingFailed();
    }

    [Fact]
    public void A_service_that_stalls_for_ten_seconds_keeps_its_rooms()
    {
        var service = RunService();
        var waiter = AddPlayer();
        Create(waiter, "duo");
        AwaitSeat(waiter);

        service.Pause();
        PlayFor(TimeSpan.FromSeconds(10));
        service.Resume();
        _stage.Play(PastLossSeconds);

        Assert.Equal(("Room", 1), (waiter.State.Panel, waiter.State.Humans));
        var late = AddPlayer();
        late.JoinBy(waiter.State.Code);
        _stage.Until(() => waiter.State.Humans == 2);
        _stage.AssertNothingFailed();
    }

    /// <summary>The service, with one player who waits in a duo's room and another who fights in one.</summary>
    private (ChildProcess Service, Peer Waiter, Peer Fighter) RunAWaiterAndAFighterInADuo(params string[] options)
    {
        var service = RunService(options);
        var (waiter, fighter) = (AddPlayer(), AddPlayer());
        Create(waiter, "duo");
        Create(fighter, "duo");
        AwaitSeat(fighter);
        fighter.Click("Start");
        AwaitSeat(waiter);
        _stage.Until(() => fighter.State.IsFighting);
        return (service, waiter, fighter);
    }

    /// <summary>A request to the service whose first line alone was sent.</summary>
    private TcpClient CutARequestOff()
    {
        var halfSent = new TcpClient($"{IPAddress.Loopback}", _servicePort) { ReceiveTimeout = 60_000 };
        halfSent.GetStream().Write(Encoding.ASCII.GetBytes("GET /v1/rooms?protocol=728 HTTP/1.1\r\n"));
        return halfSent;
    }

    /// <summary>One player waits in a room, another fights in a match.</summary>
    private (Peer Waiter, Peer Fighter) SeatAWaiterAndAFighterInPlay()
    {
        var (waiter, fighter) = (AddPlayer(), AddPlayer());
        Create(waiter, "duo");
        Create(fighter, "duel");
        AwaitSeat(fighter);
        fighter.Click("Start");
        AwaitSeat(waiter);
        _stage.Until(() => fighter.State.IsFighting);
        return (waiter, fighter);
    }

    /// <summary>
    /// The service in a group of its own has ended, none of its servers outlives it, and each player read the farewell. What writes
    /// out their lines ends once it has.
    /// </summary>
    private void AssertEndedWithNothingLeftAndTold(ChildProcess service, params Peer[] players) =>
        AssertEndedWithNothingLeftAndTold(service, output: null, players);

    /// <inheritdoc cref="AssertEndedWithNothingLeftAndTold(ChildProcess, Peer[])"/>
    /// <param name="output">Where the service wrote, which nobody read until then: once it is read, it holds each server's goodbye.</param>
    private void AssertEndedWithNothingLeftAndTold(ChildProcess service, UnreadPipe? output, params Peer[] players)
    {
        Assert.Equal(0, _stage.PlayUntilExit(service));
        Assert.False(Directory.EnumerateDirectories("/proc").Any(process => IsServerIn(service.Id, process)), "A server outlived its service.");
        if (output is not null)
        {
            var reading = Task.Run(() => Encoding.UTF8.GetString(output.ReadToEnd()));
            Assert.True(reading.Wait(Stage.LongestStop), "The service's output never came to its end.");
            Assert.Equal(2, reading.Result.Split('\n').Count(line => line.Contains("Завершаюсь", StringComparison.Ordinal)));
        }

        Assert.True(SpinWait.SpinUntil(() => service.IsGroupGone, Stage.LongestStop), "The service's output was never written out.");
        Assert.All(Enumerable.Range(_firstRoomPort, Rooms), port => Assert.True(FreePorts.IsFree(port)));
        foreach (var player in players)
        {
            _stage.Until(() => IsTold(player));
            Assert.Contains(Farewell, player.Texts());
        }

        _stage.AssertNothingFailed();
    }

    /// <summary>
    /// Waits until the service and each of its servers has taken the key last pressed, and no longer: the next then comes as a key of
    /// its own, where one pressed while the first still waited in a process would be lost in it, and while the servers still close,
    /// since each waits out its farewell after that.
    /// </summary>
    private static void AwaitTaken(ChildProcess service)
    {
        int[] group = [service.Id, .. service.ChildIds];
        if (!SpinWait.SpinUntil(() => !group.Any(id => ChildProcess.IsSignalPendingIn(id)), Stage.LongestStop))
            Assert.Fail("A process of the service never took the key.");
    }

    /// <summary>Once the service has ended, every room's port is free again and each of the players read the farewell.</summary>
    private void AssertPortsFreeAndTold(params Peer[] players)
    {
        Assert.All(Enumerable.Range(_firstRoomPort, Rooms), port => Assert.True(FreePorts.IsFree(port)));
        Assert.All(players, player => Assert.Contains(Farewell, player.Texts()));
        _stage.AssertNothingFailed();
    }

    /// <summary>The stop signals in one of the sets that the kernel shows of a process, such as those that it ignores.</summary>
    private static string SignalsIn(int process, string set)
    {
        var line = File.ReadLines($"/proc/{process}/status").Single(line => line.StartsWith($"{set}:", StringComparison.Ordinal));
        var mask = ulong.Parse(line[(set.Length + 1)..].Trim(), NumberStyles.HexNumber, CultureInfo.InvariantCulture);
        UnixSignal[] stops = [UnixSignal.Hangup, UnixSignal.Interrupt, UnixSignal.Quit, UnixSignal.Terminate];
        return string.Join(' ', stops.Where(signal => ((mask >> ((int)signal - 1)) & 1) != 0));
    }

    /// <summary>How many lines of the log hold that text, so far.</summary>
    private static int Count(string log, string text)
    {
        using var reader = new StreamReader(new FileStream(log, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        return reader.ReadToEnd().Split('\n').Count(line => line.Contains(text, StringComparison.Ordinal));
    }

    /// <summary>A match server, by its command line: the service's other child writes out their output.</summary>
    private static bool IsServer(int process) => CommandLineOf($"/proc/{process}").Contains("\0-qv-server\0", StringComparison.Ordinal);

    private static bool IsServerIn(int group, string process)
    {
        try
        {
            // The fields after the program's name, which may hold spaces of its own: the state, the parent and the group.
            var stat = File.ReadAllText(Path.Combine(process, "stat"));
            return stat[(stat.LastIndexOf(')') + 2)..].Split(' ')[2] == $"{group}" && CommandLineOf(process).Contains("\0-qv-server\0", StringComparison.Ordinal);
        }
        catch (Exception gone) when (gone is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    private static string CommandLineOf(string process)
    {
        try
        {
            return File.ReadAllText(Path.Combine(process, "cmdline"));
        }
        catch (Exception gone) when (gone is IOException or UnauthorizedAccessException)
        {
            return "";
        }
    }

    private static void Create(Peer player, string mode) => player.Click("CreateRoom", $"Mode_{mode}", "Level_meadow", "Card_Open");

    private ChildProcess RunService(params string[] options) => _stage.RunService(_servicePort, _firstRoomPort, Rooms, options);

    private Peer AddPlayer() => _stage.AddPlayer(PuppetGame.ServiceOption, $"{_servicePort}");

    /// <summary>A container's stop kills what has not ended by the limit after its SIGTERM.</summary>
    private void KillAtTheLimit(ChildProcess service, Stopwatch sinceStop)
    {
        while (!service.HasExited && sinceStop.Elapsed < ContainerStopLimit) _stage.Tick();
        if (!service.HasExited) service.Crash();
    }

    /// <summary>The peers play on for that long by the wall clock, however busy the machine.</summary>
    private void PlayFor(TimeSpan time)
    {
        var since = Stopwatch.StartNew();
        while (since.Elapsed < time) _stage.Tick();
    }

    private static bool IsTold(Peer player) => player.State.Phase == NetLobby.Phase.Failed;

    /// <summary>Sends the rest of a request that was cut off, and tells whether the web server still answers it.</summary>
    private static bool IsAnswered(TcpClient halfSent)
    {
        try
        {
            halfSent.GetStream().Write(Encoding.ASCII.GetBytes("Host: test\r\n\r\n"));
            return new StreamReader(halfSent.GetStream()).ReadLine() is { } status && status.StartsWith("HTTP/1.1 200 ", StringComparison.Ordinal);
        }
        catch (IOException)
        {
            return false;
        }
    }

    private void AwaitSeat(Peer player) => _stage.Until(() => player.State.Panel == "Room" && player.State.Humans >= 1);
}
