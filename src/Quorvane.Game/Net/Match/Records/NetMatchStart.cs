using Quorvane.Engine.Net;

namespace Quorvane;

/// <summary>What every peer needs to begin the same match. The arrays have one entry per slot.</summary>
public struct NetMatchStart : IWireRecord
{
    public FixedText32 levelId;
    public FixedText32 modeId;
    public NetPlayerInfo[]? roster;
    public ulong[]? clients;

    public void NetworkSerialize(Wire wire)
    {
        wire.Record(ref levelId);
        wire.Record(ref modeId);
        wire.Array(ref roster);
        wire.Array(ref clients);
    }
}
