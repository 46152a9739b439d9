/*
 * Exposes the state of the collection and the hero page for reading, without changing it. The
 * values come straight from the live widgets and fields, so they are as fresh as the last refresh.
 * Questions about one hero go through CardOf, and a hero without a card gives null or false.
 */
using Quorvane.Engine.Ui;

namespace Quorvane;

// What the collection and the hero page show, for tests and diagnostics.
public sealed partial class MainMenu
{
    public static Vector2 StatueCenter => StatueAt;

    public int CollectionCardCount => _cards.Count;
    public UiRect CollectionContent => _collectionContent;
    public UiRect CollectionViewport => _collectionViewport;
    public ScrollView CollectionScroll => _collectionScroll;
    public string CollectionCountText => _collectionCount.Text;
    public bool CollectionSoonShown => _soonCard.IsActiveSelf;

    public HeroDef? PageHero => _pageHero;
    public HeroDef? Picked => _pageHero;
    public SkinDef? PageLook => _pageLook;
    public int PageAbility => _pageAbility;
    public UiRect PageRoot => _pagePanel;
    public string PageMainText => _pageMainLabel.Text;
    /// <summary>
    /// Empty while the button is hidden, so text left on its label is not reported.
    /// </summary>
    public string PageLookActionText => _pageLookAction.IsActiveSelf ? _pageLookActionLabel.Text : "";
    public string PageAboutText => _pageAbout.Text;
    public string PageNameText => _pageName.Text;
    public string PageRoleText => _pageRole.Text;
    /// <summary>
    /// Card views without a look stay in the collection, hidden, and are not counted.
    /// </summary>
    public int PageLookCount => _pageLooks.Count(card => card.skin is not null);

    public static Vector2 MedallionPosition(int index) => MedallionAt[index];
    public static float MedallionDiameter(int index) => MedallionSize[index];

    public UiRect? CollectionSlot(HeroDef hero) => CardOf(hero)?.slot;
    /// <summary>
    /// Tells whether the filter lets the card through. It looks at the slot's own flag, so it can
    /// be true while the panel is closed.
    /// </summary>
    public bool CollectionShows(HeroDef hero) => CardOf(hero) is { slot.IsActiveSelf: true };
    public bool CollectionSelectedMark(HeroDef hero) => CardOf(hero) is { selected.IsActiveSelf: true };
    public bool CollectionLockMark(HeroDef hero) => CardOf(hero) is { lockMark.IsActiveSelf: true };
    public bool CollectionNewMark(HeroDef hero) => CardOf(hero) is { newTag.IsActiveSelf: true };
    /// <summary>
    /// The number is written for heroes that are not owned too, although their tag is hidden.
    /// </summary>
    public string? CollectionWinsText(HeroDef hero) => CardOf(hero)?.wins.Text;

    public string PageMedallionNumber(int index) => _medallions[index].number.Text;
    public string PageMedallionTitle(int index) => _medallions[index].title.Text;

    /// <summary>
    /// Find returns null when no card matches, and the callers above pass that on.
    /// </summary>
    private CollectionCard? CardOf(HeroDef hero) => _cards.Find(card => card.hero == hero);
}
