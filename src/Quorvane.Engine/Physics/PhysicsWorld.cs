namespace Quorvane.Engine.Physics;

/// <summary>
/// Questions about the enabled colliders, as they stand right now. Queries for many results fill the caller's buffer in no
/// particular order and return how many they wrote. Input that is not a number finds nothing.
/// </summary>
public static class PhysicsWorld
{
    private const float MaxCastDistance = 1000;

    /// <summary>A long cast searches stretch by stretch, so that a slanting one does not gather all that its bounds hold.</summary>
    private const float StretchLength = 4;

    public static Vector3 Gravity => new(0, -9.81f, 0);

    /// <summary>The nearest hit of a ray. A collider that the ray starts in is not hit.</summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, out CastHit hit, bool includeTriggers = false) =>
        SphereCast(origin, 0, direction, maxDistance, out hit, includeTriggers);

    public static int RaycastAll(Vector3 origin, Vector3 direction, float maxDistance, Span<CastHit> hits, bool includeTriggers = false) =>
        SphereCastAll(origin, 0, direction, maxDistance, hits, includeTriggers);

    /// <summary>The nearest hit of a moving sphere. A collider that it starts in is hit at distance 0.</summary>
    public static bool SphereCast(
        Vector3 origin, float radius, Vector3 direction, float maxDistance, out CastHit hit, bool includeTriggers = false)
    {
        hit = default;
        if (!Cast.TryCreate(origin, radius, direction, maxDistance, out var cast)) return false;
        var isHit = false;
        for (float from = 0; from <= cast.Length; from += StretchLength)
        {
            foreach (var collider in cast.GatherStretch(from, includeTriggers))
            {
                if (!cast.Hits(collider, out var nearer)) continue;
                (hit, isHit) = (nearer, true);
                cast = cast with { Length = nearer.Distance };
            }
        }

        return isHit;
    }

    public static int SphereCastAll(
        Vector3 origin, float radius, Vector3 direction, float maxDistance, Span<CastHit> hits, bool includeTriggers = false)
    {
        if (!Cast.TryCreate(origin, radius, direction, maxDistance, out var cast)) return 0;
        var count = 0;
        for (float from = 0; from <= cast.Length; from += StretchLength)
            foreach (var collider in cast.GatherStretch(from, includeTriggers))
                if (count < hits.Length && cast.Hits(collider, out var hit)) hits[count++] = hit;
        return count;
    }

    public static int OverlapSphere(Vector3 center, float radius, Span<Collider> found, bool includeTriggers = false) =>
        Overlap(Solid.Sphere(center, radius), found, includeTriggers);

    /// <summary>The two points are the centres of the capsule's end spheres.</summary>
    public static int OverlapCapsule(Vector3 start, Vector3 end, float radius, Span<Collider> found, bool includeTriggers = false) =>
        Overlap(Solid.Capsule(start, end, radius), found, includeTriggers);

    public static int OverlapBox(
        Vector3 center, Vector3 halfSize, Quaternion rotation, Span<Collider> found, bool includeTriggers = false) =>
        Overlap(Solid.Box(center, halfSize, rotation), found, includeTriggers);

    public static bool AnyInBox(Vector3 center, Vector3 halfSize, Quaternion rotation, bool includeTriggers = false)
    {
        var box = Solid.Box(center, halfSize, rotation);
        foreach (var collider in BroadPhase.Gather(box.Bounds, includeTriggers))
            if (Finds(box, collider)) return true;
        return false;
    }

    private static int Overlap(in Solid probe, Span<Collider> found, bool includeTriggers)
    {
        var count = 0;
        foreach (var collider in BroadPhase.Gather(probe.Bounds, includeTriggers))
            if (count < found.Length && Finds(probe, collider)) found[count++] = collider;
        return count;
    }

    private static bool Finds(in Solid probe, Collider collider) => !collider.HidesFromQueries && Gap.Within(probe, collider.Solid, 0);

    /// <summary>A ray, or with a radius a moving sphere.</summary>
    private readonly record struct Cast(Vector3 Origin, float Radius, Vector3 Direction, float Length)
    {
        public static bool TryCreate(Vector3 origin, float radius, Vector3 direction, float maxDistance, out Cast cast)
        {
            cast = new Cast(origin, radius, direction.Normalized, MathF.Min(maxDistance, MaxCastDistance));
            return origin.AllFinite && direction.AllFinite && cast.Direction != Vector3.Zero && radius >= 0 && maxDistance >= 0;
        }

        public ReadOnlySpan<Collider> GatherStretch(float from, bool includeTriggers)
        {
            var start = Origin + Direction * from;
            var end = Origin + Direction * MathF.Min(from + StretchLength, Length);
            var bounds = new Bounds(start, start).Including(end).Grown(Radius);
            return from == 0 ? BroadPhase.Gather(bounds, includeTriggers) : BroadPhase.GatherMore(bounds, includeTriggers);
        }

        public bool Hits(Collider collider, out CastHit hit)
        {
            hit = default;
            if (collider.HidesFromQueries) return false;

            var sphere = Solid.Sphere(Origin, Radius);
            if (Radius > 0 && Gap.Within(sphere, collider.Solid, 0))
            {
                hit = new CastHit(collider, Origin, -Direction, 0);
                return true;
            }

            var isHit = Radius > 0
                ? Sweep.Round(sphere, Direction, Length, collider.Solid, out var touch)
                : Sweep.Ray(Origin, Direction, Length, collider.Solid, out touch);
            hit = new CastHit(collider, touch.Point, touch.Normal, touch.Distance);
            return isHit;
        }
    }
}
