namespace Quorvane.Engine.Graphics;

/// <summary>Colour grading. The defaults change nothing.</summary>
public sealed record ColorAdjustments
{
    /// <summary>−100 is grey, 100 twice as colourful.</summary>
    public float Saturation { get; set; }

    /// <summary>−100..100.</summary>
    public float Contrast { get; set; }

    /// <summary>In stops.</summary>
    public float Exposure { get; set; }

    /// <summary>Multiplies the picture.</summary>
    public Color Filter { get; set; } = Color.White;
}
