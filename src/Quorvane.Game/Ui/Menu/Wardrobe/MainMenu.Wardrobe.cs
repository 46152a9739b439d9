/*
 * Keeps what the wardrobe is showing: the hero, the section, one tried-on skin per slot and the
 * focus. Choosing a hero resets the previews to what it wears and then chooses a section. That
 * fills the cards and focuses the section's preview, which redraws the model and everything that
 * depends on the focus. A click on a card enters the same chain at FocusSkin.
 */
namespace Quorvane;

// Trying skins on, and buying and wearing them. What is only tried on is forgotten with the next hero.
public sealed partial class MainMenu
{
    private HeroDef? _skinHero;
    private SkinSlot _section = SkinSlot.Cape;
    private SkinDef? _previewWeapon, _previewCape, _previewHat, _previewLook;

    /// <summary>The skin that the action button and the hint speak about.</summary>
    private SkinDef? _focus;

    public void OpenSkins() => OpenSkinsFor(GameSettings.Hero);

    public void OpenSkinsFor(HeroDef hero)
    {
        // Set before the hero is selected, because SelectSkinHero ends by opening whatever section
        // is stored here.
        _section = SkinSlot.Cape;
        SelectSkinHero(hero);
        Open(_skinsPanel, model: true);
    }

    public void SelectSkinHero(HeroDef hero)
    {
        // The hero is stored first, since LayoutTabs reads it from the field.
        _skinHero = hero;
        LayoutTabs();
        foreach (var slot in Enum.GetValues<SkinSlot>()) PreviewOf(slot) = Skins.Equipped(hero, slot);
        _skinPlateName.Text = hero.title.ToUpperInvariant();
        ScrollStripTo(hero);
        SelectSkinSection(_section);
    }

    public void SelectSkinSection(SkinSlot slot)
    {
        if (_skinHero is not { } hero) return;
        // The section carries over from hero to hero, so it may have no tab for this one. Look
        // becomes Weapon for a hero without looks, and Weapon becomes Look for a hero with looks
        // but no more than one weapon.
        _section = slot switch
        {
            SkinSlot.Look when !Skins.HasLooks(hero) => SkinSlot.Weapon,
            SkinSlot.Weapon when Skins.HasLooks(hero) && !TabShown(FistsTab) => SkinSlot.Look,
            _ => slot,
        };
        BindCards(hero, _section);
        _sectionNote.Text = SectionNote(hero, _section);
        FocusSkin(PreviewOf(_section));
    }

    /// <summary>Tries a skin on, whether it is owned or not.</summary>
    public void FocusSkin(SkinDef? skin)
    {
        if (skin is null || _skinHero is null) return;
        // Only this skin's slot is overwritten, so a cape and a hat can be tried on together.
        _focus = PreviewOf(skin.slot) = skin;
        ShowSkinModel(_skinHero);
        RefreshSkins();
    }

    private void PressSkinAction() => BuyAndWear(_skinHero, _focus);

    /// <summary>
    /// Returns the field itself, so that callers can assign through the call. Any slot without a
    /// case of its own shares the hat's field.
    /// </summary>
    private ref SkinDef? PreviewOf(SkinSlot slot)
    {
        switch (slot)
        {
            case SkinSlot.Weapon: return ref _previewWeapon;
            case SkinSlot.Cape: return ref _previewCape;
            case SkinSlot.Look: return ref _previewLook;
            default: return ref _previewHat;
        }
    }

    private void ShowSkinModel(HeroDef hero)
    {
        SetModel(hero, SkinPreview);
        ShowShowcaseHat(_previewHat);
    }

    private void BindCards(HeroDef hero, SkinSlot slot)
    {
        var skins = Skins.For(hero, slot);
        // The shared count sets the width of all cards in the row. With nine skins it is 6, and
        // the last three get no card.
        var count = Math.Min(skins.Length, WardrobeMaxCards);
        foreach (var (index, card) in _skinCards.Index())
        {
            // Past the end of the skins this gives null, which hides the card and makes its
            // Refresh do nothing.
            card.skin = skins.ElementAtOrDefault(index);
            card.slot.SetActive(card.skin is not null);
            if (card.skin is null) continue;
            card.PlaceCard(index, count);
            card.DrawCard(hero, card.skin);
        }
    }

    private void RefreshSkins()
    {
        if (_skinHero is not { } hero) return;
        foreach (var card in _skinCards) card.Refresh(hero, _focus);
        // For a hero without looks, the first tab and the hidden weapon tab both have the slot
        // Weapon. The check for an active tab leaves only the visible one lit.
        foreach (var tab in _tabs) tab.face.Color = tab.root.IsActiveSelf && tab.slot == _section ? TabOn : TabOff;
        foreach (var avatar in _strip)
        {
            avatar.ring.SetActive(avatar.hero == hero);
            avatar.lockMark.SetActive(!Skins.OwnsHero(avatar.hero));
        }

        _skinPlateLock.SetActive(!Skins.OwnsHero(hero));
        _skinStars.Write($"{StarBank.Total}");
        if (_focus is null) return;

        var (text, color, hint) = OfferFor(hero, _focus);
        SetAction(text, color);
        _skinHint.Text = hint;
    }

    /// <summary>
    /// The order of the checks matters: worn comes before owned, and owned before affordable, so an
    /// owned skin is never offered for sale. What remains is too dear: at a price of 120 with 80
    /// stars, the hint names the missing 40.
    /// </summary>
    private static (string Text, Color Color, string Hint) OfferFor(HeroDef hero, SkinDef skin)
    {
        if (Skins.Equipped(hero, skin.slot) == skin) return ("Надето", new(0.35f, 0.38f, 0.45f), $"{skin.title} — уже на герое.");
        if (Skins.Owns(skin)) return ("Надеть", new(0.3f, 0.72f, 0.32f), $"{skin.title} — уже куплено.");
        if (Skins.CanAfford(skin)) return ($"Купить за {Skins.PriceText(skin)}", Buy, $"Примеряешь: {skin.title}.");

        var hint = skin.cups
            ? $"{MissingCups(skin.price)} — кубки дают за онлайн-матчи."
            : $"Не хватает {skin.price - StarBank.Total} ★ — собирай звёзды на арене.";
        return ($"Нужно {Skins.PriceText(skin)}", new(0.4f, 0.4f, 0.45f), hint);
    }

    private void SetAction(string text, Color color) => (_skinAction.Text, _skinActionImage.Color) = (text, color);
}
