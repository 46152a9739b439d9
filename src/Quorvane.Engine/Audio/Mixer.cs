namespace Quorvane.Engine.Audio;

/// <summary>
/// Sums the playing sources into stereo. Sound moves on only as it is read: by the device on its own thread, so that
/// a slow frame does not interrupt it, or by a test.
/// </summary>
public static class Mixer
{
    public const int SampleRate = 48000;

    private const float Ceiling = 0.98f;

    /// <summary>What is left after one frame of the limiter's hold; it lets go in about a tenth of a second.</summary>
    private const float LimiterHold = 0.9998f;

    /// <summary>What is left after one frame of a stopped voice's last sample; dropped at once, it would click.</summary>
    private const float ResidueHold = 0.99f;

    private const float Inaudible = 1e-6f;

    private static readonly Lock Gate = new();
    private static readonly List<Voice> Playing = [];
    private static Vector2 _residue;
    private static float _recentPeak;

    static Mixer() => World.Cleared += Settle;

    /// <summary>Fills the frames (x left, y right) with the next stretch of sound, within −1..1. Any thread may call this.</summary>
    public static void Read(Span<Vector2> frames)
    {
        frames.Clear();
        lock (Gate)
        {
            for (var i = Playing.Count - 1; i >= 0; i--)
                if (!Playing[i].MixInto(frames)) Playing.RemoveAt(i);
            AddResidue(frames);
            Limit(frames);
        }
    }

    internal static bool IsPlaying(Voice voice)
    {
        lock (Gate) return Playing.Contains(voice);
    }

    internal static void Start(Voice voice, AudioClip clip)
    {
        lock (Gate)
        {
            voice.Rewind(clip);
            Playing.Add(voice);
        }
    }

    internal static void Stop(Voice voice)
    {
        lock (Gate)
        {
            if (Playing.Remove(voice)) _residue += voice.Output;
        }
    }

    private static void AddResidue(Span<Vector2> frames)
    {
        for (var i = 0; i < frames.Length && _residue.Length() > Inaudible; i++)
        {
            _residue *= ResidueHold;
            frames[i] += _residue;
        }
    }

    /// <summary>Turns a pile of explosions down as a whole instead of letting it clip.</summary>
    private static void Limit(Span<Vector2> frames)
    {
        foreach (ref var frame in frames)
        {
            var peak = MathF.Max(MathF.Abs(frame.X), MathF.Abs(frame.Y));
            _recentPeak = MathF.Max(MathF.Max(peak, Ceiling), _recentPeak * LimiterHold);
            frame *= Ceiling / _recentPeak;
        }
    }

    private static void Settle()
    {
        lock (Gate) (_residue, _recentPeak) = (Vector2.Zero, 0);
    }
}
