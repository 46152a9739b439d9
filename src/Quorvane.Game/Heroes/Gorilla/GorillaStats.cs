namespace Quorvane;

/// <summary>What gorillas did, for the match server's log. Nothing is counted unless <see cref="On"/>.</summary>
public static class GorillaStats
{
    public static bool On { get; set; }

    public static int Left { get; private set; }
    public static int Right { get; private set; }
    public static int RightRefused { get; private set; }
    public static int Slams { get; private set; }
    public static int Stuns { get; private set; }

    /// <summary>Seconds for which the latest right hook was held.</summary>
    public static float LastHeld { get; private set; }

    /// <summary>The same for the latest one that was refused.</summary>
    public static float LastRefusedHeld { get; private set; }

    /// <param name="frozenDrops">Poses that the server refused because their fighter was stunned or carried.</param>
    public static string Line(int frozenDrops) => Invariant.Text(
        $"[GOR][STATS] левых {Left}, правых {Right} (последний держали {LastHeld:0.00} с), "
        + $"отказано правых {RightRefused} (последний {LastRefusedHeld:0.00} с), "
        + $"ударов оземь {Slams}, оглушено {Stuns}, поз оглушённых не принято {frozenDrops}");

    internal static void CountCharge(bool taken, float held)
    {
        if (!On) return;
        if (taken) LastHeld = held;
        else (RightRefused, LastRefusedHeld) = (RightRefused + 1, held);
    }

    internal static void CountPunch(BombSpec spec)
    {
        if (!On) return;
        if (spec.kind == ShotKind.HookRight) Right++;
        else Left++;
    }

    internal static void CountSlam(int stunned)
    {
        if (!On) return;
        Slams++;
        Stuns += stunned;
    }
}
