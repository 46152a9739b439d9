namespace Quorvane;

/// <summary>How a purchase ended. The values travel on the wire.</summary>
public enum ShopResult
{
    Ok,
    NotEnoughGold,
    AlreadyHave,
    FullHealth,
    FullShield,
    Dead,
    TooFar,
}
