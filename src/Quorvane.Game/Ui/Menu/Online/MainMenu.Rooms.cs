/*
 * Lists open rooms in a fixed set of rows and joins the one that is pressed. OpenRooms draws what
 * is already known, asks for a new list and starts a ticker that polls the lobby while the panel
 * is active. RefreshRoomsPanel runs on news from the lobby and keeps the drawn array in
 * _shownRooms, so that a press on a row finds the room it displays. The rows are made once by
 * BuildRooms and then only filled or hidden.
 */
using System.Diagnostics.CodeAnalysis;
using Quorvane.Engine.Ui;

namespace Quorvane;

// The list of open rooms, kept fresh while it is on screen.
public sealed partial class MainMenu
{
    private const int RoomRows = 5;
    private const float RoomsTickSeconds = 1;

    private readonly List<RoomRowView> _roomRows = [];
    /// <summary>
    /// The array that was last drawn. JoinListed looks rooms up here and not in the lobby, whose
    /// list may have moved on.
    /// </summary>
    private RoomInfo[] _shownRooms = [];
    private UiRect _roomsPanel;
    private UiLabel _roomsStatus;
    private UiButton _refreshButton, _retryRooms, _updateRooms;
    /// <summary>
    /// Null when no ticker runs.
    /// </summary>
    private Routine? _roomsTicker;

    private static bool MayJoin => !NetLobby.Busy && NetLobby.Current != NetLobby.Phase.Connecting;

    public void OpenRooms()
    {
        NetLobby.Dismiss();
        Open(_roomsPanel, model: false);
        // Draws the list known so far, so the panel isn't left with old rows while the request is
        // under way.
        RefreshRoomsPanel();
        NetLobby.RefreshRooms();
        // Reopening the panel within a second can find the old ticker still waiting, and two would
        // then poll side by side.
        _roomsTicker?.Stop();
        _roomsTicker = StartRoutine(RoomsTicker());
    }

    /// <summary>Only knocks: the lobby knows when a new request is due.</summary>
    private IEnumerator<Wait> RoomsTicker()
    {
        while (_roomsPanel.IsActive)
        {
            yield return Wait.RealSeconds(RoomsTickSeconds);
            // The panel may have been closed during the wait, so it is checked again before
            // polling.
            if (_roomsPanel.IsActive) NetLobby.PollRooms();
        }

        _roomsTicker = null;
    }

    private void JoinListed(int index)
    {
        // A row past the end of the list gives null, and the press does nothing.
        if (_shownRooms.ElementAtOrDefault(index) is not { } room) return;
        // A room from this list is open by definition. Set before joining, so the room panel can
        // use it if the player becomes the host.
        _roomOpen = true;
        NetLobby.Join(room.code);
    }

    private void RefreshRoomsPanel()
    {
        if (CurrentPanel != _roomsPanel) return;
        _shownRooms = NetLobby.OpenRooms;
        // Rows beyond the number of rooms get null and are hidden.
        foreach (var (index, row) in _roomRows.Index()) ShowRoomRow(row, _shownRooms.ElementAtOrDefault(index));

        // Connecting and failures concern the player's own attempt, so they go before the line
        // about the list.
        var status = NetLobby.Current is NetLobby.Phase.Connecting or NetLobby.Phase.Failed ? NetLobby.Status : NetLobby.RoomsLine;
        // Told only when there is nothing more urgent to say: 8 rooms give "5 из 8".
        if (status.Length == 0 && _shownRooms.Length > RoomRows)
            status = $"Показаны {RoomRows} из {_shownRooms.Length} — обнови список чуть позже";
        _roomsStatus.Text = status;
        _refreshButton.IsInteractable = MayJoin && !NetLobby.RoomsLoading && !NetLobby.RoomsBlocked;
        // Gets the whole status line and not LobbyFailure, so a version refusal in the list's own
        // line also brings up the update button.
        ShowUpdateInsteadOfRetry(_updateRooms, _retryRooms, status);
    }

    [MemberNotNull(nameof(_roomsPanel), nameof(_roomsStatus), nameof(_refreshButton), nameof(_retryRooms), nameof(_updateRooms))]
    private void BuildRooms()
    {
        _roomsPanel = Panel("Rooms");
        BuildHeader(_roomsPanel, "ОТКРЫТЫЕ КОМНАТЫ", LeaveToHub, 1100);
        for (var index = 0; index < RoomRows; index++) _roomRows.Add(MakeRoomRow(_roomsPanel, index));
        _roomsStatus = Paragraph("Status", _roomsPanel, Anchor.Top, new(0, -735), new(1300, 60), 32, color: Cream);

        // Retry and update are added after refresh at the same place, and are shown there when
        // needed.
        var (place, size) = (new Vector2(-300, 95), new Vector2(420, 104));
        _refreshButton = Solid(ActionButton("Refresh", _roomsPanel, Anchor.Bottom, place, size, MenuBlue, "ОБНОВИТЬ", 44, RefreshRoomsNow));
        _retryRooms = RetryButton(_roomsPanel, Anchor.Bottom, place, size, 44);
        _updateRooms = UpdateButton(_roomsPanel, Anchor.Bottom, place, size, 44);
        ActionButton(
            "CreateFromList", _roomsPanel, Anchor.Bottom, new(300, 95), new(520, 104), RoomGreen, "СОЗДАТЬ КОМНАТУ", 40, OpenOnlineModes);
    }

    private RoomRowView MakeRoomRow(UiRect parent, int index)
    {
        // Rows are 96 high with a step of 108, which leaves 12 between them. The last of the five
        // is at -215 - 108 * 4 = -647.
        var card = MakeCard(
            $"Room{index}", parent, Anchor.Top, new(0, -215 - 108 * index), new(1300, 96), PlateColor, Gold,
            out _, border: 5, () => JoinListed(index)).Node;
        var badgeBack = Ui.MakeSliced("Badge", card, Anchor.Left, new(100, 5), new(150, 66), ModeBlue, Ui.Candy);
        var badge = HeavyLabel("Label", badgeBack.Node, Ui.Center, OnCandy, new(150, 66), 36);
        var level = HeavyLabel("Level", card, Anchor.Left, new(500, 14), new(620, 46), 40, align: TextAlign.Left);
        var mode = Ui.MakeLabel("Mode", card, Anchor.Left, new(500, -22), new(620, 32), 24, PaleGold, TextAlign.Left, Ui.FontWeight.Medium);
        mode.IsRichText = false;
        var players = MakeChip("PlayersPill", card, Anchor.Right, new(-345, 0), new(250, 56), InkPlate, "", 28, Color.White);
        // Only looks like a button, since the whole card takes the press.
        MakeStrip("Join", card, "ВОЙТИ", 32, Anchor.Right, new(-115, 0), new(190, 62), RoomGreen);

        var row = new RoomRowView(PlateOf(card), Solid(card.Require<UiButton>()), badgeBack, badge, level, mode, players);
        // Hidden until ShowRoomRow gets a room for it.
        row.root.SetActive(false);
        return row;
    }

    private static void RefreshRoomsNow()
    {
        NetLobby.Dismiss();
        NetLobby.RefreshRooms();
    }

    private static void ShowRoomRow(RoomRowView row, RoomInfo? room)
    {
        row.root.SetActive(room is not null);
        // A hidden row keeps its old texts, which are replaced before it is shown with a room
        // again.
        if (room is null) return;

        (row.badge.Text, row.mode.Text) = room.Mode switch
        {
            null => ("?", ""),
            { Squads: true } mode => ("10", $"{mode.title} · {mode.badge}"),
            var mode => (mode.badge, mode.title),
        };
        // A mode that couldn't be told has the "?" badge and takes the ordinary blue.
        row.badgeBack.Color = ColorOf(room.Mode);
        row.level.Text = room.Level?.title ?? "?";
        // Each count is held between 0 and MaxPlayers on its own, so -1 is shown as 0.
        row.players.Text = $"ИГРОКОВ {Math.Clamp(room.players, 0, RoomInfo.MaxPlayers)}/{Math.Clamp(room.max, 0, RoomInfo.MaxPlayers)}";
        // Set again at every redraw, because the lobby may have become busy while the list stayed
        // the same.
        row.button.IsInteractable = MayJoin;
    }
}
