/*
 * Describes the penguin's snowball, its hail and its super, the storm, as a new BombSpec on each
 * call. The hail carries a second description, the shard, in its bomblet field. Fields left out
 * keep the type's defaults, so the snowball's range and arc are not decided here.
 */
namespace Quorvane;

// The penguin's weapons.
public static partial class Heroes
{
    public static BombSpec PenguinSnowball() => new()
    {
        title = "Снежок",
        shortTitle = "Снежок",
        damage = 14,
        edgeDamage = 6,
        explosionRadius = 1.8f,
        blockDamage = 22,
        force = 6,
        bombRadius = 0.24f,
        shape = BombShape.Snowball,
        fx = FxKind.Ice,
        color = new(0.95f, 0.97f, 1),
    };

    /// <summary>
    /// The shard is built anew with each hail, so two hail specs never share one. Its damage of 8
    /// is separate from the 22 here, and tuning one leaves the other as it was.
    /// </summary>
    public static BombSpec PenguinHail() => new()
    {
        title = "Ледяной град",
        shortTitle = "Град",
        damage = 22,
        edgeDamage = 8,
        explosionRadius = 1.5f,
        blockDamage = 16,
        force = 5,
        bombRadius = 0.26f,
        maxRange = 11,
        clusterCount = 3,
        slowFactor = 0.5f,
        slowSeconds = 1.6f,
        bomblet = PenguinHailShard(),
        shape = BombShape.Snowball,
        fx = FxKind.Ice,
        color = new(0.55f, 0.8f, 0.98f),
    };

    /// <summary>
    /// Private because it is only a part of the hail. It names no bomblet of its own, so the
    /// nesting ends with it.
    /// </summary>
    private static BombSpec PenguinHailShard() => new()
    {
        title = "Льдинка",
        shortTitle = "Льдинка",
        damage = 8,
        edgeDamage = 3,
        explosionRadius = 1.3f,
        blockDamage = 12,
        force = 4,
        bombRadius = 0.13f,
        minRange = 0.5f,
        maxRange = 4,
        apexBase = 1.1f,
        apexPerMeter = 0.15f,
        slowFactor = 0.6f,
        slowSeconds = 1.2f,
        shape = BombShape.Snowball,
        fx = FxKind.Ice,
        color = new(0.7f, 0.9f, 1),
        shake = CameraShake.Small,
    };

    /// <summary>
    /// Has the lowest slowFactor and the longest slowSeconds of the penguin's weapons.
    /// </summary>
    public static BombSpec PenguinStorm() => new()
    {
        title = "Ледяная буря",
        shortTitle = "Буря",
        isSuper = true,
        damage = 30,
        edgeDamage = 14,
        explosionRadius = 4.2f,
        blockDamage = 60,
        force = 14,
        bombRadius = 0.5f,
        maxRange = 10,
        apexBase = 1.6f,
        apexPerMeter = 0.15f,
        slowFactor = 0.15f,
        slowSeconds = 2.2f,
        shape = BombShape.Snowball,
        fx = FxKind.Ice,
        color = new(0.75f, 0.92f, 1),
        shake = CameraShake.Mega,
    };
}
