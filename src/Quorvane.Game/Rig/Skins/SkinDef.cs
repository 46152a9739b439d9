namespace Quorvane;

/// <summary>One row of the skin catalogue. Whatever draws the item decides which part of it takes which colour.</summary>
public sealed class SkinDef(
    string id, string title, string? heroId, SkinSlot slot, int price, bool cups,
    Color main, Color accent, Color trim, SkinPattern pattern, float gloss)
{
    /// <summary>The skin's name in storage, on the wire and in mesh keys.</summary>
    public readonly string id = id;

    public readonly string title = title;

    /// <summary>Null for capes and hats, which fit everyone.</summary>
    public readonly string? heroId = heroId;

    public readonly SkinSlot slot = slot;
    public readonly int price = price;

    /// <summary>Whether the price is in cups rather than stars.</summary>
    public readonly bool cups = cups;

    public readonly Color main = main;
    public readonly Color accent = accent;
    public readonly Color trim = trim;
    public readonly SkinPattern pattern = pattern;
    public readonly float gloss = gloss;

    public bool Free => price <= 0;

    public override string ToString() => id;
}
