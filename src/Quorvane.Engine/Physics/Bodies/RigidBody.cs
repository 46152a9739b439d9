namespace Quorvane.Engine.Physics;

[Unbuilt]
public sealed class RigidBody : Component
{
    public float Mass { get; set; } = 1;
    public bool IsKinematic { get; set; }
    public Vector3 Velocity { get; set; }
    public Vector3 AngularVelocity { get; set; }
    public bool IsSleeping { get; private set; }
    internal bool IsMoving => !IsSleeping && !IsKinematic;
    public void Sleep() => IsSleeping = true;
    public void Wake() => IsSleeping = false;
    public void AddVelocity(Vector3 change) => Velocity += change;
    public void AddImpulse(Vector3 impulse) => AddVelocity(impulse / Mass);
    public void AddExplosionImpulse(float impulse, Vector3 center, float radius, float lift = 0) { }
    internal void Adopt(Collider collider) => collider.Body = this;
    protected override void OnCreate() { if (Node.Get<Collider>() is { } collider) Adopt(collider); }
}
