/*
 * Finds out which places on a plan a walker can get to, by flooding a grid of square cells. The
 * constructor shuts the border, Block shuts the cells round each obstacle, FloodFrom marks what
 * the start connects to, and Reach looks for marks near a point. Block every obstacle before
 * flooding, since a later one does not take back marks beyond it.
 */
namespace Quorvane;

/// <summary>A plan's ground as square cells, for finding out where a walker can get to.</summary>
internal sealed class WalkGrid
{
    private enum State : byte
    {
        /// <summary>
        /// The zero value, so a new array starts out open.
        /// </summary>
        Open,
        Blocked,
        Reached,
    }

    private readonly float _halfWidth;
    private readonly float _halfLength;
    private readonly int _columns;
    private readonly int _rows;
    private readonly State[,] _cells;

    /// <summary>Starts open everywhere but along the border walls.</summary>
    public WalkGrid(MapPlan plan)
    {
        _halfWidth = plan.width / 2;
        _halfLength = plan.length / 2;
        _columns = Scalar.CeilToInt(plan.width / MapGen.Cell);
        _rows = Scalar.CeilToInt(plan.length / MapGen.Cell);
        _cells = new State[_columns, _rows];
        foreach (var (column, row) in CellsBetween((0, 0), (_columns, _rows)))
        {
            var centre = Vector2.Abs(CentreOf(column, row));
            if (centre.X > _halfWidth - MapGen.WalkRadius || centre.Y > _halfLength - MapGen.WalkRadius)
                _cells[column, row] = State.Blocked;
        }
    }

    /// <summary>Blocks every cell in which a walker would touch the footprint.</summary>
    public void Block(Rect footprint)
    {
        // Growing the footprint by the walker's radius lets the walker count as a point, so
        // testing cell centres is enough.
        var rect = MapGen.Inflate(footprint, MapGen.WalkRadius);
        foreach (var (column, row) in CellsBetween(CellOf(rect.X, rect.Y), CellOf(rect.XMax, rect.YMax)))
        {
            var centre = CentreOf(column, row);
            // CellOf clamps a footprint outside the grid onto border cells; this test keeps those
            // from being blocked wrongly.
            if (rect.X < centre.X && centre.X < rect.XMax && rect.Y < centre.Y && centre.Y < rect.YMax)
                _cells[column, row] = State.Blocked;
        }
    }

    /// <summary>
    /// A start in a blocked cell marks nothing. Marks from an earlier flood stay.
    /// </summary>
    public void FloodFrom(Vector3 start)
    {
        var frontier = new Queue<(int column, int row)>();
        var first = CellOf(start.X, start.Z);
        Enter(first.column, first.row);
        while (frontier.TryDequeue(out var cell))
        {
            // No diagonal steps, so the flood cannot slip between two blocked cells that touch at
            // a corner.
            Enter(cell.column + 1, cell.row);
            Enter(cell.column - 1, cell.row);
            Enter(cell.column, cell.row + 1);
            Enter(cell.column, cell.row - 1);
        }

        void Enter(int column, int row)
        {
            if (column < 0 || column >= _columns || row < 0 || row >= _rows || _cells[column, row] != State.Open) return;
            // Marked before it is queued, so no cell is queued twice and the loop ends.
            _cells[column, row] = State.Reached;
            frontier.Enqueue((column, row));
        }
    }

    /// <summary>Whether the flood came within about <paramref name="near"/> metres of the point along both axes.</summary>
    public bool Reach(Vector3 point, float near)
    {
        var (column, row) = CellOf(point.X, point.Z);
        // Rounded up: 2.5 cells become 3, a block of 7 by 7 cells round the point.
        var span = Scalar.CeilToInt(near / MapGen.Cell);
        return CellsBetween((column - span, row - span), (column + span, row + span))
            .Any(cell => _cells[cell.column, cell.row] == State.Reached);
    }

    /// <summary>
    /// Without the clamp, a point on the far edge could index one past the last cell.
    /// </summary>
    private (int column, int row) CellOf(float x, float z) => (
        Math.Clamp(Scalar.FloorToInt((x + _halfWidth) / MapGen.Cell), 0, _columns - 1),
        Math.Clamp(Scalar.FloorToInt((z + _halfLength) / MapGen.Cell), 0, _rows - 1));

    private Vector2 CentreOf(int column, int row) =>
        new((column + 0.5f) * MapGen.Cell - _halfWidth, (row + 0.5f) * MapGen.Cell - _halfLength);

    /// <summary>The block of cells between two corners, both included, clipped to the grid.</summary>
    private IEnumerable<(int column, int row)> CellsBetween((int column, int row) first, (int column, int row) last)
    {
        for (var column = Math.Max(first.column, 0); column <= Math.Min(last.column, _columns - 1); column++)
        {
            for (var row = Math.Max(first.row, 0); row <= Math.Min(last.row, _rows - 1); row++) yield return (column, row);
        }
    }
}
