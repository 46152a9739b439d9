namespace Quorvane;

/// <summary>A client's own check of a purchase, so that a hopeless one is refused without a round trip.</summary>
public static class NetShopClient
{
    /// <summary>Less than the server's, so that what passes here is not too far there.</summary>
    private const float Slack = 0.3f;

    public static ShopResult Precheck(Fighter? fighter, ShopItem item) =>
        ShopCatalog.Judge(fighter, item, fighter.Exists() && NetShop.NearShop(fighter.Node.Position, Slack));
}
