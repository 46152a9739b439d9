namespace Quorvane;

/// <summary>A disc on the ground that opens and fades: what lies under most heroes' effects.</summary>
public sealed class RingFx : TimedFx
{
    /// <summary>Metres above the ground at which flat effects lie.</summary>
    public const float Height = 0.03f;

    private const float StartShare = 0.3f;

    private float _radius;
    private Color _color;
    private Renderer? _renderer;

    protected override float Duration => 0.35f;

    /// <summary>A ring on the ground below a point.</summary>
    public static void Spawn(string name, Vector3 over, float radius, Color color, float height = Height)
    {
        if (!NetServer.Headless) FxShapes.Place(name, over.WithY(height)).Add<RingFx>().Init(radius, color);
    }

    public void Init(float radius, Color color)
    {
        (_radius, _color) = (radius, color);
        _renderer = FxShapes.Glowing(PrimitiveKind.Cylinder, "Ring", Node, OwnMaterial(color)).Require<Renderer>();
        Update(Clocks.Delta);
    }

    protected override void Show()
    {
        Node.LocalScale = FxShapes.DiscScale(_radius * Scalar.Lerp(StartShare, 1, Scalar.EaseOut(Progress)));
        _renderer?.Material?.BaseColor = Faded(_color);
    }
}
