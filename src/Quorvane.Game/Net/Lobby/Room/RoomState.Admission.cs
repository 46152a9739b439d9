/*
 * Decides whether a connecting client gets a seat, and with what text it is refused. The raw bytes
 * are decoded first, then protocol, room code, start and capacity are checked in that order, and
 * the first failure gives the verdict. Only an Ok verdict adds a seat, after which the newcomer is
 * considered for host.
 */
using System.Runtime.InteropServices;
using System.Security.Cryptography;

namespace Quorvane;

public sealed partial class RoomState
{
    /// <summary>Takes the same time wherever the keys differ.</summary>
    public static bool KeyEquals(string? a, string? b) =>
        a is not null && b is not null
        && CryptographicOperations.FixedTimeEquals(MemoryMarshal.AsBytes(a.AsSpan()), MemoryMarshal.AsBytes(b.AsSpan()));

    /// <summary>What a refused client shows its player.</summary>
    public static string ReasonText(JoinVerdict verdict, ushort serverProtocol, ushort clientProtocol)
    {
        var (server, client) = (NetStack.VersionText(serverProtocol), NetStack.VersionText(clientProtocol));
        // With the server at 728, client 729 is told to create a new room, while 700 is told to
        // update. Protocol 0 counts as old.
        return verdict switch
        {
            JoinVerdict.Version when clientProtocol != 0 && clientProtocol >= serverProtocol =>
                $"У сервера версия {server}, у тебя новее ({client}) — создай новую комнату.",
            JoinVerdict.Version => $"Обновите игру: на сервере версия {server}, у тебя {client}.",
            JoinVerdict.WrongRoom => NetErrors.WrongRoomCode,
            JoinVerdict.Started => NetErrors.AlreadyStarted,
            JoinVerdict.Full => NetErrors.Full,
            JoinVerdict.Bad => NetErrors.BadJoin,
            _ => "",
        };
    }

    public JoinVerdict Admit(byte[]? payload, ulong client, out string reason)
    {
        // A null payload becomes an empty span, which fails to decode and ends as Bad.
        if (JoinPayload.TryDecode(payload, out var decoded)) return Admit(decoded, client, out reason);
        reason = ReasonText(JoinVerdict.Bad, Protocol, clientProtocol: 0);
        return JoinVerdict.Bad;
    }

    public JoinVerdict Admit(JoinPayload payload, ulong client, out string reason)
    {
        var verdict = Decide(payload.protocol, payload.roomCode);
        reason = ReasonText(verdict, Protocol, payload.protocol);
        // A client that already has a seat gets Ok without a second one, and its host key is not
        // looked at again.
        if (verdict != JoinVerdict.Ok || SeatOf(client) is not null) return verdict;

        // The sides are counted before the seat is added, so the newcomer does not weigh in its
        // own placing.
        Humans.Add(new Seat { info = payload.Info, client = client, side = TeamMode ? NewcomerSide(HumansOn(0), HumansOn(1)) : 0 });
        ConsiderForHost(client, payload.hostKey);
        return JoinVerdict.Ok;
    }

    public JoinVerdict Decide(ushort clientProtocol, string? clientRoomCode)
    {
        // Checked first, so that a client of another version hears about that rather than about
        // its code or a full room.
        if (clientProtocol != Protocol) return JoinVerdict.Version;

        // A player who joins by address gives no code, and once the match is on, no code would let them in.
        var byAddress = JoinCodes.Normalize(clientRoomCode).Length == 0;
        if (!RoomCodeMatches(clientRoomCode) && !(Started && byAddress)) return JoinVerdict.WrongRoom;
        if (Started) return JoinVerdict.Started;
        return IsFull ? JoinVerdict.Full : JoinVerdict.Ok;
    }

    public bool RoomCodeMatches(string? clientRoomCode)
    {
        var code = JoinCodes.Normalize(Code);
        // Both sides are normalized before comparing; a room without a code matches anything.
        return code.Length == 0 || code == JoinCodes.Normalize(clientRoomCode);
    }

    private void ConsiderForHost(ulong client, string? key)
    {
        // Without a room key the earliest seat becomes host. The right key takes the role even
        // from a host who got it without one, but not from another key holder. Otherwise a
        // hostless room starts its wait, and later arrivals do not restart it.
        if (HostKey.Length == 0) EnsureHost();
        else if (KeyEquals(key, HostKey) && !HostKeyed) SetHost(client, byKey: true);
        else if (!HasHost) _hostlessSince ??= Clock();
    }
}
