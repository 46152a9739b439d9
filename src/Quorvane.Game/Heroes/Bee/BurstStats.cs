namespace Quorvane;

/// <summary>What became of burst shots. They are always counted, and logged on request.</summary>
public static class BurstStats
{
    private static readonly StatsPace Pace = new();

    public static bool Enabled { get; set; } = NetDebug.Has("-qv-burst-stats");

    public static int Started { get; set; }

    /// <summary>Shots that a client handed to the network.</summary>
    public static int Sent { get; set; }

    /// <summary>Shots carried out in this process.</summary>
    public static int Fired { get; set; }

    /// <summary>Queued shots that the server threw away.</summary>
    public static int Dropped { get; set; }

    /// <summary>Bursts cut short because the fighter could no longer fire.</summary>
    public static int Broken { get; set; }

    public static void MaybeLog()
    {
        if (!Enabled || !Pace.IsLineDue(Started + Sent + Fired + Dropped + Broken)) return;
        Log.Info($"[BURST] t={Clocks.Game:0} очередей начато={Started} выстрелов очереди отослано={Sent} выпущено={Fired} "
            + $"записей выброшено={Dropped} оборвалось={Broken}");
    }
}
