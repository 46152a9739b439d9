namespace Quorvane;

/// <summary>What a player types or pastes to join: a room code, "LOCAL", or an IPv4 address with a port.</summary>
public static class JoinCodes
{
    public const int Length = 6;
    public const int MaxLength = 8;

    /// <summary>What new codes are made of: nothing that reads as something else. Checks accept all of A-Z and 0-9.</summary>
    public const string Alphabet = "ABCDEFGHJKLMNPQRSTUVWXYZ23456789";

    public const string Local = "LOCAL";
    public const string CyrillicLookalikes = "АВЕЁКМНОРСТУХ";
    public const string LatinTwins = "ABEEKMHOPCTYX";

    private const string LocalAddress = "127.0.0.1";
    private const int MaxPortDigits = 5;

    public static string Normalize(string? raw) => string.Concat((raw ?? "").Select(MapChar));

    /// <summary>The character as it stands in a code, whichever keyboard layout typed it; null when it has no place in one.</summary>
    public static char? MapChar(char c)
    {
        var upper = char.ToUpperInvariant(c);
        if (IsTokenChar(c)) return upper;
        var lookalike = CyrillicLookalikes.IndexOf(upper);
        return lookalike >= 0 ? LatinTwins[lookalike] : null;
    }

    /// <summary>Finds the likeliest code or address in a pasted message; empty when there is none.</summary>
    public static string FromText(string? text)
    {
        var tokens = Tokens(text ?? "");
        var codes = tokens.FindAll(IsRoomCode);
        var withDigit = codes.FindAll(code => code.Any(char.IsAsciiDigit));
        var whole = Normalize(text);
        return tokens.Find(token => token.Contains(':') && IsValid(token))
            ?? withDigit.Find(code => code.Length == Length)
            ?? withDigit.FirstOrDefault()
            ?? codes.FirstOrDefault()
            ?? (IsValid(whole) ? whole : "");
    }

    /// <summary>Whether a normalised text is a room code or a usable direct address.</summary>
    public static bool IsValid(string? code) => IsDirect(code) ? TryParseEndpoint(code, out _, out _) : IsRoomCode(code);

    /// <summary>Whether a normalised text is a code that the room service could know.</summary>
    public static bool IsRoomCode(string? code) =>
        code is { Length: >= Length and <= MaxLength } && code.All(c => char.IsAsciiLetterUpper(c) || char.IsAsciiDigit(c));

    /// <summary>Whether the text names a server rather than a room.</summary>
    public static bool IsDirect(string? code) => code is not null && (code == Local || code.Contains(':'));

    public static bool TryParseEndpoint(string? code, out string ip, out ushort port)
    {
        (ip, port) = (LocalAddress, NetStack.DefaultPort);
        if (code == Local) return true;
        if (code?.Split(':') is not [var address, var digits] || !IsIPv4(address)) return false;
        if (!Digits.IsNumber(digits, MaxPortDigits) || !ushort.TryParse(digits, out var number) || number == 0) return false;
        (ip, port) = (address, number);
        return true;
    }

    public static bool IsIPv4(string? text) => text?.Split('.') is { Length: 4 } octets && octets.All(IsOctet);

    // A leading zero is refused because some parsers read it as octal.
    private static bool IsOctet(string text) =>
        Digits.IsNumber(text, maxDigits: 3) && text is not ['0', _, ..] && byte.TryParse(text, out _);

    private static bool IsTokenChar(char c) => char.IsAsciiLetterOrDigit(c) || c is '.' or ':';

    private static List<string> Tokens(string text)
    {
        var spaced = string.Concat(text.Select(c => IsTokenChar(c) ? char.ToUpperInvariant(c) : ' '));
        return [.. spaced.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(token => token.TrimEnd('.', ':'))];
    }
}
