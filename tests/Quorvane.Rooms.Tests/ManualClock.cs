namespace Quorvane.Rooms.Tests;

/// <summary>Time that passes only when the test says so. Its timers ring once.</summary>
internal sealed class ManualClock : TimeProvider
{
    private readonly List<Alarm> _alarms = [];

    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
    {
        var alarm = new Alarm(() => callback(state), dueTime);
        _alarms.Add(alarm);
        return alarm;
    }

    public void Advance(double seconds) => _alarms.ForEach(alarm => alarm.Advance(TimeSpan.FromSeconds(seconds)));

    private sealed class Alarm(Action ring, TimeSpan dueTime) : ITimer
    {
        private TimeSpan? _left = dueTime;

        public void Advance(TimeSpan time)
        {
            if ((_left -= time) is not { Ticks: <= 0 }) return;
            _left = null;
            ring();
        }

        public bool Change(TimeSpan dueTime, TimeSpan period)
        {
            _left = dueTime;
            return true;
        }

        public void Dispose() => _left = null;

        public ValueTask DisposeAsync()
        {
            Dispose();
            return ValueTask.CompletedTask;
        }
    }
}
