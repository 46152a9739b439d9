using Quorvane.Engine.Net;

namespace Quorvane;

public static partial class NetServer
{
    /// <summary>Seconds between two lines about strangers, each of whom costs the sender a single datagram.</summary>
    private const float RefusalLogSeconds = 1;

    private static LogGate _refusedGate = new(RefusalLogSeconds);
    private static LogGate _strangerGoneGate = new(RefusalLogSeconds);

    /// <summary>Seats a connecting client, or answers the reason that it will show its player.</summary>
    public static (bool Approved, string Reason) Approve(byte[] payload, ulong client)
    {
        // Whoever came in now would be left without a goodbye: the farewell has gone out, or is about to.
        if (Closing) return Refuse(client, "комната закрывается", NetErrors.ServerClosing);
        if (Room is not { } room) return (false, NetErrors.ServerNotReady);
        var verdict = room.Admit(payload, client, out var reason);
        if (verdict != JoinVerdict.Ok || room.SeatOf(client) is not { } seat) return Refuse(client, $"{verdict}", reason);

        var waiting = room.HostKey.Length > 0 && !room.HasHost ? " (ждём создателя с ключом)" : "";
        Log.Info($"{Tag} Клиент {client} принят: {seat.info.heroId} ({seat.info.name}), людей {Humans}/{room.Max}, "
            + $"хозяин={room.IsHost(client)}{waiting}");
        Touch();
        return (true, "");
    }

    private static (bool Approved, string Reason) Refuse(ulong client, string why, string reason)
    {
        if (Thinned(_refusedGate) is { } held) Log.Info($"{Tag} Клиент {client} отвергнут: {why} — {reason}{held}");
        return (false, reason);
    }

    public static void OnConnection(ConnectionEvent change)
    {
        var client = change.ClientId;
        if (change.IsConnected || client == NetNode.ServerId || Room is not { } room) return;
        if (room.SeatOf(client) is null)
        {
            if (Thinned(_strangerGoneGate) is { } held)
                Log.Info($"{Tag} Клиент {client} отключился (в комнате не числился — отвергнут на входе){held}");
            return;
        }

        var newHost = room.Remove(client) ? $", хозяин теперь клиент {(room.HasHost ? room.Host : "—")}" : "";
        Log.Info($"{Tag} Клиент {client} отключился: людей {Humans}/{room.Max}{newHost}");
        Touch();
    }

    /// <summary>
    /// A flood of connection requests must not flood the log: a line a second at most. Null when this one is held back;
    /// otherwise what to append, the count of those held back since the last.
    /// </summary>
    private static string? Thinned(LogGate gate) => !gate.TryPass(Clocks.Real, out var skipped) ? null
        : skipped > 0 ? $" (до этого без записи: {skipped})" : "";

    private static void ResetRefusalLog() => (_refusedGate, _strangerGoneGate) = (new(RefusalLogSeconds), new(RefusalLogSeconds));
}
