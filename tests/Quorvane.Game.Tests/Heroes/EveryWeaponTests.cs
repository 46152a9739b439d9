/*
 * Drives every row of one table through one test: a wounded hero fires at a single enemy straight
 * ahead, the game plays on for 11.5 seconds, and both the damage and the set of side effects must
 * match the row. Effects supplies named yes-or-no probes, which are polled on each frame, so an
 * effect that lasts only a moment still counts. A probe that fires without its name in the row
 * fails the test just as a missing one does. A separate test holds the table against Heroes.All,
 * so a new hero needs three rows here.
 */
namespace Quorvane.Game.Tests;

/// <summary>Each weapon of each hero, used once on an enemy who stands still.</summary>
public sealed class EveryWeaponTests : HeroTest
{
    /// <summary>Hero, weapon, the enemy's distance, the least and most damage with poison, and all else that happens.</summary>
    public static readonly TheoryData<string, int, float, float, float, string> Weapons = new()
    {
        { "raccoon", First, 6, 8, 15, "" },
        { "raccoon", Second, 6, 14, 40, "" },
        { "raccoon", Super, 6, 40, 55, "" },
        { "squirrel", First, 6, 10, 15, "" },
        { "squirrel", Second, 14, 14, 24, "" },
        { "squirrel", Super, 6, 16, 122, "" },
        { "beaver", First, 6, 8, 14, "" },
        { "beaver", Second, 6, 15, 25, "" },
        { "beaver", Super, 8, 30, 45, "builds" },
        { "penguin", First, 6, 8, 14, "" },
        { "penguin", Second, 6, 14, 40, "slows" },
        { "penguin", Super, 6, 20, 30, "slows" },
        { "bee", First, 18, 6, 14, "" },
        { "bee", Second, 2.8f, 22, 22, "slows" },
        { "bee", Super, 6, 0, 0, "flies" },
        { "snake", First, 1.8f, 13, 13, "" },
        { "snake", Second, 6, 35, 47, "poisons travels" },
        { "snake", Super, 6, 0, 0, "hastes" },
        { "chameleon", First, 2, 10, 14, "" },
        { "chameleon", Second, 8, 22, 22, "shoves" },
        { "chameleon", Super, 6, 0, 0, "cloaks" },
        { "giraffe", First, 2.6f, 14, 14, "" },
        { "giraffe", Second, 8, 12, 12, "shoves" },
        { "giraffe", Super, 6, 0, 0, "spies" },
        { "panda", First, 6, 6, 14, "" },
        { "panda", Second, 2.6f, 22, 22, "shoves" },
        { "panda", Super, 6, 0, 0, "guards" },
        { "hedgehog", First, 6, 6, 14, "" },
        { "hedgehog", Second, 4.5f, 24, 24, "" },
        { "hedgehog", Super, 4, 18, 18, "shoves travels rolls" },
        { "eagle", First, 9, 15, 15, "" },
        { "eagle", Second, 1.8f, 24, 24, "" },
        { "eagle", Super, 1.6f, 70, 99, "flies" },
        { "gorilla", First, 2, 15, 15, "" },
        { "gorilla", Second, 2.8f, 25, 25, "" },
        { "gorilla", Super, 7, 30, 35, "stuns travels" },
        { "bulldog", First, 6, 6, 14, "" },
        { "bulldog", Second, 1.5f, 25, 25, "mines" },
        { "bulldog", Super, 5.4f, 0, 0, "stuns" },
        { "scorpion", First, 6, 5, 12, "" },
        { "scorpion", Second, 2.8f, 35, 35, "poisons" },
        { "scorpion", Super, 1.3f, 40, 40, "stuns hastes" },
        { "owl", First, 2.4f, 14, 14, "" },
        { "owl", Second, 12, 24, 24, "flies" },
        { "owl", Super, 0.99f, 40, 40, "stuns flies travels" }, // it comes down on its victim and slides off
        { "leopard", First, 4, 14, 14, "travels" },
        { "leopard", Second, 1.8f, 24, 24, "shoves" },
        { "leopard", Super, 9.9f, 35, 35, "travels" },
        { "hamster", First, 6, 14, 28, "" },
        { "hamster", Second, 1.8f, 15, 15, "" },
        { "hamster", Super, 4, 12, 12, "shoves travels rolls" },
        { "monkey", First, 3.6f, 10, 10, "travels" },
        { "monkey", Second, 6, 10, 10, "slows litters" },
        { "monkey", Super, 3.8f, 30, 30, "shoves vanishes" },
        { "bull", First, 2, 10, 10, "" },
        { "bull", Second, 6, 20, 20, "heals" },
        { "bull", Super, 6, 30, 30, "stuns shoves travels" },
        { "skunk", First, 6, 40, 50, "poisons stinks" },
        { "skunk", Second, 1.8f, 30, 30, "poisons" },
        { "skunk", Super, 2.9f, 70, 75, "poisons" },
        { "mosquito", First, 1.8f, 12, 12, "heals" },
        { "mosquito", Second, 5.9f, 14, 14, "travels" },
        { "mosquito", Super, 3.9f, 25, 25, "heals travels flies" },
    };

    /// <summary>
    /// Damage dealt to the hero before the shot. Without it a healing weapon would have nothing to
    /// restore, and the "heals" probe could not fire.
    /// </summary>
    private const float Wound = 50;

    /// <summary>A jab's lunge and the jostling of two bodies stay under this many metres.</summary>
    private const float Moved = 1.2f;

    /// <summary>
    /// Both sequences are compared in order, so the rows must follow Heroes.All, with First, Second
    /// and Super in turn for each hero. A missing, doubled or misplaced row fails.
    /// </summary>
    [Fact]
    public void The_table_leaves_no_weapon_out() =>
        Assert.Equal(
            Heroes.All.SelectMany(hero => new[] { First, Second, Super }.Select(weapon => (hero.id, weapon))),
            Weapons.Select(row => ((string)row[0], (int)row[1])));

    [Theory]
    [MemberData(nameof(Weapons))]
    public void A_weapon_does_its_own_thing_and_nothing_else(string id, int weapon, float distance, float least, float most, string effects)
    {
        var hero = Wounded(Spawn(Heroes.ById(id)), Wound);
        var enemy = EnemyAt(0, distance);
        // The probes get the enemy's starting point as a fixed value, because "shoves" measures
        // how far the enemy has strayed from it.
        var watched = Effects(hero, enemy, At(0, distance));
        HashSet<string> seen = [];

        Assert.True(Fire(hero, weapon, At(0, distance)));
        // Play calls the probe before each step, so the first look comes right after the shot and
        // later ones follow frame by frame. The set keeps a name once however many frames show it.
        // Going through Play rather than StepFor also fires the remaining shots of a burst.
        Play(hero, 11.5f, () => seen.UnionWith(watched.Where(effect => effect.Shows()).Select(effect => effect.Name)));

        // Damage is read once, at the end, so poison that ticked during the 11.5 seconds is
        // included. Equal bounds, such as 22 and 22 for the bee's second weapon, demand that exact
        // figure within a hundredth.
        Assert.InRange(DamageTaken(enemy), least - 0.01f, most + 0.01f);
        // Both sides are sorted, so the order of words in a row does not matter. An empty string
        // splits into no words at all and therefore demands that no probe fired.
        Assert.Equal(effects.Split(' ', StringSplitOptions.RemoveEmptyEntries).Order(), seen.Order());
    }

    /// <summary>
    /// Each name must be spelled as in the table. "travels" measures from the origin, where the
    /// hero starts, while "shoves" measures from the enemy's own stand; both ignore height. "flies"
    /// also wants the hero above one metre, so the flag alone is not enough. Mines, peels, clouds
    /// and breakables are counted over the whole arena, not per hero.
    /// </summary>
    private static (string Name, Func<bool> Shows)[] Effects(Fighter hero, Fighter enemy, Vector3 stand) =>
    [
        ("slows", () => enemy.Slowed),
        ("poisons", () => enemy.Poisoned),
        ("stuns", () => enemy.Stunned),
        ("shoves", () => Ballistics.FlatDistance(stand, enemy.Node.Position) > Moved),
        ("heals", () => DamageTaken(hero) < Wound),
        ("travels", () => hero.Node.Position.Flat.Length() > Moved),
        ("flies", () => hero.Flying && hero.Node.Position.Y > 1),
        ("hastes", () => hero.Hasted),
        ("cloaks", () => hero.Cloaked),
        ("spies", () => GiraffeRules.TeamSees(hero)),
        ("guards", () => hero.MillActive),
        ("rolls", () => hero.Rolling),
        ("vanishes", () => hero.SkyHidden),
        ("builds", () => Breakables.Count > 0),
        ("mines", () => BoneMine.All.Count > 0),
        ("litters", () => BananaPeel.All.Count > 0),
        ("stinks", () => StinkCloud.All.Count > 0),
    ];
}
