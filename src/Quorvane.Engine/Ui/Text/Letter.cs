namespace Quorvane.Engine.Ui;

/// <summary>One character to show, with the colour that a tag gave it, if any.</summary>
internal readonly record struct Letter(char Character, Glyph Glyph, Color32? Color);
