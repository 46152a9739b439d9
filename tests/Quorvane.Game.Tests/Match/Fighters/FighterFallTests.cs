/*
 * Checks when a fighter falls into a chasm: at once after a pull, after a short delay for a flyer
 * or a remote fighter, or at an announced time. The constructor lays out a map with one chasm,
 * whose near edge is at about x = 3, and spawns the fighter at the origin. xUnit makes a new
 * instance for each test, so neither is shared between them.
 */
namespace Quorvane.Game.Tests;

public class FighterFallTests : FighterTest
{
    private static readonly Vector3 OverChasm = new(5, 0, 0);

    private readonly Fighter _fighter;

    public FighterFallTests()
    {
        ArenaBuilder.Plan = new MapPlan
        {
            level = Levels.Meadow,
            mode = Modes.Duel,
            width = 40,
            length = 40,
            chasms = [new(5, 0, 4, 0.1f, 20)],
        };
        _fighter = Spawn();
    }

    [Fact]
    public void A_walker_stops_at_the_edge_but_a_pull_drags_it_over()
    {
        MotorOf(_fighter).SetMove(Vector3.Right);
        Host.StepFor(2);
        Assert.True(_fighter.IsAlive);
        Assert.InRange(_fighter.Node.Position.X, 2.5f, 3);

        MotorOf(_fighter).Pull(OverChasm, 0.25f);
        Host.StepFor(0.3f);
        Assert.False(_fighter.IsAlive);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_body_that_drops_just_short_of_the_edge_tumbles_in_only_if_the_network_moved_it(bool remote)
    {
        _fighter.visual = new SceneObject("Visual", _fighter.Node);
        NetServer.Headless = false;
        // x = 2.8 is still solid ground, just before the edge.
        MotorOf(_fighter).Place(new(2.8f, 0, 0));
        if (remote) _fighter.Node.Add<RemoteController>();

        _fighter.TakeDamage(1000, null, chargesSuper: false);

        // The pattern is false both for a missing ChasmFall and for a disabled one.
        Assert.Equal(remote, _fighter.Node.Get<ChasmFall>() is { Enabled: true });
    }

    [Fact]
    public void A_flyer_that_comes_down_over_a_chasm_has_a_moment_before_it_falls()
    {
        _fighter.StartFlight(5);
        MotorOf(_fighter).Place(OverChasm);
        Host.Step();
        _fighter.EndFlight();

        Host.StepFor(0.4f);
        Assert.True(_fighter.IsAlive);
        Host.StepFor(0.1f);
        Assert.False(_fighter.IsAlive);
    }

    [Fact]
    public void A_remote_fighter_falls_only_after_a_quarter_second_without_a_break()
    {
        _fighter.Node.Add<RemoteController>();
        // Over, back, and over again, 0.2 s each. That is 0.4 s above the chasm in total but never
        // 0.25 s in a row, so the fighter lives until 0.1 s more makes the last stretch 0.3 s.
        foreach (var position in new[] { OverChasm, Vector3.Zero, OverChasm })
        {
            MotorOf(_fighter).Place(position);
            Host.StepFor(0.2f);
        }
        Assert.True(_fighter.IsAlive);

        Host.StepFor(0.1f);
        Assert.False(_fighter.IsAlive);
    }

    [Fact]
    public void An_expected_fall_happens_wherever_the_fighter_stands_and_is_credited_to_its_author()
    {
        var author = Enemy(x: -5);
        // Neither the full shield nor the solid ground at the origin may prevent the announced
        // fall.
        _fighter.AddShield(100);
        _fighter.ExpectFall(Clocks.Game + 0.5f, author);

        Host.StepFor(0.4f);
        Assert.True(_fighter.IsAlive);
        Host.StepFor(0.2f);
        Assert.Equal((false, author), (_fighter.IsAlive, _fighter.RecentAttacker));
    }
}
