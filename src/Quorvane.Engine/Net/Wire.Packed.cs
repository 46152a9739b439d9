namespace Quorvane.Engine.Net;

// A packed number takes as few bytes as it needs and says how many in its lowest bits.
// One too large for that is a marker byte (its size plus one) followed by the raw bytes.
public sealed partial class Wire
{
    public void Packed(ref ushort value) => value = (ushort)PackedBits(value, sizeof(ushort), countBits: 2);

    public void Packed(ref ulong value) => value = PackedBits(value, sizeof(ulong), countBits: 4);

    /// <summary>Zig-zag mapped first, so that small negative numbers are short too.</summary>
    public void Packed(ref int value)
    {
        var zigZag = (uint)PackedBits((uint)(value << 1 ^ value >> 31), sizeof(int), countBits: 3);
        value = (int)(zigZag >> 1) ^ -(int)(zigZag & 1);
    }

    private ulong PackedBits(ulong value, int size, int countBits)
    {
        if (IsReading) return ReadPacked(size, countBits);
        if (value >> (8 * size - countBits) != 0)
        {
            Bits((ulong)size + 1, 1);
            return Bits(value, size);
        }

        var shifted = value << countBits;
        var byteCount = BitOperations.Log2(shifted) / 8 + 1;
        Bits(shifted | (uint)byteCount, byteCount);
        return value;
    }

    private ulong ReadPacked(int size, int countBits)
    {
        var first = Bits(0, 1);
        var byteCount = (int)first & ((1 << countBits) - 1);
        if (byteCount == size + 1) return Bits(0, size);
        if (byteCount >= 1 && byteCount <= size) return (first | Bits(0, byteCount - 1) << 8) >> countBits;
        Break();
        return 0;
    }
}
