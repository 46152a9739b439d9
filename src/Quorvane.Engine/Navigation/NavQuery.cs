using System.Diagnostics.CodeAnalysis;

namespace Quorvane.Engine.Navigation;

/// <summary>Questions about the walkable surface. Without one, or for input that is not a number, nothing is walkable.</summary>
public static class NavQuery
{
    /// <summary>How far off the surface the ends of a path or a line may lie, as someone brushing along a wall does.</summary>
    internal const float SnapDistance = 1;

    private static readonly RouteSearch Search = new();
    private static readonly List<Cell> Turns = new(128);

    /// <summary>The nearest walkable point, if there is one within that distance (heights count).</summary>
    public static bool TryNearest(Vector3 point, float maxDistance, out Vector3 nearest)
    {
        nearest = point;
        if (NavWorld.Grid is not { } grid || !point.AllFinite) return false;
        if (!grid.TryNearest(point, maxDistance, out var found) || !(Vector3.Distance(point, found) <= maxDistance)) return false;
        nearest = found;
        return true;
    }

    /// <summary>Whether something stops a straight walk from one point to the other.</summary>
    public static bool IsBlocked(Vector3 from, Vector3 to) =>
        !TrySnapStart(from, to, out var grid, out var start) || !grid.IsClear(start, to);

    /// <summary>Fills the path; true when it is complete or partial.</summary>
    public static bool FindPath(Vector3 from, Vector3 to, NavPath path)
    {
        path.Clear();
        if (!TrySnapStart(from, to, out var grid, out var start)) return false;

        var isComplete = grid.TryNearest(to, SnapDistance, out var goal);
        var isDirect = isComplete && grid.IsClear(start, goal);
        if (!isDirect)
        {
            var region = grid.Regions.Of(grid.CellAt(start));
            isComplete = isComplete && grid.Regions.Of(grid.CellAt(goal)) == region;
            if (!isComplete && !grid.Regions.TryNearest(grid, to, float.PositiveInfinity, region, out goal)) return false;
            if (!Search.Find(grid, grid.CellAt(start), grid.CellAt(goal), Turns)) return false;
        }

        path.Add(start);
        if (!isDirect) AddStraightenedTurns(grid, start, goal, path);
        path.Add(goal);
        path.Tighten(grid);
        path.Status = isComplete ? NavPathStatus.Complete : NavPathStatus.Partial;
        return true;
    }

    private static bool TrySnapStart(Vector3 from, Vector3 to, [NotNullWhen(true)] out NavGrid? grid, out Vector3 start)
    {
        grid = NavWorld.Grid;
        start = from;
        return grid is not null && from.AllFinite && to.AllFinite && grid.TryNearest(from, SnapDistance, out start);
    }

    /// <summary>Keeps only those turns of the route without which the next one could not be walked to in a straight line.</summary>
    private static void AddStraightenedTurns(NavGrid grid, Vector3 corner, Vector3 goal, NavPath path)
    {
        for (var i = 0; i < Turns.Count; i++)
        {
            var next = i + 1 < Turns.Count ? grid.CenterOf(Turns[i + 1]) : goal;
            if (grid.IsClear(corner, next)) continue;
            corner = grid.CenterOf(Turns[i]);
            path.Add(corner);
        }
    }
}
