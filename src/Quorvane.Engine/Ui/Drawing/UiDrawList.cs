/*
 * Flattens the widget trees of the running canvases into one vertex list, plus batches that index
 * into it. Rebuild starts the walk; Collect descends depth first, handing each child the brush and
 * alpha narrowed so far, and Add appends one graphic's transformed triangles. List order is
 * drawing order, so parents lie behind their children and earlier siblings behind later ones.
 */
using System.Runtime.InteropServices;

namespace Quorvane.Engine.Ui;

/// <summary>All shown canvases as triangles in screen pixels, from the back to the front: what a device draws.</summary>
public sealed class UiDrawList(IGlyphSource? glyphs = null)
{
    private readonly List<UiVertex> _vertices = [];
    private readonly List<UiBatch> _batches = [];

    /// <summary>
    /// A view into the list's own storage, so read it afresh after each Rebuild.
    /// </summary>
    public ReadOnlySpan<UiVertex> Vertices => CollectionsMarshal.AsSpan(_vertices);

    public ReadOnlySpan<UiBatch> Batches => CollectionsMarshal.AsSpan(_batches);

    public void Rebuild()
    {
        var revision = glyphs?.Revision;
        CollectCanvases();

        // The glyph source ran out of room on the way and began anew, so the texts collected before that point are stale.
        if (revision != glyphs?.Revision) CollectCanvases();
    }

    /// <summary>
    /// Null without a texture or when the widget is scaled to nothing; the caller then keeps the
    /// outer shape.
    /// </summary>
    private static ClipShape? ShapeOf(UiRect widget) =>
        widget.Get<UiImage>() is { Texture: { } texture } image && Matrix3x2.Invert(widget.ScreenMatrix, out var fromScreen)
            ? new ClipShape(texture, fromScreen, image.Grid)
            : null;

    private static bool HasInk(ReadOnlySpan<UiVertex> vertices)
    {
        foreach (var vertex in vertices)
            if (vertex.Color.A > 0) return true;
        return false;
    }

    /// <summary>
    /// 255 leaves a channel as it is; other products round down, so 128 by 128 gives 64.
    /// </summary>
    private static Color32 Multiply(Color32 a, Color32 b) =>
        new((byte)(a.R * b.R / 255), (byte)(a.G * b.G / 255), (byte)(a.B * b.B / 255), (byte)(a.A * b.A / 255));

    private void CollectCanvases()
    {
        _vertices.Clear();
        _batches.Clear();
        var wholeScreen = new UiBrush { Clip = new Rect(Vector2.Zero, Display.Size) };
        for (var i = 0; i < Canvas.Running.Count; i++) Collect(Canvas.Running[i].Node, wholeScreen, alpha: 1);
    }

    private void Collect(UiRect widget, UiBrush brush, float alpha)
    {
        // Nested groups multiply: 0.5 inside 0.5 leaves 0.25.
        if (widget.Get<UiGroup>() is { Enabled: true } group) alpha *= group.Alpha;
        if (alpha <= 0) return;
        // Added before the clip is applied, so a widget's own graphic is cut only by the clips
        // above it.
        if (widget.Get<UiGraphic>() is { Enabled: true } graphic) Add(graphic, brush, alpha);

        if (widget.Get<UiClip>() is { Enabled: true } clip)
        {
            if (!brush.Clip.Overlaps(widget.ScreenBounds)) return;
            brush = brush with { Clip = brush.Clip.Intersection(widget.ScreenBounds) };
            if (clip.FollowsSprite) brush = brush with { Shape = ShapeOf(widget) ?? brush.Shape };
        }

        for (var i = 0; i < widget.Children.Count; i++)
            if (widget.Children[i] is UiRect { IsActiveSelf: true } child) Collect(child, brush, alpha);
    }

    private void Add(UiGraphic graphic, UiBrush brush, float alpha)
    {
        var source = graphic.GetMesh(glyphs).Vertices;
        // An empty mesh also ends here, so no batch has a count of zero.
        if (!HasInk(source)) return;

        brush = brush with { Texture = (graphic as UiImage)?.Texture, IsText = graphic is UiLabel };
        var toScreen = graphic.Node.ScreenMatrix;

        // Glyphs are made for the pixel grid and would blur between two of its lines.
        if (brush.IsText) toScreen.Translation = Vector2.Round(toScreen.Translation);

        Color32 tint = graphic.Tint.WithAlpha(graphic.Tint.A * alpha);
        var isTinted = tint != Color32.White;
        var first = _vertices.Count;
        foreach (var (position, uv, color) in source)
            _vertices.Add(new UiVertex(Vector2.Transform(position, toScreen), uv, isTinted ? Multiply(color, tint) : color));

        // Only the last batch may grow, since joining an earlier one would change what covers
        // what: brushes A, A, B, A give three batches.
        if (_batches is [.., var last] && last.Brush == brush) _batches[^1] = last with { Count = last.Count + source.Length };
        else _batches.Add(new UiBatch(brush, first, source.Length));
    }
}
