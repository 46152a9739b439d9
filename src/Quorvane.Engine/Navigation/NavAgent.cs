namespace Quorvane.Engine.Navigation;

/// <summary>Walks its object over the surface to a destination, facing the way it goes and keeping out of other agents.</summary>
public sealed class NavAgent : Component
{
    private const float CornerReach = 0.25f;
    private const float MinTurningSpeed = 0.1f;

    /// <summary>The least time between two searches for one destination while obstacles come and go.</summary>
    private const float ReplanSeconds = 0.5f;

    /// <summary>Metres per second at which it gives way, for each metre that it overlaps another agent.</summary>
    private const float Yielding = 4;

    private static readonly List<NavAgent> All = [];

    private readonly NavPath _path = new();
    private Vector3? _destination;
    private int _corner;
    private (NavGrid? Grid, int Version, float Time) _plannedOn;

    /// <summary>The room kept from other agents. From walls it keeps what the surface was baked for.</summary>
    public float Radius { get; set; } = 0.5f;

    /// <summary>Agents farther above or below are not in its way.</summary>
    public float Height { get; set; } = 2;

    public float Speed { get; set; } = 3.5f;

    /// <summary>Degrees per second.</summary>
    public float TurnSpeed { get; set; } = 120;

    public float Acceleration { get; set; } = 8;

    /// <summary>How far before the end of its path it comes to a stand.</summary>
    public float StoppingDistance { get; set; }

    /// <summary>While set the agent stands where it is, and keeps its destination for later.</summary>
    public bool IsStopped { get; set; }

    public Vector3 Velocity { get; private set; }

    /// <summary>Also true just off the surface, as when an obstacle has come to rest beside it: it walks back on by itself.</summary>
    public bool IsOnSurface => IsRunning && NavQuery.TryNearest(Node.Position, NavQuery.SnapDistance, out _);

    /// <summary>Heads for the point, or for the nearest place that can be reached. Repeating the same point costs nothing.</summary>
    public void SetDestination(Vector3 destination)
    {
        if (destination == _destination && _path.Status != NavPathStatus.Invalid) return;
        _destination = destination;
        Plan(destination);
    }

    protected override void OnEnable() => All.Add(this);

    protected override void OnDisable()
    {
        All.Remove(this);
        Velocity = Vector3.Zero;
        _destination = null;
        _path.Clear();
    }

    protected override void Update(float dt)
    {
        var position = Node.Position;
        if (IsStopped || NavWorld.Grid is not { } grid || !position.AllFinite)
        {
            Velocity = Vector3.Zero;
            return;
        }

        if (dt == 0) return;
        ReplanWhenOutdated(grid);
        var wished = (FollowPath(grid, position) + GiveWay(position)).ClampLength(Speed);
        Velocity = Vector3.MoveTowards(Velocity, wished, Acceleration * dt);
        Node.Position = grid.IsOpen(position) ? Walk(grid, position, dt) : ReturnToSurface(grid, position, dt);
        if (Velocity.Length() > MinTurningSpeed)
            Node.Rotation = Quaternion.TurnTowards(Node.Rotation, Quaternion.Look(Velocity), TurnSpeed * dt);
    }

    private void Plan(Vector3 destination)
    {
        NavQuery.FindPath(Node.Position, destination, _path);
        _corner = 1;
        _plannedOn = (NavWorld.Grid, NavWorld.Grid?.Version ?? 0, Clocks.Game);
    }

    private void ReplanWhenOutdated(NavGrid grid)
    {
        var isOutdated = _plannedOn.Grid != grid || _plannedOn.Version != grid.Version;
        if (isOutdated && _destination is { } destination && Clocks.Game >= _plannedOn.Time + ReplanSeconds) Plan(destination);
    }

    private Vector3 FollowPath(NavGrid grid, Vector3 position)
    {
        var corners = _path.Corners;
        if (corners.IsEmpty) return Vector3.Zero;
        while (_corner < corners.Length - 1 && HasRounded(grid, position, corners[_corner], corners[_corner + 1])) _corner++;

        var ahead = (corners[_corner] - position).Flat;
        var left = ahead.Length() - StoppingDistance;
        for (var i = _corner + 1; i < corners.Length; i++) left += Vector3.Distance(corners[i - 1], corners[i]);

        // Braking at half strength leaves enough in hand never to run past the mark.
        return left < 0.01f ? Vector3.Zero : ahead.Normalized * MathF.Min(Speed, MathF.Sqrt(Acceleration * left));
    }

    private static bool HasRounded(NavGrid grid, Vector3 position, Vector3 corner, Vector3 next)
    {
        var distance = (corner - position).Flat.Length();
        return distance < NavGrid.CellSize / 2 || (distance < CornerReach && grid.IsClear(position, next));
    }

    private Vector3 GiveWay(Vector3 position)
    {
        var push = Vector3.Zero;
        foreach (var other in All)
        {
            var away = position - other.Node.Position;
            var overlap = Radius + other.Radius - away.Flat.Length();
            if (overlap > 0 && away.Y < other.Height && -away.Y < Height) push += away.Flat.Normalized * (overlap * Yielding);
        }

        return push;
    }

    /// <summary>Takes the frame's step, or when a wall is in the way, the part of it that runs along the wall.</summary>
    private Vector3 Walk(NavGrid grid, Vector3 position, float dt)
    {
        position = position.WithY(grid.FloorHeight);
        foreach (var velocity in (ReadOnlySpan<Vector3>)[Velocity, Velocity.WithZ(0), Velocity.WithX(0)])
        {
            if (velocity == Vector3.Zero || !grid.IsClear(position, position + velocity * dt)) continue;
            Velocity = velocity;
            return position + velocity * dt;
        }

        Velocity = Vector3.Zero;
        return position;
    }

    private Vector3 ReturnToSurface(NavGrid grid, Vector3 position, float dt)
    {
        Velocity = Vector3.Zero;
        if (!grid.TryNearest(position, 2 * NavQuery.SnapDistance, out var nearest)) return position;
        return Vector3.MoveTowards(position, nearest, Speed * dt);
    }
}
