/*
 * Packs a monster's state: yaw byte 64 means 90 degrees, health 255 means full.
 */
namespace Quorvane;

[Unbuilt]
public partial struct NetMonster
{
    public float x;
    public float z;
    public byte yaw;
    public byte health;
    public readonly float Health01 => health / 255f;
    public static float UnpackYaw(byte yaw) => yaw * 360f / 256;
}
