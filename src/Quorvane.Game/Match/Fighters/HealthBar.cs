/*
 * Shows a fighter's state as thin boxes on a child node, polling the Fighter each frame instead of
 * listening for changes. Attach is the way in; the private constructor builds the dark backs and
 * one Gauge per value. LateUpdate then turns the bar to the camera and gives each gauge a share,
 * which the gauge clamps to 0..1 and turns into a width.
 */
namespace Quorvane;

/// <summary>The bar that floats over a fighter: health, the shield above it, and a pip for each ammo below.</summary>
public sealed class HealthBar : Component
{
    private const float BarWidth = 1.1f;
    private const float PipGap = 0.06f;
    private const float Thickness = 0.02f;

    /// <summary>Fills stand this far in front of their dark backs.</summary>
    private const float FillDepth = -0.015f;

    private const float ReloadingShade = 0.55f;

    private readonly Fighter _fighter;
    private readonly Gauge _fill;
    private readonly Gauge _shield;
    private readonly Gauge[] _pips;

    private HealthBar(Fighter fighter, SceneObject bar, Color fillColor)
    {
        _fighter = fighter;
        Shapes.Box("Back", bar, Vector3.Zero, new(1.16f, 0.16f, Thickness), Palette.Dark);
        _fill = new Gauge("Fill", bar, new(0, 0), new(BarWidth, 0.11f), fillColor);
        _shield = new Gauge("Shield", bar, new(0, 0.13f), new(BarWidth, 0.07f), ShopCatalog.ShieldColor);
        _shield.Box.Node.SetActive(false);
        // The pip count is fixed here, so a later change of maxAmmo adds or removes none. With
        // zero ammo the range is empty and MakePip never divides by it.
        _pips = [.. Enumerable.Range(0, fighter.maxAmmo).Select(index => MakePip(bar, index, fighter.maxAmmo))];
    }

    public static void Attach(Fighter fighter, Color fillColor)
    {
        var bar = new SceneObject("HealthBar", fighter.Node) { LocalPosition = new(0, 2.4f, 0) };
        bar.Add(new HealthBar(fighter, bar, fillColor));
        // Runs after the constructor, when the boxes already exist under the bar.
        Shapes.CastNoShadows(bar);
    }

    protected override void LateUpdate(float dt)
    {
        if (Camera.Main is { } camera) Node.Rotation = camera.Node.Rotation;
        _fill.Show(_fighter.maxHealth > 0 ? _fighter.Health / _fighter.maxHealth : 0);
        _shield.Box.Node.SetActive(_fighter.Shield > 0);
        _shield.Show(_fighter.Shield / ShopCatalog.MaxShield);

        for (var i = 0; i < _pips.Length; i++)
        {
            // With Ammo at 2, pip 0 gets 2 and clamps to full, pip 1 gets 1, and pip 2 gets 0 and
            // is empty. Anything below 1 is drawn in the darker shade.
            var loaded = _fighter.Ammo - i;
            _pips[i].Show(loaded);
            _pips[i].Box.Material = Palette.Get(loaded >= 1 ? Palette.Ammo : Palette.Shade(Palette.Ammo, ReloadingShade));
        }
    }

    private static Gauge MakePip(SceneObject bar, int index, int count)
    {
        var cell = BarWidth / count;
        // Two pips give cells of 0.55, centres at -0.275 and 0.275, and boxes 0.49 wide.
        var center = new Vector2(cell * (index + 0.5f) - BarWidth / 2, -0.15f);
        Shapes.Box("PipBack", bar, new(center, 0), new(cell - PipGap, 0.08f, Thickness), Palette.Dark);
        return new Gauge("Pip", bar, center, new(cell - PipGap, 0.05f), Palette.Ammo);
    }

    /// <summary>A box that shrinks towards its left edge.</summary>
    private sealed class Gauge(string name, SceneObject bar, Vector2 center, Vector2 size, Color color)
    {
        public Renderer Box { get; } = Shapes.Box(name, bar, new(center, FillDepth), new(size, Thickness), color).Require<Renderer>();

        public void Show(float share)
        {
            var width = size.X * Scalar.Clamp01(share);
            Box.Node.LocalScale = new Vector3(width, size.Y, Thickness);
            // Moving the centre by half the lost width holds the left edge still: at share 0.5 a
            // width of 1.1 becomes 0.55 and the centre shifts by -0.275.
            Box.Node.LocalPosition = new Vector3(center.X - (size.X - width) / 2, center.Y, FillDepth);
        }
    }
}
