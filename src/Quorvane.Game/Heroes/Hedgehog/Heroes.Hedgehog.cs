/*
 * Each call builds a new BombSpec, so changing one result does not touch the next. The numbers are
 * literals here, apart from those in HedgehogRules, so a change to one may need its partner
 * changed too.
 */
namespace Quorvane;

// The hedgehog's weapons.
public static partial class Heroes
{
    /// <summary>
    /// Sets no kind and so keeps BombSpec's default, unlike the other two.
    /// </summary>
    public static BombSpec HedgehogApple() => new()
    {
        title = "Яблоко",
        shortTitle = "Яблоко",
        damage = 14,
        edgeDamage = 6,
        explosionRadius = 1.2f,
        blockDamage = 18,
        force = 5,
        bombRadius = 0.2f,
        maxRange = 9,
        shape = BombShape.Apple,
        fx = FxKind.Apple,
        color = new(0.88f, 0.16f, 0.14f),
        shake = CameraShake.Small,
    };

    /// <summary>
    /// Equal minRange and maxRange leave one possible range, 4.5 m.
    /// </summary>
    public static BombSpec HedgehogQuills() => new()
    {
        title = "Буря иголок",
        shortTitle = "Иголки",
        kind = ShotKind.QuillStorm,
        damage = 4,
        edgeDamage = 4,
        explosionRadius = 0.3f,
        blockDamage = 4,
        force = 2,
        minRange = 4.5f,
        maxRange = 4.5f,
        tongueRadius = 0.15f,
        burst = 6,
        color = new(0.55f, 0.42f, 0.32f),
        shake = CameraShake.Small,
    };

    /// <summary>
    /// The roll is bounded by rollSeconds: 5 s at RollSpeed 7.5 is at most 37.5 m, not the 4 m
    /// range.
    /// </summary>
    public static BombSpec HedgehogBall() => new()
    {
        title = "Колючий шар",
        shortTitle = "Шар",
        isSuper = true,
        kind = ShotKind.Roll,
        damage = 18,
        edgeDamage = 18,
        explosionRadius = 0.6f,
        blockDamage = 1000,
        force = 8,
        minRange = 4,
        maxRange = 4,
        rollSeconds = 5,
        pushDistance = 2.5f,
        color = new(0.62f, 0.5f, 0.38f),
        shake = CameraShake.Small,
    };
}
