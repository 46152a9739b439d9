namespace Quorvane;

[Unbuilt]
public static partial class Skins
{
    public static bool OwnsHero(HeroDef? hero) => hero is not null && (hero.price <= 0 || GameSettings.Load($"own.hero.{hero.id}") == 1);

    public static bool CanAffordHero(HeroDef? hero) => hero is not null && CupBank.Total >= hero.price;

    public static bool HasLooks(HeroDef? hero) => false;

    public static SkinDef[] For(HeroDef? hero, SkinSlot slot) => [];

    public static SkinDef? Equipped(HeroDef? hero, SkinSlot slot) => null;
}
