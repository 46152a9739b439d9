using Quorvane.Engine.Physics;

namespace Quorvane;

// On an arena with chasms explosions shove fighters, and a shove can end over the edge.
public static partial class ChasmRules
{
    /// <summary>Spacing of the probes along a push.</summary>
    public const float PushProbe = 0.15f;

    /// <summary>How far a plain explosion pushes a fighter at its centre.</summary>
    public const float BlastNear = 1.8f;

    /// <summary>How far any explosion pushes a fighter at its edge.</summary>
    public const float BlastFar = 0.6f;

    /// <summary>How far a super's explosion pushes a fighter at its centre.</summary>
    public const float BlastSuper = 2.6f;

    public const float BlastSeconds = 0.25f;

    /// <summary>Smaller blasts push nobody.</summary>
    private const float MinPushRadius = 1;

    private const float ProbeFloorGap = 0.1f;
    private const float ProbeTop = 1.3f;

    private static readonly Collider[] Bodies = new Collider[16];

    /// <summary>Whether a body of that radius, pushed along the line, goes over an edge before something stops it.</summary>
    public static bool PushFalls(Vector3 from, Vector3 to, Fighter? fighter, float radius)
    {
        var length = Ballistics.FlatDistance(from, to);
        if (length < 0.001f) return Falls(from);

        var direction = (to - from).Flat / length;
        for (var along = PushProbe; along < length + PushProbe; along += PushProbe)
        {
            var probe = from + direction * MathF.Min(along, length);
            if (IsBlocked(probe, fighter, radius)) return false;
            if (Falls(probe)) return true;
        }

        return false;
    }

    /// <summary>Where an explosion pushes a fighter; <paramref name="k"/> is its falloff there.</summary>
    /// <param name="fallback">The direction for a fighter that stands right on the centre.</param>
    public static Vector3 BlastTarget(bool super, Vector3 center, Vector3 victim, float k, Vector3 fallback)
    {
        const float minLengthSquared = 0.0001f;
        var away = (victim - center).Flat;
        if (away.LengthSquared() <= minLengthSquared) away = fallback.Flat;
        if (away.LengthSquared() <= minLengthSquared) away = Vector3.Forward;
        return victim + away.Normalized * Scalar.Lerp(BlastFar, super ? BlastSuper : BlastNear, k);
    }

    /// <summary>Bombs, mines and barrels push; bites and landings do not.</summary>
    public static bool BlastPushes(BombSpec? spec, Fighter? owner) =>
        spec is { explosionRadius: >= MinPushRadius } && (spec.kind is ShotKind.Bomb or ShotKind.Mine || !owner.Exists());

    private static bool IsBlocked(Vector3 probe, Fighter? pushed, float radius)
    {
        var count = PhysicsWorld.OverlapCapsule(probe.WithY(radius + ProbeFloorGap), probe.WithY(ProbeTop), radius, Bodies);
        foreach (var collider in Bodies.AsSpan(0, count))
            if (collider.Fighter is { } other ? pushed.Exists() && other != pushed && other.IsAlive : collider.IsSolid) return true;
        return false;
    }
}
