namespace Quorvane.Engine.Graphics;

/// <summary>The light of the whole scene: one sun, and ambient light from above, from the sides and from below.</summary>
public static class Lighting
{
    /// <summary>The first sun that was made, unless another is named.</summary>
    public static SunLight? Sun { get; set; }

    public static Color AmbientSky { get; set; } = new(0.62f, 0.68f, 0.78f);

    public static Color AmbientEquator { get; set; } = new(0.52f, 0.52f, 0.52f);

    public static Color AmbientGround { get; set; } = new(0.34f, 0.31f, 0.27f);
}
