/*
 * Builds the wardrobe's panel once and keeps its tabs, cards and avatars in lists, which the rest
 * of the menu fills and recolours. Clicks lead to SelectSkinSection, FocusSkin and SelectSkinHero.
 * When the hero changes, LayoutTabs decides which tabs it has and closes the gaps between them,
 * and ScrollStripTo moves the strip. Tabs are known by their index in WardrobeSections, so the
 * order of that table matters to the code as well as to the eye.
 */
using System.Diagnostics.CodeAnalysis;
using Quorvane.Engine.Ui;

namespace Quorvane;

// The widgets of the wardrobe: the model on the left, and beside it the shelf with its tabs and cards over a strip of heroes.
public sealed partial class MainMenu
{
    /// <summary>
    /// The number of cards that are built. A section with more skins shows only the first of them.
    /// </summary>
    public const int WardrobeMaxCards = 6;
    public const float WardrobeCardHeight = 430;

    /// <summary>The width of the widest card.</summary>
    public const float CardMax = 215;

    /// <summary>The width that a row of cards shares.</summary>
    public const float CardRow = 1120;

    private const string SkinsPanelName = "Skins";
    /// <summary>
    /// The index of the Weapon entry in WardrobeSections, and so of its tab. It must follow if the
    /// entries are moved.
    /// </summary>
    private const int FistsTab = 1;
    private const float TabHeight = 66;
    /// <summary>
    /// From centre to centre. It equals the width of an avatar's ring, so neighbouring rings just
    /// touch.
    /// </summary>
    private const float AvatarPitch = 104;

    /// <summary>
    /// The first entry's slot is only a starting value, because LayoutTabs sets it anew for each
    /// hero.
    /// </summary>
    private static readonly (SkinSlot Slot, string Title)[] WardrobeSections =
        [(SkinSlot.Look, "СКИНЫ"), (SkinSlot.Weapon, "КУЛАКИ"), (SkinSlot.Cape, "ПЛАЩИ"), (SkinSlot.Hat, "ШЛЕМ")];

    private readonly List<WardrobeTab> _tabs = [];
    private readonly List<SkinCard> _skinCards = [];
    private readonly List<StripHero> _strip = [];
    private UiRect _skinsPanel;
    private ScrollView _stripScroll;
    private UiRect _stripViewport;
    private UiLabel _sectionNote, _skinStars, _skinAction, _skinHint, _skinPlateName;
    private UiImage _skinActionImage;
    private SceneObject _skinPlateLock;

    [MemberNotNull(
        nameof(_skinsPanel), nameof(_stripScroll), nameof(_sectionNote), nameof(_skinStars), nameof(_skinAction), nameof(_skinHint),
        nameof(_skinPlateName), nameof(_skinActionImage), nameof(_skinPlateLock), nameof(_stripViewport))]
    private void BuildSkins()
    {
        var panel = _skinsPanel = Panel(SkinsPanelName);
        BackArrow(panel, OpenMain);
        Ui.MakeLogo("Title", panel, Anchor.TopLeft, new(470, -68), new(640, 110), 76, "ГАРДЕРОБ");
        _skinStars = Ui.MakePill("Stars", panel, Anchor.TopRight, new(-150, -62), new(240, 76), Ui.Star, Palette.Star);

        var plate = Ui.MakeSliced("NamePlate", panel, Anchor.BottomLeft, new(320, 76), new(440, 84), PlateColor, Ui.Candy).Node;
        _skinPlateName = HeavyLabel("Name", plate, Ui.Center, OnCandy, new(420, 76), 50);
        _skinPlateLock = Padlock(plate, Anchor.Left, new(46, 4), 50, alpha: 0.92f, keyhole: new(7, 9));

        var shelf = Filling("ShopPanel", panel, ShopColor, Ui.Candy).Node;
        shelf.Pivot = Anchor.Top;
        // The shelf runs from 300 left of the panel's middle to 30 short of its right edge, and
        // from 140 to 760 below its top.
        shelf.Stretch(Anchor.Top, Anchor.TopRight, new(-300, -760), new(-30, -140));
        for (var i = 0; i < WardrobeSections.Length; i++) _tabs.Add(MakeTab(shelf, i));
        // All cards are made here, and BindCards later hides those that a section does not need.
        for (var i = 0; i < WardrobeMaxCards; i++) _skinCards.Add(MakeSkinCard(shelf, i));
        _sectionNote = Paragraph("SectionNote", shelf, Anchor.Bottom, Vector2.Zero, Vector2.Zero, 25, color: Color.White.WithAlpha(0.82f));
        // Gives the note, made with no size, the shelf's width less 30 at each side and a height
        // of 64.
        _sectionNote.Node.Stretch(Anchor.BottomLeft, Anchor.BottomRight, new(30, 10), new(-30, 74));

        _stripScroll = BuildStrip(panel);
        _stripViewport = _stripScroll.Viewport;
        var action = ActionButton("SkinAction", panel, Anchor.BottomRight, new(-230, 100), new(400, 110), Buy, "", 44, PressSkinAction);
        (_skinActionImage, _skinAction) = (action.Face, FittingLabelOf(action));

        // Two lines high and filled from below: what is missing for a purchase does not fit on one.
        _skinHint = Paragraph(
            "Hint", panel, Anchor.BottomRight, new(-230, 191), new(400, 56), 22, color: Color.Grey(1, 0.8f), align: TextAlign.Bottom);
    }

    private WardrobeTab MakeTab(UiRect shelf, int index)
    {
        // The click handler keeps the slot from the table, even after LayoutTabs changes the tab's
        // own. The first tab thus always asks for Look, and SelectSkinSection turns that into
        // Weapon for a hero without looks.
        var (slot, title) = WardrobeSections[index];
        var button = ActionButton(
            $"Tab{index}", shelf, Anchor.Top, Vector2.Zero, new(200, TabHeight), TabOff, title, 32, () => SelectSkinSection(slot));
        return new WardrobeTab(button.Node, button.Face, LabelOf(button)) { slot = slot };
    }

    private SkinCard MakeSkinCard(UiRect shelf, int index) => new(shelf, index, FocusSkin);

    private ScrollView BuildStrip(UiRect panel)
    {
        var strip = new UiRect("HeroStrip", panel) { Pivot = Anchor.Bottom }
            .Stretch(Anchor.Bottom, Anchor.BottomRight, new(-300, 26), new(-470, 134));
        var viewport = MakeViewport(strip);
        // Ten heroes make the content 10 * 104 + 12 = 1052 wide. The first ring starts at 58 - 52
        // = 6 and the last ends at 1046, so 6 is left at either end.
        var content = new UiRect("Content", viewport) { Pivot = Anchor.Left }
            .Stretch(Anchor.BottomLeft, Anchor.TopLeft, Vector2.Zero, new(Heroes.All.Length * AvatarPitch + 12, 0));
        foreach (var (index, hero) in Heroes.All.Index()) _strip.Add(MakeAvatar(content, hero, x: 58 + AvatarPitch * index));
        return strip.Add(new ScrollView(viewport, content, ScrollAxis.Horizontal) { WheelStep = 30 });
    }

    private StripHero MakeAvatar(UiRect content, HeroDef hero, float x)
    {
        var slot = Ui.MakeRect($"Avatar_{hero.id}", content, Anchor.Left, new(x, 0), new(92));
        // The ring is 104 wide and the face over it 92, so a rim of 6 shows around the chosen
        // hero.
        var ring = Ui.MakeImage("Ring", slot, Ui.Center, Vector2.Zero, new(104), Gold, Ui.Circle).Node;
        var face = Ui.MakeImage("Face", slot, Ui.Center, Vector2.Zero, new(92), Ui.CardBack(hero.color), Ui.Circle);
        // The clip follows the circle, so that the square portrait inside is cut round.
        face.Node.Add(new UiClip { FollowsSprite = true });
        Ui.AddButton(face).Clicked += () => SelectSkinHero(hero);
        PortraitImage(face.Node, Anchor.Bottom, new(0, -2), 104).ShowIcon(HeroPortraits.Of(hero));
        // The padlock hangs on the slot and not on the face, where the round clip would cut it.
        return new StripHero(hero, slot, ring, Padlock(slot, Anchor.BottomRight, new(-8, 12), 34, alpha: 0.95f));
    }

    /// <summary>Only a hero whose looks are apart from its weapons has a tab for the weapons.</summary>
    private bool TabShown(int index) => index != FistsTab || (Skins.HasLooks(_skinHero) && Skins.WeaponsFor(_skinHero).Length > 1);

    /// <summary>
    /// A hidden tab leaves no gap, because places are counted among the shown tabs only. For a hero
    /// without looks, tabs 0, 2 and 3 take the places 0, 1 and 2.
    /// </summary>
    private void LayoutTabs()
    {
        _tabs[0].slot = Skins.HasLooks(_skinHero) ? SkinSlot.Look : SkinSlot.Weapon;
        foreach (var (index, tab) in _tabs.Index()) tab.root.SetActive(TabShown(index));

        var shown = ShownTabs;
        foreach (var (index, tab) in shown.Index()) PlaceInColumn(tab.root, index, shown.Count, top: 20, TabHeight);
    }

    /// <summary>Brings the hero's avatar to the middle, as far as the strip's ends allow.</summary>
    private void ScrollStripTo(HeroDef hero)
    {
        // The scroll target is the avatar's centre less half the viewport: with the avatar at 578
        // and a viewport 600 wide, it is 278. A hero that is not in the strip leaves the scroll
        // where it was.
        if (_strip.Find(avatar => avatar.hero == hero) is { } found)
            _stripScroll.ScrollTo(found.slot.Offset.X - _stripViewport.Width / 2);
    }

    private sealed record WardrobeTab(UiRect root, UiImage face, UiLabel label)
    {
        /// <summary>The section that lights the tab. The first tab's depends on the hero.</summary>
        public SkinSlot slot;
    }

    /// <summary>
    /// The parts of an avatar that change after it is built: RefreshSkins shows the ring on the
    /// chosen hero and the lock on heroes not owned.
    /// </summary>
    private sealed record StripHero(HeroDef hero, UiRect slot, SceneObject ring, SceneObject lockMark);
}
