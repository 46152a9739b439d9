using Quorvane.Engine.Physics;

namespace Quorvane;

// Cones, lines and what lies underfoot, for fighters that may be in the air.
public static partial class BeeRules
{
    /// <summary>A cone strike hits anything this close, whichever way it points.</summary>
    private const float PointBlank = 0.3f;

    private const float BodyHeight = 1.8f;

    /// <summary>Probes keep this far from the floor or the feet that they start at.</summary>
    private const float ProbeGap = 0.1f;

    /// <summary>Something solid within this distance under the feet carries the fighter.</summary>
    private const float FootingDepth = 0.3f;

    // A landing needs no chasm this near and nothing under it that stands higher than a step.
    private const float LandingChasmGap = 0.25f;
    private const float LandingStepHeight = 0.3f;

    private static readonly CastHit[] Under = new CastHit[8];
    private static readonly CastHit[] Rays = new CastHit[16];
    private static readonly Collider[] Bodies = new Collider[32];

    public static bool InCone(Vector3 from, Vector3 forward, Vector3 point, float reach, float halfAngle)
    {
        var offset = (point - from).Flat;
        var distance = offset.Length();
        if (MathF.Abs(point.Y - from.Y) > MeleeHeight || distance > reach) return false;
        return distance < PointBlank || forward.Flat.LengthSquared() < 1e-6f || Vector3.Angle(forward.Flat, offset) <= halfAngle;
    }

    /// <summary>The line test of jabs: it follows the heights of both ends, and only unbreakable things stop it.</summary>
    public static bool Blocked(Fighter? attacker, Vector3 from, Vector3 to)
    {
        var lift = Vector3.Up * PandaRules.StrikeHeight;
        return Obstacles.OnLine(from + lift, to + lift, Obstacles.Hard, Rays);
    }

    /// <summary>Whether a body of that radius, standing on the ground at the spot, would be in something solid.</summary>
    public static bool BodyBlocked(Vector3 at, float radius)
    {
        var bottom = radius + ProbeGap;
        return Obstacles.InCapsule(at, bottom, MathF.Max(bottom, BodyHeight - radius), radius, Bodies);
    }

    /// <summary>Whether the fighter hangs in the air, as opposed to standing on the ground or on a crate.</summary>
    public static bool Aloft(Fighter? fighter)
    {
        if (!fighter.Exists() || fighter.Node.Position.Y <= AloftHeight) return false;
        var feet = fighter.Node.Position;
        return !Obstacles.OnLine(feet + Vector3.Up * ProbeGap, feet + Vector3.Down * FootingDepth, Obstacles.Solid, Under);
    }

    /// <summary>Whether a flier there would come down on a chasm, an obstacle or a monster.</summary>
    public static bool BlockedBelow(Vector3 position, Fighter? self)
    {
        if (ChasmRules.Near(position, LandingChasmGap)) return true;

        var count = PhysicsWorld.SphereCastAll(position + Vector3.Up * 0.5f, radius: 0.4f, Vector3.Down, maxDistance: 3, Under);
        foreach (var (collider, point, _, _) in Under.AsSpan(0, count))
        {
            var standsUp = point.Y > LandingStepHeight && point.Y < position.Y + ProbeGap;
            if (standsUp && collider.Fighter is null) return true;
        }

        return false;
    }
}
