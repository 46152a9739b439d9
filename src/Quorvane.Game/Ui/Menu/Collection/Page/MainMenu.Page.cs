/*
 * Runs the hero page from three pieces of state: the hero, the look being tried on and the ability
 * in focus. OpenHeroPage sets them and fills in what stays fixed for that hero; every later press
 * changes one of them and calls RefreshPage, which derives locks, texts, colours and focus marks
 * again. The look is only a preview until it is bought and worn through the look button, or put on
 * by ConfirmSelect when already owned. Confirming a hero stores the choice and leads to the main
 * screen.
 */
namespace Quorvane;

// One hero's page: looking at its abilities and looks, and choosing, buying or trying it.
public sealed partial class MainMenu
{
    /// <summary>
    /// Matches no medallion and no array element, so with it every focus disc is off and the text
    /// falls back to the hero's own.
    /// </summary>
    private const int NoAbility = -1;
    private const float NeedCupsNoticeSeconds = 5;

    /// <summary>How far the main button's text steps aside for the cup.</summary>
    private const float PriceShift = -34;

    private HeroDef? _pageHero;
    /// <summary>
    /// The look on the model, which may be one the player does not own. It starts as the worn look
    /// and can be null, in which case the hero's stored outfit is shown unchanged.
    /// </summary>
    private SkinDef? _pageLook;
    private int _pageAbility = NoAbility;
    private HeroFacts.Ability[] _pageAbilities = [];

    /// <summary>
    /// The state is set before anything is drawn, because ShowPageModel reads the look and
    /// RefreshPage reads all three fields. The panel is opened last, when it is already filled in.
    /// </summary>
    public void OpenHeroPage(HeroDef hero)
    {
        (_pageHero, _pageLook, _pageAbility) = (hero, HeroFacts.WornLook(hero), NoAbility);
        HeroFacts.MarkSeen(hero);
        ShowPageFacts(hero);

        // Stored before RefreshPage, which looks up the focused ability's title and notes here.
        _pageAbilities = HeroFacts.AbilitiesOf(hero);
        foreach (var (medallion, ability) in _medallions.Zip(_pageAbilities)) medallion.Show(ability);

        var looks = HeroFacts.LooksOf(hero);
        // Cards beyond the hero's last look are given null: with three looks, cards 3 and 4 get
        // none.
        foreach (var (index, card) in _pageLooks.Index()) card.Show(hero, looks.ElementAtOrDefault(index));
        LayoutLooks(looks.Length);

        ShowPageModel(hero);
        RefreshPage();
        Open(_pagePanel, model: true);
    }

    /// <summary>Tells about an ability, or about the hero again when that ability was in focus.</summary>
    public void FocusAbility(int index)
    {
        // A second press on the same medallion clears the focus: from 1, pressing 1 gives
        // NoAbility, while pressing 2 gives 2.
        _pageAbility = _pageAbility == index ? NoAbility : index;
        RefreshPage();
    }

    public void FocusLook(SkinDef? skin)
    {
        // Null leaves the look now on the model as it is.
        if (skin is null || _pageHero is null) return;
        _pageLook = skin;
        ShowPageModel(_pageHero);
        RefreshPage();
    }

    private void PressLookAction() => BuyAndWear(_pageHero, _pageLook);

    /// <summary>
    /// Asks for the action anew at each press instead of trusting the label, since cups or
    /// ownership may have changed. Presses during the selection trick are ignored.
    /// </summary>
    private void PressMain()
    {
        if (_pageHero is not { } hero || TrickPlaying) return;
        switch (HeroFacts.ActionFor(hero))
        {
            case HeroFacts.MainAction.Select:
                // Confirmed here at once only if no trick was started.
                if (!PlaySelectTrick(hero)) ConfirmSelect(hero);
                break;
            case HeroFacts.MainAction.Selected:
                ConfirmSelect(hero);
                break;
            // The guard itself makes the purchase, so the order of the two Buy cases matters: the
            // second is reached only after a refusal, and speaks up only when the price could have
            // been paid.
            case HeroFacts.MainAction.Buy when Skins.BuyHero(hero, choose: true):
                RefreshStars();
                break;
            case HeroFacts.MainAction.Buy when Skins.CanAffordHero(hero):
                TellRefusedPurchase();
                break;
            case HeroFacts.MainAction.NeedCups:
                Notice($"{MissingCups(hero.price)} — кубки дают за онлайн-матчи («С другом»)", NeedCupsNoticeSeconds);
                break;
        }
    }

    private void ConfirmSelect(HeroDef hero)
    {
        // Hero and look are stored inside one scope, which is closed before OpenMain reads both
        // back for the model.
        using (Preferences.Together())
        {
            GameSettings.Hero = hero;
            // A look that was only tried on is dropped here, and the hero keeps what was worn
            // before.
            if (Skins.Owns(_pageLook)) Skins.Equip(hero, _pageLook);
        }

        OpenMain();
    }

    /// <summary>Any hero may be tried, also one that is not bought yet.</summary>
    private void TryHero()
    {
        // The hero goes to the match as an argument, so the stored choice in GameSettings.Hero
        // stays as it was.
        if (_pageHero is not null && _match.Exists()) _match.StartMatch(Modes.Training, GameSettings.LastLevel, _pageHero);
    }

    private void DressPageHero()
    {
        if (_pageHero is not null) OpenSkinsFor(_pageHero);
    }

    /// <summary>
    /// Only look and weapon are previewed; the hat is the one stored for the hero.
    /// </summary>
    private void ShowPageModel(HeroDef hero)
    {
        SetModel(hero, PreviewOutfit(hero));
        ShowShowcaseHat(Skins.Equipped(hero, SkinSlot.Hat));
    }

    /// <summary>What the hero wears, with the focused look in its slot.</summary>
    private Outfit PreviewOutfit(HeroDef hero) => _pageLook switch
    {
        null => Skins.OutfitOf(hero),
        { slot: SkinSlot.Look } => Skins.OutfitOf(hero) with { look = _pageLook },
        _ => Skins.OutfitOf(hero) with { weapon = _pageLook },
    };

    /// <summary>
    /// Depends on the hero alone, so it is filled once per opening and left out of RefreshPage.
    /// </summary>
    private void ShowPageFacts(HeroDef hero)
    {
        _pageName.Text = hero.title.ToUpperInvariant();
        _pageRole.Text = $"{hero.role} · {HeroFacts.ClassOf(hero)}".ToUpperInvariant();
        _pageRoleBack.Color = Ui.CardBack(hero.color).Shaded(0.8f);
        _pageHealth.Text = $"{hero.maxHealth:0}";
        _pageSpeed.Text = HeroFacts.SpeedText(hero);
        SetBar(_pageHealthFill, HeroFacts.HealthShare(hero));
        SetBar(_pageSpeedFill, HeroFacts.SpeedShare(hero));
    }

    /// <summary>
    /// Derives everything that a press or a purchase can change. Before any hero page has been
    /// opened it does nothing.
    /// </summary>
    private void RefreshPage()
    {
        if (_pageHero is not { } hero) return;
        _pageLockMark.SetActive(!Skins.OwnsHero(hero));
        _pageWins.Write($"{HeroFacts.Wins(hero)}");
        ShowTotals(_pageCups, _pageStars);
        RefreshAbout(hero);

        // Read once and handed on, so the cards and the look button agree on what is worn.
        var worn = HeroFacts.WornLook(hero);
        foreach (var card in _pageLooks) card.Refresh(focused: _pageLook, worn);
        RefreshLookAction(worn);
        RefreshMainAction(hero);
    }

    private void RefreshAbout(HeroDef hero)
    {
        foreach (var (index, medallion) in _medallions.Index()) medallion.focus.SetActive(index == _pageAbility);
        (_pageAboutTitle.Text, _pageAbout.Text) = _pageAbilities.ElementAtOrDefault(_pageAbility) is { } ability
            ? (ability.isSuper ? $"{ability.title} · супер" : ability.title, ability.notes)
            : ("О бойце", hero.about);
    }

    private void RefreshLookAction(SkinDef? worn)
    {
        // Hidden when there is nothing to do: no look, or the one already worn.
        _pageLookAction.SetActive(_pageLook is not null && _pageLook != worn);
        if (_pageLook is not { } look) return;

        // Star prices are written here, so 300 gives "★ 300", while looks sold for cups take their
        // text from Skins.
        var price = look.cups ? Skins.PriceText(look).ToUpperInvariant() : $"★ {look.price}";
        (_pageLookActionLabel.Text, _pageLookActionImage.Color) =
            Skins.Owns(look) ? ("НАДЕТЬ", PageGreen)
            : Skins.CanAfford(look) ? ($"КУПИТЬ {price}", PageOrange)
            : ($"НУЖНО {price}", PageGrey);
    }

    private void RefreshMainAction(HeroDef hero)
    {
        var (text, size, color) = HeroFacts.ActionFor(hero) switch
        {
            HeroFacts.MainAction.Select => ("ВЫБРАТЬ", 58, PageGreen),
            HeroFacts.MainAction.Selected => ("ВЫБРАН", 54, new Color(0.22f, 0.55f, 0.28f)),
            HeroFacts.MainAction.Buy => ($"КУПИТЬ {hero.price}", 50, PageOrange),
            _ => ($"НУЖНО {hero.price}", 46, PageGrey),
        };
        // The cup icon and the text's step aside go together: an unowned hero shifts the text by
        // -34 and shows the cup, an owned one centres it and hides the cup.
        var forSale = !Skins.OwnsHero(hero);
        SetMain(text, size, color, forSale ? PriceShift : 0);
        _pageMainCup.SetActive(forSale);
    }

    private static string MissingCups(int price)
    {
        // With a price of 500 and 420 cups this is 80. It is positive only while the price is out
        // of reach, which is when PressMain asks for it.
        var missing = price - CupBank.Total;
        return $"Не хватает {missing} {CupRules.Word(missing)}";
    }
}
