/*
 * Makes the three weapon specs that the scorpion's roster entry refers to. Each call builds a new
 * BombSpec, mixing numbers from ScorpionRules with literals; the rush spec supplies the stun time
 * that Scorpion.TryGrab applies.
 */
namespace Quorvane;

// The scorpion's weapons.
public static partial class Heroes
{
    /// <summary>
    /// The one spec here whose damage differs between centre and edge. Its maxRange of 10 makes
    /// HeroFacts.ClassOf call the hero ranged.
    /// </summary>
    public static BombSpec ScorpionSpit() => new()
    {
        title = "Выстрел ядом",
        shortTitle = "Яд",
        damage = ScorpionRules.SpitDamage,
        edgeDamage = 5,
        explosionRadius = 1,
        blockDamage = 12,
        force = 3,
        bombRadius = 0.15f,
        maxRange = 10,
        apexBase = 0.5f,
        apexPerMeter = 0.03f,
        gravity = 34,
        shape = BombShape.Venom,
        fx = FxKind.Venom,
        color = ScorpionRules.Venom,
        shake = CameraShake.Small,
    };

    /// <summary>
    /// Damage and edgeDamage are equal, so distance from the centre cannot weaken it; change both
    /// together.
    /// </summary>
    public static BombSpec ScorpionSting() => new()
    {
        title = "Жало",
        shortTitle = "Жало",
        kind = ShotKind.Jab,
        damage = ScorpionRules.StingDamage,
        edgeDamage = ScorpionRules.StingDamage,
        explosionRadius = 0.5f,
        blockDamage = 20,
        force = 4,
        bombRadius = 0.1f,
        minRange = 0.6f,
        maxRange = ScorpionRules.StingReach,
        meleeAngle = ScorpionRules.StingAngle,
        poisonDamage = ScorpionRules.StingPoison,
        poisonSeconds = ScorpionRules.StingPoisonSeconds,
        shape = BombShape.Sting,
        fx = FxKind.Venom,
        color = ScorpionRules.Venom,
        shake = CameraShake.Small,
    };

    /// <summary>
    /// TryGrab measures its catch by ScorpionRules.GrabReach, not by this maxRange. The stun
    /// follows only a blow that lands; a parried one ends the rush without it.
    /// </summary>
    public static BombSpec ScorpionRush() => new()
    {
        title = "Бросок клешней",
        shortTitle = "Клешни",
        isSuper = true,
        kind = ShotKind.ClawRush,
        damage = ScorpionRules.RushDamage,
        edgeDamage = ScorpionRules.RushDamage,
        explosionRadius = 1,
        blockDamage = 0,
        force = 0,
        minRange = 0,
        maxRange = 8,
        stunSeconds = ScorpionRules.HoldSeconds,
        hasteFactor = ScorpionRules.RushFactor,
        hasteSeconds = ScorpionRules.RushSeconds,
        fx = FxKind.Venom,
        color = ScorpionRules.Venom,
        shake = CameraShake.Normal,
    };
}
