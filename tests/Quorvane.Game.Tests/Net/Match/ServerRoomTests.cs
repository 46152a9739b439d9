/*
 * Drives a listening server with scripted clients and checks what it tells them, from the lobby to
 * the rematch. The inherited helpers open a room that is still gathering players (OpenRoom) or one
 * whose match is already running (ServeDuel, Serve). Clients send calls, the tests step the host's
 * clock by hand, and Await holds a test until a condition is met or a named call has been heard.
 * Net, Match and Fighters are read on the server's side, so a test can set the server's state
 * against what went over the wire.
 */
namespace Quorvane.Game.Tests;

public class ServerRoomTests : OnlineTest
{
    [Fact]
    public void A_full_duel_starts_by_itself_unless_somebody_leaves_at_once()
    {
        var clients = OpenRoom(Modes.Duel, Heroes.Bee, Heroes.Owl);
        clients[1].Link.Shutdown();
        Await(() => NetServer.Humans == 1);
        // Client 1 left just after the room filled. These 1.2 s give a start that was already
        // pending time to fire, so one that outlived the departure would show in Net.Started.
        Host.StepFor(1.2f);
        Assert.False(Net.Started);

        var late = Seat(Heroes.Bull);
        var start = Assert.Single(Await(late, Calls.StartMatchRpc));
        Assert.Equal([clients[0].Id, late.Id], start.clients.AsSpan());
        Assert.Equal([Heroes.Bee, Heroes.Bull], Fighters.Select(fighter => fighter.hero));
        Assert.Equal([(1, 0, 0)], Await(late, Calls.RoundStartRpc));
    }

    [Fact]
    public void Teams_are_chosen_in_the_lobby_and_only_the_host_starts()
    {
        var clients = OpenRoom(Modes.Duo, Heroes.Bee, Heroes.Owl, Heroes.Bull);
        clients[1].Send(Calls.SetTeamRpc, TeamAsk.Blue);
        Assert.Equal([TeamVerdict.Full], Await(clients[1], Calls.TeamDeniedRpc));
        clients[0].Send(Calls.SetTeamRpc, TeamAsk.Red);
        // Sides run in seat order, 0 for blue and 1 for red. Blue was full with seats 0 and 2,
        // hence the refusal to seat 1; once the host moves to red the sides read 1, 1, 0.
        Await(() => clients[2].Heard(Calls.RosterRpc)[^1].sides is [1, 1, 0]);

        clients[1].Send(Calls.StartRpc);
        Assert.False(Net.Started);
        clients[0].Send(Calls.StartRpc);
        // The log names the match slots: blue has 0 and 1, with a bot in the place beside client
        // 3, and red has 2 and 3 for clients 1 and 2.
        Assert.True(Logged("0:клиент 3(синие/лобби синие) 1:бот(синие) 2:клиент 1(красные/лобби красные) 3:клиент 2("));
        Assert.Empty(clients[0].Heard(Calls.TeamDeniedRpc));
    }

    [Fact]
    public void A_client_that_falls_silent_is_replaced_by_a_bot_whose_poses_carry_on_its_numbers()
    {
        var (silent, watcher) = ServeDuel();
        silent.Send(Calls.PoseRpc, PoseAt(Fighters[0].Node.Position, sequence: 500));
        // One pose has been heard, so the long wait for a first pose no longer applies. A silence
        // of 7.9 s is still within the shorter limit.
        Host.StepFor(7.9f);
        Assert.Equal(2, Net.HumansInMatch);

        Assert.Equal([0], Await(watcher, Calls.TakenOverRpc));
        // The bot numbers its poses on from 500, because a receiver refuses numbers that are not
        // newer than the last. Asking for more than 501 shows that the count also keeps moving.
        Await(() => !silent.Link.IsListening && watcher.Heard(Calls.PosesRpc)[^1] is [{ pose.sequence: > 501 }]);
        Assert.Equal((NetErrors.NoPoses, false, 1), (silent.Link.DisconnectReason, Fighters[0].NetDriven, Match.Bots.Count));
        Assert.True(watcher.Link.IsConnected);
    }

    [Fact]
    public void Each_round_gives_a_client_its_long_wait_for_the_first_pose_again()
    {
        var (slow, _) = ServeDuel();
        slow.Send(Calls.PoseRpc, PoseAt(Fighters[0].Node.Position, sequence: 1));
        Host.StepFor(1);
        Net.AnnounceRound(2, 0, 0);
        // By the end of this step FirstPoseWatchdog - 4 seconds have passed since the only pose,
        // and the slot is kept because round 2 began the wait anew. The 6 s that follow bring the
        // time since the announcement to FirstPoseWatchdog + 1.
        Host.StepFor(NetMatch.FirstPoseWatchdog - 5);
        Assert.False(Net.IsBotSlot(0));

        Host.StepFor(6);
        Assert.True(Net.IsBotSlot(0));
    }

    [Fact]
    public void A_client_whose_poses_are_all_refused_is_still_heard()
    {
        var (stray, _) = ServeDuel();
        stray.Send(Calls.PoseRpc, PoseAt(Fighters[0].Node.Position, sequence: 1));
        for (var sequence = 2; sequence <= 40; sequence++)
        {
            // Even numbers carry a pose at a height of 3.5, odd ones a pose for round 2 while
            // round 1 is on. The 39 sends cover 9.75 s, so a server that counted only accepted
            // poses would take this client for silent.
            var pose = PoseAt(Fighters[0].Node.Position with { Y = 3.5f }, sequence);
            stray.Send(Calls.PoseRpc, sequence % 2 == 0 ? pose : pose with { round = 2 });
            Host.StepFor(0.25f);
        }

        Assert.Equal((2, true), (Net.HumansInMatch, stray.Link.IsConnected));
        // There are 20 even numbers from 2 to 40. The gate counts those misplaced poses; the 19
        // with the wrong round are refused without adding to its count.
        Assert.Equal(20, GateOf(Fighters[0]).Rejected);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_flood_is_cut_off_with_its_reason_also_when_its_calls_are_malformed(int strayBytes)
    {
        var (flooder, other) = ServeDuel();
        // The raw call bypasses the typed Send, so a stray byte can be put where no parameters
        // belong.
        for (var i = 0; i < 100; i++) flooder.Send(new RawCall(Calls.BuildWallRpc.Id, new byte[strayBytes]).Batch);
        Await(() => !flooder.Link.IsListening && Net.IsBotSlot(0));
        Assert.Equal((NetErrors.TooManyRequests, true), (flooder.Link.DisconnectReason, other.Link.IsConnected));
    }

    [Fact]
    public void A_twelve_fighter_state_arrives_whole_and_numbered_from_one()
    {
        var client = Serve(Modes.SurvivalTrio, Heroes.Raccoon)[0];
        var (sequence, states) = Await(client, Calls.StateRpc)[0];
        Assert.Equal((1, 12), ((int)sequence, states?.Count(state => NetSanity.IsSane(state)) ?? 0));
    }

    [Fact]
    public void Survival_tells_each_place_as_it_falls_and_all_of_them_at_the_end()
    {
        var client = Serve(Modes.Survival5, Heroes.Raccoon)[0];
        // Slot 2 is left standing. The step after each blow lets every fall be ranked by itself,
        // from place 5 down to 2.
        foreach (var slot in new[] { 3, 0, 4, 1 })
        {
            Fighters[slot].TakeDamage(1000, attacker: null, chargesSuper: false);
            Host.Step();
        }

        var (winner, places) = Assert.Single(Await(client, Calls.SurvivalEndRpc));
        Assert.Equal([(3, 5), (0, 4), (4, 3), (1, 2)], client.Heard(Calls.PlaceRpc));
        Assert.Equal(2, winner);
        // Places are indexed by slot: slot 0 fell second and is fourth, slot 2 survived and is
        // first, slot 3 fell first and is fifth.
        Assert.Equal<byte[]?>([4, 2, 1, 5, 3], places);

        // Values that do not fit a byte are clamped on the way out: 300 becomes 255 and -1 becomes
        // 0, while a winner of -1 turns into NoOwner.
        Net.AnnounceSurvivalEnd(-1, [300, -1]);
        var (nobody, clamped) = Await(client, Calls.SurvivalEndRpc, count: 2)[1];
        Assert.Equal(NetMatch.NoOwner, nobody);
        Assert.Equal<byte[]?>([255, 0], clamped);
    }

    [Fact]
    public void Only_the_host_gets_a_rematch_and_only_after_the_match()
    {
        var (host, guest) = ServeDuel();
        Match.roundsToWin = 1;
        // The match is still on, so this request must not add a round start to the two that the
        // guest has heard by the end.
        host.Send(Calls.RestartRpc);
        Fighters[1].TakeDamage(1000, Fighters[0], chargesSuper: false);
        Assert.Equal([(1, 0)], Await(guest, Calls.MatchEndRpc));

        guest.Send(Calls.RestartRpc);
        Host.StepFor(0.5f);
        Assert.True(Match.OnlineMatchOver);
        host.Send(Calls.RestartRpc);
        Assert.Equal([(1, 0, 0), (1, 0, 0)], Await(guest, Calls.RoundStartRpc, count: 2));
    }
}
