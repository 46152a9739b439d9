using Quorvane.Engine.Physics;

namespace Quorvane.Engine.Navigation;

/// <summary>A box that cuts itself out of the walkable surface while it is at rest. A new one counts as resting.</summary>
public sealed class NavObstacle : Component
{
    /// <summary>Metres by which it may shift and still count as resting.</summary>
    private const float Slack = 0.1f;

    private const float SettleSeconds = 0.5f;

    private Solid? _resting;
    private float _restsFrom;
    private (NavGrid Grid, Solid Box)? _cut;

    /// <summary>In the object's own units, like <see cref="Size"/>.</summary>
    public Vector3 Center
    {
        get;
        set
        {
            field = value;
            OnMoved();
        }
    }

    public Vector3 Size
    {
        get;
        set
        {
            field = value;
            OnMoved();
        }
    } = Vector3.One;

    internal bool IsWatched { get; set; }

    /// <summary>Brings the cut up to date; false while the box is on the move or has not yet lain still for long enough.</summary>
    internal bool TrySettle(NavGrid? grid)
    {
        var box = Solid.BoxOn(Node, Center, Size);
        if (_resting is { } before && HasShifted(before, box))
        {
            Uncut();
            _resting = box;
            _restsFrom = Clocks.Game + SettleSeconds;
        }

        if (Clocks.Game < _restsFrom) return false;
        if (_cut?.Grid == grid) return true;

        Uncut();
        _resting = box;
        if (grid is null) return true;
        grid.Block(box);
        _cut = (grid, box);
        return true;
    }

    internal override void OnMoved()
    {
        if (IsRunning) NavWorld.Watch(this);
    }

    protected override void OnEnable()
    {
        (_resting, _restsFrom) = (null, 0);
        NavWorld.Add(this);
    }

    protected override void OnDisable()
    {
        Uncut();
        NavWorld.Remove(this);
    }

    private static bool HasShifted(in Solid before, in Solid now) =>
        Vector3.Distance(before.Bounds.Min, now.Bounds.Min) > Slack || Vector3.Distance(before.Bounds.Max, now.Bounds.Max) > Slack;

    private void Uncut()
    {
        if (_cut is var (grid, box)) grid.Unblock(box);
        _cut = null;
    }
}
