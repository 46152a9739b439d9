/*
 * Plays offline matches against bots through rounds, result card and restart. Start disables the
 * bots, KnockOut decides who falls in one frame, and AwaitRound waits until the next round takes
 * input, so the order of falls alone settles each outcome. The player is slot 0. Besides the HUD,
 * the tests read the bot level and the hero's wins, which outlast a single match.
 */
using Quorvane.Engine.Input;

namespace Quorvane.Game.Tests;

public sealed class RoundLoopTests : MatchTest
{
    /// <summary>
    /// A lost round lowers the bot level by one, a won one raises it and a draw leaves it, so it
    /// runs -1, -1, 0, 1, 2. The draw scores for nobody but still takes a round number, which makes
    /// this match five rounds long.
    /// </summary>
    [Fact]
    public void A_duel_goes_to_three_wins_replays_a_draw_and_moves_the_bot_level_after_each_round()
    {
        (int[] Fallen, string Message, int Wins, int Losses, int Level)[] rounds =
        [
            ([0], "Раунд за ботом", 0, 1, -1),
            ([0, 1], "Ничья — переигрываем", 0, 1, -1),
            ([1], "Раунд твой!", 1, 1, 0),
            ([1], "Раунд твой!", 2, 1, 1),
            ([1], "Раунд твой!", 3, 1, 2),
        ];
        Start(Modes.Duel);
        foreach (var (index, round) in rounds.Index())
        {
            AwaitRound(index + 1);
            KnockOut(round.Fallen);
            Assert.Contains(round.Message, Shown);
            Assert.Equal(($"Ты  {round.Wins} : {round.Losses}  Бот", round.Level), (Hud.ScoreText, GameSettings.BotLevel));
            Assert.False(Match.InputEnabled);
        }

        // A restart asked for before the card is up must be dropped; otherwise a new match would
        // begin and the card would never show.
        Match.RequestRestart();
        Host.StepFor(2);
        Assert.False(Hud.ResultVisible);
        Host.StepFor(1);
        Assert.Equal(("ПОБЕДА!", "3 : 1", ""), ResultCard);
        // Three rounds were won, but the hero's record counts the match once.
        Assert.Equal(1, HeroFacts.Wins(Heroes.Raccoon));

        Host.Click("RestartButton");
        AwaitRound(1);
        Assert.Equal(("Ты  0 : 0  Бот", false), (Hud.ScoreText, Hud.ResultVisible));
    }

    [Fact]
    public void A_team_plays_on_without_the_player_and_a_lost_match_counts_no_win()
    {
        Start(Modes.Duo);
        Match.roundsToWin = 1;
        // Slots 0 and 1 face 2 and 3, so one fighter stands on each side and the round goes on,
        // with input still enabled for the fallen player.
        KnockOut(0, 2);
        Assert.True(Match.InputEnabled);
        Assert.Contains("Ты выбыл — болей за своих!", Shown);

        KnockOut(1);
        Assert.Contains("Раунд за соперниками", Shown);
        Host.StepFor(2.3f);
        Assert.Equal(("ПОРАЖЕНИЕ", "0 : 1", ""), ResultCard);
        Assert.Equal(0, HeroFacts.Wins(Heroes.Raccoon));
    }

    [Fact]
    public void The_super_and_the_gold_carry_into_the_next_round_but_not_into_the_next_match()
    {
        Start(Modes.Duel);
        Player.FillSuper();
        Player.AddGold(7);
        // The knockout wins the round but not the match, so round 2 keeps super and gold;
        // RestartNow then starts a match that resets both.
        KnockOut(1);
        AwaitRound(2);
        Assert.Equal((true, 7), (Player.SuperReady, Player.Gold));

        Match.RestartNow();
        Assert.Equal((false, 0), (Player.SuperReady, Player.Gold));
    }

    /// <summary>
    /// Groups between spaces fall together. The place is one more than the number still standing:
    /// in "1 2 0 3" two remain when slot 0 falls, which gives 3. If all five fall at once the place
    /// is 2, not 1. First place raises the bot level, second leaves it, and third or lower reduces
    /// it.
    /// </summary>
    [Theory]
    [InlineData("1 2 3 4", "ПОБЕДА!", 1, "^Ты последний живой$", 1)]
    [InlineData("1 2 3 0", "ПОРАЖЕНИЕ", 2, "^Победил бот-", 0)]
    [InlineData("1 2 0 3", "ПОРАЖЕНИЕ", 3, "^Победил бот-", -1)]
    [InlineData("01 2 3", "ПОРАЖЕНИЕ", 4, "^Победил бот-", -1)]
    [InlineData("01234", "ПОРАЖЕНИЕ", 2, "^Никто не выжил$", 0)]
    public void A_survival_place_follows_the_order_of_falling(string falls, string title, int place, string detail, int botLevel)
    {
        Start(Modes.Survival5);
        Assert.True(SafeZone.Active.Exists());

        foreach (var together in falls.Split(' ')) KnockOut([.. together.Select(digit => digit - '0')]);

        Assert.Equal((title, $"{place} МЕСТО"), (Hud.ResultTitle, Hud.ResultHeadline));
        Assert.Matches(detail, Hud.ResultDetail);
        Assert.Equal((botLevel, place == 1 ? 1 : 0), (GameSettings.BotLevel, HeroFacts.Wins(Heroes.Raccoon)));
        Assert.False(Match.InputEnabled);
    }

    [Fact]
    public void A_squad_is_placed_when_its_last_member_falls_and_may_restart_at_once()
    {
        Start(Modes.SurvivalDuo);
        KnockOut(0, 8, 9);
        // Slots 8 and 9 were a whole squad, so four remain. The player's own squad has no place
        // while slot 1 stands.
        Assert.Equal((0, true, "Команд осталось: 4 из 5"), (Match.PlayerPlace, Hud.Spectator, Hud.ScoreText));
        Assert.Contains(MatchManager.WatchText, Shown);

        KnockOut(1);
        Assert.Equal((4, false, -1), (Match.PlayerPlace, Hud.Spectator, GameSettings.BotLevel));
        Assert.Contains("Ваша команда на 4 месте", Shown);

        Host.Click("RestartButton");
        Host.Step();
        AwaitRound(1);
        Assert.Equal((0, 10), (Match.PlayerPlace, Match.AliveCount));

        // Slot 1 is the sole survivor, and its win counts for the player who fell in the same
        // frame.
        KnockOut(0, 2, 3, 4, 5, 6, 7, 8, 9);
        Assert.Equal(("ПОБЕДА!", "1 МЕСТО", "Ваша команда первая"), ResultCard);
    }
}
