/*
 * Feeds the match manager the calls that online play makes and checks the HUD, the stored cups and
 * the fighters that result. Tests of a client go through Join, which seats the local player in a
 * slot, and then push round starts, placements and ends by hand. Tests of the server go through
 * Serve, which joins without a local slot, takes authority and lets the manager run its own
 * rounds, so that only falls have to be staged. Scores arrive as side A and side B, and a client
 * has to turn them to its own side.
 */
namespace Quorvane.Game.Tests;

/// <summary>The manager's side of online play. The test stands in for the match object and makes its calls.</summary>
public sealed class OnlineMatchTests : MatchTest
{
    public OnlineMatchTests() => Host.StartGame();

    /// <summary>
    /// The local slot is the last one, 1 in the duel and 3 in the duo, so it belongs to side B and
    /// wins of 1 and 2 become PlayerWins 2 and BotWins 1. The duel text puts the own score first,
    /// while the duo text keeps blue before red and still reads 1 : 2.
    /// </summary>
    [Theory]
    [InlineData("duel", "RB", "Ты  2 : 1  Соперник", "Енот (ты)  против  Енот (Оля)")]
    [InlineData("duo", "BBRR", "Синие  1 : 2  Красные", "Енот (Оля), Енот (бот)  против  Енот (бот), Енот (ты)")]
    public void A_client_in_the_last_slot_sees_colours_score_and_names_from_its_own_side(string id, string colors, string score, string names)
    {
        Join(Modes.ById(id), slot: colors.Length - 1);
        Match.OnlineRoundStart(round: 4, winsA: 1, winsB: 2);

        Assert.Equal(colors, string.Concat(Match.Fighters.Select(fighter => fighter.team.ToString()[0])));
        Assert.Equal((score, 2, 1), (Hud.ScoreText, Match.PlayerWins, Match.BotWins));
        Assert.Contains(names, Shown);
        Assert.Equal(("Енот · Оля", "Енот"), (Match.Fighters[0].displayName, Player.displayName));
        // Slots without a client are named as bots, yet a client runs no bots itself: every
        // fighter but its own is driven from the net.
        Assert.All(Match.Fighters, fighter => Assert.Equal(fighter != Player, fighter.NetDriven));
        Assert.Empty(Match.Bots);
    }

    [Fact]
    public void Cups_are_paid_once_a_match_and_again_after_a_rematch()
    {
        Join(Modes.Duel, slot: 1);
        Match.OnlineRoundStart(1, 0, 0);
        Match.OnlineMatchEnd(winsA: 1, winsB: 3);
        Assert.Equal(("ПОБЕДА!", "3 : 1", ""), ResultCard);
        // Slot 1 is side B, so 1 and 3 are a win by 3 : 1, worth 20 cups.
        Assert.Equal((20, true), (CupBank.Total, Hud.ResultCupsVisible));

        // The repeated end adds nothing. The start of round 1 opens a new match, whose 0 : 3 loss
        // pays 5 more, hence 25; a second payment for the first match would have given 45.
        Match.OnlineMatchEnd(winsA: 1, winsB: 3);
        Match.OnlineRoundStart(1, 0, 0);
        Match.OnlineMatchEnd(winsA: 3, winsB: 0);
        Assert.Equal(25, CupBank.Total);
    }

    [Fact]
    public void A_won_online_match_stores_the_win_and_its_cups_by_one_save()
    {
        Join(Modes.Duel, slot: 1);
        Match.OnlineRoundStart(1, 0, 0);
        // Set up after the round start, which leaves the match end as the one call between it and
        // the check.
        using var states = new FileStates();
        Match.OnlineMatchEnd(winsA: 1, winsB: 3);
        states.AssertMovedTogether(HeroFacts.WinsKey(Heroes.Raccoon), CupBank.Key);
    }

    [Fact]
    public void A_placed_player_is_paid_at_once_and_sees_the_cups_on_the_final_card()
    {
        Join(Modes.Survival5, slot: 1);
        Match.OnlineRoundStart(1, 0, 0);
        Match.OnlinePlace(slot: 1, place: 3);
        Assert.Equal((5, "+5 кубков", false), (CupBank.Total, Hud.SideText, Hud.ResultVisible));

        // Places are listed by slot, so index 1 repeats the third place already paid. The total
        // therefore stays at 5 while the card still shows the cups.
        Match.OnlineSurvivalEnd(winnerSlot: 0, [1, 3, 2, 4, 5]);
        Assert.Equal(("ПОРАЖЕНИЕ", "3 МЕСТО", "Победил Енот · Оля"), ResultCard);
        Assert.Equal((5, true), (CupBank.Total, Hud.ResultCupsVisible));
    }

    /// <summary>
    /// Winner 0 leaves one place of 1 in the list, and 255 matches no slot, so nobody is left. In
    /// the squad mode the counter goes by teams, so the winner's squad counts as one of five.
    /// </summary>
    [Theory]
    [InlineData("ffa5", 0, "Осталось: 1 из 5")]
    [InlineData("ffa5", 255, "Осталось: 0 из 5")]
    [InlineData("ffaduo", 0, "Команд осталось: 1 из 5")]
    public void The_survival_counter_ends_at_the_count_of_the_server_before_the_last_fall_reaches_the_client(
        string modeId, int winnerSlot, string counter)
    {
        Join(Modes.ById(modeId), slot: 1);
        Match.OnlineRoundStart(1, 0, 0);
        Match.OnlineInput(true);
        Match.OnlineSurvivalEnd(winnerSlot, [.. Match.Fighters.Select((_, slot) => slot == winnerSlot ? 1 : 2)]);
        Host.StepFor(1);
        Match.OnlineTick();

        // No fighter has fallen on this client, so AliveCount is still full; the counter must come
        // from the final places, and the tick must not overwrite it with the local count.
        Assert.Equal((counter, Match.Fighters.Count), (Hud.ScoreText, Match.AliveCount));
    }

    /// <summary>
    /// Slot 0 is the partner in both modes and still stands, so the squad has no place yet and the
    /// cups stay at 0. Of the two modes, just the squad survival turns the spectator view on.
    /// </summary>
    [Theory]
    [InlineData("duo", "Ты выбыл — болей за своих!", false)]
    [InlineData("ffaduo", "Ты выбыл — смотри за напарником", true)]
    public void A_player_who_falls_before_a_partner_is_told_to_watch_and_not_yet_paid(string modeId, string message, bool spectates)
    {
        Join(Modes.ById(modeId), slot: 1);
        Match.OnlineRoundStart(1, 0, 0);
        Match.OnlineInput(true);
        KnockOut(1);
        Match.OnlineTick();
        Assert.Equal((message, spectates, 0), (Hud.MessageText, Hud.Spectator, CupBank.Total));
    }

    [Fact]
    public void A_lost_link_shows_its_first_reason_and_then_leaves_for_good()
    {
        Join(Modes.Duel, slot: 1);
        Match.SetPaused(true);
        // A pause in an online match leaves the clock running.
        Assert.Equal(1, Clocks.TimeScale);
        Match.OnlineLost("first");
        Match.OnlineLost("second");
        Host.StepFor(2.4f);
        Assert.Contains("first", Shown);

        // The message is still there after 2.4 seconds and the match is left by 2.6. Input
        // switched on after that must have no effect.
        Host.StepFor(0.2f);
        Match.OnlineInput(true);
        Assert.False(Match.InMatch || Match.InputEnabled || ArenaBuilder.Puppets || Match.Coins.Puppet);
        // The hooks belong to the types and not to a match, so they would outlive it if leaving
        // did not clear them.
        Assert.All<Delegate?>([BombThrower.NetIntercept, WallBuilder.NetIntercept, ShopCatalog.NetIntercept], Assert.Null);
    }

    [Fact]
    public void The_wait_after_a_lost_link_does_not_end_the_next_match()
    {
        Join(Modes.Duel, slot: 1);
        Match.OnlineLost("gone");
        Join(Modes.Duel, slot: 1);
        // Three seconds outlast the wait begun by the lost link, so a leftover timer would have
        // ended the second match by now.
        Host.StepFor(3);

        Assert.True(Match.Online);
    }

    [Fact]
    public void The_server_plays_rounds_brings_the_fog_after_three_minutes_and_accepts_one_restart_after_the_end()
    {
        Serve(Modes.Duel);
        Match.roundsToWin = 1;
        Host.Dt = 0.25f;
        // The two steps reach 179 and 180.5 seconds, either side of the three-minute mark. A
        // restart is refused while the match is still running.
        Host.StepFor(179);
        Assert.False(SafeZone.Active.Exists() || Match.TryOnlineRestart());
        Host.StepFor(1.5f);
        Assert.True(SafeZone.Active.Exists());

        // Both fall together, so the round is a draw: nobody scores, and round 2 follows although
        // one win is enough for the match.
        KnockOut(0, 1);
        AwaitRound(2);
        KnockOut(0);
        Assert.True(Host.StepUntil(() => Match.OnlineMatchOver));
        Assert.Equal((0, 1, 0), (Match.PlayerWins, Match.BotWins, CupBank.Total));
        Assert.Equal((true, false), (Match.TryOnlineRestart(), Match.TryOnlineRestart()));
        AwaitRound(1);
    }

    [Fact]
    public void The_server_places_whole_squads_and_those_that_fall_together_share_a_place()
    {
        Serve(Modes.SurvivalDuo);
        // Squads are neighbouring pairs. Slots 2 to 5 lose two squads in one frame while three
        // still stand, so both take place 4. Slot 0 has fallen too but keeps 0, because slot 1
        // lives.
        KnockOut(0, 2, 3, 4, 5);
        Assert.Equal([0, 0, 4, 4, 4, 4, 0, 0, 0, 0], Match.Places);

        KnockOut(6, 7);
        KnockOut(8, 9);
        // The last squad standing gets place 1 for both members, the fallen slot 0 included.
        Assert.Equal([1, 1, 4, 4, 4, 4, 3, 3, 2, 2], Match.Places);
        Assert.True(Match.OnlineMatchOver);
    }

    [Fact]
    public void A_bot_takes_over_a_dropped_slot_once()
    {
        Serve(Modes.Duel);
        Match.OnlineTakeOver(0);
        Match.OnlineTakeOver(0);
        // A duel has no slot 7, so this call must be ignored, just as the repeated one before it
        // must not add a second bot.
        Match.OnlineTakeOver(7);

        var fighter = Match.Fighters[0];
        Assert.Same(fighter.Node, Assert.Single(Match.Bots).Node);
        Assert.Equal(("Бот: Енот", true, false, true), (fighter.displayName, Match.IsOnlineBot(0), fighter.NetDriven, fighter.Motor?.Enabled));
    }

    /// <summary>Slot 0 is a friend's, and all but the local one after it are bots'.</summary>
    private static void Join(ModeDef mode, int slot)
    {
        var slots = Enumerable.Range(0, mode.players).ToList();
        // Client ids are the slot plus one, so slot 0 has id 1 and a local slot 1 has id 2. All
        // slots carry the same name and hero, which leaves the ids and the local slot to tell them
        // apart. A slot of -1 matches none, so slot 0 alone has a client.
        Match.StartOnline(
            mode, Levels.Meadow, [.. slots.Select(_ => NetPlayerInfo.Local("Оля", Heroes.Raccoon))],
            [.. slots.Select(each => each == 0 || each == slot ? (ulong)each + 1 : NetMatch.NoClient)], slot);
    }

    private void Serve(ModeDef mode)
    {
        // The fighters must exist and authority must be set before the rounds start. The wait then
        // ends when round 1 accepts input, so tests may knock fighters out at once.
        Join(mode, slot: -1);
        Match.IsAuthority = true;
        Match.StartRounds();
        AwaitRound(1);
    }
}
