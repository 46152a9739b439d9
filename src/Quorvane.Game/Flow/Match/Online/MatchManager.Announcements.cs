namespace Quorvane;

// The server's decisions, as every process takes them: each from its own side. One that arrives after leaving is ignored.
public sealed partial class MatchManager
{
    private const float FogMessageSeconds = 2.5f;

    private readonly TeamFogTimer _teamFog = new();
    private int[] _places = [];

    public bool OnlineMatchOver { get; private set; }

    /// <summary>The local player's place in an online survival; 0 while undecided.</summary>
    public int LocalPlace { get; private set; }

    /// <summary>The online survival place of each slot; 0 while undecided.</summary>
    public IReadOnlyList<int> Places => _places;

    private bool TeamFogAhead => FogRules.TeamFogApplies(Mode, Online) && !SafeZone.Active.Exists();

    public void OnlineRoundStart(int round, int winsA, int winsB)
    {
        if (!Online) return;
        Round = round;
        OnlineMatchOver = _onlineRestartPending = _outShown = false;
        LocalPlace = 0;
        if (round <= 1) _cupsPaid = false;
        Array.Clear(_places);

        // Before the arena is built, so that its blocks get the same ids in every process.
        NetBlocks.Reset();
        PrepareRound();

        Hud?.SetSpectator(false);
        TakeScore(winsA, winsB);
        HideResult();
        ShowRoundStart();
        if (RoomState.HasTeams(Mode)) Hud?.ShowSide(RoundRules.SideBanner(LocalSide), Palette.Of(TeamFor(LocalSide)), SideBannerSeconds);
    }

    public void OnlineInput(bool enabled)
    {
        if (!Online) return;
        InputEnabled = enabled;
        _lastFogHint = 0;
        if (enabled) _teamFog.Start(Clocks.Game);
        else _teamFog.Stop();
        if (enabled && Mode.Survival && !SafeZone.Active.Exists() && Arena.Root.Exists()) StartSafeZone();
    }

    public void OnlineFogStart()
    {
        if (!TeamFogAhead || !Arena.Root.Exists()) return;
        SafeZone.Begin(Arena.Root, ArenaBuilder.Plan, SafeZone.ForTeams(ArenaBuilder.Plan));
        Hud?.ShowMessage("Туман пошёл — сходитесь к центру!", FogMessageSeconds);
    }

    public void OnlineRoundEnd(RoundOutcome outcome, int winsA, int winsB)
    {
        if (!Online) return;
        InputEnabled = false;
        TakeScore(winsA, winsB);
        Hud?.ShowMessage(RoundRules.RoundText(outcome, LocalSide, teams: !IsDuel), RoundResultSeconds);
        if (Player is null || outcome == RoundOutcome.Draw) return;
        Sfx.Play(RoundRules.IsWinFor(LocalSide, outcome) ? Sound.RoundWin : Sound.RoundLose);
    }

    public void OnlineMatchEnd(int winsA, int winsB)
    {
        if (!Online) return;
        CloseOnlineMatch();
        TakeScore(winsA, winsB);
        using (Preferences.Together())
        {
            ShowTeamResult();
            var won = PlayerWins > BotWins;
            PayCups(CupRules.ForTeams(won), won ? "победа в матче" : "поражение в матче");
        }

        if (IsAuthority) ReportState(RoomStates.Over);
    }

    /// <summary>A placed player is paid at once, and watches until the survival ends.</summary>
    public void OnlinePlace(int slot, int place)
    {
        if (!Online) return;
        if (slot >= 0 && slot < _places.Length) _places[slot] = place;
        if (slot != LocalSlot || Player is null) return;
        LocalPlace = place;
        ShowPlace(place);
        HideResult();
        PayForPlace();
    }

    public void OnlineSurvivalEnd(int winnerSlot, int[] places)
    {
        if (!Online) return;
        CloseOnlineMatch();
        Array.Copy(places, _places, Math.Min(places.Length, _places.Length));
        if (_places.ElementAtOrDefault(LocalSlot) is > 0 and var place) LocalPlace = place;

        var winner = FighterAt(winnerSlot);
        var won = LocalSlot >= 0 && winner?.side == LocalSide;
        ShowOnlineSurvivalResult(winner, won);
        using (Preferences.Together())
        {
            if (winner is not null) RecordResult(won);
            if (LocalPlace > 0) PayForPlace();
        }

        Log.Info($"[NET] Выживание окончено: победил слот {winnerSlot}, места [{string.Join(',', places)}]");
        if (IsAuthority) ReportState(RoomStates.Over);
    }

    private void CloseOnlineMatch() => (InputEnabled, OnlineMatchOver, _onlineRestartPending) = (false, true, false);

    private void TakeScore(int winsA, int winsB)
    {
        (PlayerWins, BotWins) = LocalSide == 0 ? (winsA, winsB) : (winsB, winsA);
        ShowOnlineScore(winsA, winsB);
    }

    private void ShowOnlineScore(int winsA, int winsB)
    {
        var (first, second) = RoundRules.ScoreShown(winsA, winsB, LocalSide, RoomState.HasTeams(Mode));
        if (Mode.Survival) ShowAlive();
        else Hud?.SetScore(first, second);
    }

    private void ShowOnlineSurvivalResult(Fighter? winner, bool won)
    {
        if (Hud is not { } hud) return;
        hud.SetSpectator(false);

        // The server ends the survival when fewer than two are left, so it counted the winner alone, or nobody. A client
        // counting its own fighters could still see the last one fall a state batch later, when its counter no longer refreshes.
        ShowAlive(winner is null ? 0 : 1);
        if (winner is null) hud.ShowResult(Hud.ResultKind.Draw, "Ничья", headline: "", "Никто не остался");
        else if (won) ShowVerdict(won, PlaceHeadline(1), SurvivalWinDetail);
        else ShowVerdict(won, LocalPlace > 0 ? PlaceHeadline(LocalPlace) : "", WinnersText(winner));
        if (_cupsPaid) hud.SetResultCups(_paidCups);
        OfferRestart();
    }
}
