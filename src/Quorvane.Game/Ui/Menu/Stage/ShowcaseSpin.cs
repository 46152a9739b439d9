namespace Quorvane;

/// <summary>How the hero turns on the pedestal: under the pointer, coasting after a fling, or by itself. Angles are degrees.</summary>
public sealed class ShowcaseSpin
{
    /// <summary>Degrees per second when left alone.</summary>
    public const float AutoSpeed = 40;

    public const float DegreesPerScreenWidth = 360;

    /// <summary>Seconds of coasting before the hero turns by itself again.</summary>
    public const float ResumeAfter = 2.5f;

    /// <summary>The exponential decay of a fling, per second.</summary>
    public const float Damping = 4;

    /// <summary>Degrees per second of the hardest fling.</summary>
    public const float MaxSpeed = 540;

    /// <summary>Degrees per second squared, on the way back to <see cref="AutoSpeed"/>.</summary>
    public const float AutoRamp = 30;

    /// <summary>A pointer that rested this many seconds flings nothing.</summary>
    public const float StillBeforeRelease = 0.1f;

    private const float ShortestDragSeconds = 1f / 120;
    private const float DragFollow = 0.6f;
    private const float SlowestFling = 1;

    private float _velocity = AutoSpeed;
    private float _idle = ResumeAfter;
    private float _direction = 1;
    private float _lastDrag;
    private bool _held;

    public bool Held => _held;

    public float Velocity => _velocity;

    public void Grab(float now) => (_velocity, _idle, _held, _lastDrag) = (0, 0, true, now);

    /// <summary>Returns the turn for this movement. The hero's near side follows the pointer.</summary>
    public float Drag(float pixels, float screenWidth, float now)
    {
        if (!_held) Grab(now);
        var step = screenWidth > 0 ? pixels / screenWidth * -DegreesPerScreenWidth : 0;
        var speed = step / MathF.Max(now - _lastDrag, ShortestDragSeconds);
        _velocity = Scalar.Clamp(Scalar.Lerp(_velocity, speed, DragFollow), -MaxSpeed, MaxSpeed);
        _lastDrag = now;
        return step;
    }

    public void Release(float now)
    {
        if (!_held) return;
        (_held, _idle) = (false, 0);
        if (now - _lastDrag > StillBeforeRelease) _velocity = 0;
        if (MathF.Abs(_velocity) > SlowestFling) _direction = Scalar.Sign(_velocity);
    }

    /// <summary>Returns this frame's turn.</summary>
    public float Tick(float dt)
    {
        if (dt <= 0 || _held) return 0;
        _idle += dt;
        _velocity = _idle < ResumeAfter
            ? _velocity * MathF.Exp(-Damping * dt)
            : Scalar.MoveTowards(_velocity, _direction * AutoSpeed, AutoRamp * dt);
        return _velocity * dt;
    }
}
