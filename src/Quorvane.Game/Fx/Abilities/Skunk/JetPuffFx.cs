namespace Quorvane;

/// <summary>One puff of the stink jet: it flies straight, swells and thins out.</summary>
public sealed class JetPuffFx : TimedFx
{
    public const float Life = 0.35f;

    private static readonly Color Gas = SkunkRules.Gas.WithAlpha(0.5f);

    private Vector3 _velocity;
    private Material? _material;

    protected override float Duration => Life;

    public void Init(Vector3 velocity)
    {
        (_velocity, _material) = (velocity, Own(ShadedGas()));
        FxShapes.Glowing(PrimitiveKind.Sphere, "JetPuff", Node, _material).LocalScale = new Vector3(0.3f);
        Show();
    }

    protected override void Move(float dt) => Node.Position += _velocity * dt;

    protected override void Show()
    {
        Node.LocalScale = new Vector3(Scalar.Lerp(0.5f, 1.6f, Progress));
        _material?.BaseColor = Faded(Gas);
    }

    /// <summary>Gas is as green as grass: in flat colour a puff vanishes on a meadow, so it takes light and a bright rim.</summary>
    private static Material ShadedGas()
    {
        var material = new Material(Shader.Clay, "Jet gas");
        material.UseAlphaBlending(writesDepth: false);
        material.SetFloat("_Rim", 3);
        return material;
    }
}
