/*
 * Turns a pitch and a held length into a new Signal, in the shape of the Instrument delegate.
 * Struck and plucked voices sum decaying sines; the others mostly filter a saw or pulse and close
 * it with a Gate. Buffers of the gated oscillators outlast the hold, so the release reaches zero
 * before the samples end.
 */
using static Quorvane.Workbench.Curve;
using static Quorvane.Workbench.Oscillators;

namespace Quorvane.Workbench;

/// <summary>The toy band that plays both the music and the jingles.</summary>
internal static class Instruments
{
    /// <summary>
    /// Only the fundamental rings longer for a longer note. Struck drops partials from 14400 Hz up,
    /// so the 9.2 partial is gone above about 1565 Hz.
    /// </summary>
    public static Signal Marimba(float hertz, float seconds) =>
        Struck(hertz, (1, 1, 0.45f + seconds * 0.5f), (2, 0.08f, 0.25f), (4, 0.4f, 0.14f), (9.2f, 0.14f, 0.04f));

    public static Signal Xylophone(float hertz, float seconds) =>
        Struck(hertz, (1, 1, 0.28f + seconds * 0.3f), (3, 0.55f, 0.13f), (6.1f, 0.25f, 0.05f));

    public static Signal Bell(float hertz, float seconds) =>
        Struck(hertz, (1, 1, 0.55f + seconds), (2, 0.2f, 0.4f), (2.76f, 0.22f, 0.22f), (5.4f, 0.14f, 0.1f));

    public static Signal Ukulele(float hertz, float seconds) => Plucked(hertz, 1.1f, overtones: 12).Shape(Gate(0.002f, seconds, 0.07f));

    /// <summary>
    /// Drive comes before the gate, so the held length cannot alter the distortion, and the release
    /// still fades to silence.
    /// </summary>
    public static Signal UprightBass(float hertz, float seconds) =>
        Plucked(hertz, 1.5f, overtones: 9).Drive(1.3f).Shape(Gate(0.004f, seconds * 0.9f, 0.05f));

    /// <summary>
    /// The saw's own fundamental is a negative sine, so the negative gain strengthens it where a
    /// positive one would thin the bass.
    /// </summary>
    public static Signal RubberBass(float hertz, float seconds) =>
        Saw(seconds + 0.04f, hertz).LowPass(Glide(hertz * 16, hertz * 4, 0.06f), 1.6f)
            .Add(Sine(seconds + 0.04f, hertz), -0.6f)
            .Shape(Gate(0.003f, seconds * 0.8f, 0.035f));

    public static Signal Whistle(float hertz, float seconds)
    {
        var pitch = Glide(hertz * 0.96f, hertz, 0.02f) * Vibrato(0.009f);
        var length = seconds + 0.08f;
        return Sine(length, pitch).Add(Sine(length, pitch * 2), 0.16f).Add(Sine(length, pitch * 3), 0.07f)
            .Shape(Gate(0.025f, seconds * 0.9f, 0.07f));
    }

    public static Signal Brass(float hertz, float seconds)
    {
        var pitch = Glide(hertz * 0.97f, hertz, 0.015f) * Vibrato(0.007f);
        var length = seconds + 0.08f;
        // The second saw beats slowly against the first, 2.2 times a second at 440 Hz. There the
        // cutoff leaps from 660 to 3520 Hz in 0.03 s, then eases to 2168 Hz, which gives the bite.
        return Saw(length, pitch).Add(Saw(length, pitch * 1.005f), 0.5f)
            .LowPass(Through((0, hertz * 1.5f), (0.03f, 2200 + hertz * 3), (0.25f, 1200 + hertz * 2.2f)), 1.1f)
            .Shape(Gate(0.012f, seconds * 0.85f, 0.07f) * Glide(1, 0.75f, 0.12f));
    }

    /// <summary>A trombone with a plunger mute: "wah".</summary>
    public static Signal MutedTrombone(float hertz, float seconds) =>
        Saw(seconds + 0.1f, Glide(hertz * 1.03f, hertz, 0.06f) * Vibrato(0.028f))
            .LowPass(Through((0, 350), (seconds * 0.35f, 1700), (seconds + 0.1f, 420)), 3)
            .Shape(Gate(0.03f, seconds * 0.8f, 0.1f));

    public static Signal Organ(float hertz, float seconds) =>
        Pulse(seconds + 0.04f, hertz, 0.3f).LowPass(Glide(4200, 1700, 0.05f)).Shape(Gate(0.004f, seconds * 0.55f, 0.04f));

    /// <summary>
    /// At 440 Hz the saws lie about 2.6 Hz apart, and only one wobbles, so their beating keeps
    /// shifting.
    /// </summary>
    public static Signal Strings(float hertz, float seconds) =>
        Saw(seconds + 0.3f, hertz * 0.997f).Add(Saw(seconds + 0.3f, Wobble(4.6f, 0.002f) * (hertz * 1.003f)))
            .LowPass(1700).Shape(Gate(0.15f, seconds * 0.95f, 0.28f));

    // Players let a note settle before they shake it.
    private static Curve Vibrato(float depth) =>
        new(t => 1 + depth * Math.Clamp((t - 0.15f) * 5, 0, 1) * MathF.Sin(MathF.Tau * 5.8f * t));
}
