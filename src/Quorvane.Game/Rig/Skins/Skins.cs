using System.Diagnostics.CodeAnalysis;

namespace Quorvane;

/// <summary>The skin catalogue, and what the player owns and wears of it. The lists are shared: only read them.</summary>
public static partial class Skins
{
    public const string NoHat = "hat.none";

    private static readonly SkinDef[] NoLooks = [];

    public static IEnumerable<SkinDef> All =>
        WeaponsByHero.Values.Append(Capes).Append(Hats).Concat(LooksByHero.Values).SelectMany(skins => skins);

    public static SkinDef? ById(string? id) => All.FirstOrDefault(skin => skin.id == id);

    /// <summary>Never empty: an unknown hero gets the raccoon's gloves.</summary>
    public static SkinDef[] WeaponsFor(HeroDef? hero) =>
        hero is not null && WeaponsByHero.TryGetValue(hero.id, out var weapons) ? weapons : WeaponsByHero["raccoon"];

    public static SkinDef[] LooksFor(HeroDef? hero) =>
        hero is not null && LooksByHero.TryGetValue(hero.id, out var looks) ? looks : NoLooks;

    public static bool HasLooks(HeroDef? hero) => LooksFor(hero).Length > 0;

    public static SkinDef[] For(HeroDef? hero, SkinSlot slot) => slot switch
    {
        SkinSlot.Weapon => WeaponsFor(hero),
        SkinSlot.Hat => Hats,
        SkinSlot.Look => LooksFor(hero),
        _ => Capes,
    };

    public static bool IsBareHead([NotNullWhen(false)] SkinDef? hat) => hat is not { slot: SkinSlot.Hat, id: not NoHat };

    /// <summary>The free outfit, whatever the player wears.</summary>
    public static Outfit Default(HeroDef? hero) => new(WeaponsFor(hero)[0], Capes[0], LooksFor(hero).FirstOrDefault());

    /// <summary>Any outfit, owned or not, for a bot. Peers with the same seed rely on the order of the draws.</summary>
    public static Outfit Random(HeroDef? hero, Random rng) =>
        new(Pick(WeaponsFor(hero), rng), Pick(Capes, rng), HasLooks(hero) ? Pick(LooksFor(hero), rng) : null);

    public static SkinDef RandomHat(Random rng) => Pick(Hats, rng);

    private static SkinDef Pick(SkinDef[] skins, Random rng) => skins[rng.Next(skins.Length)];
}
