/*
 * Covers joining a friend's room by code and from the list of open rooms, starting at the online
 * panel that the constructor opens. Requests end up in a fake service, and each test decides when
 * and how they are answered, so the state in between, with its buttons off, can be checked too.
 */
using Quorvane.Engine.Input;

namespace Quorvane.Game.Tests;

public sealed class JoinMenuTests : MenuTest
{
    public JoinMenuTests() => Click("FriendButton");

    [Fact]
    public void The_field_takes_only_what_a_code_is_made_of_and_joins_once_it_is_whole()
    {
        Click("JoinRoom");
        // The third letter is a Cyrillic one that looks like c and is taken as the Latin letter;
        // the dash is dropped and small letters become capitals. Five characters are not yet a
        // whole code.
        Host.Type("abс-12");
        Assert.Equal(("ABC12", false), (TextOf("Text"), IsEnabled("Join/Join")));

        Host.Type("3");
        Click("Join/Join");
        Assert.Contains("/ABC123?", Service.Requests[^1].Url);
        Assert.Equal(("Ищем комнату…", false), (TextOf("Status"), IsEnabled("Join/Join")));
    }

    [Theory]
    [InlineData("Заходи, код ABC234!", "ABC234", "")]
    [InlineData("ой", "", "В буфере обмена нет кода — скопируй его из сообщения друга")]
    public void Paste_picks_the_code_out_of_a_message(string message, string code, string status)
    {
        Click("JoinRoom");
        // Typed first to show that pasting replaces the field, and empties it when the message
        // holds no code.
        Host.Type("XY");
        Clipboard.Text = message;

        Click("Paste");

        Assert.Equal((code, status, code.Length > 0), (TextOf("Text"), TextOf("Status"), IsEnabled("Join/Join")));
    }

    [Fact]
    public void The_code_panel_opens_clean_after_a_failure()
    {
        Click("JoinRoom");
        Host.Type("ABC234");
        Click("Join/Join");
        Answer(404);
        Assert.Equal((NetErrors.RoomUnknown, true), (TextOf("Status"), IsShown("Retry")));

        Click("Back", "JoinRoom");

        Assert.Equal(("", "", false), (TextOf("Text"), TextOf("Status"), IsShown("Retry")));
    }

    [Fact]
    public void The_list_shows_five_rooms_tells_of_the_rest_and_leads_into_the_one_clicked()
    {
        Click("OpenRooms");
        Assert.False(IsEnabled("Refresh"));
        // Codes ABC232 to ABC238. Rows count from zero, so Room3 is ABC235 and Room4 is the last
        // one shown.
        var rooms = Enumerable.Range(2, 7).Select(n => FakeRoomService.Room(code: $"ABC23{n}", mode: "ffaduo", max: 10));
        Answer(200, FakeRoomService.List([.. rooms]));
        Assert.Equal("Показаны 5 из 7 — обнови список чуть позже", TextOf("Status"));
        Assert.Equal(("10", "ИГРОКОВ 1/10"), (TextOf("Room4/Face/Badge/Label"), TextOf("Room4/Face/PlayersPill/Label")));

        Click("Room3");
        Assert.Contains("/ABC235?", Service.Requests[^1].Url);
        // The list stays open with its buttons off until the service answers, so a second room
        // cannot be clicked meanwhile.
        Assert.Equal(("Rooms", false, false), (Menu.PanelName, IsEnabled("Room0/Face"), IsEnabled("Refresh")));

        Answer(200, FakeRoomService.Room(code: "ABC235"));
        Assert.Equal(("Room", "ABC235"), (Menu.PanelName, TextOf("Code")));
    }

    [Fact]
    public void The_list_is_polled_only_while_it_is_shown()
    {
        Service.Standing = new RoomsReply(200, FakeRoomService.List());
        Click("OpenRooms");
        Assert.Equal((NetErrors.NoOpenRooms, false), (TextOf("Status"), IsShown("Room0")));

        Host.StepFor(12);
        // One request from opening the list and one from polling: 12 s bring a second request but
        // no third.
        Assert.Equal(2, Service.Requests.Count);

        Click("Back");
        Host.StepFor(12);
        Assert.Equal(2, Service.Requests.Count);
    }
}
