namespace Quorvane;

/// <summary>The glassy wings of the bee and the mosquito. The meshes are right wings, reaching along +x; angles are degrees.</summary>
public static partial class BeeLook
{
    public const float WingRaise = 12;
    public const float WingSweep = 14;
    public const float WingTilt = -14;
    public const float WingLength = 0.8f;
    public const float MosquitoRaise = 32;
    public const float MosquitoSweep = 22;
    public const float MosquitoTilt = -10;
    public const float MosquitoWingLength = 0.78f;

    private const float HindWingScale = 0.62f;

    /// <summary>Where the clay bee's right wing grows, in its model's space.</summary>
    public static readonly Vector3 WingRoot = new(0.1f, 0.8f, -0.22f);

    private static Material? _glass;

    /// <summary>Shows vertex alpha as opacity.</summary>
    public static Material Glass => _glass.Exists() ? _glass : _glass = new Material(Shader.Glass, "ClayGlass");

    /// <summary>The tilt acts first and the sweep last.</summary>
    public static Quaternion WingRotation(float raise, float sweep, float tilt) =>
        Quaternion.Euler(0, sweep, 0) * Quaternion.Euler(0, 0, raise) * Quaternion.Euler(tilt, 0, 0);

    /// <summary>A right wing's rotation, for the left one.</summary>
    public static Quaternion Mirror(Quaternion q) => new(q.X, -q.Y, -q.Z, q.W);

    /// <summary>The bee's hind and fore wing together.</summary>
    public static Mesh Wings() => ClayLook.Cached("bee.wings", () =>
    {
        var wings = new HeroVisuals.MeshBuilder();
        var hind = Petal(WingLength, 0.25f, root: 0.5f, lean: 0.05f);
        var fore = Petal(WingLength, 0.27f, root: 0.45f, lean: 0.12f);
        Blade(wings, t => hind(t) * HindWingScale, new(0.248f, 0), turn: -24, new(0, -0.02f, -0.012f),
            cup: 0.1f / HindWingScale, cell: 0.085f);
        Blade(wings, fore, new(0.4f, 0.02f), turn: 18, Vector3.Zero, cup: 0.1f, cell: 0.11f);
        return wings.ToMesh("bee.wings");
    });

    public static Mesh MosquitoWings() => ClayLook.Cached("mosquito.wings", () =>
    {
        var wing = new HeroVisuals.MeshBuilder();
        var outline = Petal(MosquitoWingLength, 0.11f, root: 0.3f, lean: 0.05f);
        Blade(wing, outline, new(0.39f, 0.01f), turn: 6, Vector3.Zero, cup: 0.08f, cell: 0.16f);
        return wing.ToMesh("mosquito.wings");
    });

    /// <summary>
    /// An outline that leaves the origin at t = 0, rounds the tip at 0.5 and is back at 1. Root is the share of the width
    /// that is left at the origin, and lean bends the tip sideways.
    /// </summary>
    public static Func<float, Vector2> Petal(float length, float width, float root, float lean) => t =>
    {
        var (sin, cos) = MathF.SinCos(MathF.Tau * t);
        var along = (1 - cos) / 2;
        return new Vector2(along * length, width * (sin * Scalar.Lerp(root, 1, along) + along * along * lean));
    };
}
