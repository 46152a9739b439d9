namespace Quorvane.Engine.Ui;

/// <summary>Everything that the triangles of one batch share.</summary>
/// <param name="Texture">Null for solid colour and for text.</param>
/// <param name="IsText">The picture is the glyph source's.</param>
/// <param name="Clip">The pixels that may be touched.</param>
/// <param name="Shape">The innermost sprite clip; outer ones count only by their rectangles.</param>
public readonly record struct UiBrush(Texture? Texture, bool IsText, Rect Clip, ClipShape? Shape);
