namespace Quorvane.Rooms.Tests;

/// <summary>Time that passes only when the test says so.</summary>
internal sealed class ManualClock : TimeProvider
{
    private readonly Lock _lock = new();
    private readonly List<Alarm> _alarms = [];
    private TimeSpan _now;

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override long GetTimestamp()
    {
        lock (_lock) return _now.Ticks;
    }

    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
    {
        lock (_lock)
        {
            var alarm = new Alarm(this, () => callback(state));
            alarm.Change(dueTime, period);
            _alarms.Add(alarm);
            return alarm;
        }
    }

    /// <summary>Time passes while the process runs: every timer rings each time that it falls due, on time.</summary>
    public void Advance(double seconds)
    {
        var end = Now + TimeSpan.FromSeconds(seconds);
        while (Due(end) is { } alarm)
        {
            lock (_lock) _now = alarm.DueAt!.Value;
            alarm.Ring();
        }

        lock (_lock) _now = end;
    }

    /// <summary>The whole process stood still, as under a debugger: then each timer that fell due meanwhile rings once, late.</summary>
    public void Freeze(double seconds)
    {
        lock (_lock) _now += TimeSpan.FromSeconds(seconds);
        while (Due(Now) is { } alarm) alarm.Ring();
    }

    private TimeSpan Now
    {
        get
        {
            lock (_lock) return _now;
        }
    }

    private Alarm? Due(TimeSpan by)
    {
        lock (_lock) return _alarms.Where(alarm => alarm.DueAt <= by).MinBy(alarm => alarm.DueAt);
    }

    private sealed class Alarm(ManualClock clock, Action ring) : ITimer
    {
        private TimeSpan _period;

        public TimeSpan? DueAt { get; private set; }

        /// <summary>A periodic timer counts its next ring from this one, as the system's timers do.</summary>
        public void Ring()
        {
            DueAt = _period > TimeSpan.Zero && _period != Timeout.InfiniteTimeSpan ? clock.Now + _period : null;
            ring();
        }

        public bool Change(TimeSpan dueTime, TimeSpan period)
        {
            (DueAt, _period) = (dueTime == Timeout.InfiniteTimeSpan ? null : clock.Now + dueTime, period);
            return true;
        }

        public void Dispose() => DueAt = null;

        public ValueTask DisposeAsync()
        {
            Dispose();
            return ValueTask.CompletedTask;
        }
    }
}
