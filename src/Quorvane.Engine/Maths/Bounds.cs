namespace Quorvane.Engine.Maths;

/// <summary>An axis-aligned box between two corners.</summary>
public readonly record struct Bounds(Vector3 Min, Vector3 Max)
{
    public Vector3 Center => (Min + Max) * 0.5f;

    public Vector3 Size => Max - Min;

    /// <summary>Half the size.</summary>
    public Vector3 Extents => Size * 0.5f;

    public static Bounds Around(Vector3 center, Vector3 size) => new(center - size * 0.5f, center + size * 0.5f);

    /// <summary>The least box that holds the points; a box of no size at the origin when there are none.</summary>
    public static Bounds Of(ReadOnlySpan<Vector3> points)
    {
        if (points.IsEmpty) return default;
        var bounds = new Bounds(points[0], points[0]);
        foreach (var point in points) bounds = bounds.Including(point);
        return bounds;
    }

    public Bounds Including(Vector3 point) => new(Vector3.MinNative(Min, point), Vector3.MaxNative(Max, point));

    public Bounds Including(Bounds other) => new(Vector3.MinNative(Min, other.Min), Vector3.MaxNative(Max, other.Max));

    /// <summary>Grown by the margin on every side.</summary>
    public Bounds Grown(float margin) => new(Min - new Vector3(margin), Max + new Vector3(margin));

    public bool Contains(Vector3 point) => Vector3.GreaterThanOrEqualAll(point, Min) && Vector3.LessThanOrEqualAll(point, Max);

    public bool Overlaps(Bounds other) => Vector3.LessThanOrEqualAll(Min, other.Max) && Vector3.GreaterThanOrEqualAll(Max, other.Min);

    public Vector3 ClosestPoint(Vector3 point) => Vector3.Clamp(point, Min, Max);

    /// <summary>How far along a unit direction a ray enters the box: 0 when it starts inside, null when it misses.</summary>
    public float? RayEntry(Vector3 origin, Vector3 direction)
    {
        float enter = 0, leave = float.PositiveInfinity;
        for (var axis = 0; axis < 3; axis++)
        {
            float toMin = Min[axis] - origin[axis], toMax = Max[axis] - origin[axis], pace = direction[axis];
            if (pace == 0)
            {
                if (toMin > 0 || toMax < 0) return null;
                continue;
            }

            enter = MathF.Max(enter, MathF.Min(toMin / pace, toMax / pace));
            leave = MathF.Min(leave, MathF.Max(toMin / pace, toMax / pace));
        }

        return enter <= leave ? enter : null;
    }

    /// <summary>The least axis-aligned box that holds this one after the transform.</summary>
    public Bounds Transformed(in Matrix4x4 matrix)
    {
        var half = Extents;
        var reach = Vector4.Abs(matrix.X) * half.X + Vector4.Abs(matrix.Y) * half.Y + Vector4.Abs(matrix.Z) * half.Z;
        return Around(matrix.MapPoint(Center), reach.AsVector3() * 2);
    }
}
