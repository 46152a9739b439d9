/*
 * Plays a bite in 0.3 seconds: four teeth close, a flash bursts between them, and the teeth shrink
 * away. Init builds the parts once, scaled by the radius, and Show then poses them from the
 * elapsed time alone.
 */
namespace Quorvane;

/// <summary>Two pairs of incisors that snap shut with a white flash.</summary>
public sealed class ChompFx : TimedFx
{
    // Seconds.
    private const float Life = 0.3f;
    private const float SnapTime = 0.07f;
    /// <summary>
    /// The flash appears just before the jaws meet at 0.07 and is gone at 0.07 + 0.16 = 0.23, while
    /// the teeth are already shrinking.
    /// </summary>
    private const float FlashFrom = 0.06f;
    private const float FlashSeconds = 0.16f;
    private const float ShrinkFrom = 0.2f;

    private const float LeastRadius = 0.4f;

    private static readonly Color Enamel = new(1, 0.97f, 0.84f);
    private static readonly Color EnamelShade = new(0.86f, 0.78f, 0.6f);

    /// <summary>In radii.</summary>
    private static readonly Vector3 ToothSize = new(0.17f, 0.17f, 0.08f);

    /// <summary>Which side and which jaw each tooth is in.</summary>
    private static readonly Vector2[] Corners = [new(-1, 1), new(1, 1), new(-1, -1), new(1, -1)];

    /// <summary>
    /// One tooth for each entry of Corners; ShowTeeth pairs them by index.
    /// </summary>
    private readonly SceneObject[] _teeth = new SceneObject[Corners.Length];
    private SceneObject? _burst;
    private Material? _burstMaterial;
    private float _radius;

    protected override float Duration => Life;

    public void Init(float radius)
    {
        _radius = MathF.Max(radius, LeastRadius);
        for (var i = 0; i < _teeth.Length; i++)
        {
            _teeth[i] = Shapes.Make(PrimitiveKind.Capsule, "Incisor", Node, Vector3.Zero, ToothSize * _radius, Enamel);
            // A child of the tooth, so it moves and shrinks along with it.
            Shapes.Make(PrimitiveKind.Capsule, "IncisorShade", _teeth[i], new(0, -0.2f, 0.6f), new(1.05f, 1, 0.8f), EnamelShade);
        }

        _burstMaterial = OwnMaterial(HamsterFx.Flash);
        _burst = FxShapes.Glowing(PrimitiveKind.Sphere, "Flash", Node, _burstMaterial);
        // Poses the first frame without moving time on; the teeth and the flash must exist by now.
        Show();
    }

    protected override void Show()
    {
        FxShapes.FaceCameraUpright(Node);
        ShowTeeth();
        ShowFlash();
    }

    private void ShowTeeth()
    {
        var opening = Scalar.Lerp(0.62f, 0.1f, Scalar.EaseIn(Phase(0, SnapTime)));
        // Measured from the middle: each jaw closes from 0.62 + 0.17 = 0.79 radii to 0.1 + 0.17 =
        // 0.27.
        var spread = new Vector2(0.16f, opening + ToothSize.Y) * _radius;
        var scale = ToothSize * (_radius * (1 - Phase(ShrinkFrom, Life - ShrinkFrom)));
        for (var i = 0; i < _teeth.Length; i++)
        {
            // The signs in Corners mirror one spread into all four places.
            _teeth[i].LocalPosition = new Vector3(Corners[i] * spread, 0);
            _teeth[i].LocalScale = scale;
        }
    }

    private void ShowFlash()
    {
        var spent = Phase(SnapTime, FlashSeconds);
        _burst?.SetActive(_t >= FlashFrom && spent < 1);
        // Grows from 0.25 to 1.5 radii while its alpha falls to zero.
        _burst?.LocalScale = new Vector3(1, 1, 0.3f) * (_radius * (0.25f + 1.25f * Scalar.EaseOut(spent)));
        _burstMaterial?.BaseColor = HamsterFx.Flash.WithAlpha(1 - spent);
    }
}
