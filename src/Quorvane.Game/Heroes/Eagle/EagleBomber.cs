namespace Quorvane;

/// <summary>Drops a flying eagle's bombs on schedule, where the match is decided.</summary>
public sealed class EagleBomber : Component
{
    /// <summary>Two flights whose starts lie within this many seconds are the same one.</summary>
    private const float SameFlight = 0.05f;

    private const float ReleaseHeight = 0.2f;
    private const float ReleaseFallSpeed = 0.5f;

    private float _flightStart = -1;
    private Vector3? _lastPosition;
    private bool _wasBombing;

    /// <summary>Bombs dropped in the current flight.</summary>
    public int Dropped { get; private set; }

    private Fighter Fighter => field ??= Node.Require<Fighter>();

    protected override void OnCreate() => EagleStats.Hook();

    protected override void Update(float dt)
    {
        EagleStats.MaybeLog();
        var bombing = Fighter.Bombing;
        if (bombing && !_wasBombing) EagleStats.Flights++;
        _wasBombing = bombing;

        var velocity = MeasureVelocity(dt);
        if (bombing && Hedgehog.Decides) DropDueBombs(velocity);
        if (!Fighter.Flying) Dropped = 0;
    }

    // Measured from positions, because on the server a client's eagle has no running motor to ask.
    private Vector3 MeasureVelocity(float dt)
    {
        var moved = Node.Position - (_lastPosition ?? Node.Position);
        _lastPosition = Node.Position;
        return dt > 0 ? (moved.Flat / dt).ClampLength(EagleRules.BombMaxCarry) : Vector3.Zero;
    }

    private void DropDueBombs(Vector3 velocity)
    {
        var start = Clocks.Game - Fighter.FlySince;
        if (MathF.Abs(start - _flightStart) > SameFlight) (_flightStart, Dropped) = (start, 0);
        if (Fighter.bombs.super.bomblet is not { } bomb) return;

        while (Dropped < EagleRules.BombsDue(Fighter.FlySince))
        {
            Bomb.Spawn(Fighter, bomb, Node.Position + Vector3.Up * ReleaseHeight, velocity + Vector3.Down * ReleaseFallSpeed);
            Dropped++;
            EagleStats.Drops++;
        }
    }
}
