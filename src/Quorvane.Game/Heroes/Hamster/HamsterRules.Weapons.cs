/*
 * Builds the hamster's weapons as new specs, with many of their numbers taken from the tuning
 * constants. The seeds are a timed burst, the bite a short strike, and the wheel a roll that runs
 * on the hedgehog's code. HedgehogRoll takes the wheel from the fighter's super slot, and
 * Hedgehog.RollStrike deals its damage and pushes.
 */
namespace Quorvane;

public static partial class HamsterRules
{
    /// <summary>
    /// edgeDamage is a plain 2, so it does not follow a change of SeedDamage.
    /// </summary>
    public static BombSpec SeedsSpec() => new()
    {
        title = "Очередь семечек",
        shortTitle = "Семечки",
        icon = "HudIcons/hamster_seeds",
        damage = SeedDamage,
        edgeDamage = 2,
        explosionRadius = 0.7f,
        blockDamage = 6,
        force = 3,
        bombRadius = 0.12f,
        maxRange = SeedRange,
        apexBase = 0.7f,
        apexPerMeter = 0.04f,
        gravity = 20,
        burst = SeedCount,
        burstInterval = SeedInterval,
        shape = BombShape.Nut,
        color = new(0.32f, 0.3f, 0.27f),
        shake = CameraShake.Small,
    };

    /// <summary>
    /// BiteDamage sets both damage values, so changing it moves them together.
    /// </summary>
    public static BombSpec BiteSpec() => new()
    {
        title = "Укус",
        shortTitle = "Укус",
        icon = "HudIcons/hamster_bite",
        kind = ShotKind.Bite,
        damage = BiteDamage,
        edgeDamage = BiteDamage,
        explosionRadius = BiteRadius,
        blockDamage = 18,
        force = 4,
        minRange = 1.2f,
        maxRange = 1.2f,
        fx = FxKind.Chomp,
        color = new(0.95f, 0.75f, 0.45f),
        shake = CameraShake.Small,
    };

    /// <summary>
    /// HedgehogRoll.Spec accepts only ShotKind.Roll; with another kind the ball would strike
    /// nothing. The 12 damage is per touch, not per roll, and HedgehogRules.HitCooldown spaces
    /// repeated touches of one target.
    /// </summary>
    public static BombSpec WheelSpec() => new()
    {
        title = "Колесо",
        shortTitle = "Колесо",
        icon = "HudIcons/hamster_wheel",
        isSuper = true,
        kind = ShotKind.Roll,
        damage = WheelDamage,
        edgeDamage = WheelDamage,
        explosionRadius = 0.6f,
        blockDamage = 1000,
        force = 8,
        minRange = 4,
        maxRange = 4,
        pushDistance = WheelPush,
        rollSeconds = WheelSeconds,
        color = new(0.7f, 0.74f, 0.8f),
        shake = CameraShake.Small,
    };
}
