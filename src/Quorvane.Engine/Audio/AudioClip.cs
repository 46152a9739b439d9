namespace Quorvane.Engine.Audio;

/// <summary>A recording of 16-bit samples, mono or interleaved stereo. It never changes, so the mixer's thread may read it.</summary>
public sealed class AudioClip
{
    private readonly short[] _samples;

    public AudioClip(string name, short[] samples, int channels, int sampleRate)
    {
        if (channels is not (1 or 2)) throw new ArgumentOutOfRangeException(nameof(channels), channels, "A clip is mono or stereo.");
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        (Name, _samples, Channels, SampleRate) = (name, samples, channels, sampleRate);
        Frames = samples.Length / channels;
    }

    public string Name { get; }

    public int Channels { get; }

    public int SampleRate { get; }

    /// <summary>The length in samples per channel.</summary>
    public int Frames { get; }

    public float Seconds => (float)Frames / SampleRate;

    public ReadOnlySpan<short> Samples => _samples;

    /// <summary>The packaged clip at a path such as "Audio/boom"; null when it is missing or damaged.</summary>
    public static AudioClip? Load(string path)
    {
        try
        {
            return PackagedFiles.Read(path, WavFile.Extension) is { } bytes ? WavFile.Read(path, bytes) : null;
        }
        catch (Exception exception) when (exception is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The clip '{path}' cannot be read: {exception.Message}");
            return null;
        }
    }

    /// <summary>The left and right sample of a frame, in −1..1.</summary>
    public Vector2 Frame(int index) => new Vector2(_samples[index * Channels], _samples[index * Channels + Channels - 1]) / 32768;

    public override string ToString() => Name;
}
