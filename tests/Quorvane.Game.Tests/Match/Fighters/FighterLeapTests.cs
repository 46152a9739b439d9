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
        Host.Dt = 0.025f;
        _leap.Begin(new(6, 0, 0), Heroes.SnakeLeap(), moves: true, strikes: false);

        Host.StepFor(0.275f);
        _snake.Stun(1);
        Near.Equal(new Vector3(3, 1.6f, 0), model.Position, 0.02f);
        Assert.False(_snake.Stunned);

        Host.StepFor(0.4f);
        Near.Equal(new Vector3(6, 0, 0), model.Position, 0.06f);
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
        leap.Begin(new(4.5f, 0, 0), MonkeyRules.JumpSpec(), moves: false, strikes: true);
        Assert.True(Host.StepUntil(() => leap.PendingStrike));

        Host.StepFor(lateBy);
        MotorOf(monkey).Place(new(4.4f, 0, 0));
        Host.Step();

        Assert.Equal((enemyHealth, false), (enemy.Health, leap.PendingStrike));
    }
}
