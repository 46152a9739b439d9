namespace Quorvane.Engine.Ui;

/// <summary>Draws glyphs into one shared picture as they are asked for.</summary>
public interface IGlyphSource
{
    /// <summary>Changes when every place handed out so far has become void.</summary>
    int Revision { get; }

    /// <summary>The glyph's texture coordinates in the shared picture.</summary>
    Rect Locate(GlyphPicture picture);
}
