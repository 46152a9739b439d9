/*
 * Checks the lobby texts and the team button that a `RoomView` works out from its seats.
 * `Rosters.Of` builds the view from a string in which the letter gives the side and a capital
 * marks a wish to swap.
 */
namespace Quorvane.Game.Tests;

public class RoomViewTests
{
    /// <summary>
    /// The ten places of ffaduo, less three people, leave seven bots. The hero's long title is cut
    /// to "Е" to keep the rows short.
    /// </summary>
    [Theory]
    [InlineData("duel", "b", 0, "Е (ты, хозяин)\n+ боты: 1")]
    [InlineData("duo", "bB", 0, "Синие: Е (ты, хозяин), Е (P1) ↔\nКрасные: — + боты: 2")]
    [InlineData("ffaduo", "bbb", 2, "Команда 1: Е (P2, хозяин), Е (ты)\nКоманда 2: Е (P1)\n+ боты: 7")]
    public void The_roster_reads_as_the_match_will_be_played(string mode, string seats, int host, string text) =>
        Assert.Equal(text, Rosters.Of(Modes.ById(mode), seats, host: host).RosterText.Replace(Heroes.Raccoon.title, "Е"));

    /// <summary>
    /// With a free place opposite, the button switches; when the other team is full it offers a
    /// swap, and after one's own wish it cancels. An empty roster offers nothing.
    /// </summary>
    [Theory]
    [InlineData("br", 1, TeamAction.Switch, "Ждём, когда хозяин начнёт… (2 из 4)")]
    [InlineData("brbR", 0, TeamAction.Swap, "Все на месте — жми «Начать»\nКто-то из красных хочет поменяться — жми «Поменяться местами»")]
    [InlineData("bRb", 1, TeamAction.CancelSwap,
        "Ждём, когда хозяин начнёт… (3 из 4)\nЖдём, когда кто-то из синих тоже нажмёт «Поменяться местами»")]
    [InlineData("", -1, TeamAction.None, "Ждём состав от сервера…")]
    public void The_button_and_the_status_follow_the_sides(string seats, int me, TeamAction button, string status)
    {
        var view = Rosters.Of(Modes.Duo, seats, me);
        Assert.Equal((button, status), (view.TeamButton, view.StatusLine()));
    }
}
