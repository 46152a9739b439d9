/*
 * Tests the panda's mill against bombs: which are caught, where they go afterwards and what a
 * client's copy does while it waits for the server. The constructor runs anew for each test, so
 * every one begins with a thrower at the origin and a panda at z = 7 with its mill already
 * turning.
 */
namespace Quorvane.Game.Tests;

public sealed class PandaMillTests : HeroTest
{
    private readonly Fighter _thrower;
    private readonly Fighter _panda;

    public PandaMillTests()
    {
        (_thrower, _panda) = (Spawn(), EnemyAt(0, 7, Heroes.Panda));
        _panda.StartMill(5);
    }

    [Fact]
    public void A_caught_bomb_chases_its_thrower()
    {
        Use(_thrower, First, At(0, 7));
        var bomb = Assert.Single(Bomb.Flying);
        Assert.True(Host.StepUntil(() => bomb.Homing, 2));
        // A catch changes the owner as well as the course: the bomb now belongs to the panda and
        // hunts its thrower, which is why it still hits after the thrower has moved.
        Assert.Equal((_panda, _thrower), (bomb.Owner, bomb.HomingTarget));
        Assert.Equal(16, bomb.Velocity.Length(), 0.01f);

        MoveTo(_thrower, 5, -2);
        Host.StepFor(1.5f);

        Assert.InRange(DamageTaken(_thrower), 10, 15);
        Assert.Equal(0, DamageTaken(_panda));
    }

    [Fact]
    public void The_bomb_of_a_dead_thrower_flies_back_the_way_it_came()
    {
        Use(_thrower, First, At(0, 7));
        var bomb = Assert.Single(Bomb.Flying);
        _thrower.Fall(null);

        Assert.True(Host.StepUntil(() => bomb.Reflections == 1, 2));

        Assert.False(bomb.Homing);
        // With no living target the bomb gets a fixed direction instead of homing. Its speed is
        // still 16, the length of this vector.
        Near.Equal(new Vector3(0, 2.373f, -15.823f), bomb.Velocity, 0.01f);
    }

    [Fact]
    public void A_clients_copy_hangs_in_the_mill_and_bursts_harmlessly_when_the_server_says_nothing()
    {
        var copy = Bomb.SpawnVisual(7, _thrower, _thrower.bombs.Current, new(0, 2, 4), new(0, 0, 15), new(0, 2, 4));

        Assert.True(Host.StepUntil(() => copy.Held, 1));
        // The copy is held for about a second: at 0.9 it has not burst, at 1.1 it has.
        Host.StepFor(0.9f);
        Assert.False(copy.FxShown);
        Host.StepFor(0.2f);

        Assert.True(copy.FxShown);
        Assert.Equal(0, DamageTaken(_panda));
    }

    [Fact]
    public void The_mill_catches_only_what_crosses_its_front_in_the_open_and_is_not_a_friends()
    {
        Vector3 from = new(0, 0.5f, 3), to = new(0, 0.5f, 5.5f);

        // The path must cross the front, roughly 1.6 m before the panda. A bomb without an owner
        // is caught as well. Refused are one from the panda's own side, one coming from behind,
        // one passing at a height of 3, and one with a crate standing between it and the panda.
        Assert.True(Panda.TryCatch(_thrower, from, to, out _, out var point));
        Assert.InRange(point.Z, 5.3f, 5.45f);
        Assert.True(Panda.TryCatch(null, from, to, out _, out _));
        Assert.False(Panda.TryCatch(EnemyAt(5, 5), from, to, out _, out _));
        Assert.False(Panda.TryCatch(_thrower, new(0, 1, 10), new(0, 1, 7.5f), out _, out _));
        Assert.False(Panda.TryCatch(_thrower, from.WithY(3), to.WithY(3), out _, out _));

        Crate(0, 6);
        Assert.False(Panda.TryCatch(_thrower, from, to, out _, out _));
    }

    /// <summary>
    /// A target straight behind is 180 degrees away, where neither side is the shorter turn, yet
    /// the bomb must still turn. It covers 36 degrees in 0.1 seconds, a rate of 360 a second.
    /// </summary>
    [Fact]
    public void A_reflected_bomb_turns_at_a_limited_rate_even_with_its_target_dead_astern() =>
        Assert.Equal(36, Vector3.Angle(Vector3.Forward, PandaRules.Steer(Vector3.Forward, default, At(0, -5), 0.1f)), 0.1f);
}
