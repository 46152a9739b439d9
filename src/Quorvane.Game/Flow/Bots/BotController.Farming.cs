namespace Quorvane;

// Chests and monsters: finding one, standing off from it, and hitting it with the first weapon.
public sealed partial class BotController
{
    /// <summary>Metres within which chests and lairs are looked for.</summary>
    public const float FarmDistance = 27;

    /// <summary>The share of health that a bot wants before it picks a fight with a monster.</summary>
    private const float LairHealth = 0.6f;

    /// <summary>A chest is preferred to a monster that is up to this many metres nearer.</summary>
    private const float LairPenalty = 3;

    // Standing off, in metres.
    private const float SnakeStandOff = 0.9f;
    private const float SnakeStandOffSlack = 0.6f;
    private const float StandOffInsideRange = 1.5f;
    private const float LongestStandOff = 7;
    private const float StandOffSlack = 1;
    private const float FarmTooClose = 4.5f;
    private const float FarmBackStep = 3;

    /// <summary>Metres beyond a blow's radius at which a chest or a monster is still big enough to be hit.</summary>
    private const float FarmHitSlack = 0.6f;

    private const float FarmRangeSlack = 0.3f;
    private const float FarmStrikePause = 0.6f;
    private const float FarmErrorShare = 0.4f;
    private const float FarmBlockedSeconds = 0.4f;

    private bool _farming;
    private Vector3 _farmPoint;

    /// <summary>The chest or monster that the bot last went for.</summary>
    public Vector3 FarmPoint => _farmPoint;

    /// <summary>How near a strike of that kind must be; null for a weapon that is thrown.</summary>
    private static float? FarmReach(BombSpec spec) => spec.kind switch
    {
        ShotKind.Jab => BeeRules.Reach(spec) - 0.2f,
        ShotKind.HeadSwing => GiraffeRules.SwingReach(spec) - 0.3f,
        ShotKind.FeatherStorm => spec.maxRange - 1,
        ShotKind.Shards => spec.maxRange - 0.2f,

        // The leopard stands off by its dash's length, so the radius of the blow would never be near enough.
        ShotKind.Pounce => spec.maxRange - 0.2f,
        _ => spec.UsesMelee ? spec.explosionRadius + FarmHitSlack : null,
    };

    private bool GoFarming()
    {
        if (FarmTarget() is not { } point) return false;
        (_farming, _farmPoint) = (true, point);
        Go(Mode.Farm, FarmStand(point));
        return true;
    }

    private Vector3? FarmTarget()
    {
        (Vector3? Point, float Distance) best = (null, FarmDistance);

        // The chest itself, not its spot: a chest that was shoved aside would be struck at for ever and never hit.
        foreach (var spot in ChestSpot.All)
            if (spot.Chest is { } chest) Consider(chest.Node.Position, penalty: 0);
        if (HealthBelow(LairHealth)) return best.Point;

        foreach (var lair in LairSpot.All)
            if (lair.Monster is { } monster) Consider(monster.Node.Position, LairPenalty);
        return best.Point;

        void Consider(Vector3 point, float penalty)
        {
            var distance = DistanceTo(point) + penalty;
            if (distance < best.Distance) best = (point.Flat, distance);
        }
    }

    private Vector3 FarmStand(Vector3 point)
    {
        var (distance, direction) = (DistanceTo(point), DirectionTo(point, LeastErrandDistance));
        if (Melee) return distance > SnakeStandOff + SnakeStandOffSlack ? point - direction * SnakeStandOff : Position;

        var standOff = MathF.Min(Weapons[0].maxRange - StandOffInsideRange, LongestStandOff);
        if (distance > standOff + StandOffSlack) return point - direction * standOff;
        return distance < FarmTooClose ? Position - direction * FarmBackStep : Position;
    }

    private void Farm()
    {
        _motor.FaceTowards(_farmPoint - Position);
        if (Now >= _nextThrow) TryThrowAt(_farmPoint);
    }

    private void TryThrowAt(Vector3 point)
    {
        if (!Fighter.ShotReady || !Fighter.CanThrow) return;
        if (Melee) SnakeFarm(point);
        else if (GorillaBot) GorillaFarm(point);
        else if (FarmReach(Weapons[0]) is not { } reach) LobAt(point, Weapons[0]);
        else if (DistanceTo(point) <= reach) Strike(0, point, Pause() * FarmStrikePause);
    }

    private void LobAt(Vector3 point, BombSpec spec)
    {
        var distance = DistanceTo(point);
        if (distance > spec.maxRange + FarmRangeSlack || distance < spec.minRange / 2) return;

        Fighter.bombs.Select(0);
        if (MissOf(point, spec) > spec.explosionRadius + FarmHitSlack) Rest(FarmBlockedSeconds);
        else Lob(point + RandomOffset(aimError * FarmErrorShare), super: false);
    }
}
