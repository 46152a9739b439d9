namespace Quorvane.Workbench;

/// <summary>A verse of a song: the bar it starts on, its chords and its tune, both in <see cref="Notation"/>.</summary>
internal sealed record Section(int FirstBar, string Chords, string Tune)
{
    public int BarCount => Notation.Bars(Chords).Length;

    /// <summary>The chord that sounds at a time counted from the section's start.</summary>
    public int[] ChordAt(float bar) => Notation.Chord(Notation.Read(Chords).Last(chord => chord.Start <= bar).Word);

    /// <summary>The notes of a pattern that is played over and over until the section ends.</summary>
    public List<Note> Repeat(string pattern)
    {
        var bars = Notation.Bars(pattern);
        return Notation.Read(string.Join('|', Enumerable.Range(0, BarCount).Select(bar => bars[bar % bars.Length])));
    }
}
