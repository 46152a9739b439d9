using Quorvane.Engine.Physics;

namespace Quorvane.Engine.Navigation;

/// <summary>A level floor cut into squares. A cell is open when a walker standing on its centre touches nothing.</summary>
internal sealed partial class NavGrid
{
    /// <summary>Fine enough that a gap of 1.3 m leaves a chain of open cells, at whatever angle it runs.</summary>
    public const float CellSize = 0.2f;

    public const float WalkerRadius = 0.5f;
    public const float WalkerHeight = 2;

    /// <summary>Whatever rises no higher above the floor is walked over.</summary>
    public const float StepHeight = 0.3f;

    private readonly Vector3 _origin;

    // How many things keep walkers off each cell; counted, because obstacles overlap and leave one by one.
    private readonly ushort[] _blocks;
    private readonly NavRegions _regions = new();
    private int _regionsVersion = -1;

    private NavGrid(Bounds area, float floorHeight)
    {
        _origin = (area.Min - new Vector3(CellSize)).WithY(floorHeight);
        Width = Scalar.CeilToInt(area.Size.X / CellSize) + 2;
        Depth = Scalar.CeilToInt(area.Size.Z / CellSize) + 2;
        _blocks = new ushort[Width * Depth];
        Array.Fill(_blocks, (ushort)1);
        Rows = new BitLines(Depth, Width);
        Columns = new BitLines(Width, Depth);
    }

    public int Width { get; }

    public int Depth { get; }

    public float FloorHeight => _origin.Y;

    public BitLines Rows { get; }

    public BitLines Columns { get; }

    /// <summary>Grows whenever a cell opens or closes.</summary>
    public int Version { get; private set; }

    public NavRegions Regions
    {
        get
        {
            if (_regionsVersion != Version) _regions.Rebuild(this);
            _regionsVersion = Version;
            return _regions;
        }
    }

    /// <summary>The cell under a point; for a point outside the grid, the nearest of the closed cells round its edge.</summary>
    public Cell CellAt(Vector3 point) => new(
        (int)Scalar.Clamp((point.X - _origin.X) / CellSize, 0, Width - 1),
        (int)Scalar.Clamp((point.Z - _origin.Z) / CellSize, 0, Depth - 1));

    public Vector3 CenterOf(Cell cell) => _origin + new Vector3(cell.X + 0.5f, 0, cell.Z + 0.5f) * CellSize;

    public bool IsOpen(Cell cell) => Rows[cell.Z, cell.X];

    public bool IsOpen(Vector3 point) => IsOpen(CellAt(point));

    /// <summary>Closes the cells on which a walker would touch the solid.</summary>
    public void Block(in Solid solid) => Stamp(solid, 1);

    /// <summary>Takes back an earlier <see cref="Block"/> of the very same solid.</summary>
    public void Unblock(in Solid solid) => Stamp(solid, -1);

    /// <summary>The nearest walkable point within a distance measured along the floor.</summary>
    public bool TryNearest(Vector3 point, float maxDistance, out Vector3 nearest)
    {
        nearest = point.WithY(FloorHeight);
        return IsOpen(point) || Regions.TryNearest(this, point, maxDistance, NavRegions.Any, out nearest);
    }

    /// <summary>Whether the straight line from an open point to another point crosses only open cells.</summary>
    public bool IsClear(Vector3 from, Vector3 to)
    {
        Cell cell = CellAt(from), last = CellAt(to);
        if (!IsOpen(last)) return false;

        // Each time is the fraction of the line at which it next crosses a cell border along that axis.
        var step = cell.StepTowards(last);
        var period = new Vector3(CellSize) / Vector3.Abs(to - from);
        var next = Vector3.Abs(CenterOf(cell) + new Vector3(step.X, 0, step.Z) * (CellSize / 2) - from) / CellSize * period;
        var (x, z, nextX, nextZ) = (cell.X, cell.Z, next.X, next.Z);
        while (x != last.X || z != last.Z)
        {
            if (z == last.Z || (x != last.X && nextX < nextZ)) (x, nextX) = (x + step.X, nextX + period.X);
            else (z, nextZ) = (z + step.Z, nextZ + period.Z);
            if (!Rows[z, x]) return false;
        }

        return true;
    }

    private void Stamp(in Solid solid, int change)
    {
        var bounds = solid.Bounds;
        float low = FloorHeight + StepHeight, high = FloorHeight + WalkerHeight;
        if (!(bounds.Max.Y > low && bounds.Min.Y < high)) return;

        var reach = bounds.Grown(WalkerRadius);
        Cell first = CellAt(reach.Min), last = CellAt(reach.Max);
        for (var z = first.Z; z <= last.Z; z++)
        {
            for (var x = first.X; x <= last.X; x++)
            {
                var center = CenterOf(new Cell(x, z));
                var spine = Solid.Capsule(center.WithY(low), center.WithY(high), 0);
                if (Gap.Within(spine, solid, WalkerRadius + 0.001f)) Count(new Cell(x, z), change);
            }
        }
    }

    private void Count(Cell cell, int change)
    {
        ref var blocks = ref _blocks[cell.Z * Width + cell.X];
        var wasOpen = blocks == 0;
        blocks = (ushort)(blocks + change);
        if (wasOpen == (blocks == 0)) return;
        Rows[cell.Z, cell.X] = Columns[cell.X, cell.Z] = !wasOpen;
        Version++;
    }
}
