/*
 * Carries a batch of points as three vectors, one per axis, so that one instruction moves a
 * coordinate of several points together. The mesher steps through its lists by Width, fills a
 * batch with Load, does its arithmetic on all lanes, and reads single points back through the
 * indexer. The operators work lane by lane, and points in different lanes never mix.
 */
using System.Runtime.CompilerServices;
using Lanes = System.Numerics.Vector<float>;

namespace Quorvane;

/// <summary>As many points as the processor can work on at once, one in each lane.</summary>
internal readonly record struct PointLanes(Lanes X, Lanes Y, Lanes Z)
{
    private const MethodImplOptions Inline = MethodImplOptions.AggressiveInlining;

    /// <summary>The same point in every lane.</summary>
    [MethodImpl(Inline)]
    public PointLanes(Vector3 point) : this(new Lanes(point.X), new Lanes(point.Y), new Lanes(point.Z)) { }

    public static int Width => Lanes.Count;

    public Vector3 this[int lane] => new(X[lane], Y[lane], Z[lane]);

    /// <summary>The points from start on. Lanes beyond the last point repeat it, so they never make a far shape worth evaluating.</summary>
    public static PointLanes Load(ReadOnlySpan<Vector3> points, int start)
    {
        // Three runs of Width floats, one for each axis: with 8 lanes, X fills 0..7, Y 8..15 and Z
        // 16..23.
        Span<float> axes = stackalloc float[3 * Width];
        for (var lane = 0; lane < Width; lane++)
        {
            // With 10 points and start 8, lanes 0 and 1 take points 8 and 9 and the rest repeat 9.
            // An empty span throws here, because the clamped index is −1.
            var point = points[Math.Min(start + lane, points.Length - 1)];
            (axes[lane], axes[Width + lane], axes[2 * Width + lane]) = (point.X, point.Y, point.Z);
        }

        return new PointLanes(new Lanes(axes), new Lanes(axes[Width..]), new Lanes(axes[(2 * Width)..]));
    }

    /// <summary>
    /// The choice is made bit by bit, so each mask lane must be all ones or all zeros, as vector
    /// comparisons give.
    /// </summary>
    [MethodImpl(Inline)]
    public static PointLanes Select(Vector<int> mask, in PointLanes chosen, in PointLanes other) => new(
        Vector.ConditionalSelect(mask, chosen.X, other.X),
        Vector.ConditionalSelect(mask, chosen.Y, other.Y),
        Vector.ConditionalSelect(mask, chosen.Z, other.Z));

    [MethodImpl(Inline)]
    public static Lanes Dot(in PointLanes a, in PointLanes b) => a.X * b.X + a.Y * b.Y + a.Z * b.Z;

    [MethodImpl(Inline)]
    public static PointLanes Max(in PointLanes a, in PointLanes b) =>
        new(Vector.MaxNative(a.X, b.X), Vector.MaxNative(a.Y, b.Y), Vector.MaxNative(a.Z, b.Z));

    [MethodImpl(Inline)]
    public Lanes Length() => Vector.SquareRoot(Dot(this, this));

    [MethodImpl(Inline)]
    public PointLanes Abs() => new(Vector.Abs(X), Vector.Abs(Y), Vector.Abs(Z));

    [MethodImpl(Inline)]
    public PointLanes Rotated(Quaternion rotation)
    {
        // For a unit quaternion this equals q·v·q⁻¹ without building a matrix; other lengths
        // distort the result. A quarter turn about Z has axis (0, 0, 0.707) and W 0.707: for (1,
        // 0, 0) twist is (0, 1.414, 0), and the sum (1, 0, 0) + (0, 1, 0) + (−1, 0, 0) gives (0,
        // 1, 0).
        var axis = new PointLanes(new Vector3(rotation.X, rotation.Y, rotation.Z));
        var twist = Cross(axis, this) * new Lanes(2);
        return this + twist * new Lanes(rotation.W) + Cross(axis, twist);
    }

    [MethodImpl(Inline)]
    public static PointLanes operator +(in PointLanes a, in PointLanes b) => new(a.X + b.X, a.Y + b.Y, a.Z + b.Z);

    [MethodImpl(Inline)]
    public static PointLanes operator -(in PointLanes a, in PointLanes b) => new(a.X - b.X, a.Y - b.Y, a.Z - b.Z);

    [MethodImpl(Inline)]
    public static PointLanes operator *(in PointLanes a, Lanes factor) => new(a.X * factor, a.Y * factor, a.Z * factor);

    /// <summary>
    /// Divides axis by axis. A zero divisor gives infinity or NaN in its lane and does not throw.
    /// </summary>
    [MethodImpl(Inline)]
    public static PointLanes operator /(in PointLanes a, in PointLanes b) => new(a.X / b.X, a.Y / b.Y, a.Z / b.Z);

    [MethodImpl(Inline)]
    private static PointLanes Cross(in PointLanes a, in PointLanes b) =>
        new(a.Y * b.Z - a.Z * b.Y, a.Z * b.X - a.X * b.Z, a.X * b.Y - a.Y * b.X);
}
