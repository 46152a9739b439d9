/*
 * Plays one player's whole first session against a service with a single room: a hero and a skin
 * are bought, settings changed, a duel fought, a friend invited, and then the game is restarted on
 * the same options. The steps share one stage and one service port, and their order matters,
 * because the duel expects the giraffe bought before it and the checks after the restart look for
 * the skin, settings and level chosen on the way.
 */
using Quorvane.Engine.Input;

namespace Quorvane.Process.Tests;

/// <summary>A first evening with the game: real windows, an empty data folder, and nothing but clicks, keys and drags.</summary>
public sealed class NewPlayerTests : IDisposable
{
    private readonly Stage _stage = new(Stage.RealTime);
    private readonly int _servicePort = FreePorts.Take();

    private string[] Options => [PuppetGame.WindowOption, PuppetGame.ServiceOption, $"{_servicePort}"];

    [Fact]
    public void A_new_player_dresses_a_hero_plays_a_duel_invites_a_friend_and_finds_everything_again_after_a_restart()
    {
        _stage.RunService(_servicePort, FreePorts.Take(), rooms: 1);
        var player = _stage.AddPeer(Options);
        // The later sums start from here: buying the hero takes the cups from 1000 to 990, and the
        // skin takes the stars from 1300 to 1200.
        Assert.Equal(("Main", 1300, 1000), (player.State.Panel, player.State.Stars, player.State.Cups));
        Assert.Equal([Hue.Green], player.Look("PlayButton"));

        BuyAndDressTheGiraffe(player);
        ChangeSettings(player);
        PlayADuel(player);
        InviteAFriend(player);
        AssertCleanLog(player);

        var again = _stage.Restart(player, Options);
        // Stars are compared with what the player last had, cups with the 990 left after the hero,
        // so neither the duel nor the room may change the cups.
        Assert.Equal((player.State.Stars, 990), (again.State.Stars, again.State.Cups));
        AssertThatChoicesAreRemembered(again);
        AssertCleanLog(again);
        _stage.AssertNothingFailed();
    }

    public void Dispose() => _stage.Dispose();

    private void BuyAndDressTheGiraffe(Peer player)
    {
        player.Click("HeroesButton", "Hero_giraffe", "MainAction", "MainAction");
        Assert.Equal(990, player.State.Cups);
        _stage.Until(() => player.State.Panel == "Main");

        player.Click("SkinsButton", "Card3", "SkinAction");
        Assert.Equal(1200, player.State.Stars);
        player.Tap(Key.Escape);
    }

    private static void ChangeSettings(Peer player)
    {
        player.Click("MusicToggle", "SettingsButton");
        // Red marks the chosen option of a row. The next clicks pick other values, so the check
        // after the restart can tell remembered choices from these defaults.
        Assert.Equal([Hue.Red, Hue.Red, Hue.None], player.Look("Camera_1", "Sens_2", "InvertX"));
        player.Click("Camera_0", "Sens_1", "InvertX", "Back");
    }

    private void PlayADuel(Peer player)
    {
        player.Click("PlayButton", "Mode_duel", "Level_winter");
        _stage.Until(() => player.State.IsFighting);
        var spawn = player.Field().Fighters[0];
        Assert.Equal("giraffe", spawn.Hero);

        // The key stays down through the pause, so an unchanged fighter half a second later shows
        // that the pause stops even a hero told to move. It is released before the game resumes.
        player.Press(Key.S);
        _stage.Play(0.5f);
        player.Tap(Key.Escape);
        var paused = player.Field().Fighters[0];
        _stage.Play(0.5f);
        Assert.Equal(paused, player.Field().Fighters[0]);
        Assert.True(paused.DistanceTo(spawn) > 1);
        Assert.Equal([Hue.Red], player.Look("ExitButton"));
        player.Release(Key.S);
        player.Click("ResumeButton");

        player.Tap(Key.R);
        // R must bring the hero back to its spawn point, from which it had moved more than 1.
        Assert.True(player.Field().Fighters[0].DistanceTo(spawn) < 0.05f);

        player.FightToTheResult();
        _stage.Play(1);
        var wins = player.Field().Wins;
        // Either side may win, as only the larger count must be 3. With wins of 1 and 3 the screen
        // must read "1 : 3".
        Assert.Equal(3, wins.Max());
        Assert.Contains($"{wins[0]} : {wins[1]}", player.Texts());
        Assert.Equal([Hue.Blue], player.Look("MenuButton"));
        player.Click("MenuButton");
    }

    private void InviteAFriend(Peer player)
    {
        var friend = _stage.AddPlayer(Options);
        player.Click("FriendButton", "CreateRoom", "Mode_duo", "Level_meadow", "Card_Private");
        _stage.Until(() => player.State is { IsHost: true, Humans: 1 });
        Assert.Contains(player.State.Code, player.Texts());

        // Typed in lower case, so a code must be accepted whatever the case of its letters.
        friend.JoinBy(player.State.Code.ToLowerInvariant());
        _stage.Until(() => player.State.Humans == 2 && friend.State is { Panel: "Room", Humans: 2 });
        // Each player reads the other's row: the friend sees the giraffe bought earlier and the
        // host mark, and each side is filled up with one bot.
        Assert.Contains("Жираф (Игрок, хозяин) + боты: 1", friend.Texts());
        Assert.Contains("Енот (Игрок) + боты: 1", player.Texts());
        Assert.Equal([Hue.Blue], friend.Look("TeamSwitch"));
        AssertCleanLog(friend);
    }

    private static void AssertThatChoicesAreRemembered(Peer player)
    {
        var texts = player.Texts();
        Assert.Contains(texts, text => text.StartsWith("Жираф · ", StringComparison.Ordinal));
        Assert.DoesNotContain(texts, text => text.StartsWith("Подарок", StringComparison.Ordinal));

        player.Click("SkinsButton");
        Assert.Contains("Королевский — уже на герое.", player.Texts());

        player.Click("Back", "SettingsButton");
        Assert.Equal([Hue.Red, Hue.Red, Hue.Green], player.Look("Camera_0", "Sens_1", "InvertX"));

        player.Click("Back", "PlayButton", "Mode_duel");
        // Winter was picked for the duel. The room made after it used meadow in another mode,
        // which must not replace winter as the last level here.
        Assert.Equal([Hue.Green], player.Look("Level_winter/Face/Last"));

        // A duel is started only to open its pause panel, where the music switched off before the
        // restart must still read as off.
        player.Click("Level_winter", "PauseButton");
        Assert.Contains("Музыка: выкл", player.Texts());
    }

    private static void AssertCleanLog(Peer player) =>
        Assert.DoesNotContain(player.DeviceLog(), line => line.Contains("ОШИБКА", StringComparison.Ordinal));
}
