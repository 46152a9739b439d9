/*
 * Runs an online match on the server: RunOnlineTeams plays rounds until a side has enough wins,
 * RunOnlineSurvival plays one round and hands out places. Both open through OpenRound, poll the
 * fighters once a frame and end in RestartWhenAsked. A handler changes this process's state before
 * NetMatch sends the news, and later checks read that state.
 */
namespace Quorvane;

// The server's round routines. Each decision goes to its handler here first, and is then announced to the clients.
public sealed partial class MatchManager
{
    private bool _onlineRestartPending;

    /// <summary>Accepted once, after the match is over.</summary>
    public bool TryOnlineRestart()
    {
        if (!Online || !RoundRules.RestartAllowed(OnlineMatchOver, _onlineRestartPending)) return false;
        _onlineRestartPending = _restartRequested = true;
        return true;
    }

    private static void ReportState(string state)
    {
        if (NetServer.Active) NetServer.SetState(state);
    }

    private IEnumerator<Wait> RunOnlineTeams()
    {
        var (winsA, winsB) = (0, 0);
        // Round is 0 so that the first OpenRound gets 1, at which OnlineRoundStart clears
        // _cupsPaid; it also stores the number for the next pass.
        PlayerWins = BotWins = Round = 0;
        ResetEconomy();
        ReportState(RoomStates.Playing);
        while (!RoundRules.MatchOver(winsA, winsB, roundsToWin))
        {
            yield return Wait.For(OpenRound(Round + 1, winsA, winsB));
            while (BothTeamsStand)
            {
                if (_teamFog.Due(Clocks.Game)) StartTeamFog();
                yield return Wait.Frame;
            }

            // A death during this extra frame can still count, because Outcome is read after it.
            yield return Wait.Frame;
            SwitchInput(enabled: false);
            var outcome = Outcome;
            (winsA, winsB) = RoundRules.Score(winsA, winsB, outcome);
            OnlineRoundEnd(outcome, winsA, winsB);
            NetMatch.Instance?.AnnounceRoundEnd(outcome, winsA, winsB);
            yield return Wait.Seconds(BetweenRoundsSeconds);
        }

        // Sets OnlineMatchOver, which TryOnlineRestart checks before it accepts the request
        // awaited below.
        OnlineMatchEnd(winsA, winsB);
        NetMatch.Instance?.AnnounceMatchEnd(winsA, winsB);
        yield return Wait.For(RestartWhenAsked());
    }

    private IEnumerator<Wait> RunOnlineSurvival()
    {
        ResetEconomy();
        ReportState(RoomStates.Playing);
        yield return Wait.For(OpenRound(round: 1, winsA: 0, winsB: 0));
        CheckOnlineDeaths();
        while (AliveSquads >= 2)
        {
            yield return Wait.Frame;
            CheckOnlineDeaths();
        }

        // The index is -1 when the last squads fell together; no side then matches, and the places
        // already given stand.
        var winnerSlot = _fighters.FindLastIndex(fighter => fighter.IsAlive);
        // Fallen squadmates of the winner still have place 0, since their side lived on, and get 1
        // here too.
        for (var slot = 0; slot < _places.Length; slot++)
            if (_fighters[slot].side == FighterAt(winnerSlot)?.side) _places[slot] = 1;
        SwitchInput(enabled: false);
        OnlineSurvivalEnd(winnerSlot, _places);
        NetMatch.Instance?.AnnounceSurvivalEnd(winnerSlot, _places);
        yield return Wait.For(RestartWhenAsked());
    }

    private IEnumerator<Wait> OpenRound(int round, int winsA, int winsB)
    {
        OnlineRoundStart(round, winsA, winsB);
        NetMatch.Instance?.AnnounceRound(round, winsA, winsB);
        yield return Wait.Seconds(CountdownSeconds);
        // Enabling input also starts the team fog timer or the survival zone, so the countdown
        // uses up none of their time.
        SwitchInput(enabled: true);
    }

    private void SwitchInput(bool enabled)
    {
        OnlineInput(enabled);
        NetMatch.Instance?.AnnounceInput(enabled);
    }

    private void StartTeamFog()
    {
        var map = Invariant.Text($"{ArenaBuilder.Width:0}×{ArenaBuilder.Length:0}");
        Log.Info($"[NET] Командный раунд {Round} идёт {FogRules.TeamRoundSeconds:0} с — запускаю туман ({Mode.id}, карта {map})");
        OnlineFogStart();
        NetMatch.Instance?.AnnounceFog();
    }

    /// <summary>Places each squad, or lone fighter, whose last member has fallen. Those that fall in one frame share a place.</summary>
    private void CheckOnlineDeaths()
    {
        // Read once before the loop: if two of three squads fall together, both get the place for
        // one squad alive.
        var place = RoundRules.PlaceOnDeath(AliveSquads);
        for (var slot = 0; slot < _places.Length; slot++)
        {
            if (_places[slot] != 0 || AliveOnSide(_fighters[slot].side) > 0) continue;
            OnlinePlace(slot, place);
            NetMatch.Instance?.AnnouncePlace(slot, place);
        }
    }
}
