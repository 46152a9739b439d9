/*
 * Turns a hero's three weapon specs into cards for the hero page. AbilitiesOf builds each spec and
 * passes it to AbilityOf, which takes the number and caption from Headline and adds notes and an
 * icon. Headline shows a duration for weapons whose point is not damage, and otherwise leaves the
 * text to DamageText.
 */
using System.Globalization;

namespace Quorvane;

// The three weapon cards of the hero page, each with the one number that says most about its weapon.
public static partial class HeroFacts
{
    /// <summary>
    /// The slot numbers must keep this order: they pick the note and the icon, and slot 2 marks the
    /// super.
    /// </summary>
    public static Ability[] AbilitiesOf(HeroDef hero) =>
        [AbilityOf(hero, hero.first(), 0), AbilityOf(hero, hero.second(), 1), AbilityOf(hero, hero.super(), 2)];

    /// <summary>
    /// The first matching case wins, so the order matters. A harmless flight that drops bombs fails
    /// the Flight case, and the next one tests the bomblet's damage through HitDamage, so hurtful
    /// bombs lead to the damage text.
    /// </summary>
    public static (string Number, string Caption) Headline(BombSpec spec) => spec switch
    {
        { kind: ShotKind.Cloak } => (Seconds(spec.cloakSeconds), "невидимость"),
        { kind: ShotKind.Periscope } => (Seconds(spec.periscopeSeconds), "обзор"),
        { kind: ShotKind.Mill } => (Seconds(spec.millSeconds), "защита"),
        { kind: ShotKind.Roll } => (Seconds(spec.rollSeconds), "шар"),
        { kind: ShotKind.Haste, damage: <= 0 } => (Seconds(spec.hasteSeconds), "ускорение"),
        { kind: ShotKind.Bark } or { damage: <= 0, stunSeconds: > 0 } => (Seconds(spec.stunSeconds), "оглушение"),
        { kind: ShotKind.Flight, damage: <= 0, DropsBombs: false } => (Seconds(spec.flightSeconds), "полёт"),
        { flightSeconds: > 0 } when HitDamage(spec) <= 0 => (Seconds(spec.flightSeconds), "полёт"),
        _ => (DamageText(spec), "урон"),
    };

    /// <summary>
    /// Keeps at most one decimal: 2.5 gives "2,5 с" and 2 gives "2 с".
    /// </summary>
    public static string Seconds(float s) => WithComma(s, "0.#") + " с";

    public static string Number(float v) => Scalar.RoundToInt(v).ToString(CultureInfo.InvariantCulture);

    private static Ability AbilityOf(HeroDef hero, BombSpec spec, int slot)
    {
        var (number, caption) = Headline(spec);
        var isSuper = slot == 2;
        // A hero with fewer notes than weapons gets an empty note instead of an exception.
        var notes = hero.shotNotes.ElementAtOrDefault(slot) ?? "";
        return new Ability(spec.title, number, caption, notes, HudIcons.For(spec, slot), isSuper, isSuper ? hero.superChargeSeconds : 0);
    }

    private static string DamageText(BombSpec spec)
    {
        var damage = Number(HitDamage(spec));
        if (spec is { kind: ShotKind.Shards, maxPerTarget: > 0 }) return $"{damage}×{spec.maxPerTarget}";

        // The first count above 1 is used and the counts are not multiplied together: a burst of 4
        // with 2 projectiles shows ×4.
        int[] counts = [IsRain(spec) ? spec.clusterCount : 1, spec.burst, spec.hits, spec.projectiles];
        var count = counts.FirstOrDefault(candidate => candidate > 1);
        return count > 1 ? $"{damage}×{count}" : damage;
    }

    private static float HitDamage(BombSpec spec)
    {
        if (spec.kind == ShotKind.Mine) return spec.damage + BulldogRules.StepBonus;
        // When the bomblets do the hurting, their damage replaces that of the carrier.
        return spec.bomblet is { } bomblet && (spec.DropsBombs || IsRain(spec)) ? bomblet.damage : spec.damage;
    }

    private static bool IsRain(BombSpec spec) => spec.rainFromSky && spec.IsCluster;

    /// <summary>
    /// The invariant culture always writes a point, so the swap to a comma works whatever the
    /// system's language.
    /// </summary>
    private static string WithComma(float value, string format) => value.ToString(format, CultureInfo.InvariantCulture).Replace('.', ',');

    /// <summary>One weapon's card. Only a super has a charge time.</summary>
    public sealed record Ability(
        string title, string number, string caption, string notes, Sprite? icon, bool isSuper, float chargeSeconds);
}
