/*
 * Lays nine thin boxes around the node in Init and fades them together through one shared material
 * in Show.
 */
namespace Quorvane;

/// <summary>Dark cracks that run out from a slam. The same spot always cracks the same way.</summary>
public sealed class CracksFx : TimedFx
{
    private const int Cracks = 9;
    private const float HoldSeconds = 0.5f;
    private const float FadeSeconds = 0.6f;

    private static readonly Color Crack = new(0.22f, 0.17f, 0.12f, 0.75f);

    private Material? _material;

    protected override float Duration => HoldSeconds + FadeSeconds;

    public void Init(float radius)
    {
        _material = OwnMaterial(Crack);
        // The seed comes from the position, so the node must be placed before Init.
        var random = new Random(Scalar.RoundToInt(13 * Node.Position.X + 7 * Node.Position.Z));
        for (var i = 0; i < Cracks; i++)
        {
            // Each crack starts 0 to 24 degrees into its own 40-degree sector, so neighbours stay
            // at least 16 degrees apart.
            var (sin, cos) = MathF.SinCos(MathF.Tau * (i + random.Range(0, 0.6f)) / Cracks);
            var outward = new Vector3(cos, 0, sin);
            var length = radius * random.Range(0.55f, 0.95f);
            var crack = FxShapes.Glowing(PrimitiveKind.Cube, "Crack", Node, _material);
            // A box is centred on its position, so half the length puts its inner end at the node.
            crack.SetLocalPose(outward * length / 2, Quaternion.Look(outward));
            crack.LocalScale = new Vector3(0.09f, 0.01f, length);
            crack.Require<Renderer>().SortBias = FxShapes.GroundMarkBias;
        }
    }

    protected override void Show() => _material?.BaseColor = Crack.WithAlpha(Crack.A * (1 - Phase(HoldSeconds, FadeSeconds)));
}
