/*
 * Puts the scene in evening light: the camera background, three ambient colours, the sun and the
 * arena mood. ApplyMood keeps the sun's four values in static fields before it overwrites them,
 * and RestoreMood writes them back. The flag _saved ties the pair together, since it marks that
 * the fields hold values still to be given back.
 */
namespace Quorvane;

// The evening light, which the scene has for as long as the menu is shown.
public static partial class MenuStadium
{
    public static readonly LevelArt Mood =
        new() { saturation = 16, contrast = 12, exposure = -0.1f, bloom = 0.8f, filter = new(1, 0.95f, 0.98f) };

    private static bool _saved;
    private static Quaternion _sunRotation;
    private static Color _sunColor;
    private static float _sunIntensity;
    private static float _sunShadow;

    private static SunLight? Sun => Lighting.Sun.Exists() ? Lighting.Sun : World.FindFirst<SunLight>();

    public static void ApplyMood()
    {
        Camera.Main?.Background = SkyTop;
        Lighting.AmbientSky = new Color(0.42f, 0.34f, 0.62f);
        Lighting.AmbientEquator = new Color(0.58f, 0.38f, 0.48f);
        Lighting.AmbientGround = new Color(0.24f, 0.18f, 0.26f);
        if (Sun is { } sun)
        {
            // A second call before RestoreMood finds the sun already in evening light, so saving
            // again would lose the values to return to.
            if (!_saved)
                (_sunRotation, _sunColor, _sunIntensity, _sunShadow) = (sun.Node.Rotation, sun.Color, sun.Intensity, sun.ShadowStrength);
            _saved = true;
            SetSun(sun, Quaternion.Euler(36, 24, 0), new(1, 0.87f, 0.76f), intensity: 1.2f, shadow: 0.7f);
        }

        ArenaMood.Apply(Mood);
    }

    /// <summary>Gives the sun back. The rest is left to the next arena, which sets its own.</summary>
    public static void RestoreMood()
    {
        // With nothing saved, the fields may still hold zeros and would put the sun out.
        if (!_saved) return;
        _saved = false;
        if (Sun is { } sun) SetSun(sun, _sunRotation, _sunColor, _sunIntensity, _sunShadow);
    }

    private static void SetSun(SunLight sun, Quaternion rotation, Color color, float intensity, float shadow) =>
        (sun.Node.Rotation, sun.Color, sun.Intensity, sun.ShadowStrength) = (rotation, color, intensity, shadow);
}
