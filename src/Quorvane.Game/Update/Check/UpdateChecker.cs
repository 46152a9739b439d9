namespace Quorvane;

/// <summary>Asks the update feed for the latest build. Only a known newer build closes online play; a silent server does not.</summary>
public static class UpdateChecker
{
    private static float _lastAt = float.NegativeInfinity;
    private static Task? _running;

    /// <summary>Raised after every change of <see cref="State"/>.</summary>
    public static event Action? Changed;

    public static IRoomsTransport Transport { get; set; } = RealTransport();

    /// <summary>Seconds, for spacing the checks.</summary>
    public static Func<float> Clock { get; set; } = RealTime;

    public static UpdateCheck State { get; private set; }

    /// <summary>The last accepted feed, newer than this build or not.</summary>
    public static UpdateInfo? Latest { get; private set; }

    public static bool UpdateAvailable => UpdateRules.BlocksOnline(Latest, BuildInfo.Number);

    public static bool OnlineBlocked => UpdateAvailable;

    public static bool Checking => _running is { IsCompleted: false };

    public static void ResetOnPlay() => Reset();

    /// <summary>Forgets what was learnt. The transport, the clock and the listeners stay.</summary>
    public static void Reset() => (State, Latest, _lastAt, _running) = (UpdateCheck.Unknown, null, float.NegativeInfinity, null);

    /// <summary>Starts a check unless one is running or, when not forced, the last one began less than a minute ago.</summary>
    public static void CheckSoon(bool force = false)
    {
        if (!Checking && UpdateRules.ShouldCheck(Clock(), _lastAt, force)) _running = CheckAsync();
    }

    internal static async Task CheckAsync()
    {
        _lastAt = Clock();
        Set(UpdateCheck.Checking);
        var host = NetConfig.Host;
        var url = UpdateRules.LatestRequestUrl(host, InstallId.Get(), BuildInfo.Number);
        RoomsReply reply;
        try
        {
            reply = await Transport.SendAsync(url, json: null, CancellationToken.None);
        }
        catch (Exception failure)
        {
            Failed($"запрос не ушёл: {failure.GetType().Name}");
            return;
        }

        if (reply.Status == 0) Failed("нет ответа (сеть или сервер)");
        else if (reply.Status != RoomsApi.StatusOk) Failed($"ответ {reply.Status}");
        else if (UpdateRules.TryParse(reply.Body, host, out var info, out var why)) Accept(info);
        else Failed($"latest.json не принят: {why}");
    }

    internal static void ResetForTests()
    {
        Reset();
        (Transport, Clock, Changed) = (RealTransport(), RealTime, null);
    }

    private static WebRoomsTransport RealTransport() => new(UpdateRules.TimeoutSeconds);

    private static float RealTime() => Clocks.Real;

    private static void Accept(UpdateInfo info)
    {
        Latest = info;
        var verdict = UpdateAvailable ? "есть новая" : "новее нет";
        UpdateLog.Add($"на сервере {info}, у нас {App.Version} (код {BuildInfo.Number}) → {verdict}");
        Set(UpdateAvailable ? UpdateCheck.Available : UpdateCheck.UpToDate);
    }

    // A newer build that an earlier check found stays on offer.
    private static void Failed(string why)
    {
        UpdateLog.Add($"проверка не удалась — {why}{(Latest is null ? "" : $" (помним {Latest.Version})")}");
        Set(UpdateAvailable ? UpdateCheck.Available : UpdateCheck.Failed);
    }

    private static void Set(UpdateCheck state)
    {
        State = state;
        Log.GuardEach(Changed);
    }
}
