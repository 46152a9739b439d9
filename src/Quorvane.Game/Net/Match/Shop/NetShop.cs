namespace Quorvane;

/// <summary>The shop as the server runs it. An offer travels as its index in the catalogue.</summary>
public static class NetShop
{
    /// <summary>Extra metres of reach around a stall, as the server's copy of a fighter lags behind.</summary>
    public const float Slack = 1.2f;

    public static ShopItem? Item(int index) => ShopCatalog.All.ElementAtOrDefault(index);

    public static int IndexOf(ShopItem? item) => Array.IndexOf(ShopCatalog.All, item);

    public static bool NearShop(Vector3 position, float slack) => ShopStall.Nearest(position)?.InReach(position, slack) ?? false;

    public static ShopResult Serve(Fighter fighter, int itemIndex, bool near)
    {
        var item = ShopCatalog.All[itemIndex];
        var verdict = ShopCatalog.Judge(fighter, item, near);
        return verdict == ShopResult.Ok ? ShopCatalog.TryBuy(fighter, item) : verdict;
    }
}
