namespace Quorvane.Engine.Ui;

/// <summary>A packaged TrueType font. It measures text without any device; a glyph source draws it from the same file.</summary>
public sealed class Font
{
    private const string DefaultPath = "Fonts/DejaVuSans-Bold";

    private static readonly Dictionary<string, Font?> Loaded = [];

    private readonly TrueTypeFile _file;
    private readonly Dictionary<char, Glyph> _glyphs = [];

    private Font(string path, byte[] bytes)
    {
        Path = path;
        Bytes = bytes;
        _file = new TrueTypeFile(bytes);
        Ascent = _file.Ascent;
        LineHeight = _file.Ascent + _file.Descent + _file.LineGap;
    }

    /// <summary>The built-in font, which also supplies the characters that another font lacks.</summary>
    public static Font Default => Load(DefaultPath) ?? throw new FileNotFoundException($"The font '{DefaultPath}' is not packaged.");

    public string Path { get; }

    public ReadOnlyMemory<byte> Bytes { get; }

    /// <summary>From the top of a line down to its baseline, in ems.</summary>
    public float Ascent { get; }

    /// <summary>From one baseline to the next, in ems.</summary>
    public float LineHeight { get; }

    /// <summary>The font at a path such as "Fonts/Rubik-Bold", read once; null when it is not packaged.</summary>
    public static Font? Load(string path)
    {
        if (!Loaded.TryGetValue(path, out var font))
            Loaded[path] = font = PackagedFiles.Read(path, ".ttf") is { } bytes ? new Font(path, bytes) : null;
        return font;
    }

    public Glyph GlyphOf(char character)
    {
        if (!_glyphs.TryGetValue(character, out var glyph)) _glyphs[character] = glyph = Read(character);
        return glyph;
    }

    private Glyph Read(char character)
    {
        // A surrogate pair shows as one "missing" box, which its first half brings.
        if (char.IsControl(character) || char.IsLowSurrogate(character)) return new Glyph(this, 0, 0, default);
        var index = _file.GlyphIndex(character);
        if (index == 0 && this != Default) return Default.GlyphOf(character);
        return new Glyph(this, index, _file.Advance(index), _file.Ink(index));
    }
}
