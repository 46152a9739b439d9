/*
 * Keeps a client's HUD current between the server's announcements and pays its cups. OnlineTick
 * polls the local fighters and clocks each frame, while the announcement handlers call PayForPlace
 * or PayCups when a place or result arrives. Those handlers also set LocalPlace and
 * OnlineMatchOver, which decide what the tick may still show.
 */
namespace Quorvane;

// What only a client does in an online match: keeping its HUD current, taking its cups, asking for another match.
public sealed partial class MatchManager
{
    private const float AliveRefreshSeconds = 0.5f;
    private const float WatchHintSeconds = 3.5f;
    private const float FogHintSeconds = 1.1f;
    private const float CupsBannerSeconds = 5;

    private bool _outShown;
    private int _lastFogHint;
    private float _nextAliveRefresh;
    private int _paidCups;
    private bool _cupsPaid;

    /// <summary>Called by the match object every frame.</summary>
    public void OnlineTick()
    {
        if (!Online || Hud is not { } hud) return;
        // Comes ahead of the input check, so the count also refreshes during the countdown.
        if (Mode.Survival) RefreshAliveWhenDue();
        if (!InputEnabled) return;
        if (Mode.Squads) WatchPartnerOnline(hud);
        if (TeamFogAhead) CountDownToFog(hud);
        if (!Mode.Survival) CheerOnceOut();
    }

    public void OnlineRestartPressed() => NetMatch.Instance?.AskRestart();

    /// <summary>The restart button passes to the room's new host.</summary>
    public void OnlineHostChanged()
    {
        if (Online && OnlineMatchOver && !IsAuthority) OfferRestart();
    }

    private void RefreshAliveWhenDue()
    {
        if (Clocks.Game < _nextAliveRefresh) return;
        _nextAliveRefresh = Clocks.Game + AliveRefreshSeconds;
        if (!OnlineMatchOver) ShowAlive();
    }

    private void WatchPartnerOnline(Hud hud)
    {
        // LocalPlace stays 0 until the whole squad is placed; hud.Spectator keeps the hints from
        // repeating every frame.
        if (Player is not { IsAlive: false } || OnlineMatchOver || LocalPlace != 0 || hud.Spectator || AliveOnSide(LocalSide) == 0) return;
        hud.SetSpectator(true);
        hud.ShowMessage(WatchText, WatchHintSeconds);
        hud.ShowSide(WatchCupsHint, Palette.Cup, WatchHintSeconds);
        Log.Info($"[NET] Выбыл, напарник жив — смотрю за ним без кнопок (сторона {LocalSide})");
    }

    private void CountDownToFog(Hud hud)
    {
        var left = FogRules.HintSecondsLeft(_teamFog.Elapsed(Clocks.Game));
        // A whole second is shown once: 3 appears on its first frame, then nothing until 2.
        if (left <= 0 || left == _lastFogHint) return;
        _lastFogHint = left;
        hud.ShowMessage($"Туман через {left} с", FogHintSeconds);
    }

    private void PayForPlace() => PayCups(CupRules.ForPlace(LocalPlace), $"место {LocalPlace}");

    /// <summary>At most once in a match.</summary>
    private void PayCups(int cups, string why)
    {
        // A player placed during the survival was paid by OnlinePlace, so the second call, from
        // OnlineSurvivalEnd, stops here.
        if (_cupsPaid || cups <= 0 || Player is null) return;
        (_cupsPaid, _paidCups) = (true, cups);
        var total = CupBank.Add(cups);
        var gain = CupRules.Plus(cups);
        // OnlinePlace hides the result before paying, so its cups go to a banner;
        // ShowOnlineSurvivalResult shows them again later from _paidCups.
        if (Hud is { ResultVisible: true } hud) hud.SetResultCups(cups);
        else Hud?.ShowSide(gain, Palette.Cup, CupsBannerSeconds);
        Log.Info($"[CUPS] {why}: {gain}, всего {total}");
        DeviceLog.Add($"кубки: {why} — {gain}, всего {total}");
    }
}
