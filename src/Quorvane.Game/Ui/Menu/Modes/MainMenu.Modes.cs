/*
 * Shows the row of mode cards and leads from it to the arenas, either for a match with bots or for
 * a room. BuildModes has to run before a panel is opened, because ShowModes writes into the hint
 * and the frames that it creates. ShowModes notes the chosen flow in _onlineFlow, and the squad
 * questions and the back button read that flag later to decide where to go. A card opens the
 * arenas at once, or first asks about the squad when its mode has such a choice.
 */
using System.Diagnostics.CodeAnalysis;
using Quorvane.Engine.Ui;

namespace Quorvane;

// The shelf of mode cards: the first step towards a match, or towards a room for friends.
public sealed partial class MainMenu
{
    private const string ModeHintText = "ВЫБЕРИ, КАК ИГРАТЬ";
    private const string OnlineModeHintText = "РЕЖИМ ДЛЯ ИГРЫ С ДРУЗЬЯМИ — ДАЛЬШЕ КАРТА И КОМНАТА";
    private const float ModeCardWidth = 330;
    private const float ModeCardGap = 24;

    /// <summary>
    /// MakeModeCard adds one pair per card, and FrameLastMode switches the gold frames on and off.
    /// </summary>
    private readonly List<(ModeDef Mode, UiImage Frame)> _modeFrames = [];
    private UiRect _modePanel;
    private UiLabel _modeHint;
    private ModeDef _mode = Modes.Duel;
    private bool _onlineFlow;
    private ModeDef? _presetOnlineMode;

    public ModeDef SelectedMode => _mode;

    /// <summary>The mode and the arena are being chosen for a room, not for a match against bots.</summary>
    public bool OnlineFlow => _onlineFlow;

    /// <summary>The squad mode that the player wanted a friend for. Creating a room then skips the modes.</summary>
    public ModeDef? PresetOnlineMode => _presetOnlineMode;

    public void OpenModes() => ShowModes(online: false);

    public void OpenOnlineModes()
    {
        NetLobby.LeaveIfStale();
        ShowModes(online: true);
    }

    private void ShowModes(bool online)
    {
        (_onlineFlow, _presetOnlineMode) = (online, null);
        // A question left open from an earlier visit would otherwise still cover the cards.
        CloseSquadOverlays();
        _modeHint.Text = online ? OnlineModeHintText : ModeHintText;
        FrameLastMode();
        Open(_modePanel, model: false);
    }

    private void ModesBack()
    {
        // With a question open, back only closes it and stays on the cards. The next press leaves
        // the panel.
        if (CloseSquadOverlays()) return;
        if (_onlineFlow) OpenOnline();
        else OpenMain();
    }

    private void FrameLastMode()
    {
        var last = GameSettings.LastMode;
        // A squad mode is picked behind another card, so it may match no card by itself. The card
        // that holds the squad choice is then framed in its place.
        foreach (var (mode, frame) in _modeFrames) frame.Node.SetActive(mode == last || (Modes.HasSquadChoice(mode) && last.Squads));
    }

    [MemberNotNull(nameof(_modePanel), nameof(_modeHint), nameof(_squadChoice), nameof(_friendAsk), nameof(_friendAskNote))]
    private void BuildModes()
    {
        _modePanel = Panel("Modes");
        BuildHeader(_modePanel, "ВЫБЕРИ РЕЖИМ", ModesBack, 820);

        var count = Modes.Menu.Length;
        // There is one gap fewer than cards: four cards give 330 * 4 + 24 * 3 = 1392, and the
        // shelf adds 90 to that.
        var rowWidth = ModeCardWidth * count + ModeCardGap * (count - 1);
        Ui.MakeSliced("Shelf", _modePanel, Ui.Center, new(0, -322), new(rowWidth + 90, 52), PlateColor, Ui.Candy);
        foreach (var (index, mode) in Modes.Menu.Index()) MakeModeCard(mode, PlaceInRow(index, count, ModeCardWidth + ModeCardGap));

        _modeHint = HeavyLabel("Hint", _modePanel, Ui.Center, new(0, -395), new(1600, 50), 34, ModeHintText, Color.White.WithAlpha(0.92f));
        // Both dialogs are children of _modePanel, so they can only be built after it.
        BuildSquadChoice();
        BuildFriendAsk();
    }

    private void MakeModeCard(ModeDef mode, float x)
    {
        Action choose = Modes.HasSquadChoice(mode) ? OpenSquadChoice : () => OpenLevels(mode);
        var card = MakeCard(
            $"Mode_{mode.id}", _modePanel, Ui.Center, new(x, -10), new(ModeCardWidth, 600), ColorOf(mode), Gold,
            out var frame, FrameWidth, choose).Node;
        _modeFrames.Add((mode, frame));

        // In a survival mode just one dot is marked as the player's side, whatever the team size
        // says.
        var allies = mode.Survival ? 1 : mode.teamSize;
        Ui.MakeLogo("Badge", card, Ui.Center, new(0, 205), new(310, 130), mode.badge.Length < 4 ? 104 : 70, mode.badge);
        // Dots sit closer as the fighters grow in number: 6 keep the step of 30 and a plate of
        // 216, while 10 get a step of 26 and the plate stops at 290.
        MakeDots(
            card, new(0, 112), mode.players, dot => dot < allies,
            step: MathF.Min(260f / mode.players, 30), width: Math.Min(30 * mode.players + 36, 290));
        Ui.MakeSliced("Info", card, Ui.Center, new(0, -107), new(306, 350), InkPlate, Ui.Rounded);
        HeavyLabel("Name", card, Ui.Center, new(0, 18), new(290, 84), 35, mode.title.ToUpperInvariant()).Wraps = true;
        Paragraph("About", card, Ui.Center, new(0, -92), new(286, 150), 25, mode.description, align: TextAlign.Top);
        MakeChip("Map", card, Ui.Center, new(0, -205), new(286, 44), InkPlate.WithAlpha(0.7f), MapSizeText(mode.map), 20, PaleGold);
        if (Modes.HasSquadChoice(mode)) MakeSquadTags(card);
    }

    /// <summary>
    /// No mode counts as an ordinary one and gives blue, which the room list relies on for a mode
    /// it can't tell.
    /// </summary>
    private static Color ColorOf(ModeDef? mode) => mode is { Survival: true } ? ModePurple : ModeBlue;

    private static string MapSizeText(MapSize size) => size switch
    {
        MapSize.Standard => "Карта обычная",
        MapSize.Large => "Карта больше",
        MapSize.Square5 => "Большая квадратная карта",
        _ => "Огромная карта",
    };
}
