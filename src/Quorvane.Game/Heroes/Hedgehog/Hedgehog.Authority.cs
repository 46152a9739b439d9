namespace Quorvane;

public static partial class Hedgehog
{
    /// <summary>This process decides outcomes: it plays offline, or it is the match server.</summary>
    public static bool Decides => MatchManager.Instance is not { Online: true, IsAuthority: false };
}
