namespace Quorvane.Engine.Ui;

/// <summary>What a graphic's mesh depends on besides the graphic's own settings.</summary>
/// <param name="Area">The rectangle to fill.</param>
/// <param name="PixelsPerUnit">How large the canvas is on the screen; text is made for exactly that size.</param>
/// <param name="Glyphs">Without one, text has its true shape but no pictures.</param>
/// <param name="GlyphRevision">The source's revision when the mesh was made.</param>
public readonly record struct MeshContext(Rect Area, float PixelsPerUnit, IGlyphSource? Glyphs, int GlyphRevision);
