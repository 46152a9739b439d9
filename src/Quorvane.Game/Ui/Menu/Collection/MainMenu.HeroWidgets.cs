using Quorvane.Engine.Ui;

namespace Quorvane;

// The pieces that the collection, the hero page and the wardrobe have in common.
public sealed partial class MainMenu
{
    /// <summary>The slice scale of small tags, whose ends are half circles.</summary>
    private const float TagCorners = 0.5f;

    /// <summary>Gives a card a golden frame to mark it with and a face to click, both following its size. Returns the face.</summary>
    private static UiImage CardFace(UiRect card, Color color, float border, out SceneObject selected, Action onClick)
    {
        selected = Filling("Selected", card, Gold, Ui.Candy, margin: -border).Node;
        return Clickable(Filling("Face", card, color, Ui.Candy), onClick);
    }

    /// <summary>A dark band along the foot of a card, for its name.</summary>
    private static UiRect NameRibbon(UiRect face, float alpha, float sideMargin, float bottom, float top) =>
        Filling("Ribbon", face, InkPlate.WithAlpha(alpha), Ui.Rounded, sliceScale: PillCorners).Node
            .Stretch(Anchor.BottomLeft, Anchor.BottomRight, new(sideMargin, bottom), new(-sideMargin, top));

    /// <summary>An empty picture that is placed by the edge it is anchored to.</summary>
    private static UiImage PortraitImage(UiRect parent, Vector2 edge, Vector2 position, float size, string name = "Portrait")
    {
        var portrait = Ui.MakeIcon(name, parent, edge, position, new(size), sprite: null);
        portrait.Node.Pivot = edge;
        return portrait;
    }

    private static UiRect SoftGlow(UiRect parent, Vector2 anchor, Vector2 position, float size, float alpha) =>
        Ui.MakeImage("Glow", parent, anchor, position, new(size), Color.White.WithAlpha(alpha), Ui.SoftDot).Node;

    private static UiRect Padlock(UiRect parent, Vector2 anchor, Vector2 position, float size, float alpha, Vector2? keyhole = null)
    {
        var padlock = Ui.MakeImage("Lock", parent, anchor, position, new(size), Color.White.WithAlpha(alpha), Ui.Lock).Node;
        if (keyhole is { } hole) Ui.MakeImage("Keyhole", padlock, Ui.Center, new(0, -6), hole, new(0.2f, 0.17f, 0.3f), Ui.Circle);
        return padlock;
    }

    private static UiRect CupIcon(UiRect parent, Vector2 anchor, Vector2 position, float size) =>
        Ui.MakeImage("Cup", parent, anchor, position, new(size), Palette.Cup, Ui.Cup).Node;

    private static UiRect StarIcon(UiRect parent, Vector2 anchor, Vector2 position, float size) =>
        Ui.MakeImage("Star", parent, anchor, position, new(size), Palette.Star, Ui.Star).Node;

    private static UiImage Swatch(string name, UiRect parent, Vector2 anchor, Vector2 position, float diameter, float outline)
    {
        var swatch = Ui.MakeImage(name, parent, anchor, position, new(diameter), Color.White, Ui.Circle);
        swatch.Node.Add(new OutlineEffect(InkPlate.WithAlpha(0.9f), new(outline, -outline)));
        return swatch;
    }

    /// <summary>Two dots in a skin's colours.</summary>
    private static void ShowSwatches(UiImage first, UiImage second, SkinDef skin, bool shown)
    {
        first.Node.SetActive(shown);
        second.Node.SetActive(shown);
        (first.Color, second.Color) = (skin.main, skin.pattern == SkinPattern.Plain ? skin.trim : skin.accent);
    }

    /// <summary>The line under a skin's picture: worn, owned, or the price.</summary>
    private static void ShowSkinStatus(UiLabel status, SceneObject star, SkinDef skin, bool worn)
    {
        var owned = Skins.Owns(skin);
        star.SetActive(!owned && !skin.cups);
        (status.Text, status.Color) =
            worn ? ("НАДЕТО", Owned)
            : owned ? ("ЕСТЬ", Color.White)
            : (skin.cups ? $"{skin.price} к." : $"{skin.price}", Palette.Star);
    }

    /// <summary>A button's label, made to keep clear of the rim: a price in cups is long.</summary>
    private static UiLabel FittingLabelOf(UiButton button)
    {
        const float Rims = 32;
        var label = LabelOf(button);
        label.Node.Width -= Rims;
        return ShrinkToFit(label);
    }

    /// <summary>A clipped window that takes drags and the wheel, also in the gaps of its content.</summary>
    private static UiRect MakeViewport(UiRect parent)
    {
        var viewport = Ui.MakeImage("Viewport", parent, Ui.Center, Vector2.Zero, Vector2.Zero, Color.Clear, raycast: true).Node.Stretch();
        viewport.Add<UiClip>();
        return viewport;
    }

    /// <summary>Wears the skin, buying it first when it is not owned. Nothing happens when it costs too much.</summary>
    private void BuyAndWear(HeroDef? hero, SkinDef? skin)
    {
        if (hero is null) return;
        if (Skins.Buy(skin, wearer: hero)) RefreshStars();
        else if (!Skins.Owns(skin) && Skins.CanAfford(skin)) TellRefusedPurchase();
    }

    /// <summary>A purchase that the player can pay for and that did not go through: saving stalls, and they are told why.</summary>
    private void TellRefusedPurchase()
    {
        if (StorageNotices.PurchaseRefused() is { } text) Notice(text, StorageNotices.PurchaseSeconds);
    }
}
