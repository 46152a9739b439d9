namespace Quorvane;

/// <summary>Three glowing slashes, drawn across the picture one after another.</summary>
public sealed class ClawsFx : TimedFx
{
    private const int Slashes = 3;

    /// <summary>Seconds before the first slash, while the paw is still on its way.</summary>
    private const float Delay = 0.12f;

    /// <summary>Seconds from the first slash until all have faded.</summary>
    private const float Life = 0.4f;

    /// <summary>Seconds that one slash takes to draw.</summary>
    private const float Stroke = 0.08f;

    /// <summary>Seconds from one slash to the next.</summary>
    private const float Stagger = 0.035f;

    private const float FadeAfterSeconds = 0.14f;

    /// <summary>Degrees by which the slashes lean.</summary>
    private const float Tilt = -38;

    private static readonly Color Core = new(1, 0.97f, 0.84f, 0.95f);
    private static readonly Color Glow = new(1, 0.74f, 0.22f, 0.5f);
    private static readonly Quaternion Lean = Quaternion.Euler(0, 0, Tilt);

    private readonly SceneObject[] _core = new SceneObject[Slashes];
    private readonly SceneObject[] _glow = new SceneObject[Slashes];
    private readonly Material[] _coreMaterial = new Material[Slashes];
    private readonly Material[] _glowMaterial = new Material[Slashes];
    private float _length;
    private float _gap;

    protected override float Duration => Delay + Life;

    public void Init(float radius)
    {
        (_gap, _length) = (0.27f, 1.25f + 0.3f * radius);
        for (var i = 0; i < Slashes; i++)
        {
            _glow[i] = FxShapes.Glowing(PrimitiveKind.Sphere, "ClawGlow", Node, _glowMaterial[i] = OwnMaterial(Glow));
            _core[i] = FxShapes.Glowing(PrimitiveKind.Sphere, "ClawCore", Node, _coreMaterial[i] = OwnMaterial(Core));
            _core[i].Require<Renderer>().SortBias = 0.1f;
        }
        Show();
    }

    protected override void Show()
    {
        FxShapes.FaceCamera(Node);
        var opacity = 1 - Phase(Delay + FadeAfterSeconds, Life - FadeAfterSeconds);
        for (var i = 0; i < Slashes; i++)
        {
            var drawn = Scalar.EaseOut(Phase(Delay + Stagger * i, Stroke));
            var shown = drawn > 0 && opacity > 0;
            _core[i].SetActive(shown);
            _glow[i].SetActive(shown);
            PoseSlash(i, drawn);
            _coreMaterial[i].BaseColor = Core.WithAlpha(Core.A * opacity);
            _glowMaterial[i].BaseColor = Glow.WithAlpha(Glow.A * opacity);
        }
    }

    /// <summary>A slash grows from its upper end, and thickens as it does.</summary>
    private void PoseSlash(int index, float drawn)
    {
        var length = _length * drawn;
        var thickness = 0.5f + 0.5f * drawn;
        var middle = Lean * new Vector3(_gap * (index - 1), (_length - length) / 2, 0);
        _core[index].SetLocalPose(middle, Lean);
        _glow[index].SetLocalPose(middle, Lean);
        _core[index].LocalScale = new Vector3(0.055f * thickness, MathF.Max(length, 0.01f), 0.02f);
        _glow[index].LocalScale = new Vector3(0.15f * thickness, MathF.Max(1.04f * length, 0.01f), 0.04f);
    }
}
