/*
 * Checks how a fighter on a client takes in the server's NetFighterState snapshots through
 * NetApply. A player's own fighter runs ahead with predictions, and snapshots that do not know of
 * them yet must not undo them too early, nor leave them standing for good. Own makes such a
 * fighter, and Receive lets time pass while feeding it the same snapshot ten times a second. Other
 * copies follow the snapshot directly.
 */
namespace Quorvane.Game.Tests;

public class FighterSnapshotTests : FighterTest
{
    /// <summary>A fresh fighter, as a server that has heard nothing yet reports it.</summary>
    private static readonly NetFighterState Stale = new() { alive = true, health = 100, ammo = 1, super = 1, slowFactor = 1 };

    [Fact]
    public void A_stale_snapshot_does_not_undo_fresh_predictions_until_the_grace_is_over()
    {
        var own = Own(Heroes.Raccoon);
        own.PredictAmmo(10);
        own.PredictCloak(5);
        own.PredictHaste(2, 5);
        own.PredictMill(5);
        own.PredictPeriscope(5);
        // A function, so that the flags are read afresh at each check. Spent ammo shows as not
        // being able to throw.
        bool[] Predictions() => [!own.CanThrow, own.Cloaked, own.Hasted, own.MillActive, own.PeriscopeActive];

        Receive(own, Stale, seconds: 0.5f);
        Assert.All(Predictions(), Assert.True);

        Receive(own, Stale, seconds: 0.2f);
        Assert.All(Predictions(), Assert.False);
    }

    [Fact]
    public void A_snapshot_shows_the_hit_and_the_gold_that_it_brings()
    {
        var copy = Spawn();
        copy.AddShield(5);
        List<object> events = [];
        copy.Damaged += (_, amount, shieldHit) => events.Add((amount, shieldHit));
        copy.GoldChanged += (_, change) => events.Add(change);

        copy.NetApply(Stale with { health = 80, gold = 3 });

        // 20 health and the 5 shield that the snapshot no longer has add up to one hit of 25,
        // flagged as a shield hit. The gold follows it.
        Assert.Equal([(25f, true), 3], events);
    }

    [Fact]
    public void Only_the_alive_flag_kills_and_no_snapshot_revives()
    {
        var copy = Spawn();
        copy.NetApply(Stale with { health = 0, poisonLeft = 5 });
        Host.StepFor(2);
        // Neither zero health nor the copy's own poison may kill it; death is the server's
        // decision.
        Assert.True(copy.IsAlive && copy.Poisoned);

        copy.NetApply(Stale with { alive = false, gold = 8 });
        // An alive snapshot reaching a dead copy is ignored altogether, gold included.
        copy.NetApply(Stale with { gold = 20 });

        Assert.Equal((false, 8), (copy.IsAlive, copy.Gold));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_predicted_flight_lasts_only_if_the_server_confirms_it_within_a_second(bool confirmed)
    {
        var bee = Own(Heroes.Bee);
        bee.StartFlight(5);
        Receive(bee, Stale, seconds: 0.9f);
        Assert.True(bee.Flying);

        if (confirmed) bee.NetApply(Stale with { flyLeft = 4 });
        // These snapshots know nothing of the flight again and carry the time past one second. The
        // confirmed flight outlasts them, the other is given up.
        Receive(bee, Stale, seconds: 0.3f);

        Assert.Equal(confirmed, bee.Flying);
    }

    [Fact]
    public void A_roll_and_a_sky_jump_that_were_given_up_resume_when_the_server_shows_them_after_all()
    {
        var (hedgehog, monkey) = (Own(Heroes.Hedgehog), Own(Heroes.Monkey));
        hedgehog.StartRoll(5);
        monkey.StartSky(monkey.bombs.super, authoritative: false);
        // The clock is shared, so the monkey's jump ages by 1.3 s too, and a single snapshot is
        // then enough to end it.
        Receive(hedgehog, Stale, seconds: 1.3f);
        monkey.NetApply(Stale);
        Assert.False(hedgehog.Rolling || monkey.Skying);

        hedgehog.NetApply(Stale with { rollLeft = 3 });
        monkey.NetApply(Stale with { skyLeft = 5 });

        // A sky jump lasts 7 s, so 5 s left means that 2 s have already passed.
        Near.Equal(new Vector3(3, 5, 2), new Vector3(hedgehog.RollLeft, monkey.SkyLeft, monkey.SkyElapsed));
    }

    /// <summary>
    /// A snapshot with the super still full was sent before the server heard of the haste, so the
    /// prediction stands. Once part of the super is gone the server has acted, and its lack of
    /// haste is believed even within the grace period.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(0.5f, false)]
    public void A_predicted_haste_waits_for_the_server_only_while_the_server_has_not_spent_the_super(float super, bool hasted)
    {
        var snake = Own(Heroes.Snake);
        snake.PredictHaste(2, 10);

        Receive(snake, Stale with { super = super }, seconds: 0.3f);

        Assert.Equal(hasted, snake.Hasted);
    }

    /// <summary>
    /// The snapshot differs from the stale one only in flyLeft, so the copy has to tell a raid from
    /// the length of the flight.
    /// </summary>
    [Theory]
    [InlineData(3, true)]
    [InlineData(2, false)]
    public void An_owls_long_flight_is_taken_for_a_raid(float flyLeft, bool raid)
    {
        var owl = Spawn(Heroes.Owl);
        owl.NetApply(Stale with { flyLeft = flyLeft });

        Assert.Equal((true, raid), (owl.Flying, owl.Raiding));
    }

    [Fact]
    public void A_copy_ends_up_in_the_state_of_the_servers_fighter()
    {
        var (original, copy) = (Spawn(Heroes.Monkey), Enemy(Heroes.Monkey));
        original.TakeDamage(30, null, chargesSuper: false);
        original.SetDamageTier(2);
        original.ApplySlow(0.5f, 1, SlowKind.Sting);
        original.ApplyPoison(Heroes.SnakeLeap(), null);
        original.ApplyHealSmoke(SkunkRules.WhirlSpec(), null);
        original.Stun(2);
        original.Cloak(3);
        original.StartHaste(2, 4);
        original.StartMill(6);
        original.StartPeriscope(8);
        original.StartFlight(9);
        original.StartRoll(11);
        original.StartSky(original.bombs.super, authoritative: false);
        // No frame is stepped from here on, so the remaining times must match exactly on both
        // sides.
        var sent = NetFighterState.Of(original, 0, 0);

        // The first one leaves the copy untouchable, so the second one's slow has to get past that.
        copy.NetApply(sent with { slowLeft = 0 });
        copy.NetApply(sent);

        // Compares member by member. A new status is covered only if it is also started on the
        // original above; left at its default, it would match even if NetApply dropped it.
        Assert.Equivalent(sent, NetFighterState.Of(copy, 0, 0));
    }

    private static Fighter Own(HeroDef hero)
    {
        var fighter = Spawn(hero);
        // The controller marks the fighter as the player's own; disabled, it does not steer.
        fighter.Node.Add(new PlayerController { Enabled = false });
        return fighter;
    }

    private void Receive(Fighter fighter, NetFighterState state, float seconds)
    {
        // Rounded, since a product such as 0.3f * 10 need not be a whole number. Time passes
        // before each snapshot, so the last thing to happen is a NetApply.
        for (var i = 0; i < Scalar.RoundToInt(seconds * 10); i++)
        {
            Host.StepFor(0.1f);
            fighter.NetApply(state);
        }
    }
}
