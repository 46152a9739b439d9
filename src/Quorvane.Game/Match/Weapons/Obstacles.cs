using Quorvane.Engine.Physics;

namespace Quorvane;

/// <summary>Whether something of a given kind lies on a line or in a standing body's room.</summary>
public static class Obstacles
{
    /// <summary>Points closer together than this have nothing between them.</summary>
    public const float MinLineLength = 0.05f;

    /// <summary>Scenery and breakables.</summary>
    public static readonly Predicate<Collider> Solid = static collider => collider.IsSolid;

    /// <summary>Scenery alone.</summary>
    public static readonly Predicate<Collider> Hard = static collider => collider.IsHard;

    public static bool OnLine(Vector3 from, Vector3 to, Predicate<Collider> counts, Span<CastHit> buffer)
    {
        var length = Vector3.Distance(from, to);
        if (length < MinLineLength) return false;

        foreach (var hit in buffer[..PhysicsWorld.RaycastAll(from, (to - from) / length, length, buffer)])
            if (counts(hit.Collider)) return true;
        return false;
    }

    /// <summary>Whether a moving sphere meets scenery within the range; <paramref name="distance"/> is how far it gets.</summary>
    public static bool SweepToHard(Vector3 from, float radius, Vector3 direction, float range, Span<CastHit> buffer, out float distance)
    {
        var stopped = false;
        distance = range;
        foreach (var hit in buffer[..PhysicsWorld.SphereCastAll(from, radius, direction, range, buffer)])
            if (hit.Collider.IsHard) (stopped, distance) = (true, MathF.Min(distance, hit.Distance));
        return stopped;
    }

    /// <summary>Whether anything solid reaches into an upright capsule over the spot, between the two world heights.</summary>
    public static bool InCapsule(Vector3 spot, float bottom, float top, float radius, Span<Collider> buffer)
    {
        foreach (var collider in buffer[..PhysicsWorld.OverlapCapsule(spot.WithY(bottom), spot.WithY(top), radius, buffer)])
            if (collider.IsSolid) return true;
        return false;
    }
}
