/*
 * Builds the specs of the snake's bite, leap and haste, a new one on each call. Their numbers are
 * written here in place, so tuning one weapon touches no other.
 */
namespace Quorvane;

// The snake's weapons.
public static partial class Heroes
{
    /// <summary>
    /// Equal range limits leave a single distance, 1.2 m, and equal damages mean no loss towards
    /// the edge.
    /// </summary>
    public static BombSpec SnakeBite() => new()
    {
        title = "Укус",
        shortTitle = "Укус",
        kind = ShotKind.Bite,
        damage = 13,
        edgeDamage = 13,
        explosionRadius = 1,
        blockDamage = 15,
        force = 3,
        minRange = 1.2f,
        maxRange = 1.2f,
        fx = FxKind.Bite,
        color = new(0.55f, 0.9f, 0.3f),
        shake = CameraShake.Small,
    };

    /// <summary>
    /// The poison matches the skunk's 25 and 5 but is not linked to SkunkRules, so a change there
    /// does not carry over.
    /// </summary>
    public static BombSpec SnakeLeap() => new()
    {
        title = "Прыжок-пружина",
        shortTitle = "Прыжок",
        kind = ShotKind.Leap,
        damage = 22,
        edgeDamage = 10,
        blockDamage = 10,
        force = 6,
        minRange = 3,
        maxRange = 8,
        apexBase = 1.4f,
        apexPerMeter = 0.12f,
        poisonDamage = 25,
        poisonSeconds = 5,
        fx = FxKind.Spring,
        color = new(0.3f, 0.7f, 0.45f),
        shake = CameraShake.Small,
    };

    /// <summary>
    /// Deals nothing itself; only the haste pair, a factor of 2 for 10 seconds, has an effect to
    /// give.
    /// </summary>
    public static BombSpec SnakeHaste() => new()
    {
        title = "Ускорение",
        shortTitle = "Ускорение",
        isSuper = true,
        kind = ShotKind.Haste,
        damage = 0,
        edgeDamage = 0,
        explosionRadius = 0,
        blockDamage = 0,
        force = 0,
        minRange = 0,
        maxRange = 0,
        hasteFactor = 2,
        hasteSeconds = 10,
        color = new(0.45f, 1, 0.55f),
        shake = CameraShake.Small,
    };
}
