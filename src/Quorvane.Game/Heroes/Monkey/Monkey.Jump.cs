using Quorvane.Engine.Physics;

namespace Quorvane;

// How far the jump gets: it stops before walls and crates, and on the near side of a chasm.
public static partial class Monkey
{
    /// <summary>Something that the probe starts in is in the way only when it lies at least this far ahead.</summary>
    private const float LeastAhead = 0.05f;

    /// <summary>A hit no farther than this was touching the probe from the start.</summary>
    private const float TouchDistance = 0.001f;

    private const float ShortestJump = 0.01f;

    private static readonly CastHit[] Rays = new CastHit[16];
    private static readonly Collider[] Around = new Collider[64];
    private static readonly HashSet<Collider> BehindSet = [];

    /// <summary>Metres of free way along the flat unit direction, at most a jump's length.</summary>
    public static float JumpReach(Vector3 from, Vector3 dir, Fighter? self)
    {
        var probe = from + Vector3.Up * MonkeyRules.JumpHeight;
        if (IsPressedAgainstObstacle(probe, dir)) return 0;

        var reach = MonkeyRules.JumpLength;
        var count = PhysicsWorld.SphereCastAll(probe, MonkeyRules.JumpBody, dir, MonkeyRules.JumpLength + MonkeyRules.JumpStop, Rays);
        foreach (var hit in Rays.AsSpan(0, count))
        {
            var leftBehind = hit.Distance <= TouchDistance && BehindSet.Contains(hit.Collider);
            if (hit.Collider.IsSolid && !leftBehind) reach = MathF.Min(reach, hit.Distance - MonkeyRules.JumpStop);
        }
        return MathF.Max(0, reach);
    }

    /// <summary>Where a jump towards the aim ends; where it began when there is no safe ground on the way.</summary>
    public static Vector3 JumpLanding(Vector3 from, Vector3 aim, Fighter? self)
    {
        var direction = Aims.OrForward(self.Exists() ? Melee.Direction(self, aim - from) : aim - from);
        var start = from.Flat;
        var reach = JumpReach(start, direction, self);
        var landing = SnakeRules.FindLanding(start, start + direction * reach, self);
        if (ChasmRules.CanLand(start, landing)) return landing;

        for (var distance = reach - SnakeRules.LandingStep; distance > ShortestJump; distance -= SnakeRules.LandingStep)
            if (SnakeRules.FreeSpot(start + direction * distance, self, out var spot) && ChasmRules.CanLand(start, spot)) return spot;
        return start;
    }

    /// <summary>Also fills <see cref="BehindSet"/> with what touches the probe from the side or from behind.</summary>
    private static bool IsPressedAgainstObstacle(Vector3 probe, Vector3 direction)
    {
        BehindSet.Clear();
        foreach (var collider in Around.AsSpan(0, PhysicsWorld.OverlapSphere(probe, MonkeyRules.JumpBody, Around)))
        {
            if (!collider.IsSolid) continue;
            if (Vector3.Dot(direction, collider.ClosestPoint(probe) - probe) >= LeastAhead) return true;
            BehindSet.Add(collider);
        }
        return false;
    }
}
