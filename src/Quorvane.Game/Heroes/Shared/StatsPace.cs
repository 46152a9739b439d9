namespace Quorvane;

/// <summary>Spaces the lines of one set of counters in the log: a few seconds apart, and only when something was counted.</summary>
public sealed class StatsPace
{
    private const float IntervalSeconds = 5;

    private float _nextLineAt;
    private int _lastSum = -1;

    /// <param name="sum">Of all the counters; they only grow, so it changes whenever one does.</param>
    public bool IsLineDue(int sum)
    {
        if (Clocks.Game < _nextLineAt) return false;
        _nextLineAt = Clocks.Game + IntervalSeconds;
        if (sum == _lastSum) return false;
        _lastSum = sum;
        return true;
    }
}
