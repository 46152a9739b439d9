/*
 * Builds the specs of three thrown weapons, from light to heavy. Every call returns a new
 * BombSpec, so a caller's change does not reach the next one. Fields left out keep the defaults of
 * BombSpec.
 */
namespace Quorvane;

// The beaver's weapons.
public static partial class Heroes
{
    public static BombSpec BeaverPebble() => new()
    {
        title = "Камешек",
        shortTitle = "Камешек",
        damage = 14,
        edgeDamage = 6,
        explosionRadius = 1.4f,
        blockDamage = 18,
        force = 5,
        bombRadius = 0.18f,
        maxRange = 13,
        apexBase = 0.7f,
        apexPerMeter = 0.07f,
        gravity = 34,
        shape = BombShape.Pebble,
        color = new(0.5f, 0.5f, 0.52f),
        shake = CameraShake.Small,
    };

    /// <summary>
    /// Meant for blocks more than for fighters: 70 against 25, where the pebble has 18 against 14.
    /// No shake is set, so the default of BombSpec applies.
    /// </summary>
    public static BombSpec BeaverLog() => new()
    {
        title = "Полено",
        shortTitle = "Полено",
        damage = 25,
        edgeDamage = 10,
        explosionRadius = 2.3f,
        blockDamage = 70,
        force = 12,
        bombRadius = 0.32f,
        maxRange = 9,
        apexBase = 1.3f,
        apexPerMeter = 0.14f,
        gravity = 24,
        shape = BombShape.Log,
        color = new(0.5f, 0.32f, 0.16f),
    };

    /// <summary>
    /// The only one of the three that sets isSuper and buildsWall. It shares the log's shape, so
    /// colour and radius tell them apart.
    /// </summary>
    public static BombSpec BeaverDam() => new()
    {
        title = "Плотина",
        shortTitle = "Плотина",
        isSuper = true,
        buildsWall = true,
        damage = 45,
        edgeDamage = 18,
        explosionRadius = 3,
        blockDamage = 150,
        force = 16,
        bombRadius = 0.45f,
        maxRange = 10,
        apexBase = 1.6f,
        apexPerMeter = 0.15f,
        gravity = 26,
        shape = BombShape.Log,
        color = new(0.42f, 0.26f, 0.12f),
        shake = CameraShake.Mega,
    };
}
