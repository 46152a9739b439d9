namespace Quorvane.Engine.Graphics;

/// <summary>A set of screen-wide effects; one that is missing is off. Changes show in the next frame.</summary>
public sealed class PostProfile(string name)
{
    private static readonly PostProfile[] Packaged =
    [
        new("ArenaPost")
        {
            ColorAdjustments = new ColorAdjustments(),
            Bloom = new Bloom { Intensity = 0.25f, Threshold = 1, Scatter = 0.55f, Downscale = 4, MaxIterations = 4 },
        },
    ];

    public string Name => name;

    public ColorAdjustments? ColorAdjustments { get; set; }

    public Bloom? Bloom { get; set; }

    /// <summary>The packaged profile at that path, or null. It is shared: tune a <see cref="Copy"/>.</summary>
    public static PostProfile? Load(string path) => Array.Find(Packaged, profile => profile.Name == path);

    public PostProfile Copy(string copyName) => new(copyName)
    {
        ColorAdjustments = ColorAdjustments is null ? null : ColorAdjustments with { },
        Bloom = Bloom is null ? null : Bloom with { },
    };
}
