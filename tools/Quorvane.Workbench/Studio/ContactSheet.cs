/*
 * Gathers labelled pictures and draws them only when Compose or Save runs, on a grid whose cells
 * all fit the widest and the tallest picture. Cells fill in the order of the Add calls, and the
 * list is kept afterwards, so a later Save includes the earlier pictures too.
 */
using Quorvane.Desktop;
using SkiaSharp;

namespace Quorvane.Workbench;

/// <summary>Many pictures in one, row by row, each over its label.</summary>
internal sealed class ContactSheet(int columns)
{
    private const int Gap = 4;
    private const int LabelHeight = 24;
    private const int LabelSize = 15;

    private static readonly SKColor Paper = new(0x3A, 0x3D, 0x4A);

    private readonly List<(string Label, Picture Picture)> _cells = [];

    public void Add(string label, Picture picture) => _cells.Add((label, picture));

    /// <summary>An empty sheet writes nothing.</summary>
    public void Save(string folder, string name)
    {
        if (_cells.Count > 0) Compose().Save(folder, name);
    }

    /// <summary>
    /// Throws on an empty sheet, since Max has nothing to measure; Save checks the count first.
    /// </summary>
    public Picture Compose()
    {
        var width = _cells.Max(cell => cell.Picture.Width) + Gap;
        var height = _cells.Max(cell => cell.Picture.Height) + LabelHeight;
        // Rows round up: 7 cells in 3 columns give (7 - 1) / 3 + 1 = 3. The extra Gap makes up for
        // the offset of the first cell.
        using var sheet = new SKBitmap(Math.Min(columns, _cells.Count) * width + Gap, ((_cells.Count - 1) / columns + 1) * height + Gap);
        using var canvas = new SKCanvas(sheet);
        using var typeface = PackagedFiles.Locate("Fonts/Rubik-Medium", ".ttf") is { } file ? SKTypeface.FromFile(file) : null;
        using var font = new SKFont(typeface ?? SKTypeface.Default, LabelSize);
        using var ink = new SKPaint { Color = SKColors.White, IsAntialias = true };

        canvas.Clear(Paper);
        foreach (var (index, (label, picture)) in _cells.Index())
        {
            var (left, top) = (index % columns * width + Gap, index / columns * height + Gap);
            using var bitmap = Png.ToBitmap(picture);
            canvas.DrawBitmap(bitmap, left, top, SKSamplingOptions.Default);
            // The baseline is 24 - 15 = 9 pixels above the cell's bottom, so labels in a row line
            // up under pictures of unequal height.
            canvas.DrawText(label, left + (width - Gap) / 2f, top + height - (LabelHeight - LabelSize), SKTextAlign.Center, font, ink);
        }

        return Png.ToPicture(sheet);
    }
}
