namespace Quorvane;

/// <summary>Keeps a slot's pose numbers rising when a bot takes over, or the clients would drop the bot's poses as stale.</summary>
public sealed class SlotPoseNumbers(int slots)
{
    private readonly ushort[] _last = new ushort[Math.Max(0, slots)];

    public int Count => _last.Length;

    public void HumanPose(int slot, ushort sequence)
    {
        if (Has(slot)) _last[slot] = sequence;
    }

    public ushort NextForBot(int slot) => Has(slot) ? ++_last[slot] : default;

    private bool Has(int slot) => slot >= 0 && slot < Count;
}
