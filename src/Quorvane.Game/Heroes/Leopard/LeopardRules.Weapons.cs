/*
 * Turns the leopard's tuning constants into a new BombSpec on each call, which the strikes in
 * Leopard then read for range, radius and push.
 */
namespace Quorvane;

public static partial class LeopardRules
{
    /// <summary>
    /// Leopard.DashDistance takes tongueRadius and DashStop off a blocked trace: one stopped at 3 m
    /// runs 3 - 0.45 - 0.55 = 2 m, a free one the full 5 m.
    /// </summary>
    public static BombSpec DashSpec() => new()
    {
        title = "Рывок",
        shortTitle = "Рывок",
        kind = ShotKind.Pounce,
        damage = DashDamage,
        edgeDamage = DashDamage,
        explosionRadius = 0.6f,
        blockDamage = DashBlockDamage,
        force = 4,
        minRange = DashLength,
        maxRange = DashLength,
        tongueRadius = DashWidth,
        shape = BombShape.Talon,
        fx = FxKind.Claws,
        color = new(0.95f, 0.85f, 0.6f),
        shake = CameraShake.Small,
    };

    /// <summary>
    /// With hits at 3, the spin that Leopard.Tail makes at once is not the last, so it pushes
    /// nobody; pushDistance counts only on the last.
    /// </summary>
    public static BombSpec TailSpec() => new()
    {
        title = "Хвост",
        shortTitle = "Хвост",
        kind = ShotKind.LeopardTail,
        damage = TailDamage,
        edgeDamage = TailDamage,
        explosionRadius = TailRadius,
        blockDamage = TailBlockDamage,
        force = 3,
        minRange = 0,
        maxRange = TailRadius,
        hits = TailSpins,
        hitInterval = TailInterval,
        pushDistance = TailPush,
        color = Gold,
        shake = CameraShake.Small,
    };

    /// <summary>
    /// Leopard.HuntStrike finds its victim within HuntReach, 2.2 m, not within explosionRadius.
    /// </summary>
    public static BombSpec HuntSpec() => new()
    {
        title = "Прыжок охоты",
        shortTitle = "Прыжок",
        isSuper = true,
        kind = ShotKind.Hunt,
        damage = HuntDamage,
        edgeDamage = HuntDamage,
        explosionRadius = 1.2f,
        blockDamage = 0,
        force = 0,
        minRange = 0,
        maxRange = HuntRange,
        leapSeconds = HuntSeconds,
        fx = FxKind.Slam,
        color = Gold,
        shake = CameraShake.Normal,
    };
}
