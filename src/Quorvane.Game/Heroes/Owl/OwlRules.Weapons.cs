/*
 * Builds the owl's claws, volley and raid as BombSpec values, with the main figures taken from the
 * tuning constants of the same class. Each call makes a new value, and fields not named keep their
 * defaults. The kind steers behaviour too: Owl.TakeOff starts a hop only for OwlVolley, and passes
 * it flightSeconds.
 */
namespace Quorvane;

public static partial class OwlRules
{
    public static BombSpec ClawSpec() => new()
    {
        title = "Когти",
        shortTitle = "Когти",
        kind = ShotKind.Jab,
        damage = ClawDamage,
        edgeDamage = ClawDamage,
        explosionRadius = 0.5f,
        blockDamage = ClawBlockDamage,
        force = 4,
        minRange = 0,
        maxRange = ClawReach,
        meleeAngle = ClawHalfAngle,
        shape = BombShape.Talon,
        color = new(0.3f, 0.27f, 0.28f),
        shake = CameraShake.Small,
    };

    /// <summary>
    /// Damage is per feather: 4 feathers of 6 make 24 if all land, and the hero page shows 6×4.
    /// </summary>
    public static BombSpec VolleySpec() => new()
    {
        title = "Взлёт и перья",
        shortTitle = "Перья",
        kind = ShotKind.OwlVolley,
        damage = FeatherDamage,
        edgeDamage = FeatherDamage,
        explosionRadius = 0.3f,
        blockDamage = FeatherBlockDamage,
        force = 2,
        minRange = FeatherRange,
        maxRange = FeatherRange,
        tongueRadius = FeatherWidth,
        burst = Feathers,
        burstInterval = FeatherInterval,
        reload = VolleyReload,
        flightSeconds = VolleyFlight,
        color = new(0.66f, 0.45f, 0.26f),
        shake = CameraShake.Small,
    };

    /// <summary>
    /// The damage is that of the drop, and flightSeconds is the raid's 5 seconds.
    /// </summary>
    public static BombSpec RaidSpec() => new()
    {
        title = "Налёт",
        shortTitle = "Налёт",
        isSuper = true,
        kind = ShotKind.Raid,
        damage = DropDamage,
        edgeDamage = DropDamage,
        explosionRadius = 1.2f,
        blockDamage = 0,
        force = 0,
        minRange = 0,
        maxRange = 0.5f,
        flightSeconds = RaidSeconds,
        fx = FxKind.Slam,
        color = new(0.45f, 0.28f, 0.16f),
        shake = CameraShake.Normal,
    };
}
