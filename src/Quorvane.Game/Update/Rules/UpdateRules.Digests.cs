using System.Security.Cryptography;

namespace Quorvane;

// SHA-256 digests, always as lower-case hexadecimal text.
public static partial class UpdateRules
{
    private const int DigestChars = 64;

    public static string Hex(byte[] bytes) => Convert.ToHexStringLower(bytes);

    public static string Sha256Hex(Stream stream) => Hex(SHA256.HashData(stream));

    public static string Sha256Hex(byte[] bytes) => Hex(SHA256.HashData(bytes));

    /// <summary>-1 for anything but a hexadecimal digit.</summary>
    public static int HexValue(char digit) => digit switch
    {
        >= '0' and <= '9' => digit - '0',
        >= 'a' and <= 'f' => digit - 'a' + 10,
        >= 'A' and <= 'F' => digit - 'A' + 10,
        _ => -1,
    };

    /// <summary>The digest in lower case, or null when the text is not one.</summary>
    public static string? NormalizeSha(string? text) => text is { Length: DigestChars } && IsHex(text) ? text.ToLowerInvariant() : null;

    /// <summary>The digest of a certificate whose bytes are given as hexadecimal text; null when they are not.</summary>
    public static string? CertSha256FromHex(string? hex) =>
        hex is { Length: > 0 } && hex.Length % 2 == 0 && IsHex(hex) ? Sha256Hex(Convert.FromHexString(hex)) : null;

    private static bool IsHex(string text) => text.All(digit => HexValue(digit) >= 0);
}
