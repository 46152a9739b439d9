namespace Quorvane;

// The location's sky and light.
public sealed partial class ArenaBuilder
{
    /// <summary>Lights the scene by the location's art style, or by its plain colours when the art look is off.</summary>
    public static void ApplyTheme(LevelDef level)
    {
        var style = ArenaArt.Active ? ArenaArt.For(level) : null;
        if (Camera.Main is { } camera) camera.Background = style?.sky ?? level.sky;
        Lighting.AmbientSky = style?.ambientSky ?? level.ambientSky;
        Lighting.AmbientEquator = style?.ambientEquator ?? level.ambientEquator;
        Lighting.AmbientGround = style?.ambientGround ?? level.ambientGround;

        if ((Lighting.Sun.Exists() ? Lighting.Sun : World.FindFirst<SunLight>()) is { } sun)
        {
            sun.Color = style?.sun ?? level.sun;
            sun.Intensity = style?.sunIntensity ?? level.sunIntensity;
            sun.ShadowStrength = style?.shadowStrength ?? 1;
            if (style is not null) sun.Node.Rotation = Quaternion.Euler(style.sunPitch, style.sunYaw, 0);
        }

        ArenaMood.Apply(style);
    }
}
