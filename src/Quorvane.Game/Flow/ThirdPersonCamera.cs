namespace Quorvane;

[Unbuilt]
public sealed class ThirdPersonCamera : Component
{
    public SceneObject? target;
    public float yaw;

    public static ThirdPersonCamera? Instance { get; private set; }

    public Vector3 PlanarRight => Vector3.FromHeading(yaw + 90);

    protected override void OnCreate() => Instance = this;
}
