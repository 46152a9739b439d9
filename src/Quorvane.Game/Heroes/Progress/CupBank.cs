namespace Quorvane;

/// <summary>The player's cups: won online, spent on heroes.</summary>
public static class CupBank
{
    public const string DefaultKey = "quorvane.cups";

    private static readonly StoredTotal Cups = new(Key);

    /// <summary>Raised with the new total.</summary>
    public static event Action<int>? Changed { add => Cups.Changed += value; remove => Cups.Changed -= value; }

    public static string Key => DefaultKey;
    public static int Total => Cups.Total;

    /// <summary>Answers the new total.</summary>
    public static int Add(int amount) => Cups.Add(amount);

    public static bool Spend(int amount) => Cups.Spend(amount);
}
