/*
 * Follows leaping heroes from take-off to landing and checks where they come down, whom they hurt
 * and what cuts them short. Some tests call the geometry and timing rules directly with
 * hand-picked numbers, while the others play the ability out in the arena. The waits fall between
 * known moments of a leap, so a change to an ability's timing may need new waits here.
 */
namespace Quorvane.Game.Tests;

/// <summary>Jumps, hunts and rebounds: where they land and whom they bite.</summary>
public sealed class LeapTests : HeroTest
{
    [Theory]
    [InlineData("snake", Second, 6)]
    [InlineData("gorilla", Super, 6)]
    [InlineData("mosquito", Second, 4)]
    [InlineData("monkey", First, 2.5f)]
    public void A_leap_aimed_at_a_chasm_lands_short_of_it(string id, int weapon, float distance)
    {
        // The near edge lies at distance - 1, so the aim point is one metre inside the gap. For
        // the snake the chasm spans z = 5 to 9, the aim is 6, and the landing must fall between
        // 3.8 and 5.
        Chasm(0, distance + 1, 10, 4);
        var hero = Spawn(Heroes.ById(id));

        Fire(hero, weapon, At(0, distance));
        Host.StepFor(2.5f);

        Assert.True(hero.IsAlive);
        Assert.InRange(hero.Node.Position.Z, distance - 2.2f, distance - 1);
    }

    [Theory]
    [InlineData(1, 0.55f)]
    [InlineData(0.3f, 0)]
    [InlineData(-0.8f, 2.5f)]
    public void A_monkeys_jump_stops_before_a_wall_and_ignores_one_at_its_back(float nearFace, float reach)
    {
        // The wall is half a metre thick, so its centre sits 0.25 behind the near face. A jump
        // stops 0.45 before that face: 1 gives 0.55, and 0.3 would give a negative reach, which
        // becomes 0. A wall behind leaves the full 2.5.
        Wall(0, nearFace + 0.25f);

        Assert.Equal(reach, Monkey.JumpReach(default, Vector3.Forward, null), 0.01f);
    }

    [Fact]
    public void A_clients_monkey_strikes_only_once_the_client_reports_the_landing()
    {
        var (monkey, enemy) = (Spawn(Heroes.Monkey), EnemyAt(0, 4.6f));
        DriveFromNetwork(monkey);
        var reported = At(0, 1);
        // The lambda reads the variable anew on each call, so assigning reported later is enough
        // to move the client's position.
        MonkeyRules.PhoneOverride = _ => reported;

        Use(monkey, First, Ahead);
        Host.StepFor(0.45f);
        Assert.Equal(0, DamageTaken(enemy));
        reported = At(0, 3.4f);
        Host.Step();

        Assert.Equal(10, DamageTaken(enemy));
    }

    [Fact]
    public void The_leopard_hunts_the_nearest_visible_prey_and_a_monster_only_when_it_is_nearer()
    {
        // None of the first three enemies counts as prey: one is beyond reach, one is cloaked and
        // one is rolling. With no prey the super is refused. Later two enemies and a monster all
        // stand at 6 m, and the enemy spawned first wins; the monster is chosen only from 5 m.
        var leopard = Spawn(Heroes.Leopard);
        EnemyAt(0, 10.1f);
        EnemyAt(0, 2).Cloak(5);
        EnemyAt(0, -2).StartRoll(5);
        Assert.False(UseSuper(leopard, Ahead));

        EnemyAt(6, 0);
        EnemyAt(-6, 0);
        MonsterAt(0, -6);
        Assert.True(Leopard.FindPrey(leopard, out var at));
        Near.Equal(At(6, 0), at);

        MonsterAt(0, 5);
        Leopard.FindPrey(leopard, out at);
        Near.Equal(At(0, 5), at, 0.1f);
    }

    [Fact]
    public void The_hunt_follows_prey_that_runs()
    {
        var (leopard, prey) = (Spawn(Heroes.Leopard), EnemyAt(0, 8));
        MotorOf(prey).SetMove(Vector3.Right);

        UseSuper(leopard, Ahead);
        Host.StepFor(0.7f);

        Assert.Equal(35, DamageTaken(prey));
        // The prey started at x = 0, so a leopard beyond 1.5 has followed it rather than jumped to
        // where it stood.
        Assert.True(leopard.Node.Position.X > 1.5f);
    }

    [Fact]
    public void A_slam_hurts_but_does_not_stun_a_fighter_in_the_air()
    {
        var (walker, bee) = (EnemyAt(1.5f, 6), EnemyAt(-1.5f, 6, Heroes.Bee));
        bee.StartFlight(5);

        UseSuper(Spawn(Heroes.Gorilla), At(0, 6));
        Host.StepFor(0.9f);

        Assert.Equal((true, false), (walker.Stunned, bee.Stunned));
        Assert.True(DamageTaken(bee) > 15);
    }

    /// <summary>
    /// Height is dropped from every direction. A leap of 5 m ahead puts the blow at 5.5. A flat
    /// leap of 0.05 m is too short to give a direction, so the facing decides and x goes from 3 to
    /// 3.5. With no leap and a facing straight up, plain forward is used.
    /// </summary>
    [Fact]
    public void A_slam_comes_down_half_a_metre_past_the_landing_along_the_leap_or_else_the_facing()
    {
        Near.Equal(At(0, 5.5f), GorillaRules.SlamCenter(Vector3.Zero, new(0, 2, 5), Vector3.Right));
        Near.Equal(At(3.5f, 0.05f), GorillaRules.SlamCenter(At(3, 0), new(3, 2, 0.05f), new(1, 0.7f, 0)));
        Near.Equal(At(0, 0.5f), GorillaRules.SlamCenter(Vector3.Zero, Vector3.Zero, Vector3.Up));
    }

    /// <summary>
    /// A full second is needed, less the tolerance: 0.75 + 0.25 is just enough, while 0.74 falls
    /// short.
    /// </summary>
    [Theory]
    [InlineData(0.74f, false, false)]
    [InlineData(0.75f, false, true)]
    [InlineData(1, true, true)]
    public void A_right_hook_forgives_a_network_request_a_quarter_second_of_its_charge(float held, bool own, bool network) =>
        Assert.Equal((own, network), (GorillaRules.Ready(held, 0), GorillaRules.Ready(held, GorillaRules.NetChargeTolerance)));

    [Theory]
    [InlineData("gorilla", First, 5)]
    [InlineData("leopard", Second, 8)]
    [InlineData("skunk", Super, 10)]
    [InlineData("leopard", Super, 0)]
    [InlineData("monkey", Super, 0)]
    [InlineData("mosquito", Super, 0)]
    [InlineData("eagle", Super, 0)]
    public void A_hero_who_dies_or_leaves_in_the_middle_of_an_ability_strikes_no_more(string id, int weapon, float firstHit)
    {
        // One copy dies and the other is destroyed, 15 m apart, each with an enemy of its own.
        // After 0.1 seconds only the first blow, if any, has landed; the eight seconds that follow
        // would reveal a late one.
        var (dying, leaving) = (Spawn(Heroes.ById(id)), Spawn(Heroes.ById(id), at: At(15, 0)));
        var (near, far) = (EnemyAt(0, 1.5f), EnemyAt(15, 1.5f));
        Fire(dying, weapon, Ahead);
        Fire(leaving, weapon, At(15, 30));
        Host.StepFor(0.1f);

        dying.Fall(null);
        leaving.Node.Destroy();
        Host.StepFor(8);

        // Poison already in the victim runs on without its owner, so the skunk's 10 grows to 50.
        var poison = id == "skunk" ? 40 : 0;
        Assert.Equal((firstHit + poison, firstHit + poison), (DamageTaken(near), DamageTaken(far)));
    }

    [Fact]
    public void A_mosquito_rebounds_for_free_after_landing_and_that_bite_heals_it()
    {
        var (mosquito, enemy) = (Wounded(Spawn(Heroes.Mosquito)), EnemyAt(0, 5.5f));
        Use(mosquito, Second, Ahead);
        Host.StepFor(1);
        Assert.False(Use(mosquito, Second, Ahead));
        // The request one second after the bite comes about 0.2 seconds too early, which the next
        // wait of 0.3 covers.
        Assert.Equal(0.2f, Mosquito.LandingWait(mosquito, 9), 0.02f);
        Host.StepFor(0.3f);

        Assert.True(Use(mosquito, Second, Ahead));
        Host.StepFor(0.5f);

        // The leap deals 14 and the rebound 6, and only the rebound heals: the wound of 50 shrinks
        // by 10. The return also brings the mosquito back to its start and uses up the rebound.
        Assert.Equal((14 + 6, 40), (DamageTaken(enemy), DamageTaken(mosquito)));
        Near.Equal(At(0, 0), mosquito.Node.Position, 0.1f);
        Assert.False(Mosquito.CanRebound(mosquito));
    }

    [Fact]
    public void A_monsters_blood_heals_no_mosquito()
    {
        var (mosquito, monster) = (Wounded(Spawn(Heroes.Mosquito)), MonsterAt(0, 5.5f, health: 100));
        // The stun outlasts the 1.8 seconds of the test and keeps the monster where the bites are
        // aimed. It loses the same 14 and 6 as a fighter would, but the wound stays at 50.
        monster.Stun(5);
        Use(mosquito, Second, Ahead);
        Host.StepFor(1.3f);

        Assert.True(Use(mosquito, Second, Ahead));
        Host.StepFor(0.5f);

        Assert.Equal((100 - 14 - 6, 50), (monster.Health, DamageTaken(mosquito)));
    }

    [Fact]
    public void A_rebound_request_from_the_network_may_be_late_but_not_stunned()
    {
        var mosquito = Spawn(Heroes.Mosquito);
        mosquito.ArmRebound(0);
        Host.StepFor(3.5f);

        // At 3.5 seconds the window has closed for a local request but is still open for a
        // networked one. A stun overrides that leniency.
        Assert.Equal((false, true), (Mosquito.CanRebound(mosquito), Mosquito.CanRebound(mosquito, net: true)));
        mosquito.Stun(1);
        Assert.False(Mosquito.CanRebound(mosquito, net: true));
    }

    [Fact]
    public void A_hunting_mosquito_misses_prey_that_got_away_and_feeds_even_through_a_shield()
    {
        var (mosquito, prey) = (Wounded(Spawn(Heroes.Mosquito)), EnemyAt(0, 3));
        prey.AddShield(30);
        UseSuper(mosquito, Ahead);
        Host.StepFor(0.2f);
        MoveTo(prey, 0, 12);
        Host.StepFor(1);
        Assert.Equal((true, 30), (mosquito.Hunting, prey.Shield));

        MoveTo(prey, 0, 5);
        Host.StepFor(0.5f);

        // The bite of 25 is swallowed whole by the shield, leaving 5, yet it still heals 20 of the
        // 50. A miss does not end the hunt; the bite does.
        Assert.Equal((false, 5, 30), (mosquito.Hunting, prey.Shield, DamageTaken(mosquito)));
    }
}
