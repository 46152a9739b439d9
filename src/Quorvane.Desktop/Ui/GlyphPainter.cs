using Quorvane.Engine.Ui;
using SkiaSharp;

namespace Quorvane.Desktop;

/// <summary>Turns glyph outlines into coverage. They are filled unhinted, so they lie exactly where the layout measured them.</summary>
internal sealed class GlyphPainter : IDisposable
{
    private const float OutlineEm = 1024;

    private readonly Dictionary<Font, SKFont> _fonts = [];
    private readonly SKPaint _ink = new() { IsAntialias = true };

    /// <summary>One byte a pixel, row after row from the bottom.</summary>
    public byte[] Paint(GlyphPicture picture)
    {
        using var bitmap = new SKBitmap(picture.Width, picture.Height, SKColorType.Alpha8, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        using var outline = Open(picture.Font).GetGlyphPath(picture.Index);
        canvas.Clear();
        canvas.Translate(picture.Pen.X, picture.Pen.Y);
        canvas.Scale(picture.EmPixels / OutlineEm, -picture.EmPixels / OutlineEm);
        if (outline is not null) canvas.DrawPath(outline, _ink);
        return bitmap.Bytes;
    }

    public void Dispose()
    {
        foreach (var font in _fonts.Values) font.Dispose();
        _ink.Dispose();
    }

    private SKFont Open(Font font)
    {
        if (_fonts.TryGetValue(font, out var known)) return known;
        using var file = SKData.CreateCopy(font.Bytes.Span);
        using var typeface = SKTypeface.FromData(file);
        return _fonts[font] = new SKFont(typeface, OutlineEm) { Hinting = SKFontHinting.None };
    }
}
