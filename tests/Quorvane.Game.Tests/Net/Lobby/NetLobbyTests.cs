/*
 * Drives the static `NetLobby` from creating or joining a room to waiting, failing or leaving,
 * without a real server. Commands go through `Do`, and `Answer` then plays the room service's
 * reply to a pending request; links come from `LinkFactory` and show up in `Links`. Time moves
 * only with `Host.StepFor`, so the waits for a starting room, a first roster or a team answer are
 * checked by stepping just short of a limit and then past it. `Shown` pairs the phase with the
 * text that the player sees.
 */
using Phase = Quorvane.NetLobby.Phase;

namespace Quorvane.Game.Tests;

public class NetLobbyTests : LobbyTest
{
    /// <summary>
    /// The code is in small letters on purpose: the lobby must turn it into ABC234 before it
    /// reaches the join payload.
    /// </summary>
    private const string Created = """{"code":"abc234","port":7801,"hostKey":"key"}""";

    [Fact]
    public void Creating_a_room_waits_for_its_server_and_enters_with_the_host_key()
    {
        Create();
        Assert.Equal(("http://127.0.0.1:8790/v1/rooms", """{"protocol":728,"mode":"duo","level":"meadow","open":true}"""), Service.Requests[0]);
        Answer(201, Created);
        // A room that is still "starting" must not be joined. The lobby stays in Connecting and
        // asks again within the second stepped below.
        Answer(200, FakeRoomService.Room("starting"));
        Assert.Equal((Phase.Connecting, "Сервер готовит комнату…"), Shown);
        Host.StepFor(1);
        Answer(200, FakeRoomService.Room());

        var link = Assert.Single(Links);
        Assert.Equal(("127.0.0.1:7801", "key", "ABC234"), (link.Endpoint, link.Payload.hostKey, link.Payload.roomCode));
        Assert.Equal((Phase.Waiting, "Вошли. Ждём состав от сервера…"), Shown);
        Assert.True(Display.KeepAwake);

        // Fifteen seconds is longer than the ten that an empty roster is allowed, so a roster with
        // people in it must have ended that countdown.
        Do(() => NetLobby.RosterUpdated(Rosters.Of(Modes.Duo, "br")));
        Host.StepFor(15);
        Assert.True(NetLobby.CanStart && NetLobby.NeedsLeaveConfirm);
        Do(NetLobby.Leave);
        Assert.Equal(((Phase.Idle, ""), true, false), (Shown, link.HasLeft, Display.KeepAwake));
    }

    /// <summary>
    /// The lookups column tells which answers are worth repeating: 404 ends the wait at once, 503
    /// is borne until the fourth lookup, and "starting" is asked about some 31 times before the
    /// lobby gives up.
    /// </summary>
    [Theory]
    [InlineData(503, "waiting", 4, NetErrors.ServerBusy)]
    [InlineData(404, "waiting", 1, NetErrors.CreateFailed)]
    [InlineData(200, "starting", 31, NetErrors.StillStarting)]
    public void A_room_that_never_gets_ready_fails_and_can_be_tried_again(long status, string state, int lookups, string text)
    {
        Create();
        Service.Standing = new RoomsReply(status, FakeRoomService.Room(state));
        Answer(201, Created);
        Host.StepFor(40);
        Assert.Equal((Phase.Failed, text), Shown);
        // One request is the create itself, hence the minus one. The integer division leaves no
        // slack for 1 and 4 lookups and allows one extra for 31.
        Assert.InRange(Service.Requests.Count - 1, lookups, lookups + lookups / 20);

        // Without a standing answer the repeated create stays open, so the lobby can be seen in
        // Connecting again.
        Service.Standing = null;
        Do(NetLobby.RetryLast);
        Assert.Equal((Phase.Connecting, "Создаём комнату…"), Shown);
    }

    [Fact]
    public void A_link_that_dies_after_the_match_began_but_before_it_was_adopted_ends_that_match()
    {
        // The test holds the join open with this source, so that it can fail at a chosen moment.
        var joining = new TaskCompletionSource();
        var raccoon = NetPlayerInfo.Local("Я", Heroes.Raccoon);
        Host.StartGame();
        var match = Assert.IsType<MatchManager>(MatchManager.Instance);
        NetLobby.LinkFactory = () => new FakeLink { Joining = joining.Task };
        Do(() => NetLobby.Join("LOCAL"));

        // The three steps share one callback, so the match is already online when the join fails
        // and the lobby has had no step in between to take the match over. The failure must then
        // reach the match as its message and end it.
        Do(() =>
        {
            NetLobby.MatchStarted();
            match.StartOnline(Modes.Duel, Levels.Meadow, [raccoon, raccoon], [1, 2], localSlot: 0);
            joining.SetException(new JoinFailedException(NetErrors.NoPoses));
        });

        Assert.Equal(NetErrors.NoPoses, match.OnlineMessage);
        Assert.True(Host.StepUntil(() => !match.Online));
    }

    [Fact]
    public void A_create_that_was_left_does_not_disturb_the_next_join()
    {
        Create();
        Do(NetLobby.Leave);
        Do(() => NetLobby.Join("xyz 789"));
        // This answers the create that was left. If it were still heeded, the code would become
        // ABC234 and the lobby would begin to look up the wrong room.
        Answer(201, Created);
        Assert.Equal(((Phase.Connecting, "Ищем комнату…"), "XYZ789"), (Shown, NetLobby.Code));
        Answer(200, FakeRoomService.Room());
        Assert.Equal((Phase.Waiting, "XYZ789"), (NetLobby.Current, Assert.Single(Links).Payload.roomCode));
    }

    [Fact]
    public void Of_the_commands_given_while_busy_the_last_runs_and_closes_what_came_before()
    {
        // The first join already has its lookup out when the other two commands arrive. Its link
        // is opened and then left, the create in the middle is dropped without a request, and only
        // the last command takes effect. "local" needs no lookup, so the service sees one request
        // in all.
        Do(() => NetLobby.Join("ABC234"));
        Create();
        Do(() => NetLobby.Join("local"));
        Assert.Equal((Phase.Connecting, NetErrors.ClosingPrevious), Shown);
        Answer(200, FakeRoomService.Room());
        Assert.Equal([("127.0.0.1:7801", true), ("LOCAL", false)], Links.Select(link => (link.Endpoint, link.HasLeft)));
        Assert.Single(Service.Requests);
    }

    [Fact]
    public void A_bad_code_fails_without_a_request_or_a_retry()
    {
        // Since the code is refused before anything is sent, repeating the same command could not
        // help, and so `CanRetry` is false.
        Do(() => NetLobby.Join("дав"));
        Assert.Equal((Phase.Failed, false, 0), (NetLobby.Current, NetLobby.CanRetry, Service.Requests.Count));
    }

    [Fact]
    public void A_roster_that_comes_while_the_link_is_still_joining_is_the_first_thing_shown()
    {
        var joining = new TaskCompletionSource();
        NetLobby.LinkFactory = () => new FakeLink { Joining = joining.Task };
        Do(() => NetLobby.Join("LOCAL"));
        var roster = Rosters.Of(Modes.Duo, "bb", me: 1);
        Do(() => NetLobby.RosterUpdated(roster));
        Assert.Equal((Phase.Connecting, "Подключаемся к серверу…"), Shown);

        // Eleven seconds would exceed the limit for an empty roster, so the early roster has to be
        // kept and counted once the join completes.
        Do(joining.SetResult);
        Host.StepFor(11);
        Assert.Equal((Phase.Waiting, roster.StatusLine()), Shown);
    }

    [Fact]
    public void A_server_that_lists_nobody_for_ten_seconds_is_left()
    {
        Do(() => NetLobby.Join("LOCAL"));
        Do(() => NetLobby.RosterUpdated(RoomView.Empty));
        // At nine seconds the lobby still holds on; the tenth makes it leave the link and fail.
        Host.StepFor(9);
        Assert.True(NetLobby.Active);
        Host.StepFor(1);
        Assert.Equal(((Phase.Failed, NetErrors.NoRoster), true), (Shown, Links[0].HasLeft));
    }

    [Fact]
    public void The_team_button_locks_until_the_server_answers_and_redraws_when_it_opens()
    {
        List<TeamAsk> sent = [];
        var drawnLocked = false;
        NetLobby.TeamSender = ask =>
        {
            sent.Add(ask);
            return true;
        };
        // Notes the lock as it stands when a redraw is asked for. It turns false only if `Changed`
        // is raised after the lock opens, which a direct look at `TeamLocked` would not prove.
        NetLobby.Changed += () => drawnLocked = NetLobby.TeamLocked;
        Do(() => NetLobby.Join("LOCAL"));
        Do(() => NetLobby.RosterUpdated(Rosters.Of(Modes.Duo, "b")));
        Do(NetLobby.SwitchTeam);
        Host.StepFor(0.8f);
        // Pressed 0.8 s after the first ask, while the lock holds, so nothing is sent and `sent`
        // ends with two entries, not three.
        Do(NetLobby.SwitchTeam);
        Assert.True(drawnLocked);
        Host.StepFor(0.5f);
        Assert.False(drawnLocked);

        // The player is now red and both blue places are taken, so the same button asks for a swap
        // instead of a move. The denial leaves the lock on for the moment and it opens within 0.3
        // s.
        Do(() => NetLobby.RosterUpdated(Rosters.Of(Modes.Duo, "rbb")));
        Do(NetLobby.SwitchTeam);
        Do(() => NetLobby.TeamDenied(TeamVerdict.Full));
        Assert.Equal((true, NetErrors.TeamFull), (drawnLocked, NetLobby.Status));
        Host.StepFor(0.3f);
        Assert.False(drawnLocked);
        Assert.Equal([TeamAsk.Red, TeamAsk.Swap], sent);
    }

    /// <summary>
    /// The level, mode and openness given here must match the JSON expected in the first test.
    /// </summary>
    private void Create() => Do(() => NetLobby.CreateRoom(Levels.Meadow, Modes.Duo, open: true));
}
