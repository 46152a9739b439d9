/*
 * Checks what runs on after an ability has begun: the later hits of a flurry, the descent of a
 * flyer and the landing of a sky jump. Each test starts the ability, lets the Host clock run, and
 * looks at the hits landed or at where the fighter ends up.
 */
namespace Quorvane.Game.Tests;

/// <summary>What the fighter goes on doing by itself once an ability has been started.</summary>
public sealed class FighterAbilityTests : ArenaTest
{
    [Theory]
    [InlineData(ShotKind.HookLeft, "nothing", 3)]
    [InlineData(ShotKind.HookLeft, "stun", 2)]
    [InlineData(ShotKind.HookLeft, "end of round", 3)]
    [InlineData(ShotKind.LeopardTail, "nothing", 3)]
    [InlineData(ShotKind.LeopardTail, "stun", 2)]
    [InlineData(ShotKind.LeopardTail, "end of round", 2)]
    public void A_stun_cuts_a_flurry_short_and_the_rounds_end_cuts_only_the_tail(ShotKind kind, string interruption, int hits)
    {
        var (striker, victim) = (Spawn(), EnemyAt(0, 1.2f));
        var landed = 0;
        victim.Damaged += (_, _, _) => landed++;
        Melee.Perform(striker, new BombSpec { kind = kind, hits = 3, hitInterval = 0.2f, damage = 1, edgeDamage = 1 }, At(0, 2));

        Host.StepFor(0.3f);
        // Two hits are in by now. The stun is over well before the test ends, so a total of 2
        // shows that the flurry is dropped, not paused.
        if (interruption == "stun") striker.Stun(0.2f);
        Match.InputEnabled = interruption != "end of round";
        Host.StepFor(1);

        Assert.Equal(hits, landed);
    }

    [Fact]
    public void A_flyer_that_drops_onto_stone_is_moved_off_it()
    {
        Wall(0, 0, width: 1, depth: 1, height: 1);
        var bee = Spawn(Heroes.Bee, at: new(0, 1.75f, 0));
        bee.StartFlight(3);
        // Ending the flight at once makes the bee drop straight down onto the block below it.
        bee.EndFlight();

        Host.StepFor(1.5f);

        Assert.Equal(0, bee.Node.Position.Y, 0.1f);
        // The block reaches 0.5 from its centre; the rest of the 0.9 is room for the bee's own
        // body.
        Assert.InRange(bee.Node.Position.Flat.Length(), 0.9f, 3);
    }

    [Fact]
    public void A_monkey_that_comes_down_inside_stone_steps_out_of_it()
    {
        Wall(0, 3, width: 2, depth: 2);
        var monkey = Spawn(Heroes.Monkey);
        UseSuper(monkey, At(0, 3));
        MotorOf(monkey).Place(At(0, 3));

        Assert.True(Host.StepUntil(() => !monkey.Skying, maxSeconds: 8));

        Assert.InRange(Ballistics.FlatDistance(At(0, 3), monkey.Node.Position), 1.4f, 4);
    }
}
