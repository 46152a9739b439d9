namespace Quorvane;

/// <summary>A token bucket: it starts full and refills at a steady rate.</summary>
public sealed class RateBucket(float perSecond, float burst)
{
    private readonly float _perSecond = perSecond;
    private readonly float _burst = burst;
    private float _tokens = burst;
    private float _last;
    private bool _init;

    public bool TryTake(float now)
    {
        if (_init) _tokens = MathF.Min(_burst, _tokens + _perSecond * MathF.Max(0, now - _last));
        (_init, _last) = (true, now);
        if (_tokens < 1) return false;
        _tokens--;
        return true;
    }
}
