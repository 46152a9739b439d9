/*
 * Builds each drum hit as a new Signal from filtered noise, falling sine thumps and metal
 * partials. Layer rescales a part to its own peak, so its level is a balance, not a gain. Noise
 * draws on the shared Foley's random sequence, so adding or reordering hits changes later ones.
 */
using static Quorvane.Workbench.Curve;

namespace Quorvane.Workbench;

/// <summary>The drum kit. No two hits are quite the same, as the noise runs on.</summary>
internal sealed class Drums(Foley foley)
{
    public Signal Kick() => Foley.Thump(170, 50, 0.24f).Layer(0.25f, foley.Tick(2600, 0.012f));

    public Signal Snare() => new Signal(0.28f)
        .Layer(0.7f, Foley.Thump(290, 185, 0.1f))
        .Layer(1, foley.Noise(0.28f).HighPass(1200).LowPass(8000).Shape(Strike(0.21f)));

    /// <summary>
    /// Three bursts smear into one clap. The last starts at 0.019 s and lasts 0.15 * 1.3 = 0.195 s,
    /// so it ends inside the 0.22 s buffer.
    /// </summary>
    public Signal Clap() => new Signal(0.22f)
        .Layer(0.7f, foley.Tick(1300, 0.025f))
        .Layer(0.8f, foley.Tick(1500, 0.025f), at: 0.009f)
        .Layer(1, foley.Tick(1400, 0.15f), at: 0.019f);

    public Signal HiHat() => foley.Noise(0.09f).HighPass(7000).Shape(Strike(0.07f));

    public Signal Shaker() => foley.Noise(0.12f).BandPass(6500, 1.5f).Shape(Strike(0.08f, attack: 0.014f));

    public Signal WoodBlock() => foley.Knock(880, 0.07f);

    public Signal HighTom() => Foley.Thump(270, 196, 0.2f).Layer(0.3f, foley.Tick(1800, 0.02f));

    public Signal LowTom() => Foley.Thump(180, 123, 0.28f).Layer(0.3f, foley.Tick(1200, 0.02f));

    public Signal Cymbal() => new Signal(1.6f)
        .Layer(1, foley.Noise(1.6f).HighPass(4000).LowPass(Glide(14000, 7000, 0.5f)).Shape(Strike(1.5f, attack: 0.003f)))
        .Layer(0.2f, Foley.Metal(2350, 1));
}
