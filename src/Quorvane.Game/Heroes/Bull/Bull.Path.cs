using Quorvane.Engine.Physics;

namespace Quorvane;

// Where a ram goes, and what the bull's body passes through on the way.
public static partial class Bull
{
    private const float NoStop = float.MaxValue;

    /// <summary>Half width of the lane in which a monster stops the run.</summary>
    private const float MonsterAxis = 0.65f;

    /// <summary>A foe must stand farther ahead than this to stop the run.</summary>
    private const float LeastAhead = 0.05f;

    /// <summary>A foe that would stop a run this much longer is still solid, so that the bull cannot overshoot into it.</summary>
    private const float StopSlack = 1;

    private static readonly Collider[] Buffer = new Collider[64];
    private static readonly CastHit[] Hits = new CastHit[32];
    private static readonly List<Collider> Passed = [];

    /// <summary>The run up to the first stone or, when there is an owner, the first of its foes.</summary>
    public static RamPath Trace(Fighter? owner, Vector3 from, Vector3 direction, BombSpec? spec)
    {
        direction = owner.Exists() ? Melee.Direction(owner, direction) : Aims.OrForward(direction);
        var range = spec is { maxRange: > 0 } ? spec.maxRange : BullRules.RamDistance;
        var probe = from + Vector3.Up * BullRules.RamHeight;
        var stopped = Obstacles.SweepToHard(probe, BullRules.RamFoeAxis, direction, range, Hits, out var free);
        var path = RamPath.Along(from, direction, stopped ? MathF.Max(0, free - BullRules.RamStop) : range, stopped);
        if (!owner.Exists()) return path;

        var limit = FirstFoeDistance(owner, path);
        return limit < path.distance ? RamPath.Along(from, direction, limit, stopped: true) : path;
    }

    /// <summary>How far the bull runs until its centre is <paramref name="stop"/> from a foe at p; the largest float for no stop.</summary>
    /// <param name="axis">Half width of the lane in which the foe is in the way.</param>
    /// <param name="limit">A stop at this distance or beyond counts as none.</param>
    public static float FoeStopDistance(RamPath path, Vector3 p, float axis, float stop, float limit)
    {
        var offset = (p - path.from).Flat;
        var along = Vector3.Dot(offset, path.direction);
        var lateral = Vector3.Distance(offset, path.direction * along);
        if (along <= LeastAhead || lateral > axis) return NoStop;
        var distance = MathF.Max(0, along - MathF.Sqrt(MathF.Max(0, stop * stop - lateral * lateral)));
        return distance < limit ? distance : NoStop;
    }

    public static bool StopsOn(RamPath path, Vector3 p, float axis, float stop) =>
        FoeStopDistance(path, p, axis, stop, path.distance + stop + StopSlack) < NoStop;

    /// <summary>For a moment, the foes and blocks that the ram brushes past do not hold the bull's body up.</summary>
    public static void PassThrough(Fighter? owner, RamPath path)
    {
        if (!owner.Exists() || path.distance <= Dashes.ShortestRun || owner.Node.Get<CharacterBody>() is not { Enabled: true } body) return;

        Passed.Clear();
        var count = PhysicsWorld.OverlapCapsule(path.from + Vector3.Up * 0.2f, path.end + Vector3.Up * 1.4f, FighterLane, Buffer);
        foreach (var collider in Buffer.AsSpan(0, count))
        {
            if (!IsPassed(collider, owner, path)) continue;
            body.Ignore(collider);
            Passed.Add(collider);
        }
        if (Passed.Count > 0) owner.StartRoutine(Restore(body, [.. Passed]));
    }

    private static float FirstFoeDistance(Fighter owner, RamPath path)
    {
        var limit = path.distance;
        foreach (var enemy in Living.EnemiesOf(owner))
        {
            if (!CanBeRammed(enemy)) continue;
            limit = MathF.Min(limit, FoeStopDistance(path, enemy.Node.Position, BullRules.RamFoeAxis, BullRules.RamFoeStop, limit));
        }
        foreach (var monster in Living.Monsters)
            limit = MathF.Min(limit, FoeStopDistance(path, monster.Node.Position, MonsterAxis, BullRules.RamMonsterStop, limit));
        return limit;
    }

    private static bool IsPassed(Collider collider, Fighter owner, RamPath path)
    {
        if (collider.Fighter is { } fighter)
            return owner.IsEnemy(fighter) && !StopsOn(path, fighter.Node.Position, BullRules.RamFoeAxis, BullRules.RamFoeStop);
        if (collider.Monster is { } monster) return !StopsOn(path, monster.Node.Position, MonsterAxis, BullRules.RamMonsterStop);
        return collider.Breakable is not null;
    }

    private static IEnumerator<Wait> Restore(CharacterBody mine, Collider[] passed)
    {
        yield return Wait.Seconds(BullRules.RamPassSeconds);
        foreach (var collider in passed)
            if (mine.Exists() && collider.Exists()) mine.Ignore(collider, false);
    }

    /// <summary>One run along the ground; <c>stopped</c> says that a stone or a foe cut it short.</summary>
    public readonly record struct RamPath(Vector3 from, Vector3 direction, Vector3 end, float distance, bool stopped)
    {
        public static RamPath Along(Vector3 from, Vector3 direction, float distance, bool stopped) =>
            new(from.Flat, direction, from.Flat + direction * distance, distance, stopped);

        public Vector3 PointAt(float share) => from + direction * (distance * share);
    }
}
