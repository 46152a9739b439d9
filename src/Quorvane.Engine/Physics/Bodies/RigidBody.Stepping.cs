namespace Quorvane.Engine.Physics;

public sealed partial class RigidBody
{
    private const float MaxSpeed = 100;
    private const float MaxSpin = 12;

    // The share of its spin that a body loses each second. Round bodies lose more, or they would roll across a whole arena.
    private const float SpinDamping = 0.05f;
    private const float RoundSpinDamping = 1.5f;

    /// <summary>A body of which no point moves faster than this, in metres per second, is calm.</summary>
    private const float CalmSpeed = 0.05f;

    private (Vector3 Position, Quaternion Rotation) _previous;
    private (Vector3 Position, Quaternion Rotation) _current;

    // The local pose that the body last left on its object; any other means that the game has placed the object itself.
    private (Vector3 Position, Quaternion Rotation) _shown;

    internal Collider? Collider { get; private set; }

    internal Motion Motion { get; } = new();

    internal bool IsEnlisted { get; set; }

    /// <summary>The body's place among the moving ones during a step.</summary>
    internal int Index { get; set; }

    internal float CalmSeconds { get; private set; }

    /// <summary>False while the body still stands as it was placed, asleep from the start.</summary>
    internal bool HasStepped { get; private set; }

    internal bool WasPlaced => _shown != (Node.LocalPosition, Node.LocalRotation);

    /// <summary>The most that any point of the body moves per second.</summary>
    internal float TopSpeed => PointSpeed(Motion.Velocity);

    private float OuterRadius => Collider.Exists() ? Collider.Solid.OuterRadius : 0;

    /// <summary>Puts the object back on its true pose and lets gravity act.</summary>
    internal void BeginStep(float dt)
    {
        if (WasPlaced) TakePoseFromNode();
        else if (_previous != _current) Show(_current.Position, _current.Rotation);
        _previous = _current;
        HasStepped = true;

        var solid = Collider.Exists() ? Collider.Solid : Solid.Sphere(_current.Position, 1);
        Motion.SetMass(solid, Mass);
        Motion.Correction = default;
        Motion.StirredInPass = 0;
        ref var velocity = ref Motion.Velocity;
        velocity.Linear = (velocity.Linear + PhysicsWorld.Gravity * dt).ClampLength(MaxSpeed);
        velocity.Angular = velocity.Angular.ClampLength(MaxSpin) / (1 + dt * (solid.IsBox ? SpinDamping : RoundSpinDamping));
    }

    internal void EndStep(float dt)
    {
        var shift = (Motion.Velocity.Linear + Motion.Correction.Linear) * dt;
        var turn = (Motion.Velocity.Angular + Motion.Correction.Angular) * dt;
        var angle = turn.Length();
        var rotation = angle > 1e-6f ? Quaternion.CreateFromAxisAngle(turn / angle, angle) : Quaternion.Identity;
        var position = Motion.CenterOfMass + shift + rotation * (_current.Position - Motion.CenterOfMass);
        if (position.AllFinite) _current = (position, Quaternion.Normalize(rotation * _current.Rotation));
        else Motion.Velocity = default;
        Show(_current.Position, _current.Rotation);

        CalmSeconds = TopSpeed + PointSpeed(Motion.Correction) < CalmSpeed ? CalmSeconds + dt : 0;
    }

    /// <summary>Shows the pose at that fraction of the way through the last step.</summary>
    internal void Interpolate(float progress)
    {
        if (WasPlaced) TakePoseFromNode();
        if (_previous == _current) return;
        Show(
            Vector3.LerpUnclamped(_previous.Position, _current.Position, progress),
            Quaternion.Lerp(_previous.Rotation, _current.Rotation, progress));
    }

    private float PointSpeed(in Motion.Twist twist) => twist.Linear.Length() + twist.Angular.Length() * OuterRadius;

    private void TakePoseFromNode()
    {
        _previous = _current = (Node.Position, Node.Rotation);
        _shown = (Node.LocalPosition, Node.LocalRotation);
    }

    private void Show(Vector3 position, Quaternion rotation)
    {
        Node.SetPose(position, rotation);
        _shown = (Node.LocalPosition, Node.LocalRotation);
    }
}
