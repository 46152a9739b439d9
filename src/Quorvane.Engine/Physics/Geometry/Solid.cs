namespace Quorvane.Engine.Physics;

/// <summary>A convex volume in world space: a box, or everything within a radius of a segment (a capsule, a sphere or a point).</summary>
internal readonly struct Solid
{
    public bool IsBox { get; private init; }

    public Vector3 Center { get; init; }

    public Vector3 AxisX { get; private init; }

    public Vector3 AxisY { get; private init; }

    public Vector3 AxisZ { get; private init; }

    /// <summary>A box's half edges along its own axes.</summary>
    public Vector3 HalfSize { get; private init; }

    /// <summary>From a round solid's centre to one end of its segment.</summary>
    public Vector3 HalfShaft { get; private init; }

    public float Radius { get; private init; }

    public Vector3 Start => Center - HalfShaft;

    public Vector3 End => Center + HalfShaft;

    /// <summary>The radius of the smallest sphere about the centre that holds the solid.</summary>
    public float OuterRadius => IsBox ? HalfSize.Length() : HalfShaft.Length() + Radius;

    public Bounds Bounds
    {
        get
        {
            var extents = IsBox
                ? Vector3.Abs(AxisX) * HalfSize.X + Vector3.Abs(AxisY) * HalfSize.Y + Vector3.Abs(AxisZ) * HalfSize.Z
                : Vector3.Abs(HalfShaft) + new Vector3(Radius);
            return new Bounds(Center - extents, Center + extents);
        }
    }

    public static Solid Sphere(Vector3 center, float radius) => new() { Center = center, Radius = radius };

    public static Solid Capsule(Vector3 start, Vector3 end, float radius) =>
        new() { Center = (start + end) * 0.5f, HalfShaft = (end - start) * 0.5f, Radius = radius };

    public static Solid Box(Vector3 center, Vector3 halfSize, Quaternion rotation)
    {
        var axes = Matrix4x4.CreateFromQuaternion(rotation);
        return new Solid
        {
            IsBox = true,
            Center = center,
            HalfSize = Vector3.Abs(halfSize),
            AxisX = axes.X.AsVector3(),
            AxisY = axes.Y.AsVector3(),
            AxisZ = axes.Z.AsVector3(),
        };
    }

    /// <summary>The box with that centre and size in an object's own units. Shear is dropped.</summary>
    public static Solid BoxOn(SceneObject node, Vector3 center, Vector3 size) =>
        Box(node.PointToWorld(center), size * node.WorldScale * 0.5f, node.Rotation);

    public Vector3 Axis(int index) => index switch { 0 => AxisX, 1 => AxisY, _ => AxisZ };

    public Vector3 ToBoxSpace(Vector3 vector) => new(Vector3.Dot(vector, AxisX), Vector3.Dot(vector, AxisY), Vector3.Dot(vector, AxisZ));

    public Vector3 FromBoxSpace(Vector3 vector) => AxisX * vector.X + AxisY * vector.Y + AxisZ * vector.Z;

    /// <summary>How far a box reaches from its centre along a unit direction.</summary>
    public float BoxReach(Vector3 direction) => Vector3.Dot(Vector3.Abs(ToBoxSpace(direction)), HalfSize);

    /// <summary>The solid's nearest point; a point inside it is its own answer.</summary>
    public Vector3 ClosestPoint(Vector3 point)
    {
        if (IsBox) return Center + FromBoxSpace(Vector3.Clamp(ToBoxSpace(point - Center), -HalfSize, HalfSize));
        var core = Segments.ClosestTo(Start, End, point);
        return core + (point - core).ClampLength(Radius);
    }
}
