/*
 * Turns the laid-out text into one textured quad for each letter that has ink. LayOut must run
 * first, since it fills the lines and letters read here and settles the font size. Pens move in
 * canvas units, while AddGlyph rounds in screen pixels and converts back.
 */
namespace Quorvane.Engine.Ui;

public sealed partial class UiLabel
{
    // Small letters look unevenly spaced when each starts on a whole pixel, so they come in a few shifted versions.
    private const float SmallEmPixels = 40;
    private const float ShiftsPerPixel = 3;

    protected override void BuildMesh(UiMesh mesh, in MeshContext context)
    {
        var size = LayOut();
        var lineCount = ShownLineCount(size);
        var baseline = TopOf(lineCount, size) - Font.Ascent * size;
        for (var row = 0; row < lineCount; row++)
        {
            var line = _layout.Lines[row];
            var pen = new Vector2(LeftOf(line, size), baseline - row * Font.LineHeight * size);
            for (var i = line.Start; i < line.End; i++)
            {
                var letter = _layout.Letters[i];
                // Blanks get no quad but still move the pen.
                if (letter.Glyph.Ink.Width > 0) AddGlyph(mesh, letter.Glyph, ColorOf(letter), pen, size, context);
                pen.X += letter.Glyph.Advance * size;
            }
        }
    }

    private static void AddGlyph(UiMesh mesh, Glyph glyph, Color color, Vector2 pen, int size, in MeshContext context)
    {
        var scale = context.PixelsPerUnit;
        var em = size * scale;
        var shifts = em < SmallEmPixels ? ShiftsPerPixel : 1;
        // At a small size, a pen at pixel 10.4 becomes 31 thirds: whole pixel 10 and a shift of
        // one third. At larger sizes it becomes pixel 10 with no shift.
        var steps = MathF.Round(pen.X * scale * shifts);
        var wholePen = new Vector2(MathF.Floor(steps / shifts), MathF.Round(pen.Y * scale));
        var shift = new Vector2((steps - wholePen.X * shifts) / shifts, 0);

        // One clear pixel all round keeps the edges smooth when the text is scaled or turned.
        var min = Vector2.Round(glyph.Ink.Min * em + shift, MidpointRounding.ToNegativeInfinity) - Vector2.One;
        var pixels = Vector2.Round(glyph.Ink.Max * em + shift, MidpointRounding.ToPositiveInfinity) + Vector2.One - min;
        // Subtracting min makes the pen relative to the picture's bottom left corner.
        var picture = new GlyphPicture(glyph.Font, glyph.Index, em, shift - min, (int)pixels.X, (int)pixels.Y);
        mesh.AddQuad(new Rect((wholePen + min) / scale, pixels / scale), context.Glyphs?.Locate(picture) ?? default, color);
    }

    /// <summary>
    /// A tag replaces the label's colour but not its alpha, which is multiplied in so that tagged
    /// letters fade with the label.
    /// </summary>
    private Color ColorOf(Letter letter) => letter.Color is { } tagged ? (Color)tagged * Color.White.WithAlpha(Color.A) : Color;
}
