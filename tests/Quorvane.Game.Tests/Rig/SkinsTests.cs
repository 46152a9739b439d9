/*
 * Checks the skin shop and the wardrobe: the catalogue, purchases in stars or cups, ownership,
 * what a hero wears and how bots are dressed. Balances, ownership and outfits live in Preferences,
 * so the tests call Preferences.Forget between acting and checking, to read back what was stored
 * and not what is in memory.
 */
namespace Quorvane.Game.Tests;

public class SkinsTests : GameTest
{
    [Fact]
    public void Every_hero_has_its_own_weapon_skins_and_a_free_first_choice_in_each_slot()
    {
        Assert.Equal(77, Skins.All.DistinctBy(skin => skin.id).Count());
        Assert.Equal((24, 12), (Skins.All.Count(skin => skin.Free), Skins.All.Count(skin => skin.cups)));
        Assert.All(Heroes.All, hero =>
        {
            Assert.All(Skins.WeaponsFor(hero), skin => Assert.Equal(hero.id, skin.heroId));
            // A hero may have nothing for a slot, but where there are choices the first must be
            // free, so that there is something to wear without buying.
            Assert.All(Enum.GetValues<SkinSlot>(), slot => Assert.True(Skins.For(hero, slot) is [] or [{ Free: true }, ..]));
        });
        Assert.Equal("bee.rapier|cape.red", Skins.OutfitOf(Heroes.Bee).Key);
        Assert.Equal("gorilla.fists|cape.red|gorilla.silverback", Skins.OutfitOf(Heroes.Gorilla).Key);
    }

    /// <summary>
    /// Honey costs 60 stars and ice 15 cups. One short and nothing is taken, and 5000 stars do not
    /// make up for a missing cup. The red cape is free, so buying it succeeds and leaves both banks
    /// at 10.
    /// </summary>
    [Theory]
    [InlineData("bee.rapier.honey", 60, 500, true, 0, 500)]
    [InlineData("bee.rapier.honey", 59, 500, false, 59, 500)]
    [InlineData("hamster.ice", 5000, 15, true, 5000, 0)]
    [InlineData("hamster.ice", 5000, 14, false, 5000, 14)]
    [InlineData("cape.red", 10, 10, true, 10, 10)]
    public void A_purchase_takes_its_own_currency_once_and_survives_a_restart(
        string id, int stars, int cups, bool bought, int starsLeft, int cupsLeft)
    {
        StarBank.Add(stars);
        CupBank.Add(cups);
        var skin = Skins.ById(id);

        Assert.Equal(bought, Skins.CanAfford(skin));
        Assert.Equal(bought, Skins.Buy(skin));
        Preferences.Forget();
        // The 60 stars are gone by now, so a second purchase can succeed only because the stored
        // ownership is found, and it must cost nothing.
        Assert.Equal(bought, Skins.Buy(skin));
        Assert.Equal((bought, starsLeft, cupsLeft), (Skins.Owns(skin), StarBank.Total, CupBank.Total));
    }

    [Fact]
    public void A_hero_is_bought_with_cups_only()
    {
        var hero = Heroes.All.First(hero => hero.price > 0);
        StarBank.Add(1000);
        Assert.False(Skins.BuyHero(hero));

        CupBank.Add(hero.price);
        Assert.True(Skins.BuyHero(hero));
        Preferences.Forget();
        Assert.Equal((true, 1000, 0), (Skins.OwnsHero(hero), StarBank.Total, CupBank.Total));
    }

    [Theory]
    [InlineData("skin")]
    [InlineData("hero")]
    public void What_another_copy_bought_first_is_paid_once_and_still_worn_or_chosen(string item)
    {
        var (skin, hero) = (Skins.ById("bee.rapier.honey")!, Heroes.All.First(hero => hero.price > 0));
        var (bank, price, ownKey) = item == "skin"
            ? (StarBank.Key, skin.price, GameSettings.Prefix + "own." + skin.id)
            : (CupBank.Key, hero.price, GameSettings.Prefix + "own.hero." + hero.id);
        // Five more than the price, so a single payment leaves exactly 5. It is saved at once
        // because the second store reads the balance from the file.
        Preferences.SetInt(bank, price + 5);
        Preferences.Save();

        // The other copy read the same file and buys it first.
        var other = new PreferenceStore(App.DataFolder);
        other.HoldTogether();
        other.Claim(ownKey);
        Assert.True(other.Take(bank, price));
        other.ReleaseTogether();

        // The purchase that lost the race writes nothing: the wearing or choosing is its one save.
        var writes = 0;
        // Replaced is static, so the finally block has to clear it, or writes of later tests would
        // still be counted here.
        PreferenceStore.Replaced = _ => writes++;
        try
        {
            Assert.True(item == "skin" ? Skins.Buy(skin, wearer: Heroes.Bee) : Skins.BuyHero(hero, choose: true));
        }
        finally
        {
            PreferenceStore.Replaced = null;
        }

        Assert.Equal(1, writes);
        Preferences.Forget();
        Assert.Equal(5, Preferences.GetInt(bank));
        if (item == "skin") Assert.Same(skin, Skins.Equipped(Heroes.Bee, SkinSlot.Weapon));
        else Assert.Same(hero, GameSettings.Hero);
    }

    [Fact]
    public void A_hero_wears_only_what_is_owned_and_fits_it()
    {
        SkinDef? rapier = Skins.ById("bee.rapier.gold"), cape = Skins.ById("cape.night");
        Assert.False(Skins.Equip(Heroes.Bee, rapier));

        StarBank.Add(1000);
        Assert.True(Skins.Buy(rapier) && Skins.Buy(cape));
        Assert.False(Skins.Equip(Heroes.Penguin, rapier));
        Assert.True(Skins.Equip(Heroes.Bee, rapier) && Skins.Equip(Heroes.Bee, cape));
        Preferences.Forget();
        Assert.Equal("bee.rapier.gold|cape.night", Skins.OutfitOf(Heroes.Bee).Key);
        Assert.Equal("penguin.mittens|cape.red", Skins.OutfitOf(Heroes.Penguin).Key);
        Assert.Null(Skins.Equipped(Heroes.Penguin, SkinSlot.Look));

        // The night cape is still the chosen one, but without its ownership the outfit falls back
        // to the free cape.
        Preferences.Delete("quorvane.own.cape.night");
        Assert.Equal("bee.rapier.gold|cape.red", Skins.OutfitOf(Heroes.Bee).Key);
    }

    [Fact]
    public void The_update_gift_is_stored_with_its_stars_and_given_once()
    {
        Assert.True(Skins.GrantUpdateGift());
        Preferences.Forget();
        // Refused even after Forget, so the mark of the gift was stored along with the stars and a
        // restart cannot make them 600.
        Assert.False(Skins.GrantUpdateGift());
        Assert.Equal(300, StarBank.Total);
    }

    /// <summary>
    /// Russian picks the noun's form by the number: 21 takes the singular, 22 the form for two to
    /// four, 15 the one for many. Stars are shown by a sign that needs no forms.
    /// </summary>
    [Theory]
    [InlineData(15, true, "15 кубков")]
    [InlineData(21, true, "21 кубок")]
    [InlineData(22, true, "22 кубка")]
    [InlineData(60, false, "60 ★")]
    public void A_price_names_its_currency(int price, bool cups, string text)
    {
        var skin = new SkinDef("cape.test", "", null, SkinSlot.Cape, price, cups, default, default, default, SkinPattern.Plain, 0);
        Assert.Equal(text, Skins.PriceText(skin));
    }

    [Fact]
    public void Peers_with_one_seed_dress_a_bot_alike()
    {
        // The penguin has no looks and the gorilla has some, so both cases below are met, each
        // with seeds 1 to 20.
        var bots = new[] { Heroes.Penguin, Heroes.Gorilla }.SelectMany(_ => Enumerable.Range(1, 20), (hero, seed) => (hero, seed));
        foreach (var (hero, seed) in bots)
        {
            var rng = new Random(seed);
            var (outfit, hat) = (Skins.Random(hero, rng), Skins.RandomHat(rng));

            // Weapon, cape, the look only for a hero that has looks, then the hat.
            var dice = new Random(seed);
            var weapons = Skins.WeaponsFor(hero);
            // Equal seeds give equal picks only while the order and the ranges of the draws stay
            // the same. A draw for the penguin's missing look, for example, would shift the number
            // that its hat is picked by.
            var expected = new Outfit(weapons[dice.Next(weapons.Length)], Skins.Capes[dice.Next(5)], null);
            var looks = Skins.LooksFor(hero);
            if (looks.Length > 0) expected = expected with { look = looks[dice.Next(looks.Length)] };
            Assert.Equal((expected, Skins.Hats[dice.Next(4)]), (outfit, hat));
        }
    }
}
