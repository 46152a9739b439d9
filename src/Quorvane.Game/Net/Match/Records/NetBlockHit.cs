using Quorvane.Engine.Net;

namespace Quorvane;

/// <summary>The new health of one block.</summary>
public struct NetBlockHit : IWireRecord
{
    public int id;
    public float health;

    public void NetworkSerialize(Wire wire)
    {
        wire.Field(ref id);
        wire.Field(ref health);
    }
}
