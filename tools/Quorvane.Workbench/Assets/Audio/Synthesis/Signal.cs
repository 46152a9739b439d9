namespace Quorvane.Workbench;

/// <summary>One channel of sound on the bench. Every operation changes it in place and returns it, so that recipes chain.</summary>
internal sealed partial class Signal(float seconds)
{
    /// <summary>Samples a second: all the treble a game needs, and two stereo tracks still stay small as plain WAV.</summary>
    public const int Rate = 32000;

    private const float LoudnessWindowSeconds = 0.1f;
    private const float EdgeFadeSeconds = 0.006f;

    public float[] Samples { get; } = new float[Frames(seconds)];

    public float Seconds => (float)Samples.Length / Rate;

    public float Peak => Samples.Max(MathF.Abs);

    public static int Frames(float seconds) => (int)Math.Round((double)seconds * Rate);

    /// <summary>Calls <paramref name="sampleAt"/> once per sample, in order, with its time.</summary>
    public static Signal Of(float seconds, Func<float, float> sampleAt) => new Signal(seconds).Map((t, _) => sampleAt(t));

    /// <summary>The root mean square of the loudest tenth of a second.</summary>
    public float Loudness()
    {
        var window = Frames(LoudnessWindowSeconds);
        double energy = 0, most = 0;
        for (var i = 0; i < Samples.Length; i++)
        {
            energy += Samples[i] * Samples[i];
            if (i >= window) energy -= Samples[i - window] * Samples[i - window];
            most = Math.Max(most, energy);
        }
        return (float)Math.Sqrt(most / window);
    }

    /// <summary>Mixes in a layer so that it peaks at <paramref name="level"/>, however loud its filters left it.</summary>
    public Signal Layer(float level, Signal layer, float at = 0) => Add(layer.FadeOut(EdgeFadeSeconds), level / layer.Peak, at);

    public Signal Add(Signal other, float gain = 1, float at = 0)
    {
        var start = Frames(at);
        var count = Math.Min(other.Samples.Length, Samples.Length - start);
        for (var i = 0; i < count; i++) Samples[start + i] += other.Samples[i] * gain;
        return this;
    }

    public Signal Shape(Curve envelope) => Map((t, sample) => sample * envelope.At(t));

    public Signal FadeOut(float seconds) => Shape(Curve.Through((0, 1), (Seconds - seconds, 1), (Seconds, 0)));

    /// <summary>Overdrives the sound, which gives a low thump the overtones that small speakers can play.</summary>
    public Signal Drive(float amount)
    {
        var gain = amount / Peak;
        return Map((_, sample) => MathF.Tanh(sample * gain));
    }

    private Signal Map(Func<float, float, float> change)
    {
        for (var i = 0; i < Samples.Length; i++) Samples[i] = change((float)i / Rate, Samples[i]);
        return this;
    }
}
