/*
 * Checks FighterLeap, which carries a fighter along an arc to a target and can strike on landing.
 * Begin starts a leap and the Host clock drives it; its moves flag says whether the leap itself
 * shifts the fighter, and strikes whether the landing hurts. Height shows only on the visual
 * model, so tests that measure it attach one first. The snake made in the constructor serves most
 * tests, and its leap lasts 0.55 s.
 */
namespace Quorvane.Game.Tests;

public class FighterLeapTests : FighterTest
{
    private readonly Fighter _snake;
    private readonly FighterLeap _leap;

    public FighterLeapTests()
    {
        _snake = Spawn(Heroes.Snake);
        _leap = _snake.Node.Require<FighterLeap>();
    }

    [Fact]
    public void A_leap_arcs_over_a_wall_and_cannot_be_stunned()
    {
        Block(new(3, 1, 0), new(1, 2, 10));
        var model = _snake.visual = new SceneObject("Visual", _snake.Node);
        // With this step, 0.275 s is exactly 11 frames, half of the leap, so the model is caught
        // at its highest point.
        Host.Dt = 0.025f;
        _leap.Begin(new(6, 0, 0), Heroes.SnakeLeap(), moves: true, strikes: false);

        Host.StepFor(0.275f);
        // Stunned in mid-leap: the stun must not take hold, and the leap must still reach its
        // target.
        _snake.Stun(1);
        Near.Equal(new Vector3(3, 1.6f, 0), model.Position, 0.02f);
        Assert.False(_snake.Stunned);

        Host.StepFor(0.4f);
        Near.Equal(new Vector3(6, 0, 0), model.Position, 0.06f);
    }

    [Theory]
    [InlineData("snake", false, 0.55f, 1.6f)]
    [InlineData("gorilla", false, 0.8f, 2.2f)]
    [InlineData("leopard", false, 0.6f, 2.2f)]
    [InlineData("monkey", false, 0.3f, 1.1f)]
    [InlineData("monkey", true, 0.45f, 1.1f)]
    [InlineData("mosquito", false, 1.2f, 1.6f)]
    [InlineData("mosquito", true, 0.45f, 0.8f)]
    public void Each_kind_of_leap_has_its_own_length_and_height(string hero, bool rebound, float seconds, float height)
    {
        var jumper = Spawn(Heroes.ById(hero), at: new(-5, 0, 0));
        var leap = jumper.Node.Require<FighterLeap>();
        var model = jumper.visual = new SceneObject("Visual", jumper.Node);
        // The leap may be among the regular bombs or be the super, so both are searched.
        var spec = jumper.bombs.regular.Append(jumper.bombs.super).First(spec => spec.IsLeap);
        // Time is counted in whole frames, so the frame has to be shorter than the 0.01 s
        // tolerance.
        Host.Dt = 0.005f;

        leap.Begin(new(-3, 0, 0), spec, moves: true, strikes: false, rebound: rebound);
        var (time, peak) = (0f, 0f);
        for (; leap.Active; time += Host.Dt)
        {
            Host.Step();
            peak = MathF.Max(peak, model.LocalPosition.Y);
        }

        Assert.Equal(seconds, time, 0.01f);
        Assert.Equal(height, peak, 0.02f);
    }

    [Fact]
    public void A_new_leap_lands_the_running_one_with_its_strike_first()
    {
        var enemy = Enemy(x: 6);
        _leap.Begin(new(6, 0, 0), Heroes.SnakeLeap(), moves: true, strikes: true);
        Host.StepFor(0.1f);

        // Begin finishes the running leap on the spot. No frame is stepped before the checks, so
        // the damage and the jump to x = 6 come from this call alone.
        _leap.Begin(Vector3.Zero, Heroes.SnakeLeap(), moves: true, strikes: true);

        Assert.True(enemy.Health < enemy.maxHealth);
        Near.Equal(new Vector3(6, 0, 0), _leap.Node.Position.Flat, 0.01f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Death_or_a_restart_ends_a_leap_where_it_is(bool dies)
    {
        var landings = 0;
        _leap.Landed += _ => landings++;
        _leap.Begin(new(6, 0, 0), Heroes.SnakeLeap(), moves: true, strikes: true);
        Host.StepFor(0.25f);
        // About halfway through the leap. Neither ending may carry the fighter on to the target or
        // raise Landed.
        var stoppedAt = _snake.Node.Position;

        if (dies) _snake.TakeDamage(500, null, chargesSuper: false);
        else _snake.ResetForRound(sameMatch: false);
        Host.StepFor(1);

        Near.Equal(stoppedAt, _snake.Node.Position, 0.06f);
        Assert.Equal(0, landings);
    }

    [Theory]
    [InlineData(0.1f, 90)]
    [InlineData(0.4f, 100)]
    public void The_server_strikes_for_a_remote_monkey_only_if_it_arrives_in_time(float lateBy, float enemyHealth)
    {
        var (monkey, enemy) = (Spawn(Heroes.Monkey, at: new(2, 0, 0)), Enemy(x: 5.5f));
        var leap = monkey.Node.Require<FighterLeap>();
        // With moves off, the leap runs its time while the monkey stays at x = 2, as on a server
        // that waits for the owner's position. The strike is then left pending.
        leap.Begin(new(4.5f, 0, 0), MonkeyRules.JumpSpec(), moves: false, strikes: true);
        Assert.True(Host.StepUntil(() => leap.PendingStrike));

        Host.StepFor(lateBy);
        MotorOf(monkey).Place(new(4.4f, 0, 0));
        Host.Step();

        // Arriving 0.1 s late still earns the strike, which costs the enemy 10; after 0.4 s it has
        // lapsed. The strike is no longer pending in either case.
        Assert.Equal((enemyHealth, false), (enemy.Health, leap.PendingStrike));
    }
}
