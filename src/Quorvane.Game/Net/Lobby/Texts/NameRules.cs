using System.Globalization;
using System.Text;

namespace Quorvane;

/// <summary>Cleans names and ids, so that nothing a peer sends can carry markup or line breaks into a label or the log.</summary>
public static class NameRules
{
    public const int NameBytes = 28;
    public const int IdBytes = 60;

    /// <summary>Letters, digits, single spaces and a little punctuation, within that many bytes of UTF-8.</summary>
    public static string Clean(string? raw, int maxBytes)
    {
        var name = new StringBuilder();
        var last = new Rune(' ');
        var bytes = 0;
        foreach (var rune in (raw ?? "").EnumerateRunes())
        {
            if (!MayFollow(rune, last)) continue;
            bytes += rune.Utf8SequenceLength;
            if (bytes > maxBytes) break;
            name.Append(rune.ToString());
            last = rune;
        }

        return name.ToString().TrimEnd(' ');
    }

    public static string CleanId(string? raw, int maxBytes) =>
        string.Concat((raw ?? "").Where(c => char.IsAsciiLetterOrDigit(c) || IsPunctuation(c)).Take(maxBytes));

    private static bool MayFollow(Rune rune, Rune last)
    {
        if (rune.Value == ' ') return last.Value != ' ';
        var isMark = Rune.GetUnicodeCategory(rune) is UnicodeCategory.NonSpacingMark or UnicodeCategory.SpacingCombiningMark;
        return isMark ? Rune.IsLetter(last) : Rune.IsLetterOrDigit(rune) || IsPunctuation(rune.Value);
    }

    private static bool IsPunctuation(int character) => character is '.' or '_' or '-';
}
