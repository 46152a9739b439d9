/*
 * Pins the limits of hero attacks by placing a target just inside and just outside each one. The
 * arena tests spawn fighters, call a strike directly or use a weapon, then step the host where a
 * push or slip needs time before damage and position are read. The tests of dash, steering and
 * bounce need no stepping: they pass made-up traces, headings and normals to the rule methods.
 */
namespace Quorvane.Game.Tests;

/// <summary>How far the monkey's fall, its peel, the leopard's tail, bite and dash, and the rolling ball reach.</summary>
public sealed class ReachTests : HeroTest
{
    [Theory]
    [InlineData(3.85f, true)]
    [InlineData(3.9f, false)]
    public void The_fall_from_the_sky_reaches_a_little_past_its_ring(float distance, bool hit)
    {
        var monkey = Spawn(Heroes.Monkey);
        // The rolling hedgehog is only 2 from the landing, well within reach, yet must not add to
        // the strike's count.
        var (victim, rolling) = (EnemyAt(distance, 0), EnemyAt(-2, 0, Heroes.Hedgehog));
        rolling.StartRoll(5);

        Assert.Equal(hit ? 1 : 0, Monkey.SkyStrike(monkey, MonkeyRules.SkySpec(), At(0, 0)));
        Host.StepFor(0.4f);

        Assert.Equal(hit ? MonkeyRules.SkyDamage : 0, DamageTaken(victim));
        Assert.Equal(hit ? distance + MonkeyRules.SkyPush : distance, victim.Node.Position.X, 0.05f);
        Assert.Equal(0, DamageTaken(rolling));
        Assert.Equal(-2, rolling.Node.Position.X, 0.05f);
    }

    /// <summary>
    /// At 0.6 an enemy slips and uses the peel up. The last row is a friend, side 0, who is well
    /// within reach and leaves it lying.
    /// </summary>
    [Theory]
    [InlineData(0.6f, 1, true)]
    [InlineData(0.61f, 1, false)]
    [InlineData(0.3f, 0, false)]
    public void Only_an_enemy_within_the_peels_reach_slips(float distance, int side, bool slips)
    {
        var monkey = Spawn(Heroes.Monkey, at: At(-5, 0));
        var walker = Spawn(side: side, at: At(3 + distance, 3));
        BananaPeel.Place(monkey, MonkeyRules.BananaSpec(), At(3, 3), []);

        Host.StepFor(0.5f);

        Assert.Equal(slips, walker.Slowed);
        Assert.Equal(slips ? 0 : 1, BananaPeel.All.Count);
    }

    [Fact]
    public void A_rolling_enemy_rolls_over_a_peel_unharmed()
    {
        var monkey = Spawn(Heroes.Monkey, at: At(-5, 0));
        var ball = EnemyAt(3, 3, Heroes.Hedgehog);
        ball.StartRoll(5);
        BananaPeel.Place(monkey, MonkeyRules.BananaSpec(), At(3, 3), []);

        Host.StepFor(0.5f);

        Assert.False(ball.Slowed);
        Assert.Single(BananaPeel.All);
    }

    [Theory]
    [InlineData(2.2f, true)]
    [InlineData(2.21f, false)]
    public void The_hunts_bite_takes_whoever_is_within_reach_of_the_landing(float distance, bool bitten)
    {
        var leopard = Spawn(Heroes.Leopard);
        var prey = EnemyAt(0, 5 + distance);

        Assert.Equal(bitten, Leopard.HuntStrike(leopard, LeopardRules.HuntSpec(), At(0, 5)));
        Assert.Equal(bitten ? LeopardRules.HuntDamage : 0, DamageTaken(prey));
    }

    [Fact]
    public void Only_the_last_spin_of_the_tail_throws()
    {
        var leopard = Spawn(Heroes.Leopard);
        var victim = EnemyAt(1.5f, 0);

        Use(leopard, Second, Ahead);
        Host.StepFor(0.5f);
        // The first 16 damage comes without any movement, so the position is compared exactly; the
        // last 8 brings the push.
        Assert.Equal((16f, 1.5f), (DamageTaken(victim), victim.Node.Position.X));

        Host.StepFor(0.5f);
        Assert.Equal(24, DamageTaken(victim));
        Assert.Equal(1.5f + LeopardRules.TailPush, victim.Node.Position.X, 0.2f);
    }

    /// <summary>
    /// A distance equal to maxRange means the trace met nothing, so the dash runs its full 5.
    /// Otherwise 1 comes off the distance, whether or not an enemy was met: 3 gives 2, and 1 gives
    /// 0.
    /// </summary>
    [Theory]
    [InlineData(true, false, 3, 2)]
    [InlineData(false, true, 3, 5)]
    [InlineData(false, false, 3, 2)]
    [InlineData(false, false, 1, 0)]
    public void A_dash_stops_a_metre_short_of_what_the_trace_met(bool enemy, bool open, float traced, float run)
    {
        var spec = LeopardRules.DashSpec();
        var hit = new Melee.TongueHit(enemy ? EnemyAt(0, 4) : null, null, null, At(0, traced), open ? spec.maxRange : traced);

        Assert.Equal(run, Leopard.DashDistance(hit, spec), 0.001f);
    }

    /// <summary>
    /// A stick at 0.19 is ignored. At 1, a tenth of a second turns 20 degrees, but a whole second
    /// only 90, since the turn ends at the stick's direction.
    /// </summary>
    [Theory]
    [InlineData(0.19f, 0.5f, 0)]
    [InlineData(1, 0.1f, 20)]
    [InlineData(1, 1, 90)]
    public void A_ball_turns_towards_the_stick_at_no_more_than_its_rate(float stick, float seconds, float turned)
    {
        var heading = HedgehogRules.Steer(Vector3.Forward, new Vector3(stick, 0, 0), seconds);
        Assert.Equal(turned, Vector3.Angle(Vector3.Forward, heading), 0.5f);
    }

    [Theory]
    [InlineData(45, true, 135)]
    [InlineData(88, false, 88)]
    [InlineData(45, false, 45)]
    public void A_ball_bounces_off_a_wall_it_runs_into_but_not_off_one_it_grazes_or_a_floor(float degrees, bool wall, float after)
    {
        var heading = Aims.Turned(Vector3.Forward, degrees);
        // The 88 degree row gets a wall's normal too, although its flag is false: it is the graze.
        var normal = wall || degrees > 80 ? Vector3.Back : Vector3.Up;
        var bounced = HedgehogRules.Bounce(ref heading, normal);

        Assert.Equal(wall, bounced);
        Assert.Equal(after, Vector3.Angle(Vector3.Forward, heading), 0.5f);
    }
}
