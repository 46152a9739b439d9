/*
 * Makes pickup, shop, button and announcement sounds, mixing struck or noisy effects with short
 * tunes. Tunes are written in Notation and rendered by Phrase, which plays several lines at once
 * on one instrument; the recipes then layer these phrases with drums, coins and knocks. Hits meant
 * to fall on a note carry start times worked out by hand from the bar length and the number of
 * words in the bar, so a change to either means moving those hits as well.
 */
using static Quorvane.Workbench.Curve;
using static Quorvane.Workbench.Foley;
using static Quorvane.Workbench.Instruments;
using static Quorvane.Workbench.Oscillators;

namespace Quorvane.Workbench;

/// <summary>Pickups, the shop, buttons and the announcements of a match. The tuneful ones are in the battle music's key.</summary>
internal static class JingleClips
{
    /// <summary>
    /// Added after the last bar of a phrase, so that the final notes have time to die away.
    /// </summary>
    private const float RingOutSeconds = 1.5f;

    public static Signal StarPickup(Foley foley) => new Signal(0.75f)
        .Layer(1, Phrase(Bell, 0.2f, "G5 D6 G6 B6"))
        .Layer(0.18f, Sparkle(foley, 0.35f), at: 0.1f)
        .InRoom(0.4f, 0.7f);

    /// <summary>
    /// The two coins are 1175 and 1976 Hz. The first rings only 0.12 s, so the higher one takes
    /// over.
    /// </summary>
    public static Signal CoinPickup(Foley foley) => new Signal(0.45f)
        .Layer(0.35f, foley.Tick(6000, 0.012f))
        .Layer(0.6f, Coin(Notation.Hertz("D6"), 0.12f))
        .Layer(1, Coin(Notation.Hertz("B6"), 0.4f), at: 0.055f);

    /// <summary>
    /// ShopBuy plays this as well, from 0.16 s, where its 0.62 s still fit in the 0.85 s of that
    /// clip.
    /// </summary>
    public static Signal CoinDrop(Foley foley) => new Signal(0.62f)
        .Layer(1, foley.Scatter(0.42f, 9, 2200, 3600, hertz => Metal(hertz, 0.16f)))
        .Layer(0.3f, Thump(320, 160, 0.06f));

    /// <summary>A till: the drawer, then its bell.</summary>
    public static Signal ShopBuy(Foley foley) => new Signal(0.85f)
        .Layer(0.7f, foley.Knock(420, 0.06f))
        .Layer(0.5f, foley.Crackle(0.08f, 7, 2500, 5000))
        .Layer(1, Phrase(Bell, 0.14f, "D6 G6").Add(Phrase(Bell, 0.14f, ". B6"), 0.6f), at: 0.08f)
        .Layer(0.25f, CoinDrop(foley), at: 0.16f)
        .InRoom(0.3f, 0.6f);

    /// <summary>A shake of the head: "uh-uh".</summary>
    public static Signal ShopDeny(Foley foley) => new Signal(0.45f)
        .Layer(1, Phrase(MutedTrombone, 0.36f, "Bb3 . F#3 - -"))
        .Layer(0.4f, foley.Knock(230, 0.07f))
        .Layer(0.4f, foley.Knock(185, 0.09f), at: 0.145f);

    /// <summary>
    /// Five words share 0.25 s, so the run climbs in steps of 0.05 s and is done just as the bell
    /// and brass chords enter.
    /// </summary>
    public static Signal SuperReady(Foley foley) => new Signal(1.05f)
        .Layer(0.4f, foley.Whoosh(0.45f, 700, 4200))
        .Layer(0.8f, Phrase(Xylophone, 0.25f, "G4 B4 D5 G5 B5"))
        .Layer(1, Phrase(Bell, 0.2f, "G5", "D6", "G6"), at: 0.25f)
        .Layer(0.4f, Phrase(Brass, 0.3f, "G4", "D5"), at: 0.25f)
        .Layer(0.2f, Sparkle(foley, 0.5f), at: 0.27f)
        .InRoom(0.5f, 0.9f);

    public static Signal UiClick(Foley foley) => new Signal(0.09f)
        .Layer(1, Sine(0.08f, Glide(480, 980, 0.014f)).Shape(Strike(0.065f, attack: 0.002f)))
        .Layer(0.45f, foley.Knock(1500, 0.02f));

    /// <summary>A ringside bell over a bugle call.</summary>
    public static Signal RoundStart(Foley foley) => new Signal(1.15f)
        .Layer(0.6f, Metal(784, 0.6f))
        .Layer(0.6f, Metal(784, 0.9f), at: 0.22f)
        .Layer(1, Phrase(Brass, 0.66f, "D4 D4 G4 - - -", "A4 A4 D5 - - -", "D5 D5 G5 - - -"))
        .Layer(0.6f, new Drums(foley).Kick(), at: 0.22f)
        .InRoom(0.45f, 0.9f);

    /// <summary>
    /// Eight words in 0.85 s make steps of 0.106 s. The lower voices rest for three of them, so the
    /// chord fills out at 0.32 s, together with the cymbal. The bell keeps pace with four words in
    /// half the time.
    /// </summary>
    public static Signal RoundWin(Foley foley) => new Signal(1.35f)
        .Layer(1, Phrase(Brass, 0.85f, "G4 B4 D5 G5 - - - -", ". . . D5 - - - -", ". . . B4 - - - -"))
        .Layer(0.45f, Phrase(Bell, 0.425f, "G5 B5 D6 G6"))
        .Layer(0.2f, new Drums(foley).Cymbal(), at: 0.32f)
        .InRoom(0.5f, 0.9f);

    /// <summary>
    /// G3 is the third of five words in a bar of one second, so it sounds at 0.4 s, and the tom
    /// with it.
    /// </summary>
    public static Signal RoundLose(Foley foley) => new Signal(1.25f)
        .Layer(1, Phrase(MutedTrombone, 1, "D4 Bb3 G3 - -"))
        .Layer(0.5f, Phrase(Marimba, 0.6f, "D5 Bb4 G4"))
        .Layer(0.4f, new Drums(foley).LowTom(), at: 0.4f)
        .InRoom(0.4f, 0.7f);

    public static Signal MatchWin(Foley foley)
    {
        // The other two brass lines follow this rhythm word for word; change it in all three or
        // the chords come apart.
        const string Fanfare = "G4 B4 D5 G5 - D5 | G5 - G5 A5 - A5 | B5";
        var kit = new Drums(foley);
        // Bars last 0.75 s. The snares fall on the start and middle of the second bar, 0.75 and
        // 1.125 s; kick and cymbal meet the last chord at 1.5 s, where the bell enters after two
        // bars of a single rest.
        return new Signal(2.8f)
            .Layer(1, Phrase(Brass, 0.75f, Fanfare, ". . . D5 - B4 | Eb5 - Eb5 F5 - F5 | G5", ". . . B4 - G4 | Bb4 - Bb4 C5 - C5 | D5"))
            .Layer(0.4f, Phrase(UprightBass, 0.75f, "G2 G2 | Eb2 F2 | G2"))
            .Layer(0.3f, Phrase(Bell, 0.75f, ". | . | G5 B5 D6 G6 B6 D7 . ."))
            .Layer(0.3f, kit.Snare(), at: 0.75f)
            .Layer(0.35f, kit.Snare(), at: 1.125f)
            .Layer(0.45f, kit.Kick(), at: 1.5f)
            .Layer(0.25f, kit.Cymbal(), at: 1.5f)
            .InRoom(0.5f, 1.2f);
    }

    /// <summary>
    /// Strings and bass move from C minor to G minor, one bar of a second each; the tom closes at 2
    /// s, as the second bar ends.
    /// </summary>
    public static Signal MatchLose(Foley foley) => new Signal(2.4f)
        .Layer(1, Phrase(MutedTrombone, 1, "D4 C4 Bb3 | G3"))
        .Layer(0.3f, Phrase(Strings, 1, "Eb4 | D4", "G4 | G4", "C5 | Bb4"))
        .Layer(0.45f, Phrase(UprightBass, 1, "C2 | G2"))
        .Layer(0.35f, new Drums(foley).LowTom(), at: 2)
        .InRoom(0.4f, 0.9f);

    /// <summary>Two blasts of a foghorn in a rising wind.</summary>
    public static Signal FogWarning(Foley foley) => new Signal(1.9f)
        .Layer(1, Phrase(Brass, 1.35f, "E3 - - . E3 - - - -", "Bb2 - - . Bb2 - - - -", "E2 - - . E2 - - - -").LowPass(900, 1.6f))
        .Layer(0.25f, foley.Whoosh(1.9f, 350, 1300))
        .InRoom(0.7f, 1.3f);

    /// <summary>
    /// Each partial is a ratio, a strength and a ring time. The one at 1.004 lies about 5 Hz above
    /// a coin of 1175 Hz, and the two beat as a shimmer; the upper ones die sooner.
    /// </summary>
    private static Signal Coin(float hertz, float ring) =>
        Struck(hertz, (1, 1, ring), (1.004f, 0.4f, ring), (2.02f, 0.35f, ring * 0.6f), (3.47f, 0.25f, ring * 0.4f));

    private static Signal Sparkle(Foley foley, float seconds) => foley.Scatter(seconds, 12, 4200, 8000, hertz => Coin(hertz, 0.1f));

    /// <summary>Plays lines of <see cref="Notation"/> together.</summary>
    private static Signal Phrase(Instrument instrument, float barSeconds, params string[] lines)
    {
        // Only the first line sets the length, so no other line may have more bars. One bar of 0.2
        // s gives 1.7 s.
        var phrase = new Signal(Notation.Bars(lines[0]).Length * barSeconds + RingOutSeconds);
        // Each line starts again at bar zero, which is how chords are made. In bars of 0.14 s, ".
        // B6" puts its note at 0.07 s for 0.07 s. Layer changes the phrase itself, so its result
        // is not needed.
        foreach (var note in lines.SelectMany(Notation.Read))
            phrase.Layer(1, instrument(Notation.Hertz(note.Word), note.Length * barSeconds), at: note.Start * barSeconds);
        return phrase;
    }
}
