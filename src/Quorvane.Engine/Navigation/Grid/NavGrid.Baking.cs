/*
 * Builds a grid from solids by way of block counts: a cell starts closed with a count of 1, a
 * floor found under its centre takes that away, and brinks and obstacles add their own. The order
 * matters, since brinks are read from the open cells before obstacles close more of them.
 */
using Quorvane.Engine.Physics;

namespace Quorvane.Engine.Navigation;

internal sealed partial class NavGrid
{
    /// <summary>
    /// The top of the widest solid is the floor, with every other top at that level. All that stands on it is an obstacle,
    /// so the tops of walls are never walkable. Nothing when there are no solids.
    /// </summary>
    public static NavGrid? Bake(IReadOnlyList<Solid> solids, IEnumerable<Solid> forbidden)
    {
        if (solids.Count == 0) return null;
        var floorHeight = solids.Select(solid => solid.Bounds).MaxBy(bounds => bounds.Size.X * bounds.Size.Z).Max.Y;
        var floors = solids.Where(solid => MathF.Abs(solid.Bounds.Max.Y - floorHeight) <= StepHeight).ToList();

        var grid = new NavGrid(floors.Select(floor => floor.Bounds).Aggregate((all, next) => all.Including(next)), floorHeight);
        foreach (var floor in floors) grid.OpenCellsOver(floor);
        // The brinks are a finished list, because blocking changes the very lines they are read
        // from.
        foreach (var brink in grid.FindBrinks()) grid.BlockAround(brink);
        // Floors pass through here too, but Block ignores a solid whose top is within StepHeight
        // of the floor.
        foreach (var solid in solids.Concat(forbidden)) grid.Block(solid);
        return grid;
    }

    private void OpenCellsOver(in Solid floor)
    {
        Cell first = CellAt(floor.Bounds.Min), last = CellAt(floor.Bounds.Max);
        var above = Vector3.Up * (StepHeight + 0.01f);
        // The outermost ring stays closed, as scans in BitLines need.
        for (var z = Math.Max(first.Z, 1); z <= Math.Min(last.Z, Depth - 2); z++)
        {
            for (var x = Math.Max(first.X, 1); x <= Math.Min(last.X, Width - 2); x++)
            {
                var cell = new Cell(x, z);
                // Only a closed cell is counted down: where floors overlap, a second -1 would wrap
                // the ushort from 0 to 65535. The ray runs from 0.31 above floor level to 0.31
                // below.
                if (!IsOpen(cell) && Sweep.Ray(CenterOf(cell) + above, Vector3.Down, 2 * above.Y, floor, out _)) Count(cell, -1);
            }
        }
    }

    /// <summary>The cells without floor that lie next to one with floor.</summary>
    private List<Cell> FindBrinks()
    {
        List<Cell> brinks = [];
        for (var z = 0; z < Depth; z++)
            foreach (var x in EndsOfRuns(Rows, z)) brinks.Add(new Cell(x, z));
        for (var x = 0; x < Width; x++)
            foreach (var z in EndsOfRuns(Columns, x)) brinks.Add(new Cell(x, z));
        return brinks;
    }

    private static IEnumerable<int> EndsOfRuns(BitLines lines, int line)
    {
        for (var at = lines.Next(line, 0, open: true); at != BitLines.None; at = lines.Next(line, at, open: true))
        {
            // With cells 3 to 5 open, this yields 2 and then 6.
            yield return at - 1;
            yield return at = lines.Next(line, at, open: false);
        }
    }

    private void BlockAround(Cell brink)
    {
        // 2.5 cells, so reach is 2: offset (2, 1) at 2.24 is blocked, (2, 2) at 2.83 is not.
        const float radius = WalkerRadius / CellSize;
        const int reach = (int)radius;
        for (var z = Math.Max(brink.Z - reach, 0); z <= Math.Min(brink.Z + reach, Depth - 1); z++)
            for (var x = Math.Max(brink.X - reach, 0); x <= Math.Min(brink.X + reach, Width - 1); x++)
                if (new Vector2(x - brink.X, z - brink.Z).Length() <= radius) Count(new Cell(x, z), 1);
    }
}
