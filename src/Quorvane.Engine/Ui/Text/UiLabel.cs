using System.Runtime.CompilerServices;

namespace Quorvane.Engine.Ui;

/// <summary>Text in a rectangle. Unless told to wrap, truncate or shrink, it runs over the edges.</summary>
public sealed partial class UiLabel : UiGraphic
{
    // A box made exactly as large as its text must hold it, whatever the rounding.
    private const float FitSlack = 0.01f;

    private readonly TextLayout _layout = new();

    public string Text { get; set => Change(ref field, value); } = "";

    public Font Font { get; set => Change(ref field, value); } = Font.Default;

    /// <summary>The size of an em in canvas units.</summary>
    public int FontSize { get; set => Change(ref field, Math.Max(value, 1)); } = 24;

    public TextAlign Align { get; set => Change(ref field, value); } = TextAlign.Center;

    public bool Wraps { get; set => Change(ref field, value); }

    /// <summary>Leaves out the lines that do not fit the height, but never the first.</summary>
    public bool Truncates { get; set => Change(ref field, value); }

    /// <summary>When set, a text that does not fit shrinks until it does, but not below this size.</summary>
    public int? MinFontSize { get; set => Change(ref field, value); }

    /// <summary>Whether &lt;color=#RRGGBB&gt; tags are obeyed. Switch it off for whatever a player or a server wrote.</summary>
    public bool IsRichText { get; set => Change(ref field, value); } = true;

    /// <summary>The width of the longest line at <see cref="FontSize"/>, unwrapped.</summary>
    public float TextWidth
    {
        get
        {
            _layout.Read(Text, Font, IsRichText);
            _layout.BreakLines(float.PositiveInfinity);
            return _layout.Width * FontSize;
        }
    }

    /// <summary>The height of all lines as they are laid out, truncated ones included.</summary>
    public float TextHeight => HeightOfLines(LayOut());

    /// <summary>The font size after shrinking.</summary>
    public int ShownFontSize => LayOut();

    /// <summary>Sets an interpolated text without making a string while it reads as before: for counters written every frame.</summary>
    public void Write(ref DefaultInterpolatedStringHandler text)
    {
        if (!text.Text.SequenceEqual(Text)) Text = text.ToString();
        text.Clear();
    }

    /// <summary>The middle of a caret that stands before that letter of the first line.</summary>
    internal Vector2 CaretPlace(int letter)
    {
        var size = LayOut();
        var line = _layout.Lines[0];
        var x = LeftOf(line, size) + _layout.WidthOf(0, Math.Min(letter, line.End)) * size;
        return new Vector2(x, TopOf(ShownLineCount(size), size) - Font.LineHeight * size / 2);
    }

    /// <summary>Lays the text out and answers the font size that it took.</summary>
    private int LayOut()
    {
        _layout.Read(Text, Font, IsRichText);
        var room = Node.Size + new Vector2(FitSlack);
        var smallest = Math.Max(MinFontSize ?? FontSize, 1);
        for (var size = FontSize; ; size--)
        {
            _layout.BreakLines(Wraps ? room.X / size : float.PositiveInfinity);
            if (size <= smallest || (_layout.Width * size <= room.X && HeightOfLines(size) <= room.Y)) return size;
        }
    }

    private float HeightOfLines(int size) => _layout.Lines.Count * Font.LineHeight * size;

    private int ShownLineCount(int size) => Truncates
        ? Scalar.Clamp(Scalar.FloorToInt((Node.Height + FitSlack) / (Font.LineHeight * size)), 1, _layout.Lines.Count)
        : _layout.Lines.Count;

    private float LeftOf(TextLine line, int size) => Node.Area.X + (Node.Width - line.Width * size) * ((int)Align % 3) / 2;

    private float TopOf(int lineCount, int size) =>
        Node.Area.YMax - (Node.Height - lineCount * Font.LineHeight * size) * ((int)Align / 3) / 2;
}
