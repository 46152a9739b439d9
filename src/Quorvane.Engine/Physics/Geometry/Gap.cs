namespace Quorvane.Engine.Physics;

/// <summary>How a solid stands to an obstacle.</summary>
/// <param name="Distance">Between the surfaces; minus the depth when they overlap.</param>
/// <param name="Normal">The unit direction that leads the solid away from the obstacle.</param>
/// <param name="Point">The nearest point of the obstacle's surface.</param>
internal readonly record struct Gap(float Distance, Vector3 Normal, Vector3 Point)
{
    private const float Touching = 1e-5f;

    /// <summary>The gap between a round solid and any other. For two boxes see <see cref="BoxPair"/>.</summary>
    public static Gap Between(in Solid round, in Solid obstacle) => obstacle.IsBox ? ToBox(round, obstacle) : ToRound(round, obstacle);

    public static bool Within(in Solid a, in Solid b, float distance)
    {
        if (a.IsBox && b.IsBox) return BoxPair.TryFindAxis(a, b, distance, out _);
        return (a.IsBox ? Between(b, a) : Between(a, b)).Distance <= distance;
    }

    private static Gap ToRound(in Solid round, in Solid obstacle)
    {
        var (own, other) = Segments.ClosestPair(round.Start, round.End, obstacle.Start, obstacle.End);
        var length = Vector3.Distance(own, other);
        var normal = length > Touching ? (own - other) / length : AcrossShafts(round.HalfShaft, obstacle.HalfShaft);
        return new Gap(length - round.Radius - obstacle.Radius, normal, other + normal * obstacle.Radius);
    }

    private static Vector3 AcrossShafts(Vector3 a, Vector3 b)
    {
        var across = Vector3.Cross(a, b).Normalized;
        return across != Vector3.Zero ? across : (a.LengthSquared() > b.LengthSquared() ? a : b).AnyPerpendicular();
    }

    private static Gap ToBox(in Solid round, in Solid box)
    {
        Vector3 center = box.ToBoxSpace(round.Center - box.Center), shaft = box.ToBoxSpace(round.HalfShaft);
        var own = Segments.ClosestToBox(center - shaft, center + shaft, box.HalfSize);
        var other = Vector3.ClampNative(own, -box.HalfSize, box.HalfSize);
        var length = Vector3.Distance(own, other);
        if (length > Touching)
            return new Gap(length - round.Radius, box.FromBoxSpace((own - other) / length), box.Center + box.FromBoxSpace(other));

        var (depth, exit) = ShortestExit(center, shaft, box.HalfSize);
        var deepest = center - shaft * Scalar.Sign(Vector3.Dot(shaft, exit));
        var surface = Vector3.ClampNative(deepest + exit * depth, -box.HalfSize, box.HalfSize);
        return new Gap(-depth - round.Radius, box.FromBoxSpace(exit), box.Center + box.FromBoxSpace(surface));
    }

    /// <summary>The shortest move that frees a segment stuck in a box: through a face, or sideways past an edge.</summary>
    private static (float Depth, Vector3 Direction) ShortestExit(Vector3 center, Vector3 shaft, Vector3 halfSize)
    {
        (float Depth, Vector3 Direction) best = (float.MaxValue, Vector3.Up);
        for (var i = 0; i < 6; i++)
        {
            var edge = Vector3.Zero.WithElement(i % 3, 1);
            var axis = i < 3 ? edge : Vector3.Cross(edge, shaft).Normalized;
            if (axis == Vector3.Zero) continue;
            var offset = Vector3.Dot(center, axis);
            var depth = Vector3.Dot(Vector3.Abs(axis), halfSize) + MathF.Abs(Vector3.Dot(shaft, axis)) - MathF.Abs(offset);
            if (depth < best.Depth) best = (depth, axis * Scalar.Sign(offset));
        }

        return best;
    }
}
