namespace Quorvane;

/// <summary>The looks of close combat: the shockwave of a strike or a parry, and a tongue that shoots out and back.</summary>
public sealed class MeleeFx : TimedFx
{
    private const float RingLift = 0.04f;
    private const float TongueLife = 0.34f;

    // Shares of a tongue's life: it is fully out at the first, and starts back at the second.
    private const float TongueOut = 0.4f;
    private const float TongueBack = 0.55f;

    private readonly Kind _kind;
    private readonly float _life;
    private readonly Color _color;

    private float _from;
    private float _to;
    private Material? _material;

    private SceneObject? _anchor;
    private Vector3 _end;
    private LineRenderer? _line;
    private SceneObject? _tip;

    private MeleeFx(Kind kind, float life, Color color) => (_kind, _life, _color) = (kind, life, color);

    private enum Kind
    {
        Ring,
        Tongue,
    }

    protected override float Duration => _life;

    public static void Ring(Vector3 center, float radiusFrom, float radiusTo, Color color, float life)
    {
        if (NetServer.Headless) return;
        var ring = new MeleeFx(Kind.Ring, life, color) { _from = radiusFrom, _to = radiusTo };
        ring._material = ring.OwnMaterial(color);
        var disc = FxShapes.Glowing(PrimitiveKind.Cylinder, "MeleeRing", parent: null, ring._material);
        disc.Position = center + Vector3.Up * RingLift;
        disc.Add(ring).Show();
    }

    /// <summary>The tongue's root moves with the anchor, and the tongue goes when the anchor does.</summary>
    public static void Tongue(SceneObject? anchor, Vector3 end, Color color)
    {
        if (NetServer.Headless || !anchor.Exists()) return;
        var node = new SceneObject("Tongue");
        var tongue = new MeleeFx(Kind.Tongue, TongueLife, color)
        {
            _anchor = anchor,
            _end = end,
            _line = node.Add(new LineRenderer { Width = 0.15f, CapVertices = 4, Material = Palette.Get(color, transparent: true) }),
            _tip = FxShapes.Glowing(PrimitiveKind.Sphere, "TongueTip", node, new Vector3(0.28f), color),
        };
        node.Add(tongue).Show();
    }

    protected override void Show()
    {
        if (_kind == Kind.Ring) ShowRing();
        else if (_anchor.Exists()) ShowTongue(_anchor.Position);
        else Node.Destroy();
    }

    private void ShowRing()
    {
        Node.LocalScale = FxShapes.DiscScale(Scalar.Lerp(_from, _to, Scalar.EaseOut(Progress)));
        _material?.BaseColor = Faded(_color);
    }

    private void ShowTongue(Vector3 root)
    {
        var reach = Progress < TongueBack ? Progress / TongueOut : Scalar.InverseLerp(1, TongueBack, Progress);
        var tip = Vector3.LerpClamped(root, _end, Scalar.Smooth(reach));
        _line?.Points = [root, tip];
        _tip?.Position = tip;
    }
}
