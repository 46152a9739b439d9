/*
 * Builds the bulldog's thrown bone, its mine and its bark, a new spec at each call.
 */
namespace Quorvane;

// The bulldog's weapons.
public static partial class Heroes
{
    public static BombSpec BulldogBone() => new()
    {
        title = "Косточка",
        shortTitle = "Косточка",
        damage = 14,
        edgeDamage = 6,
        explosionRadius = 1.2f,
        blockDamage = 22,
        force = 5,
        bombRadius = 0.2f,
        maxRange = 11,
        apexPerMeter = 0.09f,
        shape = BombShape.Bone,
        color = new(0.97f, 0.95f, 0.9f),
        shake = CameraShake.Small,
    };

    /// <summary>
    /// Changing maxRange does not move the mine: BoneMine.Place uses the target only for direction,
    /// and MineSpot takes the distance from BulldogRules.MineAhead.
    /// </summary>
    public static BombSpec BulldogMine() => new()
    {
        title = "Мина",
        shortTitle = "Мина",
        kind = ShotKind.Mine,
        damage = 10,
        edgeDamage = 10,
        explosionRadius = 1.5f,
        blockDamage = 20,
        force = 6,
        minRange = 0,
        maxRange = 0.9f,
        color = new(0.55f, 0.38f, 0.22f),
        shake = CameraShake.Small,
    };

    /// <summary>
    /// Bulldog.Bark prefers a positive radius and stun time from the spec, so these values win over
    /// WaveRadius and StunSeconds in BulldogRules. Monsters are reached 0.5 m farther, at up to 6
    /// m.
    /// </summary>
    public static BombSpec BulldogBark() => new()
    {
        title = "Гав!",
        shortTitle = "Гав!",
        isSuper = true,
        kind = ShotKind.Bark,
        damage = 0,
        edgeDamage = 0,
        explosionRadius = 5.5f,
        blockDamage = 0,
        force = 0,
        minRange = 0,
        maxRange = 0,
        stunSeconds = 1.5f,
        color = new(0.8f, 0.92f, 1),
        shake = CameraShake.Small,
    };
}
