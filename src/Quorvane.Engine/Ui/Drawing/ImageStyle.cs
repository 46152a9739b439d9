namespace Quorvane.Engine.Ui;

/// <summary>How a sprite is laid over its rectangle.</summary>
public enum ImageStyle
{
    Plain,

    /// <summary>In nine slices: the sprite's border keeps its shape and the middle stretches.</summary>
    Sliced,

    FillFromLeft,
    FillClockwiseFromTop,
    FillClockwiseFromBottom,
}
