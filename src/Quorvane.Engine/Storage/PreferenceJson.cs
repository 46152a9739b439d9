using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Quorvane.Engine.Storage;

/// <summary>
/// How the preferences file spells its values: each read as the file spells it, and written back so that whatever the game did not
/// change keeps its value, and a value that the game does not read keeps its bytes.
/// </summary>
internal static class PreferenceJson
{
    /// <summary>Stands before a key that is not text; see <see cref="NotTextKey"/>.</summary>
    private const char NotTextMark = '\uDC00';

    /// <summary>An exponent past which a number with any digit that is not zero is far outside a whole number's range.</summary>
    private const int MaxExponent = 1_000_000;

    private static ReadOnlySpan<byte> ByteOrderMark => [0xEF, 0xBB, 0xBF];

    /// <summary>
    /// The values of a JSON object; null for bytes that are not one. Each key and value is read as the file spells it and only the
    /// top level is walked, so a value nested to any depth costs no more than its bytes.
    /// </summary>
    internal static Dictionary<string, object>? Parse(ReadOnlyMemory<byte> bytes)
    {
        if (bytes.Span.StartsWith(ByteOrderMark)) bytes = bytes[ByteOrderMark.Length..];
        var json = bytes.Span;
        var reader = new Utf8JsonReader(json, new JsonReaderOptions { MaxDepth = int.MaxValue });
        try
        {
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject) return null;
            Dictionary<string, object> values = [];
            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                var key = TextOf(reader) ?? NotTextKey(reader.ValueSpan);
                reader.Read();
                values[key] = ValueOf(ref reader, json);
            }

            // Whatever follows the object, other than blanks, makes the reader throw.
            reader.Read();
            return values;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>
    /// Whole numbers and texts are read; a number in another notation reads as its whole part when that fits; anything else reads as
    /// missing. What the game would not write so is kept as it stands.
    /// </summary>
    private static object ValueOf(ref Utf8JsonReader reader, ReadOnlySpan<byte> json)
    {
        var start = (int)reader.TokenStartIndex;
        switch (reader.TokenType)
        {
            case JsonTokenType.String when TextOf(reader) is { } text:
                return text;
            case JsonTokenType.Number when reader.TryGetInt32(out var number):
                return number;
            case JsonTokenType.StartObject or JsonTokenType.StartArray:
                reader.Skip();
                break;
        }

        var raw = json[start..(int)reader.BytesConsumed].ToArray();
        return new OtherJson(raw, reader.TokenType == JsonTokenType.Number ? WholePartOf(raw) : null);
    }

    /// <summary>Null for a JSON string that is not text: bytes that are not UTF-8, or half of a surrogate pair.</summary>
    private static string? TextOf(Utf8JsonReader reader)
    {
        try
        {
            return reader.GetString();
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    }

    /// <summary>The whole part of a JSON number, such as 555 for 555.75 or 5.55e2; null when it lies outside a whole number's range.</summary>
    private static int? WholePartOf(ReadOnlySpan<byte> number)
    {
        var negative = number[0] == (byte)'-';
        if (negative) number = number[1..];
        var exponentAt = number.IndexOfAny((byte)'e', (byte)'E');
        var mantissa = exponentAt < 0 ? number : number[..exponentAt];
        var pointAt = mantissa.IndexOf((byte)'.');
        var wholeDigits = (pointAt < 0 ? mantissa.Length : pointAt) + (exponentAt < 0 ? 0 : ExponentOf(number[(exponentAt + 1)..]));

        long whole = 0;
        var digits = 0;
        foreach (var symbol in mantissa)
        {
            if (symbol == (byte)'.') continue;
            if (digits >= wholeDigits) break;
            digits++;
            whole = whole * 10 + (symbol - '0');
            if (whole > -(long)int.MinValue) return null;
        }

        // An exponent beyond the digits adds zeros.
        for (; digits < wholeDigits && whole != 0; digits++)
            if ((whole *= 10) > -(long)int.MinValue)
                return null;

        whole = negative ? -whole : whole;
        return whole <= int.MaxValue ? (int)whole : null;
    }

    /// <summary>The exponent of a JSON number, held within a range past which every number is zero or out of a whole number's range.</summary>
    private static int ExponentOf(ReadOnlySpan<byte> exponent)
    {
        var negative = exponent[0] == (byte)'-';
        if (exponent[0] is (byte)'-' or (byte)'+') exponent = exponent[1..];
        var value = 0;
        foreach (var digit in exponent) value = Math.Min(value * 10 + (digit - '0'), MaxExponent);
        return negative ? -value : value;
    }

    /// <summary>
    /// A key that is not text stands in the values as the bytes that the file spells it with, one character each, behind a mark.
    /// The mark is half of a surrogate pair, which no text holds: so no key of the game, nor any key of the file that is text, can
    /// be taken for one.
    /// </summary>
    private static string NotTextKey(ReadOnlySpan<byte> spelled) => NotTextMark + Encoding.Latin1.GetString(spelled);

    /// <summary>
    /// The file for the values, within the bound: in a JSON writer's own layout, or, where that would pass the bound, in the shortest
    /// one (no blanks, and no escape that JSON does not ask for), which is never longer than the file that the values were read from.
    /// So a file that was read is written back within the bound, whatever it spelled and however it was laid out.
    /// </summary>
    /// <exception cref="IOException">Even the shortest layout passes the bound: what the game added does not fit in.</exception>
    internal static byte[] Spell(Dictionary<string, object> values, int bound) =>
        Spell(values, shortest: false, bound) ?? Spell(values, shortest: true, bound)
        ?? throw new IOException($"The preferences would take more than {bound} bytes, the most that is read back.");

    /// <summary>Null once the file passes the bound.</summary>
    private static byte[]? Spell(Dictionary<string, object> values, bool shortest, int bound)
    {
        // Written by hand, since a JSON writer cannot spell a key that is not text as the file did.
        var newLine = shortest ? [] : Encoding.UTF8.GetBytes(Environment.NewLine);
        using var stream = new MemoryStream();
        stream.Write("{"u8);
        var first = true;
        foreach (var (key, value) in values.OrderBy(pair => pair.Key, StringComparer.Ordinal))
        {
            if (!first) stream.Write(","u8);
            stream.Write(newLine);
            stream.Write(shortest ? "\""u8 : "  \""u8);
            if (key.StartsWith(NotTextMark)) stream.Write(Encoding.Latin1.GetBytes(key[1..]));
            else WriteText(stream, key, shortest);
            stream.Write(shortest ? "\":"u8 : "\": "u8);
            switch (value)
            {
                case int number:
                    stream.Write(Encoding.UTF8.GetBytes(number.ToString(CultureInfo.InvariantCulture)));
                    break;
                case string text:
                    stream.Write("\""u8);
                    WriteText(stream, text, shortest);
                    stream.Write("\""u8);
                    break;
                case OtherJson other:
                    stream.Write(other.Utf8);
                    break;
                default:
                    throw new ArgumentException($"A preference of the kind {value.GetType().Name} cannot be stored.", nameof(values));
            }

            first = false;
            if (stream.Length > bound) return null;
        }

        if (!first) stream.Write(newLine);
        stream.Write("}"u8);
        return stream.Length > bound ? null : stream.ToArray();
    }

    /// <summary>A text between its quotes: as a JSON writer escapes it, or escaped only where JSON asks, which no other spelling undercuts.</summary>
    private static void WriteText(Stream stream, string text, bool shortest)
    {
        if (!shortest)
        {
            stream.Write(JsonEncodedText.Encode(text).EncodedUtf8Bytes);
            return;
        }

        var plain = 0;
        for (var at = 0; at < text.Length; at++)
        {
            var escape = text[at] switch
            {
                '"' => "\\\"",
                '\\' => "\\\\",
                '\b' => "\\b",
                '\f' => "\\f",
                '\n' => "\\n",
                '\r' => "\\r",
                '\t' => "\\t",
                < ' ' => $"\\u{(int)text[at]:x4}",
                _ => null,
            };
            if (escape is null) continue;
            stream.Write(Encoding.UTF8.GetBytes(text[plain..at]));
            stream.Write(Encoding.ASCII.GetBytes(escape));
            plain = at + 1;
        }

        stream.Write(Encoding.UTF8.GetBytes(text[plain..]));
    }
}
