namespace Quorvane;

// Each side's suspicion of the other: the server meters requests and drops silent clients, a client gives up on a silent server.
public sealed partial class NetMatch
{
    /// <summary>Seconds of silence after which either side gives the other up.</summary>
    public const float Watchdog = 8;

    /// <summary>The server's patience before a client's first pose of a round.</summary>
    public const float FirstPoseWatchdog = 30;

    /// <summary>A gap this long between two frames means that the process was suspended.</summary>
    private const float SuspendedSeconds = 5;

    private const float ResumeCheckSeconds = 1.5f;

    private PoseWatch _watch = new(slots: 0, now: 0);
    private float _lastFromServer = -1;

    /// <summary>The game time of the server's last accepted message; -1 while the watchdog is off.</summary>
    public float LastFromServer => _lastFromServer;

    /// <summary>Charges a call to its sender, and disconnects one who floods the server.</summary>
    private bool Allow(ulong sender, RpcKind kind)
    {
        if (!IsServer) return false;

        // Calls are handled before the frame's update has seen the gap.
        var stalled = MathF.Max(Clocks.UnscaledDelta, Clocks.Real - _lastUpdateReal) > RateLimiter.StallFrame;
        var verdict = _limits.Check(sender, kind, Clocks.Real, stalled);
        if (verdict != RateVerdict.Kick) return verdict == RateVerdict.Allow;

        Log.Info($"[NET] Клиент {sender} шлёт запросы слишком часто (в мусор {_limits.DroppedCount(sender)}) — отключаю");
        Network?.Disconnect(sender, NetErrors.TooManyRequests);
        return false;
    }

    /// <summary>Charges a request, and gives the sender's own fighter if it may act now.</summary>
    private Fighter? AllowAction(ulong sender) =>
        Allow(sender, RpcKind.Control) && LiveMatch is { InputEnabled: true } match ? match.FighterAt(SlotOf(sender)) : null;

    /// <summary>It reaches no handler, but a flood of them is a flood like any other.</summary>
    private void OnBadMessage(ulong sender) => Allow(sender, RpcKind.Control);

    private bool LogOk(ulong client, string key) => _limits.ShouldLog(client, key, Clocks.Real);

    private void DropSilentClients()
    {
        for (var slot = 0; slot < _clients.Length; slot++)
        {
            if (IsBotSlot(slot) || !_watch.Overdue(slot, Clocks.Game)) continue;
            _watch.Silence(slot);
            Log.Info($"[NET] От участника {slot} нет поз {_watch.Limit(slot):0} с — отключаю");
            Network?.Disconnect(_clients[slot], NetErrors.NoPoses);
        }
    }

    /// <summary>
    /// Gives the live match for a server's message to act on, and counts the message as a sign of life.
    /// Call it after the message has passed its checks.
    /// </summary>
    private MatchManager? Contact()
    {
        if (MatchLive) _lastFromServer = Clocks.Game;
        return LiveMatch;
    }

    private void WatchLink()
    {
        if (_lastFromServer <= 0 || Clocks.Game - _lastFromServer <= Watchdog) return;
        _lastFromServer = -1;
        Log.Info($"[NET] От сервера нет данных {Watchdog} с — связь потеряна");
        NetLobby.Dropped(NetErrors.Lost);
    }

    private void OnResumed()
    {
        _lastFromServer = Clocks.Game;
        StartRoutine(CheckLinkAfterResume());
    }

    private IEnumerator<Wait> CheckLinkAfterResume()
    {
        yield return Wait.RealSeconds(ResumeCheckSeconds);
        if (Network is { IsConnected: false }) NetLobby.Dropped(NetErrors.LostInBackground);
    }
}
