/*
 * Builds one card per level when the menu is constructed, then refills those same cards each time
 * the panel opens for a mode. Opening stores the mode, which a later click on a card combines with
 * its level to start a match, or passes over in favour of the room setup when the online flow is
 * on. Plans come from a cache shared with outside callers through PlanFor.
 */
using System.Diagnostics.CodeAnalysis;
using Quorvane.Engine.Ui;

namespace Quorvane;

// The arena cards. A click starts the match or, in the online flow, goes on to the room's visibility.
public sealed partial class MainMenu
{
    private const float LevelRowWidth = 1840;
    private const float MaxLevelCardWidth = 420;
    private const float ModeChipLeft = 830;

    /// <summary>
    /// Static, so the plans outlive a menu that is destroyed and built again.
    /// </summary>
    private static readonly Dictionary<string, MapPlan> PlanCache = [];

    /// <summary>
    /// These three lists are filled by MakeLevelCard and only read by OpenLevels, which is why
    /// BuildLevels has to run once before the panel opens.
    /// </summary>
    private readonly List<(LevelDef Level, UiRect MapHolder, UiLabel Size)> _levelCards = [];
    private readonly List<(LevelDef Level, UiRect Mark)> _levelMarks = [];
    private readonly List<UiLabel> _levelPlay = [];
    private UiRect _levelPanel;
    private UiLabel _levelMode;
    private UiImage _levelModeChip;

    /// <summary>The plan that a match would be played on. Generating one takes a while, so each is made once.</summary>
    public static MapPlan PlanFor(LevelDef level, ModeDef mode)
    {
        // Both ids are in the key because the same level can yield a different plan in another
        // mode.
        var key = $"{level.id}|{mode.id}";
        if (!PlanCache.TryGetValue(key, out var plan)) PlanCache[key] = plan = MapPlans.For(level, mode);
        return plan;
    }

    public void OpenLevels() => OpenLevels(GameSettings.LastMode);

    public void OpenLevels(ModeDef mode)
    {
        // Play reads this field, so it must be set before a card can be clicked.
        _mode = mode;
        ShowModeChip(mode);
        foreach (var (level, mark) in _levelMarks) mark.SetActive(level == GameSettings.LastLevel);
        foreach (var strip in _levelPlay) strip.Text = _onlineFlow ? "ВЫБРАТЬ" : "ИГРАТЬ";
        foreach (var (level, holder, size) in _levelCards)
        {
            // The first opening for a mode may generate a plan for every level; later ones take
            // them from the cache.
            var plan = PlanFor(level, mode);
            MiniMap(holder, plan);
            // The size is written only for modes whose map is not the standard one, in whole
            // metres.
            size.Text = mode.map == MapSize.Standard ? "" : $"{plan.width:0}×{plan.length:0} м";
        }

        Open(_levelPanel, model: false);
    }

    private void LevelsBack()
    {
        // Outside the online flow the preset mode is not looked at.
        if (!_onlineFlow) OpenModes();
        else if (_presetOnlineMode is not null) OpenOnline();
        else OpenOnlineModes();
    }

    private void Play(LevelDef level)
    {
        if (_onlineFlow) OpenRoomSetup(level);
        else _match.StartMatch(_mode, level, GameSettings.Hero);
    }

    private void StartTraining() => _match.StartMatch(Modes.Training, GameSettings.LastLevel, GameSettings.Hero);

    private void ShowModeChip(ModeDef mode)
    {
        // Squads is tested before Survival, so a mode with both shows its badge and not its player
        // count.
        var text = mode.Squads ? $"{mode.title} · {mode.badge}" : mode.Survival ? $"{mode.title} · {mode.players}" : mode.title;
        _levelMode.Text = text.ToUpperInvariant();
        _levelMode.FontSize = Ui.Fit(text.Length < 15 ? 34 : 29, Ui.FontWeight.Black);
        _levelModeChip.Color = ColorOf(mode);

        // The width is measured after text and font size are set, since both affect it. A text 200
        // wide gives a chip of 270.
        var width = Scalar.Clamp(_levelMode.TextWidth + 70, 170, 520);
        // Adding half the width keeps the left edge at ModeChipLeft while the chip grows to the
        // right.
        _levelModeChip.Node.Place(Anchor.TopLeft, new(ModeChipLeft + width / 2, -68), new(width, 66));
    }

    /// <summary>
    /// Tells the compiler that these non-nullable fields are set here, since the constructor only
    /// assigns them through this call.
    /// </summary>
    [MemberNotNull(nameof(_levelPanel), nameof(_levelMode), nameof(_levelModeChip))]
    private void BuildLevels()
    {
        _levelPanel = Panel("Levels");
        BuildHeader(_levelPanel, "ВЫБЕРИ КАРТУ", LevelsBack, 640);
        _levelMode = MakeStrip("ModeChip", _levelPanel, "", 34, Anchor.TopLeft, new(1055, -68), new(450, 66), ModeBlue);
        _levelMode.Node.Width = 440;
        _levelModeChip = BackOf(_levelMode);

        var count = Levels.All.Length;
        var gap = count < 5 ? 30 : 20;
        // Five levels give (1840 - 4 * 20) / 5 = 352 each. Four give 437.5, which is cut to 420,
        // so the row is then narrower than LevelRowWidth.
        var width = MathF.Min((LevelRowWidth - gap * (count - 1)) / count, MaxLevelCardWidth);
        foreach (var (index, level) in Levels.All.Index()) MakeLevelCard(level, PlaceInRow(index, count, width + gap), width);
    }

    private void MakeLevelCard(LevelDef level, float x, float width)
    {
        // Narrow cards get a smaller name: a width of 285 gives 30, while 323 and above stay at
        // 34.
        var nameSize = Scalar.RoundToInt(MathF.Min(width / 9.5f, 34));
        var textSize = width < 400 ? 21 : 25;
        var card = MakeCard(
            $"Level_{level.id}", _levelPanel, Ui.Center, new(x, -20), new(width, 640), PlateColor, Gold,
            out _, FrameWidth, () => Play(level)).Node;

        Ui.MakeSliced("MapBack", card, Ui.Center, new(0, 208), new(width - 24, 218), new(0.07f, 0.05f, 0.17f), Ui.Rounded);
        // Kept empty here; MiniMap draws into it on each opening and scales the plan to this size.
        var holder = Ui.MakeRect("MapHolder", card, Ui.Center, new(0, 208), new(width - 36, 206));
        _levelMarks.Add((level, Ui.MakeCheck("Last", card, Anchor.TopRight, new(-34, -34), 46, CheckGreen)));
        HeavyLabel("Name", card, Ui.Center, new(0, 62), new(width - 24, 46), nameSize, level.title);
        _levelCards.Add((level, holder, HeavyLabel("Size", card, Ui.Center, new(0, 26), new(width - 30, 30), 21, color: PaleGold)));
        Paragraph("About", card, Ui.Center, new(0, -58), new(width - 36, 140), textSize, level.description, align: TextAlign.Top);

        var feature = Ui.MakeSliced(
            "FeatureBack", card, Ui.Center, new(0, -178), new(width - 24, 98), new(0.5f, 0.33f, 0.06f, 0.6f), Ui.Rounded);
        Paragraph("Feature", feature.Node, Ui.Center, Vector2.Zero, new(width - 44, 92), textSize - 2, level.feature);
        _levelPlay.Add(MakeStrip("Play", card, "ИГРАТЬ", 30, Ui.Center, new(0, -272), new(width - 36, 58), PlayGreen));
    }
}
