using Quorvane.Engine.Net;

namespace Quorvane;

/// <summary>One damage number for one player.</summary>
public struct NetHit : IWireRecord
{
    /// <summary>A slot, or a lair when the victim is a monster.</summary>
    public byte victim;

    public float amount;

    /// <summary>The receiving player dealt the hit.</summary>
    public bool mine;

    public bool monster;

    public void NetworkSerialize(Wire wire)
    {
        wire.Field(ref victim);
        wire.Field(ref amount);
        wire.Field(ref mine);
        wire.Field(ref monster);
    }
}
