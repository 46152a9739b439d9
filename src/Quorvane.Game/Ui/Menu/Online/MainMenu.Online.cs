/*
 * Holds the hub with its three ways into a room and links the online panels to the lobby.
 * FollowLobby subscribes to the lobby's events, RefreshOnline then redraws the panels, and each
 * panel's refresh returns early unless it is the one on screen. Creating a room leads through the
 * modes and arenas, unless a squad mode was preset by the friend question. The panels have to be
 * built before FollowLobby runs, since the handlers use their controls.
 */
using System.Diagnostics.CodeAnalysis;
using Quorvane.Engine.Ui;

namespace Quorvane;

// The hub of online play. The five online panels decide nothing: they pass commands to the lobby and show what it publishes.
public sealed partial class MainMenu
{
    /// <summary>How many places after the player's hero the friend's stand-in is picked.</summary>
    private const int FriendHeroOffset = 5;

    private const string OnlineNote =
        "Создай комнату и скажи друзьям код, или сделай её открытой — она появится у всех в «Открытых комнатах».\n"
        + "Любой режим, пустые места займут боты. Бой считает наш сервер — нужен только интернет.";

    private UiRect _onlinePanel;
    private UiImage _onlineChip;
    private UiLabel _onlineChipText;
    private UiButton _createButton;
    private UiImage _selfPortrait, _friendPortrait;
    private UiImage _selfFace, _friendFace;
    private UiLabel _selfName;

    /// <summary>The way into online play, which an outdated build may not take.</summary>
    public void OpenFriend()
    {
        UpdateChecker.CheckSoon(force: false);
        // The version gate stands here and not in OpenOnline, so a new entry into online play
        // should come through this method.
        if (UpdateChecker.OnlineBlocked) OpenUpdate(forOnline: true);
        else OpenOnline();
    }

    public void OpenOnline()
    {
        // Without a preset the chip is hidden, and its old text doesn't matter.
        _onlineChip.Node.SetActive(_presetOnlineMode is not null);
        if (_presetOnlineMode is { } preset) _onlineChipText.Text = SquadLook(preset).Name;
        RefreshOnlineHeroes();
        Open(_onlinePanel, model: false);
    }

    private void CreateRoomPressed()
    {
        // With no preset the player picks a mode first, and OpenOnlineModes does the lobby and
        // flow steps that follow here.
        if (_presetOnlineMode is not { } preset)
        {
            OpenOnlineModes();
            return;
        }

        // The preset skips the mode cards, so the stale lobby and the flow flag are handled here,
        // before the arenas open.
        NetLobby.LeaveIfStale();
        _onlineFlow = true;
        OpenLevels(preset);
    }

    /// <summary>
    /// The preset mode is left alone, so the hub still shows it after a room is left.
    /// </summary>
    private void LeaveToHub()
    {
        NetLobby.Leave();
        OpenOnline();
    }

    private void RefreshOnline()
    {
        _createButton.IsInteractable = !NetLobby.Busy;
        var isInRoom = NetLobby.Current is NetLobby.Phase.Waiting or NetLobby.Phase.InMatch;
        // Getting into a room from the code or list panel is noticed here. This goes before the
        // refreshes, so that RefreshRoomPanel finds its panel open and fills in the code, roster
        // and buttons.
        if (isInRoom && (CurrentPanel == _joinPanel || CurrentPanel == _roomsPanel)) OpenRoomPanel();
        RefreshRoomPanel();
        RefreshJoinPanel();
        RefreshRoomsPanel();
    }

    private void RefreshOnlineHeroes()
    {
        var hero = GameSettings.Hero;
        // A hero missing from the list gives -1 and is counted as the first. The remainder wraps
        // past the end: with 8 heroes, index 6 leads to (6 + 5) % 8 = 3.
        var friend = Heroes.All[(Math.Max(Array.IndexOf(Heroes.All, hero), 0) + FriendHeroOffset) % Heroes.All.Length];
        ShowOnlineHero(hero, _selfPortrait, _selfFace);
        ShowOnlineHero(friend, _friendPortrait, _friendFace);
        _selfName.Text = hero.title.ToUpperInvariant();
    }

    [MemberNotNull(nameof(_onlinePanel), nameof(_onlineChip), nameof(_onlineChipText), nameof(_createButton))]
    [MemberNotNull(nameof(_selfPortrait), nameof(_friendPortrait), nameof(_selfFace), nameof(_friendFace), nameof(_selfName))]
    private void BuildOnlineHub()
    {
        _onlinePanel = Panel("Online");
        BuildHeader(_onlinePanel, "ИГРАТЬ С ДРУГОМ", OpenMain, 880);
        _onlineChipText = MakeStrip("ModeChip", _onlinePanel, "", 34, Anchor.TopLeft, new(1210, -68), new(300, 64), ModeBlue);
        _onlineChipText.Node.Width = 290;
        // MakeStrip returns the label, while hiding the chip needs the plate behind it, so both
        // are kept.
        _onlineChip = BackOf(_onlineChipText);

        _createButton = Solid(BigButton(_onlinePanel, "CreateRoom", 150, RoomGreen, "СОЗДАТЬ КОМНАТУ", Glyph.Plus, CreateRoomPressed));
        BigButton(_onlinePanel, "OpenRooms", -20, RoomPurple, "ОТКРЫТЫЕ КОМНАТЫ", Glyph.List, OpenRooms);
        BigButton(_onlinePanel, "JoinRoom", -190, RoomBlue, "ВОЙТИ ПО КОДУ", Glyph.Key, OpenJoin);
        Paragraph(
            "Note", _onlinePanel, Ui.Center, new(0, -335), new(1200, 120), 26, OnlineNote, Color.White.WithAlpha(0.88f), TextAlign.Top);

        _selfPortrait = MakeOnlineHero(_onlinePanel, -690, out _selfFace, out _selfName);
        _friendPortrait = MakeOnlineHero(_onlinePanel, 690, out _friendFace, out var friendName);
        // Mirrors the friend's portrait so that the two heroes are turned opposite ways. The name
        // sits on a separate ribbon and is not mirrored.
        _friendPortrait.Node.LocalScale = new(-1, 1, 1);
        friendName.Text = "ДРУГ";
        VersionLabel(_onlinePanel);
        LogButton(_onlinePanel, Anchor.TopRight, new(-130, -150));
    }

    /// <summary>
    /// Must be matched by DestroyOnline. The events are reached through the NetLobby type, so a
    /// menu that stays subscribed would go on being called after it is gone.
    /// </summary>
    private void FollowLobby()
    {
        NetLobby.Changed += RefreshOnline;
        // News of the list redraws that panel alone, while a change of the lobby goes through
        // RefreshOnline and reaches them all.
        NetLobby.RoomsChanged += RefreshRoomsPanel;
    }

    private void DestroyOnline()
    {
        NetLobby.Changed -= RefreshOnline;
        NetLobby.RoomsChanged -= RefreshRoomsPanel;
    }

    private static UiButton BigButton(UiRect parent, string name, float y, Color color, string text, Glyph glyph, Action onClick)
    {
        var button = ActionButton(name, parent, Ui.Center, new(0, y), new(800, 140), color, text, 54, onClick);
        // Moves the caption right to make room for the icon at the left edge.
        LabelOf(button).Node.Offset = new(46, Ui.CandyLift);
        MakeGlyph("Glyph", button.Node, Anchor.Left, new(86, Ui.CandyLift), 104, color, glyph);
        return button;
    }

    /// <summary>A portrait card over a name ribbon. Returns the portrait.</summary>
    private static UiImage MakeOnlineHero(UiRect parent, float x, out UiImage face, out UiLabel name)
    {
        face = FramedPlate("HeroCard", parent, Ui.Center, new(x, 20), new(340), Color.Grey(0.5f), Gold, out _);
        SoftGlow(face.Node, Ui.Center, new(0, 14), 300, alpha: 0.32f);
        var portrait = PortraitImage(face.Node, Anchor.Bottom, new(0, 12), 300, name: "Hero");

        var ribbon = Ui.MakeSliced("Ribbon", parent, Ui.Center, new(x, -198), new(340, 70), PlateColor, Ui.Candy).Node;
        name = HeavyLabel("Name", ribbon, Ui.Center, OnCandy, new(330, 70), 36);
        return portrait;
    }

    private static void ShowOnlineHero(HeroDef hero, UiImage portrait, UiImage face)
    {
        portrait.ShowIcon(HeroPortraits.Of(hero));
        face.Color = Ui.CardBack(hero.color);
    }
}
