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
            Assert.All(Enum.GetValues<SkinSlot>(), slot => Assert.True(Skins.For(hero, slot) is [] or [{ Free: true }, ..]));
        });
        Assert.Equal("bee.rapier|cape.red", Skins.OutfitOf(Heroes.Bee).Key);
        Assert.Equal("gorilla.fists|cape.red|gorilla.silverback", Skins.OutfitOf(Heroes.Gorilla).Key);
    }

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

        Preferences.Delete("quorvane.own.cape.night");
        Assert.Equal("bee.rapier.gold|cape.red", Skins.OutfitOf(Heroes.Bee).Key);
    }

    [Fact]
    public void The_update_gift_is_stored_with_its_stars_and_given_once()
    {
        Assert.True(Skins.GrantUpdateGift());
        Preferences.Forget();
        Assert.False(Skins.GrantUpdateGift());
        Assert.Equal(300, StarBank.Total);
    }
}
