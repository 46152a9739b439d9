namespace Quorvane.Engine.Storage;

/// <summary>
/// A stored value that the game would not have written so, kept as its bytes stand so that a save writes it back unchanged until the
/// game changes it. A number in another notation, such as 555.0 or 5.55e2 from another tool, reads as its whole part; anything else
/// reads as missing.
/// </summary>
internal sealed record OtherJson(byte[] Utf8, int? Whole = null)
{
    /// <summary>The whole number that a stored value reads as, if any.</summary>
    public static int? WholeOf(object? value) => value switch
    {
        int number => number,
        OtherJson other => other.Whole,
        _ => null,
    };
}
