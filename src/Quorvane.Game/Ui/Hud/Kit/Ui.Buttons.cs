using Quorvane.Engine.Ui;

namespace Quorvane;

public static partial class Ui
{
    /// <summary>How far a candy button's label sits above its middle, clear of the dark lip.</summary>
    public const float CandyLift = 5;

    /// <summary>A flat round button.</summary>
    public static UiButton MakeButton(
        string name, SceneObject parent, Vector2 anchor, Vector2 position, Vector2 size, Color color,
        string label, int fontSize, out UiLabel text)
    {
        var button = AddButton(MakeImage(name, parent, anchor, position, size, color, Circle));
        text = MakeLabel("Label", button.Node, Center, Vector2.Zero, size, fontSize, Color.White);
        text.Text = label;
        return button;
    }

    /// <summary>A glossy candy button with a word on it.</summary>
    public static UiButton MakePanelButton(
        string name, SceneObject parent, Vector2 anchor, Vector2 position, Vector2 size, Color color,
        string label, int fontSize, out UiLabel text)
    {
        var button = AddButton(MakeSliced(name, parent, anchor, position, size, color, Candy));
        Gloss(button.Face, size, color);
        text = MakeLabel("Label", button.Node, Center, new(0, CandyLift), size, fontSize, Color.White, weight: FontWeight.Black);
        text.Text = label;
        button.Node.Add<PressDip>();
        return button;
    }

    /// <summary>A glossy round candy button with an icon.</summary>
    public static UiButton MakeRoundButton(
        string name, SceneObject parent, Vector2 anchor, Vector2 position, float diameter, Color color, Sprite? icon, out UiImage iconImage)
    {
        var button = AddButton(MakeImage(name, parent, anchor, position, new(diameter), color, CandyRound));
        MakeImage("Gloss", button.Node, Center, new(0, 0.2f * diameter), new Vector2(0.62f, 0.3f) * diameter, new(1, 1, 1, 0.22f), Circle);
        iconImage = MakeIcon("Icon", button.Node, Center, new(0, 0.05f * diameter), new(0.62f * diameter), icon);
        button.Node.Add<PressDip>();
        return button;
    }

    /// <summary>The orange arrow button, placed from the parent's top left corner.</summary>
    public static UiButton MakeBackButton(string name, SceneObject parent, Vector2 position, float diameter)
    {
        var button = MakeRoundButton(name, parent, Anchor.TopLeft, position, diameter, new(0.96f, 0.52f, 0.14f), Arrow, out var arrow);
        arrow.Node.Angle = 180;
        return button;
    }

    /// <summary>Turns any image into a button that clicks audibly before its other listeners run.</summary>
    public static UiButton AddButton(UiImage face)
    {
        face.CatchesPointer = true;
        var button = face.Node.Add<UiButton>();
        button.Clicked += PlayClick;
        return button;
    }

    /// <summary>The shine on a candy's upper half; brighter colours get more of it.</summary>
    public static UiImage Gloss(UiImage button, Vector2 size, Color color)
    {
        var brightest = color.ToHsv().Value;
        var shine = Color.White.WithAlpha(0.22f * brightest * brightest + 0.06f);
        var gloss = MakeSliced("Gloss", button.Node, Center, Vector2.Zero, size, shine, Rounded, sliceScale: size.Y < 80 ? 2 : 1);

        var inset = Scalar.Clamp(0.12f * size.Y, 6, 16);
        gloss.Node.Stretch(new(0, 0.52f), Vector2.One, new(inset, 0), new(-inset, -0.7f * inset));
        return gloss;
    }

    private static void PlayClick() => Sfx.Play(Sound.UiClick);
}
