namespace Quorvane.Workbench;

internal sealed partial class Signal
{
    private const float FlatResonance = 0.707f;
    private const float HighestCutoff = Rate * 0.47f;
    private const float EchoDamping = 0.35f;
    private const float Diffusion = 0.6f;

    // No two of these share a factor, so the echoes never line up into a pitch.
    private static readonly int[] EchoFrames = [809, 877, 937, 1009, 1061, 1123, 1187, 1249];
    private static readonly int[] DiffuserFrames = [401, 317, 241, 163];

    public Signal LowPass(Curve hertz, float resonance = FlatResonance) => Filter(hertz, resonance, low: 1, band: 0, high: 0);

    public Signal BandPass(Curve hertz, float resonance) => Filter(hertz, resonance, low: 0, band: 1 / resonance, high: 0);

    public Signal HighPass(Curve hertz) => Filter(hertz, FlatResonance, low: 0, band: 0, high: 1);

    /// <summary>Sends the sound through a mouth whose two resonances make the vowel.</summary>
    public Signal Vowel(Curve jaw, Curve tongue) => new Signal(Seconds)
        .Add(Copy().BandPass(jaw, 4))
        .Add(Copy().BandPass(tongue, 6), 0.8f)
        .Add(Copy().BandPass(2900, 7), 0.3f)
        .Add(Copy().LowPass(300), 0.15f);

    /// <summary>Puts the sound in a room whose echo takes <paramref name="seconds"/> to die.</summary>
    public Signal InRoom(float wet, float seconds) => Add(Echo(seconds, spread: 0), wet);

    /// <summary>The echo alone, as a new signal. Two different spreads make a stereo pair.</summary>
    public Signal Echo(float seconds, int spread)
    {
        var echo = new Signal(Seconds);
        foreach (var frames in EchoFrames) echo.Add(Copy().Recirculate(frames + spread, seconds), 1f / EchoFrames.Length);
        foreach (var frames in DiffuserFrames) echo.Diffuse(frames + spread);
        return echo.HighPass(160);
    }

    public Signal Copy() => new Signal(Seconds).Add(this);

    /// <summary>A state-variable filter in its trapezoidal form, which stays stable while the cutoff sweeps.</summary>
    private Signal Filter(Curve hertz, float resonance, float low, float band, float high)
    {
        float bandState = 0, lowState = 0;
        return Map((t, input) =>
        {
            var g = MathF.Tan(MathF.PI * MathF.Min(hertz.At(t), HighestCutoff) / Rate);
            var highPart = (input - (1 / resonance + g) * bandState - lowState) / (1 + g / resonance + g * g);
            var bandPart = g * highPart + bandState;
            var lowPart = g * bandPart + lowState;
            bandState = g * highPart + bandPart;
            lowState = g * bandPart + lowPart;
            return low * lowPart + band * bandPart + high * highPart;
        });
    }

    private Signal Recirculate(int frames, float seconds)
    {
        var line = new float[frames];
        var feedback = MathF.Pow(0.001f, frames / (seconds * Rate));
        float dulled = 0;
        for (var i = 0; i < Samples.Length; i++)
        {
            var delayed = line[i % frames];
            dulled = float.Lerp(delayed, dulled, EchoDamping);
            line[i % frames] = Samples[i] + dulled * feedback;
            Samples[i] = delayed;
        }
        return this;
    }

    private void Diffuse(int frames)
    {
        var line = new float[frames];
        for (var i = 0; i < Samples.Length; i++)
        {
            var delayed = line[i % frames];
            line[i % frames] = Samples[i] + delayed * Diffusion;
            Samples[i] = delayed - line[i % frames] * Diffusion;
        }
    }
}
