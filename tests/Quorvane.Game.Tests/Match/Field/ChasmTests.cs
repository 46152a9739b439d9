/*
 * Tests the chasm's rules for steps, pushes, falls and coins against the one chasm that the
 * constructor digs. Clamp, PushFalls and Outside are called directly with positions near its
 * edges. The two fighter tests step the host, so that walking, falling and sinking play out.
 */
namespace Quorvane.Game.Tests;

/// <summary>The chasm spans x from −4 to 4 and z from 0 to 4.</summary>
public sealed class ChasmTests : ArenaTest
{
    public ChasmTests() => Chasm(0, 2, 8, 4);

    /// <summary>
    /// A walker is held 0.25 before the edge. At the corner only one axis goes through: the longer
    /// step, or x when both are equal. The y of −1 passes unchanged.
    /// </summary>
    [Theory]
    [InlineData(0, -1, 0, 0.5f, 0, 0.5f)]
    [InlineData(0, -0.25f, 0, 0.1f, 0, 0)]
    [InlineData(0, -0.25f, 0.05f, 0.1f, 0.05f, 0)]
    [InlineData(0, 0.1f, 0, -0.1f, 0, -0.1f)]
    [InlineData(-4.25f, -0.25f, 0.1f, 0.2f, 0, 0.2f)]
    [InlineData(-4.25f, -0.25f, 0.1f, 0.1f, 0.1f, 0)]
    public void A_step_slides_along_an_edge_and_never_leads_deeper(
        float x, float z, float stepX, float stepZ, float takenX, float takenZ) =>
        Near.Equal(new Vector3(takenX, -1, takenZ), ChasmRules.Clamp(At(x, z), new(stepX, -1, stepZ), out _));

    [Fact]
    public void A_walker_stops_at_the_edge_but_a_blast_throws_it_in()
    {
        var fighter = Spawn(at: At(0, -3));
        MotorOf(fighter).SetMove(Vector3.Forward);
        Host.StepFor(2);
        Assert.InRange(fighter.Node.Position.Z, -0.35f, -0.2f);

        Explosion.Damage(new(0, 1, -1), new BombSpec(), owner: null);

        // The blast alone has not killed, so the death within the next second comes from the fall.
        Assert.True(fighter.IsAlive);
        Assert.True(Host.StepUntil(() => !fighter.IsAlive, maxSeconds: 1));
    }

    [Fact]
    public void A_dead_fighters_model_sinks_out_of_sight_and_is_back_for_the_next_round()
    {
        NetServer.Headless = false;
        var fighter = Spawn(at: At(0, 2));
        Host.StepFor(2);
        Assert.Equal(0.45f - ChasmFall.Depth, fighter.visual?.LocalPosition.Y);

        // The fighter is moved off the chasm first, as it would otherwise be revived over it.
        MotorOf(fighter).Teleport(At(0, -5), Quaternion.Identity);
        fighter.ResetForRound(sameMatch: true);
        Host.Step();
        // A missing model reads as −1, which is outside the tolerance and fails.
        Assert.Equal(0, fighter.visual?.LocalPosition.Y ?? -1, 0.2f);
    }

    [Fact]
    public void A_push_falls_unless_a_living_body_or_a_wall_stops_it()
    {
        var pushed = Spawn(at: At(0, -3));
        bool Falls(float toZ) => ChasmRules.PushFalls(At(0, -3), At(0, toZ), pushed, 0.45f);
        // A push must end more than about 0.3 past the edge to fall. One to 6 would end beyond the
        // far edge at 4 and still falls, as its path crosses the chasm.
        Assert.Equal((false, true, true), (Falls(0.29f), Falls(0.31f), Falls(6)));

        var other = EnemyAt(0, -1);
        Assert.False(Falls(2));
        other.TakeDamage(1000, null, chargesSuper: false);
        Assert.True(Falls(2));
        Wall(0, -1);
        Assert.False(Falls(2));
    }

    /// <summary>
    /// Coins end up 0.6 beyond the edge, and one at 4.3 is moved out to 4.6. From the middle the
    /// edges at z 0 and 4 are equally near, and z 0 wins. A coin already 1 beyond stays put.
    /// </summary>
    [Theory]
    [InlineData(-3.8f, 2, -4.6f, 2)]
    [InlineData(1, 4.3f, 1, 4.6f)]
    [InlineData(0, 2, 0, -0.6f)]
    [InlineData(5, 2, 5, 2)]
    public void A_coin_is_put_beyond_the_nearest_edge(float x, float z, float landsX, float landsZ) =>
        Near.Equal(At(landsX, landsZ), ChasmRules.Outside(At(x, z), ChasmRules.CoinMargin));
}
