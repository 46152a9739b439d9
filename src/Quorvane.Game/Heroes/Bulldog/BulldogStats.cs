/*
 * Keeps running totals that Line formats without resetting them. CountBurst and CountBark check On
 * themselves, while BoneMine checks it before raising Mines and Removed.
 */
namespace Quorvane;

/// <summary>What bulldogs did, for the match server's log. Nothing is counted unless <see cref="On"/>.</summary>
public static class BulldogStats
{
    public static bool On { get; set; }

    public static int Mines { get; set; }
    public static int Stepped { get; private set; }
    public static int Timed { get; private set; }
    public static int Removed { get; set; }
    public static int Barks { get; private set; }
    public static int Stunned { get; private set; }

    /// <summary>
    /// The 20 in the text is typed in, so it has to change together with BulldogRules.MineLife.
    /// </summary>
    public static string Line() =>
        $"[BULL][STATS] мин закопано {Mines}, наступили {Stepped}, сами через 20 с {Timed}, убрано без взрыва {Removed}, "
        + $"«Гав!» {Barks}, оглушено {Stunned}";

    internal static void CountBurst(bool stepped)
    {
        if (!On) return;
        if (stepped) Stepped++;
        else Timed++;
    }

    internal static void CountBark(int stunned)
    {
        if (!On) return;
        Barks++;
        // A bark that stuns three creatures adds 1 to Barks and 3 here.
        Stunned += stunned;
    }
}
