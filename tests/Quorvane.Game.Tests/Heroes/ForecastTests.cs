/*
 * Checks that predictions agree with the strikes they stand for and have no effect of their own.
 * One test asks whether a jab would connect, the other where projectiles would end, and neither
 * fires a weapon.
 */
namespace Quorvane.Game.Tests;

/// <summary>What bots and the aim preview are told about a strike before it is made.</summary>
public sealed class ForecastTests : HeroTest
{
    /// <summary>
    /// The reach is 2.8 m less the margin, so a margin of 0.2 rules out an enemy at exactly 2.8.
    /// The wall in the last case stands halfway between the two.
    /// </summary>
    [Theory]
    [InlineData(2.8f, 0, false, true)]
    [InlineData(2.9f, 0, false, false)]
    [InlineData(2.8f, 0.2f, false, false)]
    [InlineData(2.8f, 0, true, false)]
    public void A_jab_reaches_a_target_on_any_side_within_its_range_and_clear_of_stone(float behind, float margin, bool stone, bool reaches)
    {
        var (bee, enemy) = (Spawn(Heroes.Bee), EnemyAt(0, -behind));
        if (stone) Wall(0, -1.4f);

        Assert.Equal(reaches, BeeRules.JabReaches(bee, enemy, Heroes.BeeThrust(), margin));
    }

    [Theory]
    [InlineData("hedgehog", 4.5f)]
    [InlineData("eagle", 9)]
    public void Quills_and_feathers_are_shown_ending_at_their_range_or_on_a_victim_who_stays_unhurt(string hero, float range)
    {
        var (shooter, enemy) = (Spawn(Heroes.ById(hero)), EnemyAt(3, 0));
        List<Vector3> ends = [];

        Assert.InRange(Vector3.Distance(new(0, 0.5f, range), EndTowards(Ahead)), 0, 0.01f);
        Assert.InRange(EndTowards(Vector3.Right).X, 2.4f, 2.7f);
        Assert.Equal(0, DamageTaken(enemy));

        // The same list serves both calls, and Assert.Single holds only if each call replaces what
        // the previous one left. The shot to the right ends short of x = 3, at the victim's body
        // rather than its centre.
        Vector3 EndTowards(Vector3 aim)
        {
            if (hero == "eagle") Eagle.FeatherEnds(shooter, aim, EagleRules.FeatherSpec(), ends);
            else Hedgehog.QuillEnds(shooter, aim, Heroes.HedgehogQuills(), ends);
            return Assert.Single(ends);
        }
    }
}
