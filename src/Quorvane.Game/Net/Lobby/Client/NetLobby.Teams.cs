namespace Quorvane;

// The team button. It is locked for a moment after each press, and a little longer while the server has not answered.
public static partial class NetLobby
{
    public const float TeamLockSeconds = 0.5f;
    public const float TeamReplySeconds = 1.5f;

    private static float _teamPressedAt = float.NegativeInfinity;
    private static bool _teamAwaiting;

    /// <summary>Sends a team request, and answers whether it could.</summary>
    public static Func<TeamAsk, bool> TeamSender { get; set; } = SendThroughMatch;

    public static TeamAction TeamButton => Current == Phase.Waiting ? Room.TeamButton : TeamAction.None;

    public static bool TeamLocked => Now < _teamPressedAt + (_teamAwaiting ? TeamReplySeconds : TeamLockSeconds);

    public static bool CanSwitchTeam => Current == Phase.Waiting && Room.CanSwitchTeam;

    private static TeamAsk? TeamRequest => TeamButton switch
    {
        TeamAction.Switch => Room.MySide == 0 ? TeamAsk.Red : TeamAsk.Blue,
        TeamAction.Swap => TeamAsk.Swap,
        TeamAction.CancelSwap => TeamAsk.CancelSwap,
        _ => null,
    };

    public static void SwitchTeam()
    {
        if (TeamLocked || TeamRequest is not { } ask || !TeamSender(ask)) return;
        (_teamPressedAt, _teamAwaiting) = (Now, true);
        Changed?.Invoke();
        RefreshAfter(TeamLockSeconds).LogFailure();
        RefreshAfter(TeamReplySeconds).LogFailure();
    }

    public static void TeamDenied(TeamVerdict verdict)
    {
        _teamAwaiting = false;
        if (Current == Phase.Waiting) Set(Phase.Waiting, Code, NetErrors.TeamDenied(verdict));
    }

    private static bool SendThroughMatch(TeamAsk ask) => NetMatch.Instance?.SendTeamAsk(ask) ?? false;

    /// <summary>Makes the panel redraw when a lock ends.</summary>
    private static async Task RefreshAfter(float seconds)
    {
        await RoomsClient.Clock.Delay(seconds, CancellationToken.None).Settled();
        Changed?.Invoke();
    }
}
