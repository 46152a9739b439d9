/*
 * Turns the room's seats into a fixed table of slots and starts the match from it on the server
 * and the clients. The host's request and the full-room wait both end in StartAll, which plans the
 * slots, announces them and then starts the server's own match. Clients copy the same arrays in
 * ReceiveStartMatch. In _clients the index is the slot and NoClient marks a bot, so a takeover is
 * a write to that array on the server, repeated on each client told of it.
 */
namespace Quorvane;

// From seats to slots: starting the match on every peer, and handing a leaver's slot to a bot.
public sealed partial class NetMatch
{
    /// <summary>Real seconds that a full room waits before it starts by itself, so that the last comer sees the roster.</summary>
    public const float StartSettleSeconds = 1;

    /// <summary>
    /// True only while StartWhenSettled is waiting.
    /// </summary>
    private bool _startScheduled;

    public void AskStart() => StartRpc.Send(default);

    private static string RosterSummary(RosterPlan plan, ModeDef mode)
    {
        return string.Join(' ', plan.clients.Select(Describe));

        string Describe(ulong client, int slot)
        {
            var who = plan.IsBot(slot) ? "бот" : $"клиент {client}";
            if (!RoomState.HasTeams(mode)) return $"{slot}:{who}";
            // The side chosen in the lobby is printed beside the side that the slot plays on, so
            // the log shows where the plan differs from the wish.
            var chosen = Room?.SeatOf(client) is { } seat ? $"/лобби {SideName(seat.side)}" : "";
            return $"{slot}:{who}({SideName(RoundRules.SideOf(slot, mode.teamSize))}{chosen})";
        }

        static string SideName(int side) => side == 0 ? "синие" : "красные";
    }

    private void ReceiveStart(ulong sender)
    {
        if (!Allow(sender, RpcKind.Control) || _started || Desk is not { } desk) return;
        var reply = desk.Start(sender);
        if (reply.log is { } line) Log.Info(line);
        if (reply.verdict == StartVerdict.Ok) StartAll("хозяин нажал «Начать»");
    }

    private IEnumerator<Wait> StartWhenSettled(string why)
    {
        _startScheduled = true;
        yield return Wait.RealSeconds(StartSettleSeconds);
        // Cleared before the check, so that if someone left during the wait, the next arrival can
        // schedule a new one.
        _startScheduled = false;
        if (Desk is { AutoStartDue: true }) StartAll(why);
    }

    private void StartAll(string why)
    {
        // Both ways to start can come due, so the second one stops here. A room without humans
        // does not start either.
        if (_started || Room is not { Humans.Count: > 0 } room || Match is not { } match) return;
        room.EnsureHost();
        var plan = room.PlanStart(Dice.Source);
        room.MarkStarted();
        (_started, _roster, _clients) = (true, plan.roster, plan.clients);
        // Sized by all slots, bots included, because a slot number indexes these tables directly.
        MakePoseTables(plan.Count);

        Log.Info($"[NET] Старт матча ({why}): {room.Level.id}, {room.Mode.id}, людей {plan.HumanCount}, ботов {plan.BotCount}, "
            + $"хозяин — слот {plan.SlotOf(room.Host)}");
        Log.Info($"[NET] Состав на старт: {RosterSummary(plan, room.Mode)}");
        NetServer.SetState(RoomStates.Playing);

        // Announced first, because the server's own start goes straight on to announce round 1.
        StartMatchRpc.Send(new NetMatchStart { levelId = room.Level.id, modeId = room.Mode.id, roster = _roster, clients = _clients });
        // The server plays no slot itself, hence -1.
        match.StartOnline(room.Mode, room.Level, _roster, _clients, localSlot: -1);
    }

    private void ReceiveStartMatch(NetMatchStart start)
    {
        if (Match is not { } match || start is not { roster: { Length: > 0 } roster, clients: { } clients }) return;
        if (!NetSanity.RosterOk(roster.Length, clients.Length, roster.Length)) return;
        (_started, _roster, _clients) = (true, roster, clients);
        // A rematch runs in the same object, so what the gates remember of the last match's
        // batches must go.
        ResetStreams();
        _lastFromServer = Clocks.Game;

        var (level, mode) = (Levels.ById(start.levelId.ToString()), Modes.ById(start.modeId.ToString()));
        // This is -1 when the roster does not list this client.
        var localSlot = SlotOf(Network?.LocalClientId ?? NoClient);
        Log.Info($"[NET] Старт матча: {start.levelId}, {start.modeId}, участников {roster.Length}, мой слот {localSlot}");
        NetLobby.MatchStarted();
        match.StartOnline(mode, level, roster, clients, localSlot);
    }

    private void TakeOver(int slot, string why)
    {
        // Covers a leaver without a slot (-1) and a slot already handed over, so a repeated call
        // changes nothing.
        if (!_started || slot < 0 || slot >= _clients.Length || IsBotSlot(slot)) return;
        // Written first, because the count in the log and the bot poses in SendPoses both depend
        // on it. With clients 7 and 9 in slots 0 and 1, the loss of 9 calls TakeOver(1) and leaves
        // HumansInMatch at 1.
        _clients[slot] = NoClient;
        _watch.Silence(slot);
        LiveMatch?.OnlineTakeOver(slot);
        Log.Info($"[NET] Участник {slot} {why} — за него играет бот; людей в матче {HumansInMatch}");
        TakenOverRpc.Send((byte)slot);
    }

    private void ReceiveTakenOver(byte slot)
    {
        if (Contact() is not { } match || slot >= _clients.Length) return;
        _clients[slot] = NoClient;
        match.OnlineSlotDropped(slot);
    }
}
