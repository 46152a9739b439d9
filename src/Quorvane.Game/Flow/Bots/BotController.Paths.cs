using Quorvane.Engine.Navigation;

namespace Quorvane;

// Getting there: the path, and a sidestep when the bot turns out to be stuck on it.
public sealed partial class BotController
{
    // Metres from the bot and from its goal within which walkable ground is looked for.
    private const float StartSearch = 2;
    private const float GoalSearch = 4;

    private const float CornerReach = 0.35f;
    private const float StuckSeconds = 1.2f;
    private const float StuckDistance = 0.5f;
    private const float DetourDistance = 2.5f;
    private const float DetourSeconds = 0.8f;

    private readonly NavPath _path = new();
    private readonly Vector3[] _corners = new Vector3[64];
    private int _cornerCount;
    private int _corner;

    private Vector3 _lastPosition;
    private float _stuckTimer;

    public int PathCorners => _cornerCount;

    /// <summary>The end of the path; without one, where the bot stands.</summary>
    public Vector3 Destination => _cornerCount > 0 ? _corners[_cornerCount - 1] : Position;

    private void Go(Mode mode, Vector3 goal)
    {
        CurrentMode = mode;
        SetDestination(goal);
    }

    private void Halt(Mode mode) => (CurrentMode, _cornerCount) = (mode, 0);

    private void SetDestination(Vector3 goal)
    {
        var found = NavQuery.TryNearest(Position, StartSearch, out var from)
            && NavQuery.TryNearest(goal, GoalSearch, out var to)
            && NavQuery.FindPath(from, to, _path);
        _cornerCount = found ? _path.CopyCorners(_corners) : 0;
        _corner = _cornerCount >= 2 ? 1 : 0;
    }

    private void FollowPath(float dt)
    {
        while (_corner < _cornerCount && DistanceTo(_corners[_corner]) <= CornerReach) _corner++;
        var walking = _corner < _cornerCount;
        _motor.SetMove(walking ? (_corners[_corner] - Position).Flat.Normalized * moveScale : Vector3.Zero);

        _stuckTimer += dt;
        if (_stuckTimer <= StuckSeconds) return;
        if (walking && Vector3.Distance(Position, _lastPosition) < StuckDistance) TakeDetour();
        RestartStuckCheck();
    }

    private void TakeDetour()
    {
        SetDestination(Position + Dice.InsideCircle().Normalized.OnGround() * DetourDistance);
        _nextThink = Now + DetourSeconds;
    }

    private void RestartStuckCheck() => (_stuckTimer, _lastPosition) = (0, Position);
}
