/*
 * Covers the way to the room service and back: `RoomsApi` checks and parses replies and builds
 * addresses, while `RoomsClient` and `WebRoomsTransport` send real HTTP requests to a loopback
 * server. Failures to reach the service come back as status 0, whereas answers that make no sense
 * become a `RoomsException` with a word for code and a text for the player.
 */
namespace Quorvane.Game.Tests;

public class RoomsClientTests : GameTest
{
    [Fact]
    public void A_list_keeps_only_joinable_rooms_once_each()
    {
        // The entries up to the address-like code are each unfit for one reason and fall out.
        // "room00" is kept in capitals, so the ROOM00 after it is a duplicate, and of the seventy
        // different codes the first 64 remain.
        var body = FakeRoomService.List(
        [
            "null", """{"code":null}""", FakeRoomService.Room("starting", "AAAAAA"), FakeRoomService.Room(mode: "training"),
            FakeRoomService.Room(level: "moon"), FakeRoomService.Room(max: 65), FakeRoomService.Room(code: "1.2.3.4:5"),
            FakeRoomService.Room(code: "room00"), .. Enumerable.Range(0, 70).Select(number => FakeRoomService.Room(code: $"ROOM{number:00}")),
        ]);
        Assert.Equal(Enumerable.Range(0, 64).Select(number => $"ROOM{number:00}"), RoomsApi.ParseList(200, body).Select(room => room.code));
        // Text cut off after a complete, empty list still counts as an empty list; text that is no
        // JSON at all is garbled.
        Assert.Empty(RoomsApi.ParseList(200, """{ "rooms" : [ ] ,"""));
        Assert.Equal("garbled", Assert.Throws<RoomsException>(() => RoomsApi.ParseList(200, "<html>")).Word);
    }

    /// <summary>
    /// A success must bring a proper room code and a host key, so a missing key, LOCAL, a number or
    /// half a surrogate pair is garbled. For failures the service's own error word outranks the
    /// status: 503 with "update" is not reported as busy. A body of an unexpected shape must not
    /// hide the status.
    /// </summary>
    [Theory]
    [InlineData(201, """{"code":"ABC234","port":7801}""", NetErrors.ServerGarbled)]
    [InlineData(200, """{"code":"LOCAL","port":7801,"hostKey":"k"}""", NetErrors.ServerGarbled)]
    [InlineData(200, """{"code":5,"port":7801,"hostKey":"k"}""", NetErrors.ServerGarbled)]
    [InlineData(200, """{"code":"\ud800","port":7801,"hostKey":"k"}""", NetErrors.ServerGarbled)]
    [InlineData(404, "", NetErrors.CreateFailed)]
    [InlineData(409, """{"error":"full"}""", NetErrors.RoomFull)]
    [InlineData(426, "{}", NetErrors.UpdateGame)]
    [InlineData(429, "[]", NetErrors.TooManyRooms)]
    [InlineData(503, """{"error":"update"}""", NetErrors.ServerUpdating)]
    [InlineData(502, "null", "Сервер ответил ошибкой 502 — попробуй позже.")]
    public void A_bad_answer_to_a_create_has_its_text(long status, string body, string text) =>
        Assert.Equal(text, Assert.Throws<RoomsException>(() => RoomsApi.ParseCreated(status, body)).Message);

    [Fact]
    public void Nothing_but_a_room_code_gets_into_a_url_and_nothing_odd_into_a_title()
    {
        // The code would become part of the path, where "../" could lead to another address, so it
        // is refused before the address is built.
        Assert.Equal("code", Assert.Throws<RoomsException>(() => RoomsApi.RoomUrl("http://x", "../../ab", 728)).Word);
        Assert.Equal("«10» вдвоём · ? · игроков 3/10", new RoomInfo { mode = "ffaduo", level = "a b", players = 3, max = 10 }.Title);
    }

    [Fact]
    public void A_real_post_carries_its_json_and_the_host_key_stays_out_of_the_log()
    {
        // The escaped quote inside the key tests the masking: stopping at the first quote would
        // leave the rest of the key in the log. The caller still gets the reply unmasked.
        const string answer = """{"hostKey" : "se\"cret","code":"Ю"}""";
        using var server = new LoopbackWebServer(LoopbackWebServer.Reply(201, answer));
        NetDebug.Verbose = true;
        Assert.Equal(new RoomsReply(201, answer), Await(() => RoomsClient.SendAsync(server.Url, "{}", CancellationToken.None)));

        var (head, body) = Assert.Single(server.Requests);
        Assert.Matches("(?s)^POST .*Content-Type: application/json", head);
        Assert.Equal("{}", body);
        Assert.EndsWith("""→ 201 {"hostKey" : "…","code":"Ю"}""", Host.Logged.Last().Message);
    }

    /// <summary>
    /// The rows are a server that never answers, one that does not speak HTTP, and one that
    /// announces far more bytes than it sends.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("nonsense\r\n\r\n")]
    [InlineData("HTTP/1.1 200 OK\r\nContent-Length: 999999999\r\n\r\n{")]
    public void A_silent_or_garbled_service_counts_as_no_answer(string? raw)
    {
        using var server = new LoopbackWebServer(raw);
        Assert.Equal(new RoomsReply(0, ""), Await(() => new WebRoomsTransport(1).SendAsync(server.Url, json: null, CancellationToken.None)));
    }

    [Fact]
    public void Cancelling_aborts_the_request_and_a_bad_address_only_fails()
    {
        using var server = new LoopbackWebServer(answer: null);
        using var source = new CancellationTokenSource();
        // A cancel must surface as an exception, so that the caller can tell it from a service
        // that failed, which is only status 0.
        Assert.ThrowsAny<OperationCanceledException>(() => Await(() =>
        {
            var request = new WebRoomsTransport(60).SendAsync(server.Url, json: null, source.Token);
            source.Cancel();
            return request;
        }));
        Assert.Equal(0, Await(() => RoomsClient.Transport.SendAsync("http://a b:1", json: null, CancellationToken.None)).Status);
    }

    /// <summary>
    /// Runs the send inside the host and steps it until the task ends. `GetResult` throws the
    /// task's own exception unwrapped, which the cancelling test depends on.
    /// </summary>
    private RoomsReply Await(Func<Task<RoomsReply>> send)
    {
        // The lambda below assigns this variable, and the compiler wants it set before it is read
        // outside the lambda.
        var request = Task.FromResult(default(RoomsReply));
        Host.Run(() => request = send());
        Assert.True(Host.StepUntilReal(() => request.IsCompleted));
        return request.GetAwaiter().GetResult();
    }
}
