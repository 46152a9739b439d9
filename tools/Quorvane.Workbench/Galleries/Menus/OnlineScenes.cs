/*
 * Walks the online panels and the updater through success, refusal, failure and waiting. Each
 * scene sets the answers on the tour's StagedServers first and then clicks, because a request is
 * answered by the settings in force when it is sent. Rosters and install steps do not come from
 * those answers: the scenes push them straight into NetLobby and UpdateInstaller.
 */
using Quorvane.Engine.Input;

namespace Quorvane.Workbench;

/// <summary>The panels of online play and of the updater, against staged servers.</summary>
internal static class OnlineScenes
{
    /// <summary>
    /// Status 0 with no body stands for no answer at all, the same reply that the staged feed gives
    /// when it has no build.
    /// </summary>
    private static readonly RoomsReply Unreachable = new(0, "");
    /// <summary>
    /// 426 is the HTTP status Upgrade Required.
    /// </summary>
    private static readonly RoomsReply Outdated = new(426, """{"error":"version"}""");

    public static void Hub(MenuTour tour)
    {
        tour.Click("FriendButton").Shoot("plain");
        tour.Click("CreateRoom").Shoot("modes");
        tour.Click("Mode_trio").Shoot("arenas").Click("Back");
        tour.Do(tour.Menu.OpenModes).Click("Mode_ffa10", "Squad_ffaduo", "Yes").Shoot("squad");
        tour.Click("CreateRoom", "Level_meadow").Shoot("visibility");
    }

    public static void Room(MenuTour tour)
    {
        tour.Servers.Trouble = Outdated;
        tour.Click("FriendButton", "CreateRoom", "Mode_duo", "Level_meadow", "Card_Open").Shoot("refused");
        tour.Servers.Trouble = Unreachable;
        tour.Do(NetLobby.RetryLast).Shoot("failed");
        tour.Servers.Trouble = null;
        // With the trouble gone the room is created, but the staged link sends no roster, so the
        // panel is caught before anyone is seated.
        tour.Click("Retry").Shoot("no-roster");

        Seat(StagedServers.Roster(Modes.Duo, people: 3, me: 0)).Shoot("host");
        tour.Click("Back").Shoot("leave").Click("Stay");
        // Seat 3 is odd, so the player is on side 1, and it is that seat which wishes to swap.
        Seat(StagedServers.Roster(Modes.Trio, people: 6, me: 3, wishesSwap: true)).Shoot("guest-swap");
        Seat(StagedServers.Roster(Modes.Survival10, people: 10, me: 4)).Shoot("guest-ten");
        Seat(StagedServers.Roster(Modes.SurvivalDuo, people: 9, me: 0)).Shoot("squads");

        // Silence must begin before the clicks, so that the request stays pending and the waiting
        // panel can be taken.
        tour.Servers.IsSilent = true;
        tour.Click("Back", "Leave", "CreateRoom", "Mode_duel", "Level_meadow", "Card_Private").Shoot("creating");

        // Delivers a roster as if it had come from the match server, then lets the menu settle.
        MenuTour Seat(RoomView room) => tour.Do(() => NetLobby.RosterUpdated(room));
    }

    public static void Rooms(MenuTour tour)
    {
        tour.Servers.Trouble = Outdated;
        tour.Click("FriendButton", "OpenRooms").Shoot("refused");
        tour.Servers.Trouble = null;
        tour.Click("Back", "OpenRooms").Shoot("empty");

        ModeDef[] modes = [Modes.Duel, Modes.Trio, Modes.Survival5, Modes.Survival10, Modes.SurvivalTrio, Modes.Duo];
        // Every room is one player short of full, so a mode for ten lists nine. Codes run from
        // LISTED0 to LISTED5, and each room takes the level at its own index, so there must be at
        // least six levels.
        tour.Servers.OpenRooms = [.. modes.Select((mode, i) => StagedServers.Room(mode, Levels.All[i], mode.players - 1, $"LISTED{i}"))];
        tour.Click("Refresh").Shoot("full");
        tour.Servers.Trouble = Unreachable;
        tour.Click("Room1").Shoot("failed");
        // Trouble is still set, but silence is looked at first, so the retry hangs instead of
        // failing.
        tour.Servers.IsSilent = true;
        tour.Click("Retry").Shoot("joining");
    }

    public static void Join(MenuTour tour)
    {
        tour.Click("FriendButton", "JoinRoom").Shoot("empty");
        ShootWithCaret(tour.Click("Field"), "focused");
        tour.Host.Type(StagedServers.Code);
        tour.Servers.Trouble = new RoomsReply(404, """{"error":"not_found"}""");
        tour.Click("Join/Join").Shoot("failed");
        tour.Servers.Trouble = Outdated;
        tour.Click("Retry").Shoot("refused");

        // An address with a port goes into the same field that took a room code above.
        tour.Click("Back", "JoinRoom").Host.Type("192.168.100.200:7801");
        ShootWithCaret(tour.Click("Field"), "address");
        tour.Click("Join/Join").Do(() => NetLobby.RosterUpdated(StagedServers.Roster(Modes.Duel, people: 2, me: 1))).Shoot("entered");
    }

    /// <summary>The caret blinks: shot in its lit half.</summary>
    private static void ShootWithCaret(MenuTour tour, string name)
    {
        // With no focused field the wait ends at once.
        tour.Host.StepUntil(() => Engine.Ui.TextField.Focused?.CaretShown ?? true);
        tour.Shoot(name);
    }

    public static void Update(MenuTour tour)
    {
        // No build is staged yet, so the feed cannot be reached. The game's own number then reads
        // as up to date, and one higher as an offer.
        tour.Do(() => UpdateChecker.CheckSoon(force: true)).Do(() => tour.Menu.OpenUpdate(forOnline: false)).Shoot("unreachable");
        tour.Servers.LatestBuild = BuildInfo.Number;
        tour.Click("Primary").Shoot("up-to-date");
        tour.Servers.LatestBuild = BuildInfo.Number + 1;
        tour.Click("Primary").Shoot("offer");
        tour.Do(() => tour.Menu.Notice("Адрес обновления не прошёл проверку — не открываю.", seconds: 5)).Shoot("bad-address");
        tour.Click("Back", "FriendButton").Shoot("for-online");

        tour.Do(() => UpdateInstaller.Set(InstallStep.Downloading));
        // About 37 percent, with the total equal to the size in the staged feed.
        tour.Do(() => UpdateInstaller.ShowProgress(31_000_000, 84_000_000)).Shoot("downloading");
        // The step's name in lower case names the picture: NeedPermission becomes needpermission.
        foreach (var step in new[] { InstallStep.Verifying, InstallStep.NeedPermission, InstallStep.Installing, InstallStep.Downloaded })
            tour.Do(() => UpdateInstaller.Set(step)).Shoot(step.ToString().ToLowerInvariant());
        tour.Do(() => UpdateInstaller.Set(InstallStep.Failed, UpdateTexts.WrongHash)).Shoot("failed");
    }
}
