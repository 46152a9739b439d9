namespace Quorvane;

/// <summary>Notices the slots whose clients have stopped sending poses. Times are game time.</summary>
public sealed class PoseWatch(int slots, float now)
{
    private readonly float[] _from = [.. Enumerable.Repeat(now, slots)];
    private readonly bool[] _got = new bool[slots];

    public int Count => _from.Length;

    public void Pose(int slot, float now)
    {
        if (Has(slot)) (_from[slot], _got[slot]) = (now, true);
    }

    public void NewRound(int slot, float now)
    {
        if (Has(slot)) (_from[slot], _got[slot]) = (now, false);
    }

    /// <summary>Longer before a round's first pose, since the client is building the arena.</summary>
    public float Limit(int slot) => Has(slot) && _got[slot] ? NetMatch.Watchdog : NetMatch.FirstPoseWatchdog;

    public bool Overdue(int slot, float now) => Has(slot) && now - _from[slot] > Limit(slot);

    /// <summary>The slot is not overdue again before its next pose or round.</summary>
    public void Silence(int slot)
    {
        if (Has(slot)) _from[slot] = float.MaxValue;
    }

    private bool Has(int slot) => slot >= 0 && slot < Count;
}
