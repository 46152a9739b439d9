using System.Globalization;

namespace Quorvane.Workbench;

/// <summary>One musician of a <see cref="Song"/>: a place in the mix, and the take recorded so far.</summary>
internal sealed class Player(Song song, float decibels, float pan, float echo)
{
    private const int LowestChordKey = 57;
    private const int LowestBassKey = 36;
    private const float StrumSeconds = 0.009f;
    private const float SoftHit = 0.5f;

    public Signal Take { get; } = new(song.Seconds + Song.TailSeconds);
    public float Decibels => decibels;
    public float Pan => pan;
    public float Echo => echo;

    public void PlayTune(Section section, Instrument instrument, int octaves = 0)
    {
        foreach (var note in Notation.Read(section.Tune))
            Play(section, note, instrument, Notation.Hertz(note.Word) * MathF.Pow(2, octaves));
    }

    /// <summary>Strums the section's chords: "v" is a down stroke, "^" a lighter up stroke.</summary>
    public void PlayChords(Section section, Instrument instrument, string rhythm)
    {
        foreach (var note in section.Repeat(rhythm))
        {
            var up = note.Word == "^";
            var keys = section.ChordAt(note.Start).Select(tone => Notation.InOctaveFrom(LowestChordKey, tone));
            foreach (var (order, key) in (up ? keys.OrderDescending() : keys.Order()).Index())
                Play(section, note, instrument, Notation.Hertz(key), up ? 0.7f : 1, order * StrumSeconds);
        }
    }

    /// <summary>Walks the section's chords by degree: 1, 3, 5, and 8 for the octave.</summary>
    public void PlayDegrees(Section section, Instrument instrument, string degrees, int octaves = 0)
    {
        foreach (var note in section.Repeat(degrees))
        {
            var chord = section.ChordAt(note.Start);
            var aboveRoot = note.Word == "8" ? 12 : chord[int.Parse(note.Word, CultureInfo.InvariantCulture) / 2] - chord[0];
            Play(section, note, instrument, Notation.Hertz(Notation.InOctaveFrom(LowestBassKey, chord[0]) + aboveRoot + 12 * octaves));
        }
    }

    /// <summary>Beats a drum: "X" is a full hit, "x" a soft one.</summary>
    public void PlayDrum(Section section, Func<Signal> drum, string pattern)
    {
        foreach (var note in section.Repeat(pattern))
            Take.Layer(song.Touch() * (note.Word == "X" ? 1 : SoftHit), drum(), song.TimeOf(section.FirstBar + note.Start));
    }

    private void Play(Section section, Note note, Instrument instrument, float hertz, float level = 1, float delay = 0)
    {
        var start = song.TimeOf(section.FirstBar + note.Start);
        var end = song.TimeOf(section.FirstBar + note.Start + note.Length);
        Take.Layer(level * song.Touch(), instrument(hertz, end - start), start + delay);
    }
}
