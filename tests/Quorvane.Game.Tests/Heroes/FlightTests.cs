/*
 * Exercises fliers through whole flights: where they come down, what they carry or drop, and what
 * happens when a flight is cut short. Most owl tests go through RaidOver, which starts the super,
 * puts the owl over a chosen spot and steps once so that it can grab. Distances and waits are
 * chosen so that one rule decides each outcome, and moving an enemy or changing a delay can change
 * what is tested.
 */
namespace Quorvane.Game.Tests;

/// <summary>The bee's landing, the owl's feathers and raid, and the eagle's bombs.</summary>
public sealed class FlightTests : HeroTest
{
    /// <summary>
    /// The stone covers z from -1 to 1. Six seconds after the super the bee is past the five
    /// seconds its card promises, yet still up because stone lies beneath it. Two seconds later it
    /// stands beyond the far face, at 1.45 or a little more: 1 plus the 0.45 of clearance that the
    /// next test hands to FreeGround.
    /// </summary>
    [Fact]
    public void A_flight_that_runs_out_over_stone_slides_off_ahead_and_lands()
    {
        Wall(0, 0, width: 2, depth: 2, height: 1.2f);
        var bee = Spawn(Heroes.Bee, at: At(0, -4));
        UseSuper(bee, Ahead);
        Host.StepFor(1);
        MoveTo(bee, 0, 0, y: 1.75f);

        Host.StepFor(5);
        Assert.True(bee.Flying);
        Host.StepFor(2);

        Assert.Equal(0, bee.Node.Position.Y, 0.1f);
        Assert.InRange(bee.Node.Position.Z, 1.45f, 1.85f);
    }

    /// <summary>
    /// On failure the out value is the starting point, height included, so a caller gets a usable
    /// position even when the answer is false.
    /// </summary>
    [Fact]
    public void The_search_for_ground_gives_up_in_the_middle_of_a_wide_chasm()
    {
        Chasm(0, 0, 9, 9);

        Assert.False(BeeRules.FreeGround(new(0, 1.75f, 0), null, 0.45f, out var spot));
        Assert.Equal(new(0, 1.75f, 0), spot);
    }

    [Fact]
    public void A_flying_owls_feathers_skim_whatever_is_under_it()
    {
        var owl = Spawn(Heroes.Owl);
        Use(owl, Second, Ahead);
        Host.StepFor(0.5f);
        Assert.Equal(0.5f, Owl.FeatherFrom(owl).Y, 0.02f);

        // The wall appears under an owl already in the air. Feathers start half a metre above the
        // surface below, so a top at 1 raises them from 0.5 to 1.5.
        Wall(0, 0, height: 1);

        Assert.Equal(1.5f, Owl.FeatherFrom(owl).Y, 0.02f);
    }

    [Fact]
    public void A_raid_grabs_the_nearest_enemy_on_the_ground_carries_it_and_drops_it()
    {
        var (owl, farther, victim) = (Spawn(Heroes.Owl), EnemyAt(5.9f, 0), EnemyAt(4.3f, 0));
        // Seen from the owl's spot at x = 5, the monkey is nearest at 0.2 m but is up in the sky,
        // so it is passed over. Of the other two, 4.3 is 0.7 m away and 5.9 is 0.9 m, which makes
        // the first one the victim.
        EnemyAt(5, 0.2f, Heroes.Monkey).StartSky(MonkeyRules.SkySpec(), authoritative: false);
        RaidOver(owl, 5, 0);
        Assert.Equal(victim, owl.Carrying);

        MotorOf(owl).SetMove(Vector3.Forward);
        Host.StepFor(1.5f);
        MotorOf(owl).SetMove(default);
        Host.StepFor(1);
        Near.Equal(owl.Node.Position.Flat, victim.Node.Position, 1);
        // While carried, the victim is stunned but unhurt; the 40 damage comes only with the drop,
        // and the stun ends with it.
        Assert.Equal((true, 0), (victim.Stunned, DamageTaken(victim)));
        Host.StepFor(2.1f);

        Assert.Equal((false, 40, 0), (victim.Stunned, DamageTaken(victim), DamageTaken(farther)));
        Assert.Equal(2, Lines("[OWL]").Count);
    }

    [Fact]
    public void A_carried_victim_is_never_dragged_into_a_chasm()
    {
        // The chasm runs from z = 5 to 15 and the owl steers diagonally towards it. The victim
        // must stop at the edge in z yet still pass x = 5, so it slides along the brink instead of
        // sticking there.
        Chasm(0, 10, 30, 10);
        var (owl, victim) = (Spawn(Heroes.Owl), EnemyAt(0, 3));
        RaidOver(owl, 0, 2.2f);

        MotorOf(owl).SetMove(new(0.5f, 0, 0.5f));
        Host.StepFor(2);

        Assert.True(victim.IsAlive && victim.Carried);
        Assert.InRange(victim.Node.Position.Z, 3, 5);
        Assert.True(victim.Node.Position.X > 5);
    }

    [Fact]
    public void An_owl_that_comes_down_on_its_victim_by_the_border_cannot_be_pushed_over_the_wall()
    {
        var edge = ArenaBuilder.Width / 2;
        var (owl, panda) = (Spawn(Heroes.Owl), EnemyAt(edge - 1.5f, 0, Heroes.Panda));
        RaidOver(owl, edge - 1.8f, 0);
        Assert.Equal(panda, owl.Carrying);
        Assert.True(Host.StepUntil(() => !owl.Flying));
        Assert.True(owl.Node.Position.Y > 1.6f, "the owl rests on its victim's head, higher than the border wall");

        // The farthest point is followed frame by frame, since an owl that crossed the limit and
        // slid back would look fine at the end.
        var farthest = owl.Node.Position.X;
        Panda.Push(owl, owl.Node.Position + Vector3.Right * Heroes.PandaPoke().pushDistance);
        Play(panda, 1, () => farthest = MathF.Max(farthest, owl.Node.Position.X));

        Assert.InRange(farthest, edge - 1, edge - BeeRules.FlyMargin);
        Assert.Equal(0, owl.Node.Position.Y, 0.05f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_owl_that_dies_or_leaves_lets_its_victim_go_unhurt(bool dies)
    {
        var (owl, victim) = (Spawn(Heroes.Owl), EnemyAt(0, 3));
        RaidOver(owl, 0, 2.2f);
        Assert.True(victim.Carried);

        if (dies) owl.TakeDamage(1000, null, chargesSuper: false, fog: true);
        else owl.Node.Destroy();
        // Six seconds is longer than a full raid takes, so a drop still pending from the vanished
        // owl would have shown up as damage.
        Host.StepFor(6);

        Assert.Equal((false, false, 0), (victim.Carried, victim.Stunned, DamageTaken(victim)));
    }

    [Fact]
    public void A_drop_hurts_by_the_owls_bonus_and_leaves_a_longer_stun_from_elsewhere_running()
    {
        var (owl, victim) = (Spawn(Heroes.Owl), EnemyAt(0, 3));
        owl.SetDamageTier(1);
        RaidOver(owl, 0, 2.2f);
        // This stun does not come from the raid. Ending the flight must lift only the owl's own
        // hold, so nearly all of the two seconds remain one step later.
        victim.Stun(2);

        owl.EndFlight();
        Host.Step();

        Assert.Equal(40 * owl.DamageMultiplier, DamageTaken(victim), 0.01f);
        Assert.InRange(victim.StunLeft, 1.8f, 2);
    }

    [Fact]
    public void Every_bombing_run_drops_fourteen_bombs_that_take_the_eagles_speed_along()
    {
        var eagle = Spawn(Heroes.Eagle);
        List<Vector3> dropped = [];
        void OnSpawned(Bomb bomb) => dropped.Add(bomb.Velocity);
        // Bomb.Spawned is static and outlives the test, so the handler is taken off again through
        // Afterwards.
        Bomb.Spawned += OnSpawned;
        Afterwards(() => Bomb.Spawned -= OnSpawned);

        UseSuper(eagle, Ahead);
        Host.StepFor(8);
        eagle.StartHaste(3, 1);
        MotorOf(eagle).SetMove(Vector3.Right);
        eagle.StartFlight(eagle.bombs.super);
        Host.StepFor(8);

        // Two runs of fourteen make 28, so index 0 opens the standing run and index 14 the moving
        // one. The first bomb only sinks at 0.5; the later one also carries the eagle's 10 m/s to
        // the right.
        Assert.Equal(28, dropped.Count);
        Near.Equal(new(0, -0.5f, 0), dropped[0], 0.01f);
        Near.Equal(new(10, -0.5f, 0), dropped[14], 0.01f);
    }

    [Fact]
    public void On_a_client_the_eagle_leaves_the_bombs_to_the_server()
    {
        BecomeClient();
        var eagle = Spawn(Heroes.Eagle);

        eagle.StartFlight(eagle.bombs.super);

        Play(eagle, 1, () => Assert.Empty(Bomb.Flying));
    }

    /// <summary>
    /// Closeness comes first: at 1.5 m the peck wins even with the super ready. At 5 m the super
    /// beats the feathers, which take over when it is not ready. At 9 m one enemy is only
    /// approached, while two in range are worth the feathers.
    /// </summary>
    [Theory]
    [InlineData(5, 1, true, EagleRules.Move.Super)]
    [InlineData(1.5f, 1, true, EagleRules.Move.Peck)]
    [InlineData(5, 1, false, EagleRules.Move.Feathers)]
    [InlineData(9, 2, true, EagleRules.Move.Feathers)]
    [InlineData(9, 1, true, EagleRules.Move.Approach)]
    public void An_eagle_bot_picks_its_weapon_by_distance(float nearest, int inRange, bool superReady, EagleRules.Move move) =>
        Assert.Equal(move, EagleRules.BotChoice(nearest, inRange, superReady, peckReady: true, feathersReady: true));

    /// <summary>
    /// The half second lets the owl get airborne before it is moved, and the final step gives the
    /// raid a frame in which to grab. Enemies must be placed beforehand.
    /// </summary>
    private void RaidOver(Fighter owl, float x, float z)
    {
        UseSuper(owl, Ahead);
        Host.StepFor(0.5f);
        MoveTo(owl, x, z, y: 1.75f);
        Host.Step();
    }
}
