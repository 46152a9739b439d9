namespace Quorvane;

/// <summary>The player's stars: collected in matches, spent on skins.</summary>
public static class StarBank
{
    public const string DefaultKey = "quorvane.stars";

    private static readonly StoredTotal Stars = new(Key);

    /// <summary>Raised with the new total.</summary>
    public static event Action<int>? Changed { add => Stars.Changed += value; remove => Stars.Changed -= value; }

    public static string Key => DefaultKey;
    public static int Total => Stars.Total;

    /// <summary>Answers the new total.</summary>
    public static int Add(int amount) => Stars.Add(amount);

    public static bool Spend(int amount) => Stars.Spend(amount);
}
