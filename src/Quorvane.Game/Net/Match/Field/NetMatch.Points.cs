/*
 * Attaches the handlers for monsters, lairs, chests, coins and the shop, and runs their timed
 * work. HookPoints and UnhookPoints are a pair and must list the same events. PointsTick sends the
 * monsters and, every PointsLogInterval, has LogPoints write out the totals that the handlers have
 * been adding up. Coin pickups are not sent from here but by FlushPoints.
 */
namespace Quorvane;

// The arena's points of interest together (lairs, chests, coins and the shop): their hooks and the server's running account.
public sealed partial class NetMatch
{
    public const float PointsLogInterval = 5;

    private const string PointsTag = "[NET][PTS]";

    /// <summary>A monster batch's running number and round.</summary>
    private const int MonsterHeaderBytes = 3;

    /// <summary>
    /// The field that was hooked, kept so that unhooking reaches the same object even if
    /// CoinField.Instance has changed since.
    /// </summary>
    private CoinField? _hookedCoins;
    private float _nextPointsLog;

    // Totals for the log, never reset.
    private int _monsterPackets;
    private int _monsterEntries;
    private int _monsterPossible;
    private int _monsterMaxBatch;
    private int _coinsDropped;
    private int _coinsTaken;
    private int _purchases;
    private int _purchasesDenied;
    private int _bites;
    private int _monstersKilled;

    /// <summary>
    /// Select passes the spot's place in the list as the lair number. A monster in lair 0 with 40
    /// of 100 health that hunts slot 2 gives " 0:40/100→2".
    /// </summary>
    private static string DescribeLair(Monster? monster, int lair) => monster is null
        ? $" {lair}:мёртв"
        : Invariant.Text($" {lair}:{monster.Health:0}/{monster.MaxHealth:0}{TargetOf(monster)}");

    private static string TargetOf(Monster monster) => monster.Target is { } target ? $"→{SlotOf(target)}" : "";

    /// <summary>
    /// The first six events are static, so a handler left attached would keep this match alive and
    /// still being called. Hooking twice would run each handler twice per event.
    /// </summary>
    private void HookPoints()
    {
        Monster.Roared += OnMonsterRoared;
        Monster.Bit += OnMonsterBit;
        Monster.Defeated += OnMonsterDefeated;
        LairSpot.Respawned += OnLairRespawned;
        ChestSpot.Respawned += OnChestRespawned;
        ShopCatalog.Bought += OnShopBought;
        _hookedCoins = CoinField.Instance;
        _hookedCoins?.NetDropped += OnCoinsDropped;
        _hookedCoins?.NetTaken += OnCoinTaken;
    }

    private void UnhookPoints()
    {
        Monster.Roared -= OnMonsterRoared;
        Monster.Bit -= OnMonsterBit;
        Monster.Defeated -= OnMonsterDefeated;
        LairSpot.Respawned -= OnLairRespawned;
        ChestSpot.Respawned -= OnChestRespawned;
        ShopCatalog.Bought -= OnShopBought;
        _hookedCoins?.NetDropped -= OnCoinsDropped;
        _hookedCoins?.NetTaken -= OnCoinTaken;
        _hookedCoins = null;
    }

    /// <summary>
    /// Takes still waiting belong to the old round's coins and must not go out in the new one.
    /// </summary>
    private void ResetPointsForRound()
    {
        _monsterFilter.Reset();
        _pendingTakes.Clear();
    }

    private void PointsTick(MatchManager match)
    {
        if (IsDue(ref _nextMonsters, MonstersInterval)) SendMonsters();
        if (IsDue(ref _nextPointsLog, PointsLogInterval)) LogPoints(match);
    }

    private void LogPoints(MatchManager match)
    {
        var monsters = ArenaBuilder.LairSpots.ConvertAll(spot => spot.Monster);
        // A null in the list is a lair without a monster, so it counts towards the total but not
        // as alive.
        var (alive, hunting) = (monsters.Count(monster => monster is not null), monsters.Count(monster => monster?.Target is not null));
        var chests = ArenaBuilder.ChestSpots;
        var gold = string.Join(',', match.Fighters.Select(fighter => fighter.Gold));
        // The maximum is 0 until a batch has been sent, and then the size is 0 too. Later an array
        // of blank records of that length is measured together with the header.
        var maxBatchBytes = _monsterMaxBatch == 0 ? 0 : WireSize.Of(new NetMonster[_monsterMaxBatch], MonsterHeaderBytes);
        Log.Info(
            $"{PointsTag} t={Clocks.Game:0.0} монстры живы {alive}/{monsters.Count} (гонятся {hunting}):"
            + $"{string.Concat(monsters.Select(DescribeLair))} | сундуков стоит {chests.Count(spot => spot.HasChest)}/{chests.Count} | "
            + $"монет на земле {match.Coins.Count}, высыпано {_coinsDropped}, подобрано {_coinsTaken} | золото [{gold}] | "
            + $"снимков монстров {_monsterPackets}, записей {_monsterEntries} из {_monsterPossible}, "
            + $"макс. пачка {_monsterMaxBatch} ≈ {maxBatchBytes} Б | "
            + $"укусов {_bites}, монстров убито {_monstersKilled}, покупок {_purchases}, отказов {_purchasesDenied}");
    }
}
