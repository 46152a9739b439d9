namespace Quorvane.Engine.Graphics;

/// <summary>The glow round bright things, made by dual filtering: down a chain of halved pictures and up again.</summary>
public sealed record Bloom
{
    public float Intensity { get; set; }

    /// <summary>In linear light, where white paint in plain light is about 1.</summary>
    public float Threshold { get; set; } = 1;

    /// <summary>0 keeps the glow tight, 1 spreads all of it wide.</summary>
    public float Scatter { get; set; } = 0.7f;

    /// <summary>The chain's first picture is this many times smaller than the screen along each side: 2 or 4.</summary>
    public int Downscale { get; set; } = 2;

    /// <summary>How many pictures the chain has at most.</summary>
    public int MaxIterations { get; set; } = 6;
}
