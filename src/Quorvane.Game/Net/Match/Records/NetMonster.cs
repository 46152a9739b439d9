/*
 * Packs a monster's place, heading and health into a small record: Of builds it, while UnpackYaw
 * and Health01 turn the two packed bytes back.
 */
using Quorvane.Engine.Net;

namespace Quorvane;

/// <summary>Where a monster stands and how it is doing.</summary>
public struct NetMonster : IWireRecord
{
    public byte lair;
    public float x;
    public float z;

    /// <summary>In 256ths of a turn.</summary>
    public byte yaw;

    /// <summary>In 255ths of the maximum: 0 only when dead.</summary>
    public byte health;

    public readonly float Health01 => health / 255f;

    public static NetMonster Of(int lair, Vector3 position, float yawDegrees, float health, float maxHealth) => new()
    {
        lair = byte.CreateSaturating(lair),
        x = position.X,
        z = position.Z,
        yaw = PackYaw(yawDegrees),
        health = PackHealth(health, maxHealth),
    };

    /// <summary>
    /// 359.5 degrees gives 255.6, which rounds to 256 and wraps to 0 in the cast: the same heading.
    /// </summary>
    public static byte PackYaw(float degrees) => (byte)Scalar.RoundToInt(Scalar.Repeat(degrees, 360) * 256 / 360);

    public static float UnpackYaw(byte yaw) => yaw * 360f / 256;

    /// <summary>
    /// Rounds up, so 1 health of 1000 gives 0.255 and is sent as 1, not as a dead monster's 0.
    /// </summary>
    public static byte PackHealth(float health, float maxHealth) =>
        health <= 0 || maxHealth <= 0 ? (byte)0 : (byte)Math.Clamp(Scalar.CeilToInt(health / maxHealth * 255), 1, 255);

    public void NetworkSerialize(Wire wire)
    {
        wire.Field(ref lair);
        wire.Field(ref x);
        wire.Field(ref z);
        wire.Field(ref yaw);
        wire.Field(ref health);
    }
}
