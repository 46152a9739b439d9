/*
 * Shows a room from the moment it is being created until the match or the way out. ClearRoomPanel
 * blanks it while there is no room yet, and RefreshRoomPanel fills it from the lobby after each
 * change. One place at the bottom is shared by start, the wait for the host, retry and update, and
 * the refresh decides which of them is seen. Leaving may pass through a confirmation, and it ends
 * at the hub through LeaveToHub.
 */
using System.Diagnostics.CodeAnalysis;
using Quorvane.Engine.Ui;

namespace Quorvane;

// Inside a room: its code, who is there, and the start.
public sealed partial class MainMenu
{
    private const string NoCodeYet = "…";

    private const string LeaveNote =
        "Ты хозяин комнаты. Если выйдешь, хозяином станет другой игрок, а вернуть эту роль уже не получится.";

    private UiRect _roomPanel;
    private UiLabel _roomTitle, _roomCode, _roomStatus;
    private UiButton _copyButton, _startButton, _retryRoom, _updateRoom;
    private UiRect _waitHost;
    private UiRect _leaveConfirm;

    /// <summary>Whether the room is listed. The server does not say, so one that was entered by code leaves this unknown.</summary>
    private bool? _roomOpen;

    /// <summary>
    /// The switch binds tighter than the plus, so it only picks the ending: true gives "title
    /// (badge) · level · открытая", and null adds nothing.
    /// </summary>
    public static string RoomTitle(ModeDef mode, LevelDef level, bool? open) => $"{mode.title} ({mode.badge}) · {level.title}" + open switch
    {
        true => " · открытая",
        false => " · по коду",
        null => "",
    };

    /// <summary>
    /// Splits at the first ": " only, so "A: b: c" gives "b: c". A line without that mark comes
    /// back whole.
    /// </summary>
    public static string TeamBody(string line) => line.Split(": ", 2)[^1];

    private void OpenRoomPanel()
    {
        var room = NetLobby.Room;
        // An empty room has no mode or level to name yet. The note on being open is left to
        // RefreshRoomPanel, which knows whether the player is the host.
        _roomTitle.Text = room.Count > 0 ? RoomTitle(room.Mode, room.Level, open: null) : "";
        Open(_roomPanel, model: false);
    }

    private void RoomBack()
    {
        // Back first closes an open question, then asks if the lobby wants a confirmation, and
        // otherwise leaves at once.
        if (_leaveConfirm.IsActiveSelf) _leaveConfirm.SetActive(false);
        else if (NetLobby.NeedsLeaveConfirm) _leaveConfirm.SetActive(true);
        else LeaveRoom();
    }

    private void LeaveRoom()
    {
        // Hidden before leaving, or the question would still be up when the panel is next opened.
        _leaveConfirm.SetActive(false);
        LeaveToHub();
    }

    private void CopyCode()
    {
        Clipboard.Text = NetLobby.Code;
        // Stays until the next lobby change, when RefreshRoomPanel writes the lobby's status over
        // it.
        _roomStatus.Text = "Код скопирован — отправь его друзьям.";
    }

    /// <summary>The panel of a room that is still to be created.</summary>
    private void ClearRoomPanel(string title)
    {
        (_roomTitle.Text, _roomCode.Text, _roomList.Text, _roomStatus.Text) = (title, NoCodeYet, "", "");
        ShowTeamUi(NetLobby.Room, waiting: false);
        // There is no code to copy and nothing to start until the lobby reports a room.
        _copyButton.IsInteractable = _startButton.IsInteractable = false;
        _waitHost.SetActive(false);
        _retryRoom.Node.SetActive(false);
        _leaveConfirm.SetActive(false);
    }

    private void RefreshRoomPanel()
    {
        if (CurrentPanel != _roomPanel) return;
        var room = NetLobby.Room;
        var isWaiting = NetLobby.Current == NetLobby.Phase.Waiting;
        var hasCode = NetLobby.Code.Length > 0;

        // While the room is empty the earlier title stays, such as the one from ClearRoomPanel.
        // Only the host is told whether the room is open.
        if (room.Count > 0) _roomTitle.Text = RoomTitle(room.Mode, room.Level, NetLobby.IsHost ? _roomOpen : null);
        _roomCode.Text = hasCode ? NetLobby.Code : NoCodeYet;
        _copyButton.IsInteractable = hasCode;
        ShowTeamUi(room, isWaiting);
        // The plain list is emptied in team modes, where ShowTeamUi is given the room instead.
        _roomList.Text = room.TeamMode ? "" : room.RosterText;
        _roomStatus.Text = NetLobby.Status;

        // A guest in a waiting room sees the waiting plate instead of the start button.
        var waitsForHost = isWaiting && room.Count > 0 && !NetLobby.IsHost;
        // After a failure the start button goes too, which frees the place for retry or update.
        _startButton.Node.SetActive(!waitsForHost && NetLobby.Current != NetLobby.Phase.Failed);
        // Visible doesn't mean usable: a host who can't start yet sees the button greyed.
        _startButton.IsInteractable = !NetLobby.Busy && NetLobby.CanStart;
        _waitHost.SetActive(waitsForHost);
        ShowUpdateInsteadOfRetry(_updateRoom, _retryRoom, LobbyFailure);
        // The need to confirm can pass while the question is open, and it is then withdrawn.
        if (!NetLobby.NeedsLeaveConfirm) _leaveConfirm.SetActive(false);
    }

    [MemberNotNull(nameof(_roomPanel), nameof(_roomTitle), nameof(_roomCode), nameof(_copyButton), nameof(_roomStatus))]
    [MemberNotNull(nameof(_teamsBack), nameof(_teamBlue), nameof(_teamRed), nameof(_rosterBack), nameof(_roomList), nameof(_teamMine))]
    [MemberNotNull(nameof(_teamButton), nameof(_startButton), nameof(_waitHost), nameof(_retryRoom), nameof(_updateRoom))]
    [MemberNotNull(nameof(_teamMineBack), nameof(_teamButtonLabel), nameof(_teamButtonImage), nameof(_leaveConfirm))]
    private void BuildRoom()
    {
        _roomPanel = Panel("Room");
        BuildHeader(_roomPanel, "КОМНАТА", RoomBack, 640);
        _roomTitle = HeavyLabel("Subtitle", _roomPanel, Anchor.Top, new(0, -172), new(1700, 50), 34, color: Gold);

        // A server's address may stand in for the code, and is much longer.
        var codeBack = FramedPlate(
            "CodeBack", _roomPanel, Anchor.Top, new(-190, -290), new(560, 140), Gold, new(0.35f, 0.2f, 0.05f), out _);
        _roomCode = ShrinkToFit(HeavyLabel("Code", codeBack.Node, Ui.Center, OnCandy, new(540, 130), 96, color: new(0.26f, 0.14f, 0.05f)));
        Ui.RemoveOutline(_roomCode);
        _copyButton = Solid(ActionButton(
            "Copy", _roomPanel, Anchor.Top, new(330, -290), new(360, 110), MenuBlue, "СКОПИРОВАТЬ", 34, CopyCode));

        BuildRoster();
        _roomStatus = Paragraph("Status", _roomPanel, Anchor.Bottom, new(0, 205), new(1500, 64), 32, color: Cream);
        BuildRoomActions();
        VersionLabel(_roomPanel);
        // The dialog is a child of _roomPanel, so that panel has to exist first.
        BuildLeaveConfirm();
    }

    /// <summary>Four controls take turns in one place.</summary>
    [MemberNotNull(nameof(_startButton), nameof(_waitHost), nameof(_retryRoom), nameof(_updateRoom))]
    private void BuildRoomActions()
    {
        var (place, size) = (new Vector2(0, 95), new Vector2(560, 104));
        _startButton = Solid(ActionButton("Start", _roomPanel, Anchor.Bottom, place, size, RoomGreen, "НАЧАТЬ", 54, NetLobby.Start));
        _startButton.IsInteractable = false;
        var waiting = MakeChip(
            "WaitHost", _roomPanel, Anchor.Bottom, place, size, InkPlate, "Ждём хозяина…", 40, Color.White.WithAlpha(0.92f));
        // MakeChip returns the label, so the plate behind it is taken, and hiding that hides both.
        _waitHost = Hidden(BackOf(waiting)).Node;
        _retryRoom = RetryButton(_roomPanel, Anchor.Bottom, place, size, 50);
        _updateRoom = UpdateButton(_roomPanel, Anchor.Bottom, place, size, 48);
    }

    [MemberNotNull(nameof(_leaveConfirm))]
    private void BuildLeaveConfirm()
    {
        _leaveConfirm = MakeDialog("LeaveConfirm", _roomPanel, Vector2.Zero, new(1200, 560), out var card);
        Ui.MakeLogo("Title", card, Ui.Center, new(0, 190), new(1100, 100), 70, "ВЫЙТИ ИЗ КОМНАТЫ?");
        Paragraph("Note", card, Ui.Center, new(0, 50), new(1060, 170), 36, LeaveNote, align: TextAlign.Top);
        // Staying only closes the question, and the lobby is not told anything.
        ActionButton(
            "Stay", card, Ui.Center, new(-270, -170), new(480, 130), RoomGreen, "ОСТАТЬСЯ", 52, () => _leaveConfirm.SetActive(false));
        ActionButton("Leave", card, Ui.Center, new(270, -170), new(480, 130), RoomRed, "ВЫЙТИ", 52, LeaveRoom);
    }
}
