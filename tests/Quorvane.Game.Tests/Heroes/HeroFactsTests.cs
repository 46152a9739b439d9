/*
 * Covers what the hero screen says and remembers: ability cards, the fighting class, new heroes,
 * wins and the main button. Texts are compared literally in Russian, down to the multiplication
 * sign and the decimal comma, so rewording a card means changing the expectations here.
 */
namespace Quorvane.Game.Tests;

public class HeroFactsTests : GameTest
{
    /// <summary>
    /// In a product the damage of one hit comes first and the number of hits second: the bull's 5×2
    /// is the 10 damage its first weapon deals in one use.
    /// </summary>
    [Theory]
    [InlineData("squirrel", "3×5 урон", "24 урон", "16×7 урон")]
    [InlineData("bee", "14 урон", "22 урон", "5 с полёт")]
    [InlineData("snake", "13 урон", "22 урон", "10 с ускорение")]
    [InlineData("chameleon", "14 урон", "22 урон", "5 с невидимость")]
    [InlineData("eagle", "3×5 урон", "24 урон", "12 урон")]
    [InlineData("gorilla", "5×3 урон", "25 урон", "35 урон")]
    [InlineData("bulldog", "14 урон", "25 урон", "1,5 с оглушение")]
    [InlineData("bull", "5×2 урон", "20 урон", "30 урон")]
    public void Each_weapon_is_headed_by_its_most_telling_number(string hero, string first, string second, string super) =>
        Assert.Equal([first, second, super], HeroFacts.AbilitiesOf(Heroes.ById(hero)).Select(card => $"{card.number} {card.caption}"));

    [Fact]
    public void A_weapons_note_never_contradicts_the_damage_above_it()
    {
        var quoting = Heroes.All.SelectMany(HeroFacts.AbilitiesOf).Where(card => card.caption == "урон" && card.notes.Contains(" урона"));

        // Only the part before the multiplication sign is looked for, as a note speaks of a single
        // hit. The word boundary keeps 14 from being found inside 114.
        Assert.All(quoting, card => Assert.Matches($@"\b{card.number.Split('×')[0]} урона", card.notes));
    }

    [Theory]
    [InlineData("beaver", "дальний бой")]
    [InlineData("monkey", "дальний бой")]
    [InlineData("chameleon", "ближний бой")]
    public void A_long_throw_makes_a_hero_ranged_but_a_long_tongue_does_not(string hero, string text) =>
        Assert.Equal(text, HeroFacts.ClassOf(Heroes.ById(hero)));

    [Fact]
    public void Wins_and_visits_to_new_heroes_are_remembered()
    {
        Assert.Equal([Heroes.Skunk, Heroes.Mosquito], Heroes.All.Where(HeroFacts.IsNew));
        HeroFacts.MarkSeen(Heroes.Skunk);
        HeroFacts.RecordMatch(Heroes.Bee, won: true);
        HeroFacts.RecordMatch(Heroes.Bee, won: false);

        // Whatever is asserted below has to survive this call. The lost match must leave the count
        // of wins at 1.
        Preferences.Forget();

        Assert.Equal([Heroes.Mosquito], Heroes.All.Where(HeroFacts.IsNew));
        Assert.Equal(1, HeroFacts.Wins(Heroes.Bee));
    }

    /// <summary>
    /// Each step changes one condition and moves the button on by one state: cups allow buying,
    /// buying allows selecting, and the setting marks the hero as selected. The final 8 already
    /// includes the owl just bought, out of 21 heroes.
    /// </summary>
    [Fact]
    public void The_main_button_leads_from_saving_up_to_playing_the_hero()
    {
        Assert.Equal(HeroFacts.MainAction.NeedCups, HeroFacts.ActionFor(Heroes.Owl));
        CupBank.Add(10);
        Assert.Equal(HeroFacts.MainAction.Buy, HeroFacts.ActionFor(Heroes.Owl));
        Skins.BuyHero(Heroes.Owl);
        Assert.Equal(HeroFacts.MainAction.Select, HeroFacts.ActionFor(Heroes.Owl));
        GameSettings.Hero = Heroes.Owl;
        Assert.Equal(HeroFacts.MainAction.Selected, HeroFacts.ActionFor(Heroes.Owl));
        Assert.Equal((8, 21), HeroFacts.Owned);
    }
}
