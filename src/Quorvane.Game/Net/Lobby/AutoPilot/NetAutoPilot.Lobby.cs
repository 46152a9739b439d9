/*
 * Presses the lobby's start and team buttons on a schedule. StartWhenDue, AskTeamWhenDue and
 * SwapWhenDue are meant to be called again and again: each returns until its condition holds, then
 * sets a field that stops it from acting twice. The two team scripts share _rosterAt, the moment
 * when picking teams was first noticed, and count their delays from it.
 */
namespace Quorvane;

// The lobby's buttons. Each is pressed at most once.
public sealed partial class NetAutoPilot
{
    private const float TeamSpamGapSeconds = 0.15f;

    private float? _rosterAt;
    /// <summary>
    /// Null means not pressed yet; afterwards it is the start of the wait before cancelling.
    /// </summary>
    private float? _swapPressedAt;
    private bool _startAsked;
    private bool _teamAsked;
    private bool _swapCancelled;

    private static RoomView Room => NetLobby.Room;

    private static bool IsPickingTeams => NetLobby.Current == NetLobby.Phase.Waiting && Room.TeamMode;

    private static string Sides => $"сторона {Room.MySide}, синие {Room.HumansOn(0)}, красные {Room.HumansOn(1)}";

    private void StartWhenDue()
    {
        if (_startAsked || !NetLobby.CanStart || !IsDue(_joinedAt, startAfter)) return;
        // Set before the call, so later calls do not start the match a second time.
        _startAsked = true;
        Say($"Я хозяин, в комнате {Room.Count}/{Room.max} — жму «Начать»");
        NetLobby.Start();
    }

    private void AskTeamWhenDue()
    {
        // A negative wantTeam turns the script off. The clock does not start here until the match
        // object that takes the request exists.
        if (wantTeam < 0 || _teamAsked || !IsPickingTeams || NetMatch.Instance is null) return;
        _rosterAt ??= Clocks.Game;
        if (Clocks.Game < _rosterAt + teamAfter) return;
        _teamAsked = true;
        StartRoutine(AskTeams());
    }

    private IEnumerator<Wait> AskTeams()
    {
        Say($"Прошу сторону {wantTeam} ({teamSpam} раз): сейчас {Sides}");
        for (var request = 0; request < teamSpam && NetMatch.Instance is { } match; request++)
        {
            // Odd requests ask for the other side: with wantTeam 0 and teamSpam 3 the sequence is
            // 0, 1, 0. An odd teamSpam therefore ends on the wanted side, an even one on the
            // opposite.
            match.AskTeam(request % 2 == 1 ? 1 - wantTeam : wantTeam);
            if (teamSpam > 1) yield return Wait.Seconds(TeamSpamGapSeconds);
        }
    }

    private void SwapWhenDue()
    {
        if (swapAfter < 0 || !IsPickingTeams) return;
        _rosterAt ??= Clocks.Game;
        // Checked after the clock has started, so time spent locked still counts towards
        // swapAfter.
        if (NetLobby.TeamLocked) return;
        if (_swapPressedAt is null) PressTeamButtonWhenDue();
        else CancelSwapWhenDue();
    }

    private void PressTeamButtonWhenDue()
    {
        // With no button on offer nothing is latched, so the press waits for the first call that
        // finds one.
        if (!IsDue(_rosterAt, swapAfter) || NetLobby.TeamButton == TeamAction.None) return;
        _swapPressedAt = Clocks.Game;
        Say($"Жму кнопку команды «{RoomView.TeamButtonText(NetLobby.TeamButton)}»: {Sides}, хотят поменяться {Room.WishList}");
        NetLobby.SwitchTeam();
    }

    private void CancelSwapWhenDue()
    {
        // Cancels only while the button still offers it, that is, while the swap is pending; if
        // the swap has gone through, nothing is pressed.
        if (_swapCancelled || !IsDue(_swapPressedAt, swapCancelAfter) || NetLobby.TeamButton != TeamAction.CancelSwap) return;
        _swapCancelled = true;
        Say("Жму «Отменить обмен» — пары так и нет");
        NetLobby.SwitchTeam();
    }
}
