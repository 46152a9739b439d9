/*
 * Passes team requests to the room and wraps each verdict in a reply: who gets the roster, whether
 * to deny, whether the request counts as activity, and what to log. The room has already changed
 * when the reply is built, so log lines show the new counts. Start only judges a request and does
 * not mark the room as started. The limiter decides which lines are logged and has no effect on
 * verdicts.
 */
namespace Quorvane;

/// <summary>Turns team and start requests into what the server should send and log.</summary>
public sealed class LobbyDesk(RoomState? room, RateLimiter? limiter = null, Func<float>? clock = null)
{
    private readonly RateLimiter _limiter = limiter ?? new RateLimiter();
    /// <summary>
    /// Accepted changes per client that went unlogged since its last logged one; an entry goes when
    /// a line is logged or the client is forgotten.
    /// </summary>
    private readonly Dictionary<ulong, int> _unloggedChanges = [];

    public RoomState? Room => room;

    public bool AutoStartDue => room is { Started: false, IsFull: true } && RoomState.StartsWhenFull(room.Mode);

    private float Now => clock?.Invoke() ?? Clocks.Real;

    public TeamReply Team(ulong sender, TeamAsk ask)
    {
        if (room is null) return new TeamReply(TeamVerdict.NotMember, RoomState.NoClient);
        var verdict = room.Ask(sender, ask, out var partner);
        var reply = new TeamReply(verdict, partner);

        // A guest's idle presses must not keep an abandoned room alive.
        var isHost = room.IsHost(sender);
        // A move or swap counts as activity from anyone, since it changes the seating; a wish, a
        // cancellation or a refusal for lack of room counts only from the host. NotMember and
        // NoTeams take the last arm: no roster, no denial, no log line.
        return verdict switch
        {
            TeamVerdict.Ok or TeamVerdict.Swapped =>
                reply with { rosterToAll = true, activity = true, log = Thinned(sender, "team-ok", ChangeLine(room, sender, reply)) },
            TeamVerdict.Wish or TeamVerdict.Cancelled =>
                reply with { rosterToAll = true, activity = isHost, log = Thinned(sender, "team-ok", ChangeLine(room, sender, reply)) },
            TeamVerdict.Same => reply with { activity = isHost },
            TeamVerdict.Full => reply with { rosterToSender = true, deny = true, activity = isHost, log = Denied(sender, ask, verdict) },
            TeamVerdict.Started or TeamVerdict.Bad => reply with { deny = true, log = Denied(sender, ask, verdict) },
            _ => reply,
        };
    }

    public StartReply Start(ulong sender)
    {
        // Without a room the answer is also Started, so the code below can rely on a waiting room.
        if (room is not { Started: false }) return new StartReply(StartVerdict.Started);
        if (room.IsHost(sender)) return new StartReply(StartVerdict.Ok);
        if (!_limiter.ShouldLog(sender, "start", Now)) return new StartReply(StartVerdict.NotHost);
        var host = room.HasHost ? $"{room.Host}" : "ещё никто";
        return new StartReply(StartVerdict.NotHost, $"[NET] «Начать» от клиента {sender}, а хозяин — {host}: игнорирую");
    }

    public void Forget(ulong client) => _unloggedChanges.Remove(client);

    private static string ChangeLine(RoomState room, ulong sender, TeamReply reply)
    {
        var sides = $"синие {room.HumansOn(0)}, красные {room.HumansOn(1)}";
        return reply.verdict switch
        {
            TeamVerdict.Swapped => $"[NET] Обмен: клиенты {sender} и {reply.partner} поменялись местами; {sides}",
            TeamVerdict.Wish => $"[NET] Обмен: клиент {sender} хочет поменяться — ждёт пару из другой команды; "
                + $"желающих: синих {room.WishesOn(0)}, красных {room.WishesOn(1)}",
            TeamVerdict.Cancelled => $"[NET] Обмен: клиент {sender} передумал меняться",
            _ => $"[NET] Команда: клиент {sender} перешёл на сторону {room.SeatOf(sender)?.side ?? -1}; {sides}",
        };
    }

    private static string AskText(TeamAsk ask) => ask switch
    {
        TeamAsk.Blue => "сторона 0",
        TeamAsk.Red => "сторона 1",
        TeamAsk.Swap => "поменяться",
        TeamAsk.CancelSwap => "отменить обмен",
        _ => $"число {(byte)ask}",
    };

    /// <summary>
    /// Returns the line if the limiter lets it through, else counts it and returns null. After
    /// three held lines, the next one logged ends with the number 3, and counting starts again from
    /// nothing.
    /// </summary>
    private string? Thinned(ulong sender, string key, string line)
    {
        if (_limiter.ShouldLog(sender, key, Now))
            return _unloggedChanges.Remove(sender, out var unlogged) ? $"{line} (до этого без записи: {unlogged})" : line;
        _unloggedChanges[sender] = _unloggedChanges.GetValueOrDefault(sender) + 1;
        return null;
    }

    /// <summary>
    /// Has its own limiter key, apart from accepted changes, and keeps no count of the refusals it
    /// holds back.
    /// </summary>
    private string? Denied(ulong sender, TeamAsk ask, TeamVerdict verdict) => _limiter.ShouldLog(sender, "team", Now)
        ? $"[NET] Просьба о команде отклонена ({verdict}): клиент {sender}, просьба {AskText(ask)}"
        : null;
}
