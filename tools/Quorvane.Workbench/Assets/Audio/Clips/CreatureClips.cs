/*
 * Builds creature sounds by stacking short layers onto an empty Signal of fixed length, with at:
 * giving a layer's start in seconds. Voices come from a throat source whose pitch, vowel and
 * volume curves run side by side, while thumps, knocks and crackles add the body. AudioMaker runs
 * the public recipes with a seeded Foley and levels the result, so the layer gains set the balance
 * within a clip and not its final volume. Woof, Nibble and Tweet build the repeated parts.
 */
using static Quorvane.Workbench.Curve;
using static Quorvane.Workbench.Foley;
using static Quorvane.Workbench.Oscillators;

namespace Quorvane.Workbench;

/// <summary>Voices, jaws and wings. The heroes share one voice, which the game pitches to each animal.</summary>
internal static class CreatureClips
{
    /// <summary>A slap on clay and an "ow".</summary>
    public static Signal Hurt(Foley foley) => new Signal(0.27f)
        .Layer(0.7f, Thump(260, 110, 0.09f))
        .Layer(0.45f, foley.Tick(1500, 0.035f))
        .Layer(1, foley.Throat(0.24f, Through((0, 340), (0.04f, 430), (0.24f, 250)), 0.12f)
            .Vowel(Through((0, 850), (0.2f, 450)), Through((0, 1400), (0.2f, 850)))
            .Shape(Gate(0.015f, 0.09f, 0.14f)), at: 0.015f);

    /// <summary>A bonk, a falling wail, a flop and little birds.</summary>
    public static Signal Knockout(Foley foley) => new Signal(1.1f)
        .Layer(0.9f, foley.Knock(390, 0.16f))
        .Layer(0.7f, Thump(220, 70, 0.2f))
        .Layer(0.8f, foley.Throat(0.55f, Through((0, 440), (0.08f, 540), (0.55f, 170)) * Wobble(11, 0.04f), 0.1f)
            .Vowel(Through((0, 880), (0.5f, 400)), Through((0, 1450), (0.5f, 780)))
            .Shape(Gate(0.03f, 0.3f, 0.25f)), at: 0.04f)
        .Layer(0.6f, Thump(150, 60, 0.18f), at: 0.55f)
        .Layer(0.2f, Tweet(2500), at: 0.66f)
        .Layer(0.17f, Tweet(2900), at: 0.78f)
        .Layer(0.12f, Tweet(2500), at: 0.9f)
        .InRoom(0.25f, 0.5f);

    /// <summary>
    /// Pitch and both vowel curves peak together at 0.25 s, so the mouth seems to open as the voice
    /// rises; move one of these points and the others should follow.
    /// </summary>
    public static Signal MonsterRoar(Foley foley) => new Signal(1.1f)
        .Layer(1, foley.Throat(0.95f, Through((0, 85), (0.25f, 150), (0.95f, 72)), 0.9f)
            .Vowel(Through((0, 350), (0.25f, 760), (0.95f, 420)), Through((0, 800), (0.25f, 1250), (0.95f, 780)))
            .Shape(Gate(0.1f, 0.5f, 0.45f) * Wobble(29, 0.45f)).Drive(2.5f).LowPass(4200))
        .Layer(0.3f, Sine(0.9f, Through((0, 55), (0.25f, 75), (0.9f, 45))).Shape(Gate(0.1f, 0.45f, 0.45f)))
        .InRoom(0.35f, 0.7f);

    /// <summary>
    /// The voice lasts 0.09 s and the jaws shut at 0.07 s, so knock and thump land together on the
    /// end of the breath.
    /// </summary>
    public static Signal MonsterBite(Foley foley) => new Signal(0.34f)
        .Layer(0.5f, foley.Throat(0.09f, Glide(120, 190, 0.04f), 1).Vowel(700, 1300).Shape(Gate(0.03f, 0.06f, 0.03f)))
        .Layer(1, foley.Knock(960, 0.04f), at: 0.07f)
        .Layer(0.9f, Thump(230, 80, 0.16f), at: 0.07f)
        .Layer(0.6f, foley.Crackle(0.16f, 16, 700, 2800), at: 0.08f);

    /// <summary>
    /// The body drops at 0.72 s, while the voice, which runs to 0.85 s, is still dying away.
    /// </summary>
    public static Signal MonsterDie(Foley foley) => new Signal(1.25f)
        .Layer(1, foley.Throat(0.85f, Through((0, 170), (0.1f, 220), (0.85f, 52)) * Wobble(8, 0.06f), 0.55f)
            .Vowel(Through((0, 780), (0.8f, 300)), Through((0, 1300), (0.8f, 650)))
            .Shape(Gate(0.03f, 0.4f, 0.45f)).Drive(1.8f))
        .Layer(0.9f, Thump(140, 48, 0.32f), at: 0.72f)
        .Layer(0.35f, foley.Blast(0.4f, 1800, 400), at: 0.72f)
        .InRoom(0.3f, 0.6f);

    /// <summary>
    /// The second woof starts 0.01 s after the first ends, lower and softer, and leaves the last
    /// 0.17 s for the room.
    /// </summary>
    public static Signal Bark(Foley foley) => new Signal(0.58f)
        .Layer(1, Woof(foley, 360))
        .Layer(0.85f, Woof(foley, 320), at: 0.21f)
        .InRoom(0.3f, 0.4f);

    public static Signal HamsterChomp(Foley foley) => new Signal(0.34f)
        .Layer(1, Nibble(foley, 1500))
        .Layer(0.8f, Nibble(foley, 1250), at: 0.11f)
        .Layer(0.4f, foley.Throat(0.11f, Glide(720, 520, 0.05f), 0.05f).Vowel(Glide(900, 350, 0.04f), 1500)
            .Shape(Gate(0.015f, 0.05f, 0.06f)), at: 0.2f);

    public static Signal WingsBuzz(Foley foley)
    {
        // One curve drives both oscillators and the filter, so the flutter moves them as one pair
        // of wings.
        var beat = Through((0, 150), (0.22f, 235), (0.8f, 190)) * foley.Flutter(14, 0.035f);
        // The pulse runs 1.8% sharp of the saw: at 235 Hz that is about 4 Hz apart, heard as a
        // slow beating.
        var wings = Saw(0.8f, beat).Add(Pulse(0.8f, beat * 1.018f, 0.2f), 0.6f);
        return new Signal(0.8f)
            .Layer(1, wings.BandPass(beat * 6, 0.8f).Shape(Gate(0.06f, 0.45f, 0.35f) * Wobble(19, 0.25f)))
            .Layer(0.2f, foley.Whoosh(0.7f, 700, 2200));
    }

    /// <summary>
    /// The given pitch is the peak, reached after 0.035 s: 360 Hz starts at 216 and falls to 162.
    /// The vowel opens and closes at nearly the same moments.
    /// </summary>
    private static Signal Woof(Foley foley, float hertz) => new Signal(0.2f)
        .Layer(1, foley.Throat(0.2f, Through((0, hertz * 0.6f), (0.035f, hertz), (0.18f, hertz * 0.45f)), 0.55f)
            .Vowel(Through((0, 350), (0.04f, 780), (0.17f, 380)), Through((0, 800), (0.04f, 1450), (0.17f, 850)))
            .Shape(Gate(0.012f, 0.06f, 0.12f)).Drive(2.5f).LowPass(4500))
        .Layer(0.4f, Thump(190, 110, 0.12f));

    /// <summary>
    /// The crackle starts 8 ms late, so the knock is heard first as the bite.
    /// </summary>
    private static Signal Nibble(Foley foley, float hertz) => new Signal(0.12f)
        .Layer(1, foley.Knock(hertz, 0.03f))
        .Layer(0.6f, Thump(380, 170, 0.06f))
        .Layer(0.7f, foley.Crackle(0.07f, 9, 1800, 5000), at: 0.008f);

    /// <summary>
    /// Chirps up and settles on the given pitch: 2500 Hz runs from 2000 through 3125 and back to
    /// 2500.
    /// </summary>
    private static Signal Tweet(float hertz) =>
        Sine(0.08f, Through((0, hertz * 0.8f), (0.03f, hertz * 1.25f), (0.08f, hertz))).Shape(Gate(0.015f, 0.04f, 0.04f));
}
