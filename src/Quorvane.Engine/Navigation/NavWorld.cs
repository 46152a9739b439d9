/*
 * Holds the grid that navigation reads and has obstacles cut themselves into it. Use, Add and
 * Watch only list obstacles; ReviewObstacles, run before each frame's updates, settles them on the
 * current grid. After Use or Add, reading Grid runs that review first, so a query in the same
 * frame already meets the cuts.
 */
namespace Quorvane.Engine.Navigation;

/// <summary>Keeps the surface in use, and the obstacles cut into it, up to date.</summary>
internal static class NavWorld
{
    private static readonly List<NavObstacle> Obstacles = [];

    // Only these are looked at each frame, so that obstacles at rest cost nothing.
    private static readonly List<NavObstacle> Watched = [];
    private static NavGrid? _grid;
    private static bool _hasNewcomers;

    static NavWorld() => FrameLoop.Add(FramePhase.BeforeUpdate, ReviewObstacles);

    public static NavGrid? Grid
    {
        get
        {
            if (_hasNewcomers) ReviewObstacles();
            return _grid;
        }
    }

    public static void Use(NavGrid? grid)
    {
        _grid = grid;
        foreach (var obstacle in Obstacles) Watch(obstacle);
        _hasNewcomers = true;
    }

    /// <summary>
    /// A surface switched off after another was baked must not take the newer grid away.
    /// </summary>
    public static void Retire(NavGrid? grid)
    {
        if (_grid == grid) Use(null);
    }

    public static void Add(NavObstacle obstacle)
    {
        Obstacles.Add(obstacle);
        Watch(obstacle);
        _hasNewcomers = true;
    }

    public static void Remove(NavObstacle obstacle) => Obstacles.Remove(obstacle);

    public static void Watch(NavObstacle obstacle)
    {
        if (obstacle.IsWatched) return;
        obstacle.IsWatched = true;
        Watched.Add(obstacle);
    }

    private static void ReviewObstacles()
    {
        _hasNewcomers = false;
        // An obstacle still waiting to settle stays watched, because its wait runs out without
        // another call to Watch.
        foreach (var obstacle in Watched) obstacle.IsWatched = obstacle.IsRunning && !obstacle.TrySettle(_grid);
        Watched.RemoveAll(static obstacle => !obstacle.IsWatched);
    }
}
