namespace Quorvane;

/// <summary>The monkey's short jump, which clears nothing, and its fall from the sky.</summary>
public static partial class Monkey
{
    private const float BlockSearchHeight = 0.5f;
    private const float FlashHeight = 0.1f;

    /// <summary>The fall into the ring. Neither cover nor a parry stops it. Counts the fighters and monsters hurt.</summary>
    public static int SkyStrike(Fighter? owner, BombSpec? spec, Vector3 at)
    {
        if (!owner.Exists() || spec is null) return 0;
        var center = at.Flat;
        var blow = new Blow(owner, spec);
        var struck = 0;

        foreach (var enemy in Living.EnemiesOf(owner))
        {
            if (enemy.Untouchable || !InRing(center, enemy)) continue;
            blow.Hurt(enemy);
            struck++;
            if (enemy.IsAlive && spec.pushDistance > 0)
                Push(enemy, GiraffeRules.PushTarget(center, enemy.Node.Position, owner.Node.Forward, spec.pushDistance));
        }
        foreach (var monster in Living.Monsters)
        {
            if (!InRing(center, monster)) continue;
            blow.Hurt(monster);
            struck++;
        }
        foreach (var block in BlockSearch.InSphere(center.WithY(BlockSearchHeight), MonkeyRules.RingTo)) blow.Hurt(block);
        Explosion.Flash(center.WithY(FlashHeight), spec, owner);
        return struck;
    }

    public static void Push(Fighter victim, Vector3 to) => Melee.Pull(victim, to, MonkeyRules.PushSeconds);

    private static bool InRing(Vector3 center, Component creature) =>
        Ballistics.FlatDistance(center, creature.Node.Position) <= MonkeyRules.RingTo + MonkeyRules.BodyReach;
}
