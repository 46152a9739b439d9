/*
 * Writes the menu loop as three sections of eight bars: a verse, a bridge and the verse again with
 * a fuller setting. Record sets up the Song, has the three Add methods seat players and hand them
 * tunes or patterns for each section, then mixes down once the parts are in. Chord players and
 * bass read the section's chords, so only the melodies need rewriting when the harmony changes.
 */
using static Quorvane.Workbench.Instruments;

namespace Quorvane.Workbench;

/// <summary>An easy-going shuffle in C major: marimba and ukulele, with a whistled bridge.</summary>
internal static class MenuTheme
{
    /// <summary>
    /// The C#6 in the sixth bar is the third of A7; a C there would clash with the chord. "Dm G"
    /// splits the seventh bar in half.
    /// </summary>
    private static readonly Section Verse = new(0, "C | Am | F | G | C | A7 | Dm G | C", """
        E5 G5 .  E5 C6 -  G5 .  | A5 G5  E5 C5 E5 - - .
        F5 A5 .  F5 C6 -  A5 .  | B5 A5  G5 D5 G5 - - .
        E5 G5 .  E5 C6 -  D6 E6 | E6 C#6 A5 G5 A5 - - .
        F5 A5 D6 C6 B5 G5 A5 B5 | C6 -   G5 E5 C5 - . .
        """);

    /// <summary>
    /// Ends on G7, whose pull towards C leads into the reprise at bar 16.
    /// </summary>
    private static readonly Section Bridge = new(8, "F | G | Em | Am | Dm | D7 | G | G7", """
        A5 - -  C6 -  -  A5 G5 | G5 - -  D5  -  -  G5  A5
        B5 - -  G5 -  E5 G5 B5 | C6 - B5 -   A5 -  -   .
        F5 - -  A5 -  -  D6 C6 | A5 - -  F#5 -  D5 F#5 A5
        G5 - B5 -  D6 -  -  -  | F6 - D6 -   B5 A5 G5  F5
        """);

    /// <summary>
    /// Must stay below Verse, as static fields are set in the order they are written; above it,
    /// there would be no verse to copy.
    /// </summary>
    private static readonly Section Reprise = Verse with { FirstBar = 16 };

    public static Signal[] Record(Foley foley)
    {
        // Three sections of eight bars make 24, which at four beats a bar and 120 beats a minute
        // last 48 s.
        var song = new Song(foley, bars: 24, beatsPerMinute: 120, swing: 0.6f);
        AddTune(song);
        AddBacking(song);
        AddDrums(song, new Drums(foley));
        return song.MixDown();
    }

    private static void AddTune(Song song)
    {
        var marimba = song.Seat(0, pan: -0.1f, echo: 0.45f);
        marimba.PlayTune(Verse, Marimba);
        // Goes down an octave here, because the bell takes the tune at its written height in the
        // same bars.
        marimba.PlayTune(Reprise, Marimba, octaves: -1);
        song.Seat(-3.5f, pan: 0.1f, echo: 0.6f).PlayTune(Bridge, Whistle);
        song.Seat(-3, pan: 0.3f, echo: 0.7f).PlayTune(Reprise, Bell);
        song.Seat(-11, pan: -0.5f, echo: 0.5f).PlayDegrees(Bridge, Marimba, "1 5 8 5 3 5 8 5", octaves: 2);
    }

    private static void AddBacking(Song song)
    {
        var ukulele = song.Seat(-4, pan: 0.4f, echo: 0.3f);
        var bass = song.Seat(-0.5f);
        foreach (var section in (Section[])[Verse, Bridge, Reprise]) ukulele.PlayChords(section, Ukulele, "v - v ^ - ^ v ^");
        bass.PlayDegrees(Verse, UprightBass, "1 - . 1 5 - . . | 1 - . 1 5 - 3 .");
        // Four words a bar make a steady walk, where the verse and reprise patterns use eight with
        // rests.
        bass.PlayDegrees(Bridge, UprightBass, "1 3 5 3");
        bass.PlayDegrees(Reprise, UprightBass, "1 - . 1 5 - 8 5 | 1 - . 1 5 - 3 .");

        var strings = song.Seat(-11, pan: -0.4f, echo: 0.8f);
        strings.PlayChords(Bridge, Strings, "v");
        // Two strokes a bar, so in "Dm G" each chord gets one; the bridge changes chord once a bar
        // and needs only one.
        strings.PlayChords(Reprise, Strings, "v v");
    }

    private static void AddDrums(Song song, Drums kit)
    {
        var kick = song.Seat(-2);
        var shaker = song.Seat(-19, pan: -0.5f, echo: 0.2f);
        var clap = song.Seat(-12, pan: 0.1f, echo: 0.6f);
        foreach (var section in (Section[])[Verse, Bridge, Reprise])
        {
            kick.PlayDrum(section, kit.Kick, "X . . . X . . . | X . . x X . . .");
            shaker.PlayDrum(section, kit.Shaker, "X x X x X x X x");
        }
        // Claps start with the bridge, so the verse stays light and the rhythm grows section by
        // section.
        clap.PlayDrum(Bridge, kit.Clap, ". x . x");
        clap.PlayDrum(Reprise, kit.Clap, ". X . X | . . X . . . X x");
        song.Seat(-14, pan: 0.5f, echo: 0.5f).PlayDrum(Verse, kit.WoodBlock, ". X . X | . . X . . x X .");
        // Rests for seven bars, one word each, and then fills the second half of the eighth to
        // lead into the reprise.
        song.Seat(-9, pan: -0.3f, echo: 0.4f).PlayDrum(Bridge, kit.HighTom, ". | . | . | . | . | . | . | . . . x X x X X");
        // Struck in the first bar only, to mark the return of the tune.
        song.Seat(-17, pan: 0.4f, echo: 0.3f).PlayDrum(Reprise, kit.Cymbal, "X | . | . | . | . | . | . | .");
    }
}
