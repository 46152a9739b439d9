/*
 * Gives BubblingFx the look of healing smoke and the condition for showing it; the base class
 * finds or builds the marker and animates it.
 */
namespace Quorvane;

/// <summary>Pale mint bubbles round a fighter whom the skunk's smoke is healing.</summary>
public sealed class SmokeFx : BubblingFx
{
    /// <summary>
    /// A bubble climbs from 0.5 to 2.4 metres in 1 / 0.6, about 1.7 seconds. The negative spiral
    /// rate circles against the poison's bubbles.
    /// </summary>
    private static readonly Look Healing = new(
        BubbleName: "SmokeBubble",
        Count: 5,
        BubbleColor: SkunkRules.Smoke.WithAlpha(0.7f),
        Rise: (From: 0.5f, By: 1.9f, PerSecond: 0.6f),
        Spiral: (Radius: 0.5f, Spacing: 2.9f, Rate: -1.2f),
        Size: (Least: 0.1f, Swell: 0.18f),
        AuraName: "SmokeAura",
        AuraColor: SkunkRules.Smoke.WithAlpha(0.2f),
        AuraWidth: 1.25f,
        Pulse: (Share: 0.04f, Rate: 4));

    private SmokeFx(SceneObject node, Fighter fighter) : base(node, fighter, Healing) { }

    protected override bool HasStatus => _fighter.HealSmoked;

    public static SmokeFx? For(Fighter f) => On(f, static (node, fighter) => new SmokeFx(node, fighter));
}
