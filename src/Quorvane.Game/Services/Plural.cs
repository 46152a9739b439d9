namespace Quorvane;

/// <summary>Russian nouns after numbers.</summary>
public static class Plural
{
    /// <summary>Picks among the forms that follow 1, 2 and 5.</summary>
    public static string Of(int n, string one, string few, string many)
    {
        var lastTwo = Math.Abs(n % 100);
        if (lastTwo is >= 11 and <= 14) return many;
        return (lastTwo % 10) switch
        {
            1 => one,
            2 or 3 or 4 => few,
            _ => many,
        };
    }
}
