/*
 * Adds up what eagles did for one log line. Pecks arrive through the BeeRules.Struck event once
 * Hook has run, while the other totals are set by callers. MaybeLog resets nothing, so its lines
 * show running totals.
 */
namespace Quorvane;

/// <summary>What eagles did. It is always counted, and logged on request.</summary>
public static class EagleStats
{
    private static readonly StatsPace Pace = new();
    private static bool _hooked;

    public static bool Enabled { get; set; } = NetDebug.Has("-qv-eagle-stats");

    public static int Volleys { get; set; }
    public static int FeatherHits { get; set; }
    public static int Pecks { get; private set; }
    public static int PeckHits { get; private set; }
    public static int Flights { get; set; }
    public static int Drops { get; set; }

    /// <summary>Starts counting pecks, which are jabs like anybody else's.</summary>
    public static void Hook()
    {
        // A second subscription would count each jab twice.
        if (!_hooked) BeeRules.Struck += CountPeck;
        _hooked = true;
    }

    public static void MaybeLog()
    {
        // With logging off, the pace is not consulted at all.
        if (!Enabled || !Pace.IsLineDue(Volleys + FeatherHits + Pecks + PeckHits + Flights + Drops)) return;
        Log.Info($"[EG] t={Clocks.Game:0} залпов перьев={Volleys} перьев в цель={FeatherHits} клевков={Pecks} клевков в цель={PeckHits} "
            + $"бомбёжек={Flights} бомб сброшено={Drops}");
    }

    private static void CountPeck(Fighter attacker, BombSpec spec, int hits)
    {
        if (attacker.hero?.look != HeroLook.Eagle) return;
        // A jab with hits = 2 adds one peck and two peck hits; a miss adds only the peck.
        Pecks++;
        PeckHits += hits;
    }
}
