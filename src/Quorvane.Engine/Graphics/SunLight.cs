namespace Quorvane.Engine.Graphics;

/// <summary>Parallel light that shines along its object's +z and casts soft shadows.</summary>
public sealed class SunLight : Component
{
    public Color Color { get; set; } = Color.White;

    public float Intensity { get; set; } = 1;

    /// <summary>0 casts no shadows; 1 lets none of the sun into them.</summary>
    public float ShadowStrength { get; set; } = 1;

    protected override void OnEnable()
    {
        if (!Lighting.Sun.Exists()) Lighting.Sun = this;
    }
}
