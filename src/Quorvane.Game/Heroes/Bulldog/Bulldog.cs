namespace Quorvane;

/// <summary>The bulldog's bark: a wave that stuns everything within earshot and hurts nothing.</summary>
public static partial class Bulldog
{
    private const float MonsterExtraReach = 0.5f;

    /// <summary>Counts the fighters and monsters that are stunned afterwards.</summary>
    public static int Bark(Fighter? owner, BombSpec? spec)
    {
        if (!owner.Exists() || spec is null) return 0;
        var center = owner.Node.Position;
        var radius = spec.explosionRadius > 0 ? spec.explosionRadius : BulldogRules.WaveRadius;
        var seconds = spec.stunSeconds > 0 ? spec.stunSeconds : BulldogRules.StunSeconds;
        var stunned = 0;

        foreach (var enemy in Living.EnemiesOf(owner))
        {
            if (!Reaches(center, enemy, radius)) continue;
            enemy.Stun(seconds);
            if (enemy.Stunned) stunned++;
        }
        foreach (var monster in Living.Monsters)
        {
            if (!Reaches(center, monster, radius + MonsterExtraReach)) continue;
            monster.Stun(seconds);
            if (monster.Stunned) stunned++;
        }
        BulldogStats.CountBark(stunned);
        return stunned;
    }
}
