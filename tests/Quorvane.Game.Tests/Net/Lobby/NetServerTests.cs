/*
 * Runs a real `NetServer` in the test process and joins it with bare clients over UDP, while a
 * loopback web server plays the room service. `Listen` boots the server on a free port, `Knock`
 * starts a client against that port, and `Await` steps the host until the network has caught up,
 * so the calls come in that order. `Host.Dt` sets how much game time a step is worth: tiny steps
 * let packets travel while timers barely move, and large ones bring the timers due. The cases
 * cover who is let in, how a room closes and with which exit code, and how floods are held down in
 * replies and log lines.
 */
using System.Net;
using System.Net.Sockets;
using Quorvane.Engine.Net;

namespace Quorvane.Game.Tests;

public class NetServerTests : GameTest
{
    [Fact]
    public void A_server_seats_reports_and_closes_its_room_in_good_order()
    {
        using var service = new LoopbackWebServer(LoopbackWebServer.Reply(200, ""));
        Listen(service.Url);
        // The stranger has a wrong code and must be turned away. The guest knocks before the host,
        // so it is the key and not the order of arrival that decides who becomes host.
        var (stranger, guest, host) = (Knock("XYZ789"), Knock("ABC234"), Knock("ABC234", "key"));
        Await(() => !stranger.IsListening && guest.IsConnected && host.IsConnected);
        Assert.Equal((NetErrors.WrongRoomCode, host.LocalClientId), (stranger.DisconnectReason, NetServer.Room?.Host));

        // With the key holder gone the role must pass to the guest who is left.
        host.Shutdown();
        Await(() => NetServer.Room?.Host == guest.LocalClientId);
        // Gives the server over a second of game time to report the smaller room; the wait below
        // then leaves the request real time to arrive.
        Host.StepFor(1.1f);
        Await(() => service.Requests.Any(request => request.Body == """{"code":"ABC234","players":1,"max":4,"state":"waiting"}"""));
        Assert.All(service.Requests, request => Assert.Contains("\nAuthorization: Bearer report-key", request.Head));

        // A stop in good order tells the guest why, sends the service a last report with "over"
        // and quits with code 0.
        Host.Run(() => NetServer.Stop("проверка"));
        Await(() => App.IsQuitting && !guest.IsListening);
        Assert.Equal((0, NetErrors.ServerClosing), (App.ExitCode, guest.DisconnectReason));
        Assert.Contains(service.Requests, request => request.Body.Contains("over"));
    }

    [Fact]
    public void A_server_asked_to_end_closes_its_room_in_the_same_good_order()
    {
        using var service = new LoopbackWebServer(LoopbackWebServer.Reply(204, ""));
        Listen(service.Url);
        var guest = Knock("ABC234", "key");
        Await(() => guest.IsConnected);

        // The request to end is accepted here, and the close may take further steps. It must end
        // just as `Stop` does, last report included.
        Assert.True(App.AskToEnd());
        Await(() => App.IsQuitting && !guest.IsListening);
        Assert.Equal((0, NetErrors.ServerClosing), (App.ExitCode, guest.DisconnectReason));
        Assert.Contains(service.Requests, request => request.Body.EndsWith("\"state\":\"over\"}", StringComparison.Ordinal));
    }

    /// <summary>
    /// What ends a server without its close in order: its last words come before a second Ctrl+C, its service's insistence or a
    /// crash ends it, and a quit by any other path says the same.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Whatever_ends_a_server_first_tells_its_guests_that_the_room_closes(bool byQuit)
    {
        Listen();
        var guest = Knock("ABC234", "key");
        Await(() => guest.IsConnected);
        // The server leaves this callback with `App` for endings that skip the orderly close. It
        // is fetched once the guest is in, so that there is someone to tell.
        var lastWords = App.LastWords;
        Assert.NotNull(lastWords);

        // Either way the guest must hear the closing reason and not just lose the connection.
        Host.Run(byQuit ? () => NetServer.Quit(ServerExit.Normal) : lastWords);
        Await(() => !guest.IsListening);

        Assert.Equal(NetErrors.ServerClosing, guest.DisconnectReason);
    }

    /// <summary>Its own rules and its service close a room by a stop; a service manager and a terminal ask the process to end.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_closing_room_refuses_every_join_with_the_reason_that_it_closes(bool askedToEnd)
    {
        Listen();
        var guest = Knock("ABC234", "key");
        Await(() => guest.IsConnected);
        var seated = guest.LocalClientId;

        if (askedToEnd) Assert.True(App.AskToEnd());
        else Host.Run(() => NetServer.Stop("проверка"));
        Await(() => NetServer.Closing);

        // The transport hands on a join datagram that the seated guest sent again as a request of its own.
        var payload = JoinPayload.From(NetPlayerInfo.Local("Гость", hero: null), "key", NetStack.Protocol, "ABC234").Encode();
        // `Approve` is called directly with the id of a client that already has a seat. Being
        // seated must not get it a yes, or some other reason, while the room closes.
        Assert.Equal((false, NetErrors.ServerClosing), NetServer.Approve(payload, seated));
        Await(() => !guest.IsListening);

        // More than one address is answered at once: these refusals tell nothing of the room's code.
        Host.Dt = 0.00001f;
        // Two more than the burst that wrong codes are allowed, and the old guest on top. If the
        // refusal budget applied here, some of them would stay unanswered and the wait below would
        // fail.
        List<NetNode> joiners = [.. Enumerable.Range(0, RefusalBudget.Burst + 2).Select(_ => Knock("ABC234")), guest];
        Assert.True(guest.StartClient());
        Await(() => joiners.All(client => !client.IsListening));

        // The tiny steps have hardly moved the game clock, so the closing server is still there to
        // answer. Larger steps would let it quit before the joiners had heard their reason.
        Assert.False(App.IsQuitting);
        Assert.All(joiners, client => Assert.Equal(NetErrors.ServerClosing, client.DisconnectReason));
        Assert.Equal(0, NetServer.Humans);
        // Now game time may pass, and the server finishes its close.
        Host.Dt = 0.01f;
        Await(() => App.IsQuitting);
    }

    /// <summary>A service started after the room's own died refuses its reports; with none there, nobody answers them.</summary>
    [Theory]
    [InlineData(true, RoomStates.Waiting)]
    [InlineData(true, RoomStates.Playing)]
    [InlineData(false, RoomStates.Waiting)]
    [InlineData(false, RoomStates.Playing)]
    public void A_server_that_its_service_no_longer_knows_closes_its_room_when_no_match_is_in_play(bool refused, string state)
    {
        // It refuses with 403 whatever it is sent. Only the `refused` rows use it; the others
        // report to a port where nothing answers, and both must count as lost contact.
        using var successor = new LoopbackWebServer(LoopbackWebServer.Reply(403, """{"error":"forbidden"}"""));
        Listen(refused ? successor.Url : UnansweredUrl());
        var guest = Knock("ABC234", "key");
        Await(() => guest.IsConnected);
        Host.Run(() => NetServer.SetState(state));

        // Stops two seconds short of the limit, where the server must still run. The five seconds
        // that follow carry it three seconds past.
        PlaySlowly(ServiceContact.LostAfterSeconds - 2);
        Assert.False(App.IsQuitting);
        PlaySlowly(5);
        // A match in play outweighs the lost service: even a minute later the server runs on,
        // having said just once that it will close afterwards. Setting the state to over lifts
        // that hold.
        if (state == RoomStates.Playing)
        {
            PlaySlowly(60);
            Assert.False(App.IsQuitting);
            Assert.Single(Host.Logged, entry => entry.Message.EndsWith("закрою её, когда кончится матч", StringComparison.Ordinal));
            Host.Run(() => NetServer.SetState(RoomStates.Over));
        }

        // Fine steps, so that no rule of the lifetime comes due meanwhile.
        Host.Dt = 0.002f;
        Await(() => App.IsQuitting && !guest.IsListening);
        Assert.Equal((0, NetErrors.ServerClosing), (App.ExitCode, guest.DisconnectReason));
        Assert.Contains(Host.Logged, entry => entry.Message.EndsWith("Завершаюсь: служба не знает комнату 30 с", StringComparison.Ordinal));

        // A port on which nobody listens.
        static string UnansweredUrl()
        {
            // Port 0 lets the system choose a free port. The address is put into the string while
            // the listener still holds it, and leaving the function closes the listener.
            using var vacated = new TcpListener(IPAddress.Loopback, 0);
            vacated.Start();
            return $"http://{vacated.LocalEndpoint}/";
        }
    }

    [Theory]
    [InlineData("127.0.0.1", true)]
    [InlineData("0.0.0.0", false)]
    public void A_server_told_to_listen_on_loopback_leaves_the_other_addresses_free(string listen, bool othersFree)
    {
        Listen(listen: listen);
        // `Listen` asks for port 0, so the real number is known only from the transport.
        var port = NetStack.Ensure().Settings.Transport.LocalPort;
        Assert.Equal(othersFree, CanBind(new IPEndPoint(IPAddress.Parse("127.0.0.2"), port)));

        static bool CanBind(IPEndPoint address)
        {
            try
            {
                // The bind happens in the constructor, and a `SocketException` from it means that
                // the port is taken. The socket is closed again on return.
                using var socket = new UdpClient(address);
                return true;
            }
            catch (SocketException)
            {
                return false;
            }
        }
    }

    [Fact]
    public void A_room_that_nobody_enters_closes_even_when_its_reports_fail()
    {
        // A bad report address may cost one log line but must not stop the timer that closes an
        // empty room. The room is still waiting at 29.5 s and has quit by 31 s.
        Listen(report: "not a url");
        Host.Dt = 0.1f;
        Host.StepFor(29.5f);
        Assert.Equal("waiting", NetServer.State);
        Host.StepFor(1.5f);
        Assert.Equal((true, 0), (App.IsQuitting, App.ExitCode));
        Assert.Single(Host.Logged, entry => entry.Message.Contains("Отчёт службе не дошёл"));
    }

    /// <summary>
    /// The port is taken in both rows. Protocol 701 still ends with code 3, so the build is judged
    /// ahead of the port; with the right build, 728, the port's code 4 comes out.
    /// </summary>
    [Theory]
    [InlineData(701, 3)]
    [InlineData(728, 4)]
    public void A_wrong_build_or_a_taken_port_ends_the_process_with_its_code(int protocol, int exitCode)
    {
        // Holds the port until the test ends, so that the server cannot bind it.
        using var taken = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0));
        var port = Assert.IsType<IPEndPoint>(taken.Client.LocalEndPoint).Port;
        var playersFolder = App.DataFolder;
        App.Arguments = $"-qv-server -qv-port {port} -qv-protocol {protocol}".Split(' ');
        Host.Start(GameStartup.Create());

        Assert.Equal((exitCode, false), (App.ExitCode, NetServer.Listening));
        Assert.Contains($"(код {exitCode})", Assert.Single(Host.Failures).Message);
        Assert.NotEqual(playersFolder, App.DataFolder);
        // Even a start that fails must not have fallen back to the player's game: the data folder
        // differs from the player's, and no menu has been opened.
        Assert.Null(MatchManager.Instance?.Menu);
        Host.ClearLog();
    }

    [Fact]
    public void A_server_that_cannot_spawn_its_match_object_ends_with_code_5()
    {
        // Has to exist before `Listen`, since the exit code depends on the server meeting a node
        // without the match object's template.
        var node = new SceneObject("A node that knows no templates");
        node.Add(new NetNode(NetStack.MakeConfig(NetStack.AttachTransport(node))));

        Listen();

        Assert.Equal((5, false), (App.ExitCode, NetServer.Listening));
        Assert.Contains("(код 5)", Assert.Single(Host.Failures).Message);
        Host.ClearLog();
    }

    [Fact]
    public void Wrong_codes_from_one_address_are_answered_a_few_at_once_and_then_no_more_while_they_keep_coming()
    {
        Listen();
        // Keeps the refusal budget from refilling to any effect while thirty clients knock.
        Host.Dt = 0.00001f;
        var flood = Enumerable.Range(0, 30).Select(_ => Knock("XYZ789")).ToList();
        Await(() => flood.Count(client => !client.IsListening) >= RefusalBudget.Burst);

        // Until every unanswered client has knocked twice more, however long that takes on a busy machine.
        var unanswered = flood.Count - RefusalBudget.Burst;
        Assert.True(Host.StepUntilReal(() => NetStack.Transport?.RequestsUnanswered >= 2 * unanswered));
        var refused = flood.Where(client => !client.IsListening).ToList();
        // Exactly the burst, although the others have kept asking: repeated requests from the same
        // address earn no further answers.
        Assert.Equal(RefusalBudget.Burst, refused.Count);
        Assert.All(refused, client => Assert.Equal(NetErrors.WrongRoomCode, client.DisconnectReason));

        // The clients must fall silent first, because the budget is meant to recover only when the
        // wrong codes stop.
        foreach (var client in flood) client.Shutdown();
        Host.Dt = 0.1f;
        // The burst divided by the refill rate is the time that an empty budget needs to become
        // full again. After it a single mistyped code gets its reason once more.
        Host.StepFor(RefusalBudget.Burst / RefusalBudget.PerSecond);
        Host.Dt = 0.00001f;
        var mistyper = Knock("ABC235");
        Await(() => !mistyper.IsListening);
        Assert.Equal(NetErrors.WrongRoomCode, mistyper.DisconnectReason);
    }

    [Fact]
    public void A_flood_of_bad_packets_costs_one_log_line_in_five_seconds()
    {
        Listen();
        var client = Knock("ABC234");
        Await(() => client.IsConnected);
        // Lets the five-second window of earlier log lines run out, so that the count starts from
        // nothing.
        Host.StepFor(6);
        Host.ClearLog();
        // The first of the fifty packets is logged and the other 49 are only counted. The next
        // packet after the window writes its line and gives that number.
        for (var i = 0; i < 50; i++) NetStack.Ensure().ReceiveBatch(client.LocalClientId, new byte[] { 1 });
        Assert.Single(Host.Logged);
        Host.StepFor(5.1f);
        NetStack.Ensure().ReceiveBatch(client.LocalClientId, new byte[] { 1 });
        Assert.EndsWith("с прошлой записи: 49)", Host.Logged.Last().Message);
    }

    [Fact]
    public void A_flood_of_refused_strangers_costs_a_line_a_second_and_counts_the_rest()
    {
        Listen();
        Host.ClearLog();
        // In each round 500 strangers are refused and then reported as disconnected, which makes
        // two kinds of log line. One line of each kind per round gives the four expected below,
        // and the second round's lines carry the 499 left out of the first.
        for (var second = 0; second < 2; second++)
        {
            for (ulong stranger = 1000; stranger < 1500; stranger++)
            {
                Assert.Equal((false, NetErrors.BadJoin), NetServer.Approve([3, 1, 2, 3], stranger));
                NetServer.OnConnection(new ConnectionEvent(stranger, IsConnected: false));
            }

            // Just over a second, so that the next round may write again.
            Host.StepFor(1.1f);
        }

        Assert.Equal(4, Host.Logged.Count(entry => entry.Message.Contains("Клиент 1")));
        Assert.EndsWith("(до этого без записи: 499)", Host.Logged.Last(entry => entry.Message.Contains("отвергнут")).Message);
        Assert.EndsWith("(до этого без записи: 499)", Host.Logged.Last(entry => entry.Message.Contains("не числился")).Message);
    }

    /// <summary>A bare client. It mirrors no match object, since a process has room for only the server's.</summary>
    private static NetNode Knock(string code, string hostKey = "")
    {
        // `Listen` must have run, since the port is read from the server's transport. The client
        // returned has only begun to join; callers wait for `IsConnected`, or for `IsListening` to
        // fall after a refusal.
        var node = new SceneObject("Client");
        var client = node.Add(new NetNode(new NetSettings
        {
            Transport = node.Add(new UdpTransport { Port = NetStack.Ensure().Settings.Transport.LocalPort }),
            ConnectionPayload = JoinPayload.From(NetPlayerInfo.Local("Гость", hero: null), hostKey, NetStack.Protocol, code).Encode(),
        }));
        Assert.True(client.StartClient());
        return client;
    }

    /// <summary>
    /// The room always has the code ABC234, the host key "key" and duo's four places, which the
    /// knocks and the expected reports rely on. `Prepare` has to come before `BootScene`. The small
    /// `Dt` set here stays in force until a test changes it.
    /// </summary>
    private void Listen(string report = "", string listen = ServerArgs.AnyAddress) => Host.Run(() =>
    {
        Host.Dt = 0.002f;
        var args = new ServerArgs { port = 0, modeId = "duo", room = "ABC234", hostKey = "key", listen = listen };
        (args.report, args.reportKey) = (report, "report-key");
        NetServer.Prepare(args, headless: true);
        NetServer.BootScene();
    });

    /// <summary>
    /// Sockets work in real time, not in game time, so a fixed number of steps could not be relied
    /// on.
    /// </summary>
    private void Await(Func<bool> condition) => Assert.True(Host.StepUntilReal(condition));

    /// <summary>Steps of a tenth of a second, each with time for a report's answer to come.</summary>
    private void PlaySlowly(float seconds)
    {
        // Five seconds make about fifty steps and at least 100 ms of real time. `Dt` keeps this
        // value afterwards, so a caller that needs finer steps must set it again.
        Host.Dt = 0.1f;
        for (var left = seconds; left > 0; left -= Host.Dt)
        {
            Host.Step();
            Thread.Sleep(2);
        }
    }
}
