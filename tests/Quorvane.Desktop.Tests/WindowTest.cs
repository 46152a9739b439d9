namespace Quorvane.Desktop.Tests;

/// <summary>
/// A test with the real window open, and a camera that looks at the origin from 5 m along −z against black.
/// It needs a display: test.sh brings a virtual one. The context belongs to the thread, so such a test is never async.
/// </summary>
public abstract class WindowTest : EngineTest
{
    protected static readonly Color Red = new(1, 0, 0);
    protected static readonly Color Green = new(0, 1, 0);
    protected static readonly Color Blue = new(0, 0, 1);

    protected WindowTest(RenderQuality? quality = null)
    {
        Window = new DesktopWindow("Quorvane tests", quality ?? RenderQuality.Light);
        Camera = new SceneObject("Camera") { Position = new Vector3(0, 0, -5) }.Add(new Camera { IsMain = true, Background = Color.Black });
        Lighting.AmbientSky = Lighting.AmbientEquator = Lighting.AmbientGround = Color.Grey(0.4f);
    }

    protected DesktopWindow Window { get; }

    protected Camera Camera { get; }

    public override void Dispose()
    {
        try
        {
            base.Dispose();
        }
        finally
        {
            Window.Dispose();
        }
    }

    protected static Material Paint(Shader shader, Color color) => new(shader) { BaseColor = color };

    protected static MeshRenderer Place(PrimitiveKind kind, Material material, Vector3 position = default, float size = 1)
    {
        var renderer = MeshRenderer.Create(kind.ToString(), parent: null, Primitives.MeshOf(kind), material);
        (renderer.Node.Position, renderer.Node.LocalScale) = (position, new Vector3(size));
        return renderer;
    }

    protected static void AssertColor(Color expected, Color actual) => Near.Equal(expected, actual, tolerance: 0.03f);

    /// <summary>The camera's picture, in the display's shape but small.</summary>
    protected Picture Capture() => Window.Renderer.Capture(Camera, 320, 180);

    /// <summary>What the camera shows where that point of the world is.</summary>
    protected Color ColorAt(Vector3 point)
    {
        var viewport = Camera.WorldToViewport(point);
        return Capture().At(viewport.X, viewport.Y);
    }
}
