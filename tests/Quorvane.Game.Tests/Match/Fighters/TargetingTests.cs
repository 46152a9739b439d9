/*
 * Checks who can see or find whom through bushes, cloaks, flight and death. The tests put fighters
 * into a given state and question the static Targeting methods, which take the observer first and
 * the target second.
 */
namespace Quorvane.Game.Tests;

public class TargetingTests : FighterTest
{
    [Theory]
    [InlineData(3.4f, 3.5f, true)]
    [InlineData(3.6f, 3.5f, false)]
    [InlineData(1.7f, 1.8f, true)]
    [InlineData(2, 1.8f, false)]
    public void The_densest_cover_decides_how_near_a_hidden_enemy_is_seen(float distance, float reveal, bool seen)
    {
        var (observer, enemy) = (Spawn(), Enemy(x: distance));
        Zone<Bush>(enemy.Node.Position);
        // The two bushes overlap, and the first keeps its own reveal distance. At distance 2 a
        // reveal of 1.8 hides the enemy, so the smaller value wins.
        Zone<Bush>(enemy.Node.Position).reveal = reveal;

        // The bushes need a step to register the enemy standing inside them.
        Host.Step();

        Assert.Equal(seen, Targeting.CanSee(observer, enemy));
    }

    [Fact]
    public void A_friends_periscope_and_an_owls_flight_see_through_a_cloak()
    {
        var (owl, giraffe, enemy) = (Spawn(Heroes.Owl), Spawn(Heroes.Giraffe, at: new(-3, 0, 0)), Enemy());
        enemy.Cloak(9);
        Assert.Null(Targeting.NearestEnemy(owl, visibleOnly: true));

        owl.StartHop(2);
        Assert.Equal([true, false], [Targeting.CanSee(owl, enemy), Targeting.CanSee(giraffe, enemy)]);

        // The owl's own sight has to end first, so that what it sees next can come only from the
        // giraffe; CanSeePlain leaves that help out.
        owl.EndFlight();
        giraffe.StartPeriscope(6);
        Assert.Equal([true, false], [Targeting.CanSee(owl, enemy), Targeting.CanSeePlain(owl, enemy)]);
    }

    [Fact]
    public void Nobody_finds_the_dead_or_a_monkey_in_the_sky()
    {
        var (giraffe, dead, monkey, far) = (Spawn(Heroes.Giraffe), Enemy(x: 2), Enemy(Heroes.Monkey, x: 4), Enemy(x: 9));
        giraffe.StartPeriscope(6);
        dead.Fall(null);
        monkey.StartSky(monkey.bombs.super, authoritative: false);

        Assert.Same(far, Targeting.NearestEnemy(giraffe, visibleOnly: false));
        // Being dead is not concealment, and a periscope does not uncover a monkey in the sky.
        Assert.Equal([false, true], [Targeting.Concealed(giraffe, dead), Targeting.Concealed(giraffe, monkey)]);
    }
}
