/*
 * Sets up walking, biting, poison, coins and a shrinking zone at once, lets them settle for two
 * seconds, then checks that 90 frames allocate nothing on this thread.
 */
namespace Quorvane.Game.Tests;

public sealed class BusyFieldTests : ArenaTest
{
    [Fact]
    public void A_frame_of_walking_biting_poison_coins_and_fog_allocates_nothing()
    {
        Chasm(-8, 0, 4, 4);
        Crate(5, 5);
        var (walker, bitten) = (Spawn(at: At(0, -15)), EnemyAt(10, 1.5f));
        MonsterAt(10, 0);
        Coins.Drop(At(-12, 12), 5);
        SafeZone.Begin(Arena.Root, ArenaBuilder.Plan, new(start: 14, end: 5, hold: 0, shrink: 60, damage: 1, lateDamage: 1));
        MotorOf(walker).SetMove(Vector3.Right);
        walker.ApplySlow(0.5f, 10);
        bitten.ApplyPoison(new BombSpec { poisonDamage = 10, poisonSeconds = 10 }, walker);
        // One-time allocations, such as those of first calls, belong in this warm-up.
        Host.StepFor(2);
        var hurtBefore = DamageTaken(bitten);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 90; frame++) Host.Step();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Losing more than one bite's worth shows that the measured frames were not idle.
        Assert.True(DamageTaken(bitten) > hurtBefore + Monster.BiteDamage);
    }
}
