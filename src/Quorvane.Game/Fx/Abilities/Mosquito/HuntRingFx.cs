namespace Quorvane;

/// <summary>The red circle round the prey of a hunting mosquito: inside it, the mosquito locks on.</summary>
public sealed class HuntRingFx : Component
{
    private const int Points = 48;
    private const float Height = 0.08f;

    private static readonly Color LineColor = new(0.9f, 0.15f, 0.2f, 0.8f);

    private readonly LineRenderer _line = new() { Loops = true, Width = 0.1f };
    private Fighter? _owner;

    public void Init(Fighter owner)
    {
        _owner = owner;
        _line.Material = Palette.Get(LineColor, transparent: true);
        Node.Add(_line).Enabled = false;
    }

    protected override void Update(float dt)
    {
        if (!_owner.Exists() || !_owner.Hunting)
        {
            Node.Destroy();
            return;
        }

        var prey = _owner.HuntPrey.Exists() ? _owner.HuntPrey : Mosquito.NearestVisible(_owner);
        _line.Enabled = prey.Exists();
        if (prey.Exists()) Encircle(prey.Node.Position.WithY(Height));
    }

    private void Encircle(Vector3 center)
    {
        var radius = MosquitoRules.HuntCircle * (1 + 0.03f * MathF.Sin(9 * Clocks.Game));
        Span<Vector3> points = stackalloc Vector3[Points];
        for (var i = 0; i < Points; i++)
        {
            var (sin, cos) = MathF.SinCos(MathF.Tau * i / Points);
            points[i] = center + new Vector3(cos, 0, sin) * radius;
        }
        _line.Points = points;
    }
}
