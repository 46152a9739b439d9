/*
 * Makes the kit's text widgets and supplies their fonts. A font is loaded when its property is
 * first read and then stays in a static field for later labels. MakeLabel is the base: it fits the
 * size to the weight and adds an outline. MakeParagraph goes through it and takes that outline off
 * again, while MakeLogo starts from a bare rect and stacks its own effects.
 */
using Quorvane.Engine.Ui;

namespace Quorvane;

public static partial class Ui
{
    private static readonly Vector2 OutlineDistance = new(2, -2);

    private static Font? _font;
    private static Font? _fontBlack;
    private static Font? _fontMedium;

    public enum FontWeight
    {
        Bold,
        Black,
        Medium,
    }

    public static Font Font => _font ??= LoadFont("Fonts/Rubik-Bold");

    public static Font FontBlack => _fontBlack ??= LoadFont("Fonts/Rubik-Black");

    public static Font FontMedium => _fontMedium ??= LoadFont("Fonts/Rubik-Medium");

    public static Font FontOf(FontWeight weight) => weight switch
    {
        FontWeight.Black => FontBlack,
        FontWeight.Medium => FontMedium,
        _ => Font,
    };

    /// <summary>The size really used for a nominal one: heavier letters are wider, so they are set smaller.</summary>
    public static int Fit(int fontSize, FontWeight weight)
    {
        var factor = weight switch
        {
            FontWeight.Black => 0.86f,
            FontWeight.Medium => 0.94f,
            _ => 0.91f,
        };
        // A nominal 34 in Black gives 29.24, so 29. The floor of 1 means that a nominal 0 still
        // yields a size of 1.
        return Math.Max(Scalar.RoundToInt(fontSize * factor), 1);
    }

    /// <summary>An empty outlined label whose text may run over its edges.</summary>
    public static UiLabel MakeLabel(
        string name, SceneObject parent, Vector2 anchor, Vector2 position, Vector2 size, int fontSize, Color color,
        TextAlign alignment = TextAlign.Center, FontWeight weight = FontWeight.Bold)
    {
        var rect = MakeRect(name, parent, anchor, position, size);
        var label = rect.Add(new UiLabel { Font = FontOf(weight), FontSize = Fit(fontSize, weight), Color = color, Align = alignment });
        rect.Add(new OutlineEffect(new(0, 0, 0, 0.6f), OutlineDistance));
        return label;
    }

    /// <summary>Running text: lighter, without an outline, wrapped, and cut off at the bottom.</summary>
    public static UiLabel MakeParagraph(
        string name, SceneObject parent, Vector2 anchor, Vector2 position, Vector2 size, int fontSize, Color color,
        TextAlign alignment = TextAlign.Center)
    {
        var label = MakeLabel(name, parent, anchor, position, size, fontSize, color, alignment, FontWeight.Medium);
        label.Wraps = true;
        label.Truncates = true;
        // MakeLabel has just added an outline, which running text must not keep.
        RemoveOutline(label);
        return label;
    }

    /// <summary>Golden title lettering with a thick blue rim. Its size is taken as given, without <see cref="Fit"/>.</summary>
    public static UiLabel MakeLogo(
        string name, SceneObject parent, Vector2 anchor, Vector2 position, Vector2 size, int fontSize, string text)
    {
        var rect = MakeRect(name, parent, anchor, position, size);
        var label = rect.Add(new UiLabel { Font = FontBlack, FontSize = fontSize, Text = text });

        // Rims and shadow scale with the lettering: at size 76 the inner rim is offset by 2.28,
        // the outer by 4.94 and the shadow by 7.6.
        var unit = fontSize / 100f;
        var rim = new Color(0.09f, 0.13f, 0.38f);
        // UiGradient tints all the vertices of the mesh it is handed, so it goes ahead of the
        // effects that bring colours of their own.
        rect.Add(new UiGradient { top = new(1, 0.95f, 0.5f), bottom = new(1, 0.6f, 0.1f) });
        rect.Add(new OutlineEffect(rim, new Vector2(3, -3) * unit));
        rect.Add(new OutlineEffect(rim, new Vector2(6.5f, -6.5f) * unit));
        rect.Add(new ShadowEffect(new(0.05f, 0.03f, 0.15f, 0.55f), new Vector2(0, -10) * unit));
        return label;
    }

    public static void RemoveOutline(UiLabel label) => label.Node.Get<OutlineEffect>()?.DestroyNow();

    /// <summary>
    /// The fallback is cached like a loaded font, so a path that failed once is not tried again.
    /// </summary>
    private static Font LoadFont(string path) => Font.Load(path) ?? Font.Default;
}
