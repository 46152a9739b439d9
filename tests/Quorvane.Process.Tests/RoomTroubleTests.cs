/*
 * Runs the room service and its players as child processes and checks the text a player reads when
 * a room can't be created or joined, or closes. Each test gets its own stage, service port and run
 * of room ports, because xUnit builds a new instance per test; disposing the stage ends the test's
 * use of them. Players are driven by clicks and codes, and state is polled until it arrives before
 * anything is asserted. Where the service's HTTP answer itself matters, the helpers at the end
 * write raw requests to its socket and read only the status line.
 */
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Quorvane.Process.Tests;

/// <summary>What a player reads when the shipped service says no or goes away, and that the menu works afterwards.</summary>
public sealed class RoomTroubleTests : IDisposable
{
    /// <summary>
    /// Sizes both the port range and the limit given to the service, so the two agree. Two tests
    /// keep two rooms open at once and need at least this many.
    /// </summary>
    private const int Rooms = 2;

    /// <summary>The least that a pipe holds: a page.</summary>
    private const int OutputPipeBytes = 4096;

    private readonly Stage _stage = new(Stage.RealTime);
    private readonly int _servicePort = FreePorts.Take();
    /// <summary>
    /// The first of consecutive ports, which the tests walk with Enumerable.Range.
    /// </summary>
    private readonly int _firstRoomPort = FreePorts.Take(Rooms);

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void A_service_that_is_down_is_named_and_another_try_succeeds_once_it_is_up()
    {
        var player = AddPlayer();
        Create(player, "duo");
        AwaitFailure(player, "Нет связи с сервером. Проверь интернет и попробуй ещё раз.");

        RunService();
        // Retry repeats the create that failed, so no mode, level or card is chosen again.
        player.Click("Retry");
        AwaitSeat(player, humans: 1);
        _stage.AssertNothingFailed();
    }

    [Theory]
    // An option without its value.
    [InlineData("--MaxRooms", 2)]
    // Its port is taken.
    [InlineData("--Port {0} --LoopbackOnly true", 1)]
    public void A_service_whose_output_is_full_and_not_read_still_ends_when_it_cannot_start(string options, int exitCode)
    {
        using var pipe = new UnreadPipe(OutputPipeBytes);
        // With the pipe already full, a write that waits for room in it would hang the service,
        // and the exit code would not come.
        pipe.Fill();
        var squatter = new TcpListener(IPAddress.Loopback, _servicePort);
        squatter.Start();
        try
        {
            // The first case has no placeholder and stays one argument. The second, with port
            // 5000, splits into four: --Port, 5000, --LoopbackOnly, true.
            var service = _stage.StartServiceWritingTo(pipe.Path, string.Format(CultureInfo.InvariantCulture, options, _servicePort).Split(' '));
            Assert.Equal(exitCode, service.AwaitExit());
        }
        finally
        {
            squatter.Stop();
        }
    }

    [Fact]
    public void A_full_room_a_wrong_code_and_a_wrong_protocol_each_have_their_text()
    {
        RunService();
        var outdated = AddPlayer(PuppetGame.ProtocolOption, "701");
        var latecomer = AddPlayer();
        Peer[] seated = [AddPlayer(), AddPlayer(), AddPlayer(), AddPlayer()];
        Create(seated[0], "duo");
        AwaitSeat(seated[0], humans: 1);
        var code = seated[0].State.Code;
        foreach (var guest in seated[1..]) guest.JoinBy(code);
        AwaitSeat(seated[0], humans: 4);

        // The service hears of the last guest a moment later; until then it is the server that refuses, in other words.
        _stage.Until(() => LookUp(code) == HttpStatusCode.Conflict);
        latecomer.JoinBy(code);
        AwaitFailure(latecomer, "Комната полная — мест больше нет.");
        latecomer.Click("Back");
        latecomer.JoinBy("ZZZZZZZ");
        AwaitFailure(latecomer, "Комнаты с таким кодом нет. Проверь код у друга.");

        outdated.JoinBy(code);
        AwaitFailure(outdated, "Версии игры и сервера не совпадают — обновите игру, а если уже обновили — подождите: сервер обновляется.");
        outdated.Click("Back");
        // An address instead of a code leads straight to the room's server, which words its
        // refusal with versions: 728 reads as 0.7.28 and 701 as 0.7.1. This relies on the first
        // room getting the first port.
        outdated.JoinBy(Stage.Address(_firstRoomPort));
        AwaitFailure(outdated, "Обновите игру: на сервере версия 0.7.28, у тебя 0.7.1.");
        _stage.AssertNothingFailed();
    }

    [Fact]
    public void A_player_who_leaves_in_mid_create_joins_another_room_and_stopping_the_service_closes_both()
    {
        var service = RunService();
        var (host, waverer) = (AddPlayer(), AddPlayer());
        Create(host, "trio");
        AwaitSeat(host, humans: 1);

        Create(waverer, "duo");
        // The code is known before the seat is, so leaving now falls between the two; the next
        // assertion proves that the player was still connecting.
        _stage.Until(() => waverer.State.Code.Length > 0);
        Assert.Equal(NetLobby.Phase.Connecting, waverer.State.Phase);
        waverer.Click("Back");
        waverer.JoinBy(host.State.Code);
        AwaitSeat(waverer, humans: 2);
        Assert.Equal((host.State.Code, false), (waverer.State.Code, waverer.State.IsHost));

        service.Terminate();
        Assert.Equal(0, _stage.PlayUntilExit(service));
        // Checked without waiting, so the service may exit only after its rooms have released
        // their ports.
        Assert.All(Enumerable.Range(_firstRoomPort, Rooms), port => Assert.True(FreePorts.IsFree(port)));
        Assert.All((Peer[])[host, waverer], player => AwaitFailure(player, "Сервер закрывает комнату."));
        _stage.AssertNothingFailed();
    }

    [Fact]
    public void Rooms_that_outlive_a_crashed_service_close_once_no_match_is_in_play_and_free_their_ports_for_the_next()
    {
        var service = RunService();
        var (waiter, fighter) = (AddPlayer(), AddPlayer());
        Create(waiter, "duo");
        AwaitSeat(waiter, humans: 1);
        fighter.Click("CreateRoom", "Mode_duel", "Level_meadow", "Card_Open");
        AwaitSeat(fighter, humans: 1);
        fighter.Click("Start");
        _stage.Until(() => fighter.State is { IsOnline: true, IsFighting: true });

        service.Crash();
        // The new service takes the same ports while both rooms of the crashed one may still be
        // running.
        RunService();
        AwaitFailure(waiter, "Сервер закрывает комнату.");
        Assert.Equal(NetLobby.Phase.InMatch, fighter.State.Phase);

        // However long the bot takes over a player who never strikes, the room stays for the whole match and then closes at once.
        fighter.Rush();
        // Also stops on a failure, so that a room closed too early is reported by the next line
        // instead of being waited out.
        _stage.UntilTheMatchEnds(() => fighter.State.IsOver || fighter.State.Phase == NetLobby.Phase.Failed, fighter);
        if (!fighter.State.IsOver) _stage.Fail("The room closed while its match was in play.");
        AwaitFailure(fighter, "Сервер закрывает комнату.");
        // Polled, since these rooms outlived their service and no exit marks the moment they are
        // gone.
        _stage.Until(() => Enumerable.Range(_firstRoomPort, Rooms).All(FreePorts.IsFree));
        waiter.Click("Back");
        Create(waiter, "duo");
        AwaitSeat(waiter, humans: 1);
        _stage.AssertNothingFailed();
    }

    [Fact]
    public void Garbage_and_oversized_requests_get_a_4xx_and_start_nothing()
    {
        var service = RunService();
        // In order: no HTTP at all, broken JSON, valid JSON with 2000 characters of padding, and a
        // mode that carries an extra command-line option after a space.
        string[] requests =
        [
            "\u0001\u0002 garbage\r\n\r\n",
            Post("{{{{"),
            Post($$"""{"protocol":728,"mode":"duo","level":"meadow","open":true,"padding":"{{new string('x', 2000)}}"}"""),
            Post("""{"protocol":728,"mode":"duo -qv-port 1","level":"meadow","open":true}"""),
        ];

        Assert.All(requests, request => Assert.StartsWith("HTTP/1.1 4", StatusLineFor(request)));

        service.Terminate();
        Assert.Equal(0, service.AwaitExit());
        // Read after the exit, when the service can log nothing more.
        Assert.DoesNotContain(service.Output, line => line.Contains("Room "));
    }

    private static void Create(Peer player, string mode) => player.Click("CreateRoom", $"Mode_{mode}", "Level_meadow", "Card_Open");

    /// <summary>
    /// Content-Length counts characters, which equals bytes only while bodies stay ASCII.
    /// </summary>
    private static string Post(string body) =>
        $"POST /v1/rooms HTTP/1.1\r\nHost: test\r\nContent-Type: application/json\r\nContent-Length: {body.Length}\r\n\r\n{body}";

    private ChildProcess RunService() => _stage.RunService(_servicePort, _firstRoomPort, Rooms);

    private Peer AddPlayer(params string[] options) => _stage.AddPlayer([PuppetGame.ServiceOption, $"{_servicePort}", .. options]);

    private void AwaitSeat(Peer player, int humans) => _stage.Until(() => player.State.Panel == "Room" && player.State.Humans == humans);

    /// <summary>
    /// A player still in the failed phase from an earlier try would pass the wait at once, so click
    /// Back before the next attempt.
    /// </summary>
    private void AwaitFailure(Peer player, string text)
    {
        _stage.Until(() => player.State.Phase == NetLobby.Phase.Failed);
        Assert.Contains(text, player.Texts());
    }

    private HttpStatusCode LookUp(string code)
    {
        var statusLine = StatusLineFor($"GET /v1/rooms/{code}?protocol=728 HTTP/1.1\r\nHost: test\r\n\r\n");
        // "HTTP/1.1 409 Conflict" gives "409", which Enum.Parse accepts as a number and turns into
        // Conflict. An empty status line has no second part and throws.
        return Enum.Parse<HttpStatusCode>(statusLine.Split(' ')[1]);
    }

    private string StatusLineFor(string request)
    {
        using var connection = new TcpClient($"{IPAddress.Loopback}", _servicePort) { ReceiveTimeout = 120_000 };
        connection.GetStream().Write(Encoding.ASCII.GetBytes(request));
        // A connection closed without an answer yields an empty string, which fails the caller's
        // check; silence beyond the two-minute time-out throws.
        return new StreamReader(connection.GetStream()).ReadLine() ?? "";
    }
}
