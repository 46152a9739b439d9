using System.Buffers;
using System.Runtime.CompilerServices;

namespace Quorvane;

// Surface nets: a vertex in each cell that the surface crosses, and a quad around each grid edge that it crosses.
internal sealed partial class ClayMesher
{
    private void NetSurface()
    {
        using var grid = new ClayGrid(clay, cell);
        var crossed = CrossedCells(grid);

        // Only crossed cells are ever looked up, so the rest of the rented array may hold anything.
        var cellVertex = ArrayPool<int>.Shared.Rent(grid.Length);
        var points = new List<Vector3>(crossed.Count);
        foreach (var (x, y, z) in crossed)
        {
            var index = grid.Cell(x, y, z);
            cellVertex[index] = points.Count;
            points.Add(grid.PointAt(new Vector3(x, y, z) + MeanCrossing(grid, index)));
        }

        AddVertices(points, cell, normalStep: cell / 2);
        _mesh.triangles.Capacity = 6 * points.Count;
        foreach (var (x, y, z) in crossed) JoinAroundEdges(grid, cellVertex, x, y, z);
        ArrayPool<int>.Shared.Return(cellVertex);
    }

    [MethodImpl(Hot)]
    private static List<(int X, int Y, int Z)> CrossedCells(ClayGrid grid)
    {
        List<(int, int, int)> cells = [];
        for (var z = 0; z < grid.CellsZ; z++)
        {
            for (var y = 0; y < grid.CellsY; y++)
            {
                for (var x = 0; x < grid.CellsX; x += PointLanes.Width)
                {
                    var crossed = grid.CrossedFrom(grid.Cell(x, y, z));
                    if (crossed == Vector<int>.Zero) continue;
                    for (var lane = 0; lane < Math.Min(PointLanes.Width, grid.CellsX - x); lane++)
                        if (crossed[lane] != 0) cells.Add((x + lane, y, z));
                }
            }
        }

        return cells;
    }

    /// <summary>The mean of the places where the surface crosses the cell's edges, within the unit cube.</summary>
    [MethodImpl(Hot)]
    private static Vector3 MeanCrossing(ClayGrid grid, int index)
    {
        Span<float> values = stackalloc float[8];
        for (var corner = 0; corner < values.Length; corner++) values[corner] = grid[grid.Corner(index, corner)];

        var sum = Vector3.Zero;
        var count = 0;
        foreach (var (from, to) in Clay.Edges)
        {
            if (values[from] < 0 == values[to] < 0) continue;
            sum += Vector3.LerpClamped(CornerOffset(from), CornerOffset(to), values[from] / (values[from] - values[to]));
            count++;
        }

        return sum / count;
    }

    private static Vector3 CornerOffset(int corner) => new(corner & 1, corner >> 1 & 1, corner >> 2);

    /// <summary>Adds the quads around the three edges that leave the cell's lowest corner.</summary>
    [MethodImpl(Hot)]
    private void JoinAroundEdges(ClayGrid grid, int[] cellVertex, int x, int y, int z)
    {
        var index = grid.Cell(x, y, z);
        var inside = grid[index] < 0;
        if (y > 0 && z > 0) Join(1, grid.StepY, grid.StepZ, Vector3.UnitX);
        if (x > 0 && z > 0) Join(grid.StepY, 1, grid.StepZ, Vector3.UnitY);
        if (x > 0 && y > 0) Join(grid.StepZ, 1, grid.StepY, Vector3.UnitZ);

        void Join(int along, int u, int v, Vector3 axis)
        {
            if (inside == grid[index + along] < 0) return;
            Quad(cellVertex[index - u - v], cellVertex[index - v], cellVertex[index], cellVertex[index - u], inside ? axis : -axis);
        }
    }

    /// <summary>Two triangles that face outward, split along the shorter diagonal.</summary>
    [MethodImpl(Hot)]
    private void Quad(int j0, int j1, int j2, int j3, Vector3 outward)
    {
        Vector3 p0 = _mesh.vertices[j0], p1 = _mesh.vertices[j1], p2 = _mesh.vertices[j2], p3 = _mesh.vertices[j3];
        var facing = Vector3.Cross(p1 - p0, p2 - p0) + Vector3.Cross(p2 - p0, p3 - p0);
        if (Vector3.Dot(facing, outward) < 0) (j1, j3) = (j3, j1);

        if (Vector3.DistanceSquared(p0, p2) <= Vector3.DistanceSquared(p1, p3))
        {
            Tri(j0, j1, j2);
            Tri(j0, j2, j3);
        }
        else
        {
            Tri(j1, j2, j3);
            Tri(j1, j3, j0);
        }
    }
}
