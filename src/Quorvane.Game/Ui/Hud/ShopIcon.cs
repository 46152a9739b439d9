/*
 * Draws an offer's picture from a few tinted circles and rounded images. Draw derives one size
 * from the tier and picks the shape by kind. The shapes hang their parts on the button, measured
 * from the given point, except the shield's inner plate and the shine, which are children of the
 * body they lie on. Nothing is kept, so a second call on one button adds a second picture.
 */
using Quorvane.Engine.Ui;

namespace Quorvane;

/// <summary>The picture on a shop offer, put together from the kit's shapes. It grows with the offer's tier.</summary>
internal static class ShopIcon
{
    /// <param name="at">From the middle of the button's left edge.</param>
    public static void Draw(ShopItem offer, UiRect button, Vector2 at)
    {
        // Tier 2 gives 39, and each further tier adds 6.5.
        var size = 26 + 6.5f * offer.tier;
        switch (offer.kind)
        {
            case ShopKind.Shield: DrawShield(offer, button, at, size); break;
            case ShopKind.Heal: DrawPotion(offer, button, at, size); break;
            // A kind without a case of its own is drawn as a bomb.
            default: DrawBomb(offer, button, at, size); break;
        }
    }

    private static void DrawShield(ShopItem offer, UiRect button, Vector2 at, float size)
    {
        var shield = Ui.MakeSliced("Icon", button, Anchor.Left, at, new(0.9f * size, size), offer.color, Ui.Rounded).Node;
        var pale = Color.Lerp(offer.color, Color.White, 0.45f);
        Ui.MakeSliced("Inner", shield, Ui.Center, Vector2.Zero, new Vector2(0.5f, 0.56f) * size, pale, Ui.Rounded);
    }

    private static void DrawPotion(ShopItem offer, UiRect button, Vector2 at, float size)
    {
        // With size 39 the flask, lowered by 6, ends 13.5 above the point; the neck spans 4.5 to
        // 14.5 and the cork 14 to 23, so the parts overlap without a gap.
        var top = at + new Vector2(0, size / 2);
        var flask = Ui.MakeImage("Icon", button, Anchor.Left, at + new Vector2(0, -6), new(size), offer.color, Ui.Circle).Node;
        AddShine(flask, share: 0.28f, alpha: 0.55f);
        Ui.MakeImage(
            "Neck", button, Anchor.Left, top + new Vector2(0, -10), new(0.36f * size, 10), Palette.Shade(offer.color, 0.8f), Ui.Rounded);
        Ui.MakeImage("Cork", button, Anchor.Left, top + new Vector2(0, -1), new(0.42f * size, 9), new(0.8f, 0.62f, 0.4f), Ui.Rounded);
    }

    private static void DrawBomb(ShopItem offer, UiRect button, Vector2 at, float size)
    {
        // The fuse and its spark both hang on this point, up and to the right of the middle, so
        // they follow the ball as it grows.
        var shoulder = at + new Vector2(0.3f, 0.5f) * size;
        var ball = Ui.MakeImage("Icon", button, Anchor.Left, at + new Vector2(0, -4), new(size), new(0.18f, 0.17f, 0.2f), Ui.Circle).Node;
        AddShine(ball, share: 0.24f, alpha: 0.35f);
        Ui.MakeImage("Fuse", button, Anchor.Left, shoulder + new Vector2(0, -2), new(5, 12), new(0.75f, 0.6f, 0.4f), Ui.Rounded);
        Ui.MakeImage("Spark", button, Anchor.Left, shoulder + new Vector2(2, 8), new(8 + 2 * offer.tier), offer.color, Ui.Circle);
    }

    private static void AddShine(UiRect ball, float share, float alpha) =>
        Ui.MakeImage("Shine", ball, Ui.Center, new Vector2(-0.18f, 0.18f) * ball.Width, share * ball.Size, new(1, 1, 1, alpha), Ui.Circle);
}
