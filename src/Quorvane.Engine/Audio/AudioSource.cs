namespace Quorvane.Engine.Audio;

/// <summary>Plays one clip at a time, with no place in space. It runs on real time, and stops when disabled or destroyed.</summary>
public sealed class AudioSource : Component
{
    private const float HighestPitch = 8;

    private readonly Voice _voice;

    public AudioSource() => _voice = new Voice(this);

    /// <summary>What the next <see cref="Play"/> starts.</summary>
    public AudioClip? Clip { get; set; }

    public float Volume { get; set => field = Limit(value, 0, 1); } = 1;

    /// <summary>The playback rate: 2 is an octave up and half as long.</summary>
    public float Pitch { get; set => field = Limit(value, 0, HighestPitch); } = 1;

    /// <summary>From −1 (left) to 1 (right).</summary>
    public float Pan { get; set => field = Limit(value, -1, 1); }

    public bool Loops { get; set; }

    public bool IsPlaying => Mixer.IsPlaying(_voice);

    /// <summary>Starts the clip from its beginning. Without a clip it only stops what was playing.</summary>
    public void Play()
    {
        Stop();
        if (IsRunning && Clip is { Frames: > 0 } clip) Mixer.Start(_voice, clip);
    }

    public void Stop() => Mixer.Stop(_voice);

    protected override void OnDisable() => Stop();

    // One NaN would silence the whole mix for good.
    private static float Limit(float value, float min, float max) => float.IsNaN(value) ? 0 : Scalar.Clamp(value, min, max);
}
