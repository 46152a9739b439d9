/*
 * Settles a volley of horn shards at once, with no projectiles: a creature's damage follows from
 * how many rays of the fan cross its body. Shards goes through enemies, then monsters, giving each
 * a copy of the blow with its own damage, and strikes the blocks last.
 */
namespace Quorvane;

/// <summary>The bull's strikes: a fan of horn shards, a horseshoe that heals, and the ram.</summary>
public static partial class Bull
{
    /// <summary>Counts the fighters and monsters hurt.</summary>
    public static int Shards(Fighter? owner, BombSpec? spec, Vector3 direction)
    {
        if (!Blow.CanStrike(owner, spec)) return 0;
        var blow = new Blow(owner, spec);
        // ShardsOn counts a ray that passes within BodyRadius of the target's centre, so the cone
        // is longer than the rays by that much.
        var fan = new Cone(owner.Node.Position, Melee.Direction(owner, direction), spec.maxRange + PandaRules.BodyRadius, spec.meleeAngle);
        var struck = 0;

        foreach (var enemy in Living.EnemiesOf(owner))
        {
            if (enemy.Untouchable || MathF.Abs(enemy.Node.Position.Y - fan.From.Y) > BeeRules.MeleeHeight) continue;
            if (ShardsReach(fan, enemy, spec, out var damage) && (blow with { Damage = damage }).Land(enemy)) struck++;
        }
        foreach (var monster in Living.Monsters)
        {
            if (!ShardsReach(fan, monster, spec, out var damage)) continue;
            (blow with { Damage = damage }).Hurt(monster);
            struck++;
        }
        fan.StrikeBlocks(blow, aheadShare: 0.5f, radiusShare: 0.6f);
        return struck;
    }

    public static void HealOnHit(Fighter? owner, BombSpec? spec) => owner?.Heal(BullRules.HealAmount(owner, spec));

    private static bool ShardsReach(Cone fan, Component target, BombSpec spec, out float damage)
    {
        var shards = BullRules.ShardsOn(fan.From, fan.Forward, target.Node.Position, spec);
        // With ShardsSpec, three rays on one body count as two: 2 * 5 = 10 damage.
        damage = BullRules.ShardsDamage(shards, spec);
        return shards > 0 && fan.IsOpenTo(target);
    }
}
