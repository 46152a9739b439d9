/*
 * Checks how a bot picks its mode and its destination: fighting range, fog, errands, detours,
 * walls and following. Most tests put a bot at the centre of an empty arena, add enemies, chests
 * or monsters around it, advance the host and then read CurrentMode, Destination or the damage
 * done. The settings a test changes on the bot, such as moveScale or firstThrowDelay, hold one
 * behaviour still so that another can be seen. The last test runs a real match instead.
 */
using Mode = Quorvane.BotController.Mode;

namespace Quorvane.Game.Tests;

public sealed class BotBrainTests : BotTest
{
    /// <summary>
    /// Built from Heroes.All, so a newly added hero is tested without a change here.
    /// </summary>
    public static TheoryData<string> EveryHero => [.. Heroes.All.Select(hero => hero.id)];

    /// <summary>
    /// The bot stands at the origin with the enemy straight ahead. At 7 it backs off to 4 behind
    /// itself, at 9.5 it steps 3 sideways, and at 11 it walks towards the enemy's own position.
    /// </summary>
    [Theory]
    [InlineData(7, Mode.Retreat, 1.5f, -4)]
    [InlineData(9.5f, Mode.Strafe, 3, 0)]
    [InlineData(11, Mode.Chase, 0, 11)]
    public void A_thrower_keeps_about_nine_metres_from_its_enemy(float distance, Mode mode, float aside, float ahead)
    {
        var bot = Bot();
        EnemyAt(0, distance);
        Host.Step();

        Assert.Equal(mode, bot.CurrentMode);
        // A strafe may go to either side, so the sideways part is compared without its sign.
        Near.Equal(At(aside, ahead), bot.Destination.WithX(MathF.Abs(bot.Destination.X)), 0.2f);
    }

    [Fact]
    public void With_both_weapons_able_to_hit_a_thrower_takes_the_second_about_three_times_in_ten()
    {
        // A fixed seed gives the same draws in each run, so the share measured below does not
        // vary.
        Dice.Seed(11);
        var bot = Bot(Heroes.Raccoon);
        (bot.moveScale, bot.throwPause) = (0, new Vector2(0.05f, 0.05f));
        var weapons = bot.Fighter.bombs.regular;
        var slots = new List<int>();
        ThrowerOf(bot.Fighter).Threw += weapon => slots.Add(Array.IndexOf(weapons, weapon));
        var enemy = EnemyAt(0, 6);
        // This is 120 seconds of fighting. The enemy is healed after each slice so that it lasts
        // long enough to count the throws.
        for (var step = 0; step < 600; step++)
        {
            Host.StepFor(0.2f);
            enemy.Heal(enemy.maxHealth);
        }

        var (first, second) = (slots.Count(slot => slot == 0), slots.Count(slot => slot == 1));
        Assert.InRange(first + second, 60, 120);
        Assert.InRange(second / (float)(first + second), 0.15f, 0.45f);
    }

    [Fact]
    public void A_bot_walks_round_a_wall_and_a_chasm_to_its_enemy()
    {
        Wall(-4, 0, width: 30);
        Chasm(6, 6, width: 24, depth: 3);
        Bot(Heroes.Chameleon, At(-8, -4));
        var enemy = EnemyAt(12, 14);

        Assert.True(Host.StepUntil(() => DamageTaken(enemy) > 0, maxSeconds: 25));
    }

    [Fact]
    public void The_fog_outranks_an_enemy_at_hand()
    {
        var bot = Bot(at: At(0, 15));
        EnemyAt(3, 15);
        // The zone starts and ends at 10, so the bot at 15 is outside it. It heads for 7, three
        // inside the edge, although an enemy stands 3 away.
        SafeZone.Begin(Arena.Root, ArenaBuilder.Plan, new(start: 10, end: 10, hold: 0, shrink: 1, damage: 1, lateDamage: 1));
        Host.Step();
        Assert.Equal(Mode.Fog, bot.CurrentMode);
        Near.Equal(At(0, 7), bot.Destination, 0.2f);

        Assert.True(Host.StepUntil(() => bot.Node.Position.Length() < 7.5f, maxSeconds: 4));
    }

    [Fact]
    public void Left_alone_a_bot_breaks_a_chest_collects_its_coins_and_spends_them()
    {
        var bot = Bot();
        bot.Fighter.AddGold(2);
        ChestSpot.Create(Arena.Root, At(0, 14), yaw: 0, index: 0);
        ShopStall.Create(Arena.Root, At(-14, -14), Vector3.Zero, Color.White);
        var modes = new List<Mode>();

        // Note returns true so that each poll records the mode before the purchase is checked. A
        // purchase shows as a shield or a damage tier above zero.
        Assert.True(Host.StepUntil(() => Note(bot.CurrentMode) && bot.Fighter.Shield + bot.Fighter.DamageTier > 0, maxSeconds: 24));
        // Distinct keeps the order of first appearance. Shop comes after Coins, so the two gold
        // given at the start did not send the bot shopping by themselves.
        Assert.Equal([Mode.Idle, Mode.Farm, Mode.Coins, Mode.Shop], modes.Distinct());

        bool Note(Mode mode)
        {
            modes.Add(mode);
            return true;
        }
    }

    [Theory]
    [MemberData(nameof(EveryHero))]
    public void Every_hero_breaks_a_chest_even_one_that_was_shoved_off_its_spot(string hero)
    {
        Bot(Heroes.ById(hero));
        var spot = ChestSpot.Create(Arena.Root, At(0, 12), yaw: 0, index: 0);
        // The spot stays at 12 ahead while its chest now lies 5 to the side, so the bot has to go
        // by the chest's own position.
        spot.Chest?.Node.Position += At(5, 0);

        Assert.True(Host.StepUntil(() => !spot.HasChest, maxSeconds: 15));
    }

    [Fact]
    public void Errands_wait_until_the_enemy_has_been_out_of_sight_for_a_while()
    {
        var bot = Bot();
        (bot.moveScale, bot.firstThrowDelay) = (0, 100);
        // Bot has already reset the brain with a delay of 0, so the new delay needs another reset
        // to take hold.
        bot.ResetBrain();
        ChestSpot.Create(Arena.Root, At(-10, 0), yaw: 0, index: 0);
        var enemy = EnemyAt(0, 10);
        Host.Step();
        // The step before this lets the bot notice the enemy. The cloak of 10 seconds outlasts the
        // 3.4 seconds that follow, in which the chase is kept at 2.4 and given up by the end.
        enemy.Cloak(10);

        Host.StepFor(2.4f);
        Assert.Equal(Mode.Chase, bot.CurrentMode);
        Host.StepFor(1);
        Assert.Equal(Mode.Farm, bot.CurrentMode);
    }

    [Theory]
    [InlineData(1, 10, true)]
    [InlineData(1, 12, false)]
    [InlineData(0.5f, 10, false)]
    public void A_monster_is_farmed_only_in_good_health_and_when_much_nearer_than_a_chest(float health, float lairAt, bool takesMonster)
    {
        var bot = Bot();
        Wound(bot.Fighter, health);
        ChestSpot.Create(Arena.Root, At(14, 0), yaw: 0, index: 0);
        LairSpot.Create(Arena.Root, ArenaBuilder.DynamicRoot, 0, At(-lairAt, 0), Palette.Cluster, Palette.Stone, Monster.DuelHealth);
        Host.Step();

        // The monster lies on the negative side and the chest on the positive, so the sign tells
        // which was chosen. Against a chest at 14, a monster at 10 wins but one at 12 does not.
        Assert.Equal(takesMonster ? -lairAt : 14, bot.FarmPoint.X, 0.1f);
    }

    [Fact]
    public void A_bot_turns_on_the_monster_that_chases_it()
    {
        var bot = Bot();
        var monster = MonsterAt(0, 4);
        Host.StepFor(0.6f);
        Assert.Equal(Mode.Monster, bot.CurrentMode);
        Assert.True(Host.StepUntil(() => monster.Health < monster.MaxHealth));
    }

    [Fact]
    public void A_bot_that_gets_nowhere_tries_a_short_detour()
    {
        var bot = Bot();
        // The bot still wants to walk but cannot. Since it stays at the origin, the length of
        // Destination is its distance from the bot: 18 to the enemy at first, then 2.5 for the
        // detour.
        MotorOf(bot.Fighter).moveSpeed = 0;
        EnemyAt(0, 18);
        Host.StepFor(1.1f);
        Assert.Equal(18, bot.Destination.Length(), 0.2f);
        Host.StepFor(0.8f);
        Assert.Equal(2.5f, bot.Destination.Length(), 0.2f);
    }

    [Fact]
    public void A_stun_ends_the_burst()
    {
        var hamster = Bot(Heroes.Hamster).Fighter;
        EnemyAt(0, 6);
        Assert.True(Host.StepUntil(() => hamster.BurstLeft is > 0 and < 6));
        hamster.Stun(0.1f);
        Host.Step();

        Assert.Equal(0, hamster.BurstLeft);
    }

    [Fact]
    public void A_bot_that_was_hit_builds_a_wall_but_not_in_a_pause()
    {
        var bot = Bot();
        Match.Player = EnemyAt(0, 19);
        bot.moveScale = 0;
        Host.StepFor(3.1f);
        // Bot sets a cost that cannot be paid, so walls become possible only from here.
        bot.Node.Require<WallBuilder>().cost = 3;
        Match.SetPaused(true);
        // The hit falls within the pause. No wall may rise during 600 steps, but the first step
        // afterwards builds one, so the hit is not forgotten.
        Wound(bot.Fighter, 0.9f);
        Host.Step(600);
        Assert.Empty(Breakables);

        Match.SetPaused(false);
        Host.Step();
        Assert.NotEmpty(Breakables);
    }

    [Fact]
    public void A_squad_bot_left_behind_runs_after_its_player()
    {
        var match = Host.StartMatch(Modes.SurvivalDuo);
        var (player, partner) = (match.Fighters[0], match.Bots[0]);
        // The other bots are switched off so that no fight draws the partner away.
        foreach (var rival in match.Bots.Skip(1)) rival.Enabled = false;
        // Scaling the position by 0.6 moves it towards the centre, where it may not be walkable,
        // so the nearest navigable point within 5 is used.
        Assert.True(Engine.Navigation.NavQuery.TryNearest(player.Node.Position * 0.6f, 5, out var inland));
        MotorOf(player).Teleport(inland, Quaternion.Identity);

        Assert.True(Host.StepUntil(() => partner.CurrentMode == Mode.Follow, maxSeconds: 1));
        Assert.True(Host.StepUntil(() => partner.CurrentMode != Mode.Follow));
        Assert.InRange(Ballistics.FlatDistance(player.Node.Position, partner.Node.Position), 2.5f, 4);
    }
}
