using Quorvane.Engine.Audio;

namespace Quorvane.Testing;

/// <summary>Stands in for the sound device.</summary>
public static class Speakers
{
    /// <summary>The next seconds of the mix; x is left, y is right.</summary>
    public static Vector2[] Listen(float seconds)
    {
        var frames = new Vector2[Scalar.RoundToInt(seconds * Mixer.SampleRate)];
        Mixer.Read(frames);
        return frames;
    }

    /// <summary>The highest sample on each side in the next seconds of the mix.</summary>
    public static Vector2 Peak(float seconds) => Listen(seconds).Select(Vector2.Abs).Aggregate(Vector2.Max);
}
