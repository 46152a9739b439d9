/*
 * Checks the window together with its renderer: resizing, the order in which cameras draw, the
 * release of device resources and the acceptance of shaders. The tests act on a live window, then
 * capture a frame or read the renderer's count of resident assets.
 */
namespace Quorvane.Desktop.Tests;

public sealed class DesktopWindowTests : WindowTest
{
    [Theory]
    [InlineData(1, 1)]
    [InlineData(333, 701)]
    public void The_picture_follows_the_window_to_any_size(int width, int height)
    {
        Camera.Background = Green;
        Window.Draw();

        Raylib_cs.Raylib.SetWindowSize(width, height);
        // A resize may arrive only with later window events, so this polls until the size is
        // right, and fails after ten seconds rather than hang.
        Assert.True(SpinWait.SpinUntil(() => PolledSize() == new Vector2(width, height), TimeSpan.FromSeconds(10)));
        Window.Draw();

        var picture = Window.Renderer.CaptureFrame();
        Assert.Equal((width, height), (picture.Width, picture.Height));
        AssertColor(Green, picture.At(1, 1));
    }

    [Fact]
    public void Each_running_camera_is_announced_in_its_order_and_one_can_film_for_another()
    {
        var film = new RenderTexture("Film", 16, 16);
        // The empty layer mask leaves only the green background in the film, and keeps out the
        // quad that shows it.
        var other = new SceneObject("Other").Add(new Camera { Target = film, Background = Green, LayerMask = 0 });
        new SceneObject("Off").Add(new Camera { Enabled = false });
        Place(PrimitiveKind.Quad, new Material(Shader.Unlit) { BaseMap = film });
        List<Camera> announced = [];

        Camera.Rendering += announced.Add;
        var picture = Window.Renderer.CaptureFrame();
        // Delegates with the same target and method are equal, so this removes the handler added
        // above, and later frames do not reach the list.
        Camera.Rendering -= announced.Add;

        Assert.Equal([other, Camera], announced);
        AssertColor(Green, picture.At(0.5f, 0.5f));
    }

    [Fact]
    public void The_device_frees_meshes_and_textures_with_their_owners()
    {
        var texture = Texture.Paint("Green", 1, 1, (_, _) => Green);
        var material = new Material(Shader.Unlit) { BaseMap = texture };
        Place(PrimitiveKind.Quad, material);
        var line = new SceneObject("Line").Add(new LineRenderer { Material = material, Points = [Vector3.Up, Vector3.One] });
        Window.Draw();
        var resident = Window.Renderer.ResidentAssets;

        texture.Destroy();
        line.Node.Destroy();
        Host.Step();

        AssertColor(Color.White, ColorAt(Vector3.Zero));
        // The two are the texture and the line's own mesh; the quad's mesh stays. The count is
        // read after ColorAt has drawn without them.
        Assert.Equal(resident - 2, Window.Renderer.ResidentAssets);
    }

    [Fact]
    public void The_device_accepts_every_shader() => Assert.All(Shader.All, shader => Assert.True(Display.Graphics.Accepts(shader)));

    private Vector2 PolledSize()
    {
        Window.PollEvents();
        return Display.Size;
    }
}
