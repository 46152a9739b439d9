namespace Quorvane;

/// <summary>Keeps monsters that have not changed off the wire, apart from an occasional repeat in case a packet was lost.</summary>
public sealed class MonsterSendFilter
{
    /// <summary>Seconds between the repeats.</summary>
    public const float KeepAlive = 1;

    /// <summary>Metres along either axis.</summary>
    public const float MovedEnough = 0.02f;

    private readonly Dictionary<int, Last> _byLair = [];

    public static bool Changed(NetMonster a, NetMonster b) =>
        MathF.Abs(a.x - b.x) > MovedEnough || MathF.Abs(a.z - b.z) > MovedEnough || a.yaw != b.yaw || a.health != b.health;

    public bool ShouldSend(NetMonster monster, float now)
    {
        if (_byLair.TryGetValue(monster.lair, out var last) && now - last.time < KeepAlive && !Changed(monster, last.sent)) return false;
        _byLair[monster.lair] = new Last(monster, now);
        return true;
    }

    public void Forget(int lair) => _byLair.Remove(lair);

    public void Reset() => _byLair.Clear();

    private readonly record struct Last(NetMonster sent, float time);
}
