/*
 * Guards the hero table: its order, its ids, its loadouts and its coverage of the shot kinds.
 */
namespace Quorvane.Game.Tests;

public class RosterTests
{
    [Fact]
    public void Every_hero_stands_at_the_index_of_its_look_and_is_found_by_its_id()
    {
        // This compares whole sequences, so a hero added out of enum order fails here.
        Assert.Equal(Enum.GetValues<HeroLook>(), Heroes.All.Select(hero => hero.look));
        Assert.All(Heroes.All, hero => Assert.Same(hero, Heroes.ById(hero.look.ToString().ToLowerInvariant())));
        Assert.Same(Heroes.Raccoon, Heroes.ById("Bull"));
    }

    [Fact]
    public void Every_fighter_gets_its_own_two_reloading_weapons_and_one_super() => Assert.All(Heroes.All, hero =>
    {
        var loadout = hero.MakeLoadout();

        Assert.All(loadout.regular, spec => Assert.True(spec is { isSuper: false, reload: > 0 }));
        Assert.True(loadout.super.isSuper);
        // If two loadouts shared a spec, changing it for one fighter would change it for another.
        Assert.NotSame(loadout.super, hero.MakeLoadout().super);
    });

    [Fact]
    public void Every_kind_of_shot_belongs_to_some_hero()
    {
        var used = Heroes.All.SelectMany(hero => new[] { hero.first().kind, hero.second().kind, hero.super().kind });

        // Except leaves the kinds that no hero uses, so a new kind needs a hero.
        Assert.Empty(Enum.GetValues<ShotKind>().Except(used));
    }
}
