/*
 * Drives the hero collection through clicks and the wheel, from the screen that the constructor
 * opens. The expected numbers rest on a fresh player: 21 heroes, of which the first 7 are owned,
 * with Raccoon chosen. Marks and counts are read from the menu, texts and visibility from the
 * widgets themselves.
 */
using Quorvane.Engine.Input;

namespace Quorvane.Game.Tests;

public sealed class CollectionMenuTests : MenuTest
{
    public CollectionMenuTests() => Click("HeroesButton");

    [Fact]
    public void Cards_tell_the_chosen_the_owned_the_locked_and_the_new_apart()
    {
        HeroFacts.RecordMatch(Heroes.Bee, won: true);
        Click("Filter_All");

        Assert.Equal("7 из 21 бойца", Menu.CollectionCountText);
        Assert.Equal([Heroes.Raccoon], Heroes.All.Where(Menu.CollectionSelectedMark));
        Assert.Equal(Heroes.All[7..], Heroes.All.Where(Menu.CollectionLockMark));
        // Bee has a recorded match, so it is not among the new ones.
        Assert.Equal([Heroes.Skunk, Heroes.Mosquito], Heroes.All.Where(Menu.CollectionNewMark));
        Assert.Equal("1", Menu.CollectionWinsText(Heroes.Bee));
        Assert.Equal("10", TextOf("Hero_owl/Face/Price/Number"));
        Assert.False(IsShown("Hero_owl/Face/Wins") || IsShown("Hero_bee/Face/Price") || Menu.PedestalShown);
    }

    /// <summary>
    /// Each row adds 250 to a fixed 14: 21 cards take 5 rows, 5 * 250 + 14 = 1264, and 7 cards take
    /// 2 rows, 514.
    /// </summary>
    [Theory]
    [InlineData("Filter_All", 21, 1264, true)]
    [InlineData("Filter_Mine", 7, 514, false)]
    [InlineData("Filter_New", 2, 264, false)]
    public void A_filter_packs_its_cards_into_rows_of_five(string chip, int cards, float height, bool isWhole)
    {
        Click(chip);

        Assert.Equal((cards, height), (Heroes.All.Count(Menu.CollectionShows), Menu.CollectionContent.Height));
        Assert.Equal((isWhole, isWhole), (Menu.CollectionSoonShown, IsShown("ScrollBar")));
    }

    [Fact]
    public void New_heroes_leave_their_filter_once_seen_and_only_the_main_screen_resets_it()
    {
        // Hero_mosquito can be clicked after Back only if the filter has survived the visit to a
        // hero's page.
        Click("Filter_New", "Hero_skunk", "Back", "Hero_mosquito");
        Escape();
        Assert.Equal("Новых бойцов пока нет", TextOf("Heroes/Empty"));

        Click("Back", "HeroesButton");
        Assert.Equal(MainMenu.HeroFilter.All, Menu.Filter);
        Assert.False(IsShown("Heroes/Empty"));
    }

    [Fact]
    public void The_wheel_brings_the_last_hero_into_reach_and_the_handle_runs_from_end_to_end_of_its_bar()
    {
        var (bar, handle) = (ScriptedInput.FindWidget("ScrollBar"), ScriptedInput.FindWidget("Handle"));
        Assert.Equal(bar.ScreenBounds.YMax, handle.ScreenBounds.YMax, 0.01);
        // The last card is still scrolled out of view, and the host refuses to click what cannot
        // be reached.
        Assert.Throws<InvalidOperationException>(() => Host.Click("Hero_mosquito"));

        Host.TurnWheel(Display.Size / 2, notches: -10);
        Host.Step();
        Assert.Equal(bar.ScreenBounds.Y, handle.ScreenBounds.Y, 0.01);

        Click("Hero_mosquito");
        Assert.Equal(("HeroPage", "КОМАР"), (Menu.PanelName, Menu.PageNameText));
        Click("Back");
        // Coming back from a hero's page starts the list at its top again.
        Assert.Equal(0, Menu.CollectionScroll.Scrolled, 0.01);
    }
}
