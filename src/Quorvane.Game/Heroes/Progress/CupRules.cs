namespace Quorvane;

/// <summary>What online results pay, and how a number of cups is spelled.</summary>
public static class CupRules
{
    public const int TeamWin = 20;
    public const int TeamLoss = 5;
    public const int First = 10;
    public const int Podium = 5;
    public const int Rest = 2;
    public const int HeroPrice = 10;

    public static int ForTeams(bool won) => won ? TeamWin : TeamLoss;

    public static int ForPlace(int place) => place switch
    {
        <= 0 => 0,
        1 => First,
        2 or 3 => Podium,
        _ => Rest,
    };

    /// <summary>The form of the word for a cup that goes with the number.</summary>
    public static string Word(int n) => Plural.Of(n, "кубок", "кубка", "кубков");

    public static string Plus(int n) => $"+{n} {Word(n)}";
}
