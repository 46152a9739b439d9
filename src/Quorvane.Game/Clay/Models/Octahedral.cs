namespace Quorvane;

/// <summary>
/// A direction as two numbers in −1..1: its point on an octahedron whose back half is unfolded into the square's corners.
/// </summary>
internal static class Octahedral
{
    public static Vector2 Encode(Vector3 direction)
    {
        var point = direction.XY / MathF.Max(Vector3.Sum(Vector3.Abs(direction)), float.Epsilon);
        return direction.Z < 0 ? Fold(point) : point;
    }

    public static Vector3 Decode(Vector2 point)
    {
        var z = 1 - MathF.Abs(point.X) - MathF.Abs(point.Y);
        return new Vector3(z < 0 ? Fold(point) : point, z).Normalized;
    }

    private static Vector2 Fold(Vector2 p) => new((1 - MathF.Abs(p.Y)) * Scalar.Sign(p.X), (1 - MathF.Abs(p.X)) * Scalar.Sign(p.Y));
}
