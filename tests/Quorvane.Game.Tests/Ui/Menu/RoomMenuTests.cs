/*
 * Plays the room panel as host and as guest, with the room service, the connection and the rosters
 * faked. A test creates or joins a room by clicks, answers the pending request, and then seats
 * players with a roster, upon which the panel redraws. In a roster string a letter is a player, b
 * for blue and r for red, a capital marks one who asks to change sides, and "me" is the index of
 * the local player, with the host at index 0.
 */
using Quorvane.Engine.Input;
using Quorvane.Engine.Ui;

namespace Quorvane.Game.Tests;

public sealed class RoomMenuTests : MenuTest
{
    [Fact]
    public void The_host_gets_the_code_the_teams_and_the_start()
    {
        CreateRoom();
        // The room exists by now but no roster has arrived, and until one does the host cannot
        // start.
        Assert.False(IsEnabled("Start"));

        Seat(Rosters.Of(Modes.Duo, "bb"));
        Assert.EndsWith("· открытая", TextOf("Subtitle"));
        Assert.Equal("Енот (ты, хозяин), Енот (P1)", TextOf("Team_СИНИЕ/Face/Members"));
        // Two against two with both players in blue leaves two red places, which are announced as
        // bots.
        Assert.Equal("— + боты: 2", TextOf("Team_КРАСНЫЕ/Face/Members"));

        Click("Copy");
        Assert.Equal(("ABC234", "Код скопирован — отправь его друзьям."), (Clipboard.Text, TextOf("Status")));
        Click("Start");
        Assert.Equal("Просим сервер начать…", TextOf("Status"));
    }

    [Fact]
    public void A_guest_waits_for_the_host_and_may_change_sides()
    {
        List<TeamAsk> asked = [];
        NetLobby.TeamSender = ask =>
        {
            // Returning true reports the ask as sent, so the button then locks against a second
            // one.
            asked.Add(ask);
            return true;
        };
        CreateRoom();
        Seat(Rosters.Of(Modes.Duo, "br", me: 1));
        Assert.Equal((false, true, "Ты в команде: Красные"), (IsShown("Start"), IsShown("WaitHost"), TextOf("TeamMineBack/Label")));

        Click("TeamSwitch");
        Assert.Equal([TeamAsk.Blue], asked);
        Assert.False(IsEnabled("TeamSwitch"));

        // Both sides are full, so the capital R at index 1 is this player waiting for an exchange,
        // and the button now takes the ask back.
        Seat(Rosters.Of(Modes.Duo, "bRbr", me: 1));
        Assert.Equal("Отменить обмен", TextOf("TeamSwitch/Label"));

        // A survival mode has no two sides to switch between, so a plain list replaces the team
        // cards.
        Seat(Rosters.Of(Modes.Survival5, "bb", me: 1));
        Assert.Equal((false, false, true), (IsShown("TeamSwitch"), IsShown("Teams"), IsShown("Roster")));
    }

    [Fact]
    public void A_host_with_guests_is_asked_before_leaving()
    {
        CreateRoom();
        Seat(Rosters.Of(Modes.Duo, "br"));

        Escape();
        Assert.True(IsShown("LeaveConfirm"));
        Escape();
        Assert.False(IsShown("LeaveConfirm"));

        Click("Back");
        // The question is about abandoning guests, so it closes by itself once the roster holds
        // only the host.
        Seat(Rosters.Of(Modes.Duo, "b"));
        Assert.False(IsShown("LeaveConfirm"));

        Seat(Rosters.Of(Modes.Duo, "br"));
        Click("Back", "Stay", "Back", "Leave");
        Assert.Equal(("Online", true), (Menu.PanelName, Links[0].HasLeft));
    }

    [Fact]
    public void The_roster_of_a_full_squad_room_shrinks_until_every_line_shows()
    {
        CreateRoom();
        Seat(Rosters.Of(Modes.SurvivalDuo, "bbbbbbbbb"));

        var list = ScriptedInput.FindWidget("List").Require<UiLabel>();
        Assert.Equal(6, list.Text.Split('\n').Length);
        // The lower bound keeps a text that was never laid out, with no height, from passing as
        // one that fits.
        Assert.InRange(list.TextHeight, 1, list.Node.Height);
    }

    [Fact]
    public void A_room_entered_by_code_does_not_wear_the_label_of_an_earlier_one()
    {
        CreateRoom("Card_Private");
        Seat(Rosters.Of(Modes.Duo, "b"));
        Assert.EndsWith("· по коду", TextOf("Subtitle"));

        Click("Back", "JoinRoom");
        Host.Type("ABC234");
        Click("Join/Join");
        Answer(200, FakeRoomService.Room());
        Seat(Rosters.Of(Modes.Duo, "b"));

        Assert.Equal("Room", Menu.PanelName);
        // Joining by code does not tell whether the room is open or private, so the subtitle must
        // end at the level's title, with nothing left over from the room created before.
        Assert.EndsWith($"· {Levels.Meadow.title}", TextOf("Subtitle"));
    }

    [Fact]
    public void A_failure_leaves_nothing_to_copy_and_offers_another_try_and_a_refused_version_the_update()
    {
        Click("FriendButton", "CreateRoom", "Mode_duo", "Level_meadow", "Card_Open");
        Assert.Equal(("…", false), (TextOf("Code"), IsEnabled("Copy")));
        // Status 0 stands for a server that gave no answer, while the 426 below is a refused
        // version, which another try cannot cure.
        Answer(0);
        Click("Copy");
        Assert.Equal((NetErrors.NoServer, false, false), (TextOf("Status"), IsShown("Start"), IsShown("Update")));
        Assert.Equal(("…", false), (TextOf("Code"), IsEnabled("Copy")));

        Click("Retry");
        Answer(426);
        Assert.False(IsShown("Retry"));

        AnnounceBuild(BuildInfo.Number);
        Click("Update");
        Assert.Equal(("Update", true, NetLobby.Phase.Idle), (Menu.PanelName, Menu.UpdateForOnline, NetLobby.Current));
        // The menu's check on opening is the first request; pressing Update asks the feed again.
        Assert.Equal(2, Feed.Requests.Count);
    }
}
