/*
 * Checks that HudIcons.PathFor finds an icon for a hero's three weapons and that the listed icons,
 * the used ones and the loadable ones agree.
 */
namespace Quorvane.Game.Tests;

public sealed class HudIconsTests : GameTest
{
    [Theory]
    [InlineData("raccoon", "bomb_green bomb_yellow super_bomb")]
    [InlineData("bull", "hedgehog_quills bomb_yellow giraffe_butt")]
    [InlineData("eagle", "eagle_feathers eagle_peck eagle_bombing")]
    [InlineData("scorpion", "scorpion_spit scorpion_sting scorpion_rush")]
    [InlineData("hamster", "hamster_seeds hamster_bite hamster_wheel")]
    public void A_weapon_has_its_own_icon_or_that_of_its_kind_its_shape_or_its_slot(string hero, string icons) =>
        Assert.Equal(icons.Split(' '), IconsOf(Heroes.ById(hero)).Select(Path.GetFileName));

    [Fact]
    public void Every_icon_is_packaged_and_stands_for_something()
    {
        // Wall and Gold belong to no weapon and are added by hand. An icon listed but unused, or
        // used but unlisted, makes the two sorted lists differ.
        var used = Heroes.All.SelectMany(IconsOf).Concat([HudIcons.Wall, HudIcons.Gold]).Distinct();

        Assert.Equal(HudIcons.All.Order(), used.Order());
        Assert.All(HudIcons.All, path => Assert.NotNull(HudIcons.Get(path)));
        Assert.All(Enumerable.Range(0, 10), digit => Assert.NotNull(DamagePopups.Digit(digit)));
        // An unknown path gives null instead of throwing.
        Assert.Null(HudIcons.Get("HudIcons/nothing"));
    }

    private static IEnumerable<string> IconsOf(HeroDef hero) =>
        new[] { hero.first(), hero.second(), hero.super() }.Select(HudIcons.PathFor);
}
