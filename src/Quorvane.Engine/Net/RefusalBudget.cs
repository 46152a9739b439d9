using System.Net;

namespace Quorvane.Engine.Net;

/// <summary>
/// How many refused connection requests each address is answered: a few at once, for a player who mistypes, and then a trickle,
/// so that nobody can try room codes by the thousand. An address whose refusals are spent is not even heard until they grow back.
/// </summary>
public sealed class RefusalBudget(int burst, float perSecond, int maxAddresses)
{
    public const int Burst = 5;
    public const float PerSecond = 1;

    /// <summary>Bounds what a flood from forged addresses can make us hold.</summary>
    public const int MaxAddresses = 4096;

    /// <summary>Seconds between two sweeps of a full table, which would otherwise run for each request of a flood.</summary>
    private const double SweepSeconds = 1;

    private readonly Dictionary<IPAddress, (float Left, double At)> _addresses = [];
    private double _sweptAt = double.NegativeInfinity;

    public RefusalBudget()
        : this(Burst, PerSecond, MaxAddresses)
    {
    }

    /// <summary>Whether requests from that address are to be dropped unheard.</summary>
    public bool IsSpent(IPAddress address, double now) => _addresses.ContainsKey(address) && Left(address, now) < 1;

    /// <summary>
    /// Counts a refusal, and answers whether it may be told. While the table is full of addresses that are still spending, a
    /// newcomer's refusal goes untold.
    /// </summary>
    public bool TrySpend(IPAddress address, double now)
    {
        if (!_addresses.ContainsKey(address) && !MakeRoom(now)) return false;
        var left = Left(address, now);
        if (left < 1) return false;
        _addresses[address] = (left - 1, now);
        return true;
    }

    private float Left(IPAddress address, double now) => _addresses.TryGetValue(address, out var spent)
        ? MathF.Min(burst, spent.Left + (float)(now - spent.At) * perSecond)
        : burst;

    /// <summary>Forgets the addresses whose refusals have grown back in full.</summary>
    private bool MakeRoom(double now)
    {
        if (_addresses.Count < maxAddresses) return true;
        if (now - _sweptAt < SweepSeconds) return false;
        _sweptAt = now;
        foreach (var address in _addresses.Keys.Where(address => Left(address, now) >= burst).ToList()) _addresses.Remove(address);
        return _addresses.Count < maxAddresses;
    }
}
