namespace Quorvane;

/// <summary>Lets one log line through per interval and counts those held back.</summary>
public sealed class LogGate(float intervalSeconds)
{
    private float _opensAt = float.NegativeInfinity;
    private int _skipped;

    public bool TryPass(float now, out int skipped)
    {
        if (now < _opensAt)
        {
            skipped = 0;
            _skipped++;
            return false;
        }

        (skipped, _skipped, _opensAt) = (_skipped, 0, now + intervalSeconds);
        return true;
    }
}
