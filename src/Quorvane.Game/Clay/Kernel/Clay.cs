namespace Quorvane;

/// <summary>
/// A model as an ordered list of signed-distance shapes, each blended in, cut away or only painted. Built by chained calls and
/// only read afterwards, by any number of threads. A colour's alpha is 1 − gloss (see <see cref="ClayLook.Gloss"/>).
/// </summary>
public sealed partial class Clay
{
    private const float DefaultBlend = 0.05f;
    private const float DefaultSoftness = 0.02f;
    private const float UnrotatedDot = 0.999999f;

    private readonly List<Part> _parts = [];

    public int Count => _parts.Count;

    public Clay Ball(Vector3 center, float radius, Color color, float blend = DefaultBlend) =>
        Ball(center, new Vector3(radius), color, blend);

    public Clay Ball(Vector3 center, Vector3 radii, Color color, float blend = DefaultBlend) =>
        Ball(center, radii, color, blend, Quaternion.Identity);

    public Clay Ball(Vector3 center, Vector3 radii, Color color, float blend, Quaternion rotation) =>
        Append(new Part { kind = Kind.Ellipsoid, center = center, size = radii, color = color, blend = blend }, Op.Add, rotation);

    /// <summary>A cone with round ends, from a with radius ra to b with radius rb.</summary>
    public Clay Limb(Vector3 a, Vector3 b, float ra, float rb, Color color, float blend = DefaultBlend) =>
        Append(ConePart(a, b, ra, rb, color, blend), Op.Add, Quaternion.Identity);

    public Clay Block(Vector3 center, Vector3 halfSize, float rounding, Color color, float blend, Quaternion rotation) =>
        Append(BoxPart(center, halfSize, rounding, blend) with { color = color }, Op.Add, rotation);

    /// <summary>A torus around its own y axis; the thickness is the tube's radius.</summary>
    public Clay Ring(Vector3 center, float radius, float thickness, Color color, float blend, Quaternion rotation) =>
        Append(new() { kind = Kind.Torus, center = center, r1 = radius, r2 = thickness, color = color, blend = blend }, Op.Add, rotation);

    /// <summary>A piece of a ring in its own xy plane, reaching halfAngle degrees to either side of +y.</summary>
    public Clay Arc(Vector3 center, float radius, float thickness, float halfAngle, Color color, float blend, Quaternion rotation)
    {
        var (sin, cos) = MathF.SinCos(halfAngle * Scalar.DegToRad);
        var arc = new Part { kind = Kind.Arc, center = center, size = new(sin, cos, 0), r1 = radius, r2 = thickness };
        return Append(arc with { color = color, blend = blend }, Op.Add, rotation);
    }

    /// <summary>Scoops an ellipsoid out; with a wall colour the hollow is painted too.</summary>
    public Clay CutBall(Vector3 center, Vector3 radii, float blend, Quaternion rotation, Color? wallColor = null)
    {
        var ball = new Part { kind = Kind.Ellipsoid, center = center, size = radii, blend = blend };
        return Append(ball with { color = wallColor ?? Color.White, colorCut = wallColor.HasValue }, Op.Cut, rotation);
    }

    public Clay CutBlock(Vector3 center, Vector3 halfSize, float rounding, float blend, Quaternion rotation) =>
        Append(BoxPart(center, halfSize, rounding, blend), Op.Cut, rotation);

    public Clay PaintBall(Vector3 center, Vector3 radii, Color color, float soft = DefaultSoftness) =>
        PaintBall(center, radii, color, soft, Quaternion.Identity);

    public Clay PaintBall(Vector3 center, Vector3 radii, Color color, float soft, Quaternion rotation) =>
        Append(new Part { kind = Kind.Ellipsoid, center = center, size = radii, color = color, blend = soft }, Op.Paint, rotation);

    public Clay PaintLimb(Vector3 a, Vector3 b, float ra, float rb, Color color, float soft = DefaultSoftness) =>
        Append(ConePart(a, b, ra, rb, color, soft), Op.Paint, Quaternion.Identity);

    /// <summary>
    /// Repaints every point from its position and its colour so far. The painter must be pure: it runs on worker threads.
    /// </summary>
    public Clay PaintWith(Func<Vector3, Color, Color> painter)
    {
        _parts.Add(new Part { kind = Kind.Ellipsoid, op = Op.Paint, painter = painter });
        return this;
    }

    /// <summary>The same shapes in a clay of their own, to add to without changing this one.</summary>
    public Clay Copy()
    {
        var copy = new Clay();
        copy._parts.AddRange(_parts);
        return copy;
    }

    /// <summary>A box that holds everything added, blends included; an empty box at the origin when nothing is.</summary>
    public Bounds GeometryBounds()
    {
        Bounds? all = null;
        foreach (var part in _parts.Where(part => part.op == Op.Add))
        {
            var grown = part.bounds.Grown(part.blend);
            all = all?.Including(grown) ?? grown;
        }

        return all ?? default;
    }

    private Clay Append(Part part, Op op, Quaternion rotation)
    {
        part = part with { op = op, rotated = !(rotation.W > UnrotatedDot), inverse = rotation.Inverted };
        _parts.Add(part with { bounds = ShapeBounds(part) });
        return this;
    }

    private static Part ConePart(Vector3 a, Vector3 b, float ra, float rb, Color color, float blend) =>
        new() { kind = Kind.RoundCone, a = a, b = b, r1 = ra, r2 = rb, color = color, blend = blend };

    private static Part BoxPart(Vector3 center, Vector3 halfSize, float rounding, float blend) =>
        new() { kind = Kind.RoundBox, center = center, size = halfSize, r1 = MathF.Min(rounding, MinOf(halfSize)), blend = blend };

    private static Bounds ShapeBounds(in Part part) => part.kind switch
    {
        Kind.RoundCone => Box(part.a, new(part.r1)).Including(Box(part.b, new(part.r2))),
        Kind.Torus or Kind.Arc => Box(part.center, new(part.r1 + part.r2)),
        Kind.RoundBox when part.rotated => Box(part.center, new(part.size.Length())),
        Kind.Ellipsoid when part.rotated => Box(part.center, new(MaxOf(part.size))),
        _ => Box(part.center, part.size),
    };

    private static Bounds Box(Vector3 center, Vector3 halfSize) => new(center - halfSize, center + halfSize);

    private static float MinOf(Vector3 v) => MathF.Min(v.X, MathF.Min(v.Y, v.Z));

    private static float MaxOf(Vector3 v) => MathF.Max(v.X, MathF.Max(v.Y, v.Z));
}
