using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Lanes = System.Numerics.Vector<float>;

namespace Quorvane;

// Distance and colour of the whole list. Every lane gets exactly what it would get alone, whatever its neighbours are.
public sealed partial class Clay
{
    /// <summary>The distance that an empty clay has everywhere.</summary>
    internal const float Far = 100000;

    private const float LeastBlend = 0.0001f;
    private const float NormalStep = 0.005f;
    private const float RayStep = 0.01f;
    private const int RayBisections = 20;

    /// <summary>The signed distance to the surface: negative inside.</summary>
    public float Distance(Vector3 p) => Evaluate(new PointLanes(p))[0];

    public Color ColorAt(Vector3 p)
    {
        Span<Color> color = [Color.White];
        Evaluate(new PointLanes(p), color);
        return color[0];
    }

    /// <summary>The direction in which the distance grows; up where it grows in none.</summary>
    public Vector3 Normal(Vector3 p, float eps = NormalStep) => Normal(new PointLanes(p), eps)[0];

    /// <summary>
    /// Finds where a ray from a point inside leaves the shape. Without one, the outputs are the ray's start and direction.
    /// </summary>
    public bool SurfacePoint(Vector3 inside, Vector3 direction, out Vector3 point, out Vector3 normal, float maxDistance = 2)
    {
        direction = direction.Normalized;
        (point, normal) = (inside, direction);
        if (Distance(inside) >= 0 || maxDistance < RayStep) return false;

        float within = 0, beyond = RayStep;
        while (Distance(inside + direction * beyond) < 0)
        {
            (within, beyond) = (beyond, beyond + RayStep);
            if (beyond > maxDistance) return false;
        }

        for (var i = 0; i < RayBisections; i++)
        {
            var middle = (within + beyond) / 2;
            if (Distance(inside + direction * middle) < 0) within = middle;
            else beyond = middle;
        }

        point = inside + direction * beyond;
        normal = Normal(point);
        return true;
    }

    /// <summary>The distance in each lane. Colours are worked out for as many lanes as <paramref name="colors"/> has room for.</summary>
    [MethodImpl(Hot)]
    internal Lanes Evaluate(in PointLanes p, Span<Color> colors = default)
    {
        var distance = new Lanes(Far);
        var started = false;
        if (!colors.IsEmpty) colors.Fill(Color.White);
        foreach (ref readonly var part in CollectionsMarshal.AsSpan(_parts))
        {
            if (part.op == Op.Paint)
            {
                if (!colors.IsEmpty) Paint(part, p, colors);
            }
            else if (part.op == Op.Add && !started)
            {
                (distance, started) = (Shape(part, p), true);
                if (!colors.IsEmpty) colors.Fill(part.color);
            }
            else
            {
                var gap = Outside(part.bounds, p) - new Lanes(part.blend);
                var skipped = Vector.GreaterThan(gap, part.op == Op.Add ? distance : -distance);
                if (Vector.AllWhereAllBitsSet(skipped)) continue;
                distance = part.op == Op.Add ? Add(part, p, distance, skipped, colors) : Cut(part, p, distance, skipped, colors);
            }
        }

        return distance;
    }

    [MethodImpl(Hot)]
    internal PointLanes Normal(in PointLanes p, float eps)
    {
        var step = new Lanes(eps);
        var slope = new PointLanes(
            Evaluate(p with { X = p.X + step }) - Evaluate(p with { X = p.X - step }),
            Evaluate(p with { Y = p.Y + step }) - Evaluate(p with { Y = p.Y - step }),
            Evaluate(p with { Z = p.Z + step }) - Evaluate(p with { Z = p.Z - step }));
        var length = slope.Length();
        var hasSlope = Vector.GreaterThan(length, new Lanes(1e-8f));
        return PointLanes.Select(hasSlope, slope / new PointLanes(length, length, length), new PointLanes(Vector3.Up));
    }

    /// <summary>True only when no point of the region is inside. Much cheaper than sampling it.</summary>
    internal bool StaysOutside(in Bounds region)
    {
        // A chain of smooth unions never sinks further below its nearest shape than its widest blend, and cuts only raise the field.
        float nearest = Far, widestBlend = LeastBlend;
        foreach (ref readonly var part in CollectionsMarshal.AsSpan(_parts))
        {
            if (part.op != Op.Add) continue;
            var gap = Vector3.Max(Vector3.Max(part.bounds.Min - region.Max, region.Min - part.bounds.Max), Vector3.Zero).Length();

            // An ellipsoid's field is an estimate, and falls short of the true distance by its flatness at worst.
            if (part.kind == Kind.Ellipsoid) gap *= MinOf(part.size) / MaxOf(part.size);
            nearest = MathF.Min(nearest, gap);
            widestBlend = MathF.Max(widestBlend, part.blend);
        }

        return nearest > widestBlend;
    }

    [MethodImpl(Hot)]
    private static Lanes Add(in Part part, in PointLanes p, Lanes d, Vector<int> skipped, Span<Color> colors)
    {
        var s = Shape(part, p);
        Lanes kept, joined;
        if (part.blend > 0)
        {
            kept = Clamp01(new Lanes(0.5f) + (s - d) * 0.5f / part.blend);
            joined = s + (d - s) * kept - kept * part.blend * (Lanes.One - kept);
        }
        else
        {
            kept = Vector.ConditionalSelect(Vector.LessThan(s, d), Lanes.Zero, Lanes.One);
            joined = Vector.MinNative(s, d);
        }

        for (var lane = 0; lane < colors.Length; lane++)
            if (skipped[lane] == 0 && kept[lane] < 1) colors[lane] = Color.Lerp(part.color, colors[lane], kept[lane]);
        return Vector.ConditionalSelect(skipped, d, joined);
    }

    [MethodImpl(Hot)]
    private static Lanes Cut(in Part part, in PointLanes p, Lanes d, Vector<int> skipped, Span<Color> colors)
    {
        var s = Shape(part, p);
        var k = MathF.Max(part.blend, LeastBlend);
        var h = Clamp01(new Lanes(0.5f) - (d + s) * 0.5f / k);
        for (var lane = 0; part.colorCut && lane < colors.Length; lane++)
            if (skipped[lane] == 0) colors[lane] = Color.Lerp(colors[lane], part.color, Scalar.Smooth(2 * h[lane]));
        return Vector.ConditionalSelect(skipped, d, d + (-s - d) * h + h * k * (Lanes.One - h));
    }

    [MethodImpl(Hot)]
    private static void Paint(in Part part, in PointLanes p, Span<Color> colors)
    {
        if (part.painter is { } painter)
        {
            for (var lane = 0; lane < colors.Length; lane++) colors[lane] = painter(p[lane], colors[lane]);
            return;
        }

        var k = MathF.Max(part.blend, LeastBlend);
        var skipped = Vector.GreaterThan(Outside(part.bounds, p), new Lanes(k));
        if (Vector.AllWhereAllBitsSet(skipped)) return;

        var s = Shape(part, p);
        for (var lane = 0; lane < colors.Length; lane++)
            if (skipped[lane] == 0) colors[lane] = Color.Lerp(colors[lane], part.color, 1 - Scalar.Smooth((k + s[lane]) / (2 * k)));
    }

    [MethodImpl(Inline)]
    private static Lanes Clamp01(Lanes value) => Vector.ClampNative(value, Lanes.Zero, Lanes.One);
}
