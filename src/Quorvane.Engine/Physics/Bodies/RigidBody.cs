namespace Quorvane.Engine.Physics;

/// <summary>
/// Lets its object fall, slide and tumble, in the shape of the collider on the same object. Between physics steps the object shows
/// an interpolated pose. A body that has lain still for a moment sleeps, at no cost, until it is pushed or hit or loses its support.
/// </summary>
public sealed partial class RigidBody : Component
{
    private const float MinMass = 1e-4f;

    /// <summary>Kilograms.</summary>
    public float Mass
    {
        get;
        set => field = value > MinMass ? value : MinMass;
    } = 1;

    /// <summary>A kinematic body is moved only by its owner. It pushes other bodies aside and ignores pushes itself.</summary>
    public bool IsKinematic
    {
        get;
        set
        {
            if (field == value) return;
            field = value;
            Motion.Velocity = default;
            Wake();
        }
    }

    public Vector3 Velocity
    {
        get => Motion.Velocity.Linear;
        set => Drive(ref Motion.Velocity.Linear, value);
    }

    /// <summary>Radians per second about each world axis.</summary>
    public Vector3 AngularVelocity
    {
        get => Motion.Velocity.Angular;
        set => Drive(ref Motion.Velocity.Angular, value);
    }

    public bool IsSleeping { get; private set; }

    /// <summary>Whether the solver may move it, now or once it is woken.</summary>
    internal bool IsLoose => IsRunning && !IsKinematic;

    internal bool IsMoving => IsLoose && !IsSleeping;

    /// <summary>Stops the body where it stands, even in mid-air.</summary>
    public void Sleep()
    {
        IsSleeping = true;
        Motion.Velocity = default;
        TakePoseFromNode();
    }

    public void Wake()
    {
        if (IsSleeping || !IsEnlisted) CalmSeconds = 0;
        IsSleeping = false;
        if (IsLoose) Dynamics.Enlist(this);
    }

    /// <summary>A push that does not depend on the mass.</summary>
    public void AddVelocity(Vector3 change) => Velocity += change;

    public void AddImpulse(Vector3 impulse) => AddVelocity(impulse / Mass);

    /// <summary>
    /// Throws the body away from a blast. The impulse falls off linearly to nothing at the radius, and acts on the nearest point
    /// of the body, which sets it spinning. With a lift it comes as if from that many metres lower.
    /// </summary>
    public void AddExplosionImpulse(float impulse, Vector3 center, float radius, float lift = 0)
    {
        var solid = Collider.Exists() ? Collider.Solid : Solid.Sphere(Node.Position, 0);
        var strength = impulse * (1 - Vector3.Distance(solid.ClosestPoint(center), center) / radius);
        if (IsKinematic || !(strength > 0)) return;

        var source = center + Vector3.Down * lift;
        var away = (solid.Center - source).Normalized;
        var push = (away == Vector3.Zero ? Vector3.Up : away) * strength;
        Motion.SetMass(solid, Mass);
        AddImpulse(push);
        AngularVelocity += Motion.SpinFrom(Vector3.Cross(solid.ClosestPoint(source) - solid.Center, push));
    }

    internal void Adopt(Collider collider)
    {
        collider.Body = this;
        if (!Collider.Exists()) Collider = collider;
    }

    protected override void OnCreate()
    {
        foreach (var component in Node.Components)
            if (component is Collider collider) Adopt(collider);
    }

    protected override void OnEnable()
    {
        TakePoseFromNode();
        if (!IsSleeping) Wake();
    }

    protected override void OnDestroy()
    {
        foreach (var component in Node.Components)
            if (component is Collider collider) collider.Body = null;
    }

    private void Drive(ref Vector3 velocity, Vector3 value)
    {
        if (IsKinematic || !value.AllFinite || value == velocity) return;
        velocity = value;
        Wake();
    }
}
