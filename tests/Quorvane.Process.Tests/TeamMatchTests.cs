/*
 * Plays two against two to the end and compares each client's cups and result texts with the final
 * count of rounds won. The cups are read before play, since only the gain is checked. The nested
 * classes supply level, line and heroes to the one inherited test.
 */
namespace Quorvane.Process.Tests;

/// <summary>A class for each kind of line, because classes run side by side and the cases of a theory do not.</summary>
public abstract class TeamMatchTests(string level, bool overBadLines, string[] heroes)
{
    [Fact]
    public void Three_clients_and_a_bot_play_two_against_two_to_the_end_and_agree_with_the_server()
    {
        using var match = new PlayedMatch("duo", level, overBadLines, heroes);
        var cupsBefore = match.Clients.ConvertAll(client => client.State.Cups);

        var end = match.PlayToTheEnd();

        Assert.Equal(3, end.Wins.Max());
        foreach (var (client, before) in match.Clients.Zip(cupsBefore))
        {
            // Sides are 0 and 1, so 1 - Side is the opponent: with Wins [3, 1], a client on side 1
            // gets own 1 and others 3, hence 5 cups and the text of defeat.
            var (own, others) = (end.Wins[client.State.Side], end.Wins[1 - client.State.Side]);
            Assert.Equal(own > others ? 20 : 5, client.State.Cups - before);
            Assert.Contains(own > others ? "ПОБЕДА!" : "ПОРАЖЕНИЕ", client.Texts());
            Assert.Contains($"{own} : {others}", client.Texts());
        }

        var clientSlots = match.Clients.ConvertAll(client => client.State.Slot);
        // Hits by the bot alone would not do: some agreed view must name a client's slot as the
        // attacker.
        Assert.Contains(match.Agreed.SelectMany(seen => seen.Fighters), fighter => clientSlots.Contains(fighter.AttackerSlot));
        match.AssertThatItWasAFight();
        match.Stage.AssertNothingFailed();
    }

    public sealed class OnLoopback() : TeamMatchTests("jungle", overBadLines: false, ["bull", "chameleon", "eagle"]);

    public sealed class OnBadLines() : TeamMatchTests("meadow", overBadLines: true, ["raccoon", "gorilla", "hedgehog"]);
}
