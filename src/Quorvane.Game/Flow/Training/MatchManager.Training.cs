/*
 * Drives the training course for one fighter: RunTraining resets the round, waits for the three
 * weapon tasks, the wall task and the loot task in turn, then offers a restart. The tasks share
 * the helpers here: BeginTask sets the number and the goal, SpawnBoss makes the monster, and
 * Praise closes each of the first four. TrainingTask must be set before a goal or a complaint is
 * shown, because both texts are picked by it.
 */
namespace Quorvane;

// The training course: five tasks that teach one hero. None can be failed or skipped.
public sealed partial class MatchManager
{
    private const float TaskTitleSeconds = 1.4f;
    private const float PraiseSeconds = 1;
    private const float AfterPraiseSeconds = 1.1f;
    private const float WrongWeaponSeconds = 1.4f;

    /// <summary>Seconds between two complaints about the wrong weapon.</summary>
    private const float WrongWeaponGap = 1.2f;

    /// <summary>The share of its health below which the pupil is healed.</summary>
    private const float LowHealthShare = 0.4f;

    /// <summary>For monsters that no weapon hurts.</summary>
    private const float DummyHealth = 100;

    /// <summary>
    /// The RejectedAt of the hit last complained about; SpawnBoss resets it for each new monster.
    /// </summary>
    private float _shownRejection;

    /// <summary>0 to 4, and <see cref="TrainingTasks.Count"/> when the course is done.</summary>
    public int TrainingTask { get; private set; }

    public Monster? TrainingBoss { get; private set; }
    public ChestSpot? TrainingChest { get; private set; }

    private static bool IsDown(Monster monster) => !monster.Exists() || !monster.IsAlive;

    private static void HealWhenLow(Fighter player)
    {
        // With 100 health at most, 40 left is not healed and 39 is.
        if (player.Health < player.maxHealth * LowHealthShare) player.Heal(player.maxHealth);
    }

    private static void ClearPlayerMines(Fighter player)
    {
        // The list is a copy, because removing a mine while walking BoneMine.All could change the
        // collection under the loop.
        foreach (var mine in BoneMine.All.Where(mine => mine.Owner == player).ToList()) mine.Remove(false);
    }

    private IEnumerator<Wait> RunTraining()
    {
        if (Player is not { } player) yield break;
        PrepareRound();
        ResetEconomy();
        // The super task turns this on and Praise turns it off, so a run that stopped in between
        // may have left it on.
        player.infiniteSuper = false;
        HideResult();
        Sfx.Play(Sound.RoundStart);
        // TrainingShooter throws only while input is enabled, so the wall task could not be
        // finished without this.
        InputEnabled = true;

        for (var task = 0; task < TrainingTasks.WallTask; task++) yield return Wait.For(WeaponTask(player, task));
        yield return Wait.For(WallTask(player));
        yield return Wait.For(LootTask(player));

        InputEnabled = false;
        Hud?.SetTask("Тренировка пройдена!", "Теперь — в бой: «Начать матч» в меню");
        Hud?.ShowResult(Hud.ResultKind.Done, "Готово!", headline: "", "Тренировка пройдена!");
        Sfx.Play(Sound.MatchWin);
        OfferRestart();
        yield return Wait.For(RestartWhenAsked());
    }

    private void BeginTask(int task, Fighter player)
    {
        // Comes first, because ShowGoal builds its header from TrainingTask.
        TrainingTask = task;
        ShowGoal(TrainingTasks.Goal(task, player.bombs));
        Hud?.ShowMessage(TrainingTasks.Header(task), TaskTitleSeconds);
    }

    private void ShowGoal(string goal) => Hud?.SetTask(TrainingTasks.Header(TrainingTask), goal);

    /// <summary>A passive monster that only the accepted weapons hurt; without a rule, all do.</summary>
    private Monster SpawnBoss(Vector3 at, Color fur, float health, Predicate<BombSpec>? accepts, int coins = 0)
    {
        var boss = TrainingBoss = Monster.Create(ArenaBuilder.DynamicRoot, at, fur, health);
        boss.MakeBoss(TrainingTasks.BossScale, accepts, coins);
        _shownRejection = -1;
        return boss;
    }

    /// <summary>
    /// Since every hit is refused, a task that uses this monster must call Defeat on it in the end.
    /// </summary>
    private Monster SpawnDummy(Color fur) => SpawnBoss(TrainingGround.BossPoint, fur, DummyHealth, accepts: _ => false);

    private void ComplainAboutWrongWeapon(Monster boss, Fighter player)
    {
        // The gap is measured between rejected hits. After a complaint about a hit at 10.0, one at
        // 10.9 stays silent and one at 11.3 is shown; silent hits don't move the mark.
        if (boss.RejectedAt - _shownRejection <= WrongWeaponGap) return;
        _shownRejection = boss.RejectedAt;
        Hud?.ShowMessage(TrainingTasks.WrongWeapon(TrainingTask, player.bombs), WrongWeaponSeconds);
    }

    /// <summary>
    /// The default pause is a little longer than the message, so the praise is over before the next
    /// task shows its title.
    /// </summary>
    private IEnumerator<Wait> Praise(string text = "Отлично!", float shown = PraiseSeconds, float pause = AfterPraiseSeconds)
    {
        Player?.infiniteSuper = false;
        Sfx.Play(Sound.RoundWin);
        Hud?.ShowMessage(text, shown);
        yield return Wait.Seconds(pause);
    }
}
