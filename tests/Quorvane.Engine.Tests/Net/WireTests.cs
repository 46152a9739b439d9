/*
 * Pins down the bytes that Wire produces and what it reads back from them. A WireLayout is one
 * lambda that writes when given a writer and reads when given a reader, so AssertLayout runs the
 * same one both ways. The last test feeds malformed bytes to readers and watches the memory they
 * allocate.
 */
using Quorvane.Engine.Net;

namespace Quorvane.Engine.Tests;

public class WireTests
{
    /// <summary>
    /// The low two bits give the byte count and the value sits above them: 63 * 4 + 1 is FD. From
    /// 16384 on the value no longer fits there, so a byte 03 is followed by the plain 16 bits.
    /// </summary>
    [Theory]
    [InlineData(0, "01")]
    [InlineData(63, "FD")]
    [InlineData(64, "0201")]
    [InlineData(16384, "030040")]
    public void Packed_16_bit_numbers_match_hand_worked_bytes(ushort value, string hex) => AssertLayout(value, hex, (wire, ref it) => wire.Packed(ref it));

    /// <summary>
    /// Signs are folded in first, so -1 becomes 1 and 16 becomes 32; three bits then hold the byte
    /// count: 1 * 8 + 1 is 09.
    /// </summary>
    [Theory]
    [InlineData(-1, "09")]
    [InlineData(16, "0201")]
    [InlineData(1 << 28, "0500000020")]
    [InlineData(int.MinValue, "05FFFFFFFF")]
    public void Packed_32_bit_numbers_match_hand_worked_bytes(int value, string hex) => AssertLayout(value, hex, (wire, ref it) => wire.Packed(ref it));

    /// <summary>
    /// Four bits hold the byte count here, so 15 * 16 + 1 is F1, and 60 bits are the most that fit
    /// beside it.
    /// </summary>
    [Theory]
    [InlineData(15, "F1")]
    [InlineData((1ul << 60) - 1, "F8FFFFFFFFFFFFFF")]
    [InlineData(ulong.MaxValue, "09FFFFFFFFFFFFFFFF")]
    public void Packed_64_bit_numbers_match_hand_worked_bytes(ulong value, string hex) => AssertLayout(value, hex, (wire, ref it) => wire.Packed(ref it));

    /// <summary>
    /// Arrays start with a presence byte, then a four-byte count. Text has no presence byte and
    /// counts UTF-8 bytes, not letters: these two letters take 4, exactly the limit passed.
    /// </summary>
    [Fact]
    public void Arrays_and_texts_carry_their_presence_and_length()
    {
        AssertLayout<byte[]?>(null, "00", (wire, ref it) => wire.Array(ref it));
        AssertLayout<Vector2[]?>([new(1, -2)], "01010000000000803F000000C0", (wire, ref it) => wire.Array(ref it));
        AssertLayout("ёж", "04000000D191D0B6", (wire, ref it) => wire.Text(ref it, 4));
    }

    /// <summary>
    /// As text, the rows are a huge length, a negative one, one above the limit of 4, a byte that
    /// is not UTF-8, and a length cut short.
    /// </summary>
    [Theory]
    [InlineData("FFFFFF7F41")]
    [InlineData("FFFFFFFF41")]
    [InlineData("050000004141414141")]
    [InlineData("01000000FF")]
    [InlineData("0100")]
    public void Impossible_lengths_and_texts_break_the_reader_without_allocating(string hex)
    {
        var bytes = Convert.FromHexString(hex);
        var withPresence = Convert.FromHexString("01" + hex);

        // Believed, such a length would take up to gigabytes; the two readers themselves are all that may be made.
        (string, ulong[]?, bool) read = default;
        Assert.InRange(Allocations.Of(() => read = Read()), 0, 256);
        Assert.Equal(("", null, true), read);

        (string, ulong[]?, bool) Read()
        {
            var (textReader, arrayReader) = (Wire.Reader(bytes), Wire.Reader(withPresence));
            // The old value shows that a failed read overwrites the text with an empty one.
            var text = "old";
            ulong[]? items = null;
            textReader.Text(ref text, maxBytes: 4);
            arrayReader.Array(ref items);
            return (text, items, textReader.IsBroken && arrayReader.IsBroken);
        }
    }

    private static void AssertLayout<T>(T value, string hex, WireLayout<T> layout)
    {
        var writer = Wire.Writer();
        layout(writer, ref value);
        Assert.Equal(hex, Convert.ToHexString(writer.Written));

        var reader = Wire.Reader(Convert.FromHexString(hex));
        T read = default!;
        layout(reader, ref read);
        Assert.Equal(value, read);
        // Nothing may remain, or the next value on the wire would be read from the wrong place.
        Assert.Equal((false, 0), (reader.IsBroken, reader.Remaining));
    }
}
