/*
 * Makes the specs of the two hooks and the slam, a new object per call. Gorilla.Punch traces a
 * hook with its spec, and GorillaStats.CountPunch tells the hooks apart by kind. Gorilla.Slam
 * passes its spec to the explosion, then stuns from the list of those it reached.
 */
namespace Quorvane;

// The gorilla's weapons.
public static partial class Heroes
{
    /// <summary>
    /// Three hits of 5 make 15 damage if all land. Gorilla.Combo throws the first at once and
    /// leaves the others to the fighter.
    /// </summary>
    public static BombSpec GorillaLeft() => new()
    {
        title = "Хук левой",
        shortTitle = "Левой",
        kind = ShotKind.HookLeft,
        damage = GorillaRules.LeftDamage,
        edgeDamage = GorillaRules.LeftDamage,
        explosionRadius = 0.5f,
        blockDamage = 16,
        force = 3,
        maxRange = 2,
        tongueRadius = 0.25f,
        hits = GorillaRules.LeftHits,
        hitInterval = GorillaRules.LeftInterval,
        color = new(0.55f, 0.55f, 0.6f),
        shake = CameraShake.Small,
    };

    /// <summary>
    /// The kind must stay HookRight for the statistics, which count any other punch as a left hook.
    /// </summary>
    public static BombSpec GorillaRight() => new()
    {
        title = "Хук правой",
        shortTitle = "Правой",
        kind = ShotKind.HookRight,
        damage = 25,
        edgeDamage = 25,
        explosionRadius = 0.6f,
        blockDamage = 35,
        force = 8,
        minRange = 2.4f,
        maxRange = 2.4f,
        tongueRadius = 0.25f,
        color = new(1, 0.62f, 0.18f),
        shake = CameraShake.Normal,
    };

    /// <summary>
    /// stunSeconds applies to living monsters and to living fighters on the ground; airborne
    /// fighters are not stunned.
    /// </summary>
    public static BombSpec GorillaSlam() => new()
    {
        title = "Удар оземь",
        shortTitle = "Оземь",
        isSuper = true,
        kind = ShotKind.GroundSlam,
        damage = 35,
        edgeDamage = 15,
        explosionRadius = 3,
        blockDamage = 70,
        force = 14,
        minRange = 3,
        maxRange = 9,
        apexBase = 1.6f,
        apexPerMeter = 0.12f,
        leapSeconds = 0.8f,
        stunSeconds = 1,
        fx = FxKind.Slam,
        color = new(0.75f, 0.6f, 0.45f),
        shake = CameraShake.Mega,
    };
}
