/*
 * Holds no poses: HasData is false, Latest is default and ResetFor changes nothing.
 */
namespace Quorvane;

[Unbuilt]
public sealed partial class RemoteController : Component
{
    public void ResetFor(int round) { }
    public float LastPacketTime { get; set; } = -1;
    public bool HasData => false;
    public NetPose Latest => default;
}
