/*
 * Keeps glyph coverage in one texture and tells callers where each glyph lies in it. Locate
 * answers from its cache, or reserves a place in a row, has GlyphPainter paint the glyph and
 * uploads it. When no place is left, BeginAnew empties the atlas, at twice the side until the
 * largest is reached, and raises Revision. Places handed out before that no longer hold.
 */
using Quorvane.Engine.Ui;
using Silk.NET.OpenGL;

namespace Quorvane.Desktop;

/// <summary>One texture with every glyph in use, at its size on the screen, packed in rows. When it is full it begins anew.</summary>
internal sealed class GlyphAtlas : IGlyphSource, IDisposable
{
    private const int FirstSide = 1024;
    private const int LargestSide = 4096;

    // Rows come in steps of this many pixels of height, so that glyphs of nearly one size share them.
    private const int RowStep = 8;

    private readonly GL _gl;
    private readonly uint _texture;
    private readonly GlyphPainter _painter = new();
    private readonly Dictionary<GlyphPicture, Rect> _places = [];
    /// <summary>
    /// For each row height, the next free x and the y of the newest row; older rows of that height
    /// are full for the glyph that opened a new one.
    /// </summary>
    private readonly Dictionary<int, (int X, int Y)> _rowEnds = [];
    private int _side;
    private int _usedHeight;

    public GlyphAtlas(GL gl)
    {
        _gl = gl;
        _texture = gl.GenTexture();
        BeginAnew(FirstSide);
    }

    /// <summary>
    /// Places from Locate hold only while this number stays the same.
    /// </summary>
    public int Revision { get; private set; }

    public Rect Locate(GlyphPicture picture)
    {
        if (_places.TryGetValue(picture, out var known)) return known;
        // A glyph too large for the largest atlas gets an empty place. This check also lets the
        // loop below end, as whatever passes it fits an empty atlas of 4096.
        if (Math.Max(picture.Width, picture.Height) > LargestSide) return default;

        (int X, int Y) corner;
        while (!TryReserve(picture.Width, picture.Height, out corner)) BeginAnew(Math.Min(2 * _side, LargestSide));
        Upload(picture, corner.X, corner.Y);
        // Places are fractions of the side: a corner at (512, 256) in an atlas of 1024 gives (0.5,
        // 0.25).
        return _places[picture] = new Rect(new Vector2(corner.X, corner.Y) / _side, new Vector2(picture.Width, picture.Height) / _side);
    }

    public void Bind(int unit) => _gl.BindToUnit(unit, _texture);

    public void Dispose()
    {
        _gl.DeleteTexture(_texture);
        _painter.Dispose();
    }

    private bool TryReserve(int width, int height, out (int X, int Y) corner)
    {
        // Rounds up to a whole step: a height of 17 gives 24, and 16 stays 16.
        var rowHeight = (height + RowStep - 1) / RowStep * RowStep;
        if (!_rowEnds.TryGetValue(rowHeight, out corner) || corner.X + width > _side)
        {
            // Refuses before anything is changed, so the caller can begin anew and simply ask
            // again.
            if (width > _side || _usedHeight + rowHeight > _side) return false;
            corner = (0, _usedHeight);
            _usedHeight += rowHeight;
        }

        _rowEnds[rowHeight] = (corner.X + width, corner.Y);
        return true;
    }

    private void Upload(GlyphPicture picture, int x, int y)
    {
        Bind(unit: 0);
        // Rows are packed one byte a pixel. At the default alignment of 4, a glyph 5 wide would be
        // read as if its rows were 8 bytes long.
        _gl.PixelStore(PixelStoreParameter.UnpackAlignment, 1);
        _gl.TexSubImage2D<byte>(
            TextureTarget.Texture2D, 0, x, y, (uint)picture.Width, (uint)picture.Height,
            PixelFormat.Red, PixelType.UnsignedByte, _painter.Paint(picture));
    }

    private void BeginAnew(int side)
    {
        (_side, _usedHeight) = (side, 0);
        _places.Clear();
        _rowEnds.Clear();
        Revision++;

        Bind(unit: 0);
        // Allocates the new size and fills it with zeros, so no coverage from old glyphs remains.
        _gl.TexImage2D<byte>(
            TextureTarget.Texture2D, 0, InternalFormat.R8, (uint)side, (uint)side, 0,
            PixelFormat.Red, PixelType.UnsignedByte, new byte[side * side]);
        _gl.SetSampling(TextureMinFilter.Linear, TextureMagFilter.Linear, TextureWrapMode.ClampToEdge);
    }
}
