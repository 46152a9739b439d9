/*
 * Builds the eagle's weapon specs from the tuning constants, a new object at each call. The
 * bombing run is two specs in one: BombingSpec describes the flight and carries DropBomb as its
 * bomblet, which EagleBomber spawns on schedule.
 */
namespace Quorvane;

public static partial class EagleRules
{
    /// <summary>
    /// Each shot of the burst is a separate call of Eagle.Feathers. No projectiles value is set
    /// here, and Eagle.Directions turns anything below 1 into a single feather.
    /// </summary>
    public static BombSpec FeatherSpec() => new()
    {
        title = "Пулемёт перьев",
        shortTitle = "Перья",
        kind = ShotKind.FeatherStorm,
        damage = FeatherDamage,
        edgeDamage = FeatherDamage,
        explosionRadius = 0.3f,
        blockDamage = FeatherBlockDamage,
        force = 2,
        minRange = FeatherRange,
        maxRange = FeatherRange,
        tongueRadius = FeatherWidth,
        burst = Feathers,
        burstInterval = 0.2f,
        color = new(0.97f, 0.97f, 0.95f),
        shake = CameraShake.Small,
    };

    public static BombSpec PeckSpec() => new()
    {
        title = "Удар клювом",
        shortTitle = "Клюв",
        kind = ShotKind.Jab,
        damage = PeckDamage,
        edgeDamage = PeckDamage,
        explosionRadius = 0.5f,
        blockDamage = PeckBlockDamage,
        force = 4,
        minRange = 0,
        maxRange = PeckRange,
        meleeAngle = PeckHalfAngle,
        shape = BombShape.Beak,
        color = new(1, 0.79f, 0.2f),
        shake = CameraShake.Small,
    };

    /// <summary>
    /// Without a bomblet the flight would drop nothing, since DropDueBombs returns when it finds
    /// none.
    /// </summary>
    public static BombSpec BombingSpec() => new()
    {
        title = "Бомбёжка",
        shortTitle = "Бомбёжка",
        isSuper = true,
        kind = ShotKind.Flight,
        minRange = 0,
        maxRange = 0.5f,
        flightSeconds = SuperSeconds,
        bomblet = DropBomb(),
        color = new(0.36f, 0.22f, 0.15f),
        shake = CameraShake.Small,
    };

    /// <summary>
    /// EagleBomber releases it with the eagle's flat speed, at most 10, and a fall of 0.5.
    /// </summary>
    public static BombSpec DropBomb() => new()
    {
        title = "Бомба с неба",
        shortTitle = "Бомба",
        isSuper = true,
        damage = BombDamage,
        edgeDamage = BombEdgeDamage,
        explosionRadius = BombRadius,
        blockDamage = BombBlockDamage,
        force = 6,
        bombRadius = 0.2f,
        gravity = BombGravity,
        shake = CameraShake.Small,
    };
}
