namespace Quorvane;

/// <summary>Numbers in texts from outside, read more strictly than a parser would: no signs, blanks or other scripts' digits.</summary>
internal static class Digits
{
    public static bool IsNumber(string text, int maxDigits) => text.Length > 0 && text.Length <= maxDigits && text.All(char.IsAsciiDigit);
}
