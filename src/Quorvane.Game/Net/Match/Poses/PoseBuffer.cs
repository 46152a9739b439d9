namespace Quorvane;

/// <summary>The last poses received for one fighter or monster, played back a little late so that the motion is smooth.</summary>
public sealed class PoseBuffer
{
    /// <summary>Seconds by which playback lags.</summary>
    public const float Delay = 0.1f;

    /// <summary>Seconds for which a client keeps a fighter running when its poses stop.</summary>
    public const float MaxExtrapolation = 0.25f;

    public const int Capacity = 16;

    /// <summary>Seconds put between poses that arrive in the same frame.</summary>
    private const float MinSpacing = 0.001f;

    private readonly List<Entry> _entries = new(Capacity);
    private readonly SequenceGate _order = new();

    public int Count => _entries.Count;

    public bool HasData => Count > 0;

    public NetPose Latest => HasData ? _entries[^1].pose : default;

    /// <summary>The server never guesses: hits are judged only where a fighter has really been.</summary>
    public static float ExtrapolationFor(bool server) => server ? 0 : MaxExtrapolation;

    public void Clear()
    {
        _entries.Clear();
        _order.Reset();
    }

    /// <summary>False for a pose that is no newer than the last one.</summary>
    public bool Push(NetPose pose, float receivedAt)
    {
        if (!_order.Accept(pose.sequence)) return false;
        if (HasData && receivedAt <= _entries[^1].time) receivedAt = _entries[^1].time + MinSpacing;
        if (Count == Capacity) _entries.RemoveAt(0);
        _entries.Add(new Entry(receivedAt, pose));
        return true;
    }

    /// <summary>False only when there are no poses.</summary>
    public bool Sample(float now, out Vector3 position, out float yaw, out Vector3 velocity, float maxExtrapolation)
    {
        var pose = HasData ? PoseAt(now - Delay, maxExtrapolation) : default;
        (position, yaw, velocity) = (pose.position, pose.yaw, pose.velocity);
        return HasData;
    }

    private NetPose PoseAt(float time, float maxExtrapolation)
    {
        var (newestTime, newest) = _entries[^1];
        var guessed = MathF.Min(time - newestTime, MathF.Max(0, maxExtrapolation));
        if (time >= newestTime) return newest with { position = newest.position + newest.velocity * guessed };
        if (time <= _entries[0].time) return _entries[0].pose;

        var next = 1;
        while (time > _entries[next].time) next++;
        var (before, after) = (_entries[next - 1], _entries[next]);
        var progress = Scalar.InverseLerp(before.time, after.time, time);
        return new NetPose
        {
            position = Vector3.LerpUnclamped(before.pose.position, after.pose.position, progress),
            velocity = Vector3.LerpUnclamped(before.pose.velocity, after.pose.velocity, progress),
            yaw = Scalar.LerpAngle(before.pose.yaw, after.pose.yaw, progress),
        };
    }

    /// <param name="time">The game time of receipt.</param>
    private readonly record struct Entry(float time, NetPose pose);
}
