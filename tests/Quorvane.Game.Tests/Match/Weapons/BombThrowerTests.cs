/*
 * Checks the path from an aim to a shot: bringing the target into range, deciding whether the
 * throw is allowed, and starting bursts, leaps and charges. Most tests spawn a fighter, give it a
 * loadout where the hero's own will not do, and throw through Use, UseSuper or the BombThrower
 * itself. The ignoreCooldown or replayed argument marks a throw the server repeats for a client
 * and relaxes some checks. On the client side NetIntercept takes the throw instead, and no damage
 * may come of it.
 */
namespace Quorvane.Game.Tests;

public sealed class BombThrowerTests : ArenaTest
{
    /// <summary>
    /// Rows are built from Heroes.All, so a hero added there is tested without touching this class.
    /// </summary>
    public static TheoryData<string> EveryHero => [.. Heroes.All.Select(hero => hero.id)];

    /// <summary>
    /// The range runs from 2 to 12. An aim at the fighter's own feet has no direction and goes 2
    /// forward; one at 20 is cut to 12; (-3, 4) is 5 away and stays. The height of 3 is dropped.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 2)]
    [InlineData(1, 0, 2, 0)]
    [InlineData(-3, 4, -3, 4)]
    [InlineData(0, -20, 0, -12)]
    public void An_aim_is_brought_within_the_weapons_range(float x, float z, float landsX, float landsZ) =>
        Near.Equal(At(landsX, landsZ), ThrowerOf(Spawn()).ClampTarget(new(x, 3, z), new BombSpec()));

    [Fact]
    public void A_fan_spreads_from_left_to_right_at_the_same_range()
    {
        List<Vector3> points = [];
        ThrowerOf(Spawn()).Targets(At(0, 20), new BombSpec { projectiles = 3, spreadDegrees = 30 }, points);

        Assert.Equal(3, points.Count);
        // The aim at 20 is first cut to 12. Neighbouring shots are 30 degrees apart, so the outer
        // ones land at 12 × sin 30° = 6 sideways and 12 × cos 30° = 10.392 ahead.
        Near.Equal(At(-6, 10.392f), points[0], 0.01f);
        Near.Equal(At(0, 12), points[1], 0.01f);
        Near.Equal(At(6, 10.392f), points[2], 0.01f);
    }

    [Fact]
    public void A_throw_turns_the_fighter_hurts_the_enemy_and_must_be_reloaded()
    {
        var (raccoon, enemy) = (Spawn(), EnemyAt(7, 0));

        Assert.True(Use(raccoon, 0, enemy.Node.Position));
        Near.Equal(Vector3.Right, raccoon.Node.Forward, 0.01f);
        Host.StepFor(1);
        Assert.InRange(DamageTaken(enemy), 10, 15);
        Assert.True(raccoon.Super > 0);
        // One second after the first throw the ammo is not back yet; after 1.2 seconds it is.
        Assert.False(Use(raccoon, 0, enemy.Node.Position));

        Host.StepFor(0.2f);
        Assert.True(Use(raccoon, 0, enemy.Node.Position));
    }

    [Fact]
    public void A_snake_leaps_over_a_wall_and_strikes_where_it_lands()
    {
        var (snake, enemy) = (Spawn(Heroes.Snake), EnemyAt(0, 5));
        Wall(0, 2, height: 1.2f);

        Assert.True(Use(snake, 1, enemy.Node.Position));
        // A second shot is refused while the leap is still under way.
        Assert.False(UseSuper(snake, At(0, 5)));
        Host.StepFor(0.8f);

        // The snake stops short of its enemy by its personal distance instead of landing on top of
        // it.
        Assert.Equal(5 - SnakeRules.Personal, snake.Node.Position.Z, 0.2f);
        Assert.True(DamageTaken(enemy) > 0);
    }

    /// <summary>
    /// A replayed throw is forgiven 0.2 seconds of remaining roll, but not 0.5. Without the replay
    /// even 0.2 is too early.
    /// </summary>
    [Theory]
    [InlineData(0.2f, true, true)]
    [InlineData(0.5f, true, false)]
    [InlineData(0.2f, false, false)]
    public void The_server_lets_a_throw_through_at_the_very_end_of_a_roll(float rollLeft, bool replayed, bool allowed)
    {
        var fighter = Spawn();
        fighter.StartRoll(rollLeft);
        Assert.Equal(allowed, ThrowerOf(fighter).Throw(At(0, 5), super: false, replayed));
    }

    /// <summary>
    /// 0.8 seconds is too short for an ordinary throw but enough for a replayed one. The failures
    /// differ: releasing too early drops the charge, while a replay that comes too early leaves it
    /// running.
    /// </summary>
    [Theory]
    [InlineData(0.8f, false, false, false)]
    [InlineData(0.5f, true, false, true)]
    [InlineData(0.8f, true, true, false)]
    [InlineData(1.1f, false, true, false)]
    public void A_right_hook_needs_its_charge(float held, bool replayed, bool strikes, bool stillCharging)
    {
        var gorilla = Spawn(Heroes.Gorilla);
        gorilla.bombs.Select(1);
        gorilla.BeginCharge();
        Host.StepFor(held);

        Assert.Equal(strikes, ThrowerOf(gorilla).Throw(At(0, 2), super: false, replayed));
        Assert.Equal(stillCharging, gorilla.Charging);
    }

    /// <summary>
    /// A burst of 3 leaves two shots to come after the first. Flights, jabs and supers ignore the
    /// burst number.
    /// </summary>
    [Theory]
    [InlineData(ShotKind.Bomb, false, 2)]
    [InlineData(ShotKind.TailSpin, false, 2)]
    [InlineData(ShotKind.Flight, false, 0)]
    [InlineData(ShotKind.Jab, false, 0)]
    [InlineData(ShotKind.Bomb, true, 0)]
    public void Only_a_regular_thrown_or_melee_shot_starts_a_burst(ShotKind kind, bool super, int shotsToCome)
    {
        var fighter = Spawn();
        // A function rather than one shared spec, so the regular and the super weapon are separate
        // objects.
        BombSpec Weapon() => new() { kind = kind, burst = 3, flightSeconds = 2 };
        fighter.bombs = new BombLoadout(Weapon(), new BombSpec(), Weapon());

        Assert.True(super ? UseSuper(fighter, At(0, 6)) : Use(fighter, 0, At(0, 6)));

        Assert.Equal(shotsToCome, fighter.BurstLeft);
    }

    /// <summary>
    /// The aim points along x and the prey stands along z, so the share of x tells which one the
    /// leopard followed. With prey at 11 a replayed hunt leaps at the prey; at 18 it leaps along
    /// the aim.
    /// </summary>
    [Theory]
    [InlineData(11, false, false, 0)]
    [InlineData(11, true, true, 0)]
    [InlineData(18, true, true, 1)]
    public void A_hunt_needs_prey_in_reach_unless_the_server_replays_what_the_client_saw(float preyAt, bool replayed, bool leaps, float towardsAim)
    {
        var leopard = Spawn(Heroes.Leopard);
        var prey = EnemyAt(0, preyAt);
        leopard.FillSuper();

        Assert.Equal(leaps, ThrowerOf(leopard).Throw(At(6, 0), super: true, replayed));
        Host.StepFor(1);

        var moved = leopard.Node.Position.Flat;
        // The lower bound avoids dividing by zero when the leopard has not moved.
        Assert.Equal(towardsAim, moved.X / MathF.Max(moved.Length(), 0.01f), 0.1f);
        Assert.Equal(leaps, moved.Length() > 3);
    }

    [Fact]
    public void The_server_queues_the_cooldowns_of_free_strikes()
    {
        var fighter = Spawn();
        fighter.bombs = new BombLoadout(new BombSpec { kind = ShotKind.TailSpin, free = true }, new BombSpec(), new BombSpec());

        for (var i = 0; i < 2; i++) ThrowerOf(fighter).Throw(At(0, 2), super: false, ignoreCooldown: true);

        // The second strike adds its cooldown to what is left of the first instead of replacing
        // it, so strikes that arrive together still cost their full time. Being free, they leave
        // the ammo at 1.
        Assert.Equal(2 * fighter.throwCooldown, fighter.ShotCooldownLeft, 0.001f);
        Assert.Equal(1, fighter.Ammo);
    }

    [Fact]
    public void The_later_shots_of_a_burst_are_free_wait_their_turn_and_end_with_a_stun()
    {
        var fighter = Spawn();
        fighter.bombs = new BombLoadout(new BombSpec { burst = 4 }, new BombSpec(), new BombSpec());
        var thrower = ThrowerOf(fighter);

        Use(fighter, 0, At(0, 10));
        // Asked for at once, the second shot is refused; 0.22 seconds later it goes out without
        // any ammo having been reloaded.
        Assert.False(thrower.BurstShot(At(0, 10)));
        Host.StepFor(0.22f);
        Assert.True(thrower.BurstShot(At(0, 10)));
        Assert.Equal(2, Bomb.Flying.Count);

        fighter.Stun(0.1f);
        Assert.False(thrower.BurstShot(At(0, 10)));
        // The stun ends the whole burst, so the shots still left do not resume once it wears off.
        Assert.Null(fighter.BurstSpec);
    }

    [Fact]
    public void A_client_sends_its_throw_and_a_stale_snapshot_does_not_give_the_ammo_back()
    {
        var fighter = Spawn();
        // Taken before the throw, this state still holds the full ammo, as a late message from the
        // server would.
        var beforeTheThrow = NetFighterState.Of(fighter, slot: 0, round: 0);
        List<Vector3> requests = [];
        BombThrower.NetIntercept = (_, target, _) =>
        {
            requests.Add(target);
            // True tells the thrower that the request has been handled, so no bomb is created
            // here.
            return true;
        };

        Assert.True(Use(fighter, 0, At(0, 30)));
        Host.StepFor(0.1f);
        fighter.NetApply(beforeTheThrow);

        // The request carries the target already cut from 30 to 12, not the raw aim.
        Near.Equal(At(0, 12), Assert.Single(requests));
        Assert.Empty(Bomb.Flying);
        Assert.True(fighter.Ammo < 1);
    }

    [Theory]
    [MemberData(nameof(EveryHero))]
    public void A_predicted_or_announced_shot_never_hurts_anyone(string hero)
    {
        (Match.Online, Match.IsAuthority) = (true, false);
        BombThrower.NetIntercept = (_, _, _) => true;
        var (fighter, enemy) = (Spawn(Heroes.ById(hero)), EnemyAt(0, 1.5f));
        var shots = 0;
        ThrowerOf(fighter).Threw += _ => shots++;

        Action[] uses =
        [
            () => Use(fighter, 0, At(0, 1.5f)),
            () => Use(fighter, 1, At(0, 1.5f)),
            () => UseSuper(fighter, At(0, 1.5f)),
            () => ThrowerOf(fighter).NotifyThrew(fighter.bombs.super, yaw: 0),
        ];
        foreach (var use in uses)
        {
            // Every use starts afresh: the one before may have spent the ammo, begun a state or
            // moved the fighter away from the enemy.
            fighter.ResetState();
            MotorOf(fighter).Teleport(Vector3.Zero, Quaternion.Identity);
            use();
            Host.StepFor(1);
        }

        // Three or four announcements for four uses: one use may pass without raising Threw for
        // some heroes.
        Assert.InRange(shots, 3, 4);
        Assert.Equal(0, DamageTaken(enemy));
    }

    [Fact]
    public void The_server_grants_a_clients_leap_without_moving_the_fighter()
    {
        var snake = Spawn(Heroes.Snake);
        // With this component the fighter counts as steered from afar, so the server announces the
        // leap and leaves the moving to the client.
        snake.Node.Add<RemoteController>();
        var granted = 0f;
        void Grant(Fighter _, float distance) => granted = distance;
        BombThrower.LeapGranted += Grant;
        Afterwards(() => BombThrower.LeapGranted -= Grant);

        Use(snake, 1, At(0, 4));
        Host.StepFor(0.3f);

        // Nothing stands in the way, so the full distance to the aim is granted, while the fighter
        // stays at its start.
        Assert.Equal(4, granted, 0.1f);
        Assert.Equal(0, snake.Node.Position.Z, 0.01f);
    }
}
