using Quorvane.Engine.Net;

namespace Quorvane;

/// <summary>One fighter's pose in the server's broadcast.</summary>
public struct NetSlotPose : IWireRecord
{
    public byte slot;
    public NetPose pose;

    public void NetworkSerialize(Wire wire)
    {
        wire.Field(ref slot);
        wire.Record(ref pose);
    }
}
