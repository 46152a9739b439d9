/*
 * Checks how rounds and matches are scored and worded for a given player, and which results a
 * client believes. The first test calls the rules directly, while the second joins a scripted
 * server and sends it news through that peer.
 */
namespace Quorvane.Game.Tests;

public class RoundRulesTests : OnlineTest
{
    [Fact]
    public void Outcomes_scores_and_texts_are_seen_from_the_players_side()
    {
        // Both sides standing is a draw just as both fallen is.
        Assert.Equal(
            [RoundOutcome.Draw, RoundOutcome.Draw, RoundOutcome.SideA, RoundOutcome.SideB],
            [RoundRules.Outcome(true, true), RoundRules.Outcome(false, false), RoundRules.Outcome(true, false), RoundRules.Outcome(false, true)]);
        Assert.Equal(
            ((2, 1), (1, 2), (1, 1), true, false),
            (RoundRules.Score(1, 1, RoundOutcome.SideA), RoundRules.Score(1, 1, RoundOutcome.SideB), RoundRules.Score(1, 1, RoundOutcome.Draw),
                RoundRules.MatchOver(3, 1, 3), RoundRules.MatchOver(2, 2, 3)));
        Assert.Equal(
            ["Раунд твой!", "Раунд за соперником", "Раунд ваш!", "Раунд за соперниками", "Ничья — переигрываем"],
            [
                RoundRules.RoundText(RoundOutcome.SideB, 1, teams: false), RoundRules.RoundText(RoundOutcome.SideA, 1, teams: false),
                RoundRules.RoundText(RoundOutcome.SideA, 0, teams: true), RoundRules.RoundText(RoundOutcome.SideA, 1, teams: true),
                RoundRules.RoundText(RoundOutcome.Draw, 1, teams: true),
            ]);
        // The last argument is the viewer's side. A tied score reads as a defeat.
        Assert.Equal(["Поражение", "ПОБЕДА!", "Поражение"], [RoundRules.MatchText(2, 2, 0), RoundRules.MatchText(1, 3, 1), RoundRules.MatchText(1, 3, 0)]);
        // Slot 5 is on side 2 in pairs and on side 5 alone. Without teams the viewer's own score
        // comes first, with teams the order is fixed.
        Assert.Equal(
            (2, 5, (1, 3), (3, 1), "Ты за красных", "Ты за синих"),
            (RoundRules.SideOf(5, 2), RoundRules.SideOf(5, 1), RoundRules.ScoreShown(3, 1, 1, teams: false), RoundRules.ScoreShown(3, 1, 1, teams: true),
                RoundRules.SideBanner(1), RoundRules.SideBanner(0)));
        // The place is one more than the number given but never better than second, so 0 also
        // yields 2.
        Assert.Equal(
            (2, 2, 5, "ПОБЕДА! 1 место", "Ты на 3 месте"),
            (RoundRules.PlaceOnDeath(0), RoundRules.PlaceOnDeath(1), RoundRules.PlaceOnDeath(4), RoundRules.PlaceText(1), RoundRules.PlaceText(3)));
        Assert.Equal(((byte)255, (byte)255, (byte)254), (NetMatch.WinnerByte(-1), NetMatch.WinnerByte(255), NetMatch.WinnerByte(254)));
    }

    [Fact]
    public void A_client_ignores_round_news_with_impossible_values()
    {
        var server = JoinDuel();
        // Each of these five calls breaks one limit: an unknown outcome, 100 wins, a negative
        // winner, place 65, and 65 places.
        server.Send(Calls.RoundEndRpc, ((RoundOutcome)3, 1, 0));
        server.Send(Calls.RoundEndRpc, (RoundOutcome.SideA, 100, 0));
        server.Send(Calls.MatchEndRpc, (-1, 0));
        server.Send(Calls.PlaceRpc, ((byte)0, (byte)65));
        server.Send(Calls.SurvivalEndRpc, ((byte)0, new byte[65]));
        Assert.Equal((true, 0, false), (Match.InputEnabled, Match.LocalPlace, Match.OnlineMatchOver));

        // The largest valid place and a normal round end do get through, so the silence before
        // came from the values and not from the link.
        server.Send(Calls.PlaceRpc, ((byte)0, (byte)64));
        server.Send(Calls.RoundEndRpc, (RoundOutcome.SideA, 1, 0));
        Assert.Equal((false, 64), (Match.InputEnabled, Match.LocalPlace));
    }
}
