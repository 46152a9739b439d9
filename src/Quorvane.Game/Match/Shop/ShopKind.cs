namespace Quorvane;

/// <summary>The rows of the shop.</summary>
public enum ShopKind
{
    Damage,
    Shield,
    Heal,
}
