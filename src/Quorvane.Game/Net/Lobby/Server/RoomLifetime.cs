/*
 * Decides when a match server's room should close, and returns the reason as text. NetServerRunner
 * hands over the latest activity and then calls Check with the current time on each update while
 * the server listens; an answer other than null stops the server. Check first records the state,
 * the head count and when they changed, because both sets of rules that follow, first for an empty
 * room and then for an idle one, read those fields.
 */
namespace Quorvane;

/// <summary>The rules by which a room that nobody needs gives its process and port back. Times are real seconds.</summary>
public sealed class RoomLifetime(float bornAt)
{
    public const float EmptySeconds = 60;
    public const float NeverJoinedSeconds = 30;
    public const float WaitingSeconds = 600;
    public const float OverSeconds = 300;
    public const float LifetimeSeconds = 2400;

    private const float Minute = 60;

    private string _state = "";
    private float _stateSince;
    private float? _emptySince;
    private float _activeAt = float.NegativeInfinity;
    private int _humans;

    public bool EverJoined { get; private set; }

    /// <summary>Restarts the clock of a waiting room from that time, unless something later has.</summary>
    public void Activity(float at) => _activeAt = MathF.Max(_activeAt, at);

    /// <summary>Why the room should close now, or null.</summary>
    public string? Check(string state, int humans, float now)
    {
        Observe(state, humans, now);
        return WhyEmptyRoomCloses(now) ?? WhyIdleRoomCloses(now);
    }

    private void Observe(string state, int humans, float now)
    {
        if (state != _state) (_state, _stateSince) = (state, now);
        // Only an arrival counts as activity; a departure does not prolong the wait.
        if (humans > _humans) Activity(now);
        _humans = humans;
        EverJoined |= humans > 0;
        // Keeps the moment at which the room became empty, since a fresh time on each check would
        // never let 60 seconds pass.
        _emptySince = humans > 0 ? null : _emptySince ?? now;
    }

    private string? WhyEmptyRoomCloses(float now)
    {
        if (_emptySince is not { } emptySince) return null;
        if (_state == RoomStates.Over) return "все ушли после матча";
        if (EverJoined) return now - emptySince >= EmptySeconds ? Invariant.Text($"пусто {EmptySeconds:0} с") : null;
        // Counted from the start of waiting, so a slow start does not use up the 30 seconds.
        var waitedInVain = _state == RoomStates.Waiting && now - _stateSince >= NeverJoinedSeconds;
        return waitedInVain ? Invariant.Text($"никто не вошёл за {NeverJoinedSeconds:0} с") : null;
    }

    /// <summary>
    /// A timed arm whose time is not up falls to the last one, so the 2400 second limit holds in
    /// any state, a match in play included.
    /// </summary>
    private string? WhyIdleRoomCloses(float now) => _state switch
    {
        RoomStates.Waiting when now - MathF.Max(_stateSince, _activeAt) >= WaitingSeconds =>
            Invariant.Text($"«Начать» не нажали {WaitingSeconds / Minute:0} минут"),
        RoomStates.Over when now - _stateSince >= OverSeconds => Invariant.Text($"«Ещё раз» не нажали {OverSeconds / Minute:0} минут"),
        _ => now - bornAt >= LifetimeSeconds ? Invariant.Text($"{LifetimeSeconds / Minute:0} минут жизни") : null,
    };
}
