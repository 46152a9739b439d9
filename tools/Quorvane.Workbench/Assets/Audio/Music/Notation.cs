namespace Quorvane.Workbench;

/// <summary>
/// How tunes are written down. Bars are parted by "|" or a new line, and the words of a bar share its time evenly:
/// "-" holds the word before, "." rests, and any other word starts a note.
/// </summary>
internal static class Notation
{
    private const string Scale = "C.D.EF.G.A.B";
    private const StringSplitOptions Words = StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries;

    /// <summary>The notes of a line, timed in bars.</summary>
    public static List<Note> Read(string line)
    {
        var notes = new List<Note>();
        foreach (var (bar, text) in Bars(line).Index())
        {
            var words = text.Split(' ', Words);
            var step = 1f / words.Length;
            foreach (var (place, word) in words.Index())
            {
                if (word == "-") notes[^1] = notes[^1] with { Length = notes[^1].Length + step };
                else if (word != ".") notes.Add(new Note(word, bar + place * step, step));
            }
        }
        return notes;
    }

    public static string[] Bars(string line) => line.Split(['|', '\n'], Words);

    /// <summary>The pitch of a name such as "F#5".</summary>
    public static float Hertz(string name) => Hertz(Semitone(name) + 12 * (name[^1] - '0' + 1));

    /// <summary>The pitch of a piano key, where 69 is the A of 440 Hz.</summary>
    public static float Hertz(int key) => 440 * MathF.Pow(2, (key - 69) / 12f);

    /// <summary>The root, third, fifth and (if it has one) seventh of a chord such as "Am" or "G7", in semitones above C.</summary>
    public static int[] Chord(string name)
    {
        var root = Semitone(name);
        int[] triad = [root, root + (name.Contains('m') ? 3 : 4), root + 7];
        return name.EndsWith('7') ? [.. triad, root + 10] : triad;
    }

    /// <summary>Moves a semitone into the octave that starts at the given key.</summary>
    public static int InOctaveFrom(int lowestKey, int semitone) => lowestKey + ((semitone - lowestKey) % 12 + 12) % 12;

    private static int Semitone(string name) => Scale.IndexOf(name[0]) + (name.Contains('#') ? 1 : name.Contains('b') ? -1 : 0);
}
