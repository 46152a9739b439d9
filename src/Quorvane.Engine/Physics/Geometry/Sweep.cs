namespace Quorvane.Engine.Physics;

/// <summary>Where something that moves in a straight line first meets a solid. Directions are unit vectors.</summary>
internal static class Sweep
{
    /// <summary>Surfaces this close have met.</summary>
    public const float Tolerance = 5e-5f;

    /// <summary>A touching solid that approaches more slowly than this (per metre moved) is sliding along, not running in.</summary>
    private const float MinApproach = 1e-3f;

    private const int MaxAdvances = 32;

    /// <summary>A ray that starts inside the solid does not meet it.</summary>
    public static bool Ray(Vector3 origin, Vector3 direction, float maxDistance, in Solid obstacle, out Gap hit)
    {
        if (obstacle.IsBox) return RayToBox(origin, direction, maxDistance, obstacle, out hit);
        var point = Solid.Sphere(origin, 0);
        hit = default;
        return Gap.Between(point, obstacle).Distance > 0 && Round(point, direction, maxDistance, obstacle, out hit);
    }

    /// <summary>
    /// Moves a round solid; the hit's distance is the way travelled. One that already touches is stopped only when it moves further in.
    /// </summary>
    public static bool Round(in Solid round, Vector3 direction, float maxDistance, in Solid obstacle, out Gap hit)
    {
        // The gap is convex along the way, so advancing to the plane through the nearest point never passes the obstacle.
        float travelled = 0;
        for (var advance = 0; advance < MaxAdvances; advance++)
        {
            var gap = Gap.Between(round with { Center = round.Center + direction * travelled }, obstacle);
            var approach = -Vector3.Dot(gap.Normal, direction);
            hit = gap with { Distance = travelled };
            if (gap.Distance <= Tolerance) return approach > MinApproach;
            if (approach <= 0) return false;
            travelled += gap.Distance / approach;
            if (travelled > maxDistance) return false;
        }

        hit = default;
        return false;
    }

    private static bool RayToBox(Vector3 origin, Vector3 direction, float maxDistance, in Solid box, out Gap hit)
    {
        Vector3 start = box.ToBoxSpace(origin - box.Center), heading = box.ToBoxSpace(direction);
        float enter = float.MinValue, exit = maxDistance;
        var face = 0;
        hit = default;
        for (var axis = 0; axis < 3; axis++)
        {
            float from = start[axis], speed = heading[axis], half = box.HalfSize[axis];
            if (MathF.Abs(speed) < 1e-9f)
            {
                if (MathF.Abs(from) > half) return false;
                continue;
            }

            var far = MathF.CopySign(half, speed);
            var near = (-far - from) / speed;
            if (near > enter) (enter, face) = (near, axis);
            exit = MathF.Min(exit, (far - from) / speed);
        }

        if (enter < 0 || enter > exit) return false;
        hit = new Gap(enter, box.Axis(face) * -Scalar.Sign(heading[face]), origin + direction * enter);
        return true;
    }
}
