/*
 * Follows two players through one private room, from its creation through a team switch, a match
 * and a restart until both leave, and then opens a second room on the same service. Each step
 * waits until the state of the players concerned shows the change before the next click. The
 * service owns a single room port, which ties the end of the first room to the start of the
 * second.
 */
namespace Quorvane.Process.Tests;

/// <summary>The shipped service and server, in real time, and two players who do everything through the menus.</summary>
public sealed class RoomLifeTests
{
    [Fact]
    public void Friends_create_join_change_teams_play_restart_and_leave_and_the_room_gives_its_port_back()
    {
        using var stage = new Stage(Stage.RealTime);
        var (servicePort, roomPort) = (FreePorts.Take(), FreePorts.Take());
        var service = stage.RunService(servicePort, roomPort, rooms: 1);
        var host = stage.AddPlayer(PuppetGame.ServiceOption, $"{servicePort}");
        var guest = stage.AddPlayer(PuppetGame.ServiceOption, $"{servicePort}");
        Peer[] both = [host, guest];

        host.Click("CreateRoom", "Mode_duo", "Level_meadow", "Card_Private");
        stage.Until(() => host.State is { IsHost: true, Humans: 1 });
        var code = host.State.Code;
        guest.JoinBy(code);
        stage.Until(() => both.All(player => player.State is { Panel: "Room", Humans: 2 }));
        // The two start on opposite sides, so the host's switch from 0 to 1 puts both on one team,
        // which the match must keep.
        Assert.Equal((0, 1, false), (host.State.LobbySide, guest.State.LobbySide, guest.State.IsHost));

        host.Click("TeamSwitch");
        stage.Until(() => host.State.LobbySide == 1);
        host.Click("Start");
        stage.Until(() => both.All(player => player.State.IsFighting));
        Assert.Equal((1, 1), (host.State.Side, guest.State.Side));

        foreach (var player in both) player.Rush();
        stage.UntilTheMatchEnds(() => both.All(player => player.State.IsOver), host);
        Assert.Equal(host.Field().Wins, guest.Field().Wins);
        // The guest is not offered the restart, which the host clicks next.
        Assert.DoesNotContain("ЕЩЁ РАЗ", guest.Texts());

        host.Click("RestartButton");
        // Round 1 with wins back at 0 and 0 tells a new match from a further round of the old one.
        stage.Until(() => both.All(player => player.State is { IsFighting: true, Round: 1 }));
        Assert.Equal([0, 0], guest.Field().Wins);
        // The room still holds its port after the restart, which gives meaning to the later check
        // that it is free.
        Assert.False(FreePorts.IsFree(roomPort));

        foreach (var player in both) player.Click("PauseButton", "ExitButton");
        Assert.All(both, player => Assert.Equal((NetLobby.Phase.Idle, "Main"), (player.State.Phase, player.State.Panel)));
        // The server's exit is awaited before the port is checked, since the port is held while
        // that process runs.
        Assert.EndsWith("exited with code 0", service.Await($"Room {code}: the server"));
        Assert.True(FreePorts.IsFree(roomPort));

        // The service has only this one port, so a second room shows that it has taken it back.
        guest.Click("FriendButton");
        stage.Play(seconds: 1);
        guest.Click("CreateRoom", "Mode_duel", "Level_winter", "Card_Open");
        stage.Until(() => guest.State is { IsHost: true, Humans: 1 });
        stage.AssertNothingFailed();
    }
}
