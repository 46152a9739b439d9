namespace Quorvane;

/// <summary>The look of a projectile or a held prop.</summary>
public enum BombShape
{
    Ball,
    Nut,
    Log,
    Pebble,
    Snowball,
    Bag,
    Sting,
    Rapier,
    Bamboo,
    Apple,
    Beak,
    Bone,
    Venom,
    Talon,
    Banana,
    Horseshoe,
    Stink,
}
