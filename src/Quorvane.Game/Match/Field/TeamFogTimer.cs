namespace Quorvane;

/// <summary>Counts an online team round down to its fog.</summary>
public sealed class TeamFogTimer
{
    private float _startedAt = -1;
    private bool _fired;

    public bool Running => _startedAt >= 0 && !_fired;

    public void Start(float now) => (_startedAt, _fired) = (now, false);

    public void Stop() => _startedAt = -1;

    public float Elapsed(float now) => _startedAt < 0 ? 0 : now - _startedAt;

    /// <summary>True once per start: the first time that it is asked after the round's time is up.</summary>
    public bool Due(float now)
    {
        if (!Running || Elapsed(now) < FogRules.TeamRoundSeconds) return false;
        _fired = true;
        return true;
    }
}
