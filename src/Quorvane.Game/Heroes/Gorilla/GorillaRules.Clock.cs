namespace Quorvane;

public static partial class GorillaRules
{
    /// <summary>Replaces the game clock when set.</summary>
    public static Func<float>? Clock { get; set; }

    /// <summary>The clock of stuns, charges, combos and the other timers of abilities.</summary>
    public static float Now => Clock?.Invoke() ?? Clocks.Game;
}
