namespace Quorvane;

/// <summary>When the fog comes to an online team round that drags on.</summary>
public static class FogRules
{
    public const float TeamRoundSeconds = 180;

    /// <summary>Length of the countdown before the fog.</summary>
    public const float HintSeconds = 15;

    public static bool TeamFogApplies(ModeDef? mode, bool online) => online && mode is { kind: ModeKind.Teams };

    /// <summary>The number that the countdown shows; 0 outside it.</summary>
    public static int HintSecondsLeft(float elapsed) => TeamRoundSeconds - elapsed is > 0 and <= HintSeconds and var left
        ? Scalar.CeilToInt(left)
        : 0;
}
