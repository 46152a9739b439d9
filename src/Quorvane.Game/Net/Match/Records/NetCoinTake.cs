using Quorvane.Engine.Net;

namespace Quorvane;

/// <summary>A coin, and the slot that picked it up.</summary>
public struct NetCoinTake : IWireRecord
{
    public int id;
    public byte slot;

    public void NetworkSerialize(Wire wire)
    {
        wire.Field(ref id);
        wire.Field(ref slot);
    }
}
