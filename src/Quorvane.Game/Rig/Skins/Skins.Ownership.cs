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

    /// <summary>True when the skin is owned afterwards.</summary>
    public static bool Buy(SkinDef? skin)
    {
        if (skin is null) return false;
        if (Owns(skin)) return true;
        return skin.cups
            ? SpendAndOwn(skin.price, OwnKey(skin), CupBank.Total, CupBank.Spend)
            : SpendAndOwn(skin.price, OwnKey(skin), StarBank.Total, StarBank.Spend);
    }

    /// <summary>True when the hero is owned afterwards.</summary>
    public static bool BuyHero(HeroDef? hero) =>
        hero is not null && (OwnsHero(hero) || SpendAndOwn(hero.price, OwnKey(hero), CupBank.Total, CupBank.Spend));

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

    /// <summary>True on the one call that gives the stars.</summary>
    public static bool GrantUpdateGift()
    {
        var key = Key("gift040");
        if (IsSet(key)) return false;

        // The bank's save stores the mark together with the stars.
        Preferences.SetInt(key, 1);
        StarBank.Add(UpdateGift);
        return true;
    }

    private static bool SpendAndOwn(int price, string ownKey, int total, Func<int, bool> spend)
    {
        if (total < price) return false;

        // Marked first, so that the bank's save stores the purchase and the new total together or neither.
        Preferences.SetInt(ownKey, 1);
        if (spend(price)) return true;
        Preferences.Delete(ownKey);
        return false;
    }

    private static bool IsSet(string key) => Preferences.GetInt(key) == 1;

    private static string OwnKey(SkinDef skin) => Key("own." + skin.id);

    private static string OwnKey(HeroDef hero) => Key("own.hero." + hero.id);

    private static string WearKey(HeroDef? hero, SkinSlot slot) => Key($"wear.{hero?.id}.{slot}");

    private static string Key(string tail) => GameSettings.Prefix + tail;
}
