/*
 * Checks how a fighter takes damage, charges its super, spends ammo, gold and material, dies and
 * starts a new round. Each test spawns its fighters on the bare floor, calls them directly and
 * compares their state, stepping the host only where the passing of time matters. Event handlers
 * are attached after the set-up calls whose events should not be counted.
 */
using Quorvane.Engine.Physics;

namespace Quorvane.Game.Tests;

public class FighterVitalsTests : FighterTest
{
    /// <summary>
    /// With 20 shield and 100 health, a hit of 30 empties the shield and passes 10 on. A hit of
    /// 19.995 would leave 0.005, yet exactly 0 is expected, so a crumb of shield counts as none.
    /// Health stops at 0 however big the hit.
    /// </summary>
    [Theory]
    [InlineData(10, 10, 100)]
    [InlineData(19.995f, 0, 100)]
    [InlineData(30, 0, 90)]
    [InlineData(500, 0, 0)]
    public void A_shield_takes_damage_before_health(float damage, float shieldLeft, float healthLeft)
    {
        var fighter = Spawn();
        fighter.AddShield(20);

        fighter.TakeDamage(damage, null, chargesSuper: false);

        Assert.Equal((shieldLeft, healthLeft), (fighter.Shield, fighter.Health));
    }

    [Fact]
    public void A_bull_charges_its_super_only_from_damage_that_was_there_to_take()
    {
        var (bull, enemy) = (Spawn(Heroes.Bull), Enemy());
        bull.TakeDamage(20, enemy, chargesSuper: true);
        bull.TakeDamage(20, enemy, chargesSuper: false, fog: true);
        bull.TakeDamage(20, null, chargesSuper: false);
        // Of the three hits of 20 only the first counts: 0.05 is 0.0025 for each point. The fog
        // and the hit without an attacker add nothing.
        Assert.Equal(0.05f, bull.Super, 1e-5f);

        enemy.TakeDamage(500, bull, chargesSuper: true);
        Host.StepFor(2);
        // The enemy had 100 health to lose, so the hit of 500 counts as 100 and adds 0.25. The two
        // seconds of stepping add nothing more.
        Assert.Equal(0.3f, bull.Super, 1e-5f);
    }

    [Fact]
    public void A_running_super_stops_the_meter_but_an_owls_hop_does_not()
    {
        var (chameleon, owl) = (Spawn(Heroes.Chameleon), Enemy(Heroes.Owl));
        chameleon.Cloak(5);
        owl.StartHop(2);

        Host.StepFor(1);

        Assert.Equal(0, chameleon.Super);
        // One second of hopping still brings the owl its 0.02, while the cloaked chameleon stays
        // at exactly 0.
        Assert.Equal(0.02f, owl.Super, 1e-4f);
    }

    [Fact]
    public void Only_the_fog_reaches_a_rolling_fighter()
    {
        var hedgehog = Spawn(Heroes.Hedgehog);
        hedgehog.StartRoll(5);

        hedgehog.TakeDamage(30, null, chargesSuper: false);
        hedgehog.TakeDamage(5, null, chargesSuper: false, fog: true);
        hedgehog.ApplySlow(0.5f, 2);
        hedgehog.ApplyPoison(Heroes.SnakeLeap(), null);
        hedgehog.Stun(1);

        // The missing health is the fog's 5 alone, so this hedgehog starts from 95. Had the hit of
        // 30 landed too, 60 would be left.
        Assert.Equal((90, false, false, false), (hedgehog.Health, hedgehog.Slowed, hedgehog.Poisoned, hedgehog.Stunned));
    }

    [Fact]
    public void Each_spent_ammo_comes_back_at_the_reload_of_its_own_shot()
    {
        var fighter = Spawn();
        fighter.maxAmmo = 2;
        // The reset fills the ammo up to the new maximum; without it the second shot would have
        // nothing to spend.
        fighter.ResetState();
        Assert.Equal([true, true, false], [fighter.TryUseAmmo(1), fighter.TryUseAmmo(3), fighter.TryUseAmmo(1)]);

        Host.StepFor(2.5f);

        // Reloads run one after the other: the first ammo is back after 1 second, and the
        // remaining 1.5 of the 3 seconds restore half of the second.
        Assert.Equal(1.5f, fighter.Ammo, 0.03f);
    }

    [Fact]
    public void Only_what_is_there_can_be_spent_and_nothing_is_spent_below_zero()
    {
        var fighter = Spawn();
        fighter.AddGold(2);
        var goldChanges = 0;
        fighter.GoldChanged += (_, _) => goldChanges++;

        // The fighter starts with 3 material, so 3.5 is refused whole rather than spent in part.
        // Zero is refused here, whereas spending zero gold succeeds, though without raising
        // GoldChanged.
        Assert.Equal([false, false, false, true], [fighter.TryUseMaterial(-5), fighter.TryUseMaterial(0), fighter.TryUseMaterial(3.5f), fighter.TryUseMaterial(3)]);
        Assert.Equal([false, true, false], [fighter.SpendGold(-1), fighter.SpendGold(0), fighter.SpendGold(3)]);
        Assert.Equal((0, 2, 0), (fighter.BuildMaterial, fighter.Gold, goldChanges));
    }

    [Fact]
    public void Death_comes_once_after_the_hit_and_costs_half_the_gold_and_all_purchases()
    {
        var fighter = Spawn();
        fighter.AddGold(7);
        // A tier beyond the last is brought down to the top one, whose multiplier is 1.5.
        fighter.SetDamageTier(99);
        Assert.Equal(1.5f, fighter.DamageMultiplier);
        List<string> events = [];
        fighter.Damaged += (_, _, _) => events.Add("damaged");
        fighter.GoldChanged += (_, change) => events.Add($"gold {change}");
        fighter.Died += _ => events.Add("died");

        fighter.TakeDamage(100, null, chargesSuper: false);
        fighter.TakeDamage(100, null, chargesSuper: false);
        fighter.Heal(50);

        // Of 7 gold 4 are lost and 3 kept, so the odd coin goes. The second hit and the healing
        // reach a dead fighter and raise no event.
        Assert.Equal(["damaged", "gold -4", "died"], events);
        Assert.Equal((false, 3, 0), (fighter.IsAlive, fighter.Gold, fighter.DamageTier));
    }

    [Fact]
    public void A_fighter_finished_off_by_a_listener_dies_only_once()
    {
        var fighter = Spawn();
        var deaths = 0;
        // The fatal hit is dealt inside the handler, so the outer TakeDamage resumes with a victim
        // that is already dead and must not announce the death again.
        fighter.Damaged += (victim, _, _) => victim.TakeDamage(500, null, chargesSuper: false);
        fighter.Died += _ => deaths++;

        fighter.TakeDamage(1, null, chargesSuper: false);

        Assert.Equal(1, deaths);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void A_new_round_clears_statuses_and_keeps_gold_and_shield(bool sameMatch, float superLeft)
    {
        var fighter = Spawn();
        // The hit has to come before the shield, which would otherwise absorb 30 of the 40.
        fighter.TakeDamage(40, null, chargesSuper: false);
        fighter.FillSuper();
        fighter.AddGold(5);
        fighter.AddShield(30);
        fighter.ApplySlow(0.5f, 9);
        fighter.ApplyPoison(Heroes.SnakeLeap(), null);
        fighter.Stun(9);
        fighter.StartHaste(2, 9);
        fighter.StartFlight(9);
        fighter.StartSky(MonkeyRules.SkySpec(), authoritative: false);

        fighter.ResetForRound(sameMatch);

        // The same reset serves both cases, and the flag decides only about the super here: kept
        // at 1 within a match, emptied for a new one.
        Assert.Equal((100, superLeft, 5, 30, 1), (fighter.Health, fighter.Super, fighter.Gold, fighter.Shield, fighter.SpeedMultiplier));
        Assert.False(fighter.SuperActive || fighter.Poisoned || fighter.Stunned);
        Assert.True(fighter.Node.Require<CharacterBody>().Enabled);
    }
}
