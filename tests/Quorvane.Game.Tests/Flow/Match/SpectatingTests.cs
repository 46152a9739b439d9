/*
 * Checks whom the camera follows once the player is out, and which cloaked fighters the player
 * gets to see. Falls are staged by damage, and a frame is stepped before reading the camera
 * target, the renderers or the reveal marks, which are updated as the game runs.
 */
namespace Quorvane.Game.Tests;

public sealed class SpectatingTests : MatchTest
{
    [Fact]
    public void The_camera_goes_to_an_ally_then_to_the_killer_and_back_to_the_player_in_the_next_match()
    {
        Start(Modes.SurvivalDuo);
        var killer = Match.Fighters[5];
        // The attacker is named here, unlike in KnockOut, so that there is a killer for the camera
        // to turn to once the ally has fallen too.
        Player.TakeDamage(10_000, killer, chargesSuper: false);
        Host.Step();
        Assert.Same(Match.Fighters[1].Node, Match.cameraRig?.target);

        KnockOut(1);
        Assert.Same(killer, Match.Spectated);

        Match.RestartNow();
        Assert.Null(Match.Spectated);
        Assert.Same(Player.Node, Match.cameraRig?.target);
    }

    [Fact]
    public void A_cloaked_enemy_is_not_drawn_until_the_camera_follows_it()
    {
        Start(Modes.Duel);
        var enemy = Match.Fighters[1];
        var body = Shapes.Box("Body", enemy.Node, Vector3.Zero, Vector3.One, Palette.Red).Require<MeshRenderer>();
        // The box was added after the fighter was made, so its renderers are gathered again for
        // the cloak to reach it.
        enemy.RefreshRenderers();
        enemy.Cloak(5);
        Host.Step();
        Assert.False(body.Enabled);

        KnockOut(0);
        Assert.Same(enemy, Match.Spectated);
        Assert.True(body.Enabled);
    }

    [Fact]
    public void Only_an_enemy_whom_the_periscope_alone_shows_gets_the_reveal_mark()
    {
        Start(Modes.Duo, Heroes.Giraffe, Presentation.Match);
        Fighter?[] Marked() => [.. World.FindAll<RevealMark>().Select(mark => mark.Node.GetInParents<Fighter>())];
        var (ally, enemy) = (Match.Fighters[1], Match.Fighters[2]);
        ally.Cloak(5);
        enemy.Cloak(5);
        Host.Step();
        Assert.Empty(Marked());

        Player.StartPeriscope(1);
        Host.Step();
        // The ally is cloaked as well but gets no mark. When the periscope's second is over the
        // mark goes, although the cloak still has time to run.
        Assert.Same(enemy, Assert.Single(Marked()));

        Host.StepFor(1.1f);
        Assert.Empty(Marked());
    }
}
