namespace Quorvane;

// Owning, buying and wearing. Nothing is kept in memory: every question goes to the stored preferences.
public static partial class Skins
{
    /// <summary>Stars that every installation is given once.</summary>
    public const int UpdateGift = 300;

    public static bool Owns(SkinDef? skin) => skin is not null && (skin.Free || IsSet(OwnKey(skin)));

    public static bool OwnsHero(HeroDef? hero) => hero is not null && (hero.price <= 0 || IsSet(OwnKey(hero)));

    public static bool CanAfford(SkinDef? skin) => skin is not null && (skin.cups ? CupBank.Total : StarBank.Total) >= skin.price;

    public static bool CanAffordHero(HeroDef? hero) => hero is not null && CupBank.Total >= hero.price;

    public static string PriceText(SkinDef skin) => skin.cups ? $"{skin.price} {CupRules.Word(skin.price)}" : $"{skin.price} ★";

    /// <summary>True when the skin is owned afterwards. Given a hero, the skin is also worn by it, in the purchase's own save.</summary>
    public static bool Buy(SkinDef? skin, HeroDef? wearer = null)
    {
        if (skin is null) return false;
        if (Owns(skin)) return wearer is null || Equip(wearer, skin);
        void Wear()
        {
            if (wearer is not null) Equip(wearer, skin);
        }

        return skin.cups
            ? SpendAndOwn(skin.price, OwnKey(skin), CupBank.Total, CupBank.Spend, Wear)
            : SpendAndOwn(skin.price, OwnKey(skin), StarBank.Total, StarBank.Spend, Wear);
    }

    /// <summary>True when the hero is owned afterwards. The choice of it, when made, is stored by the purchase's own save.</summary>
    public static bool BuyHero(HeroDef? hero, bool choose = false)
    {
        if (hero is null) return false;
        void Choose()
        {
            if (choose) GameSettings.Hero = hero;
        }

        if (OwnsHero(hero))
        {
            Choose();
            return true;
        }

        return SpendAndOwn(hero.price, OwnKey(hero), CupBank.Total, CupBank.Spend, Choose);
    }

    /// <summary>The stored choice while it is valid and owned, else the slot's free skin; null for a slot that the hero lacks.</summary>
    public static SkinDef? Equipped(HeroDef? hero, SkinSlot slot)
    {
        var skins = For(hero, slot);
        var worn = Preferences.GetString(WearKey(hero, slot));
        return Array.Find(skins, skin => skin.id == worn && Owns(skin)) ?? skins.FirstOrDefault();
    }

    /// <summary>False for a skin that is not owned or does not fit the hero.</summary>
    public static bool Equip(HeroDef? hero, SkinDef? skin)
    {
        if (hero is null || skin is null || !Owns(skin) || !For(hero, skin.slot).Contains(skin)) return false;
        Preferences.SetString(WearKey(hero, skin.slot), skin.id);
        Preferences.Save();
        return true;
    }

    public static Outfit OutfitOf(HeroDef? hero) =>
        new(Equipped(hero, SkinSlot.Weapon), Equipped(hero, SkinSlot.Cape), Equipped(hero, SkinSlot.Look));

    /// <summary>True on the one call that gives the stars. The mark and the stars are stored by one save.</summary>
    public static bool GrantUpdateGift()
    {
        using var together = Preferences.Together();
        if (!Preferences.Claim(Key("gift040"))) return false;
        StarBank.Add(UpdateGift);
        return true;
    }

    /// <summary>
    /// The mark, what goes with the purchase and the payment are stored by one save, or none of them: the payment is decided by the
    /// stored total, and a copy of the game that bought the same thing first makes this one pay nothing.
    /// </summary>
    private static bool SpendAndOwn(int price, string ownKey, int total, Func<int, bool> spend, Action alongside)
    {
        if (total < price) return false;
        using (Preferences.Together())
        {
            if (Preferences.Claim(ownKey))
            {
                alongside();
                if (spend(price)) return true;
            }
        }

        if (!IsSet(ownKey)) return false;

        // Another copy bought it first, and the dropped purchase took with it what the player asked for beside it.
        using (Preferences.Together()) alongside();
        return true;
    }

    private static bool IsSet(string key) => Preferences.GetInt(key) == 1;

    private static string OwnKey(SkinDef skin) => Key("own." + skin.id);

    private static string OwnKey(HeroDef hero) => Key("own.hero." + hero.id);

    private static string WearKey(HeroDef? hero, SkinSlot slot) => Key($"wear.{hero?.id}.{slot}");

    private static string Key(string tail) => GameSettings.Prefix + tail;
}
