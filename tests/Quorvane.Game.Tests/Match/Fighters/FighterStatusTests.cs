/*
 * Checks the timed states of a fighter: slows, poison, healing smoke, stuns, charges, bursts and
 * tongue marks. Each test applies a state, sometimes a second one on top, steps the Host clock and
 * reads what is left. Much of it is about overlap: which of two effects wins, how long the result
 * lasts, and what can be used only once.
 */
namespace Quorvane.Game.Tests;

public class FighterStatusTests : FighterTest
{
    /// <summary>
    /// A smaller factor is the stronger slow. Factor and kind come from the stronger one together,
    /// while the 3 s of the first slow stand in both cases.
    /// </summary>
    [Theory]
    [InlineData(0.7f, 0.5f, SlowKind.Sting)]
    [InlineData(0.4f, 0.4f, SlowKind.Ice)]
    public void Of_two_slows_the_stronger_holds_until_the_later_end(float second, float factor, SlowKind kind)
    {
        var fighter = Spawn();
        fighter.ApplySlow(0.5f, 3, SlowKind.Sting);
        fighter.ApplySlow(second, 1, SlowKind.Ice);

        Assert.Equal((factor, kind, 3), (fighter.SpeedMultiplier, fighter.SlowKindNow, fighter.SlowLeft));
    }

    /// <summary>
    /// The poison is worth 25 in all. Long frames must not swallow ticks, nor short ones add any.
    /// </summary>
    [Theory]
    [InlineData(1f / 60)]
    [InlineData(1f / 30)]
    [InlineData(0.3f)]
    [InlineData(0.049995f)] // a frame ends half a millisecond before the last tick
    public void Poison_deals_its_whole_total_at_any_frame_rate(float dt)
    {
        Host.Dt = dt;
        var (victim, snake) = (Spawn(), Enemy(Heroes.Snake));
        victim.ApplyPoison(Heroes.SnakeLeap(), snake);

        Host.StepFor(7);

        Assert.Equal((75, false, snake), (victim.Health, victim.Poisoned, victim.LastAttacker));
    }

    /// <summary>
    /// By 1.1 s the first poison has dealt 4 of its 20, so 16 are to come. A new total of 15 is
    /// less and is dropped: 100 - 20 = 80. A total of 18 replaces the rest: 100 - 4 - 18 = 78.
    /// </summary>
    [Theory]
    [InlineData(15, 80)]
    [InlineData(18, 78)]
    public void A_longer_poison_gives_way_only_to_a_greater_total(float newTotal, float healthLeft)
    {
        var victim = Spawn();
        victim.ApplyPoison(new BombSpec { poisonDamage = 20, poisonSeconds = 5 }, null);
        Host.StepFor(1.1f);
        victim.ApplyPoison(new BombSpec { poisonDamage = newTotal, poisonSeconds = 3 }, null);

        Host.StepFor(6);

        Assert.Equal(healthLeft, victim.Health);
    }

    [Fact]
    public void Smoke_heals_everyone_but_the_skunk_that_made_it()
    {
        var (skunk, friend) = (Spawn(Heroes.Skunk), Spawn(at: new(3, 0, 0)));
        foreach (var fighter in new[] { skunk, friend })
        {
            fighter.TakeDamage(50, null, chargesSuper: false);
            fighter.ApplyHealSmoke(SkunkRules.JetSpec(), skunk);
        }

        Host.StepFor(6);

        Assert.Equal((50, 60), (skunk.Health, friend.Health));
    }

    [Fact]
    public void An_extended_stun_is_announced_once_and_breaks_a_charge()
    {
        var gorilla = Spawn(Heroes.Gorilla);
        var announced = 0;
        gorilla.StunStarted += _ => announced++;
        gorilla.BeginCharge();

        gorilla.Stun(1);
        gorilla.Stun(2);

        // The second stun sets the time to 2 s and does not add up to 3, and StunStarted is raised
        // only for the first.
        Assert.Equal((1, 2, false), (announced, gorilla.StunLeft, gorilla.Charging));
    }

    [Theory]
    [InlineData(1.1f, 0.3f, true)]
    [InlineData(1.1f, 1.2f, false)]
    [InlineData(0.5f, 0.3f, false)]
    public void A_full_charge_serves_one_strike_within_a_second_even_after_another_tap(float held, float strikeAfter, bool strikes)
    {
        var gorilla = Spawn(Heroes.Gorilla);
        gorilla.BeginCharge();
        Host.StepFor(held);
        // Two empty taps after the real charge. Being too short to charge anything, they must not
        // wipe out what was stored.
        for (var tap = 0; tap < 2; tap++)
        {
            gorilla.ReleaseCharge();
            gorilla.BeginCharge();
        }
        gorilla.ReleaseCharge();
        Host.StepFor(strikeAfter);

        // Taking the charge uses it up, so the second call is false even where the first succeeds.
        Assert.Equal([strikes, false], [gorilla.TakeCharge(), gorilla.TakeCharge()]);
    }

    [Fact]
    public void A_burst_shot_may_come_a_little_early_but_a_late_one_ends_the_burst()
    {
        var squirrel = Spawn(Heroes.Squirrel);
        var nuts = squirrel.bombs.Current;
        squirrel.StartBurst(nuts, 0, new(6, 3, 0));
        // The height of the target is dropped.
        Near.Equal(new Vector3(6, 0, 0), squirrel.BurstTarget);

        Host.StepFor(0.12f);
        // At 0.12 s the next shot is not due yet. The refusal costs nothing, and 0.1 s of leeway
        // lets the same shot through.
        Assert.Equal([false, true], [squirrel.TakeBurstShot(nuts), squirrel.TakeBurstShot(nuts, early: 0.1f)]);
        Assert.Equal((3, 2), (squirrel.BurstLeft, squirrel.BurstIndex));

        Host.StepFor(1.4f);
        // Far too late: the attempt is refused and also clears the burst.
        Assert.False(squirrel.TakeBurstShot(nuts));
        Assert.Null(squirrel.BurstSpec);
    }

    [Fact]
    public void Only_the_same_chameleons_next_lick_counts_as_the_second()
    {
        var (victim, one, other) = (Spawn(), Enemy(), Enemy(x: 8));

        // The index serves as the time in seconds, so the licks come at 0, 1, 2 and 3. The other's
        // lick at 1 replaces the first one's mark, the lick at 2 completes the pair and uses the
        // mark up, and the lick at 3 starts afresh.
        var licks = new[] { one, other, other, other }.Select((by, second) => victim.TongueMark(by, second, window: 4)).ToList();

        Assert.Equal([false, false, true, false], licks);
    }
}
