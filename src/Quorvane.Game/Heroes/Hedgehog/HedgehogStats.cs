namespace Quorvane;

/// <summary>What hedgehogs and rolling hamsters did. It is always counted, and logged on request.</summary>
public static class HedgehogStats
{
    private static readonly StatsPace Pace = new();

    public static bool Enabled { get; set; } = NetDebug.Has("-qv-hedgehog-stats");

    public static int Rolls { get; set; }
    public static int RollHits { get; set; }
    public static int Pushes { get; set; }
    public static int Broken { get; set; }

    /// <summary>Blocks that a client hid ahead of the server's word.</summary>
    public static int Predicted { get; set; }

    public static int Bounces { get; set; }
    public static int Volleys { get; set; }
    public static int QuillHits { get; set; }

    /// <summary>Rolls that a client had given up and took up again.</summary>
    public static int Relit { get; set; }

    private static int Sum =>
        Rolls + RollHits + Pushes + Broken + Predicted + Bounces + Volleys + QuillHits + Relit + Destructible.Restored;

    public static void MaybeLog()
    {
        if (!Enabled || !Pace.IsLineDue(Sum)) return;
        Log.Info($"[HH] t={Clocks.Game:0} шаров={Rolls} попаданий шаром={RollHits} толчков={Pushes} блоков сломано={Broken} "
            + $"своих сломов={Predicted} вернулось={Destructible.Restored} отскоков={Bounces} залпов иголок={Volleys} "
            + $"иголок в цель={QuillHits} шар включён заново={Relit}");
    }
}
