/*
 * Makes the parts that panels share along their edges and keeps their counters up to date.
 * BuildHeader puts the usual ones together and remembers its counters in _pills, so RefreshPills
 * can rewrite them all after a change. Both kinds of back button record their action in
 * _backActions, which is where HandleBack finds it, so the button and the key lead to the same
 * place.
 */
using Quorvane.Engine.Ui;

namespace Quorvane;

// What panels have along their edges: title, way back, counters, version.
public sealed partial class MainMenu
{
    private const float LogNoticeSeconds = 5;

    /// <summary>
    /// Filled only by BuildHeader. The hero page makes its counters through CornerPills directly
    /// and updates them in RefreshPage.
    /// </summary>
    private readonly List<(UiLabel Cups, UiLabel Stars)> _pills = [];

    /// <summary>The usual head of a panel: a shade over the stadium, the back arrow, the title (returned) and the two counters.</summary>
    private UiLabel BuildHeader(UiRect panel, string title, Action back, float titleWidth, bool pills = true)
    {
        Shade(panel);
        BackArrow(panel, back);
        // Half the width is added so that the left edge stays at 160 for any title: a width of 600
        // puts the centre at 460.
        var label = Ui.MakeLogo("Title", panel, Anchor.TopLeft, new(titleWidth / 2 + 160, -68), new(titleWidth, 110), 76, title);
        label.Align = TextAlign.Left;
        if (!pills) return label;

        var (cups, stars) = CornerPills(panel);
        ShowTotals(cups, stars);
        _pills.Add((cups, stars));
        return label;
    }

    private void RefreshPills()
    {
        foreach (var (cups, stars) in _pills) ShowTotals(cups, stars);
    }

    private void BackArrow(UiRect panel, Action back)
    {
        Ui.MakeBackButton("Back", panel, new(80, -70), 100).Clicked += back;
        // One action per panel: a later call for the same panel replaces the earlier one for the
        // key, though both buttons would remain.
        _backActions[panel] = back;
    }

    private void BackButton(UiRect panel, Action back, string label)
    {
        ActionButton("Back", panel, Anchor.BottomLeft, new(200, 90), new(300, 110), new(0.3f, 0.3f, 0.38f, 0.95f), label, 40, back);
        _backActions[panel] = back;
    }

    private void LogButton(UiRect panel, Vector2 anchor, Vector2 position)
    {
        // Release builds get no button at all.
        if (!BuildInfo.IsDebug) return;
        ActionButton("LogButton", panel, anchor, position, new(190, 58), new(0.25f, 0.28f, 0.36f, 0.8f), "Журнал", 28, CopyLog);

        void CopyLog() => Notice(DeviceLog.CopyToClipboard(), LogNoticeSeconds);
    }

    /// <summary>
    /// Counted from the right edge, the cups cover 30 to 270 and the stars 295 to 525, leaving 25
    /// between them.
    /// </summary>
    private static (UiLabel Cups, UiLabel Stars) CornerPills(UiRect panel) =>
        (CupsPill(panel, Anchor.TopRight, new(-150, -62)), StarsPill(panel, Anchor.TopRight, new(-410, -62)));

    private static UiLabel CupsPill(UiRect panel, Vector2 anchor, Vector2 position) =>
        Ui.MakePill("Cups", panel, anchor, position, new(240, 76), Ui.Cup, Palette.Cup);

    private static UiLabel StarsPill(UiRect panel, Vector2 anchor, Vector2 position) =>
        Ui.MakePill("Stars", panel, anchor, position, new(230, 76), Ui.Star, Palette.Star);

    private static void ShowTotals(UiLabel cups, UiLabel stars)
    {
        // Each label is checked on its own, so one that is gone does not keep the other from being
        // updated.
        if (cups.Exists()) cups.Write($"{CupBank.Total}");
        if (stars.Exists()) stars.Write($"{StarBank.Total}");
    }

    /// <summary>
    /// Moved to the front of the child list so that it lies behind the panel's content, even if
    /// that was made earlier.
    /// </summary>
    private static void Shade(UiRect parent, Color? color = null) =>
        Ui.MakeImage("Shade", parent, Ui.Center, Vector2.Zero, WholeScreen, color ?? Veil).Node.MoveToFirst();

    private static UiLabel Title(UiRect panel, string text) =>
        HeavyLabel("Title", panel, Anchor.Top, new(0, -90), new(1400, 120), 76, text, Gold);

    private static void VersionLabel(UiRect panel) =>
        Ui.MakeLabel("Version", panel, Anchor.BottomRight, new(-250, 60), new(460, 44), 26, Color.White.WithAlpha(0.75f), TextAlign.Right)
            .Text = BuildInfo.VersionLine;
}
