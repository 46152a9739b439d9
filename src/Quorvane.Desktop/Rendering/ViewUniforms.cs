/*
 * Gathers the camera, sun, shadow and ambient values that ScenePass uploads once for each Draw.
 * Member order is the memory layout: each Vector3 is followed by a float that fills its 16 bytes,
 * as std140 packs them, so a change here must be matched in the shader block.
 */
namespace Quorvane.Desktop;

/// <summary>The View block of view.glsl, member for member.</summary>
internal readonly record struct ViewUniforms(
    Matrix4x4 WorldToClip,
    Matrix4x4 WorldToShadow,
    Vector3 Eye,
    float Seconds,
    Vector3 ToSun,
    float ShadowStrength,
    Vector3 SunColor,
    float ShadowTexelMetres,
    Vector3 AmbientSky,
    float ShadowTexel,
    Vector3 AmbientEquator,
    float ShadowDistance,
    Vector4 AmbientGround)
{
    /// <summary>
    /// Needs a plan already built for this camera. Without a sun, the direction is up and both
    /// colour and shadow strength are zero.
    /// </summary>
    public static ViewUniforms Of(Camera camera, ScenePlan plan, RenderQuality quality) => new(
        WorldToClip: camera.View * camera.Projection,
        WorldToShadow: plan.Shadow.WorldToMap,
        Eye: camera.Node.Position,
        Seconds: Clocks.Game,
        ToSun: plan.Sun is null ? Vector3.Up : -plan.Sun.Node.Forward,
        ShadowStrength: plan.Sun?.ShadowStrength ?? 0,
        SunColor: plan.Sun is null ? Vector3.Zero : plan.Sun.Color.LinearRgb * plan.Sun.Intensity,
        ShadowTexelMetres: plan.Shadow.TexelMetres,
        AmbientSky: Lighting.AmbientSky.LinearRgb,
        ShadowTexel: 1f / quality.ShadowMapSize,
        AmbientEquator: Lighting.AmbientEquator.LinearRgb,
        ShadowDistance: quality.ShadowDistance,
        AmbientGround: Lighting.AmbientGround.LinearRgb.AsVector4());
}
