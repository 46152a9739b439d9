/*
 * Reads the wardrobe's live cards, tabs and previews without changing them. Questions about a skin
 * go through CardOf and those about tabs through ShownTabs; a miss gives null or false, not an
 * exception.
 */
using Quorvane.Engine.Ui;

namespace Quorvane;

// What the wardrobe shows, for tests and diagnostics.
public sealed partial class MainMenu
{
    public UiRect SkinsRoot => _skinsPanel;
    public HeroDef? SkinHero => _skinHero;
    public SkinSlot SkinSection => _section;
    public SkinDef? FocusedSkin => _focus;
    public SkinDef? HatPreview => _previewHat;
    public Outfit SkinPreview => new(_previewWeapon, _previewCape, _previewLook);
    public string SkinActionText => _skinAction.Text;
    public string SkinPlateText => _skinPlateName.Text;
    public int SkinCardCount => _skinCards.Count(card => card.skin is not null);
    public int SkinTabCount => ShownTabs.Count;

    /// <summary>
    /// Tab indexes count active tabs only: with the first of three hidden, index 0 is the second.
    /// </summary>
    private List<WardrobeTab> ShownTabs => _tabs.FindAll(tab => tab.root.IsActiveSelf);

    /// <summary>
    /// The index also counts cards without a skin, so null means either such a card or an index out
    /// of range.
    /// </summary>
    public SkinDef? SkinCardAt(int index) => _skinCards.ElementAtOrDefault(index)?.skin;
    public string? SkinTabLabel(int index) => ShownTabs.ElementAtOrDefault(index)?.label.Text;
    public bool SkinCardSelected(SkinDef skin) => CardOf(skin) is { selected.IsActiveSelf: true };
    public bool SkinCardWorn(SkinDef skin) => CardOf(skin) is { check.IsActiveSelf: true };
    public string? SkinCardStatus(SkinDef skin) => CardOf(skin)?.status.Text;

    private SkinCard? CardOf(SkinDef skin) => _skinCards.Find(card => card.skin == skin);
}
