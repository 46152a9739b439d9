/*
 * Describes the panda's bamboo, its poke and its super, the mill. Each call makes a new BombSpec,
 * whose unnamed fields keep their defaults. Panda.Poke reads the range, angle and push set here,
 * while the zone the mill guards comes from PandaRules.
 */
namespace Quorvane;

// The panda's weapons.
public static partial class Heroes
{
    public static BombSpec PandaBamboo() => new()
    {
        title = "Бамбук",
        shortTitle = "Бамбук",
        damage = 14,
        edgeDamage = 6,
        explosionRadius = 1,
        blockDamage = 25,
        force = 5,
        bombRadius = 0.16f,
        minRange = 3,
        maxRange = 10,
        apexBase = 0.55f,
        apexPerMeter = 0.03f,
        gravity = 34,
        shape = BombShape.Bamboo,
        color = new(0.45f, 0.75f, 0.3f),
        shake = CameraShake.Small,
    };

    /// <summary>
    /// The poke reaches 2.65 m, since PokeReach adds the 0.45 body radius to maxRange; a survivor
    /// is pushed by pushDistance.
    /// </summary>
    public static BombSpec PandaPoke() => new()
    {
        title = "Тычок палкой",
        shortTitle = "Тычок",
        kind = ShotKind.Poke,
        damage = 22,
        edgeDamage = 22,
        explosionRadius = 0.5f,
        blockDamage = 20,
        force = 5,
        bombRadius = 0.1f,
        minRange = 0.6f,
        maxRange = 2.2f,
        meleeAngle = 35,
        pushDistance = 2.5f,
        color = new(0.55f, 0.8f, 0.35f),
        shake = CameraShake.Small,
    };

    /// <summary>
    /// Headline picks this card by kind, so it shows the 5 seconds, not the zero damage.
    /// </summary>
    public static BombSpec PandaMill() => new()
    {
        title = "Мельница",
        shortTitle = "Мельница",
        isSuper = true,
        kind = ShotKind.Mill,
        damage = 0,
        edgeDamage = 0,
        explosionRadius = 0,
        blockDamage = 0,
        force = 0,
        minRange = 0,
        maxRange = 0,
        millSeconds = 5,
        color = new(0.6f, 0.95f, 0.45f),
        shake = CameraShake.Small,
    };
}
