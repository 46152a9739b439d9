namespace Quorvane.Engine.Platform;

/// <summary>Texts for logs, keys, files and the wire, whose numbers must read the same on every machine.</summary>
public static class Invariant
{
    /// <summary>The interpolated text with its numbers formatted in the invariant culture: 12.3, never 12,3.</summary>
    public static string Text(InvariantText text) => text.ToStringAndClear();
}
