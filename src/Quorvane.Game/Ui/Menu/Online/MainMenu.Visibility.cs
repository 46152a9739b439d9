/*
 * Asks how a new online room may be found, then creates it. OpenRoomSetup stores the level and
 * opens the panel; each of the two cards calls CreateOnlineRoom with its answer, which moves on to
 * the room panel and hands level, mode and answer to NetLobby. The mode is not stored here but
 * read from _mode at each step.
 */
using System.Diagnostics.CodeAnalysis;
using Quorvane.Engine.Ui;

namespace Quorvane;

// The last question before a room is created: listed for everybody, or by code only.
public sealed partial class MainMenu
{
    private UiRect _visibilityPanel;
    private UiLabel _visibilityPick;
    private LevelDef _onlineLevel = Levels.Meadow;

    public void OpenRoomSetup(LevelDef level)
    {
        _onlineLevel = level;
        // Null stands for a question not yet answered; CreateOnlineRoom builds the title again
        // with the real value.
        _visibilityPick.Text = RoomTitle(_mode, level, open: null);
        Open(_visibilityPanel, model: false);
    }

    private void CreateOnlineRoom(bool open)
    {
        _roomOpen = open;
        // The room panel is cleared and opened before the lobby is asked, so nothing of an earlier
        // room shows while the request runs.
        ClearRoomPanel(RoomTitle(_mode, _onlineLevel, open));
        Open(_roomPanel, model: false);
        NetLobby.CreateRoom(_onlineLevel, _mode, open);
    }

    [MemberNotNull(nameof(_visibilityPanel), nameof(_visibilityPick))]
    private void BuildVisibility()
    {
        _visibilityPanel = Panel("Visibility");
        // Going back leads to the level list of the current mode, not to the main panel.
        BuildHeader(_visibilityPanel, "КТО СМОЖЕТ ВОЙТИ?", () => OpenLevels(_mode), 1100);
        _visibilityPick = MakeChip("Pick", _visibilityPanel, Anchor.Top, new(0, -205), new(1100, 64), InkPlate, "", 34, Color.White);
        VisibilityCard(
            _visibilityPanel, "Open", new(-390, -60), RoomPurple, "ОТКРЫТАЯ",
            "Видна всем в списке «Открытые комнаты» — зайти может любой игрок, пустые места займут боты.",
            Glyph.Globe, () => CreateOnlineRoom(open: true));
        VisibilityCard(
            _visibilityPanel, "Private", new(390, -60), RoomBlue, "ТОЛЬКО ПО КОДУ",
            "В списке не видна. Друзья входят по коду, который ты им отправишь.",
            Glyph.Lock, () => CreateOnlineRoom(open: false));
        VersionLabel(_visibilityPanel);
    }

    private static void VisibilityCard(
        UiRect panel, string name, Vector2 position, Color color, string title, string note, Glyph glyph, Action onClick)
    {
        // Cards 700 wide at -390 and 390 leave 80 between them.
        var card = MakeCard($"Card_{name}", panel, Ui.Center, position, new(700, 390), PlateColor, color, out _, FrameWidth, onClick).Node;
        MakeGlyph("Glyph", card, Ui.Center, new(0, 120), 130, color, glyph);
        HeavyLabel("Name", card, Ui.Center, OnCandy, new(660, 70), 54, title);
        Paragraph("Note", card, Ui.Center, new(0, -105), new(620, 150), 30, note, align: TextAlign.Top);
    }
}
