namespace Quorvane.Engine.Ui;

/// <summary>A glyph at one size, as a small picture of that many pixels with the pen at a given place from its bottom left.</summary>
public readonly record struct GlyphPicture(Font Font, ushort Index, float EmPixels, Vector2 Pen, int Width, int Height);
