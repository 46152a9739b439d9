/*
 * Chooses the wardrobe note from the open section and the hero. SectionNote answers for capes,
 * looks and helmets itself and hands the weapon section to WeaponNote, which tries the hero tests
 * from top to bottom. Those tests go by the gear style that HeroVisuals.GearOf gives, except that
 * the snake is matched as a hero and the owl by its look.
 */
namespace Quorvane;

// The line under the wardrobe's cards. A "weapon skin" is a different thing for nearly every hero.
public sealed partial class MainMenu
{
    /// <summary>
    /// The default arm holds the helmet note, so a slot without an arm of its own gets that text
    /// too.
    /// </summary>
    private static string SectionNote(HeroDef hero, SkinSlot slot) => slot switch
    {
        SkinSlot.Weapon => WeaponNote(hero),
        SkinSlot.Cape => "Купленный плащ подходит всем бойцам — надевается каждому свой.",
        SkinSlot.Look => "Скин меняет весь вид бойца. Кулаки — отдельной вкладкой: любые к любому скину.",
        _ => "Купленный шлем подходит всем бойцам — надевается каждому свой. В бою его видят все.",
    };

    /// <summary>
    /// The first matching arm wins, so the order matters. IsLook also accepts Quills, Plumage, Bone
    /// and Pincers: moved above the hedgehog's arm, it would give the hedgehog the panda's text.
    /// Where it stands, Staff is the one gear style left for it.
    /// </summary>
    private static string WeaponNote(HeroDef hero) => hero switch
    {
        _ when hero == Heroes.Snake => "У змеи вместо оружия — окрас.",
        _ when IsGoggles(hero) => "Жираф бьёт головой — вместо оружия у него лётные очки.",
        _ when IsHedgehogLook(hero) => "Скин ежа — весь вид: цвет игл, яблоки на спине, гребень и напульсники.",
        _ when IsOwlLook(hero) => "У совы — скин целиком: оперение, лицо и глаза.",
        _ when IsEagleLook(hero) => "Скин орла — весь вид: оперение, кончики крыльев, патронташ или гребень.",
        _ when IsBulldogLook(hero) => "У бульдога — скин целиком: окрас, наряд и косточка.",
        _ when IsScorpionLook(hero) => "У скорпиона — скин целиком: панцирь, наряд и жало.",
        _ when IsFists(hero) => "Горилла бьёт кулаками — на этой вкладке её кулаки. Скин — на вкладке «Скины».",
        _ when IsLook(hero) => "У панды — скин целиком: вид, наряд и палка.",
        _ when IsColoring(hero) => "Окрас у хамелеона свой: меняет цвет кожи и узор.",
        _ => "Оружие у каждого героя своё.",
    };

    private static bool IsGoggles(HeroDef hero) => HeroVisuals.GearOf(hero) is GearStyle.Goggles;
    private static bool IsHedgehogLook(HeroDef hero) => HeroVisuals.GearOf(hero) is GearStyle.Quills;
    /// <summary>
    /// Reads the hero's own look, so a change of gear style does not affect this test.
    /// </summary>
    private static bool IsOwlLook(HeroDef hero) => hero.look == HeroLook.Owl;
    private static bool IsEagleLook(HeroDef hero) => HeroVisuals.GearOf(hero) is GearStyle.Plumage;
    private static bool IsBulldogLook(HeroDef hero) => HeroVisuals.GearOf(hero) is GearStyle.Bone;
    private static bool IsScorpionLook(HeroDef hero) => HeroVisuals.GearOf(hero) is GearStyle.Pincers;
    private static bool IsFists(HeroDef hero) => HeroVisuals.GearOf(hero) is GearStyle.Fists;
    private static bool IsColoring(HeroDef hero) => HeroVisuals.GearOf(hero) is GearStyle.Claws or GearStyle.Fangs;

    /// <summary>The hero's weapon skins change all of it.</summary>
    private static bool IsLook(HeroDef hero) =>
        HeroVisuals.GearOf(hero) is GearStyle.Staff or GearStyle.Quills or GearStyle.Plumage or GearStyle.Bone or GearStyle.Pincers;
}
