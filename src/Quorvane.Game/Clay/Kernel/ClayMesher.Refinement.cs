using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Quorvane;

// Refinement: splits the edges that cut a corner of the surface or cross a colour seam. Neighbours share midpoints, so nothing cracks.
internal sealed partial class ClayMesher
{
    private const int NoSplit = -1;
    private const float ShortestSplitCells = 0.3f;
    private const int SeamContrast = 90;

    /// <summary>
    /// How a triangle is divided. Bits 0, 1 and 2 of the row say which of its sides 01, 12 and 20 are split;
    /// in a row, 0 to 2 are its corners and 3 to 5 the midpoints of those sides.
    /// </summary>
    private static readonly byte[][] Divisions =
    [
        [0, 1, 2],
        [0, 3, 2, 3, 1, 2],
        [0, 1, 4, 0, 4, 2],
        [3, 1, 4, 0, 3, 4, 0, 4, 2],
        [0, 1, 5, 5, 1, 2],
        [0, 3, 5, 3, 1, 2, 3, 2, 5],
        [5, 4, 2, 0, 1, 4, 0, 4, 5],
        [0, 3, 5, 3, 1, 4, 5, 4, 2, 3, 4, 5],
    ];

    /// <summary>One pass; false when it found nothing to split.</summary>
    private bool RefineEdges(float passCell)
    {
        int[] corners = [.. _mesh.triangles];
        var edges = DistinctEdges(corners, out var edgeOfSide);
        var midpointOfEdge = ChooseSplits(edges, out var midpoints);
        if (midpoints.Count == 0) return false;

        AddVertices(midpoints, passCell, normalStep: passCell);
        Divide(corners, edgeOfSide, midpointOfEdge);
        return true;
    }

    /// <summary>
    /// Each edge once, in the order that the triangles meet them, and for each side of each triangle the edge it lies on.
    /// </summary>
    [MethodImpl(Hot)]
    private List<(int Low, int High)> DistinctEdges(int[] corners, out int[] edgeOfSide)
    {
        // The edges of a vertex are chained to it. It has about three, so walking the chain beats hashing.
        var edges = new List<(int Low, int High)>(corners.Length / 2);
        var earlierEdge = new List<int>(edges.Capacity);
        var lastEdge = new int[_mesh.vertices.Count];
        Array.Fill(lastEdge, -1);

        edgeOfSide = new int[corners.Length];
        for (var side = 0; side < corners.Length; side++)
        {
            int from = corners[side], to = corners[side % 3 == 2 ? side - 2 : side + 1];
            int low = Math.Min(from, to), high = Math.Max(from, to);
            var edge = lastEdge[low];
            while (edge >= 0 && edges[edge].High != high) edge = earlierEdge[edge];
            if (edge < 0)
            {
                earlierEdge.Add(lastEdge[low]);
                edge = lastEdge[low] = edges.Count;
                edges.Add((low, high));
            }

            edgeOfSide[side] = edge;
        }

        return edges;
    }

    /// <summary>For each edge the index that its midpoint will have, or <see cref="NoSplit"/>.</summary>
    [MethodImpl(Hot)]
    private int[] ChooseSplits(List<(int Low, int High)> edges, out List<Vector3> midpoints)
    {
        var positions = CollectionsMarshal.AsSpan(_mesh.vertices);
        var minEdge = ShortestSplitCells * cell;
        var midpointOfEdge = new int[edges.Count];
        Span<Vector3> middles = stackalloc Vector3[PointLanes.Width];
        midpoints = [];
        for (var start = 0; start < edges.Count; start += PointLanes.Width)
        {
            var batch = CollectionsMarshal.AsSpan(edges).Slice(start, Math.Min(PointLanes.Width, edges.Count - start));
            for (var lane = 0; lane < batch.Length; lane++) middles[lane] = (positions[batch[lane].Low] + positions[batch[lane].High]) / 2;

            var offSurface = Vector.Abs(clay.Evaluate(PointLanes.Load(middles[..batch.Length], 0)));
            for (var lane = 0; lane < batch.Length; lane++)
            {
                var (u, v) = batch[lane];
                var cutsCorner = offSurface[lane] > Clay.ChordError
                    && Vector3.DistanceSquared(positions[u], positions[v]) > minEdge * minEdge;
                var splits = cutsCorner || Differ(_mesh.colors[u], _mesh.colors[v]);
                midpointOfEdge[start + lane] = splits ? positions.Length + midpoints.Count : NoSplit;
                if (splits) midpoints.Add(middles[lane]);
            }
        }

        return midpointOfEdge;
    }

    private static bool Differ(Color32 a, Color32 b) => Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B) > SeamContrast;

    [MethodImpl(Hot)]
    private void Divide(int[] corners, int[] edgeOfSide, int[] midpointOfEdge)
    {
        _mesh.triangles.Clear();
        _mesh.triangles.EnsureCapacity(corners.Length * 3 / 2);
        Span<int> points = stackalloc int[6];
        for (var first = 0; first < corners.Length; first += 3)
        {
            var splitSides = 0;
            for (var side = 0; side < 3; side++)
            {
                points[side] = corners[first + side];
                points[3 + side] = midpointOfEdge[edgeOfSide[first + side]];
                if (points[3 + side] != NoSplit) splitSides |= 1 << side;
            }

            foreach (var point in Divisions[splitSides]) _mesh.triangles.Add(points[point]);
        }
    }
}
