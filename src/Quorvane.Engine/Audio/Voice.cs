namespace Quorvane.Engine.Audio;

/// <summary>The mixer's side of an <see cref="AudioSource"/>: how far it has got. Touched only under the mixer's lock.</summary>
internal sealed class Voice(AudioSource source)
{
    /// <summary>The share of a change of volume that each frame takes up; in steps, a fade would crackle.</summary>
    private const float GainGlide = 0.005f;

    private AudioClip? _clip;
    private double _position;
    private Vector2 _gain;

    /// <summary>The last left and right sample that the voice gave.</summary>
    public Vector2 Output { get; private set; }

    // Constant power across the pan, and unchanged in the middle.
    private Vector2 WantedGain => source.Volume * Vector2.SquareRoot(new Vector2(1 - source.Pan, 1 + source.Pan));

    public void Rewind(AudioClip clip) => (_clip, _position, _gain, Output) = (clip, 0, WantedGain, Vector2.Zero);

    /// <summary>Adds the next frames to the mix; false once the clip has ended.</summary>
    public bool MixInto(Span<Vector2> frames)
    {
        if (_clip is not { } clip) return false;
        var step = (double)source.Pitch * clip.SampleRate / Mixer.SampleRate;
        var (wanted, loops) = (WantedGain, source.Loops);
        foreach (ref var frame in frames)
        {
            _gain += (wanted - _gain) * GainGlide;
            Output = Interpolate(clip, loops) * _gain;
            frame += Output;

            _position += step;
            if (_position < clip.Frames) continue;
            if (!loops) return false;
            _position %= clip.Frames;
        }

        return true;
    }

    /// <summary>A cubic through the four nearest frames; a straight line would dull and roughen the treble.</summary>
    private Vector2 Interpolate(AudioClip clip, bool loops)
    {
        var index = (int)_position;
        var t = (float)(_position - index);
        Vector2 a = At(index - 1), b = At(index), c = At(index + 1), d = At(index + 2);
        return b + 0.5f * t * (c - a + t * (2 * a - 5 * b + 4 * c - d + t * (3 * (b - c) + d - a)));

        Vector2 At(int frame) =>
            frame >= 0 && frame < clip.Frames ? clip.Frame(frame) : loops ? clip.Frame((frame + clip.Frames) % clip.Frames) : Vector2.Zero;
    }
}
