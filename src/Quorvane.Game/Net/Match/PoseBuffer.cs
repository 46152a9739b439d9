/*
 * Keeps nothing: Push refuses each pose, and Sample returns false with zeroed results whatever the
 * time.
 */
namespace Quorvane;

[Unbuilt]
public sealed partial class PoseBuffer
{
    public const float MaxExtrapolation = 0.25f;
    public void Clear() { }
    public bool Push(NetPose pose, float receivedAt) => false;
    public bool Sample(float now, out Vector3 position, out float yaw, out Vector3 velocity, float maxExtrapolation)
    {
        (position, yaw, velocity) = (default, 0, default);
        return false;
    }
}
