namespace Quorvane;

/// <summary>Five drops of blood that spurt up, fall and shrink away.</summary>
public sealed class DropsFx : TimedFx
{
    private const int Drops = 5;
    private const float Gravity = 9;
    private const float OutwardSpeed = 1.6f;
    private const float ShrinkFrom = 0.25f;
    private const float ShrinkSeconds = 0.25f;

    private readonly SceneObject[] _drops = new SceneObject[Drops];
    private readonly Vector3[] _velocity = new Vector3[Drops];

    protected override float Duration => ShrinkFrom + ShrinkSeconds;

    public void Init()
    {
        for (var i = 0; i < Drops; i++)
        {
            _drops[i] = FxShapes.Glowing(PrimitiveKind.Sphere, "Drop", Node, new Vector3(Dice.Range(0.1f, 0.18f)), MosquitoFx.Drop);
            var (sin, cos) = MathF.SinCos(1.26f * i + Dice.Range(-0.3f, 0.3f));
            _velocity[i] = new Vector3(OutwardSpeed * cos, Dice.Range(1.5f, 3), OutwardSpeed * sin);
        }
    }

    protected override void Show()
    {
        var fall = Vector3.Down * (Gravity / 2 * _t * _t);
        for (var i = 0; i < Drops; i++) _drops[i].LocalPosition = _velocity[i] * _t + fall;
        Node.LocalScale = new Vector3(MathF.Max(1 - Phase(ShrinkFrom, ShrinkSeconds), 0.01f));
    }
}
