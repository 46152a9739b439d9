namespace Quorvane;

/// <summary>A red needle that darts along its object's forward axis.</summary>
public sealed class StabFx : TimedFx
{
    private const float ThrustSeconds = 0.15f;
    private const float ShrinkFrom = 0.08f;

    private static readonly Color NeedleColor = new(0.9f, 0.15f, 0.18f, 0.9f);

    private SceneObject? _needle;

    protected override float Duration => 0.16f;

    public void Init()
    {
        _needle = FxShapes.Glowing(PrimitiveKind.Capsule, "Needle", Node, new Vector3(0.05f, 0.45f, 0.05f), NeedleColor);
        _needle.Turn(90, 0, 0);
        Show();
    }

    protected override void Show()
    {
        _needle?.LocalPosition = Vector3.Forward * (-0.2f + 0.75f * Phase(0, ThrustSeconds));
        Node.LocalScale = new Vector3(1 - 0.8f * Phase(ShrinkFrom, ThrustSeconds - ShrinkFrom));
    }
}
