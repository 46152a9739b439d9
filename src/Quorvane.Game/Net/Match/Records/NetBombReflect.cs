using Quorvane.Engine.Net;

namespace Quorvane;

/// <summary>A panda turned a projectile back.</summary>
public struct NetBombReflect : IWireRecord
{
    public int id;
    public byte panda;

    /// <summary>The slot that it now homes in on.</summary>
    public byte target;

    public BombRef bomb;
    public Vector3 position;
    public Vector3 velocity;

    public void NetworkSerialize(Wire wire)
    {
        wire.Field(ref id);
        wire.Field(ref panda);
        wire.Field(ref target);
        wire.Record(ref bomb);
        wire.Field(ref position);
        wire.Field(ref velocity);
    }
}
