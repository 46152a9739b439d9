/*
 * Builds a new spec on each call for the giraffe's two strikes and its periscope; Giraffe and
 * GiraffeRules turn the strikes' numbers into reach, width and push.
 */
namespace Quorvane;

// The giraffe's weapons.
public static partial class Heroes
{
    /// <summary>
    /// SwingReach adds the body radius to maxRange, so the cone reaches 2.2 + 0.45 = 2.65 m.
    /// </summary>
    public static BombSpec GiraffeSwing() => new()
    {
        title = "Взмах головой",
        shortTitle = "Взмах",
        kind = ShotKind.HeadSwing,
        damage = 14,
        edgeDamage = 14,
        explosionRadius = 0.5f,
        blockDamage = 20,
        force = 4,
        bombRadius = 0.1f,
        minRange = 0.5f,
        maxRange = 2.2f,
        meleeAngle = 60,
        color = new(0.98f, 0.85f, 0.45f),
        shake = CameraShake.Small,
    };

    /// <summary>
    /// The lane covers 1.2 / 2 + 0.45 = 1.05 m to either side of the neck, and the circle round the
    /// head 1.8 + 0.45 = 2.25 m. If stone stops the head within 1 m, only the lane counts.
    /// </summary>
    public static BombSpec GiraffeButt() => new()
    {
        title = "Выстрел головой",
        shortTitle = "Голова",
        kind = ShotKind.HeadButt,
        damage = 12,
        edgeDamage = 12,
        explosionRadius = 1.8f,
        blockDamage = 200,
        force = 10,
        minRange = 6,
        maxRange = 6,
        buttWidth = 1.2f,
        pushDistance = 3,
        color = new(0.95f, 0.6f, 0.2f),
        shake = CameraShake.Normal,
    };

    public static BombSpec GiraffePeriscope() => new()
    {
        title = "Перископ",
        shortTitle = "Перископ",
        isSuper = true,
        kind = ShotKind.Periscope,
        damage = 0,
        edgeDamage = 0,
        explosionRadius = 0,
        blockDamage = 0,
        force = 0,
        minRange = 0,
        maxRange = 0,
        periscopeSeconds = 6,
        color = new(0.55f, 0.85f, 1),
        shake = CameraShake.Small,
    };
}
