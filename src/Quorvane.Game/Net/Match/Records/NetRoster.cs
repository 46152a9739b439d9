/*
 * Flattens the server's room into parallel arrays for the wire and rebuilds a view of it for one
 * client. Of fills the arrays on the server, and ViewFor finds the host's and the reader's own
 * seats by client id.
 */
using Quorvane.Engine.Net;

namespace Quorvane;

/// <summary>The room as the server holds it. The arrays have one entry per seated human, in seat order.</summary>
public struct NetRoster : IWireRecord
{
    public NetPlayerInfo[]? humans;
    public ulong[]? clients;
    public byte[]? sides;

    /// <summary>1 for a seat that wants to change sides.</summary>
    public byte[]? swaps;

    public ulong host;
    public byte max;
    public FixedText32 modeId;
    public FixedText32 levelId;
    public FixedText32 code;

    /// <summary>
    /// All four arrays are drawn from room.Humans in the same order, so index 2 is the same seat in
    /// each. A filter or sort on one alone would mix up players.
    /// </summary>
    public static NetRoster Of(RoomState room) => new()
    {
        humans = [.. room.Humans.Select(seat => seat.info)],
        clients = [.. room.Humans.Select(seat => seat.client)],
        sides = [.. room.Humans.Select(seat => (byte)seat.side)],
        swaps = [.. room.Humans.Select(seat => (byte)(seat.swapWish ? 1 : 0))],
        host = room.Host,
        max = (byte)room.Max,
        modeId = room.Mode.id,
        levelId = room.Level.id,
        code = room.Code,
    };

    /// <summary>
    /// Null arrays are read as empty. An id that is not seated gets index -1, as does every id when
    /// clients is null.
    /// </summary>
    public readonly RoomView ViewFor(ulong me) => new(
        humans ?? [], clients ?? [], sides ?? [], swaps ?? [],
        hostIndex: clients.AsSpan().IndexOf(host), myIndex: clients.AsSpan().IndexOf(me),
        max, modeId.ToString(), levelId.ToString(), code.ToString());

    public void NetworkSerialize(Wire wire)
    {
        wire.Array(ref humans);
        wire.Array(ref clients);
        wire.Array(ref sides);
        wire.Array(ref swaps);
        wire.Packed(ref host);
        wire.Field(ref max);
        wire.Record(ref modeId);
        wire.Record(ref levelId);
        wire.Record(ref code);
    }
}
