using System.Net;
using System.Net.Http.Headers;

namespace Quorvane.Rooms;

/// <summary>What the service answers. Every refusal is a status with one error word, from which the game picks its own text.</summary>
internal static class RoomEndpoints
{
    public const string ReportPath = "/v1/report";

    private static IResult WrongProtocol => Refuse(HttpStatusCode.UpgradeRequired, "protocol");

    private static IResult NoSuchRoom => Refuse(HttpStatusCode.NotFound, "room");

    private static IResult Forbidden => Refuse(HttpStatusCode.Forbidden, "forbidden");

    public static IResult Refuse(HttpStatusCode status, string word) => Results.Json(new ErrorBody(word), statusCode: (int)status);

    public static IResult Create(CreateRoomBody body, HttpContext context, RoomRegistry rooms)
    {
        if (body.protocol != NetStack.Protocol) return WrongProtocol;
        if (Modes.Find(body.mode) is not { Training: false } mode) return Refuse(HttpStatusCode.BadRequest, "mode");
        if (Levels.Find(body.level) is not { } level) return Refuse(HttpStatusCode.BadRequest, "level");

        var reportUrl = $"http://{IPAddress.Loopback}:{context.Connection.LocalPort}{ReportPath}";
        if (rooms.Create(mode, level, body.open, CallerOf(context), reportUrl, out var refusal) is { } room)
            return Results.Created(uri: (string?)null, new CreatedRoom { code = room.Code, port = room.Port, hostKey = room.HostKey });
        return refusal == RoomRegistry.Refusal.TooManyFromAddress
            ? Refuse(HttpStatusCode.TooManyRequests, "rooms")
            : Refuse(HttpStatusCode.ServiceUnavailable, "busy");
    }

    public static IResult List(int protocol, RoomRegistry rooms) =>
        protocol != NetStack.Protocol ? WrongProtocol : Results.Json(new RoomListBody(rooms.Joinable()));

    public static IResult LookUp(string code, int protocol, RoomRegistry rooms)
    {
        if (protocol != NetStack.Protocol) return WrongProtocol;
        if (rooms.Find(JoinCodes.Normalize(code)) is not { } room) return NoSuchRoom;
        if (room.state is not (RoomStates.Starting or RoomStates.Waiting)) return Refuse(HttpStatusCode.Conflict, "started");
        return room.players >= room.max ? Refuse(HttpStatusCode.Conflict, "full") : Results.Json(room);
    }

    /// <summary>
    /// Only this machine's own processes may post reports, and each only with the key that its server was started with. A room that
    /// does not exist is refused in the same words, so that the answers tell no stranger which codes are in use.
    /// </summary>
    public static IResult Report(StatusReport report, HttpContext context, RoomRegistry rooms)
    {
        if (!IPAddress.IsLoopback(CallerOf(context))) return Forbidden;
        if (!report.IsSound) return Refuse(HttpStatusCode.BadRequest, "report");
        return rooms.Note(report, BearerOf(context)) ? Results.NoContent() : Forbidden;
    }

    public static IPAddress CallerOf(HttpContext context) => context.Connection.RemoteIpAddress ?? IPAddress.None;

    /// <summary>The credential of an "Authorization: Bearer …" header; empty without one.</summary>
    private static string BearerOf(HttpContext context) =>
        AuthenticationHeaderValue.TryParse(context.Request.Headers.Authorization, out var header)
        && header.Scheme.Equals("Bearer", StringComparison.OrdinalIgnoreCase) ? header.Parameter ?? "" : "";
}
