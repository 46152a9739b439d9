namespace Quorvane;

/// <summary>Two fanged jaws that snap shut, swell a little and are gone.</summary>
public sealed class BiteFx : TimedFx
{
    private const float SnapSeconds = 0.12f;
    private const float SwellFrom = 0.22f;
    private const float SwellSeconds = 0.2f;
    private const float LeastRadius = 0.4f;

    private static readonly Color FangColor = new(1, 1, 0.95f, 0.95f);

    private SceneObject? _top;
    private SceneObject? _bottom;
    private float _radius;

    protected override float Duration => SwellFrom + SwellSeconds;

    public void Init(float radius)
    {
        _radius = MathF.Max(radius, LeastRadius);
        _top = MakeJaw("Top");
        _bottom = MakeJaw("Bottom");
        _bottom.Turn(0, 0, 180);
        Show();
    }

    protected override void Show()
    {
        var opening = _radius * Scalar.Lerp(0.55f, 0.08f, Scalar.EaseIn(Phase(0, SnapSeconds)));
        _top?.LocalPosition = Vector3.Up * opening;
        _bottom?.LocalPosition = Vector3.Down * opening;
        Node.LocalScale = new Vector3(1 + 0.15f * Phase(SwellFrom, SwellSeconds));
        FxShapes.FaceCameraUpright(Node);
    }

    private SceneObject MakeJaw(string name)
    {
        var jaw = new SceneObject(name, Node);
        foreach (var side in (ReadOnlySpan<int>)[-1, 1])
            Piece(PrimitiveKind.Capsule, "Fang", new(0.24f * side, 0, 0), new(0.14f, 0.34f, 0.14f), FangColor).Turn(0, 0, 12 * side);
        Piece(PrimitiveKind.Sphere, "Gum", new(0, 0.22f, 0), new(0.8f, 0.14f, 0.3f), SnakeFx.PoisonDark);
        return jaw;

        SceneObject Piece(PrimitiveKind kind, string piece, Vector3 position, Vector3 size, Color color) =>
            FxShapes.Glowing(kind, piece, jaw, size * _radius, color, position * _radius);
    }
}
