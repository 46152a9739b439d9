/*
 * Builds the specs of a ranged sting, a close jab and a flight. The kind field separates them: the
 * jab and the flight set it, while the sting keeps the default of BombSpec.
 */
namespace Quorvane;

// The bee's weapons.
public static partial class Heroes
{
    public static BombSpec BeeSting() => new()
    {
        title = "Жало",
        shortTitle = "Жало",
        damage = 14,
        edgeDamage = 6,
        explosionRadius = 1.1f,
        blockDamage = 12,
        force = 3,
        bombRadius = 0.12f,
        minRange = 3,
        maxRange = 20,
        apexBase = 0.45f,
        apexPerMeter = 0.02f,
        gravity = 40,
        shape = BombShape.Sting,
        color = new(0.8f, 0.82f, 0.86f),
        shake = CameraShake.Small,
    };

    /// <summary>
    /// BeeRules.Reach adds BodyRadius to maxRange, so the jab reaches 2.4 + 0.45 = 2.85 m, just
    /// short of the sting's minRange of 3. BeeRules.Strike applies the slow only to foes on whom
    /// the blow landed.
    /// </summary>
    public static BombSpec BeeThrust() => new()
    {
        title = "Укол рапирой",
        shortTitle = "Укол",
        kind = ShotKind.Jab,
        damage = 22,
        edgeDamage = 22,
        explosionRadius = 0.5f,
        blockDamage = 20,
        force = 4,
        bombRadius = 0.1f,
        minRange = 0.6f,
        maxRange = 2.4f,
        slowFactor = 0.6f,
        slowSeconds = 1.5f,
        shape = BombShape.Rapier,
        color = new(0.85f, 0.87f, 0.9f),
        shake = CameraShake.Small,
    };

    /// <summary>
    /// All damage and force are zero. Over 5 seconds, BeeRules.Altitude would rise for the first
    /// 0.35 and sink for the last 0.45.
    /// </summary>
    public static BombSpec BeeFlight() => new()
    {
        title = "Взлёт",
        shortTitle = "Взлёт",
        isSuper = true,
        kind = ShotKind.Flight,
        damage = 0,
        edgeDamage = 0,
        explosionRadius = 0.5f,
        blockDamage = 0,
        force = 0,
        bombRadius = 0.1f,
        minRange = 0,
        maxRange = 0.5f,
        flightSeconds = 5,
        shape = BombShape.Sting,
        color = new(1, 0.8f, 0.25f),
        shake = CameraShake.Small,
    };
}
