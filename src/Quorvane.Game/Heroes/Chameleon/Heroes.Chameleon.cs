/*
 * Builds the specs of the chameleon's tail spin, tongue and cloak, a new object at each call. The
 * numbers are written here rather than taken from constants, so a change affects just the specs
 * built afterwards.
 */
namespace Quorvane;

// The chameleon's weapons.
public static partial class Heroes
{
    /// <summary>
    /// The radius and maxRange are both 2.4 and are separate literals, so a new reach has to be
    /// entered twice.
    /// </summary>
    public static BombSpec ChameleonTail() => new()
    {
        title = "Удар хвостом",
        shortTitle = "Хвост",
        kind = ShotKind.TailSpin,
        damage = 14,
        edgeDamage = 11,
        explosionRadius = 2.4f,
        blockDamage = 28,
        force = 6,
        minRange = 0,
        maxRange = 2.4f,
        color = new(0.4f, 0.8f, 0.35f),
        shake = CameraShake.Small,
    };

    /// <summary>
    /// With minRange equal to maxRange, the range is fixed at 9.
    /// </summary>
    public static BombSpec ChameleonTongue() => new()
    {
        title = "Язык",
        shortTitle = "Язык",
        kind = ShotKind.Tongue,
        damage = 22,
        edgeDamage = 22,
        explosionRadius = 0.6f,
        blockDamage = 10,
        force = 3,
        minRange = 9,
        maxRange = 9,
        tongueRadius = 0.4f,
        color = new(0.98f, 0.45f, 0.55f),
        shake = CameraShake.Small,
    };

    /// <summary>
    /// Its damage, force and ranges are zero; cloakSeconds carries the effect.
    /// </summary>
    public static BombSpec ChameleonCloak() => new()
    {
        title = "Невидимость",
        shortTitle = "Невидимка",
        isSuper = true,
        kind = ShotKind.Cloak,
        damage = 0,
        edgeDamage = 0,
        explosionRadius = 0,
        blockDamage = 0,
        force = 0,
        minRange = 0,
        maxRange = 0,
        cloakSeconds = 5,
        color = new(0.55f, 0.9f, 0.6f),
        shake = CameraShake.Small,
    };
}
