/*
 * Tests the rules that decide whether a strike lands, is parried or is blocked, and where a flier
 * or leaper may come down. Static rule methods are called directly with hand-placed positions, and
 * the same question is often asked again after a crate, a wall or a death has changed the arena.
 * Two tests touch static state, an event and a clock, and hand its reset to Afterwards so that it
 * is undone even when an assertion fails.
 */
namespace Quorvane.Game.Tests;

public sealed class StrikeRulesTests : ArenaTest
{
    /// <summary>
    /// Straight ahead is still not covered at 0.15. The height of 9 shows that only the flat
    /// direction and distance matter.
    /// </summary>
    [Theory]
    [InlineData(0, 0.15f, false)]
    [InlineData(60, 1, true)]
    [InlineData(-80, 1, false)]
    public void The_mill_covers_the_front_at_any_height(float degrees, float distance, bool covered) =>
        Assert.Equal(covered, PandaRules.InFront(Vector3.Zero, Vector3.Forward, (Vector3.FromHeading(degrees) * distance).WithY(9)));

    [Fact]
    public void A_parry_throws_the_attacker_back_once_for_a_whole_flurry()
    {
        var (panda, attacker) = (Spawn(Heroes.Panda), EnemyAt(0, 1.5f));
        var parries = 0;
        void Count(Fighter victim, Fighter striker) => parries++;
        Panda.Parried += Count;
        Afterwards(() => Panda.Parried -= Count);
        Assert.False(Panda.Parry(panda, attacker));

        panda.StartMill(5);
        Assert.True(Panda.Parry(panda, attacker));
        Host.StepFor(0.2f);
        // A parry 0.2 seconds after the first still succeeds but neither raises the event nor
        // throws again: the attacker goes from 1.5 to 4 once, not twice. At 0.4 seconds the next
        // parry counts anew.
        Assert.True(Panda.Parry(panda, attacker));
        Host.StepFor(0.2f);
        Assert.Equal(1, parries);
        Assert.Equal(4, attacker.Node.Position.Z, 0.15f);

        Assert.True(Panda.Parry(panda, attacker));
        Assert.Equal(2, parries);
        // This one is on the panda's own side, and the mill is still running.
        Assert.False(Panda.Parry(panda, Spawn(at: At(0, 1))));
    }

    [Theory]
    [InlineData("bull", 0)]
    [InlineData("bull", 2)]
    [InlineData("leopard", 0)]
    [InlineData("leopard", 1)]
    [InlineData("leopard", 2)]
    [InlineData("panda", 1)]
    [InlineData("giraffe", 0)]
    [InlineData("giraffe", 1)]
    [InlineData("hedgehog", 1)]
    [InlineData("eagle", 0)]
    [InlineData("eagle", 1)]
    [InlineData("owl", 0)]
    [InlineData("owl", 1)]
    [InlineData("bee", 1)]
    [InlineData("scorpion", 1)]
    [InlineData("scorpion", 2)]
    [InlineData("skunk", 1)]
    [InlineData("skunk", 2)]
    [InlineData("mosquito", 0)]
    [InlineData("mosquito", 1)]
    public void A_fallen_hero_strikes_nothing(string id, int weapon)
    {
        var (hero, enemy) = (Spawn(Heroes.ById(id)), EnemyAt(0, 1.2f));
        // Weapon 2 stands for the super; 0 and 1 index the regular weapons.
        var spec = weapon == 2 ? hero.bombs.super : hero.bombs.regular[weapon];
        hero.Fall(null);

        var target = enemy.Node.Position;
        // The strikes are called directly, past the thrower, so each must itself refuse a fallen
        // hero. A kind with a strike method of its own needs a case here, as the default sends it
        // to Melee.
        switch (spec.kind)
        {
            case ShotKind.Jab: BeeRules.Strike(hero, spec, target); break;
            case ShotKind.ClawRush: Scorpion.TryGrab(hero, spec); break;
            case ShotKind.Whirl: Skunk.WhirlPulse(hero, spec, 0, new()); break;
            case ShotKind.Hunt: Leopard.HuntStrike(hero, spec, target); break;
            case ShotKind.MosquitoJump:
                Mosquito.JumpStrike(hero, spec, target);
                Mosquito.ReboundStrike(hero, spec);
                break;
            default: Melee.Perform(hero, spec, target); break;
        }
        Host.StepFor(1);

        Assert.Equal((0f, false), (DamageTaken(enemy), enemy.Stunned));
    }

    [Fact]
    public void A_replaced_rules_clock_holds_stuns_and_rams_while_the_mill_keeps_game_time()
    {
        var stopped = Clocks.Game;
        // The lambda returns one captured moment for good, so to stun and ram no time passes. The
        // mill does not read this clock and ends after its 1 second, within the 1.5 stepped.
        GorillaRules.Clock = () => stopped;
        Afterwards(() => GorillaRules.Clock = null);
        var (panda, attacker) = (Spawn(Heroes.Panda), EnemyAt(0, 1.5f));
        panda.Stun(1);
        panda.StartRam(1);
        panda.StartMill(1);

        Host.StepFor(1.5f);

        Assert.Equal((true, true, false), (panda.Stunned, panda.Ramming, panda.MillActive));
        Assert.False(Panda.Parry(panda, attacker));
    }

    [Fact]
    public void Crates_stop_a_bark_but_not_a_swing_and_stone_stops_both()
    {
        var (from, to) = (At(0, 0), At(0, 4));
        // A fighter in the line blocks nothing.
        EnemyAt(0, 1);
        Assert.False(Bulldog.Blocked(from, to));

        Crate(0, 2);
        Assert.Equal((true, false, false), (Bulldog.Blocked(from, to), Giraffe.Blocked(from, to), BeeRules.Blocked(null, from, to)));

        Wall(0, 3, height: 1.2f);
        Assert.True(Giraffe.Blocked(from, to) && BeeRules.Blocked(null, from, to));
        // From 1.75 up, the same wall, 1.2 high, no longer blocks the bee's strike.
        Assert.False(BeeRules.Blocked(null, from.WithY(1.75f), to));
    }

    /// <summary>
    /// The reach of 2 is inclusive. A target 3.1 up is too high, and (1, 0, 1) lies at 45 degrees,
    /// outside the half angle of 40. At 0.25 even a target behind is hit.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 2, true)]
    [InlineData(0, 0, 2.1f, false)]
    [InlineData(0, 3.1f, 1, false)]
    [InlineData(1, 0, 1, false)]
    [InlineData(0, 0, -0.25f, true)]
    public void A_cone_is_flat_and_hits_anything_at_point_blank(float x, float y, float z, bool inside) =>
        Assert.Equal(inside, BeeRules.InCone(Vector3.Zero, Vector3.Forward, new(x, y, z), reach: 2, halfAngle: 40));

    [Fact]
    public void A_fighter_on_a_crate_is_not_aloft_and_a_flier_cannot_land_there()
    {
        var fighter = Spawn(at: new(0, 0.95f, 0));
        // Nothing is under the fighter at 0.95, so it counts as aloft; the crate added below makes
        // the same position a stand.
        Assert.True(BeeRules.Aloft(fighter));
        Assert.False(BeeRules.BlockedBelow(Vector3.Up * 1.75f, fighter) || BeeRules.BodyBlocked(Vector3.Zero, 0.45f));

        Crate(0, 0);
        Assert.False(BeeRules.Aloft(fighter));
        Assert.True(BeeRules.BlockedBelow(Vector3.Up * 1.75f, fighter) && BeeRules.BodyBlocked(Vector3.Zero, 0.45f));
    }

    [Fact]
    public void A_leap_backs_off_from_stone_and_from_the_arenas_edge()
    {
        Wall(0, 8, width: 6, depth: 4);
        // The wall spans z from 6 to 10, so the landing falls short of its near face. The arena's
        // edge is at 20. In the third case the leaper is on top of the wall and aims at a spot
        // still over it, and gets its own x and z back, at ground height.
        Assert.InRange(SnakeRules.FindLanding(Vector3.Zero, At(0, 8), null).Z, 4.9f, 5.5f);
        Assert.InRange(SnakeRules.FindLanding(At(15, 0), At(25, 0), null).X, 18.5f, 19.5f);
        Near.Equal(At(0, 8), SnakeRules.FindLanding(new(0, 3, 8), At(0, 8.3f), null));
    }

    [Fact]
    public void A_leap_comes_down_beside_a_fighter_on_the_spot_on_the_leapers_side()
    {
        var (leaper, standing) = (EnemyAt(0, 0), EnemyAt(0, 6));
        // The aim is 0.3 beyond the standing fighter, yet the landing is 0.95 short of it, on the
        // side the leaper comes from. Once that fighter has fallen, the aim itself is free.
        Near.Equal(At(0, 5.05f), SnakeRules.FindLanding(leaper.Node.Position, At(0, 6.3f), leaper));

        standing.Fall(null);
        Near.Equal(At(0, 6.3f), SnakeRules.FindLanding(leaper.Node.Position, At(0, 6.3f), leaper));
    }
}
