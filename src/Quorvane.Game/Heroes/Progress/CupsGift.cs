namespace Quorvane;

/// <summary>The welcome gift, granted once per install.</summary>
public static class CupsGift
{
    public const int Stars = 1000;
    public const int Cups = 1000;
    public const string Tail = "gift.cups1000";

    public static bool Granted => GameSettings.Load(Tail) == 1;

    /// <summary>True when it was granted just now.</summary>
    public static bool Grant()
    {
        if (Granted) return false;
        GameSettings.Save(Tail, 1);
        StarBank.Add(Stars);
        CupBank.Add(Cups);
        return true;
    }
}
