/*
 * Builds a new BombSpec on each call from the monkey's tuning constants; some of the code that
 * carries out the attacks reads those constants directly, so change the constant rather than the
 * field here.
 */
namespace Quorvane;

public static partial class MonkeyRules
{
    /// <summary>
    /// Monkey.JumpReach measures free way with JumpLength itself, so both ranges must stay equal to
    /// it.
    /// </summary>
    public static BombSpec JumpSpec() => new()
    {
        title = "Прыжок",
        shortTitle = "Прыжок",
        icon = "HudIcons/monkey_jump",
        kind = ShotKind.MonkeyJump,
        damage = JumpDamage,
        edgeDamage = JumpDamage,
        explosionRadius = JumpRadius,
        blockDamage = JumpBlockDamage,
        force = 3,
        minRange = JumpLength,
        maxRange = JumpLength,
        leapSeconds = JumpSeconds,
        fx = FxKind.Spring,
        color = Fur,
        shake = CameraShake.Small,
    };

    /// <summary>
    /// The peel keeps this spec: BananaPeel reads its life from peelSeconds, falling back to
    /// PeelSeconds at zero or less, and slows its victim with the three slow values.
    /// </summary>
    public static BombSpec BananaSpec() => new()
    {
        title = "Банан",
        shortTitle = "Банан",
        icon = "HudIcons/monkey_banana",
        damage = BananaDamage,
        edgeDamage = BananaDamage,
        explosionRadius = 0.8f,
        blockDamage = 8,
        force = 2,
        bombRadius = 0.15f,
        maxRange = BananaRange,
        apexBase = 1.4f,
        apexPerMeter = 0.12f,
        slowFactor = BananaSlowFactor,
        slowSeconds = BananaSlowSeconds,
        slowKind = SlowKind.Sting,
        peelSeconds = PeelSeconds,
        reload = BananaReload,
        shape = BombShape.Banana,
        fx = FxKind.Apple,
        color = Banana,
        shake = CameraShake.Small,
    };

    /// <summary>
    /// Monkey.SkyStrike hits bodies within RingTo + BodyReach, 3.5 + 0.35 = 3.85 m, whatever
    /// explosionRadius says, and pushes survivors only while pushDistance is above zero.
    /// </summary>
    public static BombSpec SkySpec() => new()
    {
        title = "Падение с неба",
        shortTitle = "Падение",
        icon = "HudIcons/monkey_sky",
        isSuper = true,
        kind = ShotKind.Skyfall,
        damage = SkyDamage,
        edgeDamage = SkyDamage,
        explosionRadius = RingTo,
        blockDamage = SkyBlockDamage,
        force = 8,
        minRange = 0,
        maxRange = 0,
        pushDistance = SkyPush,
        skySeconds = SkySeconds,
        fx = FxKind.Slam,
        color = new(1, 0.45f, 0.15f),
        shake = CameraShake.Mega,
    };
}
