namespace Quorvane;

// Offline team matches: rounds until one side has enough wins.
public sealed partial class MatchManager
{
    /// <summary>The change of the bot level that the HUD shows, by which it is marked as risen or fallen.</summary>
    private int _botLevelChange;

    private bool _botLevelAwaitsFile;

    private bool IsDuel => Mode.teamSize < 2;

    private IEnumerator<Wait> RunTeams()
    {
        PlayerWins = BotWins = Round = 0;
        Hud?.SetScore(0, 0);
        HideResult();
        ResetEconomy();
        while (!RoundRules.MatchOver(PlayerWins, BotWins, roundsToWin)) yield return Wait.For(PlayTeamRound());
        ShowTeamResult();
        yield return Wait.For(RestartWhenAsked());
    }

    private IEnumerator<Wait> PlayTeamRound()
    {
        Round++;
        PrepareRound();
        ShowRoundStart();
        yield return Wait.Seconds(CountdownSeconds);

        InputEnabled = true;
        _outShown = false;
        while (BothTeamsStand)
        {
            CheerOnceOut();
            yield return Wait.Frame;
        }

        // One frame of grace, in which a bomb that is about to land can still make it a draw.
        yield return Wait.Frame;
        InputEnabled = false;
        ScoreRound(Outcome);
        yield return Wait.Seconds(BetweenRoundsSeconds);
    }

    private void CheerOnceOut()
    {
        if (IsDuel || _outShown || Player is not { IsAlive: false }) return;
        _outShown = true;
        Hud?.ShowMessage(CheerText, OutMessageSeconds);
    }

    private void ScoreRound(RoundOutcome outcome)
    {
        var botWon = outcome == RoundOutcome.SideB;
        (PlayerWins, BotWins) = RoundRules.Score(PlayerWins, BotWins, outcome);
        if (outcome != RoundOutcome.Draw)
        {
            AdjustBot(botWon);
            Sfx.Play(botWon ? Sound.RoundLose : Sound.RoundWin);
        }

        Hud?.SetScore(PlayerWins, BotWins);
        Hud?.ShowMessage(botWon && IsDuel ? "Раунд за ботом" : RoundRules.RoundText(outcome, mySide: 0, teams: !IsDuel), RoundResultSeconds);
    }

    /// <summary>The enemies get a step weaker after they won, and a step stronger after they lost: the stored level is shown.</summary>
    private void AdjustBot(bool botWon)
    {
        var before = GameSettings.BotLevel;
        GameSettings.StepBotLevel(botWon);
        ShowBotLevel(GameSettings.BotLevel - before);
    }

    private void ShowBotLevel(int change)
    {
        _botLevelChange = change;
        ApplyBotSkill();
        Hud?.SetBotLevel(GameSettings.BotLevel, change);
        FollowBotLevelOnceRead();
    }

    /// <summary>
    /// While the stored progress cannot be read, the level is not the player's own but the default with this run's steps: once the
    /// file reads, the bots play at the stored level and the HUD shows it.
    /// </summary>
    private void FollowBotLevelOnceRead()
    {
        if (!Preferences.Unread || _botLevelAwaitsFile) return;
        _botLevelAwaitsFile = true;
        Preferences.WhenRead(() =>
        {
            _botLevelAwaitsFile = false;
            if (!this.Exists() || Online || Mode.Training || Hud is not { } hud) return;
            ApplyBotSkill();
            hud.SetBotLevel(GameSettings.BotLevel, _botLevelChange);
        });
    }
}
