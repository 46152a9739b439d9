/*
 * Runs the room service over HTTP with a launcher that starts no processes and a clock that the
 * test moves by hand. CreateAsync asks for a room and takes the matching server record from the
 * launcher; ReportAsync then speaks as that server, with the address, code and key it was given.
 * Both go through SendAsync, which returns status and body for exact comparison. The tests share
 * no state: xUnit builds a new instance, and so a new service, for each case.
 */
using System.Net;
using System.Net.Http.Headers;
using System.Net.Sockets;
using System.Text;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;

namespace Quorvane.Rooms.Tests;

/// <summary>The real web server on loopback, whose answers go through the game's own parsers.</summary>
public sealed class RoomServiceTests : IAsyncLifetime
{
    /// <summary>What a container's stop gives a process before it kills it.</summary>
    private static readonly TimeSpan ContainerStopLimit = TimeSpan.FromSeconds(10);

    private readonly FakeLauncher _launcher = new();
    private readonly ManualClock _clock = new();
    /// <summary>
    /// Port 0 lets the system pick a free port. The service keeps reading this same object, so a
    /// test can change a limit after Build and see it take effect.
    /// </summary>
    private readonly RoomsOptions _options = new() { Port = 0, LoopbackOnly = true, MaxRooms = 3 };
    private readonly HttpClient _http = new(new SocketsHttpHandler { UseProxy = false });
    private readonly WebApplication _service;

    /// <summary>
    /// Build does not listen yet; InitializeAsync starts the service, and only then is its real
    /// address known.
    /// </summary>
    public RoomServiceTests() => _service = RoomService.Build(_options, _launcher, _clock);

    private RoomRegistry Registry => _service.Services.GetRequiredService<RoomRegistry>();

    public async Task InitializeAsync()
    {
        await _service.StartAsync();
        _http.BaseAddress = new Uri(_service.Urls.Single());
    }

    public async Task DisposeAsync()
    {
        _http.Dispose();
        await _service.DisposeAsync();
    }

    [Fact]
    public async Task A_room_follows_its_servers_reports_and_is_freed_only_when_that_exits()
    {
        var (created, server) = await CreateAsync("duo", open: true);
        Assert.Equal(("7801", "duo", "winter"), (server["-qv-port"], server["-qv-mode"], server["-qv-level"]));
        Assert.Equal((created.code, "728"), (server["-qv-room"], server["-qv-protocol"]));
        // The code goes in lower case here while the answer holds it as created, so the lookup
        // must ignore case.
        var lookup = $"/v1/rooms/{created.code.ToLowerInvariant()}?protocol=728";
        Assert.Equal(
            (200, $$"""{"code":"{{created.code}}","mode":"duo","level":"winter","players":0,"max":4,"state":"starting","port":7801}"""),
            await SendAsync(lookup));

        // Four players of a maximum of four make the room full although it still waits; further
        // down, a state past waiting gives "started" even with places free.
        await ReportAsync(server, players: 4, "waiting");
        Assert.Equal((409, """{"error":"full"}"""), await SendAsync(lookup));
        await ReportAsync(server, players: 2, "over");
        Assert.Equal((409, """{"error":"started"}"""), await SendAsync(lookup));
        // A match that is over still holds port 7801 while its process runs, so the next room gets
        // 7802.
        Assert.Equal(7802, (await CreateAsync("duel", open: true)).Room.port);

        server.Exit.SetResult(0);
        // The service notices the exit on its own thread, so the test polls for the room's removal
        // instead of expecting it at once.
        Assert.True(SpinWait.SpinUntil(() => Registry.Find(created.code) is null, TimeSpan.FromSeconds(20)));
        Assert.Equal(404, (await SendAsync(lookup)).Status);
        Assert.Equal(7801, (await CreateAsync("duel", open: true)).Room.port);
    }

    [Fact]
    public async Task The_list_holds_only_open_rooms_that_wait_and_never_a_host_key()
    {
        // Three rooms differ in one point each: this one is open and waiting, the second waits but
        // is not open, the third is open but has not reported and is still starting. Only the
        // first may be listed.
        var (open, openServer) = await CreateAsync("trio", open: true);
        await ReportAsync(openServer, players: 1, "waiting");
        await ReportAsync((await CreateAsync("trio", open: false)).Server, players: 1, "waiting");
        await CreateAsync("trio", open: true);

        var (status, body) = await SendAsync("/v1/rooms?protocol=728");
        Assert.Equal(open.code, Assert.Single(RoomsApi.ParseList(status, body)).code);
        Assert.DoesNotContain(open.hostKey, body);
    }

    /// <summary>
    /// A null body is sent as GET, any other as POST. Another protocol number gets 426, a malformed
    /// or unknown value 400, an unknown path 404. The mode with an option appended must be refused
    /// whole, since mode names end up on a server's command line.
    /// </summary>
    [Theory]
    [InlineData("/v1/rooms", """{"protocol":727,"mode":"duel","level":"meadow"}""", 426)]
    [InlineData("/v1/rooms", """{"protocol":728,"mode":"training","level":"meadow"}""", 400)]
    [InlineData("/v1/rooms", """{"protocol":728,"mode":"duel -qv-port 22","level":"meadow"}""", 400)]
    [InlineData("/v1/rooms", """{"protocol":728,"mode":"duel","level":null}""", 400)]
    [InlineData("/v1/rooms", """{"protocol":""", 400)]
    [InlineData("/v1/rooms", "null", 400)]
    [InlineData("/v1/rooms", null, 400)]
    [InlineData("/v1/rooms?protocol=1", null, 426)]
    [InlineData("/v1/rooms/ABCDEF?protocol=1", null, 426)]
    [InlineData("/v1/report", """{"code":"ABCDEF","state":"dancing"}""", 400)]
    [InlineData("/v1/report", """{"state":"waiting"}""", 400)]
    [InlineData("/elsewhere", null, 404)]
    public async Task A_bad_request_gets_an_error_word_and_starts_nothing(string path, string? body, int status)
    {
        var answer = await SendAsync(path, body);
        Assert.Equal(status, answer.Status);
        Assert.NotEmpty(RoomsApi.ErrorWord(answer.Body));
        // Port 7801 is the first to be given out, so getting it now proves that the bad request
        // took no room.
        Assert.Equal(7801, (await CreateAsync("duel", open: true)).Room.port);
    }

    /// <summary>
    /// The character set is looked up before the body can be read as JSON, and a failure there must
    /// end in the same 400.
    /// </summary>
    [Theory]
    [InlineData("/v1/rooms")]
    [InlineData("/v1/report")]
    public async Task Garbage_in_an_unknown_character_set_is_refused_like_any_other(string path) =>
        Assert.Equal(400, (await SendAsync(path, "garbage", charset: "bogus")).Status);

    /// <summary>
    /// Leading blanks are valid JSON, so the body would be accepted but for its length.
    /// </summary>
    [Fact]
    public async Task An_oversized_body_is_refused() =>
        Assert.Equal(413, (await SendAsync("/v1/rooms", new string(' ', 2000) + RoomsApi.CreateBody(728, "duel", "meadow", true))).Status);

    [Fact]
    public async Task Rooms_are_limited_per_address_and_by_the_free_ports()
    {
        var body = RoomsApi.CreateBody(728, "duel", "meadow", true);
        // With MaxRooms at 3 the ports are 7801 to 7803; two are taken, so one room fits and the
        // next request gets 503.
        _launcher.TakenPorts.UnionWith([7801, 7803]);
        Assert.Equal(7802, (await CreateAsync("duel", open: true)).Room.port);
        Assert.Equal(503, (await SendAsync("/v1/rooms", body)).Status);
        // The one room made above now fills this address's share, and 429 comes although no port
        // is free either: the limit per address is checked first.
        _options.MaxRoomsPerAddress = 1;
        Assert.Equal(429, (await SendAsync("/v1/rooms", body)).Status);
    }

    [Fact]
    public async Task A_flood_of_lookups_is_throttled()
    {
        // Select is lazy; WhenAll starts the requests one after another without waiting for
        // answers, which makes them a flood.
        var flood = Enumerable.Range(0, 5 * RoomService.RequestBurst).Select(_ => SendAsync("/v1/rooms?protocol=728"));
        var answers = await Task.WhenAll(flood);
        Assert.True(answers.Count(answer => answer.Status == 200) >= RoomService.RequestBurst);
        Assert.Contains((429, """{"error":"rate"}"""), answers);
    }

    [Fact]
    public async Task A_server_gets_its_keys_in_its_environment_and_none_on_its_command_line()
    {
        var (created, server) = await CreateAsync("duel", open: true);
        var reportKey = server.Secrets[ServerArgs.ReportKeyVariable];
        Assert.Equal(created.hostKey, server.Secrets[ServerArgs.HostKeyVariable]);
        Assert.Equal(32, reportKey.Length);
        Assert.NotEqual(created.hostKey, reportKey);
        Assert.DoesNotContain("-qv-hostkey", server.Arguments);
        // Looks for the keys inside each argument too, so that one embedded in a longer value is
        // also found.
        Assert.DoesNotContain(server.Arguments, argument => argument.Contains(created.hostKey) || argument.Contains(reportKey));
        Assert.NotEqual(reportKey, (await CreateAsync("duel", open: true)).Server.Secrets[ServerArgs.ReportKeyVariable]);
    }

    [Fact]
    public async Task A_report_without_its_servers_key_is_refused_and_keeps_no_hung_server_alive()
    {
        var (created, server) = await CreateAsync("duel", open: true);
        var (_, neighbour) = await CreateAsync("duel", open: true);
        await ReportAsync(server, players: 1, "waiting");
        // The last true report came at 0 and the limit is 60 seconds by default. The forgeries
        // come at 50; had one counted, the server would live until 110, but it must be stopped by
        // 61, after the 11 seconds below.
        _clock.Advance(50);

        var neighboursKey = neighbour.Secrets[ServerArgs.ReportKeyVariable];
        // No key, an empty one, one of the right length that belongs to nobody, the room's own
        // host key, and the report key of another running server.
        foreach (var key in (string?[])[null, "", "0123456789ABCDEF0123456789ABCDEF", created.hostKey, neighboursKey])
        {
            var forged = $$"""{"code":"{{created.code}}","players":2,"max":2,"state":"playing"}""";
            Assert.Equal((403, """{"error":"forbidden"}"""), await SendAsync(server["-qv-report"], forged, bearer: key));
        }

        var (status, body) = await SendAsync("/v1/rooms?protocol=728");
        Assert.Equal(created.code, RoomsApi.ParseList(status, body)[0].code);
        Assert.Equal(("waiting", 1), (Registry.Find(created.code)?.state, Registry.Find(created.code)?.players));
        _clock.Advance(11);
        Assert.True(server.Exit.Task.IsCompleted);
    }

    [Fact]
    public async Task A_report_for_a_room_that_does_not_exist_is_refused_like_a_forgery()
    {
        // The key is a real one, but of another room. The answer is 403 and not 404, so it does
        // not tell whether a code exists.
        var (_, server) = await CreateAsync("duel", open: true);
        var report = """{"code":"ZZZZZZ","players":1,"max":2,"state":"waiting"}""";
        var key = server.Secrets[ServerArgs.ReportKeyVariable];
        Assert.Equal((403, """{"error":"forbidden"}"""), await SendAsync(server["-qv-report"], report, bearer: key));
    }

    [Theory]
    [InlineData(true, "127.0.0.1")]
    [InlineData(false, null)]
    public async Task A_service_on_loopback_has_its_servers_listen_on_loopback(bool loopbackOnly, string? listen)
    {
        _options.LoopbackOnly = loopbackOnly;
        var (_, server) = await CreateAsync("duel", open: true);
        // Gives null when the option is absent, which is what the second case expects.
        Assert.Equal(listen, server.Arguments.SkipWhile(argument => argument != "-qv-listen").ElementAtOrDefault(1));
    }

    [Fact]
    public async Task A_report_from_another_machine_changes_nothing()
    {
        var (room, _) = await CreateAsync("duel", open: true);
        // Requests over HTTP come from loopback in these tests, so the endpoint is called directly
        // with a made-up remote address.
        var stranger = new DefaultHttpContext { Connection = { RemoteIpAddress = IPAddress.Parse("203.0.113.9") } };
        var answer = RoomEndpoints.Report(new StatusReport(room.code, 2, "playing"), stranger, Registry);
        Assert.Equal(403, Assert.IsAssignableFrom<IStatusCodeHttpResult>(answer).StatusCode);
        Assert.Equal("starting", Registry.Find(room.code)?.state);
    }

    /// <summary>
    /// A minute by default, or what the setting says; a freeze of the service longer than a few of its ticks gives every room a
    /// fresh minute, while of a shorter one, however often it comes, only the tick that it delayed counts.
    /// </summary>
    [Theory]
    [InlineData(60, 30, 0, 0, 30)]
    [InlineData(15, 5, 0, 0, 10)]
    [InlineData(60, 30, 65, 1, 60)]
    [InlineData(60, 30, 3, 1, 29)]
    [InlineData(15, 5, 4.9, 5, 5)]
    public async Task A_server_is_stopped_once_it_has_been_silent_for_so_long_while_the_service_ran(
        int maxSilence, double beforeFreeze, double frozen, int freezes, double stillLeft)
    {
        _options.MaxSilenceSeconds = (ushort)maxSilence;
        var (_, server) = await CreateAsync("duel", open: true);
        // Time passes before the report, so the silence must be counted from the report and not
        // from the creation of the room.
        _clock.Advance(10);
        await ReportAsync(server, players: 2, "playing");
        _clock.Advance(beforeFreeze);
        for (var freeze = 0; freeze < freezes; freeze++) _clock.Freeze(frozen);

        // Checks one second before the limit and one after. In the last case 5 seconds pass, then
        // five freezes of 4.9 count as one second each, so 15 - 5 - 5 leaves 5: alive after 4
        // more, stopped after 6.
        _clock.Advance(stillLeft - 1);
        Assert.False(server.Exit.Task.IsCompleted);
        _clock.Advance(2);
        Assert.True(server.Exit.Task.IsCompleted);
    }

    [Fact]
    public async Task Stopping_the_service_stops_its_servers()
    {
        var (_, server) = await CreateAsync("duel", open: true);
        // Disposal must cancel the token given to RunAsync, which completes Exit. The fixture's
        // own DisposeAsync disposes the service a second time, so that has to be harmless.
        await _service.DisposeAsync();
        Assert.True(server.Exit.Task.IsCompleted);
    }

    /// <summary>A request cut off in its head, one whose body comes slowly, and a connection kept alive after its answer.</summary>
    [Theory]
    [InlineData("GET /v1/rooms?protocol=728 HTTP/1.1\r\n")]
    [InlineData("POST /v1/rooms HTTP/1.1\r\nHost: rooms\r\nContent-Type: application/json\r\nContent-Length: 60\r\n\r\n{\"protocol\":")]
    [InlineData("GET /v1/rooms?protocol=728 HTTP/1.1\r\nHost: rooms\r\n\r\n")]
    public async Task A_stop_tells_every_server_at_once_and_ends_soon_whatever_a_client_holds_open(string sent)
    {
        var (_, server) = await CreateAsync("duel", open: true);
        using var client = new TcpClient();
        await client.ConnectAsync(IPAddress.Loopback, new Uri(_service.Urls.Single()).Port);
        await client.GetStream().WriteAsync(Encoding.ASCII.GetBytes(sent));
        // Real time, for the service to read what was sent and be in the middle of it when the
        // stop comes.
        await Task.Delay(TimeSpan.FromSeconds(0.3));

        // This only signals the stop. Nothing is awaited before the next check, so the servers
        // must be told within this very call and not after open connections have drained.
        _service.Lifetime.StopApplication();
        Assert.True(server.Exit.Task.IsCompleted);
        // The service still answers at this point, but must not start a server that nobody would
        // stop.
        Assert.Equal((503, """{"error":"busy"}"""), await SendAsync("/v1/rooms", RoomsApi.CreateBody(728, "duel", "meadow", true)));
        // Throws a TimeoutException if the open connection holds the stop up beyond the limit.
        await _service.StopAsync().WaitAsync(ContainerStopLimit);
    }

    /// <summary>
    /// The launcher hands out servers in the order of their start, so the pair matches only if each
    /// earlier server has been taken. A test that creates a room through SendAsync alone would
    /// leave its server for the next call.
    /// </summary>
    private async Task<(CreatedRoom Room, FakeLauncher.Server Server)> CreateAsync(string mode, bool open)
    {
        var (status, body) = await SendAsync("/v1/rooms", RoomsApi.CreateBody(728, mode, "winter", open));
        return (RoomsApi.ParseCreated(status, body), await _launcher.NextAsync());
    }

    /// <summary>
    /// The maximum is 4 whatever the room's mode. Anything but 204 fails the test here, so reports
    /// meant to be refused go through SendAsync.
    /// </summary>
    private async Task ReportAsync(FakeLauncher.Server server, int players, string state)
    {
        var report = $$"""{"code":"{{server["-qv-room"]}}","players":{{players}},"max":4,"state":"{{state}}"}""";
        Assert.Equal(204, (await SendAsync(server["-qv-report"], report, server.Secrets[ServerArgs.ReportKeyVariable])).Status);
    }

    /// <summary>
    /// The url may be a path, resolved against BaseAddress, or a full address such as a server's
    /// report option. An empty bearer still sends the header, unlike null.
    /// </summary>
    private async Task<(int Status, string Body)> SendAsync(
        string url, string? body = null, string? bearer = null, string charset = "utf-8")
    {
        using var request = new HttpRequestMessage(body is null ? HttpMethod.Get : HttpMethod.Post, url);
        if (body is not null) request.Content = new StringContent(body, new MediaTypeHeaderValue("application/json", charset));
        if (bearer is not null) request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", bearer);
        using var answer = await _http.SendAsync(request);
        return ((int)answer.StatusCode, await answer.Content.ReadAsStringAsync());
    }
}
