using System.Runtime.InteropServices;

namespace Quorvane.Engine.Navigation;

/// <summary>
/// The open cells of a grid as runs along its rows, each marked with the connected region that it belongs to.
/// Knowing the regions, a search never has to flood the map to learn that its goal is out of reach.
/// </summary>
internal sealed class NavRegions
{
    public const int Any = -1;

    private readonly List<(int First, int Last)> _runs = [];
    private readonly List<int> _rowStarts = [];
    private readonly DisjointSets _connected = new();

    public void Rebuild(NavGrid grid)
    {
        _runs.Clear();
        _rowStarts.Clear();
        for (var z = 0; z < grid.Depth; z++)
        {
            _rowStarts.Add(_runs.Count);
            for (var x = grid.Rows.Next(z, 0, open: true); x != BitLines.None; x = grid.Rows.Next(z, x, open: true))
            {
                var first = x;
                x = grid.Rows.Next(z, x, open: false);
                _runs.Add((first, x - 1));
            }
        }

        _rowStarts.Add(_runs.Count);
        _connected.Reset(_runs.Count);
        for (var z = 1; z < grid.Depth; z++) JoinWithRowBefore(z);
    }

    /// <summary>The region of an open cell.</summary>
    public int Of(Cell cell)
    {
        var run = _rowStarts[cell.Z];
        while (_runs[run].Last < cell.X) run++;
        return _connected.Find(run);
    }

    /// <summary>The centre of the nearest open cell of a region, or of <see cref="Any"/>.</summary>
    public bool TryNearest(NavGrid grid, Vector3 point, float maxDistance, int region, out Vector3 nearest)
    {
        point = point.WithY(grid.FloorHeight);
        nearest = point;
        var home = grid.CellAt(point);
        var best = maxDistance;
        var isFound = false;
        for (var turn = 0; turn <= 2 * grid.Depth && (turn / 2 - 1) * NavGrid.CellSize <= best; turn++)
        {
            // Rows are taken outwards from the point, on alternate sides.
            var z = home.Z + (turn % 2 == 0 ? turn / 2 : -(turn / 2) - 1);
            if (z < 0 || z >= grid.Depth) continue;
            for (var run = _rowStarts[z]; run < _rowStarts[z + 1]; run++)
            {
                var candidate = grid.CenterOf(new Cell(Scalar.Clamp(home.X, _runs[run].First, _runs[run].Last), z));
                var distance = Vector3.Distance(candidate, point);
                if (!(distance <= best) || (region != Any && _connected.Find(run) != region)) continue;
                (nearest, best, isFound) = (candidate, distance, true);
            }
        }

        return isFound;
    }

    private void JoinWithRowBefore(int z)
    {
        var runs = CollectionsMarshal.AsSpan(_runs);
        int before = _rowStarts[z - 1], own = _rowStarts[z];
        while (before < _rowStarts[z] && own < _rowStarts[z + 1])
        {
            if (runs[before].First <= runs[own].Last && runs[own].First <= runs[before].Last) _connected.Join(before, own);
            if (runs[before].Last < runs[own].Last) before++;
            else own++;
        }
    }
}
