namespace Quorvane;

public static partial class MonkeyRules
{
    /// <summary>Replaces the game clock when set.</summary>
    public static Func<float>? Clock { get; set; }

    /// <summary>The clock of banana peels and of a leap's pending strike.</summary>
    public static float Now => Clock?.Invoke() ?? Clocks.Game;
}
