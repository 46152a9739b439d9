/*
 * Builds the specs of the bull's three weapons from the constants in BullRules, a new object at
 * each call. Bull.Shards takes its damage, reach and arc from the spec it is given, while the ram
 * reads its duration and push time from BullRules directly.
 */
namespace Quorvane;

public static partial class BullRules
{
    /// <summary>
    /// The 14 rays span 60 degrees to either side, about 9.2 degrees apart.
    /// </summary>
    public static BombSpec ShardsSpec() => new()
    {
        title = "Осколки рогов",
        shortTitle = "Осколки",
        kind = ShotKind.Shards,
        damage = ShardDamage,
        edgeDamage = ShardDamage,
        explosionRadius = 0.5f,
        blockDamage = ShardBlockDamage,
        force = 4,
        bombRadius = 0.1f,
        minRange = 0.5f,
        maxRange = ShardReach,
        meleeAngle = ShardHalfArc,
        projectiles = ShardCount,
        maxPerTarget = ShardsPerTarget,
        color = Horn,
        shake = CameraShake.Small,
    };

    /// <summary>
    /// HealAmount cuts healOnHit to the health that is missing: at 100 of 110 the owner gets 10,
    /// not 30.
    /// </summary>
    public static BombSpec HorseshoeSpec() => new()
    {
        title = "Подкова",
        shortTitle = "Подкова",
        free = true,
        damage = HorseshoeDamage,
        edgeDamage = HorseshoeDamage,
        explosionRadius = HorseshoeRadius,
        blockDamage = 15,
        force = 5,
        bombRadius = 0.2f,
        minRange = 2,
        maxRange = HorseshoeRange,
        apexBase = 1.3f,
        apexPerMeter = 0.12f,
        healOnHit = HorseshoeHeal,
        ownReload = HorseshoeReload,
        shape = BombShape.Horseshoe,
        color = Iron,
        shake = CameraShake.Small,
    };

    /// <summary>
    /// GoreEnemies applies the push and stun only to an enemy still alive and not flying after the
    /// blow.
    /// </summary>
    public static BombSpec RamSpec() => new()
    {
        title = "Таран",
        shortTitle = "Таран",
        isSuper = true,
        kind = ShotKind.Ram,
        damage = RamDamage,
        edgeDamage = RamDamage,
        explosionRadius = 0.9f,
        blockDamage = RamBlockDamage,
        force = 8,
        minRange = RamDistance,
        maxRange = RamDistance,
        pushDistance = RamPush,
        stunSeconds = RamStun,
        color = Fur,
        shake = CameraShake.Normal,
    };
}
