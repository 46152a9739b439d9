namespace Quorvane;

/// <summary>The zone in which the panda's mill catches projectiles, and how they fly back. Metres, seconds and degrees.</summary>
public static partial class PandaRules
{
    public const float MillReach = 1.7f;
    public const float MillTop = 2.9f;
    public const float ReflectSpeed = 16;
    public const float ReflectTurn = 360;
    public const float ReflectSeconds = 3;
    public const float AimHeight = 0.9f;

    private const float MillBottom = -0.3f;

    // A projectile's step is tested at points this far apart, in at most this many stretches.
    private const float CatchSpacing = 0.15f;
    private const int MaxCatchSteps = 64;

    /// <summary>The slope of a projectile that has nobody to go back to.</summary>
    private const float StrayClimb = 0.15f;

    public static float PokeReach(BombSpec spec) => spec.maxRange + BodyRadius;

    public static bool InMill(Vector3 position, Vector3 forward, Vector3 point) =>
        point.Y - position.Y is >= MillBottom and <= MillTop
        && Ballistics.FlatDistance(position, point) <= MillReach
        && InFront(position, forward, point);

    /// <summary>Whether the segment enters the zone, and where; without a catch the point is b.</summary>
    public static bool Catches(Vector3 position, Vector3 forward, Vector3 a, Vector3 b, out Vector3 point)
    {
        var steps = Math.Clamp(Scalar.CeilToInt(Vector3.Distance(a, b) / CatchSpacing), 1, MaxCatchSteps);
        for (var i = 0; i <= steps; i++)
        {
            point = Vector3.LerpClamped(a, b, (float)i / steps);
            if (InMill(position, forward, point)) return true;
        }
        point = b;
        return false;
    }

    public static Vector3 AimPoint(Fighter target) => target.Node.Position + Vector3.Up * AimHeight;

    /// <summary>Straight at the target; without one, back the way it came and a little upwards.</summary>
    public static Vector3 FirstVelocity(Vector3 from, Vector3 incoming, Fighter? target)
    {
        var direction = target.Exists() ? AimPoint(target) - from : Vector3.Up * (StrayClimb * incoming.Flat.Length()) - incoming.Flat;
        return (direction.Length() < Aims.LeastLength ? Vector3.Up : direction.Normalized) * ReflectSpeed;
    }

    public static Vector3 Steer(Vector3 velocity, Vector3 from, Vector3 target, float dt)
    {
        var heading = velocity.Length() < Aims.LeastLength ? Vector3.Forward : velocity.Normalized;
        var wanted = target - from;
        if (wanted.Length() > Aims.LeastLength) heading = Vector3.TurnTowards(heading, wanted.Normalized, ReflectTurn * dt);
        return heading * ReflectSpeed;
    }
}
