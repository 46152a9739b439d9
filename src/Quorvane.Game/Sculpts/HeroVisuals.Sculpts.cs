/*
 * Picks and constructs the sculpt for a hero, filling in a default skin where the caller gives
 * none. SculptFor is the main entry; GearOf uses it to read a hero's gear, and the gorilla goes
 * through GorillaIn because it needs two skins.
 */
namespace Quorvane;

// Which sculpt makes which hero.
public static partial class HeroVisuals
{
    /// <summary>
    /// A smaller cell is needed for finer shapes, so small details such as noses bring their own.
    /// </summary>
    public const float BodyCell = 0.042f;
    public const float HeadCell = 0.038f;
    public const float LimbCell = 0.024f;

    /// <summary>A new sculpt of the hero in those skins, or in its free ones where none is given. The raccoon has none.</summary>
    public static Sculpt SculptFor(HeroLook look, SkinDef? skin, SkinDef? lookSkin)
    {
        // Only the gorilla uses lookSkin, and several heroes ignore both skins. The raccoon
        // reaches the last case and throws.
        return look switch
        {
            HeroLook.Squirrel => new SquirrelSculpt(),
            HeroLook.Beaver => new BeaverSculpt(),
            HeroLook.Penguin => new PenguinSculpt(),
            HeroLook.Bee => new BeeSculpt(),
            HeroLook.Snake => new SnakeSculpt(null),
            HeroLook.Chameleon => new ChameleonSculpt(SkinOf(Heroes.Chameleon)),
            HeroLook.Giraffe => new GiraffeSculpt(SkinOf(Heroes.Giraffe)),
            HeroLook.Panda => new PandaSculpt(SkinOf(Heroes.Panda)),
            HeroLook.Hedgehog => new HedgehogSculpt(SkinOf(Heroes.Hedgehog)),
            HeroLook.Eagle => new EagleSculpt(EagleRules.CoatOf(SkinOf(Heroes.Eagle).id)),
            HeroLook.Gorilla => GorillaIn(lookSkin, skin),
            HeroLook.Bulldog => new BulldogSculpt(SkinOf(Heroes.Bulldog)),
            HeroLook.Scorpion => new ScorpionSculpt(SkinOf(Heroes.Scorpion)),
            HeroLook.Owl => new OwlSculpt(SkinOf(Heroes.Owl)),
            HeroLook.Leopard => new LeopardSculpt(SkinOf(Heroes.Leopard)),
            HeroLook.Hamster => new HamsterSculpt(SkinOf(Heroes.Hamster)),
            HeroLook.Monkey => new MonkeySculpt(SkinOf(Heroes.Monkey)),
            HeroLook.Bull => new BullSculpt(SkinOf(Heroes.Bull)),
            HeroLook.Skunk => new SkunkSculpt(SkinOf(Heroes.Skunk)),
            HeroLook.Mosquito => new MosquitoSculpt(),
            _ => throw new ArgumentException($"Нет лепки для {look} (енот — боец из статуи, BuildStatueFighter)"),
        };

        SkinDef SkinOf(HeroDef hero) => OrFreeSkin(skin, hero);
    }

    /// <summary>
    /// The raccoon is answered first because SculptFor would throw for it. For the others a sculpt
    /// is constructed just to read its gear.
    /// </summary>
    public static GearStyle GearOf(HeroDef hero) =>
        hero.look == HeroLook.Raccoon ? GearStyle.Gloves : SculptFor(hero.look, null, null).body.gear;

    /// <summary>
    /// The default is the hero's first weapon skin, so that list must not be empty and its free
    /// skin has to come first. A given skin passes through as it is and must belong to the hero.
    /// </summary>
    private static SkinDef OrFreeSkin(SkinDef? weapon, HeroDef hero) => weapon ?? Skins.WeaponsFor(hero)[0];

    private static GorillaSculpt GorillaIn(SkinDef? look, SkinDef? fists) =>
        new(look ?? Skins.LooksFor(Heroes.Gorilla)[0], OrFreeSkin(fists, Heroes.Gorilla));
}
