/*
 * Uses the bubbles of BubblingFx for poison and adds a trail for haste to the same marker. The two
 * statuses are independent: HasStatus governs the bubbles alone, and Show sets the trail after the
 * base class has posed them.
 */
namespace Quorvane;

/// <summary>Green bubbles round a poisoned fighter, and a green trail at the feet of a hasted one.</summary>
public sealed class StatusFx : BubblingFx
{
    private static readonly Color TrailColor = new(0.55f, 1, 0.6f, 0.45f);

    private static readonly Look Poison = new(
        BubbleName: "Bubble",
        Count: 6,
        BubbleColor: SnakeFx.PoisonColor,
        Rise: (From: 0.6f, By: 2.1f, PerSecond: 0.8f),
        Spiral: (Radius: 0.45f, Spacing: 2.4f, Rate: 1.5f),
        Size: (Least: 0.12f, Swell: 0.2f),
        AuraName: "PoisonAura",
        AuraColor: new(0.5f, 1, 0.3f, 0.22f),
        AuraWidth: 1.2f,
        Pulse: (Share: 0.05f, Rate: 6));

    private readonly TrailRenderer _trail = new()
    {
        Material = Palette.Get(TrailColor, transparent: true),
        Lifetime = 0.35f,
        StartWidth = 0.7f,
        EndWidth = 0,
        PointSpacing = 0.15f,
        IsEmitting = false,
    };

    private StatusFx(SceneObject node, Fighter fighter) : base(node, fighter, Poison) =>
        new SceneObject("HasteTrail", node) { LocalPosition = new Vector3(0, 0.08f, -0.2f) }.Add(_trail);

    protected override bool HasStatus => _fighter.Poisoned;

    public static StatusFx? For(Fighter f) => On(f, static (node, fighter) => new StatusFx(node, fighter));

    protected override void Show()
    {
        // The base returns early for a fighter who is not poisoned, but control still comes back
        // here, so haste shows without poison.
        base.Show();
        // Existence is tested first, so that a fighter who is gone is not asked for its state.
        _trail.IsEmitting = _fighter.Exists() && _fighter.IsAlive && _fighter.Hasted;
    }
}
