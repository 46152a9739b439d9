/*
 * Tries the bark first, then a mine, then the bone, and rests if none will do. While the bulldog
 * cannot throw, it returns without resting, so the bark is reconsidered on the next update.
 */
namespace Quorvane;

// The bulldog barks at whoever comes close, and mixes mines in with its bones, more so when hurt.
public sealed partial class BotController
{
    public const float MineDistance = 7;

    private const float BarkDistance = 4.9f;
    private const float MineChance = 0.45f;
    private const float HurtMineChance = 0.8f;

    private void BulldogAttack(Fighter target, float distance)
    {
        var (mine, bone) = Slots(ShotKind.Mine);
        // Two enemies within 4.9 m justify a bark even if the target is out of earshot.
        if (Fighter.SuperReady && ((distance <= BarkDistance && BulldogLands(target, Super)) || EnemiesInWave() > 1))
            UseSuper(target.Node.Position);
        else if (!Fighter.CanThrow) return;
        else if (distance <= MineDistance && WantsMine()) Strike(mine, target.Node.Position, Pause());
        else if (Lands(bone, target)) ThrowAimed(bone, target);
        else Rest(RetryLater);
    }

    /// <summary>
    /// The limit is tested before the dice. Below 40% health the chance rises from 0.45 to 0.8.
    /// </summary>
    private bool WantsMine() =>
        BoneMine.CountOf(Fighter) < BulldogRules.MaxMines && Dice.Chance(HealthBelow(Scratched) ? HurtMineChance : MineChance);

    /// <summary>
    /// For a mine only distance counts, with no test for walls.
    /// </summary>
    private bool BulldogLands(Fighter target, BombSpec spec) =>
        spec.kind == ShotKind.Mine ? DistanceTo(target) <= MineDistance : HearsBark(target, spec.explosionRadius);

    private bool HearsBark(Fighter enemy, float radius) => DistanceTo(enemy) <= radius && !Bulldog.Blocked(Position, enemy.Node.Position);

    private int EnemiesInWave()
    {
        var count = 0;
        foreach (var enemy in Living.EnemiesOf(Fighter))
            if (HearsBark(enemy, BarkDistance)) count++;
        return count;
    }
}
