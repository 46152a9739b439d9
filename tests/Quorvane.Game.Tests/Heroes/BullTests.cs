/*
 * Checks the bull's shards and its ram: whom they strike, where the run ends and where victims are
 * thrown. Bull.Trace works out the path without moving anyone, and UseSuper then runs it, so tests
 * compare the plan with the outcome. The last two tests cover a dash over the network, where the
 * server grants a run and the client predicts it, and the leopard shares them.
 */
namespace Quorvane.Game.Tests;

public sealed class BullTests : HeroTest
{
    private readonly Fighter _bull;

    /// <summary>
    /// The test framework makes a new instance for each case, so each starts with a fresh bull at
    /// the origin.
    /// </summary>
    public BullTests() => _bull = Spawn(Heroes.Bull);

    /// <summary>
    /// A shard does 5, so 10 is two of them and 5 at the edge of the fan is one. The last three
    /// rows lie just too far round, too far away and too high.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1.5f, 10)]
    [InlineData(70, 0, 2, 5)]
    [InlineData(80, 0, 2, 0)]
    [InlineData(0, 0, 2.7f, 0)]
    [InlineData(0, 3.1f, 1.5f, 0)]
    public void At_most_two_shards_count_and_they_charge_the_super(float degrees, float height, float distance, float damage)
    {
        var enemy = Spawn(side: 1, at: (Vector3.FromHeading(degrees) * distance).WithY(height));

        Use(_bull, First, Ahead);

        Assert.Equal(damage, DamageTaken(enemy));
        Assert.Equal(damage / 400, _bull.Super, 1e-5f);
    }

    /// <summary>
    /// The run ends 0.8 from the victim's centre: 3 - 0.8 = 2.2. At 0.3 to the side it is 3 -
    /// sqrt(0.64 - 0.09) = 2.2584. At 0.5 the bull brushes past and runs the full 8.
    /// </summary>
    [Theory]
    [InlineData(0, 3, 2.2f)]
    [InlineData(0.3f, 3, 2.2584f)]
    [InlineData(0.5f, 3, 8)]
    [InlineData(0, -1, 8)]
    public void An_enemy_on_the_line_stops_the_ram_and_one_beside_or_behind_is_only_struck(float x, float z, float distance)
    {
        var enemy = EnemyAt(x, z);

        Assert.Equal(distance, Bull.Trace(_bull, default, Ahead, _bull.bombs.super).distance, 0.001f);
        UseSuper(_bull, Ahead);

        // The meter is back at 0, so the ram's own 30 damage does not charge the next one.
        Assert.Equal((30, true, 0), (DamageTaken(enemy), enemy.Stunned, _bull.Super));
    }

    [Fact]
    public void A_ram_breaks_crates_and_stops_at_stone()
    {
        var crate = Crate(0, 2);
        Wall(0, 6.25f);

        UseSuper(_bull, Ahead);
        Host.StepFor(1);

        Assert.False(crate.Exists());
        Assert.Equal(5.45f, _bull.Node.Position.Z, 0.2f);
    }

    [Fact]
    public void A_bull_pressed_against_stone_stays_put_but_still_gores_what_stands_at_its_side()
    {
        Wall(0, 0.75f);
        var (beside, crate) = (EnemyAt(1, -0.3f), Crate(-0.6f, 0.2f));

        var path = Bull.Trace(_bull, default, Ahead, _bull.bombs.super);
        UseSuper(_bull, Ahead);
        Host.StepFor(1);

        // The wall at 0.75 is nearer than the 0.8 the bull keeps, which leaves no room to run; the
        // strike still happens.
        Assert.Equal((0f, true), (path.distance, path.stopped));
        Assert.Equal(0, _bull.Node.Position.Z, 0.05f);
        Assert.Equal(BullRules.RamDamage, DamageTaken(beside));
        Assert.False(crate.Exists());
    }

    [Fact]
    public void The_bull_runs_through_an_enemy_it_brushes_and_bumps_into_it_again_later()
    {
        var enemy = EnemyAt(0.5f, 3);
        // Claiming the push for the network keeps the victim where it stands, so the bull can be
        // walked back into it.
        Melee.NetPull = (_, _, _) => true;

        UseSuper(_bull, Ahead);
        Host.StepFor(1);
        Near.Equal(At(0, 8), _bull.Node.Position, 0.3f);

        MoveTo(_bull, enemy.Node.Position.X, 5);
        MotorOf(_bull).SetMove(Vector3.Back);
        Host.StepFor(0.5f);
        // Bumping has returned if the bull cannot come nearer than about 0.8 to the enemy at 3.
        Assert.True(_bull.Node.Position.Z > 3.8f);
    }

    [Fact]
    public void A_victim_beside_the_line_is_thrown_outwards_and_forwards()
    {
        var enemy = EnemyAt(-0.8f, 4);
        Vector3 thrownTo = default;
        MotorOf(enemy).PullStarted += to => thrownTo = to;

        UseSuper(_bull, Ahead);

        // The throw is 3 long with two parts outwards to one forwards: 3 * 2 / sqrt(5) = 2.683 and
        // 3 / sqrt(5) = 1.342.
        Near.Equal(At(-0.8f - 2.683f, 4 + 1.342f), thrownTo, 0.01f);
    }

    [Theory]
    [InlineData("bull", Super, 2.2f, 0.6f)]
    [InlineData("leopard", First, 1.55f, 0.22f)]
    public void A_clients_dash_starts_where_the_server_noted_and_is_granted_rather_than_run(string id, int weapon, float run, float seconds)
    {
        var (runner, enemy) = (Spawn(Heroes.ById(id), at: At(5, 0)), EnemyAt(10, 3));
        DriveFromNetwork(runner);
        (Vector3 End, float Seconds) granted = default;
        void OnGranted(Fighter fighter, float distance, Vector3 end, float duration) => granted = (end, duration);
        BombThrower.DashGranted += OnGranted;
        Afterwards(() => BombThrower.DashGranted -= OnGranted);

        // The noted start and aim differ from the runner's place and from the shot fired below, so
        // the result shows which pair was used.
        runner.NetDashFrom(At(10, 0), At(10, 5));
        Fire(runner, weapon, At(5, -5));
        Host.StepFor(1);

        Assert.True(DamageTaken(enemy) > 0);
        Near.Equal(At(10, run), granted.End, 0.02f);
        // The note is used up by one dash.
        Assert.Equal((seconds, false), (granted.Seconds, runner.HasDashFrom));
        // The server's copy stays put; only the end and the duration are handed out.
        Near.Equal(At(5, 0), runner.Node.Position);
    }

    [Theory]
    [InlineData("bull", Super, 3.2f)]
    [InlineData("leopard", First, 2.55f)]
    public void A_client_predicts_the_run_of_its_dash_and_none_of_the_damage(string id, int weapon, float run)
    {
        var (runner, enemy) = (Spawn(Heroes.ById(id), at: At(5, 0)), EnemyAt(5, 4));
        BecomeClient();
        // Returning true reports the throw as taken by the network, so only the prediction runs
        // here.
        BombThrower.NetIntercept = (_, _, _) => true;

        Fire(runner, weapon, At(5, 4));
        Host.StepFor(1);

        Assert.Equal(run, runner.Node.Position.Z, 0.25f);
        Assert.Equal(0, DamageTaken(enemy));
    }
}
