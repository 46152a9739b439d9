/*
 * Checks which weapon each hero's bot chooses, and when it holds back. A test spawns the bot with
 * a given hero, often fills its super, places enemies, allies or monsters, and advances the host.
 * Used then lists the kinds thrown by that bot, in order, because Bot subscribes to its own
 * fighter's thrower. Where no weapon is at issue, the tests read the mode or the destination
 * instead.
 */
namespace Quorvane.Game.Tests;

public sealed class BotTacticsTests : BotTest
{
    /// <summary>
    /// Distance and super decide together. The bull at 5 rams with its super ready and throws a
    /// bomb without it, but at 2 it picks shards although the super is ready.
    /// </summary>
    [Theory]
    [InlineData("bull", 2, true, ShotKind.Shards)]
    [InlineData("bull", 5, true, ShotKind.Ram)]
    [InlineData("bull", 5, false, ShotKind.Bomb)]
    [InlineData("bulldog", 4, true, ShotKind.Bark)]
    [InlineData("bulldog", 8, true, ShotKind.Bomb)]
    [InlineData("eagle", 1.4f, true, ShotKind.Jab)]
    [InlineData("eagle", 5, true, ShotKind.Flight)]
    [InlineData("eagle", 5, false, ShotKind.FeatherStorm)]
    [InlineData("giraffe", 1.8f, false, ShotKind.HeadSwing)]
    [InlineData("giraffe", 4.5f, false, ShotKind.HeadButt)]
    [InlineData("gorilla", 5, true, ShotKind.GroundSlam)]
    [InlineData("hedgehog", 3, false, ShotKind.QuillStorm)]
    [InlineData("hedgehog", 6, false, ShotKind.Bomb)]
    [InlineData("hedgehog", 6, true, ShotKind.Roll)]
    [InlineData("hamster", 1.3f, false, ShotKind.Bite)]
    [InlineData("hamster", 3, false, ShotKind.Bomb)]
    [InlineData("leopard", 2, false, ShotKind.LeopardTail)]
    [InlineData("leopard", 4, false, ShotKind.Pounce)]
    [InlineData("leopard", 9, true, ShotKind.Hunt)]
    [InlineData("monkey", 3, false, ShotKind.MonkeyJump)]
    [InlineData("monkey", 6, false, ShotKind.Bomb)]
    [InlineData("monkey", 13, true, ShotKind.Skyfall)]
    [InlineData("mosquito", 1.3f, false, ShotKind.Jab)]
    [InlineData("mosquito", 4, false, ShotKind.MosquitoJump)]
    [InlineData("mosquito", 8, true, ShotKind.MosquitoHunt)]
    [InlineData("owl", 1.8f, false, ShotKind.Jab)]
    [InlineData("owl", 9, true, ShotKind.OwlVolley)]
    [InlineData("owl", 7, true, ShotKind.Raid)]
    [InlineData("panda", 2, true, ShotKind.Mill)]
    [InlineData("panda", 2, false, ShotKind.Poke)]
    [InlineData("panda", 7, false, ShotKind.Bomb)]
    [InlineData("scorpion", 1.8f, true, ShotKind.Jab)]
    [InlineData("scorpion", 4, true, ShotKind.ClawRush)]
    [InlineData("skunk", 1.3f, true, ShotKind.Jab)]
    [InlineData("skunk", 8, true, ShotKind.Bomb)]
    [InlineData("snake", 1.5f, true, ShotKind.Bite)]
    [InlineData("snake", 5, false, ShotKind.Leap)]
    [InlineData("snake", 9, true, ShotKind.Haste)]
    [InlineData("chameleon", 1.6f, false, ShotKind.TailSpin)]
    [InlineData("chameleon", 4, false, ShotKind.Tongue)]
    [InlineData("chameleon", 9, true, ShotKind.Cloak)]
    [InlineData("bee", 9, true, ShotKind.Flight)]
    public void Each_hero_opens_with_the_weapon_for_that_distance(string hero, float distance, bool superReady, ShotKind opening)
    {
        var bot = Bot(Heroes.ById(hero));
        if (superReady) bot.Fighter.FillSuper();
        EnemyAt(0, distance);
        Host.Step();

        // Single fails on none as well as on two, so the bot must use exactly one weapon in its
        // first step.
        Assert.Equal(opening, Assert.Single(Used));
    }

    [Fact]
    public void A_bulldog_stops_at_three_mines()
    {
        var bot = Bot(Heroes.Bulldog);
        (bot.moveScale, bot.throwPause) = (0, Vector2.Zero);
        var enemy = EnemyAt(0, 6);
        for (var second = 0; second < 19; second++)
        {
            Host.StepFor(1);
            // The enemy is healed each second so that the bot does not run out of a target.
            enemy.Heal(100);
        }

        Assert.Equal(3, Used.Count(kind => kind == ShotKind.Mine));
        // A bomb as the last entry shows that the bot goes on fighting once it has laid its three
        // mines.
        Assert.Equal(ShotKind.Bomb, Used[^1]);
    }

    [Theory]
    [InlineData(1.4f, true)]
    [InlineData(6, false)]
    public void A_gorilla_lands_its_charged_hook_or_drops_it_when_the_target_is_gone(float distance, bool strikes)
    {
        var bot = Bot(Heroes.Gorilla);
        bot.moveScale = 0;
        var enemy = EnemyAt(0, 3);
        Assert.True(Host.StepUntil(() => bot.Fighter.ChargeHolding));
        // The charge begins with the enemy at 3, and then the enemy is moved. At 1.4 the hook
        // lands, while at 6 the charge ends without a strike. The bot's moveScale of 0 stops it
        // from closing the gap itself.
        MotorOf(enemy).Teleport(At(0, distance), Quaternion.Identity);
        Host.StepFor(1.2f);

        Assert.False(bot.Fighter.ChargeHolding);
        Assert.Equal(strikes, Used.Contains(ShotKind.HookRight));
    }

    [Fact]
    public void A_panda_mills_against_a_bomb_that_comes_its_way()
    {
        var enemy = EnemyAt(0, 11);
        // The enemy throws at the origin, where the panda will stand, before the panda is there.
        // The panda appears once the bomb has come nearer than 8.5.
        Use(enemy, 0, Vector3.Zero);
        Host.StepUntil(() => Bomb.Flying[0].Position.Z < 8.5f);
        Bot(Heroes.Panda).Fighter.FillSuper();
        Host.Step();

        // The enemy stands at 11, far beyond the 2 at which the table above has a panda mill, so
        // the bomb is what sets it off. The enemy's own throw is not in Used.
        Assert.Equal([ShotKind.Mill], Used);
    }

    [Theory]
    [InlineData(3, false)]
    [InlineData(6, true)]
    public void A_skunk_heals_a_wounded_ally_unless_an_enemy_is_upon_it(float enemyDistance, bool heals)
    {
        Bot(Heroes.Skunk);
        Wound(Spawn(at: At(10, 0)), 0.5f);
        EnemyAt(0, enemyDistance);
        Host.Step();

        // The ally lies to the side, at heading 90, and the enemy straight ahead, at 0, so the
        // heading of the one bomb in the air tells whom it was meant for.
        Assert.Equal(heals ? 90 : 0, Assert.Single(Bomb.Flying).Velocity.Heading, 1f);
    }

    [Fact]
    public void A_hurt_snake_hastes_away()
    {
        var bot = Bot(Heroes.Snake);
        bot.Fighter.FillSuper();
        Wound(bot.Fighter, 0.3f);
        EnemyAt(0, 2);
        Host.Step();

        Assert.Equal(BotController.Mode.Retreat, bot.CurrentMode);
        // The enemy is 2 ahead, so a retreat leads to the opposite side, 8 behind the start.
        Assert.Equal(-8, bot.Destination.Z, 0.2f);
    }

    [Fact]
    public void An_owl_carries_its_catch_towards_the_next_enemy()
    {
        var bot = Bot(Heroes.Owl);
        bot.Fighter.FillSuper();
        var (near, far) = (EnemyAt(0, 4), EnemyAt(-15, -5));
        // The second enemy matters only after the catch: once the near one is carried, the
        // destination must be the position of the far one.
        Assert.True(Host.StepUntil(() => bot.Fighter.Carrying == near));
        Host.StepFor(0.3f);

        Near.Equal(far.Node.Position, bot.Destination, 0.2f);
    }

    [Fact]
    public void A_giraffe_raises_its_periscope_at_a_hidden_enemy()
    {
        Bot(Heroes.Giraffe).Fighter.FillSuper();
        // The cloak comes before the first step, so the bot gets no look at the enemy beforehand.
        EnemyAt(0, 12).Cloak(5);
        Host.Step();

        Assert.Equal([ShotKind.Periscope], Used);
    }

    [Fact]
    public void A_mosquito_does_not_jump_at_an_enemy_behind_a_monster()
    {
        Bot(Heroes.Mosquito);
        EnemyAt(0, 5);
        // The monster stands halfway on the straight line to the enemy. At 4 with a clear path the
        // table above has the mosquito jump.
        MonsterAt(0, 2.5f);
        Host.Step();

        // Bot allows a throw at once, so an empty list means that the bot declined and was not
        // merely waiting.
        Assert.Empty(Used);
    }
}
