/*
 * Takes the drawn scene to the output in full-screen draws: bloom if the profile asks for it, then
 * grading or plain encoding, then edge smoothing if the buffers have a Graded step. Each draw
 * depends on the program in use, the texture on unit 0 and the blend state, so the order of the
 * calls matters. Blending is switched off again after each use.
 */
using Silk.NET.OpenGL;

namespace Quorvane.Desktop;

/// <summary>Turns a camera's linear light into its picture: bloom, grading, and smooth edges where there was no multisampling.</summary>
internal sealed class PostPass(GlDevice device) : IDisposable
{
    /// <summary>The bloom chain's lengths are meant for a picture this high; a taller one gets more links and the same glow.</summary>
    private const float ReferenceHeight = 720;

    private static readonly ColorAdjustments Neutral = new();

    private readonly GL _gl = device.Gl;
    private readonly GlProgram _extract = new(device.Gl, "screen.vert", "bloom-extract.frag");
    private readonly GlProgram _blur = new(device.Gl, "screen.vert", "bloom-blur.frag");
    private readonly GlProgram _grade = new(device.Gl, "screen.vert", "grade.frag", "GRADED");
    private readonly GlProgram _encode = new(device.Gl, "screen.vert", "grade.frag");
    private readonly GlProgram _smoothEdges = new(device.Gl, "screen.vert", "smooth-edges.frag");

    public void Draw(Camera camera, CameraBuffers buffers, DrawTarget output)
    {
        var scene = buffers.Resolve();
        if (camera.UsesPostProcessing && PostVolume.ActiveProfile is { } profile) UseGrading(profile, scene, buffers);
        else _encode.Use();
        // Has to follow UseGrading, since drawing the glow puts other textures on unit 0.
        _gl.BindToUnit(0, scene.Texture);

        // With Graded, the colour program draws there and the smoothing program fills the output.
        // Without it, the colour program is still in use below and fills the output itself.
        if (buffers.Graded is { } graded)
        {
            device.Cover(graded.Target);
            _gl.BindToUnit(0, graded.Texture);
            _smoothEdges.Use();
        }

        // A camera that clears nothing is laid over what the output already holds; the others
        // replace it.
        if (camera.ClearMode == ClearMode.Nothing) device.BlendOver();
        device.Cover(output);
        _gl.Disable(EnableCap.Blend);
    }

    public void Dispose()
    {
        foreach (var program in (GlProgram[])[_extract, _blur, _grade, _encode, _smoothEdges]) program.Dispose();
    }

    private void UseGrading(PostProfile profile, OffscreenBuffer scene, CameraBuffers buffers)
    {
        // The glow comes first because it switches programs, and the settings below must reach the
        // grading program.
        var glow = profile.Bloom is { Intensity: > 0 } bloom ? DrawGlow(bloom, scene, buffers) : null;
        var adjustments = profile.ColorAdjustments ?? Neutral;
        _gl.BindToUnit(1, glow?.Texture ?? 0);
        _grade.Use();
        _grade.Set("bloom", 1);
        _grade.Set("bloomIntensity", profile.Bloom?.Intensity ?? 0);
        // Exposure counts in doublings: 1 gives twice the light, -1 half of it.
        _grade.Set("gain", adjustments.Filter.LinearRgb * float.Exp2(adjustments.Exposure));
        // A contrast of 25 becomes 1.25, and -100 becomes 0; saturation works alike.
        _grade.Set("contrast", 1 + adjustments.Contrast / 100);
        _grade.Set("saturation", 1 + adjustments.Saturation / 100);
    }

    private OffscreenBuffer DrawGlow(Bloom bloom, OffscreenBuffer scene, CameraBuffers buffers)
    {
        var first = Math.Max(bloom.Downscale, 1);
        // Each doubling of the height adds a link: with MaxIterations at 6, a height of 1440 gives
        // 7 and 360 gives 5. At least one is kept, for the extraction itself.
        var links = Math.Max(bloom.MaxIterations + Scalar.RoundToInt(MathF.Log2(scene.Target.Height / ReferenceHeight)), 1);
        _extract.Use();
        _extract.Set("threshold", bloom.Threshold);
        Filter(_extract, scene, buffers.Glow(first), spreadTexels: first / 4f);

        _blur.Use();
        _blur.Set("share", 1f);
        // Downwards, each link is made from the one twice its size. With first = 2 and links = 4,
        // the downscales run 2, 4, 8, 16.
        for (var i = 1; i < links; i++) Filter(_blur, buffers.Glow(first << (i - 1)), buffers.Glow(first << i), spreadTexels: 1);

        _blur.Set("share", bloom.Scatter);
        device.BlendOver();
        // Back up the chain, each link is blended over the next larger one, so that the first ends
        // up holding the glow of them all.
        for (var i = links - 1; i > 0; i--) Filter(_blur, buffers.Glow(first << i), buffers.Glow(first << (i - 1)), spreadTexels: 0.75f);
        _gl.Disable(EnableCap.Blend);
        return buffers.Glow(first);
    }

    /// <summary>
    /// The program must already be in use, and source and target must differ, because sampling a
    /// texture while drawing into it is undefined.
    /// </summary>
    private void Filter(GlProgram program, OffscreenBuffer source, OffscreenBuffer target, float spreadTexels)
    {
        _gl.BindToUnit(0, source.Texture);
        program.Set("spread", source.TexelSize * spreadTexels);
        device.Cover(target.Target);
    }
}
