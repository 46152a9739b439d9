/*
 * Plays one duel from its start to the result card in a real window, driven through Host's keys,
 * drags and clicks. The phases build on one another: pause, resume, restart and result follow in
 * one match, and the colour at the picture's centre before play is what the pause and the result
 * are compared with.
 */
using Quorvane.Engine.Input;
using Quorvane.TestPeer;

namespace Quorvane.Desktop.Tests;

/// <summary>The whole game in the real window, played through keys and the pointer alone.</summary>
public sealed class DuelInWindowTests : WindowTest
{
    [Fact]
    public void A_duel_is_played_through_pause_and_restart_to_the_result_card()
    {
        var match = Host.StartMatch(Modes.Duel, presentation: Presentation.Match);
        var (player, bot, hud) = (match.Fighters[0], match.Fighters[1], Assert.IsType<Hud>(match.Hud));
        (GameSettings.AimMode, GameSettings.Camera) = (AimMode.Pull, CameraMode.Free);
        var spawn = player.Node.Position;
        var playing = CenterOfPicture();

        Host.HoldKey(Key.W);
        Host.Drag("AimStick", new Vector2(0, hud.Aim.radius), frames: 30);
        Host.ReleasePointer();
        Assert.True(player.Node.Position.Z > spawn.Z + 1);
        Assert.Contains(Bomb.Flying, bomb => bomb.Owner == player);

        Host.TapKey(Key.Escape);
        var pausedAt = player.Node.Position;
        // W is still held here, so a player that stays put shows that the pause stops the game and
        // not that the input ended.
        Host.Step(30);
        Assert.Equal(pausedAt, player.Node.Position);
        Assert.NotEqual(playing, CenterOfPicture());
        Host.ReleaseKey(Key.W);
        Host.Click("ResumeButton");

        Host.TapKey(Key.R);
        Near.Equal(spawn, player.Node.Position, 0.05f);

        var hits = 0;
        // Only hits dealt by the player count, so damage the bot takes from elsewhere does not
        // satisfy the check below.
        bot.Damaged += (_, _, _) => hits += bot.LastAttacker == player ? 1 : 0;
        Host.FightToTheResult(match);
        Assert.True(hud.ResultVisible);
        Assert.True(hits > 0);
        Assert.Equal(3, Math.Max(match.PlayerWins, match.BotWins));
        Assert.Equal($"{match.PlayerWins} : {match.BotWins}", hud.ResultHeadline);
        Host.StepFor(1);
        Assert.NotEqual(playing, CenterOfPicture());
    }

    private Color CenterOfPicture() => Window.Renderer.CaptureFrame().At(0.5f, 0.5f);
}
