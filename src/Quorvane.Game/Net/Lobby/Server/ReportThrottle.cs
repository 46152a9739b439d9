namespace Quorvane;

/// <summary>When the server reports: at once on a new state, soon after any other change, and regularly as a sign of life.</summary>
public sealed class ReportThrottle
{
    public const float MinInterval = 1;
    public const float Period = 5;

    private string? _reportedState;
    private float _reportedAt = float.NegativeInfinity;

    /// <summary>A yes counts as a report made.</summary>
    public bool ShouldSend(bool changed, string state, float now)
    {
        if (state == _reportedState && now < _reportedAt + (changed ? MinInterval : Period)) return false;
        (_reportedState, _reportedAt) = (state, now);
        return true;
    }
}
