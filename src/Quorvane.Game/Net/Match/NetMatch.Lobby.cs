/*
 * Runs the room's traffic around joining, leaving and choosing sides. A client's request passes
 * the rate limit and then the LobbyDesk on the server, whose reply says who gets a fresh roster
 * and whether a denial goes back. A client checks each roster it receives, narrows it to its own
 * view and hands that to NetLobby. Connection events keep _members current and can schedule the
 * automatic start; once the match has started, a departure turns into a bot takeover.
 */
using Quorvane.Engine.Net;

namespace Quorvane;

// The room before the match: who is seated, on which side, and who comes and goes.
public sealed partial class NetMatch
{
    /// <summary>The clients that got in. A refused one raises a disconnection too.</summary>
    private readonly HashSet<ulong> _members = [];

    private LobbyDesk? _desk;

    /// <summary>The match server's room; a client has none.</summary>
    private static RoomState? Room => NetServer.Room;

    /// <summary>
    /// Builds a new desk when NetServer.Room is no longer the room that the cached desk serves, so
    /// its state never carries over to another room. Null wherever there is no room.
    /// </summary>
    private LobbyDesk? Desk => Room is not { } room ? null : _desk?.Room == room ? _desk : _desk = new LobbyDesk(room, _limits);

    public void AskTeam(int side)
    {
        if (side is 0 or 1) SendTeamAsk(side == 0 ? TeamAsk.Blue : TeamAsk.Red);
    }

    public void AskSwap(bool want) => SendTeamAsk(want ? TeamAsk.Swap : TeamAsk.CancelSwap);

    /// <summary>False when nothing was sent.</summary>
    public bool SendTeamAsk(TeamAsk ask)
    {
        // Nothing goes out after the start, or for a value past the last known request.
        if (!IsClient || ask > TeamAsk.CancelSwap || _started) return false;
        SetTeamRpc.Send(ask);
        return true;
    }

    /// <summary>Sends the roster to all clients.</summary>
    public void RefreshRoster()
    {
        if (Room is { } room) RosterRpc.Send(NetRoster.Of(room));
    }

    private void SendRoster(ulong client)
    {
        if (Room is { } room) RosterRpc.SendTo(client, NetRoster.Of(room));
    }

    private void ReceiveHello(ulong sender)
    {
        if (!Allow(sender, RpcKind.Hello) || Room is not { } room) return;
        if (room.IsHost(sender)) NetServer.NoteActivity();
        // The answer goes to the asker alone. OnSpawned sends the hello, so a client gets a roster
        // even if it missed the last broadcast.
        SendRoster(sender);
    }

    private void ReceiveRoster(NetRoster roster)
    {
        // RosterShape returns null for a good roster, and a bad one is dropped before ViewFor
        // reads it.
        if (NetSanity.RosterShape(roster.humans, roster.clients, roster.sides, roster.swaps) is { } fault)
        {
            Log.Warning($"[NET] Состав комнаты отброшен: {fault}");
            return;
        }

        var view = roster.ViewFor(Network?.LocalClientId ?? NoClient);
        var teams = view.TeamMode
            ? $", синие {view.HumansOn(0)}, красные {view.HumansOn(1)}, моя сторона {view.MySide}, хотят поменяться {view.WishList}"
            : "";
        Log.Info($"[NET] Состав комнаты: людей {view.Count}/{view.max}, я №{view.myIndex}, хозяин №{view.hostIndex}, "
            + $"{view.modeId} на {view.levelId}{teams}");
        NetLobby.RosterUpdated(view);
    }

    private void ReceiveSetTeam(ulong sender, TeamAsk ask)
    {
        if (!Allow(sender, RpcKind.Team) || Desk is not { } desk) return;
        var reply = desk.Team(sender, ask);
        if (reply.log is { } line) Log.Info(line);
        if (reply.activity) NetServer.NoteActivity();
        // The broadcast reaches the sender too, so the single copy is only for when no broadcast
        // is due.
        if (reply.rosterToAll) RefreshRoster();
        else if (reply.rosterToSender) SendRoster(sender);
        if (reply.deny) TeamDeniedRpc.SendTo(sender, reply.verdict);
    }

    private static void ReceiveTeamDenied(TeamVerdict reason) => NetLobby.TeamDenied(reason);

    private void OnConnection(ConnectionEvent change)
    {
        if (change.ClientId == NetNode.ServerId) return;
        if (change.IsConnected) OnClientCame(change.ClientId);
        else OnClientWent(change.ClientId);
    }

    private void OnClientCame(ulong client)
    {
        _members.Add(client);
        RefreshRoster();
        // After the start a newcomer gets the roster but no slot.
        if (_started || Desk is not { Room: { } room } desk) return;

        // The flag keeps a second arrival from starting another wait while one is running.
        if (desk.AutoStartDue && !_startScheduled) StartRoutine(StartWhenSettled("комната полная"));
        else if (room.IsFull) Log.Info($"[NET] Комната полная ({room.Mode.id}) — ждём «Начать» хозяина: в 2×2 и 3×3 сама не стартует");
    }

    private void OnClientWent(ulong client)
    {
        // Limits and desk state are dropped even for a refused client, which the membership check
        // below then filters out.
        _limits.Forget(client);
        Desk?.Forget(client);
        if (!_members.Remove(client)) return;

        // SlotOf gives -1 for a client without a slot, and TakeOver ignores that.
        if (_started) TakeOver(SlotOf(client), "отключился");
        else Log.Info($"[NET] Участник (клиент {client}) вышел до старта — слот свободен, людей {NetServer.Humans}");
        RefreshRoster();
    }
}
