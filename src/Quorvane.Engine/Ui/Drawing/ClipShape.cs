namespace Quorvane.Engine.Ui;

/// <summary>A sprite on the screen whose alpha limits what is drawn.</summary>
public readonly record struct ClipShape(Texture Texture, Matrix3x2 FromScreen, SliceGrid Grid);
