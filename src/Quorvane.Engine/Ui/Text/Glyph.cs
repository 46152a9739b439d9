namespace Quorvane.Engine.Ui;

/// <summary>One shape of a font, measured in ems from the pen's place on the baseline.</summary>
public readonly record struct Glyph(Font Font, ushort Index, float Advance, Rect Ink);
