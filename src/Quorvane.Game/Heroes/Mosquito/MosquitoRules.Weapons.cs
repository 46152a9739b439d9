/*
 * Builds the mosquito's three weapon descriptions from the tuning constants of the same class.
 * Every call makes a new BombSpec, and a field left out keeps that type's default. Damage and
 * edgeDamage take the same constant in each weapon, so tuning it changes both.
 */
namespace Quorvane;

public static partial class MosquitoRules
{
    public static BombSpec BiteSpec() => new()
    {
        title = "Укус хоботком",
        shortTitle = "Укус",
        icon = "HudIcons/mosquito_bite",
        kind = ShotKind.Jab,
        damage = BiteDamage,
        edgeDamage = BiteDamage,
        explosionRadius = 0.5f,
        blockDamage = BiteBlockDamage,
        force = 3,
        bombRadius = 0.1f,
        minRange = 0.6f,
        maxRange = BiteReach,
        meleeAngle = BiteAngle,
        reload = BiteReload,
        healOnHit = BiteHeal,
        shape = BombShape.Sting,
        fx = FxKind.Blood,
        color = Red,
        shake = CameraShake.Small,
    };

    /// <summary>
    /// Both range limits are JumpDistance, so the range allows a single length, 4 m.
    /// </summary>
    public static BombSpec JumpSpec() => new()
    {
        title = "Прыжок",
        shortTitle = "Прыжок",
        icon = "HudIcons/mosquito_jump",
        kind = ShotKind.MosquitoJump,
        damage = JumpDamage,
        edgeDamage = JumpDamage,
        explosionRadius = JumpReach,
        blockDamage = 0,
        force = 0,
        minRange = JumpDistance,
        maxRange = JumpDistance,
        leapSeconds = JumpSeconds,
        reload = JumpReload,
        fx = FxKind.Blood,
        color = Red,
        shake = CameraShake.Small,
    };

    /// <summary>
    /// flightSeconds holds the 6-second hunt, yet the hero page shows damage: at 25 damage,
    /// Headline passes over its flight cases.
    /// </summary>
    public static BombSpec HuntSpec() => new()
    {
        title = "Охота",
        shortTitle = "Охота",
        icon = "HudIcons/mosquito_hunt",
        isSuper = true,
        kind = ShotKind.MosquitoHunt,
        damage = HuntDamage,
        edgeDamage = HuntDamage,
        explosionRadius = 0.9f,
        blockDamage = 0,
        force = 0,
        minRange = 0,
        maxRange = 0.5f,
        flightSeconds = HuntSeconds,
        healOnHit = HuntHeal,
        fx = FxKind.Blood,
        color = Red,
        shake = CameraShake.Normal,
    };
}
