using Quorvane.Engine.Net;

namespace Quorvane;

/// <summary>Everything a client needs to raise the same wall as the server.</summary>
public record struct NetWall : IWireRecord
{
    /// <summary>The middle of the wall's foot, on the ground.</summary>
    public Vector3 basePoint;

    public float yaw;
    public byte columns;
    public byte rows;
    public Vector3 blockSize;
    public Color color;

    /// <summary>Of each block.</summary>
    public float health;

    /// <summary>The first block's network id. The rest follow row by row from the bottom.</summary>
    public int firstId;

    public void NetworkSerialize(Wire wire)
    {
        wire.Field(ref basePoint);
        wire.Field(ref yaw);
        wire.Field(ref columns);
        wire.Field(ref rows);
        wire.Field(ref blockSize);
        wire.Field(ref color);
        wire.Field(ref health);
        wire.Field(ref firstId);
    }
}
