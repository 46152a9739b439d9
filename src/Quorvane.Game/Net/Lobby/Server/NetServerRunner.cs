using Quorvane.Engine.Net;

namespace Quorvane;

/// <summary>
/// The match server's housekeeping: status reports, the wait for the creator, and closing the room when its time is up or its
/// service no longer knows it.
/// </summary>
public sealed class NetServerRunner : Component
{
    private const float ReportTimeoutSeconds = 3;
    private const float FailureLogSeconds = 60;

    /// <summary>Time for the goodbyes to reach the clients.</summary>
    private const float FarewellSeconds = 0.5f;

    /// <summary>The longest that a close in order takes, frames apart: its last report waits out its timeout, then the farewell.</summary>
    public const float LongestCloseSeconds = ReportTimeoutSeconds + FarewellSeconds;

    private readonly ReportThrottle _throttle = new();
    private RoomLifetime? _life;
    private ServiceContact? _service;
    private bool _isLossLogged;
    private float _failureLoggedAt = float.NegativeInfinity;
    private bool _isReportDue;
    private bool _isStopping;

    public int ReportsSent { get; private set; }

    public int ReportsFailed { get; private set; }

    internal void BeginStop()
    {
        if (_isStopping) return;
        _isStopping = true;
        StartRoutine(CloseRoom());
    }

    protected override void OnEnable() => NetServer.Changed += MarkReportDue;

    protected override void OnDisable() => NetServer.Changed -= MarkReportDue;

    protected override void Update(float dt)
    {
        if (_isStopping || !NetServer.Active) return;
        ReportWhenDue();
        if (!NetServer.Listening) return;
        ChooseHostAfterGrace();
        StopWhenLifeEnds();
        if (!_isStopping) StopWhenServiceIsLost();
    }

    private static void ChooseHostAfterGrace()
    {
        if (NetServer.Room is not { } room || !room.Tick()) return;
        Log.Info($"{NetServer.Tag} Создатель с ключом не пришёл {RoomState.HostGraceSeconds:0} с — хозяин теперь клиент {room.Host}");
        NetServer.Touch();
        NetMatch.Instance?.RefreshRoster();
    }

    private void MarkReportDue() => _isReportDue = true;

    private void ReportWhenDue()
    {
        if (!_throttle.ShouldSend(_isReportDue, NetServer.State, Clocks.Real)) return;
        _isReportDue = false;
        StartRoutine(Report());
    }

    private void StopWhenLifeEnds()
    {
        _life ??= new RoomLifetime(NetServer.StartedAt);
        _life.Activity(NetServer.LastActivity);
        if (_life.Check(NetServer.State, NetServer.Humans, Clocks.Real) is { } why) NetServer.Stop(why);
    }

    /// <summary>
    /// No service would ever stop this server, nor send it players: one started after a dead one does not know the room. A match
    /// in play is played to its end first.
    /// </summary>
    private void StopWhenServiceIsLost()
    {
        if (_service is null || !_service.IsLost(Clocks.Real)) return;
        if (NetServer.State != RoomStates.Playing)
            NetServer.Stop(Invariant.Text($"служба не знает комнату {ServiceContact.LostAfterSeconds:0} с"));
        else if (!_isLossLogged) Log.Info($"{NetServer.Tag} Служба не знает комнату — закрою её, когда кончится матч");
        _isLossLogged = true;
    }

    private IEnumerator<Wait> Report()
    {
        if (NetServer.Args is not { report: { Length: > 0 } url } args) yield break;
        _service ??= new ServiceContact(provesItself: args.reportKey.Length > 0);
        using var request = new HttpExchange(url, NetServer.StatusJson(), ReportTimeoutSeconds) { Bearer = args.reportKey };
        request.Start();
        while (!request.IsDone) yield return Wait.Frame;
        _service.Note(request.Outcome, request.Status, Clocks.Real);
        if (request.Outcome == HttpOutcome.Success) ReportsSent++;
        else NoteFailedReport(url, request.Error);
    }

    private void NoteFailedReport(string url, string error)
    {
        ReportsFailed++;
        if (Clocks.Real - _failureLoggedAt <= FailureLogSeconds) return;
        _failureLoggedAt = Clocks.Real;
        Log.Warning($"{NetServer.Tag} Отчёт службе не дошёл ({url}): {error}");
    }

    private IEnumerator<Wait> CloseRoom()
    {
        NetServer.SetState(RoomStates.Over);
        yield return Wait.For(Report());
        NetServer.SayGoodbye();
        yield return Wait.RealSeconds(FarewellSeconds);
        NetServer.Quit(ServerExit.Normal);
    }
}
