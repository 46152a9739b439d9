namespace Quorvane.Workbench;

/// <summary>The pitched raw material of every sound.</summary>
internal static class Oscillators
{
    private const float HighestOvertone = Signal.Rate * 0.45f;

    public static Signal Sine(float seconds, Curve hertz) => Cycle(seconds, hertz, (phase, _) => MathF.Sin(MathF.Tau * phase));

    public static Signal Saw(float seconds, Curve hertz) => Cycle(seconds, hertz, SmoothedSaw);

    public static Signal Pulse(float seconds, Curve hertz, float width) =>
        Cycle(seconds, hertz, (phase, step) => SmoothedSaw(phase, step) - SmoothedSaw((phase + width) % 1, step));

    /// <summary>A struck body: each overtone has its ratio to the pitch, its strength and the seconds it rings.</summary>
    public static Signal Struck(float hertz, params (float Ratio, float Strength, float Ring)[] overtones)
    {
        var body = new Signal(overtones.Max(overtone => overtone.Ring) * 1.3f);
        foreach (var (ratio, strength, ring) in overtones.Where(overtone => hertz * overtone.Ratio < HighestOvertone))
            body.Add(Sine(body.Seconds, hertz * ratio).Shape(Curve.Strike(ring)), strength);
        return body;
    }

    /// <summary>A string plucked near its end, whose high overtones die first.</summary>
    public static Signal Plucked(float hertz, float ring, int overtones) => Struck(hertz,
        [.. Enumerable.Range(1, overtones).Select(n => ((float)n, MathF.Sin(n * 0.6f) / MathF.Pow(n, 1.4f), ring / (0.7f + 0.3f * n)))]);

    private static Signal Cycle(float seconds, Curve hertz, Func<float, float, float> wave)
    {
        float phase = 0;
        return Signal.Of(seconds, t =>
        {
            var step = hertz.At(t) / Signal.Rate;
            phase = (phase + step) % 1;
            return wave(phase, step);
        });
    }

    // The jump is rounded over two samples; a sharp one would fold back as out-of-tune whistles.
    private static float SmoothedSaw(float phase, float step)
    {
        var saw = 2 * phase - 1;
        if (phase < step) return saw + MathF.Pow(1 - phase / step, 2);
        if (phase > 1 - step) return saw - MathF.Pow(1 + (phase - 1) / step, 2);
        return saw;
    }
}
