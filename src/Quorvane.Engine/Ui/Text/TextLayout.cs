namespace Quorvane.Engine.Ui;

/// <summary>A text as letters and lines. It works in ems, so that the same lines come out at every window size.</summary>
internal sealed class TextLayout
{
    private readonly ColorTags _tags = new();

    public List<Letter> Letters { get; } = [];

    public List<TextLine> Lines { get; } = [];

    /// <summary>The width of the longest line.</summary>
    public float Width { get; private set; }

    public void Read(ReadOnlySpan<char> text, Font font, bool followTags)
    {
        Letters.Clear();
        _tags.Reset();
        while (!text.IsEmpty)
        {
            if (followTags && _tags.TryTake(ref text)) continue;
            Letters.Add(new Letter(text[0], font.GlyphOf(text[0]), _tags.Current));
            text = text[1..];
        }
    }

    /// <summary>Breaks at line feeds, at the last space that lets a line fit, and inside a word only as a last resort.</summary>
    public void BreakLines(float maxWidth)
    {
        Lines.Clear();
        Width = 0;
        for (var start = 0; start <= Letters.Count;)
        {
            var (end, next) = FindBreak(start, maxWidth);
            var line = new TextLine(start, end, WidthOf(start, end));
            Lines.Add(line);
            Width = MathF.Max(Width, line.Width);
            start = next;
        }
    }

    public float WidthOf(int start, int end)
    {
        var width = 0f;
        for (var i = start; i < end; i++) width += Letters[i].Glyph.Advance;
        return width;
    }

    private (int End, int Next) FindBreak(int start, float maxWidth)
    {
        var width = 0f;
        var (wordEnd, wordStart) = (start, start);
        for (var i = start; i < Letters.Count; i++)
        {
            var character = Letters[i].Character;
            if (character == '\n') return (i, i + 1);
            width += Letters[i].Glyph.Advance;
            if (character == ' ')
            {
                if (i > wordStart) wordEnd = i;
                wordStart = i + 1;
            }
            else if (width > maxWidth && i > start)
            {
                return wordEnd > start ? (wordEnd, wordStart) : (i, i);
            }
        }

        return (Letters.Count, Letters.Count + 1);
    }
}
