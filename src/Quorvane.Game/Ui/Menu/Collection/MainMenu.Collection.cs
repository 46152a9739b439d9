/*
 * Shows the heroes as a filtered, scrolling grid. BuildHeroes has to run first: it creates the
 * widgets and one card per hero, which are then kept and only hidden or moved. SetFilter stores
 * the filter, and RefreshCollection updates the cards, packs the shown ones into cells and sets
 * the content's height. TickCollection reads that height to size and move the scroll handle while
 * this panel is the current one.
 */
using System.Diagnostics.CodeAnalysis;
using Quorvane.Engine.Ui;

namespace Quorvane;

// The grid of all heroes, with its filters. A card leads to the hero's page.
public sealed partial class MainMenu
{
    public const int CollectionColumns = 5;
    public const float CollectionCardHeight = 236;
    public const float CollectionGap = 14;

    /// <summary>The height kept free above the grid.</summary>
    public const float CollectionHeader = 195;

    /// <summary>
    /// From the top of one row to the top of the next: 236 + 14 = 250.
    /// </summary>
    private const float CollectionRowPitch = CollectionCardHeight + CollectionGap;
    private const float ScrollHandleWidth = 8;
    private const float ShortestScrollHandle = 50;

    /// <summary>
    /// Indexed by the value of HeroFilter, so both must keep the same order and length.
    /// </summary>
    private static readonly string[] FilterNames = ["ВСЕ", "МОИ", "НОВЫЕ"];

    /// <summary>
    /// In the order of Heroes.All, which is also the order in the grid. Filtering hides cards and
    /// does not remove them.
    /// </summary>
    private readonly List<CollectionCard> _cards = [];
    private HeroFilter _filter;
    private UiRect _heroPanel;
    private UiImage[] _filterChips;
    private UiRect _soonCard;
    private ScrollView _collectionScroll;
    private UiRect _collectionViewport;
    private UiRect _collectionContent;
    private UiRect _scrollBar;
    private UiRect _scrollHandle;
    private UiLabel _collectionCount;
    private UiLabel _collectionEmpty;
    private UiLabel _collectionCups;
    private UiLabel _collectionStars;

    /// <summary>
    /// The values serve as indexes into the names and the chips and set a chip's position, so they
    /// must run from 0 without gaps.
    /// </summary>
    public enum HeroFilter
    {
        All,
        Mine,
        New,
    }

    public HeroFilter Filter => _filter;

    /// <summary>
    /// Applying the current filter again brings the cards up to date with what was bought, won or
    /// chosen since, and returns the grid to its start.
    /// </summary>
    public void OpenHeroes()
    {
        SetFilter(_filter);
        Open(_heroPanel, model: false);
    }

    public void SetFilter(HeroFilter filter)
    {
        _filter = filter;
        RefreshCollection();
        // Comes after the refresh, which may have made the content much shorter than the old
        // scroll position needs.
        _collectionScroll.ScrollTo(0);
    }

    [MemberNotNull(
        nameof(_heroPanel), nameof(_filterChips), nameof(_soonCard), nameof(_collectionScroll), nameof(_collectionViewport),
        nameof(_collectionContent), nameof(_scrollBar), nameof(_scrollHandle), nameof(_collectionCount), nameof(_collectionEmpty),
        nameof(_collectionCups), nameof(_collectionStars))]
    private void BuildHeroes()
    {
        var panel = _heroPanel = Panel("Heroes");
        Shade(panel, Veil.WithAlpha(0.62f));
        BackArrow(panel, OpenMain);
        Ui.MakeLogo("Title", panel, Anchor.TopLeft, new(570, -68), new(640, 110), 76, "ВЫБОР БОЙЦА");
        (_collectionCups, _collectionStars) = CornerPills(panel);
        // GetValues returns the values in ascending order, so chip number i belongs to filter i.
        // RefreshCollection relies on that.
        _filterChips = [.. Enum.GetValues<HeroFilter>().Select(filter => MakeFilterChip(panel, filter))];

        var countPill = Ui.MakeSliced(
            "CountPill", panel, Anchor.TopLeft, new(955, -152), new(380, 60), CounterPlate, Ui.Rounded, PillCorners);
        _collectionCount = HeavyLabel("Count", countPill.Node, Ui.Center, Vector2.Zero, new(370, 56), 32);

        _collectionScroll = MakeCollectionScroll(panel);
        (_collectionViewport, _collectionContent) = (_collectionScroll.Viewport, _collectionScroll.Content);
        (_scrollBar, _scrollHandle) = MakeScrollIndicator(_collectionScroll.Node);
        _collectionEmpty = Ui.MakeLabel("Empty", panel, Ui.Center, new(0, -100), new(1200, 80), 44, Color.White.WithAlpha(0.7f));

        foreach (var hero in Heroes.All) _cards.Add(MakeHeroCard(_collectionContent, hero));
        _soonCard = MakeSoonCard(_collectionContent);
        // Must stay last: it touches the chips, counters, scroll view and cards made above, and
        // gives the cards their first real places.
        SetFilter(HeroFilter.All);
    }

    private UiImage MakeFilterChip(UiRect panel, HeroFilter filter)
    {
        // The middles fall at 125, 330 and 535; with chips 190 wide, 15 units stay free between
        // them.
        var position = new Vector2(125 + 205 * (int)filter, -152);
        var color = filter == HeroFilter.All ? ChipOn : ChipOff;
        var title = FilterNames[(int)filter];
        return ActionButton($"Filter_{filter}", panel, Anchor.TopLeft, position, new(190, 64), color, title, 34, () => SetFilter(filter)).Face;
    }

    private static ScrollView MakeCollectionScroll(UiRect panel)
    {
        var scroll = new UiRect("Scroll", panel);
        Stretch(scroll, new(30, 20), new(-30, -CollectionHeader));
        var viewport = MakeViewport(scroll);
        // The 14 units left free on the right hold the scroll bar, which takes the strip from 12
        // to 4 units off that edge.
        Stretch(viewport, Vector2.Zero, new(-14, 0));
        // Hung from the viewport's top edge with its pivot there, so a change of height moves only
        // the lower end.
        var content = new UiRect("Content", viewport) { Pivot = Anchor.Top }
            .Stretch(Anchor.TopLeft, Anchor.TopRight, Vector2.Zero, Vector2.Zero);
        return scroll.Add(
            new ScrollView(viewport, content, ScrollAxis.Vertical) { Elasticity = 0.08f, Deceleration = 0.12f, WheelStep = 40 });
    }

    private static (UiRect Bar, UiRect Handle) MakeScrollIndicator(UiRect scroll)
    {
        var bar = Filling("ScrollBar", scroll, new(0, 0, 0, 0.3f), Ui.Rounded).Node
            .Stretch(Anchor.BottomRight, Anchor.TopRight, new(-12, 6), new(-4, -6));
        var handle = Ui.MakeSliced(
            "Handle", bar, Anchor.Top, Vector2.Zero, new(ScrollHandleWidth, 100), Color.White.WithAlpha(0.55f), Ui.Rounded);
        // With the pivot at the top, a new height leaves the upper end in place and the offset is
        // simply the distance travelled down.
        handle.Node.Pivot = Anchor.Top;
        return (bar, handle.Node);
    }

    private void RefreshCollection()
    {
        foreach (var (index, chip) in _filterChips.Index()) chip.Color = index == (int)_filter ? ChipOn : ChipOff;
        var (owned, total) = HeroFacts.Owned;
        _collectionCount.Text = $"{owned} из {total} {Plural.Of(total, "бойца", "бойцов", "бойцов")}";
        ShowTotals(_collectionCups, _collectionStars);

        // Counts only the cards that are shown, so the grid closes up over hidden ones.
        var cells = 0;
        foreach (var card in _cards)
        {
            card.Refresh();
            card.slot.SetActive(Shown(card.hero));
            if (card.slot.IsActiveSelf) Place(card.slot, cells++);
        }

        // Takes the cell after the last hero. It also means that the full list has at least one
        // cell and does not show the empty text.
        _soonCard.SetActive(_filter == HeroFilter.All);
        if (_soonCard.IsActiveSelf) Place(_soonCard, cells++);

        // Twelve cells make 2.4, so 3 rows and a height of 3 * 250 + 14 = 764. Without the cast,
        // integer division would drop the unfinished row.
        _collectionContent.Height = Scalar.CeilToInt((float)cells / CollectionColumns) * CollectionRowPitch + CollectionGap;
        _collectionEmpty.Text = _filter == HeroFilter.New ? "Новых бойцов пока нет" : "Бойцов пока нет";
        _collectionEmpty.Node.SetActive(cells == 0);
    }

    private bool Shown(HeroDef hero) => _filter switch
    {
        HeroFilter.Mine => Skins.OwnsHero(hero),
        HeroFilter.New => HeroFacts.IsNew(hero),
        _ => true,
    };

    private static void Place(UiRect slot, int index)
    {
        // Index 7 is row 1, column 2, and its card starts 250 + 7 = 257 below the top.
        var (row, column) = Math.DivRem(index, CollectionColumns);
        PlaceInColumn(slot, column, CollectionColumns, top: CollectionRowPitch * row + CollectionGap / 2, CollectionCardHeight);
    }

    /// <summary>Gives a widget one of several equal columns of its parent, less the gap, so far below the parent's top.</summary>
    private static void PlaceInColumn(UiRect rect, int column, int columns, float top, float height)
    {
        const float Margin = CollectionGap / 2;
        rect.Pivot = Anchor.Top;
        // Column 2 of 5 spans 0.4 to 0.6 of the parent's width. Each side gives up 7 units, which
        // leaves 14 between neighbours, and the widget's earlier width no longer matters.
        rect.Stretch(new((float)column / columns, 1), new((column + 1f) / columns, 1), new(Margin, -top - height), new(-Margin, -top));
    }

    private void TickCollection()
    {
        if (CurrentPanel != _heroPanel) return;
        // The content counts as at least 1 high, which keeps the division below from meeting zero.
        var (view, content) = (_collectionViewport.Height, MathF.Max(_collectionContent.Height, 1));
        // An excess of up to one unit does not count as something to scroll.
        _scrollBar.SetActive(content > view + 1);
        if (!_scrollBar.IsActiveSelf) return;

        var track = _scrollBar.Height;
        // The handle's share of the track is the view's share of the content: view 800, content
        // 2000 and track 788 give 315.2. Halfway through, it then sits 0.5 * 472.8 = 236.4 down.
        var length = Scalar.Clamp(view * track / content, ShortestScrollHandle, track);
        _scrollHandle.Height = length;

        // Clamped, so that the handle stays on its bar while the grid is pulled past an end.
        _scrollHandle.Offset = new Vector2(0, -Scalar.Clamp01(_collectionScroll.Progress) * (track - length));
    }
}
