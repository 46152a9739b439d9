namespace Quorvane;

// How a bot shops: first its health, then damage, then a shield.
public static partial class ShopCatalog
{
    // At a stall a bot tops up below these; it makes the walk only below the second pair.
    private const float BuyPotionBelowShare = 0.6f;
    private const float BuyShieldBelow = 50;
    private const float WalkForPotionBelowShare = 0.5f;
    private const float WalkForShieldBelow = 25;

    /// <summary>A share that counts as the whole, allowing for rounding.</summary>
    private const float FullShare = 0.999f;

    /// <summary>What a bot at a stall buys next.</summary>
    public static ShopItem? BotChoice(Fighter fighter)
    {
        var healthShare = fighter.Health / fighter.maxHealth;
        if (healthShare < BuyPotionBelowShare && PotionFor(healthShare, fighter.Gold) is { } potion) return potion;
        for (var i = Damage.Length - 1; i >= 0; i--)
            if (Check(fighter, Damage[i]) == ShopResult.Ok) return Damage[i];
        return fighter.Shield < BuyShieldBelow ? FillFor(Shields, fighter.Shield / MaxShield, fighter.Gold) : null;
    }

    /// <summary>Whether a bot has the need and the gold to walk to a stall.</summary>
    public static bool WorthVisit(Fighter fighter)
    {
        var (gold, tier) = (fighter.Gold, fighter.DamageTier);
        return (fighter.Health < WalkForPotionBelowShare * fighter.maxHealth && gold >= Potions[0].price)
            || (tier < Damage.Length && gold >= Price(Damage[tier], tier))
            || (fighter.Shield < WalkForShieldBelow && gold >= Shields[1].price);
    }

    public static ShopItem? PotionFor(float healthShare, int gold) => FillFor(Potions, healthShare, gold);

    /// <summary>The smallest offer of the row that fills up the share the buyer has, or else the largest that the gold covers.</summary>
    public static ShopItem? FillFor(ShopItem[] row, float have, int gold)
    {
        ShopItem? choice = null;
        foreach (var item in row)
        {
            if (item.price > gold) break;
            choice = item;
            if (have + item.share >= FullShare) break;
        }

        return choice;
    }
}
