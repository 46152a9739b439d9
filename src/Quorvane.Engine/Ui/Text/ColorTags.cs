using System.Globalization;

namespace Quorvane.Engine.Ui;

/// <summary>Follows the colour tags of a text, which may nest. Anything that is not a well-formed tag is plain text.</summary>
internal sealed class ColorTags
{
    private const string Opening = "<color=#";
    private const string Closing = "</color>";

    private readonly Stack<Color32> _open = new();

    public Color32? Current => _open.TryPeek(out var color) ? color : null;

    public void Reset() => _open.Clear();

    /// <summary>Takes the tag that the text starts with off it; false when it starts with none.</summary>
    public bool TryTake(ref ReadOnlySpan<char> text)
    {
        if (text.StartsWith(Closing) && _open.TryPop(out _))
        {
            text = text[Closing.Length..];
            return true;
        }

        if (!text.StartsWith(Opening)) return false;
        var rest = text[Opening.Length..];
        var digits = rest.IndexOf('>');
        if (digits is not (6 or 8) || !uint.TryParse(rest[..digits], NumberStyles.AllowHexSpecifier, null, out var rgba)) return false;

        if (digits == 6) rgba = rgba << 8 | 0xFF;
        _open.Push(new Color32((byte)(rgba >> 24), (byte)(rgba >> 16), (byte)(rgba >> 8), (byte)rgba));
        text = rest[(digits + 1)..];
        return true;
    }
}
