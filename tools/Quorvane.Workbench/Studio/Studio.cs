using Quorvane.Desktop;

namespace Quorvane.Workbench;

/// <summary>
/// The real renderer on a hand-stepped world, for taking pictures. Only what is captured is drawn, so stepping stays fast.
/// Disposing it throws when an error was logged meanwhile.
/// </summary>
internal sealed class Studio : IDisposable
{
    private const float PortraitFieldOfView = 30;

    /// <summary>Pictures get the full quality, also on a software rasteriser, unless another is asked for.</summary>
    public Studio(Startup? startup = null, RenderQuality? quality = null, int seed = 1)
    {
        Host = new SteppedHost(seed);
        Window = new DesktopWindow("Quorvane workbench", quality ?? RenderQuality.Full);
        if (startup is null) Clear();
        else Host.Start(startup);
    }

    public SteppedHost Host { get; }

    public DesktopWindow Window { get; }

    public Camera Camera => Camera.Main ?? throw new InvalidOperationException("The scene has no main camera.");

    /// <summary>The box round everything that is drawn at or below the object.</summary>
    public static Bounds BoundsOf(SceneObject subject) => subject.GetAllInChildren<Renderer>()
        .Where(renderer => renderer.IsRunning)
        .Select(renderer => renderer.Bounds)
        .DefaultIfEmpty(Bounds.Around(subject.Position, Vector3.One))
        .Aggregate((all, next) => all.Including(next));

    /// <summary>Empties the world but for a camera, and daylight as on the meadow.</summary>
    public void Clear()
    {
        Host.Run(World.Clear);
        new SceneObject("Camera").Add(new Camera { IsMain = true, UsesPostProcessing = true, Background = new(0.56f, 0.79f, 0.98f) });
        new SceneObject("Sun") { Rotation = Quaternion.Euler(48, 38, 0) }
            .Add(new SunLight { Color = new(1, 0.95f, 0.84f), Intensity = 1.25f, ShadowStrength = 0.9f });
        Lighting.AmbientSky = new Color(0.72f, 0.83f, 0.98f);
        Lighting.AmbientEquator = new Color(0.64f, 0.7f, 0.62f);
        Lighting.AmbientGround = new Color(0.44f, 0.47f, 0.33f);

        var profile = PostProfile.Load("ArenaPost")?.Copy("Studio");
        profile?.ColorAdjustments = new ColorAdjustments { Saturation = 4, Contrast = 8, Filter = new Color(1, 0.98f, 0.95f) };
        new SceneObject("Studio grading").Add(new PostVolume { Profile = profile });
        Look(from: new Vector3(0, 7.2f, -8), at: new Vector3(0, 0.5f, 0));
    }

    /// <summary>A floor at height 0 to catch the shadows.</summary>
    public SceneObject AddFloor(Color? color = null)
    {
        var clay = new Material(Shader.Clay, "Studio floor") { BaseColor = color ?? new Color(0.55f, 0.69f, 0.26f) };
        clay.SetFloat("_Rim", 0);
        var floor = MeshRenderer.Create("Floor", parent: null, Primitives.MeshOf(PrimitiveKind.Plane), clay);
        floor.CastsShadows = false;
        floor.Node.LocalScale = new Vector3(40);
        return floor.Node;
    }

    public void Look(Vector3 from, Vector3 at, float fieldOfView = 60)
    {
        Camera.Node.SetPose(from, Quaternion.Look(at - from));
        Camera.FieldOfView = fieldOfView;
    }

    /// <summary>
    /// Fills a square picture with the subject, seen from its front (+z) and so many degrees round and above,
    /// and brings the sun over the camera's shoulder. A zoom above 1 goes closer.
    /// </summary>
    public void Frame(SceneObject subject, float yaw = 25, float pitch = 12, float zoom = 1) => Frame(BoundsOf(subject), yaw, pitch, zoom);

    public void Frame(Bounds box, float yaw = 25, float pitch = 12, float zoom = 1)
    {
        var radius = (box.Extents.Length() + MathF.Max(box.Extents.Y, MathF.Max(box.Extents.X, box.Extents.Z))) / 2;
        var distance = radius / MathF.Sin(PortraitFieldOfView / 2 * Scalar.DegToRad) / zoom;
        Look(box.Center - Quaternion.Euler(pitch, 180 + yaw, 0) * Vector3.Forward * distance, box.Center, PortraitFieldOfView);
        Camera.Near = distance / 20;
        if (Lighting.Sun.Exists()) Lighting.Sun.Node.Rotation = Quaternion.Euler(42, 180 + yaw + 35, 0);
    }

    /// <summary>The main camera's picture, without the interface.</summary>
    public Picture Capture(int width = Display.DefaultWidth, int height = Display.DefaultHeight) =>
        Window.Renderer.Capture(Camera, width, height);

    /// <summary>The same on a clear background, for portraits and icons.</summary>
    public Picture CaptureCutOut(int width, int height)
    {
        var background = Camera.Background;
        Camera.Background = Color.Clear;
        var picture = Capture(width, height);
        Camera.Background = background;
        return picture;
    }

    /// <summary>All that a player would see, the interface included. <see cref="Display.Resize"/> and a step choose its size.</summary>
    public Picture CaptureFrame() => Window.Renderer.CaptureFrame();

    public void Dispose()
    {
        Host.Dispose();
        Window.Dispose();
        if (Host.Failures.Any()) throw new InvalidOperationException(string.Join('\n', Host.Failures.Take(3)));
    }
}
