/*
 * Tests the skunk's clouds, jet and whirl around one wounded skunk, which the constructor spawns
 * anew for each test. Clouds are placed directly through Gas, or by an explosion where the blast
 * itself matters, and are looked up in the static list StinkCloud.All. The pulse tests start
 * whirls with specs of their own and count the victim's Damaged events.
 */
namespace Quorvane.Game.Tests;

public sealed class SkunkTests : HeroTest
{
    private readonly Fighter _skunk;

    public SkunkTests() => _skunk = Wounded(Spawn(Heroes.Skunk));

    [Fact]
    public void A_cloud_poisons_enemies_and_heals_allies_but_does_not_get_past_a_crate()
    {
        var (enemy, covered, outside, ally) = (EnemyAt(2.9f, 6), EnemyAt(0, 8.5f), EnemyAt(0, 3), Spawn(at: At(-2, 6)));
        Crate(0, 7.5f);

        // Nothing is stepped after this, so the cloud has to act as it is placed. The covered
        // enemy is 2.5 from its centre, nearer than the poisoned one at 2.9: only the crate spares
        // it.
        Gas(At(0, 6));

        Assert.Equal((true, false, false), (enemy.Poisoned, covered.Poisoned, outside.Poisoned));
        Assert.Equal((true, false), (ally.HealSmoked, ally.Poisoned));
    }

    [Fact]
    public void Overlapping_clouds_poison_no_faster_than_one()
    {
        var (inOne, inTwo) = (EnemyAt(-2.5f, 6), EnemyAt(1, 6));

        Gas(At(0, 6));
        Gas(At(2, 6));
        Host.StepFor(3.1f);

        Assert.Equal((15, 15), (DamageTaken(inOne), DamageTaken(inTwo)));
        Assert.Empty(StinkCloud.All);
    }

    [Fact]
    public void A_cloud_outlives_its_skunks_death_but_not_its_leaving()
    {
        Gas(At(0, 6));
        _skunk.Fall(null);
        Host.StepFor(0.2f);
        // This enemy arrives after the skunk has fallen, so its poison shows that the cloud still
        // works.
        var latecomer = EnemyAt(0, 6);
        Host.StepFor(0.5f);
        Assert.True(latecomer.Poisoned);

        _skunk.Node.Destroy();
        Host.Step(2);

        Assert.Empty(StinkCloud.All);
    }

    [Fact]
    public void A_shown_blast_gets_a_harmless_cloud_unless_the_real_one_is_there()
    {
        var enemy = EnemyAt(10, 6);
        NetServer.Headless = false;

        Explosion.Detonate(At(0, 6), SkunkRules.StinkBombSpec(), _skunk);
        Explosion.Show(At(10, 6), SkunkRules.StinkBombSpec());
        Host.StepFor(1);

        Assert.Equal([false, true], StinkCloud.All.Select(cloud => cloud.VisualOnly));
        Assert.False(enemy.Poisoned);
        // The material is fetched while the cloud exists, so that the last check can tell that it
        // is destroyed along with it.
        var gas = StinkCloud.All[1].Node.Find("Puff")?.Require<Renderer>().Material;
        Assert.Equal(0.42f, gas?.BaseColor.A);
        Host.StepFor(2.1f);
        Assert.False(gas.Exists());
    }

    [Theory]
    [InlineData(Second, 12 + 2)]
    [InlineData(Super, 2 * 17 + 2)]
    public void The_jet_and_the_whirl_heal_a_friend_whatever_the_damage_bonus_and_never_the_skunk(int weapon, float healed)
    {
        var ally = Wounded(Spawn(at: At(0, 1.5f)));
        // A heal that grew with the damage tier would miss the exact sums: of the 50 lost, the jet
        // leaves 36 and the whirl 14.
        _skunk.SetDamageTier(1);

        Fire(_skunk, weapon, Ahead);
        Host.StepFor(1.5f);

        Assert.Equal((50 - healed, 50), (DamageTaken(ally), DamageTaken(_skunk)));
    }

    /// <summary>
    /// Pulses fall at 0, 1 and 2 seconds. A whirl of 2.5 gets all three; one of 2 is over before
    /// the third, and 0.0005 more does not count as having begun it.
    /// </summary>
    [Theory]
    [InlineData(2, 2)]
    [InlineData(2.0005f, 2)]
    [InlineData(2.5f, 3)]
    public void A_whirl_pulses_on_each_whole_second_that_it_has_begun(float seconds, int pulses)
    {
        var enemy = EnemyAt(0, 1.5f);
        var hits = 0;
        enemy.Damaged += (_, _, _) => hits++;

        _skunk.StartWhirl(new BombSpec { kind = ShotKind.Whirl, whirlSeconds = seconds, damage = 1, explosionRadius = 2 });
        Host.StepFor(4);

        Assert.Equal(pulses, hits);
    }

    [Fact]
    public void A_late_frame_costs_no_later_pulse_its_target()
    {
        var enemy = EnemyAt(0, 1.5f);
        var hits = 0;
        enemy.Damaged += (_, _, _) => hits++;
        _skunk.StartWhirl(new BombSpec { kind = ShotKind.Whirl, whirlSeconds = 3, damage = 1, explosionRadius = 2 });

        // The second-second pulse comes a third of a second late, the third one on the dot.
        Host.Dt = 0.33f;
        // These frames put the second pulse at 1.32 and, after the short frame, the third at 2.01.
        // Only 0.69 lies between them, so a pause of a full second per target would swallow the
        // third hit.
        Host.Step(6);
        Host.Dt = 0.03f;
        Host.Step();
        Host.Dt = 0.33f;
        Host.Step(4);

        Assert.Equal(3, hits);
    }

    private void Gas(Vector3 at) => StinkCloud.Place(at, SkunkRules.StinkBombSpec(), _skunk);
}
