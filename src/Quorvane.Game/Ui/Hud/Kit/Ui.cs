using Quorvane.Engine.Ui;

namespace Quorvane;

/// <summary>
/// The kit that every screen is built from. A factory ties its widget to one anchor point of the parent, by its middle;
/// positions and sizes are canvas units.
/// </summary>
public static partial class Ui
{
    /// <summary>The anchor in the middle of the parent.</summary>
    public static readonly Vector2 Center = UiRect.Middle;

    public static UiRect MakeRect(string name, SceneObject parent, Vector2 anchor, Vector2 position, Vector2 size) =>
        new UiRect(name, parent).Place(anchor, position, size);

    public static UiImage MakeImage(
        string name, SceneObject parent, Vector2 anchor, Vector2 position, Vector2 size, Color color,
        Sprite? sprite = null, bool raycast = false) =>
        MakeRect(name, parent, anchor, position, size).Add(new UiImage { Sprite = sprite, Color = color, CatchesPointer = raycast });

    /// <summary>An image in nine slices; a slice scale below 1 makes its corners rounder.</summary>
    public static UiImage MakeSliced(
        string name, SceneObject parent, Vector2 anchor, Vector2 position, Vector2 size, Color color,
        Sprite sprite, float sliceScale = 1, bool raycast = false)
    {
        var image = MakeImage(name, parent, anchor, position, size, color, sprite, raycast);
        image.Style = ImageStyle.Sliced;
        image.SliceScale = sliceScale;
        return image;
    }

    /// <summary>A white image that keeps its sprite's aspect, and is disabled while it has none.</summary>
    public static UiImage MakeIcon(string name, SceneObject parent, Vector2 anchor, Vector2 position, Vector2 size, Sprite? sprite)
    {
        var image = MakeImage(name, parent, anchor, position, size, Color.White);
        image.KeepsAspect = true;
        image.ShowIcon(sprite);
        return image;
    }

    /// <summary>A round badge with a tick.</summary>
    public static UiRect MakeCheck(string name, SceneObject parent, Vector2 anchor, Vector2 position, float diameter, Color back)
    {
        var badge = MakeImage(name, parent, anchor, position, new(diameter), back, Circle).Node;
        badge.Add(new OutlineEffect(new(0.05f, 0.2f, 0.08f, 0.9f), OutlineDistance));

        var unit = diameter / 100;
        MakeSliced("Tick1", badge, Center, new Vector2(-9, -5) * unit, new Vector2(11, 30) * unit, Color.White, Rounded).Node.Angle = 40;
        MakeSliced("Tick2", badge, Center, new Vector2(8, 3) * unit, new Vector2(11, 50) * unit, Color.White, Rounded).Node.Angle = -38;
        return badge;
    }

    /// <summary>A counter: an icon and, beside it, the label that is returned.</summary>
    public static UiLabel MakePill(
        string name, SceneObject parent, Vector2 anchor, Vector2 position, Vector2 size, Sprite? icon, Color iconColor)
    {
        var (width, height) = (size.X, size.Y);
        var shade = new Color(0.05f, 0.04f, 0.12f, 0.55f);
        var back = MakeSliced(name + "Pill", parent, anchor, position, size, shade, Rounded, sliceScale: 0.6f).Node;

        var image = MakeIcon(name + "Icon", back, Anchor.Left, new(0.42f * height, 0), new(0.95f * height), icon);
        image.Color = iconColor;
        image.Node.Add(new OutlineEffect(new(0.08f, 0.1f, 0.25f, 0.8f), OutlineDistance));

        return MakeLabel(
            name, back, Anchor.Left, new(0.95f * height + (width - height) / 2, 0), new(width - 1.1f * height, height),
            Scalar.RoundToInt(0.7f * height), Color.White, TextAlign.Left, FontWeight.Black);
    }

    /// <summary>A bar filled to a share of 0..1. Callers change the width of <paramref name="fill"/> later.</summary>
    public static UiImage MakeBar(
        string name, SceneObject parent, Vector2 anchor, Vector2 position, Vector2 size, Color color, float share, out UiRect fill)
    {
        const float Inset = 4;
        var back = MakeSliced(name, parent, anchor, position, size, new(0.04f, 0.04f, 0.1f, 0.7f), Rounded, sliceScale: 0.6f);
        var fillSize = new Vector2((size.X - 2 * Inset) * Scalar.Clamp01(share), size.Y - 2 * Inset);
        fill = MakeSliced("Fill", back.Node, Anchor.Left, new(Inset, 0), fillSize, color, Rounded, sliceScale: 0.7f).Node;
        fill.Pivot = Anchor.Left;
        return back;
    }

    /// <summary>A hero's colour, brought to a saturation and brightness that its portrait stands out against.</summary>
    public static Color CardBack(Color hero)
    {
        var (hue, saturation, value) = hero.ToHsv();
        return Color.FromHsv(hue, Scalar.Clamp(saturation * 1.15f, 0.38f, 0.8f), Scalar.Clamp(value + 0.12f, 0.58f, 0.86f));
    }
}
