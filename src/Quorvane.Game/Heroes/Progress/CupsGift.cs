namespace Quorvane;

/// <summary>The welcome gift, granted once per install.</summary>
public static class CupsGift
{
    public const int Stars = 1000;
    public const int Cups = 1000;
    public const string Tail = "gift.cups1000";

    public static bool Granted => GameSettings.Load(Tail) == 1;

    /// <summary>True when it was granted just now. The mark and both currencies are stored by one save, so a kill leaves all or none.</summary>
    public static bool Grant()
    {
        using var together = Preferences.Together();
        if (!Preferences.Claim(GameSettings.Prefix + Tail)) return false;
        StarBank.Add(Stars);
        CupBank.Add(Cups);
        return true;
    }
}
