namespace Quorvane;

// Offline survival: one round, one life, and a place for the player or the player's squad.
public sealed partial class MatchManager
{
    /// <summary>The player's place in an offline survival; 0 while undecided.</summary>
    public int PlayerPlace { get; private set; }

    /// <summary>Who was left standing at the end of an offline survival.</summary>
    public Fighter? Winner { get; private set; }

    private IEnumerator<Wait> RunSurvival()
    {
        (Winner, Round, PlayerPlace) = (null, 1, 0);
        HideResult();
        Hud?.SetSpectator(false);
        ResetEconomy();
        PrepareRound();
        ShowAlive();
        ShowRoundStart();
        yield return Wait.Seconds(CountdownSeconds);

        InputEnabled = true;
        StartSafeZone();
        yield return Wait.For(WatchSurvivors());
        yield return Wait.Frame;
        EndSurvival();
        yield return Wait.For(RestartWhenAsked());
    }

    private IEnumerator<Wait> WatchSurvivors()
    {
        _restartRequested = _outShown = false;
        var shownAlive = -1;
        while (AliveSquads >= 2)
        {
            if (shownAlive != AliveCount) ShowAlive();
            shownAlive = AliveCount;
            if (PlayerPlace == 0 && Player is { IsAlive: false } player)
            {
                if (AliveOnSide(player.side) == 0) PlacePlayer(AliveSquads + 1);
                else WatchPartner();
            }

            // A placed player need not sit out the bots' fight.
            if (_restartRequested) StartRounds();
            yield return Wait.Frame;
        }
    }

    private void PlacePlayer(int place)
    {
        PlayerPlace = place;
        ShowPlace(place);
        AdjustSurvival(place);
        OfferRestart();
    }

    private void ShowPlace(int place)
    {
        Hud?.SetSpectator(false);
        Hud?.ShowMessage(PlaceText(place), PlaceMessageSeconds);
        Sfx.Play(Sound.MatchLose);
    }

    private void WatchPartner()
    {
        if (_outShown) return;
        _outShown = true;
        Hud?.SetSpectator(true);
        Hud?.ShowMessage(WatchText, PlaceMessageSeconds);
    }

    private void EndSurvival()
    {
        ShowAlive();
        Hud?.SetSpectator(false);
        Winner = _fighters.FindLast(fighter => fighter.IsAlive);
        var won = Winner is not null && !IsPlayersEnemy(Winner);
        using (Preferences.Together())
        {
            if (won || PlayerPlace == 0)
            {
                PlayerPlace = won ? 1 : 2;
                AdjustSurvival(PlayerPlace);
            }

            if (won) RecordResult(won);
        }

        ShowVerdict(won, PlaceHeadline(PlayerPlace), won ? SurvivalWinDetail : Winner is null ? "Никто не выжил" : WinnersText(Winner));
        InputEnabled = false;
        OfferRestart();
    }

    /// <summary>First place counts as the player's win, the lower half as the bots'.</summary>
    private void AdjustSurvival(int place)
    {
        if (place == 1) AdjustBot(botWon: false);
        else if (place > Mode.SquadCount / 2) AdjustBot(botWon: true);
    }
}
