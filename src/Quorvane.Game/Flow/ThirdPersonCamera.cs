/*
 * Holds the camera's yaw in degrees, from which movement and aiming take their directions, and
 * offers the camera created last through the static Instance.
 */
namespace Quorvane;

[Unbuilt]
public sealed class ThirdPersonCamera : Component
{
    public SceneObject? target;
    public float yaw;

    public static ThirdPersonCamera? Instance { get; private set; }

    public Vector3 PlanarRight => Vector3.FromHeading(yaw + 90);

    public static void Shake(Vector3 point, CameraShake.Profile profile) { }

    public void AddYaw(float degrees) => yaw = Scalar.Repeat(yaw + degrees, 360);

    public void TurnTowards(Vector3 point) { }

    protected override void OnCreate() => Instance = this;
}
