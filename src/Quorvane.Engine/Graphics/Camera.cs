namespace Quorvane.Engine.Graphics;

/// <summary>A view of the scene along its object's +z. View space looks down −z, and clip space is OpenGL's.</summary>
public sealed class Camera : Component
{
    private static readonly List<Camera> RunningList = [];

    private Matrix4x4? _replacedProjection;

    /// <summary>Raised by the device for each camera that it is about to draw.</summary>
    public static event Action<Camera>? Rendering;

    /// <summary>The cameras that are enabled and on active objects.</summary>
    public static IReadOnlyList<Camera> Running => RunningList;

    /// <summary>The first running camera that is marked as main.</summary>
    public static Camera? Main => RunningList.Find(static camera => camera.IsMain);

    public bool IsMain { get; set; }

    /// <summary>The vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60;

    public float Near { get; set; } = 0.3f;

    public float Far { get; set; } = 1000;

    public Color Background { get; set; } = new(0.19f, 0.3f, 0.47f);

    public bool UsesPostProcessing { get; set; }

    public ClearMode ClearMode { get; set; } = ClearMode.SolidColor;

    /// <summary>One bit for each <see cref="Renderer.Layer"/> that the camera sees.</summary>
    public int LayerMask { get; set; } = ~0;

    /// <summary>Cameras draw from low to high.</summary>
    public float Order { get; set; }

    /// <summary>The texture that takes the picture instead of the screen.</summary>
    public RenderTexture? Target { get; set; }

    public float Aspect => Target.Exists() ? (float)Target.Width / Target.Height : Display.Aspect;

    public Matrix4x4 View => Matrix4x4.Compose(Node.Position, Node.Rotation, new Vector3(1, 1, -1)).Inverted;

    /// <summary>Follows the field of view and the aspect until it is set; <see cref="ResetProjection"/> brings that back.</summary>
    public Matrix4x4 Projection
    {
        get => _replacedProjection ?? Perspective(FieldOfView, Aspect, Near, Far);
        set => _replacedProjection = value;
    }

    /// <summary>A symmetric projection; M31 and M32 shift it off centre.</summary>
    public static Matrix4x4 Perspective(float fieldOfView, float aspect, float near, float far)
    {
        var zoom = 1 / MathF.Tan(fieldOfView * Scalar.DegToRad / 2);
        return new Matrix4x4(
            zoom / aspect, 0, 0, 0,
            0, zoom, 0, 0,
            0, 0, (far + near) / (near - far), -1,
            0, 0, 2 * far * near / (near - far), 0);
    }

    public void ResetProjection() => _replacedProjection = null;

    /// <summary>x and y are 0..1 from the bottom left; z is metres in front of the camera, negative behind it.</summary>
    public Vector3 WorldToViewport(Vector3 point)
    {
        var inView = View.MapPoint(point);
        var clip = Vector4.Transform(inView, Projection);
        var onScreen = MathF.Abs(clip.W) > 1e-7f ? new Vector2(clip.X, clip.Y) / clip.W : Vector2.Zero;
        return new Vector3(onScreen * 0.5f + new Vector2(0.5f), -inView.Z);
    }

    /// <summary>For the device: tells the listeners of <see cref="Rendering"/>.</summary>
    public void AnnounceRendering() => Rendering?.Invoke(this);

    protected override void OnEnable() => RunningList.Add(this);

    protected override void OnDisable() => RunningList.Remove(this);
}
