using Quorvane.Engine.Net;

namespace Quorvane;

/// <summary>One sample of a fighter's movement.</summary>
public struct NetPose : IWireRecord
{
    public const byte FlagAiming = 1;
    public const byte FlagAimSuper = 2;
    public const byte FlagCharging = 4;

    public Vector3 position;
    public float yaw;
    public Vector3 velocity;
    public byte flags;

    /// <summary>The selected regular weapon.</summary>
    public byte bomb;

    public byte round;

    /// <summary>The sender's running number: it starts at 1 and wraps.</summary>
    public ushort sequence;

    public readonly bool Aiming => (flags & FlagAiming) != 0;
    public readonly bool AimSuper => (flags & FlagAimSuper) != 0;
    public readonly bool Charging => (flags & FlagCharging) != 0;

    /// <summary>Whether running number a comes after b, also across the wrap.</summary>
    public static bool Newer(ushort a, ushort b) => (short)(a - b) > 0;

    public void NetworkSerialize(Wire wire)
    {
        wire.Field(ref position);
        wire.Field(ref yaw);
        wire.Field(ref velocity);
        wire.Field(ref flags);
        wire.Field(ref bomb);
        wire.Field(ref round);
        wire.Field(ref sequence);
    }
}
