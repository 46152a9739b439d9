/*
 * Checks what material settings, vertex colours and post-processing do to the pixels of captured
 * frames. The tests change a setting between two captures or run through a table of cases, so that
 * a difference can be laid to that setting. Where opacity matters, the camera's background is made
 * clear, and the frame's alpha is then that of the drawn surface alone.
 */
namespace Quorvane.Desktop.Tests;

public sealed class MaterialTests : WindowTest
{
    [Fact]
    public void Transparent_things_blend_in_linear_light_far_to_near_within_their_queue()
    {
        // The nearer pane is created first, so drawing in order of creation would fail. Blue lays
        // down 0.5 of the light, then red adds its 0.5 and halves the blue to 0.25.
        Place(PrimitiveKind.Quad, Paint(Shader.Unlit, Red.WithAlpha(0.5f)), new Vector3(0, 0, -1));
        var far = Place(PrimitiveKind.Quad, Paint(Shader.Unlit, Blue.WithAlpha(0.5f)));

        // Half and a quarter of the light are 0.735 and 0.537 in sRGB.
        AssertColor(new Color(0.735f, 0, 0.537f), ColorAt(Vector3.Zero));
        far.Material?.Queue += 1;
        AssertColor(new Color(0.537f, 0, 0.735f), ColorAt(Vector3.Zero));
    }

    [Fact]
    public void Clay_is_opaque_whatever_its_alphas_until_its_blending_is_switched_on()
    {
        Camera.Background = Color.Clear;
        var quad = Primitives.MeshOf(PrimitiveKind.Quad);
        // The vertex colours have alpha 0 and the material has 0.32. Neither may show while the
        // clay is opaque; once it blends, the material's alpha alone counts, or the result would
        // be 0.
        var glossy = new Mesh { Positions = quad.Positions, Indices = quad.Indices, Colors = [default, default, default, default] };
        var clay = Paint(Shader.Clay, Color.White.WithAlpha(0.32f));
        MeshRenderer.Create("Clay", parent: null, glossy, clay);

        Assert.Equal(1, ColorAt(Vector3.Zero).A);
        Assert.Equal(0, ColorAt(Vector3.Right).A);
        clay.UseAlphaBlending(writesDepth: true);
        Assert.Equal(0.32f, ColorAt(Vector3.Zero).A, tolerance: 0.01f);
    }

    [Theory]
    [InlineData(0, 0, 0x0000FF)]
    [InlineData(1, 0, 0xFF0000)]
    [InlineData(1, 1, 0x0000FF)]
    public void A_lookup_table_recolours_the_base_map_and_can_spare_blue(float recolor, float keepBlue, int expectedHue)
    {
        var clay = new Material(Shader.Clay) { BaseMap = Texture.Paint("Blue", 1, 1, (_, _) => Blue) };
        // Four steps per channel, with red and blue swapped: pure blue finds column 12 of row 0,
        // where 12 / 4 / 3 gives red 1 and 12 % 4 gives blue 0.
        clay.SetTexture("_RecolorLut", Texture.Paint("Red for blue", 16, 4, (x, y) => new Color(x / 4 / 3f, y / 3f, x % 4 / 3f)));
        clay.SetFloat("_Recolor", recolor);
        clay.SetFloat("_RecolorKeep", keepBlue);
        Place(PrimitiveKind.Quad, clay);

        var color = ColorAt(Vector3.Zero);

        // Lighting changes the brightness, so the larger of red and blue is brought to 1 and only
        // the hue is compared.
        AssertColor(Color.FromHex(expectedHue), color.Shaded(1 / MathF.Max(color.R, color.B)));
    }

    [Fact]
    public void Water_moves_with_game_time_and_glass_takes_its_opacity_from_its_vertices()
    {
        Camera.Background = Color.Clear;
        var quad = Primitives.MeshOf(PrimitiveKind.Quad);
        Color32 tint = Blue.WithAlpha(0.2f);
        var mesh = new Mesh { Positions = quad.Positions, Normals = quad.Normals, Indices = quad.Indices };
        mesh.Colors = [tint, tint, tint, tint];
        var pane = MeshRenderer.Create("Pane", parent: null, mesh, new Material(Shader.Glass));
        Assert.Equal(0.2f, ColorAt(Vector3.Zero).A, tolerance: 0.02f);

        pane.Material = new Material(Shader.Water);
        var before = Capture();
        // Two captures with no step between them must match, which shows that the later change
        // comes from game time and not from drawing again.
        Assert.Equal(before.Pixels, Capture().Pixels);
        Host.StepFor(1);
        Assert.False(before.Pixels.SequenceEqual(Capture().Pixels));
    }

    [Fact]
    public void Only_light_above_white_blooms_and_only_for_a_camera_with_post_processing()
    {
        var profile = new PostProfile("Glow") { Bloom = new Bloom { Intensity = 1 } };
        new SceneObject("Volume").Add(new PostVolume { Profile = profile });
        Place(PrimitiveKind.Quad, Paint(Shader.AdditiveParticle, Color.Grey(2)), new Vector3(-3, 0, 0));
        Place(PrimitiveKind.Quad, Paint(Shader.AdditiveParticle, Color.Grey(0.6f)), new Vector3(3, 0, 0));
        // Both points lie just above their quads, so light found there can only be bloom.
        var (besideBright, besideDim) = (new Vector3(-3, 0.7f, 0), new Vector3(3, 0.7f, 0));

        AssertColor(Color.Black, ColorAt(besideBright));
        Camera.UsesPostProcessing = true;
        Assert.True(ColorAt(besideBright).Luma > 0.2f);
        AssertColor(Color.Black, ColorAt(besideDim));
    }

    /// <summary>
    /// Exposure -1 halves the linear light: 0x99 is 0.319, and half of that, 0.159, is 0x6F.
    /// Saturation or contrast at -100 leaves a plain grey, and the first case shows that zeros
    /// change nothing.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 0x996633)]
    [InlineData(-100, 0, 0, 0x727272)]
    [InlineData(0, -100, 0, 0x767676)]
    [InlineData(0, 0, -1, 0x6F4923)]
    public void Grading_changes_saturation_contrast_and_exposure(float saturation, float contrast, float exposure, int expected)
    {
        var adjustments = new ColorAdjustments { Saturation = saturation, Contrast = contrast, Exposure = exposure };
        new SceneObject("Volume").Add(new PostVolume { Profile = new PostProfile("Grade") { ColorAdjustments = adjustments } });
        (Camera.Background, Camera.UsesPostProcessing) = (Color.FromHex(0x996633), true);

        AssertColor(Color.FromHex(expected), ColorAt(Vector3.Zero));
    }
}
