namespace Quorvane;

/// <summary>One offer of the shop.</summary>
/// <param name="tier">The place in its row, 1 to 4.</param>
/// <param name="share">The damage bonus, or the part of a full shield or of full health that it gives.</param>
public sealed record ShopItem(string id, ShopKind kind, int tier, int price, float share, Color color)
{
    public float ShieldAmount => share * ShopCatalog.MaxShield;

    public string Label => $"+{Scalar.RoundToInt(share * 100)}{(kind == ShopKind.Shield ? "" : "%")}";

    public override string ToString() => id;
}
