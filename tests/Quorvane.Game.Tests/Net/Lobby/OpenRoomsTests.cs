/*
 * Follows the list of open rooms through reloading, failing, polling and leaving. `Answer` settles
 * single requests in a chosen order, while `Service.Standing` answers them at once; `Poll` calls
 * `PollRooms` once per second of game time.
 */
namespace Quorvane.Game.Tests;

public class OpenRoomsTests : LobbyTest
{
    [Fact]
    public void Only_the_newest_request_counts_and_a_failed_reload_keeps_the_list()
    {
        Do(NetLobby.RefreshRooms);
        Do(NetLobby.RefreshRooms);
        // This refusal belongs to the older request, so the list keeps loading and no error is
        // shown.
        Answer(429);
        Assert.Equal((true, "Обновляем список…"), (NetLobby.RoomsLoading, NetLobby.RoomsLine));
        Answer(200, FakeRoomService.List(FakeRoomService.Room()));
        Assert.Equal((false, ""), (NetLobby.RoomsLoading, NetLobby.RoomsLine));

        Do(NetLobby.RefreshRooms);
        // Status 0 means that no answer came. The room loaded before stays, marked as stale.
        Answer(0);
        Assert.Equal((1, NetErrors.ListStale), (NetLobby.OpenRooms.Length, NetLobby.RoomsLine));
    }

    [Fact]
    public void Polling_reloads_every_ten_seconds_and_rests_a_minute_when_told_to()
    {
        Service.Standing = new RoomsReply(429, "");
        Do(NetLobby.RefreshRooms);
        Assert.Equal("Слишком часто — подождите 60 с", NetLobby.RoomsLine);
        Service.Standing = new RoomsReply(200, FakeRoomService.List());
        Poll(seconds: 59);
        Assert.Single(Service.Requests);
        // Reloads fall due at about 60, 70 and 80 of the 85 seconds, which makes four requests
        // with the first.
        Poll(seconds: 26);
        Assert.Equal((4, NetErrors.NoOpenRooms), (Service.Requests.Count, NetLobby.RoomsLine));
    }

    [Fact]
    public void Leaving_ends_the_loading()
    {
        Do(NetLobby.RefreshRooms);
        Do(NetLobby.Leave);
        Assert.Equal((false, ""), (NetLobby.RoomsLoading, NetLobby.RoomsLine));
    }

    private void Poll(int seconds)
    {
        for (var second = 0; second < seconds; second++)
        {
            Host.StepFor(1);
            Host.Run(NetLobby.PollRooms);
        }
    }
}
