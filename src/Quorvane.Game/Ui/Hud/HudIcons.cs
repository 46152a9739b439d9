namespace Quorvane;

/// <summary>Loads the packaged icons, and knows which one stands for which weapon.</summary>
public static partial class HudIcons
{
    private static readonly Dictionary<string, Sprite?> Cache = [];

    /// <summary>Null when nothing is packaged at that path; the next call looks again.</summary>
    public static Sprite? Get(string path)
    {
        if (Cache.TryGetValue(path, out var known) && known.Exists() && known.Texture.Exists()) return known;
        return Cache[path] = Texture.Load(path) is { } texture ? new Sprite(texture) : null;
    }

    /// <inheritdoc cref="PathFor"/>
    public static Sprite? For(BombSpec? spec, int slot) => Get(PathFor(spec, slot));

    /// <summary>The plain bomb of a regular slot.</summary>
    public static Sprite? Weapon(int slot) => Get(slot == 0 ? FirstWeapon : SecondWeapon);

    /// <summary>The icon of a weapon in a slot: 0 and 1 are the regular weapons, 2 is the super.</summary>
    public static string PathFor(BombSpec? spec, int slot) => spec switch
    {
        null => PathForSlot(slot),
        { icon.Length: > 0 } => spec.icon,
        _ => PathForKind(spec.kind) ?? PathForProjectile(spec) ?? PathForSlot(slot),
    };

    private static string? PathForKind(ShotKind kind) => kind switch
    {
        ShotKind.TailSpin => Tail,
        ShotKind.Tongue => Tongue,
        ShotKind.Cloak => Cloak,
        ShotKind.HeadSwing => Swing,
        ShotKind.HeadButt or ShotKind.Ram => Butt,
        ShotKind.Periscope => Periscope,
        ShotKind.Poke => Poke,
        ShotKind.Mill => Mill,
        ShotKind.QuillStorm or ShotKind.Shards => Quills,
        ShotKind.Roll => Ball,
        ShotKind.FeatherStorm => Feathers,
        ShotKind.HookLeft => HookLeft,
        ShotKind.HookRight => HookRight,
        ShotKind.GroundSlam => Slam,
        ShotKind.Mine => Mine,
        ShotKind.Bark => Bark,
        ShotKind.ClawRush => Rush,
        ShotKind.OwlVolley => OwlVolley,
        ShotKind.Raid => OwlRaid,
        ShotKind.Pounce => LeopardDash,
        ShotKind.LeopardTail => LeopardTail,
        ShotKind.Hunt => LeopardHunt,
        _ => null,
    };

    private static string? PathForProjectile(BombSpec spec) => spec switch
    {
        { shape: BombShape.Beak } => Peck,
        { shape: BombShape.Talon } => OwlClaws,
        { DropsBombs: true } => Bombing,
        { shape: BombShape.Bamboo } => Bamboo,
        { shape: BombShape.Apple } => Apple,
        { shape: BombShape.Bone } => Bone,
        { shape: BombShape.Venom } => Spit,
        { IsJab: true, Poisons: true } => Sting,
        _ => null,
    };

    private static string PathForSlot(int slot) => slot switch
    {
        0 => FirstWeapon,
        1 => SecondWeapon,
        _ => Super,
    };
}
