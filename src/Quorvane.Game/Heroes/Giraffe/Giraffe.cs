using Quorvane.Engine.Physics;

namespace Quorvane;

/// <summary>The giraffe's strikes: a wide swing of the head, and the neck shot straight out.</summary>
public static partial class Giraffe
{
    private static readonly CastHit[] Hits = new CastHit[32];

    /// <summary>Counts the fighters and monsters hurt.</summary>
    public static int Swing(Fighter? owner, BombSpec? spec, Vector3 direction)
    {
        if (!Blow.CanStrike(owner, spec)) return 0;
        var blow = new Blow(owner, spec);
        var cone = new Cone(owner.Node.Position, Melee.Direction(owner, direction), GiraffeRules.SwingReach(spec), spec.meleeAngle);
        var struck = 0;

        foreach (var enemy in Living.EnemiesOf(owner))
            if (cone.Holds(enemy) && cone.IsOpenTo(enemy) && blow.Land(enemy)) struck++;
        struck += cone.StrikeMonsters(blow);
        cone.StrikeBlocks(blow, aheadShare: 0.5f, radiusShare: 0.6f);
        return struck;
    }

    /// <summary>Strikes everything along the neck and around the head. Counts the fighters and monsters hurt.</summary>
    public static int Butt(Fighter? owner, BombSpec? spec, Vector3 direction)
    {
        if (!Blow.CanStrike(owner, spec)) return 0;
        var blow = new Blow(owner, spec);
        var neck = Trace(owner, direction, spec);
        var struck = 0;

        var lift = Vector3.Up * GiraffeRules.StrikeHeight;
        foreach (var block in BlockSearch.InCapsule(neck.from + lift, neck.end + lift, spec.buttWidth / 2)) blow.Hurt(block);
        foreach (var enemy in Living.EnemiesOf(owner))
        {
            if (!NeckReaches(neck, enemy.Node.Position, spec) || !blow.Land(enemy)) continue;
            struck++;
            if (enemy.IsAlive && spec.pushDistance > 0)
                Push(enemy, GiraffeRules.PushTarget(neck.from, enemy.Node.Position, neck.direction, spec.pushDistance));
        }
        foreach (var monster in Living.Monsters)
        {
            if (!NeckReaches(neck, monster.Node.Position, spec)) continue;
            blow.Hurt(monster);
            struck++;
        }
        return struck;
    }

    /// <summary>How far the neck gets. Only stone stops it.</summary>
    public static NeckHit Trace(Fighter owner, Vector3 direction, BombSpec spec)
    {
        var (feet, ahead) = (owner.Node.Position, Melee.Direction(owner, direction));
        var head = feet + Vector3.Up * GiraffeRules.StrikeHeight;
        var stopped = Obstacles.SweepToHard(head, GiraffeRules.HeadRadius, ahead, spec.maxRange, Hits, out var distance);
        return new NeckHit(feet.Flat, feet.Flat + ahead * distance, ahead, distance, stopped);
    }

    public static void Push(Fighter victim, Vector3 to) => Melee.Pull(victim, to, GiraffeRules.PushSeconds);

    private static bool NeckReaches(NeckHit neck, Vector3 point, BombSpec spec)
    {
        if (!GiraffeRules.ButtHits(neck.from, neck.end, neck.direction, point, spec)) return false;
        GiraffeRules.DistanceToSegment(neck.from, neck.end, point, out var along);
        return !HardBetween(Vector3.LerpClamped(neck.from, neck.end, along), point);
    }

    /// <summary>The stretched neck as seen on the ground; <c>stopped</c> says that a stone cut it short.</summary>
    public readonly record struct NeckHit(Vector3 from, Vector3 end, Vector3 direction, float distance, bool stopped);
}
