/*
 * Builds the squirrel's shots as BombSpec objects: a burst of light nuts, one heavier nut with a
 * longer range, and a super whose bag holds a second spec for its nuts. Each call makes a new
 * spec, so setting a field on one result leaves later ones unchanged. Fields not set here keep
 * BombSpec's defaults.
 */
namespace Quorvane;

// The squirrel's weapons.
public static partial class Heroes
{
    /// <summary>
    /// The radius of 1.2 clears the minimum of 1 in ChasmRules.BlastPushes; below that these nuts
    /// would shove nobody.
    /// </summary>
    public static BombSpec SquirrelFan() => new()
    {
        title = "Очередь орехов",
        shortTitle = "Очередь",
        damage = 3,
        edgeDamage = 1,
        explosionRadius = 1.2f,
        blockDamage = 14,
        force = 5,
        bombRadius = 0.16f,
        maxRange = 10,
        apexBase = 0.9f,
        apexPerMeter = 0.09f,
        burst = 5,
        shape = BombShape.Nut,
        color = new(0.55f, 0.33f, 0.15f),
        shake = CameraShake.Small,
    };

    /// <summary>
    /// Unlike the other specs here, this one sets its own gravity.
    /// </summary>
    public static BombSpec SquirrelLongNut() => new()
    {
        title = "Дальний орех",
        shortTitle = "Дальний",
        damage = 24,
        edgeDamage = 10,
        explosionRadius = 1.3f,
        blockDamage = 20,
        force = 6,
        bombRadius = 0.18f,
        maxRange = 15,
        apexBase = 0.8f,
        apexPerMeter = 0.06f,
        gravity = 34,
        shape = BombShape.Nut,
        color = new(0.62f, 0.4f, 0.18f),
    };

    /// <summary>
    /// The bag's damage of 10 and the nuts' 16 are tuned separately, the latter through bomblet.
    /// </summary>
    public static BombSpec SquirrelRain() => new()
    {
        title = "Ореховый дождь",
        shortTitle = "Дождь",
        isSuper = true,
        damage = 10,
        edgeDamage = 4,
        explosionRadius = 1.2f,
        blockDamage = 20,
        force = 6,
        bombRadius = 0.32f,
        apexBase = 1.5f,
        apexPerMeter = 0.15f,
        clusterCount = 7,
        clusterMinDistance = 0,
        clusterMaxDistance = 3.2f,
        rainFromSky = true,
        bomblet = SquirrelRainNut(),
        shape = BombShape.Bag,
        color = new(0.8f, 0.6f, 0.3f),
        shake = CameraShake.Normal,
    };

    /// <summary>
    /// Sets no blockDamage, so the bag's 20 is not repeated in this spec.
    /// </summary>
    private static BombSpec SquirrelRainNut() => new()
    {
        title = "Орех",
        shortTitle = "Орех",
        damage = 16,
        edgeDamage = 6,
        explosionRadius = 1.3f,
        force = 6,
        bombRadius = 0.18f,
        shape = BombShape.Nut,
        color = new(0.55f, 0.33f, 0.15f),
        shake = CameraShake.Small,
    };
}
