using Quorvane.Engine.Physics;

namespace Quorvane;

// The arc, and the sweep along it that finds what the bomb hits.
public sealed partial class Bomb
{
    /// <summary>Seconds after which an arc that met nothing ends.</summary>
    public const float MaxLifetime = 5;

    /// <summary>Seconds in which the look slides from where it started onto the simulated arc.</summary>
    public const float BlendSeconds = 0.15f;

    /// <summary>A look farther than this from its arc snaps onto it instead.</summary>
    private const float MaxBlendDistance = 3;

    /// <summary>A bomb below this height has left the arena.</summary>
    private const float LostHeight = -5;

    private const int PredictStepsPerSecond = 60;

    private static readonly CastHit[] Hits = new CastHit[32];

    private Vector3 _lookOffset;
    private float _arcTime;

    /// <summary>Where the current arc began.</summary>
    public Vector3 Start { get; private set; }

    /// <summary>The velocity that the current arc began with; while homing, the present one.</summary>
    public Vector3 Velocity { get; private set; }

    /// <summary>The simulated position, which the look joins within <see cref="BlendSeconds"/>.</summary>
    public Vector3 Position { get; private set; }

    /// <summary>Flies a throw in thought only; true when it hits something.</summary>
    public static bool Predict(Fighter? owner, BombSpec spec, Vector3 start, Vector3 velocity, List<Vector3>? path, out Vector3 impact)
    {
        path?.Clear();
        path?.Add(start);
        impact = start;
        for (var step = 1; step < MaxLifetime * PredictStepsPerSecond && impact.Y >= LostHeight; step++)
        {
            var next = Ballistics.PositionAt(start, velocity, spec.gravity, (float)step / PredictStepsPerSecond);
            var hit = Step(owner, impact, next, spec.bombRadius, out impact);
            path?.Add(impact);
            if (hit) return true;
        }

        return false;
    }

    /// <summary>Sweeps a sphere from a to b; <paramref name="hitCenter"/> is where it stops, at b when nothing is in the way.</summary>
    private static bool Step(Fighter? owner, Vector3 a, Vector3 b, float radius, out Vector3 hitCenter)
    {
        hitCenter = b;
        var length = Vector3.Distance(a, b);
        if (length < Vector3Extensions.MinLength) return false;

        var direction = (b - a) / length;
        var nearest = float.PositiveInfinity;
        foreach (var hit in Hits.AsSpan(0, PhysicsWorld.SphereCastAll(a, radius, direction, length, Hits)))
            if (hit.Distance < nearest && Stops(hit.Collider, owner)) nearest = hit.Distance;
        if (float.IsInfinity(nearest)) return false;

        hitCenter = a + direction * nearest;
        return true;
    }

    private static bool Stops(Collider collider, Fighter? owner) =>
        collider.Fighter is not { } fighter || (fighter != owner && !fighter.Skying);

    private void BeginArc(Vector3 start, Vector3 velocity, Vector3 lookPosition)
    {
        Position = Start = start;
        Velocity = velocity;
        _arcTime = 0;
        _lookOffset = Vector3.Distance(lookPosition, start) < MaxBlendDistance ? lookPosition - start : Vector3.Zero;
    }

    private void Fly(float dt)
    {
        var time = _arcTime + dt;
        var next = Ballistics.PositionAt(Start, Velocity, Spec.gravity, time);
        Advance(next, Velocity + Vector3.Down * (Spec.gravity * time), time, MaxLifetime, dt);
    }

    /// <summary>Moves on to the next point, unless a panda or an obstacle is in the way.</summary>
    private void Advance(Vector3 next, Vector3 velocity, float arcTime, float lifetime, float dt)
    {
        if (CanBeCaught && Panda.TryCatch(Owner, Position, next, out var panda, out var catchPoint))
        {
            Reflect(panda, catchPoint, velocity);
            return;
        }

        var hit = Step(Owner, Position, next, Spec.bombRadius, out var reached);
        Position = reached;
        _arcTime = arcTime;
        Node.Position = hit ? reached : reached + _lookOffset * Scalar.Smooth(1 - _arcTime / BlendSeconds);
        if (!hit) Turn(velocity, dt);
        if (hit || _arcTime > lifetime || reached.Y < LostHeight) EndFlight();
    }
}
