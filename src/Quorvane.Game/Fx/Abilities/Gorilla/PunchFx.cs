/*
 * Shows a flattened sphere that turns to the camera, grows and fades within 0.22 seconds.
 */
namespace Quorvane;

/// <summary>A flat flash where a fist lands.</summary>
public sealed class PunchFx : TimedFx
{
    private float _size;
    private Color _color;
    private SceneObject? _star;
    private Material? _material;

    protected override float Duration => 0.22f;

    public void Init(float size, Color color)
    {
        (_size, _color, _material) = (size, color, OwnMaterial(color));
        _star = FxShapes.Glowing(PrimitiveKind.Sphere, "Burst", Node, _material);
        // Runs a first step at once, so the sphere isn't seen at its unscaled size.
        Update(Clocks.Delta);
    }

    protected override void Show()
    {
        FxShapes.FaceCamera(Node);
        // Grows from 0.35 to 1.25 times the size: for 0.75, from about 0.26 to 0.94.
        _star?.LocalScale = new Vector3(1, 1, 0.35f) * (_size * (0.35f + 0.9f * Scalar.EaseOut(Progress)));
        _material?.BaseColor = Faded(_color);
    }
}
