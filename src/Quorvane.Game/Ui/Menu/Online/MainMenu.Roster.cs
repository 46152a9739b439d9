/*
 * Shows who is in the online room and which side the player is on. BuildRoster makes both layouts
 * on the room panel and must run first, because ShowTeamUi writes to the widgets it stores.
 * ShowTeamUi then takes a RoomView, picks the layout by its TeamMode and offers the side button
 * only while there is a choice to make. A press goes to NetLobby.SwitchTeam and changes no widget
 * here, so its result shows at the next ShowTeamUi.
 */
using System.Diagnostics.CodeAnalysis;
using Quorvane.Engine.Ui;

namespace Quorvane;

// Who is in the room: two team columns and a button to change sides, or one list in the modes without teams.
public sealed partial class MainMenu
{
    private static readonly Color CancelSwapColor = new(0.62f, 0.45f, 0.3f);

    private UiRect _teamsBack, _rosterBack, _teamMineBack;
    private UiLabel _teamBlue, _teamRed, _teamMine, _teamButtonLabel, _roomList;
    private UiButton _teamButton;
    private UiImage _teamButtonImage;

    private void ShowTeamUi(RoomView room, bool waiting)
    {
        ApplyRoomLayout(room.TeamMode);
        if (room.TeamMode) (_teamBlue.Text, _teamRed.Text) = (TeamBody(room.TeamLine(0)), TeamBody(room.TeamLine(1)));

        // Outside the waiting phase the room's own action is ignored, which hides the chip and the
        // button together.
        var action = waiting ? room.TeamButton : TeamAction.None;
        var hasChoice = room.TeamMode && action != TeamAction.None;
        _teamMineBack.SetActive(hasChoice);
        _teamButton.Node.SetActive(hasChoice);
        // The hidden widgets keep their old text and colours; they are written again before they
        // are next seen.
        if (!hasChoice) return;

        var side = room.MySide;
        _teamMine.Text = $"Ты в команде: {RoomView.SideTitle(side)}";
        _teamMine.Color = SideColor(side);
        _teamButton.IsInteractable = !NetLobby.Busy && !NetLobby.TeamLocked;
        // The button wears the colour of the side it leads to: from side 0 it is 1 - 0 = 1, red.
        // Cancelling a swap leads to no side, so it has a colour of its own.
        _teamButtonImage.Color = action == TeamAction.CancelSwap ? CancelSwapColor : SideColor(1 - side).Shaded(0.85f);
        _teamButtonLabel.Text = RoomView.TeamButtonText(action);
    }

    private void ApplyRoomLayout(bool teams)
    {
        _teamsBack.SetActive(teams);
        _rosterBack.SetActive(!teams);
    }

    [MemberNotNull(nameof(_teamsBack), nameof(_teamBlue), nameof(_teamRed), nameof(_rosterBack), nameof(_roomList))]
    [MemberNotNull(nameof(_teamMine), nameof(_teamMineBack), nameof(_teamButton), nameof(_teamButtonLabel), nameof(_teamButtonImage))]
    private void BuildRoster()
    {
        // Both layouts share this place and size, so exactly one of them may be active at a time.
        var (place, size) = (new Vector2(0, -485), new Vector2(1500, 180));
        _teamsBack = Ui.MakeRect("Teams", _roomPanel, Anchor.Top, place, size);
        // Columns 720 wide at -375 and 375 leave a gap of 30 between them and 15 at either end of
        // the 1500.
        _teamBlue = TeamColumn(_teamsBack, -375, Palette.Blue, "СИНИЕ");
        _teamRed = TeamColumn(_teamsBack, 375, Palette.Red, "КРАСНЫЕ");

        var plate = GoldPlate("Roster", _roomPanel, Anchor.Top, place, size);
        _rosterBack = PlateOf(plate);
        _roomList = Paragraph("List", plate, Ui.Center, OnCandy, new(1420, 150), 34);

        _teamMine = MakeChip("TeamMineBack", _roomPanel, Anchor.Top, new(0, -610), new(760, 56), InkPlate, "", 38, Color.White);
        var label = RoomView.TeamButtonText(TeamAction.Switch);
        _teamButton = Solid(ActionButton(
            "TeamSwitch", _roomPanel, Anchor.Top, new(0, -684), new(820, 84), RoomOrange, label, 40, NetLobby.SwitchTeam));
        (_teamMineBack, _teamButtonLabel, _teamButtonImage) = (BackOf(_teamMine).Node, LabelOf(_teamButton), _teamButton.Face);
        // Comes last because it touches the widgets made above; with waiting false, the chip and
        // button start hidden.
        ShowTeamUi(RoomView.Empty, waiting: false);
    }

    /// <summary>Returns the text that lists the team's members.</summary>
    private static UiLabel TeamColumn(UiRect parent, float x, Color color, string title)
    {
        var face = FramedPlate($"Team_{title}", parent, Ui.Center, new(x, 0), new(720, 180), PlateColor, color, out _).Node;
        var tab = Ui.MakeSliced("Tab", face, Anchor.Top, new(0, 4), new(260, 50), color, Ui.Candy).Node;
        HeavyLabel("Label", tab, Ui.Center, OnCandy, tab.Size, 30, title);
        return Paragraph("Members", face, Ui.Center, new(0, -14), new(680, 124), 36);
    }

    private static Color SideColor(int side) => side == 1 ? Palette.Red : Palette.Blue;
}
