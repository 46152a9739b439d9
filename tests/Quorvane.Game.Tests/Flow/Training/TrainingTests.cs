/*
 * Runs the training course from start to finish and checks what the player is told on the way.
 * Enrol starts the mode with the keyboard player switched off, and Study lets a Pupil play until a
 * condition holds. Tests use Study to reach a given task, then act on the match directly to
 * provoke one particular case.
 */
namespace Quorvane.Game.Tests;

public sealed class TrainingTests : MatchTest
{
    public static TheoryData<string> HeroIds => [.. Heroes.All.Select(hero => hero.id)];

    private static Monster Boss => Assert.IsType<Monster>(Match.TrainingBoss);

    [Theory]
    [MemberData(nameof(HeroIds))]
    public void Every_hero_can_finish_the_course(string heroId)
    {
        Enrol(Heroes.ById(heroId));

        Study(until: () => Hud.ResultVisible);

        Assert.Equal(("ГОТОВО!", "", "Тренировка пройдена!"), ResultCard);
        Assert.False(Player.infiniteSuper || Match.InputEnabled);
    }

    /// <summary>
    /// Strikes in the second task with weapon 0, hard enough to kill, and expects a living monster
    /// and a message naming weapon 1. The restart is made during the super task, so that the
    /// endless super has to be taken back as well.
    /// </summary>
    [Fact]
    public void The_wrong_weapon_does_nothing_and_is_named_and_a_restart_begins_with_the_first_task()
    {
        Enrol(Heroes.Raccoon);
        Study(until: () => Match.TrainingTask == 1);
        Boss.TakeDamage(1000, Player, Player.bombs.regular[0]);
        Host.Step();
        Assert.True(Boss.IsAlive);
        Assert.Contains($"Не то оружие! Нужно «{Player.bombs.regular[1].shortTitle}»", Shown);

        Study(until: () => Match.TrainingTask == TrainingTasks.SuperTask);
        Match.RestartNow();
        Host.Step();
        Assert.Equal(("Задание 1 из 5", false), (Hud.ScoreText, Player.infiniteSuper));
        Assert.Single(Monster.All);
    }

    [Fact]
    public void A_pupil_without_a_wall_is_hit_and_told_so_but_never_dies()
    {
        Enrol(Heroes.Raccoon);
        Study(until: () => Match.TrainingTask == TrainingTasks.WallTask);
        // The pupil's last movement order outlives Study, so it is cancelled to keep the player
        // standing in the line of fire.
        Player.Motor?.SetMove(Vector3.Zero);
        var shooter = Boss.Node.Require<TrainingShooter>();

        Assert.True(Host.StepUntil(() => shooter.Hits == 30, maxSeconds: 100));
        Assert.Contains("Попал! Поставь стенку — кнопка с камнем", Shown);
        Assert.Equal((0, true), (shooter.Blocked, Player.IsAlive));
    }

    /// <summary>
    /// Gold is handed over and partly spent before any shopping is asked for: the purchase is
    /// ticked, yet the gold is not, although 5 was received. Study then lets the pupil finish the
    /// rest.
    /// </summary>
    [Fact]
    public void An_early_purchase_is_ticked_at_once_but_the_gold_only_when_every_coin_is_taken()
    {
        Enrol(Heroes.Raccoon);
        Study(until: () => Match.TrainingTask == TrainingTasks.LootTask);
        Player.Motor?.SetMove(Vector3.Zero);
        Player.AddGold(5);
        Player.SpendGold(2);
        Boss.Defeat();
        Match.TrainingChest?.Chest?.TakeDamage(10);
        Host.StepFor(2);

        Assert.Contains(
            "<color=#8CF08C>Победи босса ✓</color>  ·  <color=#8CF08C>разбей сундук ✓</color>  ·  собери золото  ·  " +
            "<color=#8CF08C>купи урон или щит в лавке ✓</color>", Shown);
        Study(until: () => Match.TrainingTask == TrainingTasks.Count);
        // The task number has already moved past the last task here, but the text must not count
        // on to a sixth.
        Assert.Equal("Задание 5 из 5", Hud.ScoreText);
    }

    /// <summary>
    /// The rows in hits: 20 damage against 60 health takes three, four projectiles of 20 against
    /// 120 take two volleys, and 5 against 30 takes six. With a reload of 8, one hit of 20 is
    /// enough for 18.
    /// </summary>
    [Theory]
    [InlineData(20, 1, 0, false, 60)]
    [InlineData(20, 4, 0, false, 120)]
    [InlineData(40, 1, 0, true, 60)]
    [InlineData(5, 1, 0, false, 30)]
    [InlineData(20, 1, 8, false, 18)]
    public void A_monster_lasts_a_few_hits_of_its_weapon(float damage, int projectiles, float ownReload, bool super, float health) =>
        Assert.Equal(health, TrainingTasks.BossHealth(new BombSpec { damage = damage, projectiles = projectiles, ownReload = ownReload }, super), 0.01f);

    private void Enrol(HeroDef hero)
    {
        Host.Dt = 1f / 30;
        Start(Modes.Training, hero);
        // Otherwise the player's own controller could override the pupil's orders.
        Player.Node.Require<PlayerController>().Enabled = false;

        // The shooter counts explosions that are shown. Switching on only now spares building the hero's model and the arena's art.
        NetServer.Headless = false;
    }

    /// <summary>
    /// Gives up after 180 seconds of game time, so a stuck pupil fails the test and does not hang
    /// it. Act runs before each step, and the condition is checked before the first one.
    /// </summary>
    private void Study(Func<bool> until)
    {
        var pupil = new Pupil(Match, Player);
        for (var deadline = Clocks.Game + 180; !until() && Clocks.Game < deadline; Host.Step()) pupil.Act();
        // The message is built on success too, so the match must still hold a Monster at that
        // moment, dead or alive.
        Assert.True(until(), $"Stuck in task {Match.TrainingTask} at {Player.Node.Position}; the monster has {Boss.Health} health.");
    }
}
