using Quorvane.Engine.Net;

namespace Quorvane;

public static partial class NetServer
{
    /// <summary>Seats a connecting client, or answers the reason that it will show its player.</summary>
    public static (bool Approved, string Reason) Approve(byte[] payload, ulong client)
    {
        if (Room is not { } room) return (false, NetErrors.ServerNotReady);
        var verdict = room.Admit(payload, client, out var reason);
        if (verdict != JoinVerdict.Ok || room.SeatOf(client) is not { } seat)
        {
            Log.Info($"{Tag} Клиент {client} отвергнут: {verdict} — {reason}");
            return (false, reason);
        }

        var waiting = room.HostKey.Length > 0 && !room.HasHost ? " (ждём создателя с ключом)" : "";
        Log.Info($"{Tag} Клиент {client} принят: {seat.info.heroId} ({seat.info.name}), людей {Humans}/{room.Max}, "
            + $"хозяин={room.IsHost(client)}{waiting}");
        Touch();
        return (true, "");
    }

    public static void OnConnection(ConnectionEvent change)
    {
        var client = change.ClientId;
        if (change.IsConnected || client == NetNode.ServerId || Room is not { } room) return;
        if (room.SeatOf(client) is null)
        {
            Log.Info($"{Tag} Клиент {client} отключился (в комнате не числился — отвергнут на входе)");
            return;
        }

        var newHost = room.Remove(client) ? $", хозяин теперь клиент {(room.HasHost ? room.Host : "—")}" : "";
        Log.Info($"{Tag} Клиент {client} отключился: людей {Humans}/{room.Max}{newHost}");
        Touch();
    }
}
