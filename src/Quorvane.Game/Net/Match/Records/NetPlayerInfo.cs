/*
 * Describes a player by ids alone and turns them back into game objects on demand. Local and Bot
 * choose the hero and skins, and both go through Of, which keeps only the ids. On the other end
 * Hero, Outfit and Hat look the ids up again and check each skin against its slot, so a received
 * id has no effect unless it fits.
 */
using Quorvane.Engine.Net;

namespace Quorvane;

/// <summary>Who a player is: a name, a hero and what it wears. Unknown ids read back as the defaults.</summary>
public record struct NetPlayerInfo : IWireRecord
{
    public const string BotName = "Бот";

    public FixedText32 name;
    public FixedText32 heroId;
    public FixedText64 weaponId;
    public FixedText64 capeId;

    /// <summary>The hat's skin id.</summary>
    public FixedText32 glowId;

    /// <summary>Empty when the hero wears no look.</summary>
    public FixedText64 lookId;

    public readonly HeroDef Hero => Heroes.ById(heroId.ToString());

    /// <summary>
    /// Each piece falls back to the hero's default on its own, so one bad id does not spoil the
    /// others. A weapon or look must belong to this hero; a cape is checked only for its slot.
    /// </summary>
    public readonly Outfit Outfit
    {
        get
        {
            var plain = Skins.Default(Hero);
            return new Outfit(
                OwnSkin(weaponId, SkinSlot.Weapon) ?? plain.weapon,
                SkinIn(capeId.ToString(), SkinSlot.Cape) ?? plain.cape,
                OwnSkin(lookId, SkinSlot.Look) ?? plain.look);
        }
    }

    /// <summary>
    /// Unlike the outfit's pieces, a hat has no default: an unknown id or a skin of another slot
    /// gives null.
    /// </summary>
    public readonly SkinDef? Hat => SkinIn(glowId.ToString(), SkinSlot.Hat);

    /// <summary>This device's player, with the stored hero unless one is given.</summary>
    public static NetPlayerInfo Local(string? name, HeroDef? hero)
    {
        hero ??= GameSettings.Hero;
        return Of(NameRules.Clean(name, NameRules.NameBytes), hero, Skins.OutfitOf(hero), Skins.Equipped(hero, SkinSlot.Hat));
    }

    public static NetPlayerInfo Bot(Random rng)
    {
        var hero = Heroes.All[rng.Next(Heroes.All.Length)];
        return Of(BotName, hero, Skins.Random(hero, rng), Skins.RandomHat(rng));
    }

    public void NetworkSerialize(Wire wire)
    {
        wire.Record(ref name);
        wire.Record(ref heroId);
        wire.Record(ref weaponId);
        wire.Record(ref capeId);
        wire.Record(ref glowId);
        wire.Record(ref lookId);
    }

    /// <summary>
    /// A missing piece gives a null id, which the wire text stores as empty.
    /// </summary>
    private static NetPlayerInfo Of(string name, HeroDef hero, Outfit outfit, SkinDef? hat) => new()
    {
        name = name,
        heroId = hero.id,
        weaponId = outfit.weapon?.id,
        capeId = outfit.cape?.id,
        glowId = hat?.id,
        lookId = outfit.look?.id,
    };

    private static SkinDef? SkinIn(string id, SkinSlot slot) => Skins.ById(id) is { } skin && skin.slot == slot ? skin : null;

    private readonly SkinDef? OwnSkin(FixedText64 id, SkinSlot slot) =>
        SkinIn(id.ToString(), slot) is { } skin && skin.heroId == Hero.id ? skin : null;
}
