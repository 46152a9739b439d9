namespace Quorvane;

/// <summary>The cone that plain fir trees are stacked from.</summary>
public static class ConeMesh
{
    /// <summary>A flat-shaded cone of radius 1 and height 1, standing on the origin.</summary>
    public static Mesh Build(int segments)
    {
        List<Vector3> positions = [];
        List<int> indices = [];
        for (var slice = 0; slice < segments; slice++)
        {
            var from = Vector3.FromHeading(360f * slice / segments);
            var to = Vector3.FromHeading(360f * (slice + 1) / segments);
            var first = positions.Count;
            positions.AddRange(Vector3.Up, to, from, Vector3.Zero, from, to);
            indices.AddRange(first, first + 2, first + 1, first + 3, first + 5, first + 4);
        }

        var mesh = new Mesh("Cone") { Positions = [.. positions], Indices = [.. indices] };
        mesh.ComputeNormals();
        return mesh;
    }
}
