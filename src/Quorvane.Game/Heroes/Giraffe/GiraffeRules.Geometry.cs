namespace Quorvane;

// Flat geometry that many heroes' strikes share.
public static partial class GiraffeRules
{
    /// <summary>A victim closer than this to the pusher is pushed along the shot instead of away.</summary>
    private const float MinPushOffset = 0.2f;

    public static Vector3 PushTarget(Vector3 pusher, Vector3 victim, Vector3 shotDirection, float distance)
    {
        var away = (victim - pusher).Flat;
        if (away.Length() < MinPushOffset) away = shotDirection.Flat;
        if (away.LengthSquared() < 1e-6f) away = Vector3.Forward;
        return victim + away.Normalized * distance;
    }

    /// <summary>The flat distance from p to the segment; <paramref name="along"/> is the nearest place on it, 0 to 1.</summary>
    public static float DistanceToSegment(Vector3 a, Vector3 b, Vector3 p, out float along)
    {
        var (segment, offset) = ((b - a).Flat, (p - a).Flat);
        var lengthSquared = segment.LengthSquared();
        along = lengthSquared > 1e-6f ? Scalar.Clamp01(Vector3.Dot(offset, segment) / lengthSquared) : 0;
        return Vector3.Distance(offset, segment * along);
    }
}
