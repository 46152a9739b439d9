/*
 * Builds the default weapons of BombLoadout, fresh on each call because its constructor writes
 * reloads into the first two; fields not set here keep the BombSpec defaults.
 */
namespace Quorvane;

// The raccoon's weapons, which are also everybody's fallback.
public sealed partial class BombSpec
{
    /// <summary>
    /// Names no reload, so as a first weapon it gets 1.1 s from BombLoadout.
    /// </summary>
    public static BombSpec RaccoonNormal() => new()
    {
        title = "Бомба",
        shortTitle = "Бомба",
        damage = 15,
        edgeDamage = 6,
    };

    /// <summary>
    /// ClusterReach comes to 2.8 + 1.4 = 4.2 m, the default scatter distance plus the bomblet's
    /// radius.
    /// </summary>
    public static BombSpec RaccoonCluster() => new()
    {
        title = "Кластерная",
        shortTitle = "Кластер",
        damage = 22,
        edgeDamage = 8,
        explosionRadius = 1.7f,
        blockDamage = 20,
        force = 7,
        bombRadius = 0.26f,
        maxRange = 11,
        clusterCount = 3,
        bomblet = Bomblet(),
        color = new(0.45f, 0.22f, 0.7f),
    };

    /// <summary>
    /// Its clusterCount stays 0, so IsCluster is false for a bomblet.
    /// </summary>
    public static BombSpec Bomblet() => new()
    {
        title = "Бомбочка",
        shortTitle = "Бомбочка",
        damage = 8,
        edgeDamage = 3,
        explosionRadius = 1.4f,
        blockDamage = 15,
        force = 5,
        bombRadius = 0.14f,
        minRange = 0.5f,
        maxRange = 4,
        apexBase = 1.1f,
        apexPerMeter = 0.15f,
        color = new(0.8f, 0.45f, 1),
    };

    /// <summary>
    /// The reload stays 0, since Pay returns for a super before reading it. At 11 m the arc rises
    /// 1.6 + 0.15 * 11 = 3.25 m.
    /// </summary>
    public static BombSpec RaccoonSuper() => new()
    {
        title = "Мегабомба",
        shortTitle = "Мегабомба",
        isSuper = true,
        damage = 55,
        edgeDamage = 25,
        explosionRadius = 3.6f,
        blockDamage = 200,
        force = 20,
        bombRadius = 0.42f,
        maxRange = 11,
        apexBase = 1.6f,
        apexPerMeter = 0.15f,
        color = new(1, 0.55f, 0.1f),
        shake = CameraShake.Mega,
    };
}
