/*
 * Builds the camera and aim panel and keeps its controls in step with GameSettings. BuildSettings
 * lays out the rows; Segmented and Switch each take a getter and a setter, and add to
 * _settingsRefresh an action that redraws the control from its getter. A click runs the setter and
 * then RefreshSettings, which redraws all controls, the camera note and the row that depends on
 * the aim mode. OpenCamera refreshes first too, so the panel also shows changes made elsewhere.
 */
using System.Diagnostics.CodeAnalysis;
using Quorvane.Engine.Ui;

namespace Quorvane;

// Camera and aim settings. The panel keeps no state: each control writes its setting at once, and all of them read theirs back.
public sealed partial class MainMenu
{
    private const float SettingsEdge = 70;

    /// <summary>
    /// The order must follow the numbers of CameraMode, because the index is cast to it and back.
    /// CameraNotes is indexed the same way and needs a note for each mode.
    /// </summary>
    private static readonly string[] CameraNames = ["КАК СЕЙЧАС", "ЗА ВЫСТРЕЛОМ"];
    private static readonly string[] AimNames = ["ДЕРЖАТЬ", "ТЯНУТЬ"];

    private static readonly string[] CameraNotes =
    [
        "Камера смотрит вперёд и сама не крутится. Повернуть — свайп по пустому месту экрана, двойной тап — камера к врагу.",
        "Пока целишься, камера плавно поворачивается вслед за прицелом, когда уводишь его влево или вправо.",
    ];

    /// <summary>
    /// Filled only while the panel is built: one action for each segment and one for each switch.
    /// Building twice would leave actions for the old widgets in it.
    /// </summary>
    private readonly List<Action> _settingsRefresh = [];
    private UiRect _cameraPanel;
    private UiLabel _cameraNote;
    private UiRect _settingsPullRow, _settingsHoldRow;

    public void OpenCamera()
    {
        RefreshSettings();
        Open(_cameraPanel, model: false);
    }

    private void RefreshSettings()
    {
        foreach (var refresh in _settingsRefresh) refresh();
        _cameraNote.Text = CameraNotes[(int)GameSettings.Camera];
        // The two rows lie at the same height, 460, so just the one that fits the aim mode is
        // active.
        _settingsPullRow.SetActive(GameSettings.AimMode == AimMode.Pull);
        _settingsHoldRow.SetActive(GameSettings.AimMode == AimMode.Hold);
    }

    // Here y counts down from the plate's top edge.
    [MemberNotNull(nameof(_cameraPanel), nameof(_cameraNote), nameof(_settingsPullRow), nameof(_settingsHoldRow))]
    private void BuildSettings()
    {
        _cameraPanel = Panel("CameraSettings");
        BuildHeader(_cameraPanel, "КАМЕРА И ПРИЦЕЛ", OpenMain, 1000);
        var plate = GoldPlate("SettingsPanel", _cameraPanel, Anchor.Top, new(0, -500), new(1560, 660));
        // Each line lies 55 above the middle of the row below it: 240 - 55 = 185, 350 - 55 = 295,
        // and so on.
        float[] separators = [185, 295, 405, 515];
        foreach (var (index, y) in separators.Index())
            Ui.MakeImage($"Line{index}", plate, Anchor.Top, new(0, -y), new(1420, 3), Color.White.WithAlpha(0.12f), Ui.Square);

        RowLabel(plate, "КАМЕРА", SettingsEdge, 88);
        Segmented(plate, "Camera", 88, CameraNames, () => (int)GameSettings.Camera, index => GameSettings.Camera = (CameraMode)index);
        _cameraNote = Paragraph("CameraNote", plate, Anchor.Top, new(0, -154), new(1420, 40), 25, color: Color.White.WithAlpha(0.82f));

        RowLabel(plate, "ЧУВСТВИТЕЛЬНОСТЬ СВАЙПА", SettingsEdge, 240);
        Segmented(
            plate, "Sens", 240, [.. GameSettings.SwipeSensitivityNames.Select(name => name.ToUpperInvariant())],
            () => GameSettings.SwipeSensitivity, index => GameSettings.SwipeSensitivity = index);

        RowLabel(plate, "ПРИЦЕЛ (ПРАВЫЙ КРУЖОК)", SettingsEdge, 350);
        // The aim mode is mapped by hand, so the order of the labels does not depend on the
        // numbers of AimMode.
        Segmented(
            plate, "Aim", 350, AimNames,
            () => GameSettings.AimMode == AimMode.Pull ? 1 : 0, index => GameSettings.AimMode = index == 1 ? AimMode.Pull : AimMode.Hold);

        // Stretched over the whole plate, so that a y inside the row means the same as on the
        // plate. Hiding the row leaves InvertAimY as it was.
        _settingsPullRow = new UiRect("PullRow", plate).Stretch();
        RowLabel(_settingsPullRow, "ИНВЕРСИЯ ВПЕРЁД–НАЗАД (Y)", SettingsEdge, 460, "тянешь назад — летит вперёд");
        Switch(_settingsPullRow, "InvertY", 460, () => GameSettings.InvertAimY, on => GameSettings.InvertAimY = on);
        _settingsHoldRow = new UiRect("HoldRow", plate).Stretch();
        Paragraph(
            "Text", _settingsHoldRow, Anchor.Top, new(0, -460), new(1420, 80), 30, "Держишь — летит дальше, палец влево–вправо — поворот.");

        RowLabel(plate, "ИНВЕРСИЯ ВЛЕВО–ВПРАВО (X)", SettingsEdge, 570, "палец влево — летит вправо");
        Switch(plate, "InvertX", 570, () => GameSettings.InvertAimX, on => GameSettings.InvertAimX = on);
    }

    /// <summary>A row of buttons of which the chosen one is lit.</summary>
    private void Segmented(UiRect panel, string name, float y, string[] labels, Func<int> get, Action<int> set)
    {
        // Both steps give the same width: 3 * 220 + 12 = 672 and 2 * 330 + 12 = 672. Any count
        // other than three takes the wide step, so four labels would already need 1332.
        var step = labels.Length == 3 ? 220 : 330;
        var width = step * labels.Length + 12f;
        var back = Ui.MakeSliced(
            name + "Back", panel, Anchor.TopRight, new(-width / 2 - SettingsEdge, -y), new(width, 82),
            InkPlate, Ui.Rounded, PillCorners).Node;

        foreach (var (index, label) in labels.Index())
        {
            var position = new Vector2(PlaceInRow(index, labels.Length, step), 0);
            var segment = ActionButton(
                $"{name}_{index}", back, Ui.Center, position, new(step - 6, 70), SegOff, label, 31, () => set(index));
            // The refresh has to come after set, or the segment that was chosen before would stay
            // lit.
            segment.Clicked += RefreshSettings;
            // Each pass of the loop has its own index and segment, so every action compares with
            // its own place in the row.
            _settingsRefresh.Add(() => segment.Face.Color = get() == index ? SegOn : SegOff);
        }
    }

    private void Switch(UiRect parent, string name, float y, Func<bool> get, Action<bool> set)
    {
        const float Travel = 38;
        // With a width of 156, the offset of 148 puts the right edge at 148 - 78 = 70, in line
        // with SettingsEdge.
        var track = Ui.MakeSliced(name, parent, Anchor.TopRight, new(-148, -y), new(156, 76), SwitchOff, Ui.Candy);
        var knob = Ui.MakeImage("Knob", track.Node, Ui.Center, new(-Travel, Ui.CandyLift), new(54), Color.White, Ui.Circle).Node;
        knob.Add(new OutlineEffect(new(0.1f, 0.1f, 0.25f, 0.8f), new(2, -2)));

        var button = Ui.AddButton(track);
        // Handlers run in the order they are added: the value is flipped first, then the refresh
        // reads the new one.
        button.Clicked += () => set(!get());
        button.Clicked += RefreshSettings;
        _settingsRefresh.Add(() =>
        {
            track.Color = get() ? SwitchOn : SwitchOff;
            knob.Offset = new(get() ? Travel : -Travel, Ui.CandyLift);
        });
    }

    private static void RowLabel(UiRect parent, string text, float edge, float y, string? sub = null)
    {
        const float Width = 660;
        // The label is placed by its middle, so half the width is added to make the text start at
        // edge: 70 + 330 = 400.
        var x = edge + Width / 2;
        // A second line pushes the label up by 17 to make room. For y = 460 the label sits at -443
        // and the sub at -485.
        HeavyLabel("Label", parent, Anchor.TopLeft, new(x, sub is null ? -y : 17 - y), new(Width, 50), 36, text, align: TextAlign.Left);
        if (sub is null) return;

        var faint = Color.White.WithAlpha(0.72f);
        Ui.MakeLabel("Sub", parent, Anchor.TopLeft, new(x, -y - 25), new(Width, 34), 24, faint, TextAlign.Left, Ui.FontWeight.Medium)
            .Text = sub;
    }
}
