using Quorvane.Engine.Net;

namespace Quorvane;

/// <summary>A projectile came into being on the server.</summary>
public struct NetBombSpawn : IWireRecord
{
    public int id;
    public byte owner;
    public BombRef bomb;
    public Vector3 start;
    public Vector3 velocity;

    /// <summary>Where a client draws it from.</summary>
    public Vector3 visualFrom;

    public void NetworkSerialize(Wire wire)
    {
        wire.Field(ref id);
        wire.Field(ref owner);
        wire.Record(ref bomb);
        wire.Field(ref start);
        wire.Field(ref velocity);
        wire.Field(ref visualFrom);
    }
}
