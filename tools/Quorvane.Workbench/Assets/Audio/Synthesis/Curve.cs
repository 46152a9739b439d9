namespace Quorvane.Workbench;

/// <summary>A value that changes over the seconds of a sound: a pitch, a cutoff or a loudness. A number is a flat curve.</summary>
internal readonly struct Curve(Func<float, float> valueAt)
{
    public float At(float seconds) => valueAt(seconds);

    public static implicit operator Curve(float value) => new(_ => value);

    public static Curve operator *(Curve a, Curve b) => new(t => a.At(t) * b.At(t));

    /// <summary>Starts at one value and settles on another, covering two thirds of the way in the given time.</summary>
    public static Curve Glide(float from, float to, float seconds) => new(t => to + (from - to) * MathF.Exp(-t / seconds));

    /// <summary>A struck envelope: a straight rise, then a fall by 40 dB for every <paramref name="ring"/> seconds.</summary>
    public static Curve Strike(float ring, float attack = 0.001f) =>
        new(t => t < attack ? t / attack : MathF.Pow(0.01f, (t - attack) / ring));

    /// <summary>A blown envelope: rises, stays until <paramref name="hold"/>, then dies away.</summary>
    public static Curve Gate(float attack, float hold, float release) => Through((0, 0), (attack, 1), (hold, 1), (hold + release, 0));

    /// <summary>Swings about 1: vibrato on a pitch, tremolo on a loudness.</summary>
    public static Curve Wobble(float hertz, float depth) => new(t => 1 + depth * MathF.Sin(MathF.Tau * hertz * t));

    /// <summary>Eases from point to point and keeps the last value.</summary>
    public static Curve Through(params (float Seconds, float Value)[] points) => new(t =>
    {
        for (var i = 1; i < points.Length; i++)
        {
            var (from, to) = (points[i - 1], points[i]);
            if (t >= to.Seconds) continue;
            var share = (t - from.Seconds) / (to.Seconds - from.Seconds);
            return float.Lerp(from.Value, to.Value, share * share * (3 - 2 * share));
        }
        return points[^1].Value;
    });
}
