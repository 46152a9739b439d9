namespace Quorvane;

/// <summary>A status that acts at a fixed interval until its time runs out: poison, or healing smoke.</summary>
internal sealed class TickingStatus(float interval)
{
    /// <summary>Less time left than this, in seconds, counts as none.</summary>
    private const float LeastTime = 0.001f;

    /// <summary>A tick due this soon after the frame's end belongs to the frame.</summary>
    private const float TickSlack = 0.0001f;

    private float _tickIn;
    private bool _visualOnly;

    public float Left { get; private set; }
    public float PerTick { get; private set; }
    public bool Running => Left > 0;

    /// <summary>Running, and not merely a copy of the server's.</summary>
    public bool Real => Running && !_visualOnly;

    /// <summary>Renewing keeps the rhythm, so that a stream of hits cannot put off the next tick.</summary>
    public void Apply(float seconds, float perTick)
    {
        if (!Real) _tickIn = interval;
        _visualOnly = false;
        Left = seconds;
        PerTick = perTick;
    }

    /// <summary>Counts down without ticking: the server's ticks decide.</summary>
    public void Mirror(float seconds)
    {
        _visualOnly = true;
        Left = seconds;
    }

    public void Clear()
    {
        Left = PerTick = _tickIn = 0;
        _visualOnly = false;
    }

    /// <summary>Spends the frame's time up to the next tick. Call until it answers false, acting on each true.</summary>
    public bool NextTick(ref float dt)
    {
        if (!Running) return false;

        // The last tick falls on the very end, and must not be rounded away together with the last sliver of time.
        var endsOnTick = Left - dt < LeastTime && _tickIn - Left < LeastTime;
        var due = Real && Left > LeastTime && (dt >= _tickIn - TickSlack || endsOnTick);
        var waited = due ? _tickIn : dt;
        _tickIn = due ? interval : _tickIn - waited;
        Left = Left - waited < LeastTime ? 0 : Left - waited;
        dt -= waited;
        return due;
    }
}
