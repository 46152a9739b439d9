/*
 * Writes the battle loop as four sections of eight bars, each holding its first bar, its chords
 * and its tune. Record creates the Song, lets AddTune, AddBacking and AddDrums seat the players
 * and give them parts section by section, and mixes down last, once the parts are in. Chord and
 * bass parts are patterns laid over a section's chords, so a changed chord carries over to them,
 * while the written tune has to be changed by hand.
 */
using static Quorvane.Workbench.Instruments;

namespace Quorvane.Workbench;

/// <summary>A romp in G major: brass over off-beat organ, and a xylophone break that climbs back to the top.</summary>
internal static class BattleTheme
{
    /// <summary>
    /// Chords and tune both count eight bars; in the tune a new line parts bars just as "|" does.
    /// "C D" gives each chord half of the seventh bar.
    /// </summary>
    private static readonly Section Verse = new(0, "G | G | C | D | G | Em | C D | G", """
        G4 .  B4 D5 .  G5  -  D5  | E5  D5 B4 D5 -  - .  .
        E5 .  E5 G5 .  E5  C5 E5  | F#5 -  E5 D5 -  - A4 B4
        G4 .  B4 D5 .  G5  -  A5  | B5  A5 G5 E5 -  - G5 .
        E5 G5 E5 C5 D5 F#5 A5 F#5 | G5  -  .  G5 G5 - .  .
        """);

    /// <summary>
    /// Starts at bar 8, where the verse ends. A section made longer would push the first bar of
    /// those after it, and the song's bar count.
    /// </summary>
    private static readonly Section Chorus = new(8, "Em | C | G | D | Em | C | F | D", """
        B4 - - E5 - - G5 -  | G5 - E5  -  C5 -   E5 G5
        D5 - - G5 - - B5 -  | A5 - F#5 -  D5 -   E5 F#5
        G5 - - E5 - - B5 -  | C6 - B5  -  A5 -   G5 -
        A5 - - F5 - - A5 C6 | D6 - .   A5 .  F#5 D5 .
        """);

    /// <summary>
    /// Takes over the verse's chords and tune, moved to bar 16. It must stay below Verse, since
    /// static fields are set in the order they are written.
    /// </summary>
    private static readonly Section Reprise = Verse with { FirstBar = 16 };

    /// <summary>
    /// Ends on E flat and F, which step up to the G that opens the verse, so the loop closes
    /// without a jolt.
    /// </summary>
    private static readonly Section Break = new(24, "C | D | Bm | Em | C | D | Eb | F", """
        C5  E5 G5  E5  C6 .   G5  .  | D5 F#5 A5 F#5 D6 .   A5 .
        B5  A5 F#5 D5  B4 D5  F#5 A5 | G5 .   E5 .   B5 -   .  .
        C5  E5 G5  E5  C6 G5  E6  C6 | D5 F#5 A5 F#5 D6 A5  F#6 D6
        Eb5 .  G5  Bb5 .  Bb5 G5  .  | F5 .   A5 C6  .  C6  A5 F5
        """);

    public static Signal[] Record(Foley foley)
    {
        // Four sections of eight bars make 32. At four beats a bar and 160 beats a minute, that is
        // 48 s.
        var song = new Song(foley, bars: 32, beatsPerMinute: 160, swing: 0.5f);
        AddTune(song);
        AddBacking(song);
        AddDrums(song, new Drums(foley));
        return song.MixDown();
    }

    private static void AddTune(Song song)
    {
        var trumpet = song.Seat(-1.5f, pan: 0.1f, echo: 0.45f);
        var trombone = song.Seat(-7, pan: -0.35f, echo: 0.4f);
        foreach (var section in (Section[])[Verse, Chorus, Reprise]) trumpet.PlayTune(section, Brass);
        // The trombone keeps out of the verse, then doubles the tune an octave down, so the chorus
        // and the reprise sound fuller.
        trombone.PlayTune(Chorus, Brass, octaves: -1);
        trombone.PlayTune(Reprise, Brass, octaves: -1);
        song.Seat(-9, pan: 0.45f, echo: 0.5f).PlayTune(Reprise, Bell, octaves: 1);
        song.Seat(-1, pan: -0.15f, echo: 0.5f).PlayTune(Break, Xylophone);
        // Degrees count from the chord's root, so one figure serves the whole chorus: over Em, "1
        // 3 5 8" is E G B E.
        song.Seat(-12, pan: 0.55f, echo: 0.5f).PlayDegrees(Chorus, Xylophone, "1 3 5 8 5 3 5 8", octaves: 3);
    }

    private static void AddBacking(Song song)
    {
        var organ = song.Seat(-6, pan: -0.45f, echo: 0.3f);
        // Strokes fall on the second word of each pair, between the beats that kick and bass mark.
        foreach (var section in (Section[])[Verse, Chorus, Reprise]) organ.PlayChords(section, Organ, ". v . v . v . v");
        song.Seat(-6, pan: 0.35f, echo: 0.4f).PlayChords(Break, Brass, "v . . v . . v .");
        song.Seat(-11, pan: 0.3f, echo: 0.8f).PlayChords(Chorus, Strings, "v");

        var bass = song.Seat(-1);
        bass.PlayDegrees(Verse, RubberBass, "1 - 5 1 8 - 5 3");
        bass.PlayDegrees(Chorus, RubberBass, "1 1 8 1 1 8 1 5");
        bass.PlayDegrees(Reprise, RubberBass, "1 8 5 1 8 - 5 3");
        bass.PlayDegrees(Break, RubberBass, "1 - . 1 - . 5 8");
    }

    private static void AddDrums(Song song, Drums kit)
    {
        var kick = song.Seat(0);
        var snare = song.Seat(-5.5f, echo: 0.4f);
        var hiHat = song.Seat(-18, pan: 0.45f);
        var cymbal = song.Seat(-13, pan: -0.4f, echo: 0.3f);
        foreach (var section in (Section[])[Verse, Chorus, Reprise])
        {
            // The chorus gets a kick on each quarter of the bar; the other two sections share a
            // looser two-bar figure.
            kick.PlayDrum(section, kit.Kick, section == Chorus ? "X X X X" : "X . . . X x . . | X . . x X . . .");
            snare.PlayDrum(section, kit.Snare, ". X . X | . X . X | . X . X | . . X . . x X x");
            hiHat.PlayDrum(section, kit.HiHat, "x X x X x X x X");
            cymbal.PlayDrum(section, kit.Cymbal, "X | . | . | . | x | . | . | .");
        }

        kick.PlayDrum(Break, kit.Kick, "X . . X . . X .");
        // Silent for four bars, then it builds. The last bar has sixteen words where the one
        // before has eight, so the strokes come twice as fast and drive into the repeat.
        snare.PlayDrum(Break, kit.Snare, ". | . | . | . | . X . X | . X . X | x x X x x x X x | x . x x X . x x x x x x X x X X");
        song.Seat(-7, pan: 0.35f, echo: 0.4f).PlayDrum(Break, kit.HighTom, ". . X . . x . . | . . X . X x . .");
        song.Seat(-7, pan: -0.35f, echo: 0.4f).PlayDrum(Break, kit.LowTom, ". x . . X . . x");
        // Sixteen words a bar, against eight for the hi-hat, which does not play in the break.
        song.Seat(-18, pan: 0.5f).PlayDrum(Break, kit.Shaker, "X x x x X x x x X x x x X x x x");
    }
}
