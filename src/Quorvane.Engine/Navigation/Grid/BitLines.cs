namespace Quorvane.Engine.Navigation;

/// <summary>
/// The rows, or the columns, of a grid with one bit per open cell, so that a scan along a line takes 64 cells at a time.
/// The outermost cells must stay closed: they end every scan.
/// </summary>
internal sealed class BitLines(int lines, int length)
{
    public const int None = -1;

    private readonly int _words = length / 64 + 1;
    private readonly ulong[] _bits = new ulong[lines * (length / 64 + 1)];

    public bool this[int line, int index]
    {
        get => (_bits[line * _words + (index >> 6)] & Bit(index)) != 0;
        set
        {
            ref var word = ref _bits[line * _words + (index >> 6)];
            word = value ? word | Bit(index) : word & ~Bit(index);
        }
    }

    /// <summary>The first cell from that index on that is open, or closed; <see cref="None"/> at the end of the line.</summary>
    public int Next(int line, int from, bool open)
    {
        var mask = ulong.MaxValue << (from & 63);
        for (var word = from >> 6; word < _words; word++, mask = ulong.MaxValue)
        {
            var bits = _bits[line * _words + word];
            var matches = (open ? bits : ~bits) & mask;
            if (matches != 0) return word * 64 + BitOperations.TrailingZeroCount(matches);
        }

        return None;
    }

    /// <summary>
    /// Runs along a line from an open cell to the goal, or to the first cell beside which a wall has just ended;
    /// <see cref="None"/> when the line itself is closed first.
    /// </summary>
    public int Run(int line, int from, int direction, int goal)
    {
        var stop = direction > 0 ? StopAfter(line, from) : StopBefore(line, from);
        if (goal != None && (goal - from) * direction > 0 && (stop - goal) * direction >= 0) return goal;
        return this[line, stop] ? stop : None;
    }

    private static ulong Bit(int index) => 1UL << (index & 63);

    private int StopAfter(int line, int from)
    {
        var mask = ulong.MaxValue << (from & 63) << 1;
        ulong lowCarry = 0, highCarry = 0;
        for (var word = from >> 6; ; word++, mask = ulong.MaxValue)
        {
            var at = line * _words + word;
            ulong low = _bits[at - _words], high = _bits[at + _words];
            var stops = (~_bits[at] | (low & ~(low << 1 | lowCarry)) | (high & ~(high << 1 | highCarry))) & mask;
            if (stops != 0) return word * 64 + BitOperations.TrailingZeroCount(stops);
            (lowCarry, highCarry) = (low >> 63, high >> 63);
        }
    }

    private int StopBefore(int line, int from)
    {
        var mask = Bit(from) - 1;
        ulong lowCarry = 0, highCarry = 0;
        for (var word = from >> 6; ; word--, mask = ulong.MaxValue)
        {
            var at = line * _words + word;
            ulong low = _bits[at - _words], high = _bits[at + _words];
            var stops = (~_bits[at] | (low & ~(low >> 1 | lowCarry)) | (high & ~(high >> 1 | highCarry))) & mask;
            if (stops != 0) return word * 64 + BitOperations.Log2(stops);
            (lowCarry, highCarry) = (low << 63, high << 63);
        }
    }
}
