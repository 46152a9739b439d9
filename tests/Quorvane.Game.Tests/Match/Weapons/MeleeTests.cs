/*
 * Covers the reach of melee attacks and the pull of a tongue. Melee.Trace finds what a strike
 * meets first, TongueRules.PullTarget works out where a victim ends up, and Melee.Pull moves it
 * unless the network takes the pull over.
 */
namespace Quorvane.Game.Tests;

public sealed class MeleeTests : ArenaTest
{
    private static readonly BombSpec Reach = new() { maxRange = 8, tongueRadius = 0.4f };

    [Fact]
    public void A_trace_passes_friends_and_the_dead_and_stops_at_the_first_thing_that_counts()
    {
        var owner = Spawn();
        Spawn(at: At(0, 0.7f));
        EnemyAt(0, 2).TakeDamage(1000, null, chargesSuper: false);
        // With just a friend and a corpse in the way, the trace runs its full maxRange of 8. Each
        // target added below is nearer than the last and must win over those behind it.
        Assert.Equal(8, Melee.Trace(owner, Vector3.Forward, Reach).distance);

        var enemy = EnemyAt(0, 7);
        Assert.Same(enemy, Melee.Trace(owner, Vector3.Forward, Reach).fighter);

        var crate = Crate(0, 5.5f);
        Assert.Same(crate, Melee.Trace(owner, Vector3.Forward, Reach).block);

        Wall(0, 4);
        // A zero direction still finds the wall on +z, so the trace needs no aim to have a
        // heading.
        var hit = Melee.Trace(owner, Vector3.Zero, Reach);
        Assert.Equal((null, null), (hit.fighter, hit.block));
        Near.Equal(new Vector3(0, 1, 3.75f), hit.end, 0.01f);
    }

    /// <summary>
    /// The enemy is 0.7 to the side, close enough to be touched at the start. Looking ahead drops
    /// it when level with the start, at z 0, but keeps it at 0.3.
    /// </summary>
    [Theory]
    [InlineData(0, false, true)]
    [InlineData(0, true, false)]
    [InlineData(0.3f, true, true)]
    public void A_trace_that_only_looks_ahead_ignores_an_enemy_at_its_side(float enemyZ, bool aheadOnly, bool hits)
    {
        var (owner, enemy) = (Spawn(), EnemyAt(0.7f, enemyZ));
        Assert.Equal(hits, Melee.TraceFrom(owner, Vector3.Up, Vector3.Forward, Reach, aheadOnly).fighter == enemy);
    }

    /// <summary>
    /// The first pull goes to half the distance but no nearer than 1.3, the second straight to 1.3.
    /// A victim already at 1 stays there, and height is kept.
    /// </summary>
    [Theory]
    [InlineData(10, false, 5)]
    [InlineData(2, false, 1.3f)]
    [InlineData(1, false, 1)]
    [InlineData(10, true, 1.3f)]
    public void A_tongue_never_pulls_too_close_or_pushes(float distance, bool second, float pulledTo) =>
        Near.Equal(new Vector3(0, 2, pulledTo), TongueRules.PullTarget(Vector3.Zero, new(0, 2, distance), second));

    [Fact]
    public void A_chameleon_reels_its_victim_halfway_in_and_then_right_up_close()
    {
        var (chameleon, enemy) = (Spawn(Heroes.Chameleon), EnemyAt(0, 6));

        Assert.True(Use(chameleon, 1, At(0, 6)));
        Host.StepFor(3);
        Assert.Equal(3, enemy.Node.Position.Z, 0.05f);

        Assert.True(Use(chameleon, 1, At(0, 6)));
        Host.StepFor(0.5f);
        // Halving again would give 1.5, so 1.3 shows that this counted as the second pull.
        Assert.Equal(1.3f, enemy.Node.Position.Z, 0.05f);
        Assert.Equal(2 * chameleon.bombs.Current.damage, DamageTaken(enemy));
    }

    [Fact]
    public void A_pull_that_the_network_takes_leaves_the_motor_alone()
    {
        var victim = Spawn();
        Melee.NetPull = (_, _, _) => true;
        Melee.Pull(victim, At(3, 0));
        Assert.False(MotorOf(victim).Pulled);
    }
}
