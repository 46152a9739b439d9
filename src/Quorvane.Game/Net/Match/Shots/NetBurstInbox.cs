namespace Quorvane;

/// <summary>The follow-up shots that one client has asked for, waiting until the server's own burst reaches them.</summary>
public sealed class NetBurstInbox
{
    private readonly List<Entry> _entries = new(8);

    public int Count => _entries.Count;

    /// <summary>Whether that regular weapon has a follow-up of that number; shot 0 is the throw itself.</summary>
    public static bool Valid(BombSpec[] regular, byte slot, byte index) =>
        slot < regular.Length && regular[slot].IsBurst && index >= 1 && index < regular[slot].burst;

    public void Clear() => _entries.Clear();

    /// <summary>A repeated request replaces the earlier one; a new one is dropped when the inbox is full.</summary>
    public void Add(Entry entry, int cap)
    {
        var repeated = _entries.FindIndex(held => (held.gen, held.slot, held.index) == (entry.gen, entry.slot, entry.index));
        if (repeated >= 0) _entries[repeated] = entry;
        else if (Count < cap) _entries.Add(entry);
    }

    /// <summary>Drops the requests that can no longer be served, and takes the running burst's next shot if it is due.</summary>
    /// <param name="executed">The generation of the last throw that the server carried out.</param>
    /// <param name="active">The weapon of the running burst, if there is one.</param>
    /// <param name="pending">A throw of this fighter is waiting to be carried out.</param>
    /// <param name="grace">Seconds for which a request waits for a throw that is neither carried out nor pending.</param>
    public bool Take(
        BombSpec[] regular, int executed, BombSpec? active, int activeGen, bool due, bool pending, float now, float grace, out Entry shot)
    {
        for (var i = Count - 1; i >= 0; i--)
        {
            var entry = _entries[i];
            if (IsRunning(entry) || (entry.gen > executed && (pending || now - entry.at <= grace))) continue;
            _entries.RemoveAt(i);
            BurstStats.Dropped++;
        }

        var next = -1;
        for (var i = 0; due && i < Count; i++)
            if (IsRunning(_entries[i]) && (next < 0 || _entries[i].index < _entries[next].index)) next = i;

        shot = next < 0 ? default : _entries[next];
        if (next >= 0) _entries.RemoveAt(next);
        return next >= 0;

        bool IsRunning(Entry entry) => entry.gen == activeGen && ReferenceEquals(regular[entry.slot], active);
    }

    /// <param name="slot">The regular weapon.</param>
    /// <param name="index">The shot's number within its burst.</param>
    /// <param name="gen">The generation of the throw that it follows.</param>
    /// <param name="at">The game time of its arrival.</param>
    public readonly record struct Entry(Vector3 target, byte slot, byte index, int gen, float at);
}
