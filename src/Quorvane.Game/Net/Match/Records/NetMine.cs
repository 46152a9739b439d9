using Quorvane.Engine.Net;

namespace Quorvane;

/// <summary>A bone mine or a banana peel was laid.</summary>
public struct NetMine : IWireRecord
{
    public int id;
    public byte owner;
    public Vector3 position;

    public void NetworkSerialize(Wire wire)
    {
        wire.Field(ref id);
        wire.Field(ref owner);
        wire.Field(ref position);
    }
}
