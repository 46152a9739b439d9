/*
 * Reads a small WAV file from memory, whole, with an extra chunk, cut short or with one byte
 * changed, and checks that it is either read exactly or refused with InvalidDataException.
 */
using Quorvane.Engine.Audio;

namespace Quorvane.Engine.Tests;

public class WavFileTests
{
    // Two stereo frames at 8,000 Hz.
    private static readonly byte[] File = Convert.FromHexString(
        "524946462C00000057415645" + "666D74201000000001000200401F0000007D000004001000" + "64617461080000000100FFFFFF7F0080");

    [Fact]
    public void A_file_is_read_past_unknown_chunks_and_written_back_plain()
    {
        // The extra chunk states a length of 3 but takes up 4 bytes, as RIFF pads chunks to an
        // even length. A reader that forgot the padding would look for the next chunk one byte
        // early.
        var clip = WavFile.Read("clip", [.. File[..36], .. "LIST"u8, 3, 0, 0, 0, 7, 7, 7, 0, .. File[36..]]);

        Assert.Equal((2, 8000, 2), (clip.Channels, clip.SampleRate, clip.Frames));
        Assert.Equal([1, -1, 32767, -32768], clip.Samples.ToArray());
        Assert.Equal(File, WavFile.Write(clip));
    }

    [Fact]
    public void A_file_cut_short_anywhere_is_refused()
    {
        for (var length = 0; length < File.Length; length++)
            Assert.Throws<InvalidDataException>(() => WavFile.Read("clip", File.AsSpan(0, length)));
    }

    /// <summary>
    /// Each row overwrites a single byte at the given offset, so the file keeps its length and that
    /// one field alone is the reason for the refusal.
    /// </summary>
    [Theory]
    [InlineData(20, 3)] // floating-point samples
    [InlineData(22, 6)] // six channels
    [InlineData(27, 0x80)] // a negative rate
    [InlineData(34, 8)] // eight bits
    [InlineData(43, 0xFF)] // a negative length
    public void Other_formats_are_refused(int offset, byte value) =>
        Assert.Throws<InvalidDataException>(() => WavFile.Read("clip", [.. File[..offset], value, .. File[(offset + 1)..]]));
}
