/*
 * Checks shadows, shading and edge smoothing by the brightness of captured pixels, with margins
 * instead of exact colours. The tests live in the abstract class, and xUnit runs them once for
 * each nested class, which passes its quality down to the window. The sun made in the constructor
 * lights the scene of each test.
 */
namespace Quorvane.Desktop.Tests;

/// <summary>Run for both qualities, whose shadows and antialiasing take different paths.</summary>
public abstract class LightTests : WindowTest
{
    private readonly SunLight _sun;

    /// <summary>
    /// Pitched by 45 degrees and turned by 90, the sun shines down and towards +x in equal measure.
    /// </summary>
    protected LightTests(RenderQuality quality) : base(quality) =>
        _sun = new SceneObject("Sun") { Rotation = Quaternion.Euler(45, 90, 0) }.Add<SunLight>();

    [Fact]
    public void A_shadow_falls_away_from_the_sun_even_from_out_of_view_and_obeys_its_switches()
    {
        Camera.Node.SetPose(new Vector3(0, 5, 0), Quaternion.Euler(90, 0, 0));
        var ground = Place(PrimitiveKind.Plane, Paint(Shader.Clay, Color.Grey(0.7f)), size: 3);
        // From height 8 the shadow travels 8 along x, from -6 to 2, where the shaded point lies.
        // The ball hangs above the camera, which looks down, and so stays out of view.
        var ball = Place(PrimitiveKind.Sphere, new Material(Shader.Clay), new Vector3(-6, 8, 0));
        var (shaded, open) = (new Vector3(2, 0, 0), new Vector3(-2, 0, 0));
        bool IsShaded() => ColorAt(shaded).Luma < ColorAt(open).Luma - 0.15f;

        Assert.True(IsShaded());
        ball.CastsShadows = false;
        Assert.False(IsShaded());
        (ball.CastsShadows, ground.ReceivesShadows) = (true, false);
        Assert.False(IsShaded());
        (ground.ReceivesShadows, _sun.ShadowStrength) = (true, 0.1f);
        Assert.False(IsShaded());
    }

    [Theory]
    [InlineData(1)]
    [InlineData(-1)]
    public void The_side_towards_the_sun_is_the_bright_one_even_when_mirrored(float scaleX)
    {
        Place(PrimitiveKind.Sphere, Paint(Shader.Clay, Color.Grey(0.7f))).Node.LocalScale = new Vector3(3 * scaleX, 3, 3);

        Assert.True(ColorAt(new Vector3(-1, 0.5f, 0)).Luma > ColorAt(new Vector3(1, 0.5f, 0)).Luma + 0.15f);
    }

    [Fact]
    public void A_slanted_edge_is_smoothed()
    {
        Place(PrimitiveKind.Quad, Paint(Shader.Unlit, Color.White), size: 3).Node.Rotation = Quaternion.Euler(0, 0, 20);

        // Without smoothing, a white quad on black gives only 0 and 255. The upper bound keeps the
        // greys to the edges.
        Assert.InRange(Capture().Pixels.ToArray().Count(pixel => pixel.R is > 30 and < 225), 100, 1000);
    }

    public sealed class OnAGraphicsCard() : LightTests(RenderQuality.Full);

    public sealed class OnTheProcessor() : LightTests(RenderQuality.Light);
}
