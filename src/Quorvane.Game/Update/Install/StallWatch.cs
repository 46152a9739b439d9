namespace Quorvane;

/// <summary>Notices a download that has stopped growing.</summary>
internal sealed class StallWatch(float startedAt)
{
    /// <summary>A longer gap between two looks means that the app was suspended, which is not the server's fault.</summary>
    private const float SuspendedAfterSeconds = 5;

    private float _lastLookAt = startedAt;
    private float _lastGrowthAt = startedAt;
    private long _lastBytes;

    public bool HasStalled(long bytes, float now)
    {
        if (bytes > _lastBytes || now - _lastLookAt > SuspendedAfterSeconds) _lastGrowthAt = now;
        (_lastLookAt, _lastBytes) = (now, bytes);
        return now - _lastGrowthAt > UpdateInstaller.StallSeconds;
    }
}
