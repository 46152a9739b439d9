namespace Quorvane;

/// <summary>What the hamster sells for a match's gold, and the rules of buying it.</summary>
public static partial class ShopCatalog
{
    public const float MaxShield = 100;

    /// <summary>Health or a shield that lacks no more than this counts as full.</summary>
    private const float FullTolerance = 0.5f;

    public static readonly Color DamageColor = new(1, 0.55f, 0.15f);
    public static readonly Color ShieldColor = new(0.35f, 0.65f, 1);
    public static readonly Color PotionColor = new(0.92f, 0.22f, 0.32f);

    public static readonly float[] DamageShares = [0.05f, 0.15f, 0.3f, 0.5f];
    private static readonly float[] Quarters = [0.25f, 0.5f, 0.75f, 1];

    public static readonly ShopItem[] Damage = Row("damage", ShopKind.Damage, pricePerTier: 5, DamageShares, DamageColor);
    public static readonly ShopItem[] Shields = Row("shield", ShopKind.Shield, pricePerTier: 2, Quarters, ShieldColor);
    public static readonly ShopItem[] Potions = Row("potion", ShopKind.Heal, pricePerTier: 1, Quarters, PotionColor);
    public static readonly ShopItem[][] Rows = [Damage, Shields, Potions];

    /// <summary>Every offer; its index here names it on the wire.</summary>
    public static readonly ShopItem[] All = [.. Damage, .. Shields, .. Potions];

    /// <summary>Raised for every attempt to buy, refused ones included.</summary>
    public static event Action<Fighter, ShopItem, ShopResult>? Bought;

    /// <summary>On a client: takes the player's purchase to the server and gives the answer for now; null for anybody else's.</summary>
    public static Func<Fighter, ShopItem, ShopResult?>? NetIntercept { get; set; }

    /// <summary>A higher damage tier costs only the difference; -1 when the buyer has it already.</summary>
    public static int Price(ShopItem item, int damageTier)
    {
        if (item.kind != ShopKind.Damage) return item.price;
        return damageTier >= item.tier ? -1 : item.price - (OwnedDamage(damageTier)?.price ?? 0);
    }

    public static float DamageMultiplier(int tier) => 1 + (OwnedDamage(tier)?.share ?? 0);

    public static ShopResult Check(Fighter fighter, ShopItem item) =>
        Check(item, fighter.IsAlive, fighter.Gold, fighter.DamageTier, fighter.Health, fighter.maxHealth, fighter.Shield);

    public static ShopResult Check(ShopItem item, bool alive, int gold, int damageTier, float health, float maxHealth, float shield)
    {
        if (!alive) return ShopResult.Dead;
        var price = Price(item, damageTier);
        if (price < 0) return ShopResult.AlreadyHave;
        if (item.kind == ShopKind.Shield && shield >= MaxShield - FullTolerance) return ShopResult.FullShield;
        if (item.kind == ShopKind.Heal && health >= maxHealth - FullTolerance) return ShopResult.FullHealth;
        return gold < price ? ShopResult.NotEnoughGold : ShopResult.Ok;
    }

    /// <summary>The verdict on an online purchase, for which the buyer must also stand at a stall.</summary>
    public static ShopResult Judge(Fighter? fighter, ShopItem item, bool nearShop)
    {
        if (!fighter.Exists() || !fighter.IsAlive) return ShopResult.Dead;
        return nearShop ? Check(fighter, item) : ShopResult.TooFar;
    }

    /// <summary>Buys now. The distance to a stall is the caller's to test.</summary>
    public static ShopResult TryBuy(Fighter fighter, ShopItem item)
    {
        if (NetIntercept?.Invoke(fighter, item) is { } answer) return answer;

        var result = Check(fighter, item);
        if (result == ShopResult.Ok) Sell(fighter, item);
        Announce(fighter, item, result);
        return result;
    }

    /// <summary>Tells the listeners of a purchase without making it.</summary>
    public static void Announce(Fighter fighter, ShopItem item, ShopResult result) => Bought?.Invoke(fighter, item, result);

    /// <summary>The coins that a knocked-out fighter scatters: half its gold, rounded up.</summary>
    public static int DeathDrop(int gold) => gold <= 0 ? 0 : (gold + 1) / 2;

    private static ShopItem[] Row(string name, ShopKind kind, int pricePerTier, float[] shares, Color color) =>
    [
        .. Enumerable.Range(1, shares.Length)
            .Select(tier => new ShopItem($"{name}.{tier * 25}", kind, tier, tier * pricePerTier, shares[tier - 1], color)),
    ];

    private static ShopItem? OwnedDamage(int tier) => tier < 1 ? null : Damage[Math.Min(tier, Damage.Length) - 1];

    private static void Sell(Fighter fighter, ShopItem item)
    {
        fighter.SpendGold(Price(item, fighter.DamageTier));
        switch (item.kind)
        {
            case ShopKind.Damage: fighter.SetDamageTier(item.tier); break;
            case ShopKind.Shield: fighter.AddShield(item.ShieldAmount); break;
            case ShopKind.Heal: fighter.Heal(item.share * fighter.maxHealth); break;
        }
    }
}
