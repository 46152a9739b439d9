/*
 * Picks a bot's destination when it has something better to do than fight. Errands tries each
 * errand in turn and stops at the first that returns true, which by then has passed a mode and a
 * point to Go. The order of the calls is therefore the order of urgency, and a later errand isn't
 * even evaluated once an earlier one accepts. The farming and following flags carry an errand's
 * state beyond the call.
 */
namespace Quorvane;

// What a bot does instead of fighting, most urgent first.
public sealed partial class BotController
{
    /// <summary>An enemy this near, and seen lately, keeps the bot from every errand but fleeing the fog.</summary>
    public const float EngageDistance = 16;

    /// <summary>A bot starts after its squad's player beyond this distance, and keeps on until <see cref="LeaderNear"/>.</summary>
    public const float LeaderLeash = 9;

    public const float LeaderNear = 4;

    /// <summary>
    /// Less than LeaderNear, so that a bot which reaches its place beside a standing leader also
    /// stops following.
    /// </summary>
    private const float LeaderGap = 3;
    private const float EnemyMemorySeconds = 2.5f;
    private const float FogMargin = 2.5f;
    private const float FogStep = 8;
    private const float MonsterAlarmDistance = 8;
    private const float MonsterBackStep = 4;
    private const float CoinSearchRadius = 12;
    private const float LeastErrandDistance = 0.1f;

    private bool _following;

    /// <summary>Whether an errand has set the destination.</summary>
    private bool Errands(Fighter? target, bool visible)
    {
        // Cleared on each call, so the flag holds only if an errand below sets it again.
        _farming = false;
        if (FleeFog()) return true;
        if (target is not null && DistanceTo(target) <= EngageDistance && (visible || Now - _lastSeen < EnemyMemorySeconds)) return false;
        return FendOffMonster() || SkunkThink() || FollowLeader() || VisitShop() || CollectCoins() || GoFarming();
    }

    private bool FleeFog()
    {
        var zone = SafeZone.Active;
        if (!zone.Exists()) return false;
        var toCenter = (zone.Node.Position - Position).Flat;
        var distance = toCenter.Length();
        // In a zone of radius 20 the bot flees from beyond 17.5. Once the radius is under the
        // margin, this flees even from the centre, where the bot is sent to its own position
        // because there is no direction to take.
        if (distance <= zone.Radius - FogMargin) return false;
        Go(Mode.Fog, distance > LeastErrandDistance ? Position + toCenter.ClampLength(FogStep) : Position);
        return true;
    }

    private bool FendOffMonster()
    {
        foreach (var monster in Monster.All)
        {
            // Only a monster that is after this very bot counts, and the first such one in the
            // list is taken, not the nearest.
            if (!monster.IsAlive || monster.Target != Fighter || DistanceTo(monster) > MonsterAlarmDistance) continue;
            (_farming, _farmPoint) = (true, monster.Node.Position);
            // The panda may also count as a ChameleonBot, so it is excluded by name and backs away
            // like the bots that throw.
            var closesIn = Melee || (ChameleonBot && !PandaBot);
            Go(Mode.Monster, closesIn ? _farmPoint : Position - DirectionTo(_farmPoint, LeastErrandDistance) * MonsterBackStep);
            return true;
        }

        return false;
    }

    private bool FollowLeader()
    {
        // Losing the leader resets the flag, so that the longer leash applies to the next one.
        if (SquadLeader() is not { } leader) return _following = false;
        // The flag picks the limit, which keeps the bot from dithering at a single distance: at 6
        // metres a bot already following goes on, while one that isn't stays.
        _following = DistanceTo(leader) > (_following ? LeaderNear : LeaderLeash);
        if (_following) Go(Mode.Follow, leader.Node.Position - Towards(leader).Flat.Normalized * LeaderGap);
        return _following;
    }

    /// <summary>The first living human of the bot's squad.</summary>
    private Fighter? SquadLeader()
    {
        if (MatchManager.Instance is not { Mode.Squads: true, Fighters: var fighters }) return null;
        // A fighter without a BotController counts as human. Going by slot keeps the choice steady
        // while that player lives.
        for (var slot = 0; slot < fighters.Count; slot++)
            if (fighters[slot] is { IsAlive: true } mate && mate.side == Fighter.side && mate.Node.Get<BotController>() is null)
                return mate;
        return null;
    }

    private bool VisitShop()
    {
        if (!ShopCatalog.WorthVisit(Fighter) || ShopStall.Nearest(Position) is not { } stall) return false;
        Go(Mode.Shop, stall.Front);
        return true;
    }

    private bool CollectCoins()
    {
        var coins = CoinField.Instance;
        if (!coins.Exists() || !coins.Nearest(Position, CoinSearchRadius, out var coin)) return false;
        Go(Mode.Coins, coin);
        return true;
    }
}
