using Quorvane.Engine.Physics;

namespace Quorvane;

// The sphere swept along the aim by which most strikes find their victim.
public static partial class Melee
{
    /// <summary>Height above the feet of every trace but the gorilla's hooks.</summary>
    public const float TongueHeight = 1;

    /// <summary>A body that the trace starts in is ahead only when its centre lies at least this far along the aim.</summary>
    private const float MinAhead = 0.1f;

    private static readonly CastHit[] Hits = new CastHit[32];
    private static readonly List<CastHit> Sorted = new(32);

    public static float Height(BombSpec? spec) => spec is { IsHook: true } ? GorillaRules.PunchHeight : TongueHeight;

    /// <summary>The aim as a flat unit vector; the owner's facing when it names no direction.</summary>
    public static Vector3 Direction(Fighter owner, Vector3 direction) =>
        direction.Flat.Length() > Aims.LeastLength ? direction.Flat.Normalized : owner.Node.Forward;

    /// <summary>Traces from the owner, at the weapon's own height unless one is given.</summary>
    public static TongueHit Trace(Fighter owner, Vector3 direction, BombSpec spec, float height = -1) =>
        TraceFrom(owner, owner.Node.Position + Vector3.Up * (height < 0 ? Height(spec) : height), Direction(owner, direction), spec);

    /// <summary>Finds the first enemy, living monster or obstacle within the weapon's range.</summary>
    /// <param name="aheadOnly">Passes over creatures that touch the start from the side or from behind.</param>
    public static TongueHit TraceFrom(Fighter owner, Vector3 from, Vector3 dir, BombSpec spec, bool aheadOnly = false)
    {
        Sorted.Clear();
        Sorted.AddRange(Hits.AsSpan(0, PhysicsWorld.SphereCastAll(from, spec.tongueRadius, dir, spec.maxRange, Hits)));
        Sorted.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));

        foreach (var hit in Sorted)
        {
            var collider = hit.Collider;
            var startedInside = hit.Distance <= 0;
            var along = startedInside ? Vector3.Dot(dir, (collider.Bounds.Center - from).Flat) : hit.Distance;
            if (!StopsTrace(collider, owner, isBehind: aheadOnly && startedInside && along < MinAhead)) continue;

            var distance = MathF.Min(MathF.Max(along, 0) + spec.tongueRadius, spec.maxRange);
            return new TongueHit(collider.Fighter, collider.Monster, collider.Breakable, from + dir * distance, distance);
        }

        return new TongueHit(null, null, null, from + dir * spec.maxRange, spec.maxRange);
    }

    private static bool StopsTrace(Collider collider, Fighter owner, bool isBehind)
    {
        if (collider.Fighter is { } fighter) return fighter.IsAlive && !fighter.Skying && owner.IsEnemy(fighter) && !isBehind;
        if (collider.Monster is { } monster) return monster.IsAlive && !isBehind;
        return true;
    }

    /// <summary>What a trace stopped on, if it was anything that can be hurt, and where it ended.</summary>
    public readonly record struct TongueHit(Fighter? fighter, Monster? monster, Destructible? block, Vector3 end, float distance);
}
