/*
 * Builds the room service's URLs and request bodies, and turns its answers into checked objects or
 * a RoomsException with a text for the player. RoomsClient does the sending and passes the status
 * and body back here. The parsers look at the status first, then at the JSON, then at the values,
 * so a success status with an unusable body still fails, as garbled. OnState tells the client's
 * polling loop whether to go on, ask again or give up.
 */
using System.Text.Json;

namespace Quorvane;

/// <summary>The room service's protocol: addresses, bodies, and what its answers mean. Nothing here sends anything.</summary>
public static class RoomsApi
{
    public const float StartingPollSeconds = 1;
    public const float StartingWaitSeconds = 32;
    public const int MaxListed = 64;

    public const long StatusOk = 200;
    public const long StatusCreated = 201;
    public const long StatusTooOften = 429;

    /// <summary>
    /// The converter turns a null text into an empty one, so the checks below can read a length or
    /// a code without a null test.
    /// </summary>
    private static readonly JsonSerializerOptions Json = new() { Converters = { new NullAsEmptyText() } };

    /// <summary>Which request an error belongs to: the same status means different things to the player.</summary>
    public enum Op
    {
        Join,
        Create,
        CreatedLookup,
        List,
    }

    /// <summary>What to do about a room whose server may still be starting.</summary>
    public enum Wait
    {
        Go,
        Retry,
        GiveUp,
    }

    public static string CreateBody(int protocol, string? modeId, string? levelId, bool open) =>
        JsonSerializer.Serialize(new CreateRoomBody(protocol, modeId ?? "", levelId ?? "", open), Json);

    public static string CreateUrl(string baseUrl) => $"{baseUrl}/v1/rooms";

    public static string ListUrl(string baseUrl, int protocol) => $"{baseUrl}/v1/rooms?protocol={protocol}";

    /// <exception cref="RoomsException">The text is no room code, and so must not become part of a URL.</exception>
    public static string RoomUrl(string baseUrl, string? code, int protocol)
    {
        // Normalized before the check, so the text that is checked is exactly the text that enters
        // the URL.
        code = JoinCodes.Normalize(code);
        if (!JoinCodes.IsRoomCode(code)) throw new RoomsException(0, "code", NetErrors.RoomUnknown);
        return $"{baseUrl}/v1/rooms/{code}?protocol={protocol}";
    }

    public static CreatedRoom ParseCreated(long status, string? body)
    {
        if (status is not (StatusOk or StatusCreated)) throw Error(status, body, Op.Create);
        var room = FromJson<CreatedRoom>(body) ?? throw Garbled(status);
        room.code = JoinCodes.Normalize(room.code);
        // A room without a usable code, port or host key is refused whole, not returned half
        // filled.
        return JoinCodes.IsRoomCode(room.code) && PortOk(room.port) && room.hostKey.Length > 0 ? room : throw Garbled(status);
    }

    /// <summary>The listed rooms that can be joined, each once.</summary>
    public static RoomInfo[] ParseList(long status, string? body)
    {
        if (status != StatusOk) throw Error(status, body, Op.List);
        // No list was read, yet the text may still hold an empty one: {"data":{"rooms":[]}} gives
        // no rooms here but counts as an empty list. Anything else is garbled.
        if (FromJson<RoomListBody>(body)?.rooms is not { } listed) return MentionsEmptyList(body) ? [] : throw Garbled(status);

        var waiting = listed.OfType<RoomInfo>().Where(room => room is { Plausible: true, state: RoomStates.Waiting }).ToList();
        foreach (var room in waiting) room.code = JoinCodes.Normalize(room.code);
        // Codes are already normalized, so two spellings of one code count as one room. The limit
        // comes last, so that bad or repeated entries do not use up its 64 places.
        return [.. waiting.Where(room => JoinCodes.IsRoomCode(room.code)).DistinctBy(room => room.code).Take(MaxListed)];
    }

    public static RoomInfo ParseRoom(long status, string? body, Op op)
    {
        if (status != StatusOk) throw Error(status, body, op);
        // Checks only size and port, not the state as the list does: a starting room must get
        // through for the polling to see it.
        return FromJson<RoomInfo>(body) is { HasSaneSize: true } room && PortOk(room.port) ? room : throw Garbled(status);
    }

    public static RoomsException Error(long status, string? body, Op op)
    {
        var word = ErrorWord(body);
        return new RoomsException(status, word, ErrorText(status, word, op));
    }

    /// <summary>
    /// A body that is no JSON gives an empty word, so a 409 then reads as already started and a 503
    /// as busy.
    /// </summary>
    public static string ErrorWord(string? body) => FromJson<ErrorBody>(body)?.error ?? "";

    /// <summary>
    /// The word only splits 409 and 503, the request only 404 and 429. A 404 after a create means
    /// that the creation failed, while for somebody joining it means an unknown room.
    /// </summary>
    public static string ErrorText(long status, string word, Op op) => status switch
    {
        0 => NetErrors.NoServer,
        400 => NetErrors.BadRequest,
        404 => op is Op.Create or Op.CreatedLookup ? NetErrors.CreateFailed : NetErrors.RoomUnknown,
        409 => word == "full" ? NetErrors.RoomFull : NetErrors.AlreadyStarted,
        426 => NetErrors.UpdateGame,
        StatusTooOften => op == Op.Create ? NetErrors.TooManyRooms : NetErrors.TooOften,
        503 => word == "update" ? NetErrors.ServerUpdating : NetErrors.ServerBusy,
        _ => string.Format(NetErrors.ServerErrorFormat, status),
    };

    public static RoomsException Garbled(long status) => new(status, "garbled", NetErrors.ServerGarbled);

    /// <summary>Whether asking again may help.</summary>
    public static bool IsTransient(long status) => status is 0 or StatusTooOften or >= 500;

    /// <summary>
    /// A port missing from the JSON stays 0 and so fails here.
    /// </summary>
    public static bool PortOk(int port) => port is >= 1 and <= ushort.MaxValue;

    /// <summary>
    /// Any state but starting means go, an unknown one too. Gives up when the next pause would end
    /// past the limit: at 31 s, 31 + 1 is not over 32, so it retries; at 31.5 s it gives up.
    /// </summary>
    public static Wait OnState(string? state, float elapsedSeconds)
    {
        if (state != RoomStates.Starting) return Wait.Go;
        return elapsedSeconds + StartingPollSeconds > StartingWaitSeconds ? Wait.GiveUp : Wait.Retry;
    }

    /// <summary>Null when the body is no such record.</summary>
    public static T? FromJson<T>(string? body) where T : class
    {
        // Null must be caught here, because the deserializer answers it with an
        // ArgumentNullException, which the catch below does not cover.
        if (string.IsNullOrEmpty(body)) return null;
        try
        {
            return JsonSerializer.Deserialize<T>(body, Json);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>
    /// Whitespace is dropped first, so that a list written with spaces or line breaks matches too.
    /// </summary>
    private static bool MentionsEmptyList(string? body) =>
        string.Concat((body ?? "").Where(c => !char.IsWhiteSpace(c))).Contains("\"rooms\":[]");
}
