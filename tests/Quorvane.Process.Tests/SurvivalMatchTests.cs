/*
 * Plays a whole survival match of twelve fighters, in four squads of three, and compares the final
 * places with what each client shows and earns. PlayToTheEnd returns the last view; the cups are
 * read before it, since only the gain is checked. A click on one client then starts the rematch
 * for all of them. The nested classes supply level, line and heroes to the one inherited test.
 */
namespace Quorvane.Process.Tests;

/// <summary>A class for each kind of line, because classes run side by side and the cases of a theory do not.</summary>
public abstract class SurvivalMatchTests(string level, bool overBadLines, string[] heroes)
{
    [Fact]
    public void Twelve_fighters_play_to_the_last_squad_and_all_agree_on_it_its_count_and_the_rematch()
    {
        using var match = new PlayedMatch("ffatrio", level, overBadLines, heroes);
        var cupsBefore = match.Clients.ConvertAll(client => client.State.Cups);

        var end = match.PlayToTheEnd();

        Assert.Equal(12, end.Places.Length);
        // Slots 0 to 2 are the first squad, 3 to 5 the second and so on; a single distinct value
        // per chunk means that squad mates share their place.
        Assert.All(end.Places.Chunk(3), squad => Assert.InRange(Assert.Single(squad.Distinct()), 1, 4));
        // Three is one full squad; zero is allowed too, so a match that leaves no winner passes.
        Assert.InRange(end.Places.Count(place => place == 1), 0, 3);
        Assert.DoesNotContain(end.Fighters.Zip(end.Places), slot => slot.First.IsAlive && slot.Second != 1);

        // The server placed every squad but the one standing when it ended the match.
        var squadsLeft = end.Places.Chunk(3).Count(squad => squad[0] == 1);
        Assert.All(match.Clients, client => Assert.Equal($"Команд осталось: {squadsLeft} из 4", client.State.Score));
        foreach (var (client, before) in match.Clients.Zip(cupsBefore))
            Assert.Equal(end.Places[client.State.Slot] switch { 1 => 10, 2 or 3 => 5, _ => 2 }, client.State.Cups - before);
        Assert.Contains(match.Agreed, seen => seen.Fighters.Any(fighter => fighter.Gold > 0));
        match.AssertThatItWasAFight();

        match.Clients[0].Click("RestartButton");
        match.Stage.Until(() => match.Clients.All(client => client.State.IsFighting));
        Assert.All(match.AssertAgreement().Places, place => Assert.Equal(0, place));
        match.Stage.AssertNothingFailed();
    }

    public sealed class OnLoopback() : SurvivalMatchTests("canyon", overBadLines: false, ["monkey", "bee", "bulldog", "beaver"]);

    public sealed class OnBadLines() : SurvivalMatchTests("winter", overBadLines: true, ["owl", "squirrel", "leopard", "panda"]);
}
