namespace Quorvane.Process.Tests;

/// <summary>How the shipped service's rooms end when the service is stopped, and that they do not end when it only stalls.</summary>
public sealed class RoomStopTests : IDisposable
{
    private const int Rooms = 3;

    /// <summary>Longer than a room waits for a service that answers nothing before it closes.</summary>
    private const float PastLossSeconds = ServiceContact.LostAfterSeconds + 15;

    private readonly Stage _stage = new(Stage.RealTime);
    private readonly int _servicePort = FreePorts.Take();
    private readonly int _firstRoomPort = FreePorts.Take(Rooms);

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void Stopping_the_service_tells_the_players_of_a_waiting_room_a_team_match_and_a_survival_that_their_room_closes()
    {
        var service = RunService();
        var (waiter, teamPlayer, survivor) = (AddPlayer(), AddPlayer(), AddPlayer());
        Create(waiter, "duo");
        foreach (var (fighter, mode) in new[] { (teamPlayer, "duo"), (survivor, "ffa5") })
        {
            Create(fighter, mode);
            AwaitSeat(fighter);
            fighter.Click("Start");
        }

        AwaitSeat(waiter);
        _stage.Until(() => teamPlayer.State.IsFighting && survivor.State.IsFighting);

        service.Terminate();
        Assert.Equal(0, service.AwaitExit());

        Assert.All(Enumerable.Range(_firstRoomPort, Rooms), port => Assert.True(FreePorts.IsFree(port)));
        foreach (var player in (Peer[])[waiter, teamPlayer, survivor])
        {
            _stage.Until(() => player.State.Phase == NetLobby.Phase.Failed);
            Assert.Contains("Сервер закрывает комнату.", player.Texts());
        }

        _stage.AssertNothingFailed();
    }

    [Theory]
    // The terminal that runs it is closed, or its SSH session lost.
    [InlineData("Hangup", true)]
    [InlineData("Hangup", false)]
    // Ctrl+\ at that terminal.
    [InlineData("Quit", true)]
    public void A_service_stopped_by_its_terminal_tells_the_players_of_a_waiting_room_and_a_match_that_their_room_closes(
        string signal, bool toGroup)
    {
        var service = _stage.RunService(_servicePort, _firstRoomPort, Rooms, inGroupOfItsOwn: true);
        var (waiter, fighter) = (AddPlayer(), AddPlayer());
        Create(waiter, "duo");
        Create(fighter, "duel");
        AwaitSeat(fighter);
        fighter.Click("Start");
        AwaitSeat(waiter);
        _stage.Until(() => fighter.State.IsFighting);

        if (toGroup) service.SendToGroup(Enum.Parse<UnixSignal>(signal));
        else service.Send(Enum.Parse<UnixSignal>(signal));

        Assert.Equal(0, service.AwaitExit());
        Assert.True(service.IsGroupGone, "A server outlived its service.");
        Assert.All(Enumerable.Range(_firstRoomPort, Rooms), port => Assert.True(FreePorts.IsFree(port)));
        foreach (var player in (Peer[])[waiter, fighter])
        {
            _stage.Until(() => player.State.Phase == NetLobby.Phase.Failed);
            Assert.Contains("Сервер закрывает комнату.", player.Texts());
        }

        _stage.AssertNothingFailed();
    }

    [Fact]
    public void A_service_that_stalls_for_ten_seconds_keeps_its_rooms()
    {
        var service = RunService();
        var waiter = AddPlayer();
        Create(waiter, "duo");
        AwaitSeat(waiter);

        service.Pause();
        _stage.Play(10);
        service.Resume();
        _stage.Play(PastLossSeconds);

        Assert.Equal(("Room", 1), (waiter.State.Panel, waiter.State.Humans));
        var late = AddPlayer();
        late.JoinBy(waiter.State.Code);
        _stage.Until(() => waiter.State.Humans == 2);
        _stage.AssertNothingFailed();
    }

    private static void Create(Peer player, string mode) => player.Click("CreateRoom", $"Mode_{mode}", "Level_meadow", "Card_Open");

    private ChildProcess RunService() => _stage.RunService(_servicePort, _firstRoomPort, Rooms);

    private Peer AddPlayer() => _stage.AddPlayer(PuppetGame.ServiceOption, $"{_servicePort}");

    private void AwaitSeat(Peer player) => _stage.Until(() => player.State.Panel == "Room" && player.State.Humans >= 1);
}
