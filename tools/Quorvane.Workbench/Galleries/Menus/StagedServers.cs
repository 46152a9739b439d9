/*
 * Answers the menu's online requests from memory, by rules that a scene sets through properties.
 * Creating an instance plugs it into the static hooks of RoomsClient, UpdateChecker and NetLobby,
 * so the newest one serves the whole game and must exist before the menu first asks. SendAsync
 * takes both room and update requests and leaves the choice of reply to Answer. The match link
 * only accepts joins and leaves; scenes supply rosters themselves, built by Roster.
 */
using System.Text.Json;
using Quorvane.Engine.Net;

namespace Quorvane.Workbench;

/// <summary>Plays the room service, the update feed and the match server for the menu's pictures, without a network.</summary>
internal sealed class StagedServers : IRoomsTransport, IMatchLink
{
    public const string Code = "K7MPQ4";

    /// <summary>
    /// Roster goes round this list again from the seventh seat on.
    /// </summary>
    private static readonly string[] Names = ["Маша", "Константин", "Лёва", "Александра", "Тимофей", "Ника"];

    public StagedServers()
    {
        RoomsClient.Transport = UpdateChecker.Transport = this;
        NetLobby.LinkFactory = () => this;
    }

    public RoomInfo[] OpenRooms { get; set; } = [];

    /// <summary>What the room service answers in place of doing its job.</summary>
    public RoomsReply? Trouble { get; set; }

    /// <summary>No request is ever answered.</summary>
    public bool IsSilent { get; set; }

    /// <summary>The build that the update feed announces; without one the feed cannot be reached.</summary>
    public int? LatestBuild { get; set; }

    public NetNode? Manager => null;

    public static RoomInfo Room(ModeDef mode, LevelDef level, int players, string code = Code) =>
        new() { code = code, mode = mode.id, level = level.id, players = players, max = mode.players, state = "waiting", port = 7801 };

    /// <summary>The first seat is the host's; sides alternate.</summary>
    public static RoomView Roster(ModeDef mode, int people, int me, bool wishesSwap = false)
    {
        // All lists are indexed by seat and must stay equally long. Three people get ids 1, 2, 3
        // and sides 0, 1, 0. Heroes are taken by seat without wrapping, so there must be at least
        // as many heroes as people.
        var seats = Enumerable.Range(0, people).ToArray();
        return new RoomView(
            [.. seats.Select(seat => new NetPlayerInfo { name = Names[seat % Names.Length], heroId = Heroes.All[seat].id })],
            [.. seats.Select(seat => (ulong)seat + 1)],
            [.. seats.Select(seat => (byte)(seat % 2))],
            [.. seats.Select(seat => (byte)(wishesSwap && seat == me ? 1 : 0))],
            hostIndex: 0, me, mode.players, mode.id, Levels.Meadow.id, Code);
    }

    /// <summary>
    /// When silent, returns a task that nothing completes. Otherwise the answer is ready at once,
    /// and a request with a body counts as a post.
    /// </summary>
    public Task<RoomsReply> SendAsync(string url, string? json, CancellationToken cancel) =>
        IsSilent ? new TaskCompletionSource<RoomsReply>().Task : Task.FromResult(Answer(url, isPost: json is not null));

    /// <summary>
    /// Succeeds at once and reports nothing to the lobby.
    /// </summary>
    public Task JoinAsync(string endpoint, byte[] payload, CancellationToken cancel) => Task.CompletedTask;

    public Task LeaveAsync() => Task.CompletedTask;

    private static RoomsReply Ok(object body) => new(200, JsonSerializer.Serialize(body));

    private RoomsReply Answer(string url, bool isPost)
    {
        // The feed comes before Trouble, so room troubles do not touch update checks. Then Trouble
        // overrides every room request, a post creates a room, a url with the code finds that
        // room, and the rest get the list.
        if (url.Contains(UpdateRules.LatestPath)) return LatestBuild is { } build ? Ok(Feed(build)) : new RoomsReply(0, "");
        if (Trouble is { } trouble) return trouble;
        if (isPost) return Ok(new { code = Code, port = 7801, hostKey = new string('a', 32) });
        return url.Contains(Code) ? Ok(Room(Modes.Duo, Levels.Meadow, players: 1)) : Ok(new { rooms = OpenRooms });
    }

    /// <summary>
    /// Only the build changes from feed to feed, both as the code and in the file name of the url.
    /// </summary>
    private static LatestJson Feed(int build) => new()
    {
        version = "0.8.0",
        code = build,
        protocol = NetStack.Protocol,
        url = $"http://{NetConfig.Host}:{UpdateRules.Port}{UpdateRules.ApkPath}{UpdateRules.FileName(build)}",
        sha256 = new string('0', 64),
        size = 84_000_000,
    };
}
