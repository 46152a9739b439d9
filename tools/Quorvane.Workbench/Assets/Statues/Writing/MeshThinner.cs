namespace Quorvane.Workbench;

/// <summary>
/// Merges vertices into their neighbours wherever shape, shading and colour can spare them, so that a clay can be meshed finely
/// for its details and still be cheap to draw. Vertices on a seam or an open edge never move.
/// </summary>
internal sealed class MeshThinner(Clay clay, StatueMesh mesh)
{
    private const int Passes = 5;

    /// <summary>Metres that a new edge may lie off the clay's surface.</summary>
    private const float MaxSag = 0.0016f;

    private const float MaxBendDegrees = 42;
    private const float MaxColorStep = 0.06f;

    /// <summary>The least cosine between a new triangle and the normals at its corners.</summary>
    private const float MinFacing = 0.8f;

    // The triangles at each vertex. A triangle is shared by its three corners' lists.
    private readonly List<int[]>[] _fans = [.. mesh.Vertices.Select(_ => new List<int[]>())];

    public StatueMesh Thin()
    {
        foreach (var triangle in mesh.Indices.Chunk(3))
            foreach (var corner in triangle) _fans[corner].Add(triangle);

        for (var pass = 0; pass < Passes; pass++) ThinEvenly();
        var triangles = _fans.SelectMany((fan, vertex) => fan.Where(triangle => triangle[0] == vertex));
        return mesh.With(triangles);
    }

    /// <summary>The neighbours of a merged vertex wait for the next pass, which keeps the triangles of like size.</summary>
    private void ThinEvenly()
    {
        HashSet<int> waiting = [];
        for (var vertex = 0; vertex < _fans.Length; vertex++)
        {
            if (waiting.Contains(vertex)) continue;
            var ring = Neighbours(vertex);
            if (ring.Count != _fans[vertex].Count) continue;

            var from = mesh.Vertices[vertex].Position;
            var nearestFirst = ring.OrderBy(other => Vector3.DistanceSquared(from, mesh.Vertices[other].Position));
            if (nearestFirst.FirstOrDefault(other => CanMerge(vertex, other, ring), -1) is not (>= 0 and var target)) continue;
            Merge(vertex, target);
            waiting.UnionWith(ring);
        }
    }

    private List<int> Neighbours(int vertex) =>
        [.. _fans[vertex].SelectMany(triangle => triangle).Where(other => other != vertex).Distinct()];

    private bool CanMerge(int vertex, int target, List<int> ring)
    {
        // More than two shared neighbours would pinch the surface.
        var joined = Neighbours(target);
        return ring.Count(joined.Contains) == 2
            && ring.Where(other => other != target && !joined.Contains(other))
                .All(other => MakesFairEdge(mesh.Vertices[target], mesh.Vertices[other]))
            && _fans[vertex].Where(triangle => !triangle.Contains(target)).All(triangle => FacesOutward(Array.ConvertAll(triangle, Moved)));

        StatueVertex Moved(int corner) => mesh.Vertices[corner == vertex ? target : corner];
    }

    private bool MakesFairEdge(StatueVertex a, StatueVertex b) =>
        Vector3.Angle(a.Normal, b.Normal) < MaxBendDegrees
        && Vector4.Distance(a.Lit.ToVector4(), b.Lit.ToVector4()) < MaxColorStep
        && MathF.Abs(clay.Distance((a.Position + b.Position) / 2)) < MaxSag;

    private static bool FacesOutward(StatueVertex[] corners)
    {
        var facing = Vector3.Cross(corners[1].Position - corners[0].Position, corners[2].Position - corners[0].Position);
        return corners.All(corner => Vector3.Dot(facing, corner.Normal) > MinFacing * facing.Length());
    }

    private void Merge(int vertex, int target)
    {
        foreach (var triangle in _fans[vertex])
        {
            if (triangle.Contains(target))
            {
                foreach (var corner in triangle.Where(corner => corner != vertex)) _fans[corner].Remove(triangle);
                continue;
            }

            triangle[Array.IndexOf(triangle, vertex)] = target;
            _fans[target].Add(triangle);
        }

        _fans[vertex].Clear();
    }
}
