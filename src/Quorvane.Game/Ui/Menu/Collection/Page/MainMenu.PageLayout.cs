/*
 * Creates the hero page's widgets and holds the helpers that resize them later. BuildHeroPage must
 * run once before the page is opened: it makes the hidden panel, registers its way back and keeps
 * the widgets whose content changes. The other half of the page then writes into those fields,
 * using LayoutLooks, SetBar and SetMain for whatever needs arithmetic. Medallions and their lines
 * share one index into MedallionAt and MedallionSize, which is also the number reported when a
 * medallion is pressed.
 */
using System.Diagnostics.CodeAnalysis;
using Quorvane.Engine.Ui;

namespace Quorvane;

// The widgets of the hero page: facts on the left, abilities round the model, looks and actions along the bottom.
public sealed partial class MainMenu
{
    /// <summary>
    /// The number of cards made, whatever the hero; LayoutLooks fits the row to the number of looks
    /// in use.
    /// </summary>
    public const int PageMaxLooks = 5;

    private const string PagePanelName = "HeroPage";

    /// <summary>The two weapons and the super, from the middle of the panel.</summary>
    private static readonly Vector2[] MedallionAt = [new(-300, 30), new(695, -40), new(535, 255)];

    /// <summary>
    /// Diameters, index for index with MedallionAt: a place added there needs a size here, or
    /// building the page runs past the end.
    /// </summary>
    private static readonly float[] MedallionSize = [168, 168, 196];

    /// <summary>Where the model stands, which the medallions' lines point at.</summary>
    private static readonly Vector2 StatueAt = new(120, 0);

    /// <summary>
    /// Only appended to, so building the page twice would leave ten cards.
    /// </summary>
    private readonly List<LookCardView> _pageLooks = [];
    private UiRect _pagePanel;
    private Medallion[] _medallions;
    private UiLabel _pageCups, _pageStars;
    private UiLabel _pageName, _pageRole, _pageWins;
    private UiLabel _pageAboutTitle, _pageAbout;
    private UiLabel _pageHealth, _pageSpeed;
    private UiRect _pageHealthFill, _pageSpeedFill;
    private UiLabel _pageMainLabel, _pageLookActionLabel;
    private UiImage _pageRoleBack, _pageMainImage, _pageLookActionImage;
    private SceneObject _pageLockMark, _pageMainCup, _pageLookAction;

    /// <summary>
    /// Tells the compiler that these fields are set once the method returns. A new non-nullable
    /// widget field assigned in here belongs in the list too.
    /// </summary>
    [MemberNotNull(
        nameof(_pagePanel), nameof(_medallions), nameof(_pageCups), nameof(_pageStars), nameof(_pageName), nameof(_pageRole),
        nameof(_pageWins), nameof(_pageAboutTitle), nameof(_pageAbout), nameof(_pageHealth), nameof(_pageSpeed),
        nameof(_pageHealthFill), nameof(_pageSpeedFill), nameof(_pageMainLabel), nameof(_pageLookActionLabel), nameof(_pageRoleBack),
        nameof(_pageMainImage), nameof(_pageLookActionImage), nameof(_pageLockMark), nameof(_pageMainCup), nameof(_pageLookAction))]
    private void BuildHeroPage()
    {
        var panel = _pagePanel = Panel(PagePanelName);
        BackArrow(panel, OpenHeroes);
        (_pageCups, _pageStars) = CornerPills(panel);

        (_pageName, _pageLockMark) = MakePageNamePlate(panel);
        // Gold lasts only until ShowPageFacts paints the ribbon in the hero's colour.
        _pageRoleBack = Ui.MakeSliced("RoleRibbon", panel, Anchor.TopLeft, new(250, -266), new(420, 48), Gold, Ui.Rounded, PillCorners);
        _pageRole = ShrinkToFit(HeavyLabel("Role", _pageRoleBack.Node, Ui.Center, Vector2.Zero, new(410, 46), 25));
        _pageWins = MakeWinsPill(panel);
        MakeAboutBacking(panel);
        _pageAboutTitle = HeavyLabel(
            "AboutTitle", panel, Anchor.TopLeft, new(300, -318), new(520, 36), 28, color: Gold, align: TextAlign.Left);
        _pageAbout = Paragraph(
            "About", panel, Anchor.TopLeft, new(300, -426), new(520, 120), 23, color: Color.Grey(1, 0.88f), align: TextAlign.TopLeft);
        (_pageHealthFill, _pageHealth) = MakeStatBar(panel, "Health", "ЗДОРОВЬЕ", y: -514, new(0.3f, 0.85f, 0.3f));
        (_pageSpeedFill, _pageSpeed) = MakeStatBar(panel, "Speed", "СКОРОСТЬ", y: -562, new(0.3f, 0.7f, 1));

        // All lines are made before the first medallion, so they come earlier among the panel's
        // children.
        for (var i = 0; i < MedallionAt.Length; i++) MakeMedallionLine(panel, i);
        _medallions = [.. Enumerable.Range(0, MedallionAt.Length).Select(i => MakeMedallion(panel, i))];

        HeavyLabel("LooksTitle", panel, Anchor.BottomLeft, new(165, 338), new(250, 44), 32, "СКИНЫ", align: TextAlign.Left);
        for (var i = 0; i < PageMaxLooks; i++) _pageLooks.Add(MakeLookCard(panel, i));
        // The empty text and the orange are replaced by RefreshLookAction, which also decides
        // whether the button is shown.
        var lookAction = ActionButton(
            "LookAction", panel, Anchor.BottomLeft, new(190, 78), new(300, 72), PageOrange, "", 34, PressLookAction);
        (_pageLookAction, _pageLookActionImage, _pageLookActionLabel) = (lookAction.Node, lookAction.Face, FittingLabelOf(lookAction));
        ActionButton(
            "MoreSkins", panel, Anchor.BottomLeft, new(490, 78), new(270, 72), new(0.55f, 0.3f, 0.85f), "ГАРДЕРОБ", 30, DressPageHero);

        var main = ActionButton(
            "MainAction", panel, Anchor.BottomRight, new(-230, 100), new(400, 120), PageGreen, "ВЫБРАТЬ", 58, PressMain);
        (_pageMainImage, _pageMainLabel, _pageMainCup) = (main.Face, LabelOf(main), CupIcon(main.Node, Anchor.Right, new(-50, 5), 60));
        _pageMainCup.Add(new OutlineEffect(new(0.25f, 0.1f, 0.02f, 0.95f), new(2.5f, -2.5f)));
        // Stays hidden until RefreshMainAction finds that the hero is not owned.
        _pageMainCup.SetActive(false);
        ActionButton("TryButton", panel, Anchor.BottomRight, new(-230, 236), new(400, 84), MenuBlue, "ПОПРОБОВАТЬ", 38, TryHero);
    }

    /// <summary>
    /// The name is written per hero and the padlock switched by ownership, so both are handed back.
    /// </summary>
    private static (UiLabel Name, SceneObject Lock) MakePageNamePlate(UiRect panel)
    {
        var plate = Ui.MakeSliced("NamePlate", panel, Anchor.TopLeft, new(300, -192), new(520, 86), PlateColor, Ui.Candy).Node;
        return (
            HeavyLabel("Name", plate, Ui.Center, OnCandy, new(500, 74), 54),
            Padlock(plate, Anchor.Left, new(52, 4), 56, alpha: 0.92f, keyhole: new(8, 10)));
    }

    private static UiLabel MakeWinsPill(UiRect panel)
    {
        var pill = Ui.MakeSliced("WinsPill", panel, Anchor.TopLeft, new(512, -266), new(96, 48), CounterPlate, Ui.Rounded, PillCorners)
            .Node;
        CupIcon(pill, Anchor.Left, new(26, 0), 34);
        return HeavyLabel("Wins", pill, Anchor.Right, new(-30, 0), new(48, 46), 28);
    }

    /// <summary>The text lies across the stadium's string of lights, and could not be read without this.</summary>
    private static void MakeAboutBacking(UiRect panel) =>
        Ui.MakeSliced("AboutBack", panel, Anchor.TopLeft, new(300, -392), new(548, 192), InkPlate.WithAlpha(0.78f), Ui.Rounded);

    /// <summary>
    /// Hands back the fill and the value, which change with the hero; the caption is written once.
    /// The fill starts full and gets its real width from SetBar.
    /// </summary>
    private static (UiRect Fill, UiLabel Value) MakeStatBar(UiRect panel, string name, string caption, float y, Color color)
    {
        var bar = Ui.MakeBar(name + "Bar", panel, Anchor.TopLeft, new(300, y), new(520, 42), color, share: 1, out var fill).Node;
        HeavyLabel(name + "Label", bar, Anchor.Left, new(164, 0), new(300, 38), 23, caption, align: TextAlign.Left);
        return (fill, HeavyLabel(name + "Value", bar, Anchor.Right, new(-84, 0), new(140, 38), 27, align: TextAlign.Right));
    }

    /// <summary>A thin line from beside the model to just short of a medallion's rim.</summary>
    private static void MakeMedallionLine(UiRect panel, int index)
    {
        // Both clearances and the medallion's radius come off the distance between centres. For
        // the first medallion that is about 421 - 84 - 10 - 190 = 137, with the line's middle 190
        // + 68.5 = 258.5 from the model. The lower limit of 1 keeps the length positive if a
        // medallion is moved close in.
        const float ClearOfModel = 190, ClearOfRim = 10, Thickness = 3;
        var way = MedallionAt[index] - StatueAt;
        var length = MathF.Max(way.Length() - MedallionSize[index] / 2 - ClearOfRim - ClearOfModel, 1);
        var middle = StatueAt + way.Normalized * (ClearOfModel + length / 2);
        // The image is made level and then turned about its middle, so the angle must be that of
        // the way out from the model: about 31.6 degrees for the super.
        Ui.MakeImage($"Line{index}", panel, Ui.Center, middle, new(length, Thickness), Color.White.WithAlpha(0.22f), Ui.Square)
            .Node.Angle = MathF.Atan2(way.Y, way.X) * Scalar.RadToDeg;
    }

    /// <summary>
    /// The lambda captures this call's own parameter, so each medallion reports its own index. A
    /// lambda over a shared loop variable would report the last value for all.
    /// </summary>
    private Medallion MakeMedallion(UiRect panel, int index) => new(panel, index, () => FocusAbility(index));

    private LookCardView MakeLookCard(UiRect panel, int index) => new(panel, index, FocusLook);

    /// <summary>
    /// Shares the row among the looks, up to the widest card. Five looks give (640 - 32) / 5 =
    /// 121.6 each, with the second card at 40 + 129.6 = 169.6; four would give 154 and are held to
    /// 140. The lower limits on the count keep zero looks from dividing by zero.
    /// </summary>
    private void LayoutLooks(int count)
    {
        const float RowWidth = 640, Gap = 8, WidestCard = 140;
        var width = MathF.Min((RowWidth - Gap * Math.Max(count - 1, 0)) / Math.Max(count, 1), WidestCard);
        foreach (var (index, card) in _pageLooks.Index()) card.Place(left: 40 + index * (width + Gap), width);
    }

    /// <summary>
    /// The share is taken of the bar's width less its insets: half of a 520 bar is (520 - 8) * 0.5
    /// = 256. Shares outside 0 to 1 are clamped, and a fill whose parent is no UiRect is left
    /// alone.
    /// </summary>
    private static void SetBar(UiRect fill, float share)
    {
        const float Insets = 8;
        if (fill.Parent is UiRect bar) fill.Width = MathF.Max((bar.Width - Insets) * Scalar.Clamp01(share), 0);
    }

    private void SetMain(string text, int size, Color color, float shift)
    {
        (_pageMainLabel.Text, _pageMainLabel.FontSize) = (text, Ui.Fit(size, Ui.FontWeight.Black));
        // Only X is replaced, so the lettering keeps its usual height on the button.
        _pageMainLabel.Node.Offset = OnCandy with { X = shift };
        _pageMainImage.Color = color;
    }
}
