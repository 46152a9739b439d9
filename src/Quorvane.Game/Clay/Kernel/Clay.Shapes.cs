/*
 * Computes signed distances, negative inside, from one part to a lane of points. Shape picks the
 * formula by kind; the callers that add, cut or paint apply blend and colour afterwards. Local
 * first moves the points into the part's own frame, except for the cone, which works straight from
 * its two ends. Outside measures only to a part's box, which lets callers skip shapes too far away
 * to matter.
 */
using System.Runtime.CompilerServices;
using Lanes = System.Numerics.Vector<float>;

namespace Quorvane;

// The signed distance of each kind of shape, for a lane of points at a time.
public sealed partial class Clay
{
    private const MethodImplOptions Inline = MethodImplOptions.AggressiveInlining;

    // The warm-up meshes everything in the first seconds of a run, before the runtime would get round to optimising these by itself.
    private const MethodImplOptions Hot = MethodImplOptions.AggressiveOptimization;

    private static Lanes Shape(in Part part, in PointLanes p) => part.kind switch
    {
        Kind.Ellipsoid => Ellipsoid(part, p),
        Kind.RoundCone => RoundCone(part, p),
        Kind.RoundBox => RoundBox(part, p),
        Kind.Torus => Torus(part, p),
        _ => Arc(part, p),
    };

    [MethodImpl(Hot)]
    private static Lanes Ellipsoid(in Part part, in PointLanes p)
    {
        var q = Local(part, p);
        // An estimate, but exact along an axis: radii (2, 1, 1) and the point (4, 0, 0) give k0 =
        // 2 and k1 = 1, so 2 * 1 / 1 = 2.
        var k0 = (q / new PointLanes(part.size)).Length();
        var k1 = (q / new PointLanes(part.size * part.size)).Length();
        var distance = k0 * (k0 - Lanes.One) / k1;
        // At the centre the quotient is 0 / 0, so the smallest radius gives the depth instead.
        var atCenter = Vector.LessThan(k1, new Lanes(1e-6f));
        return Vector.AnyWhereAllBitsSet(atCenter) ? Vector.ConditionalSelect(atCenter, new Lanes(-MinOf(part.size)), distance) : distance;
    }

    [MethodImpl(Hot)]
    private static Lanes RoundCone(in Part part, in PointLanes p)
    {
        var pa = p - new PointLanes(part.a);
        var axis = part.b - part.a;
        var l2 = axis.X * axis.X + axis.Y * axis.Y + axis.Z * axis.Z;
        // Ends that coincide leave no axis to divide by, so the larger ball stands for both.
        if (l2 < 1e-8f) return pa.Length() - new Lanes(MathF.Max(part.r1, part.r2));

        float rr = part.r1 - part.r2, a2 = l2 - rr * rr, il2 = 1 / l2;
        var ba = new PointLanes(axis);
        var y = PointLanes.Dot(pa, ba);
        var z = y - new Lanes(l2);
        var across = pa * new Lanes(l2) - ba * y;
        // These are squared lengths times l2 squared, which puts off the division until il2 in the
        // return.
        Lanes x2 = PointLanes.Dot(across, across), y2 = y * y * l2, z2 = z * z * l2;
        // With equal radii k is 0, and the tests below reduce to z > 0 for b and y < 0 for a.
        var k = x2 * (rr * MathF.Abs(rr));

        // Nearest is the cap at b, the cap at a or the side between them.
        var atB = Vector.GreaterThan(Signed(z, z2 * a2), k);
        var atCap = atB | Vector.GreaterThan(k, Signed(y, y2 * a2));
        var root = Vector.SquareRoot(Vector.ConditionalSelect(atCap, x2 + Vector.ConditionalSelect(atB, z2, y2), x2 * a2 * il2));
        var reach = Vector.ConditionalSelect(atCap, root, root + y * rr);
        return reach * il2 - Vector.ConditionalSelect(atB, new Lanes(part.r2), new Lanes(part.r1));
    }

    [MethodImpl(Hot)]
    private static Lanes RoundBox(in Part part, in PointLanes p)
    {
        // The half size includes the rounding: size 1 and r1 0.2 put x = 1.5 at 0.7 - 0.2 = 0.5.
        var d = Local(part, p).Abs() - new PointLanes(part.size) + new PointLanes(new Vector3(part.r1));
        var depth = Vector.MinNative(Vector.MaxNative(d.X, Vector.MaxNative(d.Y, d.Z)), Lanes.Zero);
        return PointLanes.Max(d, default).Length() + depth - new Lanes(part.r1);
    }

    [MethodImpl(Hot)]
    private static Lanes Torus(in Part part, in PointLanes p)
    {
        var q = Local(part, p);
        var fromRing = Vector.SquareRoot(q.X * q.X + q.Z * q.Z) - new Lanes(part.r1);
        return Vector.SquareRoot(fromRing * fromRing + q.Y * q.Y) - new Lanes(part.r2);
    }

    [MethodImpl(Hot)]
    private static Lanes Arc(in Part part, in PointLanes p)
    {
        var q = Local(part, p);
        float sin = part.size.X, cos = part.size.Y, radius = part.r1;
        Lanes x = Vector.Abs(q.X), m = x * x + q.Y * q.Y;
        // Past the arc's end, k is the projection onto that end's direction; elsewhere it is the
        // distance from the centre.
        var beyondEnd = Vector.GreaterThan(x * cos, q.Y * sin);
        var k = Vector.ConditionalSelect(beyondEnd, x * sin + q.Y * cos, Vector.SquareRoot(m));
        var squared = q.Z * q.Z + m + new Lanes(radius * radius) - k * (2 * radius);
        // Rounding error can push squared just below 0 on the centre line, where the root would be
        // NaN.
        return Vector.SquareRoot(Vector.MaxNative(squared, Lanes.Zero)) - new Lanes(part.r2);
    }

    [MethodImpl(Inline)]
    private static PointLanes Local(in Part part, in PointLanes p)
    {
        // Subtract before rotating, because the inverse turns about the part's centre.
        var q = p - new PointLanes(part.center);
        return part.rotated ? q.Rotated(part.inverse) : q;
    }

    /// <summary>The distance to a box; 0 inside it.</summary>
    [MethodImpl(Inline)]
    private static Lanes Outside(in Bounds box, in PointLanes p) =>
        PointLanes.Max(PointLanes.Max(new PointLanes(box.Min) - p, p - new PointLanes(box.Max)), default).Length();

    /// <summary>The value, negated where the sign is below zero.</summary>
    [MethodImpl(Inline)]
    private static Lanes Signed(Lanes sign, Lanes value) => Vector.ConditionalSelect(Vector.LessThan(sign, Lanes.Zero), -value, value);
}
