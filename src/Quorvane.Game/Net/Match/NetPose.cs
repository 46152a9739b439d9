/*
 * Carries a fighter's position and heading, stamped with sequence and round.
 */
namespace Quorvane;

[Unbuilt]
public partial struct NetPose
{
    public Vector3 position;
    public float yaw;
    public ushort sequence;
    public byte round;
}
