/*
 * Finds a route between two cells by A*, queueing only the cells where a run over the grid stops.
 * Find dequeues the lowest estimate and Expand sends runs out from that cell through Follow; where
 * a run stops, Reach records the cell with its predecessor and queues it. Once the goal is
 * dequeued, TraceBack follows the predecessors home. Goal, visits and frontier are fields that
 * each search resets, so an instance can serve only one search at a time.
 */
using System.Runtime.InteropServices;

namespace Quorvane.Engine.Navigation;

/// <summary>
/// Jump point search: A* that runs over open ground without queueing anything, and stops only where a wall ends and a turn may pay.
/// Diagonal steps never cut a corner.
/// </summary>
internal sealed class RouteSearch
{
    /// <summary>Overrating the way still to go makes the search several times narrower, for routes a few per cent longer.</summary>
    private const float Greed = 1.2f;

    private readonly Dictionary<Cell, Visit> _visits = new(1024);
    private readonly PriorityQueue<(Cell Cell, float Cost), float> _frontier = new(1024);
    private Cell _goal;

    /// <summary>Writes the cells at which the route turns, both ends included; false when there is no route.</summary>
    public bool Find(NavGrid grid, Cell start, Cell goal, List<Cell> turns)
    {
        _goal = goal;
        _visits.Clear();
        _frontier.Clear();
        // The start is its own predecessor, which leaves it without a heading, so Expand tries all
        // eight directions from it.
        Reach(start, start, 0);
        while (_frontier.TryDequeue(out var next, out _))
        {
            var visit = _visits[next.Cell];
            // A cell reached again more cheaply is queued a second time; its older entry stays in
            // the queue and is skipped here by its higher cost.
            if (next.Cost > visit.Cost) continue;
            if (next.Cell == goal)
            {
                TraceBack(start, turns);
                return true;
            }

            Expand(grid, next.Cell, visit.From.StepTowards(next.Cell), visit.Cost);
        }

        return false;
    }

    private void Expand(NavGrid grid, Cell cell, Cell heading, float cost)
    {
        if (heading == default)
        {
            for (var i = 0; i < 9; i++)
                if (i != 4) Follow(grid, cell, new Cell(i % 3 - 1, i / 3 - 1), cost);
            return;
        }

        Follow(grid, cell, heading, cost);
        if (heading.X != 0 && heading.Z != 0)
        {
            Follow(grid, cell, heading with { Z = 0 }, cost);
            Follow(grid, cell, heading with { X = 0 }, cost);
            return;
        }

        foreach (var side in (ReadOnlySpan<Cell>)[new(heading.Z, heading.X), new(-heading.Z, -heading.X)])
        {
            // Heading (1, 0), the side (0, 1) pays only if that neighbour is open and the one
            // behind it, at (-1, 1), is closed: the wall has just ended.
            if (!grid.IsOpen(cell + side) || grid.IsOpen(cell + side - heading)) continue;
            Follow(grid, cell, side, cost);
            Follow(grid, cell, side + heading, cost);
        }
    }

    private void Follow(NavGrid grid, Cell from, Cell heading, float cost)
    {
        var stop = heading.X != 0 && heading.Z != 0 ? RunDiagonally(grid, from, heading) : RunStraight(grid, from, heading);
        if (stop is { } cell) Reach(cell, from, cost + from.WalkTo(cell));
    }

    private Cell? RunStraight(NavGrid grid, Cell from, Cell heading)
    {
        if (heading.X != 0)
        {
            var x = grid.Rows.Run(from.Z, from.X, heading.X, from.Z == _goal.Z ? _goal.X : BitLines.None);
            return x == BitLines.None ? null : new Cell(x, from.Z);
        }

        var z = grid.Columns.Run(from.X, from.Z, heading.Z, from.X == _goal.X ? _goal.Z : BitLines.None);
        return z == BitLines.None ? null : new Cell(from.X, z);
    }

    private Cell? RunDiagonally(NavGrid grid, Cell cell, Cell heading)
    {
        Cell alongX = heading with { Z = 0 }, alongZ = heading with { X = 0 };
        while (grid.IsOpen(cell + alongX) && grid.IsOpen(cell + alongZ) && grid.IsOpen(cell + heading))
        {
            cell += heading;
            // The straight runs only probe here. What they find is dropped, and found again when
            // Expand takes this cell with its diagonal heading.
            if (cell == _goal || RunStraight(grid, cell, alongX).HasValue || RunStraight(grid, cell, alongZ).HasValue) return cell;
        }

        return null;
    }

    private void Reach(Cell cell, Cell from, float cost)
    {
        ref var visit = ref CollectionsMarshal.GetValueRefOrAddDefault(_visits, cell, out var isKnown);
        // Gains under 0.01 are ignored: against a known 10, a cost of 9.995 changes nothing, while
        // 9.98 replaces the visit and queues the cell again.
        if (isKnown && cost > visit.Cost - 0.01f) return;
        visit = new Visit(from, cost);
        _frontier.Enqueue((cell, cost), cost + Greed * cell.WalkTo(_goal));
    }

    /// <summary>
    /// Cells passed without turning are left out: (0, 0), (3, 0), (5, 0), (5, 4) becomes (0, 0),
    /// (5, 0), (5, 4). If start and goal coincide, the list holds that one cell.
    /// </summary>
    private void TraceBack(Cell start, List<Cell> turns)
    {
        turns.Clear();
        Cell lastHeading = default;
        for (var cell = _goal; cell != start; cell = _visits[cell].From)
        {
            var heading = _visits[cell].From.StepTowards(cell);
            if (heading != lastHeading) turns.Add(cell);
            lastHeading = heading;
        }

        turns.Add(start);
        turns.Reverse();
    }

    private readonly record struct Visit(Cell From, float Cost);
}
