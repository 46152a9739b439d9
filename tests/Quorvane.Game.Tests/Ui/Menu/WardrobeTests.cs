/*
 * Drives the wardrobe screen by clicks on its cards, tabs and avatars, and compares what it offers
 * with what the player owns and wears. A click on a card only tries a skin on; SkinAction is what
 * buys it or puts it on. Balances and outfits are read from StarBank, CupBank and Skins, so the
 * tests see the stored result as well as the texts. Layout is checked through the offsets and
 * widths of the widgets.
 */
using Quorvane.Engine.Input;

namespace Quorvane.Game.Tests;

public sealed class WardrobeTests : MenuTest
{
    /// <summary>
    /// The button's text and the hint under one name, because the two must change together with the
    /// focused card.
    /// </summary>
    private (string Action, string Hint) Offer => (Menu.SkinActionText, TextOf("Skins/Hint"));

    private IEnumerable<string?> Tabs => Enumerable.Range(0, Menu.SkinTabCount).Select(Menu.SkinTabLabel);

    [Fact]
    public void A_cape_is_bought_once_and_worn_by_each_hero_apart()
    {
        var stars = StarBank.Total;
        Click("SkinsButton");
        Assert.Equal(("Надето", "Алый — уже на герое."), Offer);

        Click("Card3");
        Assert.Equal(("Купить за 100 ★", "Примеряешь: Королевский."), Offer);
        // Pressed twice for one price: the total below is down by 100, so the second press charges
        // nothing.
        Click("SkinAction", "SkinAction");
        Assert.Equal(("НАДЕТО", "ЕСТЬ"), (TextOf("Card3/Face/Status"), TextOf("Card0/Face/Status")));
        Assert.Equal($"{stars - 100}", TextOf("Skins/StarsPill/Stars"));

        Click("Avatar_bee", "Card3");
        Assert.Equal(("Надеть", "Королевский — уже куплено."), Offer);

        // Forget makes the outfits come from what was saved. The bee only tried the royal cape on,
        // so it still wears the red one.
        Preferences.Forget();
        Assert.Equal(("cape.royal", "cape.red"), (Skins.OutfitOf(Heroes.Raccoon).cape?.id, Skins.OutfitOf(Heroes.Bee).cape?.id));
    }

    [Fact]
    public void What_is_only_tried_on_stays_through_the_tabs_and_is_gone_after_leaving()
    {
        // The screen opens on the capes, so Card1 is the night cape; Card3 under Tab3 is the
        // crown, and Card2 under Tab0 the neon gloves. The preview key joins gloves and cape with
        // a bar, while the hat is kept apart.
        Click("SkinsButton", "Card1", "Tab3", "Card3", "Tab0", "Card2");
        Assert.Equal(("raccoon.gloves.neon|cape.night", "hat.crown"), (Menu.SkinPreview.Key, Menu.HatPreview?.id));

        Escape();
        Click("SkinsButton");
        Assert.Equal(("raccoon.gloves|cape.red", "hat.none", SkinSlot.Cape), (Menu.SkinPreview.Key, Menu.HatPreview?.id, Menu.SkinSection));
    }

    [Theory]
    [InlineData("bee", "Нужно 60 ★", "Не хватает 57 ★ — собирай звёзды на арене.")]
    [InlineData("bull", "Нужно 15 кубков", "Не хватает 12 кубков — кубки дают за онлайн-матчи.")]
    public void A_skin_that_is_too_dear_says_what_is_missing_and_is_not_bought(string hero, string action, string hint)
    {
        // Leaves exactly 3 of each currency, hence the hints: 60 - 3 = 57 stars and 15 - 3 = 12
        // cups are missing.
        Do(() => StarBank.Spend(StarBank.Total - 3));
        Do(() => CupBank.Spend(CupBank.Total - 3));
        Do(() => Menu.OpenSkinsFor(Heroes.ById(hero)));

        Click("Tab0", "Card1", "SkinAction");

        Assert.Equal((action, hint), Offer);
        Assert.Equal((3, 3, false), (StarBank.Total, CupBank.Total, Skins.Owns(Menu.FocusedSkin)));
    }

    [Fact]
    public void Only_the_gorilla_has_a_tab_for_fists_and_its_looks_give_way_to_another_heros_weapons()
    {
        Click("HeroesButton", "Hero_gorilla", "MoreSkins", "Tab0");
        Assert.Equal(["СКИНЫ", "КУЛАКИ", "ПЛАЩИ", "ШЛЕМ"], Tabs);
        Assert.Equal((SkinSlot.Look, "gorilla.silverback"), (Menu.SkinSection, Menu.FocusedSkin?.id));
        Assert.True(IsShown("Skins/NamePlate/Lock"));

        // The eagle has no look section to stay on, so the selection moves to its weapons, which
        // for this hero stand under the tab labelled as skins.
        Click("Avatar_eagle");
        Assert.Equal(["СКИНЫ", "ПЛАЩИ", "ШЛЕМ"], Tabs);
        Assert.Equal((SkinSlot.Weapon, "eagle.bald", 3), (Menu.SkinSection, Menu.FocusedSkin?.id, Menu.SkinCardCount));
        Assert.StartsWith("Скин орла", TextOf("SectionNote"));
    }

    /// <summary>
    /// Five cards of 210 with four gaps of 14 take 1106. Three could be far wider on such a shelf,
    /// yet they stop at 215.
    /// </summary>
    [Theory]
    [InlineData("raccoon", "Tab2", 5, 210)]
    [InlineData("bee", "Tab0", 3, 215)]
    public void Cards_share_the_shelf_but_never_grow_past_the_widest(string hero, string tab, int cards, float width)
    {
        Do(() => Menu.OpenSkinsFor(Heroes.ById(hero)));
        Click(tab);

        var row = Enumerable.Range(0, cards).Select(i => ScriptedInput.FindWidget($"Card{i}")).ToList();
        Assert.Equal(cards, Menu.SkinCardCount);
        Assert.All(row, card => Assert.Equal(width, card.Width, 0.01));
        Assert.All(row.Zip(row.Skip(1)), pair => Assert.Equal(width + 14, pair.Second.Offset.X - pair.First.Offset.X, 0.01));
        // The first and last offsets cancel out, so the row is centred: five cards at steps of 224
        // run from -448 to 448.
        Assert.Equal(0, row[0].Offset.X + row[^1].Offset.X, 0.01);
    }

    [Fact]
    public void The_wheel_runs_along_the_strip_and_a_picked_hero_comes_to_its_middle()
    {
        Click("SkinsButton");
        var middle = ScriptedInput.FindWidget("HeroStrip").ScreenCenter;
        // The owl starts outside the visible strip and cannot be clicked, which proves that the
        // wheel below is what brings it within reach.
        Assert.Throws<InvalidOperationException>(() => Host.Click("Avatar_owl"));

        Host.TurnWheel(middle, notches: -10);
        Click("Avatar_owl");

        Assert.Equal("СОВА", Menu.SkinPlateText);
        Near.Equal(middle, ScriptedInput.FindWidget("Avatar_owl").ScreenCenter, 0.1f);
    }
}
