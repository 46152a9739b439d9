/*
 * Checks bombs in flight: where they burst, how clusters and rains spread, how reflected bombs
 * behave and what a client's copy may do. Bombs come either from a fighter's throw or straight
 * from Bomb.Spawn, and the host is stepped until they burst. The constructor listens to the static
 * Exploding event, and most tests read the spec, point and time of each burst from the list it
 * fills.
 */
namespace Quorvane.Game.Tests;

public sealed class BombTests : ArenaTest
{
    private static readonly Vector3 Hand = new(0, 1.7f, 0);

    private readonly List<(BombSpec Spec, Vector3 Point, float Time)> _blasts = [];

    public BombTests()
    {
        void Note(Bomb bomb, Vector3 point) => _blasts.Add((bomb.Spec, point, Clocks.Game));
        Bomb.Exploding += Note;
        // The event is static, so a handler left behind would go on recording the bursts of later
        // tests.
        Afterwards(() => Bomb.Exploding -= Note);
    }

    /// <summary>
    /// At five steps a second the bomb covers a long way in one step and must still not slip
    /// through the thin wall.
    /// </summary>
    [Theory]
    [InlineData(1 / 60f)]
    [InlineData(1 / 5f)]
    public void A_bomb_bursts_on_the_wall_in_its_way_just_where_it_was_predicted(float dt)
    {
        Host.Dt = dt;
        var raccoon = Spawn();
        Wall(0, 1.25f, height: 5);
        var spec = raccoon.bombs.Current;
        Assert.True(Bomb.Predict(raccoon, spec, Hand, Ballistics.Launch(spec, Hand, At(0, 10), out _), path: null, out var predicted));

        Use(raccoon, 0, At(0, 10));
        Host.StepFor(1);

        // The near face of the wall is at z = 1, and the bomb's centre stops one radius before it.
        Assert.Equal(1 - spec.bombRadius, Assert.Single(_blasts).Point.Z, 0.01f);
        Near.Equal(predicted, _blasts[0].Point, 0.15f);
        Assert.Empty(Bomb.Flying);
    }

    [Fact]
    public void A_bomb_passes_a_monkey_in_the_sky_and_lands_on_its_aim()
    {
        // The monkey's spot lies just before the aim, so a bomb could meet it on the way down if
        // the sky did not put it out of reach.
        var (raccoon, monkey) = (Spawn(), EnemyAt(0, 7.5f, Heroes.Monkey));
        UseSuper(monkey, Vector3.Zero);

        Use(raccoon, 0, At(0, 8));
        Host.StepFor(1.5f);

        Near.Equal(new Vector3(0, 0.22f, 7.8f), Assert.Single(_blasts).Point, 0.1f);
    }

    [Fact]
    public void A_throw_into_the_void_hits_nothing()
    {
        List<Vector3> path = [];
        // At x = 500 there is no floor, so the prediction gives up once the bomb has fallen past
        // -5. The end still counts as the last point of the path.
        Assert.False(Bomb.Predict(null, new BombSpec(), new(500, 2, 0), Vector3.Up, path, out var end));
        Assert.InRange(end.Y, -5.5f, -5);
        Assert.Equal(end, path[^1]);
    }

    [Fact]
    public void A_cluster_scatters_its_bomblets_evenly_round_the_burst()
    {
        Use(Spawn(), 1, At(0, 8));
        Host.StepFor(3);

        // One burst for the carrier and three for its bomblets. The carrier's comes first, which
        // lets the offsets below be measured from it.
        Assert.Equal(4, _blasts.Count);
        var offsets = _blasts.Skip(1).Select(blast => (blast.Point - _blasts[0].Point).Flat).ToList();
        Assert.All(offsets, offset => Assert.InRange(offset.Length(), 1.7f, 2.8f));
        // Three bomblets are 120 degrees apart on average; the range allows 36 either way.
        Assert.InRange(Vector3.Angle(offsets[0], offsets[1]), 84, 156);
        Assert.InRange(Vector3.Angle(offsets[1], offsets[2]), 84, 156);
    }

    [Fact]
    public void A_rain_falls_one_nut_at_a_time_starting_on_the_burst()
    {
        var rain = new BombSpec { clusterCount = 5, rainFromSky = true, clusterMaxDistance = 3, bomblet = BombSpec.Bomblet() };
        Bomb.Spawn(null, rain, new(2, 1, 2), Vector3.Zero);
        Host.StepFor(2.5f);

        // The carrier and its five nuts make six bursts. The first nut comes down on the carrier's
        // own spot, and the five nuts are separated by four intervals.
        Assert.Equal(6, _blasts.Count);
        Near.Equal(At(2, 2), _blasts[1].Point.Flat);
        Assert.Equal(4 * BombRain.Interval, _blasts[5].Time - _blasts[1].Time, 0.03f);
        Assert.All(_blasts, blast => Assert.InRange(Ballistics.FlatDistance(blast.Point, At(2, 2)), 0, 3));
        // The object that drops the nuts has to remove itself after the last one.
        Assert.Null(World.Find("NutRain"));
    }

    [Fact]
    public void A_clients_copy_shows_its_impact_and_does_nothing_else()
    {
        NetServer.Headless = false;
        var enemy = EnemyAt(0, 1);
        var copy = Bomb.SpawnVisual(7, null, BombSpec.RaccoonCluster(), Hand, Vector3.Zero, Hand);
        Host.StepFor(1);

        Assert.True(copy.FxShown);
        Assert.DoesNotContain(copy.Node.GetAllInChildren<Renderer>(), renderer => renderer.Enabled);
        // After the impact the copy is hidden but still listed as flying; it disappears by itself
        // within the next five seconds.
        Assert.Same(copy, Assert.Single(Bomb.Flying));
        Assert.Equal(0, DamageTaken(enemy));
        Assert.True(Host.StepUntil(() => !copy.Exists(), maxSeconds: 5));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_reflected_bomb_homes_on_its_thrower_and_drops_when_that_one_dies(bool throwerDies)
    {
        var (raccoon, panda) = (Spawn(), EnemyAt(0, 9, Heroes.Panda));
        var bomb = Bomb.Spawn(raccoon, new BombSpec(), Hand, Vector3.Zero);

        bomb.ApplyReflect(panda, raccoon, new(0, 0.9f, 8), new(0, 0, -10));
        Assert.False(bomb.CanBeCaught);
        if (throwerDies) raccoon.TakeDamage(1000, null, chargesSuper: false);
        Host.StepFor(1.5f);

        // The bomb is turned back from z = 8 towards the raccoon at the origin. With the raccoon
        // alive it flies nearly home; otherwise it comes down beyond z = 3.
        Assert.Equal(throwerDies, Assert.Single(_blasts).Point.Z > 3);
        // When the thrower dies, this damage is that of the killing blow, not of the bomb.
        Assert.True(DamageTaken(raccoon) > 0);
        Assert.Equal(0, DamageTaken(panda));
    }

    [Fact]
    public void A_turned_bomb_can_be_caught_again_only_after_a_moment_and_at_most_four_times()
    {
        var (raccoon, panda) = (Spawn(), EnemyAt(30, 9, Heroes.Panda));
        // High above the ground the bomb cannot land during the wait, and the panda stands far to
        // the side.
        var bomb = Bomb.Spawn(raccoon, new BombSpec(), Vector3.Up * 30, Vector3.Zero);
        Assert.True(bomb.CanBeCaught);

        bomb.ApplyReflect(panda, null, Vector3.Up * 30, Vector3.Zero);
        Assert.False(bomb.CanBeCaught);
        Host.StepFor(0.25f);
        Assert.True(bomb.CanBeCaught);
        // Setting the counter to its limit stands in for the catches themselves: the pause is
        // over, so only the limit can refuse now.
        bomb.Reflections = Bomb.MaxReflections;
        Assert.False(bomb.CanBeCaught);
    }

    [Fact]
    public void A_bomb_in_flight_allocates_nothing()
    {
        Bomb.Spawn(null, new BombSpec(), Hand, Vector3.Up * 40);
        // The first steps may allocate once for warming up, so the measurement starts after them.
        // The strong upward throw keeps the bomb in the air for all 35 steps.
        Host.Step(5);
        var before = GC.GetAllocatedBytesForCurrentThread();
        Host.Step(30);
        // The counter covers this thread alone and must match to the byte, so a single small
        // allocation in any of the 30 steps fails the test.
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }
}
