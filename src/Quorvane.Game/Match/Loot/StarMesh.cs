/*
 * Builds the star as a closed solid round the origin. Build lays out ten rim corners, then AddFace
 * makes a back and a front fan round a raised middle, and AddSide joins the two rims with a quad
 * for each edge. Every part appends its own vertices and indexes them from the list's length at
 * that moment.
 */
namespace Quorvane;

/// <summary>A plump five-pointed star that stands in the x-y plane.</summary>
public static class StarMesh
{
    private const int Corners = 10;

    /// <summary>How much farther the middle of a face stands out than its rim.</summary>
    private const float Bulge = 1.6f;

    public static Mesh Build(float outer, float inner, float thickness)
    {
        var outline = new Vector3[Corners];
        for (var k = 0; k < Corners; k++)
        {
            // Starts at 90 degrees so that a tip points straight up, then steps by 36; even
            // corners are tips, odd ones notches.
            var (sin, cos) = MathF.SinCos(MathF.Tau * k / Corners + MathF.PI / 2);
            outline[k] = new Vector3(cos, sin, 0) * (k % 2 == 0 ? outer : inner);
        }

        List<Vector3> positions = [];
        List<int> indices = [];
        AddFace(positions, indices, outline, -thickness / 2);
        AddFace(positions, indices, outline, thickness / 2);
        for (var k = 0; k < Corners; k++) AddSide(positions, indices, outline[k], outline[(k + 1) % Corners], thickness / 2);

        var mesh = new Mesh("Star") { Positions = [.. positions], Indices = [.. indices] };
        mesh.ComputeNormals();
        return mesh;
    }

    private static void AddFace(List<Vector3> positions, List<int> indices, Vector3[] outline, float z)
    {
        var middle = positions.Count;
        // The sign of z carries over, so both faces bulge outwards: thickness 0.16 puts the rim at
        // 0.08 and the middle at 0.128.
        positions.Add(new Vector3(0, 0, Bulge * z));
        positions.AddRange(outline.Select(corner => corner.WithZ(z)));
        for (var k = 0; k < Corners; k++)
        {
            var (corner, next) = (middle + 1 + k, middle + 1 + (k + 1) % Corners);
            // The back face reverses the order, so that its triangles also wind counterclockwise
            // when seen from outside.
            indices.AddRange(z > 0 ? [middle, corner, next] : [middle, next, corner]);
        }
    }

    private static void AddSide(List<Vector3> positions, List<int> indices, Vector3 from, Vector3 to, float halfThickness)
    {
        var first = positions.Count;
        positions.AddRange(from.WithZ(-halfThickness), to.WithZ(-halfThickness), to.WithZ(halfThickness), from.WithZ(halfThickness));
        indices.AddRange(first, first + 1, first + 2, first, first + 2, first + 3);
    }
}
