using System.Text;
using System.Text.Unicode;

namespace Quorvane;

/// <summary>What the fixed-capacity wire texts share.</summary>
internal static class FixedText
{
    /// <summary>The whole characters that fit into that many bytes of UTF-8; null for none, so that empty equals default.</summary>
    public static string? Fit(string? text, int capacity)
    {
        Span<byte> bytes = stackalloc byte[capacity];
        Utf8.FromUtf16(text, bytes, out _, out var written);
        return written == 0 ? null : Encoding.UTF8.GetString(bytes[..written]);
    }
}
