namespace Quorvane;

/// <summary>Meters each client's calls on the server, and thins the log lines that a client can cause. Times are real seconds.</summary>
public sealed class RateLimiter
{
    public const float ControlPerSecond = 30;
    public const float ControlBurst = 60;
    public const float PosePerSecond = 50;
    public const float PoseBurst = 100;
    public const float HelloInterval = 1;
    public const float TeamInterval = 0.4f;
    public const float LogInterval = 5;

    /// <summary><see cref="KickAfter"/> denials within this many seconds end the connection.</summary>
    public const float KickWindow = 2;

    public const int KickAfter = 20;

    /// <summary>After a frame longer than this, honest calls arrive in a heap.</summary>
    public const float StallFrame = 0.5f;

    /// <summary>Seconds after a stall in which denials are not held against anyone.</summary>
    public const float StallTail = 1;

    private const float LongAgo = -1000;

    private readonly Dictionary<ulong, Budget> _by = [];
    private float _stallUntil = float.NegativeInfinity;

    public Budget Of(ulong client) => _by.TryGetValue(client, out var budget) ? budget : _by[client] = new Budget();

    public RateVerdict Check(ulong client, RpcKind kind, float now, bool stalled)
    {
        var budget = Of(client);
        if (stalled) NoteStall(now);
        if (budget.kicked) return RateVerdict.Drop;
        if (!(kind == RpcKind.Pose ? budget.pose : budget.control).TryTake(now)) return Deny(budget, now);
        return kind switch
        {
            RpcKind.Hello when !TryPace(ref budget.lastHello, HelloInterval, now) => Deny(budget, now),

            // An impatient finger on the team button is no attack.
            RpcKind.Team when !TryPace(ref budget.lastTeam, TeamInterval, now) => RateVerdict.Drop,
            _ => RateVerdict.Allow,
        };
    }

    public void NoteStall(float now) => _stallUntil = MathF.Max(_stallUntil, now + StallTail);

    public bool ShouldLog(ulong client, string key, float now)
    {
        var logs = Of(client).logs;
        if (logs.TryGetValue(key, out var last) && now - last < LogInterval) return false;
        logs[key] = now;
        return true;
    }

    public int DroppedCount(ulong client) => _by.GetValueOrDefault(client)?.total ?? 0;

    public bool Kicked(ulong client) => _by.GetValueOrDefault(client) is { kicked: true };

    public void Forget(ulong client) => _by.Remove(client);

    public void Clear() => _by.Clear();

    private static bool TryPace(ref float last, float interval, float now)
    {
        if (now - last < interval) return false;
        last = now;
        return true;
    }

    private RateVerdict Deny(Budget budget, float now)
    {
        if (now < _stallUntil)
        {
            (budget.windowStart, budget.denied) = (LongAgo, 0);
            return RateVerdict.Drop;
        }

        budget.total++;
        if (now - budget.windowStart > KickWindow) (budget.windowStart, budget.denied) = (now, 0);
        budget.kicked = ++budget.denied >= KickAfter;
        return budget.kicked ? RateVerdict.Kick : RateVerdict.Drop;
    }

    /// <summary>What one client may still send, and what it was refused.</summary>
    public sealed class Budget
    {
        public readonly RateBucket control = new(ControlPerSecond, ControlBurst);
        public readonly RateBucket pose = new(PosePerSecond, PoseBurst);
        public readonly Dictionary<string, float> logs = [];
        public float lastHello = LongAgo;
        public float lastTeam = LongAgo;
        public float windowStart = LongAgo;

        /// <summary>Denials since <see cref="windowStart"/>.</summary>
        public int denied;

        public int total;
        public bool kicked;
    }
}
