namespace Quorvane;

/// <summary>Where a skin is worn. The names appear in stored keys.</summary>
public enum SkinSlot
{
    Weapon,
    Cape,
    Hat,
    Look,
}
