namespace Quorvane.Engine.Physics;

/// <summary>Nearest points on line segments. A segment may have no length.</summary>
internal static class Segments
{
    private const float Tiny = 1e-12f;

    public static Vector3 ClosestTo(Vector3 start, Vector3 end, Vector3 point) =>
        start + (end - start) * Fraction(point - start, end - start);

    public static (Vector3 OnA, Vector3 OnB) ClosestPair(Vector3 startA, Vector3 endA, Vector3 startB, Vector3 endB)
    {
        Vector3 a = endA - startA, b = endB - startB, between = startB - startA;
        float aa = a.LengthSquared(), bb = b.LengthSquared(), ab = Vector3.Dot(a, b);
        var skew = aa * bb - ab * ab;

        // Parallel segments have many nearest pairs; starting from the middle picks a central one.
        var along = skew > 1e-6f * aa * bb ? Scalar.Clamp01((Vector3.Dot(a, between) * bb - Vector3.Dot(b, between) * ab) / skew) : 0.5f;
        var onB = ClosestTo(startB, endB, startA + a * along);
        return (ClosestTo(startA, endA, onB), onB);
    }

    /// <summary>The segment's point nearest to a box that lies about the origin, along the axes.</summary>
    public static Vector3 ClosestToBox(Vector3 start, Vector3 end, Vector3 halfSize)
    {
        // The squared distance is convex along the segment, and its slope is linear between the crossings of the box's planes.
        var shaft = end - start;
        float low = 0, lowSlope = Slope(start, shaft, halfSize);
        if (lowSlope >= 0) return start;
        float high = 1, highSlope = Slope(end, shaft, halfSize);
        if (highSlope <= 0) return end;

        for (var plane = 0; plane < 6; plane++)
        {
            var axis = plane / 2;
            var crossing = ((plane % 2 == 0 ? halfSize[axis] : -halfSize[axis]) - start[axis]) / shaft[axis];
            if (!(crossing > low && crossing < high)) continue;
            var slope = Slope(start + shaft * crossing, shaft, halfSize);
            if (slope < 0) (low, lowSlope) = (crossing, slope);
            else (high, highSlope) = (crossing, slope);
        }

        return start + shaft * Scalar.Lerp(low, high, lowSlope / (lowSlope - highSlope));
    }

    private static float Slope(Vector3 point, Vector3 shaft, Vector3 halfSize) =>
        Vector3.Dot(point - Vector3.ClampNative(point, -halfSize, halfSize), shaft);

    private static float Fraction(Vector3 offset, Vector3 shaft)
    {
        var lengthSquared = shaft.LengthSquared();
        return lengthSquared > Tiny ? Scalar.Clamp01(Vector3.Dot(offset, shaft) / lengthSquared) : 0;
    }
}
