using Quorvane.Engine.Physics;

namespace Quorvane;

// How a ball steers and bounces.
public static partial class HedgehogRules
{
    /// <summary>A contact whose normal has a shorter flat part is a floor or a slope, not a wall.</summary>
    private const float LeastWallNormal = 0.5f;

    /// <summary>A heading that points into a wall by less than this only grazes it.</summary>
    private const float GrazingDot = -0.05f;

    public static Vector3 Steer(Vector3 heading, Vector3 wish, float dt)
    {
        var current = Aims.OrForward(heading);
        if (wish.Flat.Length() < SteerDeadzone) return current;
        return Vector3.FromHeading(Scalar.MoveTowardsAngle(current.Heading, wish.Heading, TurnRate * dt));
    }

    /// <summary>Reflects the heading off a wall; false when there was nothing to bounce off.</summary>
    public static bool Bounce(ref Vector3 heading, Vector3 normal)
    {
        if (normal.Flat.Length() < LeastWallNormal) return false;
        var wall = normal.Flat.Normalized;
        if (Vector3.Dot(heading, wall) > GrazingDot) return false;
        heading = Vector3.Reflect(heading, wall).Flat.Normalized;
        return true;
    }

    /// <summary>The ball smashes or shoves everything else.</summary>
    public static bool Solid(Collider collider) => !collider.IsTrigger && Giraffe.Hard(collider);
}
