/*
 * Names the packaged icons by path, for HudIcons.Get to load and for PathFor to choose among.
 * PathFor takes a path from the weapon's own icon field first, then from its kind, its projectile
 * and finally its slot. A new constant must also be added to All, which lists the icons to be
 * packaged; Get returns null for a path with nothing behind it.
 */
namespace Quorvane;

public static partial class HudIcons
{
    /// <summary>
    /// This and the next two are the last resort of PathFor, for slot 0, slot 1 and any other slot.
    /// </summary>
    public const string FirstWeapon = "HudIcons/bomb_green";
    public const string SecondWeapon = "HudIcons/bomb_yellow";
    public const string Super = "HudIcons/super_bomb";
    /// <summary>
    /// The wall button asks for this path directly, without going through PathFor.
    /// </summary>
    public const string Wall = "HudIcons/wall_stone";
    public const string Gold = "HudIcons/gold_bars";

    public const string Tail = "HudIcons/cham_tail";
    public const string Tongue = "HudIcons/cham_tongue";
    public const string Cloak = "HudIcons/cham_cloak";

    public const string Swing = "HudIcons/giraffe_swing";
    /// <summary>
    /// Shared by two kinds of shot, HeadButt and Ram.
    /// </summary>
    public const string Butt = "HudIcons/giraffe_butt";
    public const string Periscope = "HudIcons/giraffe_periscope";

    /// <summary>
    /// Chosen by the projectile's shape, so it is reached only when the weapon's kind has no icon
    /// of its own.
    /// </summary>
    public const string Bamboo = "HudIcons/panda_bamboo";
    public const string Poke = "HudIcons/panda_poke";
    public const string Mill = "HudIcons/panda_mill";

    public const string Apple = "HudIcons/hedgehog_apple";
    /// <summary>
    /// Shared by the kinds QuillStorm and Shards.
    /// </summary>
    public const string Quills = "HudIcons/hedgehog_quills";
    public const string Ball = "HudIcons/hedgehog_ball";

    public const string Feathers = "HudIcons/eagle_feathers";
    /// <summary>
    /// The Beak shape is tested before DropsBombs, so a beak that also drops bombs gets this icon
    /// and not Bombing.
    /// </summary>
    public const string Peck = "HudIcons/eagle_peck";
    public const string Bombing = "HudIcons/eagle_bombing";

    public const string HookLeft = "HudIcons/gorilla_left";
    public const string HookRight = "HudIcons/gorilla_right";
    public const string Slam = "HudIcons/gorilla_slam";

    public const string Bone = "HudIcons/bulldog_bone";
    public const string Mine = "HudIcons/bulldog_mine";
    public const string Bark = "HudIcons/bulldog_bark";

    public const string Spit = "HudIcons/scorpion_spit";
    /// <summary>
    /// Needs both IsJab and Poisons, and is tried after the shapes: a poisoning jab shaped as Venom
    /// shows Spit instead.
    /// </summary>
    public const string Sting = "HudIcons/scorpion_sting";
    public const string Rush = "HudIcons/scorpion_rush";

    public const string OwlClaws = "HudIcons/owl_claws";
    public const string OwlVolley = "HudIcons/owl_volley";
    public const string OwlRaid = "HudIcons/owl_raid";

    public const string LeopardDash = "HudIcons/leopard_dash";
    public const string LeopardTail = "HudIcons/leopard_tail";
    public const string LeopardHunt = "HudIcons/leopard_hunt";

    /// <summary>
    /// No kind or projectile rule leads to the hamster, monkey, skunk and mosquito icons. PathFor
    /// returns one of them only when the weapon's icon field holds its path.
    /// </summary>
    public const string HamsterSeeds = "HudIcons/hamster_seeds";
    public const string HamsterBite = "HudIcons/hamster_bite";
    public const string HamsterWheel = "HudIcons/hamster_wheel";

    public const string MonkeyJump = "HudIcons/monkey_jump";
    public const string MonkeyBanana = "HudIcons/monkey_banana";
    public const string MonkeySky = "HudIcons/monkey_sky";

    public const string SkunkStink = "HudIcons/skunk_stink";
    public const string SkunkJet = "HudIcons/skunk_jet";
    public const string SkunkWhirl = "HudIcons/skunk_whirl";

    public const string MosquitoBite = "HudIcons/mosquito_bite";
    public const string MosquitoJump = "HudIcons/mosquito_jump";
    public const string MosquitoHunt = "HudIcons/mosquito_hunt";

    /// <summary>Every ability and field icon that has to be packaged.</summary>
    public static readonly string[] All =
    [
        FirstWeapon, SecondWeapon, Super, Wall, Gold,
        Tail, Tongue, Cloak,
        Swing, Butt, Periscope,
        Bamboo, Poke, Mill,
        Apple, Quills, Ball,
        Feathers, Peck, Bombing,
        HookLeft, HookRight, Slam,
        Bone, Mine, Bark,
        Spit, Sting, Rush,
        OwlClaws, OwlVolley, OwlRaid,
        LeopardDash, LeopardTail, LeopardHunt,
        HamsterSeeds, HamsterBite, HamsterWheel,
        MonkeyJump, MonkeyBanana, MonkeySky,
        SkunkStink, SkunkJet, SkunkWhirl,
        MosquitoBite, MosquitoJump, MosquitoHunt,
    ];
}
