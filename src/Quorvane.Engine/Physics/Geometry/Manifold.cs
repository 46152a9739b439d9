using System.Runtime.CompilerServices;

namespace Quorvane.Engine.Physics;

/// <summary>The up to four points at which two solids touch or are about to, all with one normal, from the second to the first.</summary>
internal struct Manifold
{
    public const int MaxPoints = 4;

    /// <summary>Clipping a quad by four planes leaves at most eight corners.</summary>
    private const int MaxCorners = 8;

    /// <summary>A capsule whose nearest point has a normal this close to a face's may be lying on that face.</summary>
    private const float AlongFace = 0.99f;

    public Vector3 Normal;
    public int Count;
    public PointList Points;

    /// <summary>False when the solids are farther apart than the margin.</summary>
    public static bool TryFind(in Solid a, in Solid b, float margin, out Manifold manifold)
    {
        manifold = default;
        if (a.IsBox && b.IsBox)
        {
            manifold.AddBoxes(a, b, margin);
        }
        else if (a.IsBox)
        {
            manifold.AddRound(b, a, margin);
            manifold.Normal = -manifold.Normal;
        }
        else
        {
            manifold.AddRound(a, b, margin);
        }

        return manifold.Count > 0;
    }

    private void Add(Vector3 position, float distance) => Points[Count++] = new Point(position, distance);

    private void AddRound(in Solid round, in Solid other, float margin)
    {
        var gap = Gap.Between(round, other);
        if (gap.Distance > margin) return;
        Normal = gap.Normal;
        if (other.IsBox && round.HalfShaft != Vector3.Zero) AddEndsOverFace(round, other, margin);

        for (var i = 0; i < Count; i++)
            if (Points[i].Distance <= gap.Distance + 1e-3f) return;
        Add(gap.Point + Normal * (gap.Distance / 2), gap.Distance);
    }

    /// <summary>On a single point a lying capsule would rock for ever, so it stands on both ends of its part over the face.</summary>
    private void AddEndsOverFace(in Solid capsule, in Solid box, float margin)
    {
        var face = MostAligned(box, Normal);
        if (MathF.Abs(Vector3.Dot(box.Axis(face), Normal)) < AlongFace) return;

        var outward = box.Axis(face) * Scalar.Sign(Vector3.Dot(box.Axis(face), Normal));
        Span<Vector3> corners = stackalloc Vector3[MaxCorners];
        (corners[0], corners[1]) = (capsule.Start, capsule.End);
        foreach (var end in corners[..ClipToFace(corners, 2, box, face)])
        {
            var distance = Vector3.Dot(end - box.Center, outward) - box.HalfSize[face] - capsule.Radius;
            var position = end - outward * (capsule.Radius + distance / 2);
            if (distance <= margin && !Holds(position)) Add(position, distance);
        }
    }

    private void AddBoxes(in Solid a, in Solid b, float margin)
    {
        if (!BoxPair.TryFindAxis(a, b, margin, out var axis)) return;
        Normal = axis.Normal;
        if (axis.OfA < 0)
        {
            AddFace(b, axis.OfB, Normal, a, margin);
        }
        else if (axis.OfB < 0)
        {
            AddFace(a, axis.OfA, -Normal, b, margin);
        }
        else
        {
            var (startA, endA) = LeadingEdge(a, axis.OfA, -Normal);
            var (startB, endB) = LeadingEdge(b, axis.OfB, Normal);
            var (onA, onB) = Segments.ClosestPair(startA, endA, startB, endB);
            Add((onA + onB) / 2, axis.Distance);
        }
    }

    /// <summary>Adds the part of the other box's facing side that lies over one face of a box.</summary>
    private void AddFace(in Solid box, int face, Vector3 outward, in Solid other, float margin)
    {
        var facing = MostAligned(other, outward);
        var middle = other.Center + HalfEdge(other, facing, -outward);
        Vector3 u = HalfEdge(other, (facing + 1) % 3, outward), v = HalfEdge(other, (facing + 2) % 3, outward);
        Span<Vector3> corners = stackalloc Vector3[MaxCorners];
        (corners[0], corners[1], corners[2], corners[3]) = (middle + u + v, middle - u + v, middle - u - v, middle + u - v);

        Span<Point> near = stackalloc Point[MaxCorners];
        var count = 0;
        foreach (var corner in corners[..ClipToFace(corners, 4, box, face)])
        {
            var distance = Vector3.Dot(corner - box.Center, outward) - box.HalfSize[face];
            if (distance <= margin) near[count++] = new Point(corner - outward * (distance / 2), distance);
        }

        if (count > 0) AddWidest(near[..count]);
    }

    /// <summary>Keeps the deepest point, the one farthest from it, and the farthest on either side of the line between them.</summary>
    private void AddWidest(ReadOnlySpan<Point> points)
    {
        var deepest = points[0];
        foreach (var point in points)
            if (point.Distance < deepest.Distance) deepest = point;

        var farthest = deepest;
        foreach (var point in points)
            if (Vector3.DistanceSquared(point.Position, deepest.Position) > Vector3.DistanceSquared(farthest.Position, deepest.Position))
                farthest = point;

        var sideways = Vector3.Cross(Normal, farthest.Position - deepest.Position);
        Point left = deepest, right = deepest;
        foreach (var point in points)
        {
            if (Vector3.Dot(point.Position - left.Position, sideways) < 0) left = point;
            if (Vector3.Dot(point.Position - right.Position, sideways) > 0) right = point;
        }

        foreach (var point in (ReadOnlySpan<Point>)[deepest, farthest, left, right])
            if (!Holds(point.Position)) Add(point.Position, point.Distance);

        // When the longest span is an edge, one side is empty and a place is left over.
        foreach (var point in points)
            if (Count < MaxPoints && !Holds(point.Position)) Add(point.Position, point.Distance);
    }

    private readonly bool Holds(Vector3 position)
    {
        for (var i = 0; i < Count; i++)
            if (Vector3.DistanceSquared(Points[i].Position, position) < 1e-6f) return true;
        return false;
    }

    /// <summary>Cuts a polygon down to what lies over a face of the box, and returns its new number of corners.</summary>
    private static int ClipToFace(Span<Vector3> corners, int count, in Solid box, int face)
    {
        for (var side = 0; side < 4 && count > 0; side++)
        {
            var axis = (face + 1 + side / 2) % 3;
            count = Clip(corners, count, box.Center, side % 2 == 0 ? box.Axis(axis) : -box.Axis(axis), box.HalfSize[axis]);
        }

        return count;
    }

    private static int Clip(Span<Vector3> corners, int count, Vector3 origin, Vector3 normal, float limit)
    {
        Span<Vector3> source = stackalloc Vector3[MaxCorners];
        corners[..count].CopyTo(source);
        var kept = 0;
        var previous = source[count - 1];
        var before = Beyond(previous, origin, normal, limit);
        foreach (var corner in source[..count])
        {
            var now = Beyond(corner, origin, normal, limit);
            var crosses = (before > 0) != (now > 0);
            if (crosses && kept < MaxCorners) corners[kept++] = Vector3.LerpUnclamped(previous, corner, before / (before - now));
            if (now <= 0 && kept < MaxCorners) corners[kept++] = corner;

            // Each corner is measured once: what it is now, it is before the next.
            (previous, before) = (corner, now);
        }

        return kept;
    }

    /// <summary>How far a corner lies past the plane; negative on the kept side.</summary>
    private static float Beyond(Vector3 corner, Vector3 origin, Vector3 normal, float limit) => Vector3.Dot(corner - origin, normal) - limit;

    private static int MostAligned(in Solid box, Vector3 direction)
    {
        var along = Vector3.Abs(box.ToBoxSpace(direction));
        return along.X >= along.Y && along.X >= along.Z ? 0 : along.Y >= along.Z ? 1 : 2;
    }

    /// <summary>Half of the box's edge along one axis, pointing with a direction rather than against it.</summary>
    private static Vector3 HalfEdge(in Solid box, int axis, Vector3 direction) =>
        box.Axis(axis) * (box.HalfSize[axis] * Scalar.Sign(Vector3.Dot(box.Axis(axis), direction)));

    private static (Vector3 Start, Vector3 End) LeadingEdge(in Solid box, int axis, Vector3 direction)
    {
        var middle = box.Center + HalfEdge(box, (axis + 1) % 3, direction) + HalfEdge(box, (axis + 2) % 3, direction);
        var half = HalfEdge(box, axis, direction);
        return (middle - half, middle + half);
    }

    /// <summary>A place midway between the surfaces, and their distance there: negative where they overlap.</summary>
    public readonly record struct Point(Vector3 Position, float Distance);

    [InlineArray(MaxPoints)]
    public struct PointList
    {
        private Point _first;
    }
}
