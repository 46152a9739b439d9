namespace Quorvane;

// Boxes, sharp and rounded, and single faces.
public static partial class ArenaArt
{
    /// <summary>A step longer than any box, which leaves its flat faces undivided.</summary>
    private const float NoSplits = 10;

    private const float MinCornerRadius = 0.005f;
    private const float MinFaceStep = 0.05f;

    // The grid lines of the face being built. Shared, so only one rounded box can be built at a time.
    private static readonly List<float> AxisU = [];
    private static readonly List<float> AxisV = [];

    /// <summary>Each face's normal and the two axes that span it.</summary>
    private static readonly (Vector3 Normal, Vector3 U, Vector3 V)[] BoxFaces =
    [
        (Vector3.Right, Vector3.UnitY, Vector3.UnitZ),
        (Vector3.Left, Vector3.UnitY, Vector3.UnitZ),
        (Vector3.Up, Vector3.UnitZ, Vector3.UnitX),
        (Vector3.Down, Vector3.UnitZ, Vector3.UnitX),
        (Vector3.Forward, Vector3.UnitX, Vector3.UnitY),
        (Vector3.Back, Vector3.UnitX, Vector3.UnitY),
    ];

    /// <summary>The grid lines across one face of a rounded box: k over each corner, and at most a step apart between.</summary>
    public static void Axis(List<float> into, float inner, float r, int k, float step)
    {
        var hasFlat = inner > 0.0001f;
        var spans = hasFlat ? Scalar.CeilToInt(2 * inner / MathF.Max(step, MinFaceStep)) : 0;
        into.Clear();
        for (var i = k; i >= 0; i--) into.Add(-inner - Corner(i));
        for (var i = 1; i < spans; i++) into.Add(2 * inner * i / spans - inner);
        for (var i = hasFlat ? 0 : 1; i <= k; i++) into.Add(inner + Corner(i));

        // Spaced by the tangent, the lines end up at equal angles once they are pulled onto the rounding.
        float Corner(int i) => r * MathF.Tan(MathF.PI / 4 * i / k);
    }

    /// <summary>A box whose edges are rounded by r in 2k segments, and whose surface is pushed in and out by up to the wobble.</summary>
    public static void RoundedBox(
        MeshBuilder b, Vector3 center, Quaternion rotation, Vector3 size, float r, int k, VertexPaint paint, bool bottom,
        float wobble = 0, float step = NoSplits, float seed = 0)
    {
        var half = size / 2;
        var radius = MathF.Max(MathF.Min(MathF.Min(half.X, half.Y), MathF.Min(half.Z, r)), MinCornerRadius);
        var inner = half - new Vector3(radius);
        foreach (var (normal, axisU, axisV) in BoxFaces)
        {
            if (!bottom && normal == Vector3.Down) continue;
            Axis(AxisU, Vector3.Dot(inner, axisU), radius, k, step);
            Axis(AxisV, Vector3.Dot(inner, axisV), radius, k, step);
            var first = b.Count;
            foreach (var v in AxisV)
                foreach (var u in AxisU)
                    AddRounded(normal * half + axisU * u + axisV * v, normal);

            var (columns, reversed) = (AxisU.Count, FacesAway(normal, axisU, axisV));
            for (var row = first; row < b.Count - columns; row += columns)
                for (var at = row; at < row + columns - 1; at++)
                    b.Quad(at, at + 1, at + columns + 1, at + columns, reversed);
        }

        void AddRounded(Vector3 onSharpBox, Vector3 faceNormal)
        {
            var core = Vector3.Clamp(onSharpBox, -inner, inner);
            var n = (onSharpBox - core).Normalized;
            if (n == Vector3.Zero) n = faceNormal;
            var p = core + n * radius;
            if (wobble > 0) p += n * (2 * wobble * (Noise3(p * 1.3f + new Vector3(1, 0.7f, 1.3f) * seed) - 0.5f));
            b.Vert(center + rotation * p, rotation * n, paint(p, n));
        }
    }

    /// <summary>A flat-shaded box.</summary>
    public static void Box(MeshBuilder b, Vector3 center, Quaternion rotation, Vector3 size, VertexPaint paint, bool bottom)
    {
        var half = size / 2;
        foreach (var (normal, axisU, axisV) in BoxFaces)
        {
            if (!bottom && normal == Vector3.Down) continue;
            var (middle, u, v, first) = (normal * half, axisU * half, axisV * half, b.Count);
            ReadOnlySpan<Vector3> corners = [middle - u - v, middle + u - v, middle + u + v, middle - u + v];
            foreach (var corner in corners) b.Vert(center + rotation * corner, rotation * normal, paint(corner, normal));
            b.Quad(first, first + 1, first + 2, first + 3, FacesAway(normal, u, v));
        }
    }

    /// <summary>A quad that faces along the normal, whichever way round its corners are given.</summary>
    public static void Face(
        MeshBuilder b, Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, Vector3 normal, Color c0, Color c1, Color c2, Color c3) =>
        b.Quad(
            b.Vert(p0, normal, c0), b.Vert(p1, normal, c1), b.Vert(p2, normal, c2), b.Vert(p3, normal, c3),
            reversed: FacesAway(normal, p1 - p0, p2 - p0));

    /// <summary>Whether a triangle wound from u to v would show its back along the normal.</summary>
    private static bool FacesAway(Vector3 normal, Vector3 u, Vector3 v) => Vector3.Dot(normal, Vector3.Cross(u, v)) < 0;
}
