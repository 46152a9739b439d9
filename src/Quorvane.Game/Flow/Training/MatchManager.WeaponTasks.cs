/*
 * Builds the coroutine for one of the first three tasks. WeaponTask does the shared setup and
 * picks how the task is won: BeatBoss for the regular weapons and for supers without a case of
 * their own, UseSuper where switching the super on is enough, and Outlast for the mill and the
 * bark. Each path polls once per frame and ends with Praise, which also turns the endless super
 * off.
 */
namespace Quorvane;

// The first three training tasks: each regular weapon, then the super.
public sealed partial class MatchManager
{
    // Seconds in which the pupil can watch the super at work before being praised.
    private const float EnjoyBoostSeconds = 2;
    private const float EnjoyPeriscopeSeconds = 1.5f;
    private const float EnjoyHitSeconds = 0.8f;

    private const float LongPraiseSeconds = 1.2f;
    private const float AfterLongPraiseSeconds = 1.3f;

    /// <summary>
    /// Not an iterator itself: the setup runs during the call, and only the returned coroutine is
    /// spread over frames.
    /// </summary>
    private IEnumerator<Wait> WeaponTask(Fighter player, int task)
    {
        ClearPlayerMines(player);
        player.ResetOwnReload();
        BeginTask(task, player);
        if (task != TrainingTasks.SuperTask) return BeatBoss(player, task);

        // Calling Praise() or PraiseFor() below only creates a coroutine. Its body, which clears
        // this flag, runs when UseSuper waits on it.
        player.infiniteSuper = true;
        player.FillSuper();

        // These supers cannot kill a monster, so using them is the task. The mosquito's hunt bites only fighters.
        return player.bombs.super.kind switch
        {
            ShotKind.Haste => UseSuper(() => player.Hasted, EnjoyBoostSeconds, Praise()),
            ShotKind.MosquitoHunt => UseSuper(() => player.Hunting, EnjoyBoostSeconds, Praise()),
            ShotKind.Cloak => UseSuper(() => player.Cloaked, enjoySeconds: 0, PraiseFor("Тебя не видно")),
            ShotKind.Periscope => UseSuper(() => player.PeriscopeActive, EnjoyPeriscopeSeconds, PraiseFor("Видно всех врагов")),
            ShotKind.Raid => UseSuper(() => player.Raiding, EnjoyBoostSeconds, PraiseFor("В налёте тебя не достать")),
            ShotKind.Mill => ReflectSnowball(player),
            ShotKind.Bark => StunBoss(player),
            _ => BeatBoss(player, task),
        };
    }

    private IEnumerator<Wait> PraiseFor(string feat) => Praise($"Отлично! {feat}", LongPraiseSeconds, AfterLongPraiseSeconds);

    private static IEnumerator<Wait> UseSuper(Func<bool> isOn, float enjoySeconds, IEnumerator<Wait> praise)
    {
        while (!isOn()) yield return Wait.Frame;
        // The cloak passes 0 and is praised without a pause.
        if (enjoySeconds > 0) yield return Wait.Seconds(enjoySeconds);
        yield return Wait.For(praise);
    }

    private IEnumerator<Wait> ReflectSnowball(Fighter player)
    {
        var boss = SpawnDummy(TrainingTasks.ShooterFur);
        // Endless, because only a reflected snowball ends this task. Without it the throws would
        // stop after three blocks and the pupil could get stuck.
        var shooter = boss.Node.Add(new TrainingShooter { target = player, endless = true });
        return Outlast(player, boss, until: () => shooter.Reflected > 0, "Ком полетел обратно");
    }

    private IEnumerator<Wait> StunBoss(Fighter player)
    {
        var boss = SpawnDummy(TrainingTasks.BossFur[TrainingTasks.SuperTask]);
        return Outlast(player, boss, until: () => IsDown(boss) || boss.Stunned, "Мини-босс оглушён");
    }

    private IEnumerator<Wait> Outlast(Fighter player, Monster boss, Func<bool> until, string feat)
    {
        while (!until())
        {
            HealWhenLow(player);
            yield return Wait.Frame;
        }

        yield return Wait.Seconds(EnjoyHitSeconds);
        // The monster may be gone by now: StunBoss also accepts a dead one, and it can vanish
        // during the wait.
        if (boss.Exists()) boss.Defeat();
        yield return Wait.For(PraiseFor(feat));
    }

    private IEnumerator<Wait> BeatBoss(Fighter player, int task)
    {
        var boss = SpawnTarget(player, task);
        while (!IsDown(boss))
        {
            ComplainAboutWrongWeapon(boss, player);
            yield return Wait.Frame;
        }

        yield return Wait.For(Praise());
    }

    private Monster SpawnTarget(Fighter player, int task)
    {
        var loadout = player.bombs;
        var isSuper = task == TrainingTasks.SuperTask;
        var fromTheAir = isSuper && loadout.super.IsFlight;
        // In a flight super the pupil may hit with regular weapons, so the health is based on the
        // second one. If that deals a plain 24 per use and has no reload of its own, the boss gets
        // 24 * 1.5 = 36 here, against 24 * 3 = 72 in task 1.
        var weapon = fromTheAir ? loadout.regular[1] : isSuper ? loadout.super : loadout.regular[task];
        // SlotOf gives -1 for a weapon outside the loadout, which Accepts refuses in both of its
        // branches.
        return SpawnBoss(TrainingGround.BossPoint, TrainingTasks.BossFur[task], TrainingTasks.BossHealth(weapon, isSuper), Accepts);

        // A bomb that was dropped in flight counts also when it lands after its owner.
        bool Accepts(BombSpec hit) => fromTheAir
            ? (player.Flying || hit == loadout.super.bomblet) && TrainingTasks.SlotOf(loadout, hit) >= 0
            : TrainingTasks.SlotOf(loadout, hit) == task;
    }
}
