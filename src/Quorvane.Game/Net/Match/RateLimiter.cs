/*
 * Passes a log line for a client and key once, then refuses repeats until five seconds after it.
 */
namespace Quorvane;

[Unbuilt]
public sealed partial class RateLimiter
{
    private readonly Dictionary<(ulong, string), float> _loggedAt = [];

    public bool ShouldLog(ulong client, string key, float now)
    {
        if (_loggedAt.TryGetValue((client, key), out var last) && now - last < 5) return false;
        _loggedAt[(client, key)] = now;
        return true;
    }
}
