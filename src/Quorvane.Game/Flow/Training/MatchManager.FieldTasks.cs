/*
 * Runs the wall task and then the loot task as coroutines that RunTraining waits on. WallTask puts
 * a TrainingShooter on a monster no weapon can hurt and polls its counters each frame until three
 * throws are blocked. LootTask spawns a boss and a chest, listens for gold being spent, and leaves
 * the ticking off to TickOffLoot, which ends once all four goals are met.
 */
namespace Quorvane;

// The last two training tasks: walls, then loot and the shop.
public sealed partial class MatchManager
{
    private const float BlockedMessageSeconds = 1.2f;
    private const float HitMessageSeconds = 1.6f;
    private const float ReadLootGoalSeconds = 1.5f;
    private const float AfterLootSeconds = 1;

    private IEnumerator<Wait> WallTask(Fighter player)
    {
        ClearPlayerMines(player);
        BeginTask(TrainingTasks.WallTask, player);
        var boss = SpawnDummy(TrainingTasks.ShooterFur);
        var shooter = boss.Node.Add(new TrainingShooter { target = player });
        var builder = player.Node.Require<WallBuilder>();
        builder.faceTarget = boss.Node;

        // The counts shown last, so that goal and messages change only when a counter does.
        var (shownBlocked, shownHits) = (0, 0);
        while (shooter.Blocked < TrainingShooter.Needed)
        {
            if (shooter.Blocked != shownBlocked) ShowBlocked(shooter.Blocked);
            if (shooter.Hits != shownHits) Hud?.ShowMessage("Попал! Поставь стенку — кнопка с камнем", HitMessageSeconds);
            (shownBlocked, shownHits) = (shooter.Blocked, shooter.Hits);
            ComplainAboutWrongWeapon(boss, player);
            HealWhenLow(player);
            yield return Wait.Frame;
        }

        // The loop ends on the third block before ShowBlocked can run for it, so the full count is
        // shown here.
        ShowGoal(TrainingTasks.WallGoal(TrainingShooter.Needed));
        builder.faceTarget = null;
        // No weapon hurts this monster, so the task has to end it itself.
        boss.Defeat();
        yield return Wait.For(Praise(pause: AfterLongPraiseSeconds));
    }

    private void ShowBlocked(int blocked)
    {
        ShowGoal(TrainingTasks.WallGoal(blocked));
        Hud?.ShowMessage($"Отбил! {blocked} из {TrainingShooter.Needed}", BlockedMessageSeconds);
        Sfx.Play(Sound.ShopBuy);
    }

    private IEnumerator<Wait> LootTask(Fighter player)
    {
        BeginTask(TrainingTasks.LootTask, player);
        var boss = SpawnBoss(
            TrainingGround.LootBossPoint, TrainingTasks.BossFur[^1], TrainingTasks.LootBossHealth,
            accepts: null, TrainingTasks.LootBossCoins);
        var chest = TrainingChest = ChestSpot.Create(ArenaBuilder.DynamicRoot, TrainingGround.ChestPoint, yaw: 180, index: -1);

        var bought = false;
        // Gold that drops while the buyer is alive counts as a purchase; a loss reported for a
        // dead fighter does not. Once raised, the flag stays up.
        void NotePurchase(Fighter buyer, int change) => bought |= change < 0 && buyer.IsAlive;
        player.GoldChanged += NotePurchase;
        try
        {
            yield return Wait.Seconds(ReadLootGoalSeconds);
            // An iterator can't take a ref parameter, so the flag goes in as a function that reads
            // its current value.
            yield return Wait.For(TickOffLoot(player, boss, chest, () => bought));
        }
        finally
        {
            // Runs also when the coroutine is disposed halfway, so the handler doesn't stay on the
            // player.
            player.GoldChanged -= NotePurchase;
        }

        TrainingTask = TrainingTasks.Count;
        yield return Wait.Seconds(AfterLootSeconds);
    }

    private IEnumerator<Wait> TickOffLoot(Fighter player, Monster boss, ChestSpot chest, Func<bool> hasBought)
    {
        (bool Boss, bool Chest, bool Gold, bool Bought) done = default;
        (bool, bool, bool, bool)? shown = null;
        while (!TrainingTasks.LootDone(done.Boss, done.Chest, done.Gold, done.Bought))
        {
            if (chest.Exists() && !chest.HasChest)
            {
                // Left standing, the spot would put up another chest.
                chest.Node.Destroy();
                done.Chest = true;
            }

            done.Boss = IsDown(boss);
            // Stays ticked once reached, since spending the gold may bring it back to zero. Boss
            // and chest are updated above, so they count in the same frame.
            done.Gold |= done.Boss && done.Chest && Coins.Count == 0 && player.Gold > 0;
            done.Bought = hasBought();
            // With shown still null, the first pass always replaces the opening goal with the
            // checklist.
            if (done != shown) ShowGoal(TrainingTasks.LootChecklist(done.Boss, done.Chest, done.Gold, done.Bought));
            shown = done;
            yield return Wait.Frame;
        }
    }
}
