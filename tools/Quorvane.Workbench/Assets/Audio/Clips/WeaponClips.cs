/*
 * Builds the sounds of throwing, shooting and striking from whooshes, swept oscillators, knocks
 * and ticks. A recipe lays them onto a Signal of well under a second, and the start times put the
 * hit or release inside the sweep that leads to it. Where a pitch curve and a filter belong to the
 * same motion, they are written to move together.
 */
using static Quorvane.Workbench.Curve;
using static Quorvane.Workbench.Foley;
using static Quorvane.Workbench.Oscillators;

namespace Quorvane.Workbench;

/// <summary>Throws, shots and strikes. They are heard all the time, so they are short and dry.</summary>
internal static class WeaponClips
{
    public static Signal ThrowWhoosh(Foley foley) => new Signal(0.26f)
        .Layer(1, foley.Whoosh(0.26f, 550, 2100))
        .Layer(0.35f, foley.Whoosh(0.2f, 260, 620));

    public static Signal ThrowHeavy(Foley foley) => new Signal(0.4f)
        .Layer(1, foley.Whoosh(0.4f, 200, 900).Shape(Wobble(24, 0.3f)))
        .Layer(0.25f, foley.Whoosh(0.25f, 900, 2000))
        .Layer(0.5f, Thump(190, 85, 0.2f), at: 0.02f);

    /// <summary>
    /// Pitch sags as the string goes slack, while the filter closes from 5000 to 500 Hz, so the
    /// bright pluck turns into a dull hum.
    /// </summary>
    public static Signal BowTwang(Foley foley) => new Signal(0.45f)
        .Layer(1, Saw(0.45f, Glide(260, 185, 0.025f) * Wobble(27, 0.02f)).LowPass(Glide(5000, 500, 0.07f), 2.5f).Shape(Strike(0.42f)))
        .Layer(0.5f, foley.Knock(520, 0.05f))
        .Layer(0.3f, foley.Whoosh(0.22f, 2200, 4800), at: 0.02f);

    /// <summary>
    /// The rising stretch lasts 0.04 s and the snap comes at 0.035 s, so no gap is heard between
    /// them.
    /// </summary>
    public static Signal SlingSnap(Foley foley) => new Signal(0.28f)
        .Layer(0.3f, Saw(0.04f, Through((0, 180), (0.04f, 460))).BandPass(1100, 2).Shape(Gate(0.02f, 0.03f, 0.01f)))
        .Layer(1, foley.Tick(2600, 0.04f), at: 0.035f)
        .Layer(0.7f, Sine(0.2f, Glide(900, 240, 0.02f) * Wobble(45, 0.1f)).Shape(Strike(0.18f)).Drive(2), at: 0.035f)
        .Layer(0.25f, foley.Whoosh(0.18f, 1500, 3400), at: 0.05f);

    public static Signal SuperThrow(Foley foley)
    {
        // Shared by both saws and their filter. The second saw stays a fifth above, ending at 1320
        // Hz, and the filter at four times the pitch, so the tone keeps its colour as it climbs.
        var climb = Through((0, 170), (0.4f, 880)) * Wobble(22, 0.03f);
        var swell = Gate(0.08f, 0.25f, 0.3f);
        return new Signal(0.85f)
            .Layer(0.7f, Thump(220, 65, 0.3f))
            .Layer(1, foley.Whoosh(0.6f, 350, 3000))
            .Layer(0.5f, Saw(0.55f, climb).Add(Saw(0.55f, climb * 1.5f), 0.6f).LowPass(climb * 4, 2).Shape(swell))
            .Layer(0.25f, foley.Scatter(0.35f, 9, 2500, 5200, hertz => Instruments.Xylophone(hertz, 0)), at: 0.2f)
            .InRoom(0.4f, 0.7f);
    }

    public static Signal StingShot(Foley foley) => new Signal(0.22f)
        .Layer(0.8f, Saw(0.2f, Glide(2300, 620, 0.045f) * Wobble(110, 0.07f)).BandPass(Glide(4000, 1200, 0.06f), 1.5f).Shape(Strike(0.2f)))
        .Layer(0.6f, foley.Tick(4200, 0.02f))
        .Layer(0.4f, foley.Whoosh(0.16f, 2500, 5200));

    /// <summary>
    /// Blade and body sound together at 0.04 s, inside the 0.12 s whoosh, so the stab lands before
    /// the swish is over.
    /// </summary>
    public static Signal RapierStab(Foley foley) => new Signal(0.38f)
        .Layer(1, foley.Whoosh(0.12f, 1500, 5000))
        .Layer(0.55f, Metal(2150, 0.3f), at: 0.04f)
        .Layer(0.45f, Thump(480, 220, 0.06f), at: 0.04f);

    public static Signal ClawSlash(Foley foley)
    {
        var slash = new Signal(0.36f).Layer(0.5f, Thump(240, 100, 0.13f), at: 0.03f);
        for (var claw = 0; claw < 3; claw++)
        {
            // Fresh noise for each claw, so they do not sound like echoes. The sweeps start lower
            // each time, at 5400, 4600 and 3800 Hz, and end alike at 1300.
            var rip = foley.Noise(0.2f).BandPass(Glide(5400 - 800 * claw, 1300, 0.06f), 2.5f);
            // Claws start at 0, 0.055 and 0.11 s; the last ends at 0.31 s, within the 0.36 s of
            // the clip. Another claw would still just fit, ending at 0.365 s only if the clip grew
            // a little.
            slash.Layer(1, rip.Shape(Strike(0.16f, attack: 0.012f) * foley.Flutter(260, 0.8f)), at: 0.055f * claw);
        }
        return slash;
    }

    /// <summary>
    /// The second, lower knock gives the click its empty answer, and the faint tick starts with it.
    /// </summary>
    public static Signal NoAmmo(Foley foley) => new Signal(0.2f)
        .Layer(1, foley.Knock(740, 0.04f))
        .Layer(0.8f, foley.Knock(430, 0.07f), at: 0.075f)
        .Layer(0.15f, foley.Tick(1500, 0.1f), at: 0.075f);
}
