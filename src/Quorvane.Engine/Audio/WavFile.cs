/*
 * Converts between the bytes of a RIFF/WAVE file and an AudioClip, keeping no state of its own.
 * Read checks the file header, has FindChunk locate the format and then the samples, and throws
 * InvalidDataException for whatever it will not take; AudioClip.Load turns that into a warning and
 * null. Write produces the one fixed layout that Read accepts.
 */
using System.Runtime.InteropServices;
using static System.Buffers.Binary.BinaryPrimitives;

namespace Quorvane.Engine.Audio;

/// <summary>The one sound format of the game: WAV with 16-bit samples, mono or stereo.</summary>
public static class WavFile
{
    public const string Extension = ".wav";

    private const int FileHeaderBytes = 12;
    private const int ChunkHeaderBytes = 8;
    private const int FormatBytes = 16;
    /// <summary>
    /// This and BitsPerSample are short because BinaryWriter picks a field's width from the
    /// argument's type; as int they would write four bytes instead of two and shift all that
    /// follows.
    /// </summary>
    private const short PlainSamples = 1;
    private const short BitsPerSample = 16;

    /// <exception cref="InvalidDataException">The bytes are not a whole file of that format.</exception>
    public static AudioClip Read(string name, ReadOnlySpan<byte> file)
    {
        if (file.Length < FileHeaderBytes || !file.StartsWith("RIFF"u8) || !file[8..].StartsWith("WAVE"u8))
            throw new InvalidDataException("It is not a WAV file.");

        var format = FindChunk(file, "fmt "u8);
        // A longer format chunk passes, and its extra bytes are ignored.
        if (format.Length < FormatBytes) throw new InvalidDataException("Its format is cut short.");
        int encoding = ReadInt16LittleEndian(format), channels = ReadInt16LittleEndian(format[2..]);
        int sampleRate = ReadInt32LittleEndian(format[4..]), bits = ReadInt16LittleEndian(format[14..]);
        if (encoding != PlainSamples || bits != BitsPerSample || channels is not (1 or 2) || sampleRate <= 0)
            throw new InvalidDataException("It is not plain 16-bit mono or stereo.");

        // The cast drops an odd last byte, and ToArray copies, so the clip does not depend on the
        // caller's buffer.
        return new AudioClip(name, MemoryMarshal.Cast<byte, short>(FindChunk(file, "data"u8)).ToArray(), channels, sampleRate);
    }

    public static byte[] Write(AudioClip clip)
    {
        var data = MemoryMarshal.AsBytes(clip.Samples);
        // That is 44 bytes plus the samples. The size must be exact, as a stream over an array
        // cannot grow.
        var file = new byte[FileHeaderBytes + ChunkHeaderBytes + FormatBytes + ChunkHeaderBytes + data.Length];
        var frameBytes = clip.Channels * sizeof(short);

        using var writer = new BinaryWriter(new MemoryStream(file));
        writer.Write("RIFF"u8);
        // RIFF counts what follows its first 8 bytes, so 100 bytes of samples give 136.
        writer.Write(file.Length - ChunkHeaderBytes);
        writer.Write("WAVEfmt "u8);
        writer.Write(FormatBytes);
        writer.Write(PlainSamples);
        writer.Write((short)clip.Channels);
        writer.Write(clip.SampleRate);
        writer.Write(clip.SampleRate * frameBytes);
        writer.Write((short)frameBytes);
        writer.Write(BitsPerSample);
        writer.Write("data"u8);
        writer.Write(data.Length);
        writer.Write(data);
        return file;
    }

    private static ReadOnlySpan<byte> FindChunk(ReadOnlySpan<byte> file, ReadOnlySpan<byte> tag)
    {
        var rest = file[FileHeaderBytes..];
        while (rest.Length >= ChunkHeaderBytes)
        {
            var length = ReadInt32LittleEndian(rest[4..]);
            var body = rest[ChunkHeaderBytes..];
            // A length that is negative or runs past the end stops the search, which then ends in
            // the exception below.
            if (length < 0 || length > body.Length) break;
            if (rest.StartsWith(tag)) return body[..length];

            // Chunks start on even bytes.
            rest = body[Math.Min(length + length % 2, body.Length)..];
        }

        throw new InvalidDataException("It is cut short.");
    }
}
