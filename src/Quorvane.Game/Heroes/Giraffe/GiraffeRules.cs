namespace Quorvane;

/// <summary>The giraffe's numbers, in metres and seconds, and the areas that its strikes cover.</summary>
public static partial class GiraffeRules
{
    public const float BodyRadius = 0.45f;
    public const float StrikeHeight = 0.9f;
    public const float HeadRadius = 0.3f;
    public const float PushSeconds = 0.28f;

    /// <summary>The camera pulls back by this factor while the periscope is up.</summary>
    public const float PeriscopeZoom = 1.35f;

    /// <summary>A head that flew less far than this strikes nothing around it.</summary>
    public const float ButtCircleMinFlight = 1;

    public static float SwingReach(BombSpec spec) => spec.maxRange + BodyRadius;

    /// <summary>Whether a body at p is in the lane of the neck or in the circle round the head. Nothing behind the giraffe is.</summary>
    public static bool ButtHits(Vector3 from, Vector3 end, Vector3 direction, Vector3 p, BombSpec spec)
    {
        if (direction.Flat.Length() > Aims.LeastLength && Vector3.Dot(direction.Flat, p - from) < 0) return false;
        if (DistanceToSegment(from, end, p, out _) <= spec.buttWidth / 2 + BodyRadius) return true;
        return Ballistics.FlatDistance(from, end) >= ButtCircleMinFlight
            && Ballistics.FlatDistance(end, p) <= spec.explosionRadius + BodyRadius;
    }
}
