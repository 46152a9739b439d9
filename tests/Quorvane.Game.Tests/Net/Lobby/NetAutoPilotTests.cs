/*
 * Drives the pilot from the command line, as a started game would. Boot sets the arguments and
 * starts the game, and the pilot then joins through the faked room service and link of the base
 * class. Tests feed it rosters, files or a match, step the host, and check what it asked for,
 * logged or left.
 */
using System.Runtime.Versioning;

namespace Quorvane.Game.Tests;

public class NetAutoPilotTests : LobbyTest
{
    [Fact]
    public void The_pilot_joins_from_a_file_as_its_options_say_and_works_the_lobby()
    {
        var file = Path.Combine(App.DataFolder, "room.txt");
        List<TeamAsk> asked = [];
        Boot($"-qv-join-file {file} -qv-hero bee -qv-name Оля -qv-code abc234 -qv-hostkey key -qv-swap 0 -qv-swap-cancel 1 -qv-start 4");
        NetLobby.TeamSender = ask =>
        {
            asked.Add(ask);
            return true;
        };
        // The file doesn't exist yet, so the pilot has to keep looking for it and not give up.
        Host.StepFor(3);
        File.WriteAllText(file, " LOCAL\n");
        Assert.True(Host.StepUntil(() => NetLobby.Active));
        Assert.True(Links[0].Payload is { heroId: "bee", name: "Оля", roomCode: "ABC234", hostKey: "key" });

        Do(() => NetLobby.RosterUpdated(Rosters.Of(Modes.Duo, "brr")));
        // The capital B marks the swap wish of seat 0, the pilot's own. The server's view has to
        // show the wish before there is one to cancel.
        Do(() => NetLobby.RosterUpdated(Rosters.Of(Modes.Duo, "Brr")));
        Host.StepFor(5);
        Assert.Equal([TeamAsk.Swap, TeamAsk.CancelSwap], asked);
        Assert.Equal("Просим сервер начать…", NetLobby.Status);
        // "Brr" in a mode for four gives three seats taken, one blue and two red, with the wish of
        // seat 0 still open.
        Assert.Contains(Lines, line => line.Contains("room=3/4 me=0 host=0 isHost=True side=0 blue=1 red=2 wishes=№0 button=CancelSwap"));
    }

    [Theory]
    [MemberData(nameof(NotAFile.Kinds), MemberType = typeof(NotAFile))]
    [UnsupportedOSPlatform("windows")]
    public async Task What_stands_in_the_join_files_place_and_is_no_file_counts_as_no_file_yet_and_is_not_waited_on(string kind)
    {
        var file = Path.Combine(App.DataFolder, "room.txt");
        NotAFile.Make(file, kind);
        Boot($"-qv-join-file {file}");
        // Opening something like a pipe could block for good. Stepping on another thread with a
        // time limit turns such a hang into a failure.
        await Task.Run(() => Host.StepFor(3)).WaitAsync(TimeSpan.FromSeconds(30));
        Assert.False(NetLobby.Active);

        CacheFiles.Remove(file);
        // The byte order mark and the spaces around the word must not spoil the address.
        File.WriteAllText(file, "\uFEFF LOCAL\n");
        Assert.True(Host.StepUntil(() => NetLobby.Active));
    }

    [Fact]
    public void The_pilot_takes_the_first_open_room_as_soon_as_there_is_one()
    {
        Boot("-qv-join LIST");
        // An empty list must leave the pilot asking, so that it finds the rooms that appear later.
        Service.Standing = new RoomsReply(200, FakeRoomService.List());
        Host.StepFor(4);
        Service.Standing = new RoomsReply(200, FakeRoomService.List(FakeRoomService.Room(code: "XYZ789"), FakeRoomService.Room()));
        Host.StepFor(3);
        Assert.Equal("XYZ789", NetLobby.Code);
    }

    [Theory]
    [InlineData("-qv-autoplay")]
    [InlineData("-qv-lure")]
    [InlineData("-qv-bot")]
    public void In_a_match_the_pilot_walks_reports_and_leaves_on_time(string style)
    {
        var match = Boot($"-qv-join LOCAL -qv-leave-after 8 {style}");
        Assert.True(Host.StepUntil(() => NetLobby.Active));
        var raccoon = NetPlayerInfo.Local("Я", Heroes.Raccoon);
        Do(() =>
        {
            NetLobby.MatchStarted();
            // Slot 1 has no client, so a bot plays it; the log line below marks it as one.
            match.StartOnline(Modes.Duel, Levels.Meadow, [raccoon, raccoon], [1, RoomState.NoClient], localSlot: 0);
            match.OnlineRoundStart(round: 1, winsA: 0, winsB: 0);
        });
        var player = Assert.IsType<Fighter>(match.Player);
        var spawn = player.Node.Position;
        match.OnlineInput(enabled: true);
        // Six seconds stay inside the eight of leave-after, so the match is still on for the
        // checks; three more go past it.
        Host.StepFor(6);
        Assert.True(Vector3.Distance(spawn, player.Node.Position) > 2);
        Assert.Contains(Lines, line => line.Contains("| 0:raccoon Blue/я pos=") && line.Contains("| 1:raccoon(бот) Red/враг"));
        Host.StepFor(3);
        Assert.Equal((false, true), (match.Online, Links[0].HasLeft));
    }

    private IEnumerable<string> Lines => Host.Logged.Select(entry => entry.Message);

    /// <summary>
    /// Arguments and the headless flag must be set before the game is created. The line is split at
    /// each space, so no option value, a file path included, may contain one.
    /// </summary>
    private MatchManager Boot(string commandLine)
    {
        App.Arguments = commandLine.Split(' ');
        NetServer.Headless = true;
        Host.Start(GameStartup.Create());
        return Assert.IsType<MatchManager>(MatchManager.Instance);
    }
}
