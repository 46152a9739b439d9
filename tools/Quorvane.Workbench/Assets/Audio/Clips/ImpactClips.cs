/*
 * Builds explosions, breakage and blows from a low thump for weight, noise for the blast and ticks
 * or crackles for the edge. Each recipe lays these onto a Signal of fixed length, often adding a
 * room last so that the layers share one space. Takes of random noise come from the Foley passed
 * in, so adding or reordering its calls can change the noise of later layers.
 */
using static Quorvane.Workbench.Curve;
using static Quorvane.Workbench.Foley;
using static Quorvane.Workbench.Oscillators;

namespace Quorvane.Workbench;

/// <summary>Things that blow up, break or are struck.</summary>
internal static class ImpactClips
{
    /// <summary>
    /// The debris starts at 0.12 s, once the first crack has passed, and is over by 0.82 s, within
    /// the clip's 1.1 s.
    /// </summary>
    public static Signal Boom(Foley foley) => new Signal(1.1f)
        .Layer(0.9f, Thump(180, 48, 0.5f))
        .Layer(1, foley.Blast(0.9f, 4500, 380))
        .Layer(0.5f, foley.Tick(2200, 0.05f))
        .Layer(0.14f, foley.Crackle(0.7f, 22, 900, 3500), at: 0.12f)
        .InRoom(0.35f, 0.9f);

    public static Signal BoomSmall(Foley foley) => new Signal(0.5f)
        .Layer(1, Thump(340, 95, 0.2f))
        .Layer(0.9f, foley.Blast(0.36f, 5500, 750))
        .Layer(0.5f, foley.Tick(3000, 0.025f))
        .InRoom(0.3f, 0.45f);

    /// <summary>
    /// Drive comes before InRoom, so it roughens the summed layers and leaves the room's tail
    /// alone. The second, duller blast at 0.15 s makes the roll.
    /// </summary>
    public static Signal BoomBig(Foley foley) => new Signal(1.9f)
        .Layer(1, Thump(150, 36, 0.95f))
        .Layer(1, foley.Blast(1.5f, 5500, 260))
        .Layer(0.6f, foley.Tick(1700, 0.09f))
        .Layer(0.55f, foley.Blast(1.1f, 1800, 200), at: 0.15f)
        .Layer(0.17f, foley.Crackle(1.2f, 44, 600, 3200), at: 0.2f)
        .Drive(1.5f)
        .InRoom(0.4f, 1.5f);

    /// <summary>
    /// Scatter hands each shard its own pitch. A shard at 2000 Hz also sounds 4640 Hz, at half the
    /// strength and for half as long.
    /// </summary>
    public static Signal BoomIce(Foley foley) => new Signal(1.1f)
        .Layer(0.8f, Thump(230, 70, 0.28f))
        .Layer(0.8f, foley.Crackle(0.1f, 10, 2000, 6000))
        .Layer(0.5f, foley.Noise(0.8f).HighPass(Glide(1200, 5500, 0.12f)).Shape(Strike(0.65f)))
        .Layer(0.7f, foley.Scatter(0.7f, 30, 1900, 6200, hertz => Struck(hertz, (1, 1, 0.2f), (2.32f, 0.5f, 0.1f))), at: 0.02f)
        .InRoom(0.45f, 0.9f);

    public static Signal ArmorClank(Foley foley) => new Signal(0.5f)
        .Layer(1, Metal(640, 0.4f))
        .Layer(0.5f, Metal(1130, 0.2f), at: 0.012f)
        .Layer(0.7f, foley.Tick(3800, 0.025f))
        .Layer(0.4f, Thump(300, 170, 0.07f));

    /// <summary>
    /// Three blocks go up 0.08 s apart, each about a quarter higher than the last; the thump falls
    /// with the third.
    /// </summary>
    public static Signal WallBuild(Foley foley) => new Signal(0.52f)
        .Layer(0.7f, foley.Knock(250, 0.11f))
        .Layer(0.8f, foley.Knock(315, 0.11f), at: 0.08f)
        .Layer(1, foley.Knock(400, 0.15f), at: 0.16f)
        .Layer(0.7f, Thump(170, 75, 0.2f), at: 0.16f)
        .Layer(0.12f, foley.Crackle(0.2f, 10, 1200, 3000), at: 0.19f)
        .InRoom(0.25f, 0.4f);

    public static Signal WoodBreak(Foley foley) => new Signal(0.62f)
        .Layer(1, foley.Crackle(0.1f, 14, 1000, 3800))
        .Layer(0.8f, foley.Knock(190, 0.16f))
        .Layer(0.55f, foley.Scatter(0.42f, 9, 330, 900, hertz => foley.Knock(hertz, 0.08f)), at: 0.06f)
        .InRoom(0.25f, 0.4f);

    /// <summary>
    /// Reuses the whole WoodBreak, its room included, so a change there is heard here too.
    /// </summary>
    public static Signal ChestBreak(Foley foley) => new Signal(0.95f)
        .Layer(1, WoodBreak(foley))
        .Layer(0.6f, Thump(190, 70, 0.24f))
        .Layer(0.4f, Metal(880, 0.2f), at: 0.02f)
        .Layer(0.45f, foley.Scatter(0.55f, 14, 2300, 3900, hertz => Metal(hertz, 0.18f)), at: 0.12f)
        .InRoom(0.25f, 0.6f);

    public static Signal FogHurt(Foley foley) => new Signal(0.42f)
        .Layer(0.7f, foley.Noise(0.42f).BandPass(Glide(4600, 2000, 0.2f), 1.5f).Shape(Strike(0.45f, 0.03f) * foley.Flutter(120, 0.7f)))
        .Layer(0.7f, Thump(170, 95, 0.25f))
        .Layer(0.5f, foley.Scatter(0.28f, 6, 280, 640, Bubble));

    /// <summary>
    /// Rises one octave in 0.08 s, so a bubble at 280 Hz ends at 560. Scatter calls it with pitches
    /// from 280 to 640.
    /// </summary>
    private static Signal Bubble(float hertz) => Sine(0.08f, Through((0, hertz), (0.08f, hertz * 2))).Shape(Strike(0.08f, attack: 0.005f));
}
