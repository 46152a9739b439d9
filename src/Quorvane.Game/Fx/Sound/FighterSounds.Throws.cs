/*
 * Picks the sound of a throw from the bomb's spec and the thrower's gear, with a pitch range and
 * sometimes a volume; null means silence. The order of the rows is part of the logic. A stink jab
 * must come before the general jabs, and the Plumage jab before the plain one, or the broader row
 * would take it. A super Tongue that no earlier row catches gets SuperThrow, because the Tongue
 * row lies below the supers, while Ram lies above them. GearSound decides only for what is left.
 */
namespace Quorvane;

public static partial class FighterSounds
{
    /// <summary>The sound of a throw. The first match wins, so the rows above the supers keep their own sound even as a super.</summary>
    private static SoundCue? ThrowCue(BombSpec spec, GearStyle style) => spec switch
    {
        { kind: ShotKind.Bite } => null,
        { DropsBombs: true } => new(Sound.ThrowWhoosh, 0.55f, 0.55f),
        { kind: ShotKind.OwlVolley } => new(Sound.ThrowWhoosh, 1.15f, 1.25f),
        { kind: ShotKind.Raid } => new(Sound.ThrowWhoosh, 0.55f, 0.55f),
        { kind: ShotKind.Pounce } => new(Sound.ThrowWhoosh, 0.95f, 1.05f),
        { kind: ShotKind.LeopardTail } => new(Sound.ThrowWhoosh, 0.72f, 0.8f),
        { kind: ShotKind.Hunt } => new(Sound.ThrowHeavy, 0.8f, 0.86f),
        { kind: ShotKind.Shards } => new(Sound.ThrowWhoosh, 0.62f, 0.7f),
        { kind: ShotKind.Ram } => new(Sound.ThrowHeavy, 0.66f, 0.72f),
        { kind: ShotKind.MosquitoJump } => new(Sound.WingsBuzz, 1.15f, 1.25f, Volume: 0.8f),
        { IsFlight: true } => new(Sound.WingsBuzz, 1, 1),
        { kind: ShotKind.Mine } => new(Sound.ChestBreak, 1.5f, 1.65f, Volume: 0.45f),
        { kind: ShotKind.Bark } => new(Sound.Bark, 0.96f, 1.04f),
        { IsJab: true, shape: BombShape.Stink } => new(Sound.ThrowWhoosh, 1.5f, 1.65f, Volume: 0.9f),
        { IsWhirl: true } => new(Sound.ThrowWhoosh, 0.6f, 0.68f),
        { IsJab: true } when style == GearStyle.Plumage => new(Sound.RapierStab, 0.8f, 0.86f),
        { IsJab: true } => new(Sound.RapierStab, 0.94f, 1.06f),

        { isSuper: true } => new(Sound.SuperThrow, 1, 1),

        { kind: ShotKind.TailSpin } => new(Sound.ThrowWhoosh, 0.72f, 0.8f),
        { kind: ShotKind.Tongue } => new(Sound.SlingSnap, 1.35f, 1.5f),
        { kind: ShotKind.HeadSwing } => new(Sound.ThrowWhoosh, 0.62f, 0.7f),
        { kind: ShotKind.HeadButt } => new(Sound.ThrowHeavy, 0.8f, 0.88f),
        { kind: ShotKind.Poke } => new(Sound.RapierStab, 0.7f, 0.78f),
        { kind: ShotKind.QuillStorm } => new(Sound.SlingSnap, 1.6f, 1.75f),
        { IsFeathers: true } => new(Sound.ThrowWhoosh, 1.3f, 1.4f),
        { kind: ShotKind.HookRight } => new(Sound.ThrowHeavy, 0.7f, 0.76f),
        { kind: ShotKind.HookLeft } => new(Sound.ThrowWhoosh, 1.25f, 1.4f, Volume: 0.8f),
        _ => new(GearSound(style), 0.94f, 1.06f),
    };

    /// <summary>
    /// Serves throws that no row of ThrowCue claims, which adds the same pitch range to each. A
    /// style not listed, Plumage among them, falls through to the whoosh.
    /// </summary>
    private static Sound GearSound(GearStyle style) => style switch
    {
        GearStyle.Gloves => Sound.ThrowHeavy,
        GearStyle.Bow => Sound.BowTwang,
        GearStyle.Slingshot => Sound.SlingSnap,
        GearStyle.Rapier => Sound.StingShot,
        _ => Sound.ThrowWhoosh,
    };
}
