namespace Quorvane;

/// <summary>What a hero holds, and so how it is animated.</summary>
public enum GearStyle
{
    Mittens,
    Gloves,
    Bow,
    Slingshot,
    Rapier,
    Fangs,
    Claws,
    Goggles,
    Staff,
    Quills,
    Plumage,
    Fists,
    Bone,
    Pincers,
    Pounce,
}
