using Quorvane.Engine.Ui;

namespace Quorvane;

// The pieces that all panels are put together from. Their texts ignore colour tags, since players and servers write some of them.
public sealed partial class MainMenu
{
    private const float FrameWidth = 8;

    /// <summary>The slice scale that rounds a low plate into a pill.</summary>
    private const float PillCorners = 0.6f;

    private static readonly Vector2 WholeScreen = new(4000);

    /// <summary>Where a word sits on a candy, clear of its lip.</summary>
    private static readonly Vector2 OnCandy = new(0, Ui.CandyLift);

    /// <summary>An outlined label in the black weight, white unless told otherwise.</summary>
    private static UiLabel HeavyLabel(
        string name, SceneObject parent, Vector2 anchor, Vector2 position, Vector2 size, int fontSize,
        string text = "", Color? color = null, TextAlign align = TextAlign.Center)
    {
        var label = Ui.MakeLabel(name, parent, anchor, position, size, fontSize, color ?? Color.White, align, Ui.FontWeight.Black);
        (label.Text, label.IsRichText) = (text, false);
        return label;
    }

    /// <summary>Running text that shrinks rather than lose its last lines.</summary>
    private static UiLabel Paragraph(
        string name, SceneObject parent, Vector2 anchor, Vector2 position, Vector2 size, int fontSize,
        string text = "", Color? color = null, TextAlign align = TextAlign.Center)
    {
        var label = Ui.MakeParagraph(name, parent, anchor, position, size, fontSize, color ?? Color.White, align);
        (label.Text, label.IsRichText) = (text, false);
        return ShrinkToFit(label);
    }

    private static UiLabel ShrinkToFit(UiLabel label)
    {
        label.MinFontSize = label.FontSize / 2;
        return label;
    }

    private static UiButton ActionButton(
        string name, SceneObject parent, Vector2 anchor, Vector2 position, Vector2 size, Color color,
        string text, int fontSize, Action onClick)
    {
        var button = Ui.MakePanelButton(name, parent, anchor, position, size, color, text, fontSize, out var label);
        label.IsRichText = false;
        button.Clicked += onClick;
        return button;
    }

    private static UiLabel LabelOf(UiButton button) =>
        button.Node.Find("Label")?.Get<UiLabel>() ?? throw new InvalidOperationException($"'{button.Node}' has no label.");

    /// <summary>Makes a button darken, not fade, while it is disabled.</summary>
    private static UiButton Solid(UiButton button)
    {
        button.DisabledTint = new(0.58f, 0.58f, 0.64f);
        return button;
    }

    /// <summary>A sliced image that covers its parent.</summary>
    private static UiImage Filling(string name, UiRect parent, Color color, Sprite sprite, float margin = 0, float sliceScale = 1)
    {
        var image = Ui.MakeSliced(name, parent, Ui.Center, Vector2.Zero, Vector2.Zero, color, sprite, sliceScale);
        image.Node.Stretch(margin);
        return image;
    }

    /// <summary>A candy face, which is returned, in a frame. Both are children of a rectangle of that name.</summary>
    private static UiImage FramedPlate(
        string name, SceneObject parent, Vector2 anchor, Vector2 position, Vector2 size, Color faceColor, Color frameColor,
        out UiImage frame, float border = FrameWidth)
    {
        var plate = Ui.MakeRect(name, parent, anchor, position, size);
        frame = Filling("Frame", plate, frameColor, Ui.Candy, margin: -border);
        return Filling("Face", plate, faceColor, Ui.Candy);
    }

    /// <summary>The usual plate, dark in a golden frame. Returns its face, to put things on.</summary>
    private static UiRect GoldPlate(string name, SceneObject parent, Vector2 anchor, Vector2 position, Vector2 size) =>
        FramedPlate(name, parent, anchor, position, size, PlateColor, Gold, out _).Node;

    /// <summary>The whole of a framed plate, given its face.</summary>
    private static UiRect PlateOf(UiRect face) =>
        face.Parent as UiRect ?? throw new InvalidOperationException($"'{face}' is no plate's face.");

    /// <summary>A framed plate whose face is a button.</summary>
    private static UiImage MakeCard(
        string name, SceneObject parent, Vector2 anchor, Vector2 position, Vector2 size, Color faceColor, Color frameColor,
        out UiImage frame, float border, Action onClick) =>
        Clickable(FramedPlate(name, parent, anchor, position, size, faceColor, frameColor, out frame, border), onClick);

    private static UiImage Clickable(UiImage face, Action onClick)
    {
        Ui.AddButton(face).Clicked += onClick;
        face.Node.Add<PressDip>();
        return face;
    }

    /// <summary>A flat rounded plate with a label, which is returned.</summary>
    private static UiLabel MakeChip(
        string name, SceneObject parent, Vector2 anchor, Vector2 position, Vector2 size, Color backColor,
        string text, int fontSize, Color textColor, Ui.FontWeight weight = Ui.FontWeight.Black)
    {
        var back = Ui.MakeSliced(name, parent, anchor, position, size, backColor, Ui.Rounded, size.Y < 90 ? PillCorners : 1);
        var label = Ui.MakeLabel("Label", back.Node, Ui.Center, Vector2.Zero, size, fontSize, textColor, weight: weight);
        (label.Text, label.IsRichText) = (text, false);
        return label;
    }

    /// <summary>Looks like a button, but leaves the pointer to the card that it lies on. Returns its label.</summary>
    private static UiLabel MakeStrip(
        string name, SceneObject parent, string text, int fontSize, Vector2 anchor, Vector2 position, Vector2 size, Color color)
    {
        var strip = Ui.MakeSliced(name, parent, anchor, position, size, color, Ui.Candy);
        Ui.Gloss(strip, size, color);
        return HeavyLabel("Label", strip.Node, Ui.Center, OnCandy, size, fontSize, text);
    }

    /// <summary>The image that a chip's or a strip's label lies on.</summary>
    private static UiImage BackOf(UiLabel label) =>
        label.Node.Parent?.Get<UiImage>() ?? throw new InvalidOperationException($"'{label.Node}' lies on no image.");

    /// <summary>A row with a dot for each fighter: blue for the player's side, red for the rest.</summary>
    private static void MakeDots(SceneObject parent, Vector2 position, int count, Func<int, bool> isMine, float step, float width)
    {
        var back = DotsBack(parent, Ui.Center, position, width);
        for (var i = 0; i < count; i++) FighterDot(back, i, PlaceInRow(i, count, step), diameter: 24, isMine(i));
    }

    private static UiRect DotsBack(SceneObject parent, Vector2 anchor, Vector2 position, float width) =>
        Ui.MakeSliced("DotsBack", parent, anchor, position, new(width, 46), InkPlate, Ui.Rounded, PillCorners).Node;

    private static void FighterDot(UiRect row, int index, float x, float diameter, bool isMine) =>
        Ui.MakeImage($"Dot{index}", row, Ui.Center, new(x, 0), new(diameter), isMine ? Palette.Blue : Palette.Red, Ui.Circle)
            .Node.Add(new OutlineEffect(Color.White.WithAlpha(0.85f), new(1.5f, -1.5f)));

    private static UiButton RoundWithCaption(
        SceneObject parent, string name, Vector2 position, Color color, string iconPath, string caption)
    {
        var button = Ui.MakeRoundButton(name, parent, Ui.Center, position, 140, color, HudIcons.Get(iconPath), out _);
        var label = HeavyLabel(name + "Caption", parent, Ui.Center, position + new Vector2(0, -98), new(200, 46), 36, caption);
        label.Node.Require<OutlineEffect>().Color = new(0.08f, 0.1f, 0.3f, 0.9f);
        return button;
    }

    /// <summary>A hidden sheet that keeps the pointer off the panel under it, with a card to put a question on.</summary>
    private static UiRect MakeDialog(string name, UiRect panel, Vector2 cardPosition, Vector2 cardSize, out UiRect card)
    {
        var sheet = Ui.MakeImage(name, panel, Ui.Center, Vector2.Zero, WholeScreen, DialogVeil, raycast: true).Node;
        card = GoldPlate("Card", sheet, Ui.Center, cardPosition, cardSize);
        sheet.SetActive(false);
        return sheet;
    }

    /// <summary>How far from the middle of an evenly spaced row one of its items lies.</summary>
    private static float PlaceInRow(int index, int count, float step) => (index - (count - 1) / 2f) * step;

    private static T Hidden<T>(T widget) where T : UiComponent
    {
        widget.Node.SetActive(false);
        return widget;
    }

    private static void ShowInFront(UiRect overlay)
    {
        overlay.SetActive(true);
        overlay.MoveToLast();
    }

    private static void Stretch(UiRect rect, Vector2 lowerLeft, Vector2 upperRight) =>
        rect.Stretch(Vector2.Zero, Vector2.One, lowerLeft, upperRight);
}
