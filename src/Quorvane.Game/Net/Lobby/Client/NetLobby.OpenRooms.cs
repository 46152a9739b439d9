/*
 * Loads the list of open rooms and keeps it, with its status texts, for the panel. RefreshRooms
 * and PollRooms both go through RefreshRoomsAsync, which cancels the request before it, takes a
 * new number and shows its outcome only while that number is the newest. A failed reload leaves
 * the older list in place. When the service answers that it is asked too often, requests rest
 * until the block ends, and polling then only redraws the countdown.
 */
namespace Quorvane;

// The list of open rooms. Only the newest request may change what the panel shows.
public static partial class NetLobby
{
    public const float RoomsPollSeconds = 10;

    /// <summary>How long the list rests after the service said that it is asked too often.</summary>
    public const float RoomsBlockSeconds = 60;

    public const string RoomsLoadingText = "Обновляем список…";

    private static CancellationTokenSource? _roomsCts;
    /// <summary>
    /// Rises at a begin and at a cancel. With request 1 sent, a reload cancels it (2) and begins as
    /// 3, so a late answer to 1 no longer matches.
    /// </summary>
    private static int _roomsRequest;
    /// <summary>
    /// True from the first success on, even if that list was empty. It decides whether a failure
    /// replaces the status or only adds a note.
    /// </summary>
    private static bool _roomsHaveList;
    private static float _roomsBlockedUntil = float.NegativeInfinity;
    /// <summary>
    /// Negative infinity makes the first poll due at once.
    /// </summary>
    private static float _roomsLastAt = float.NegativeInfinity;

    public static event Action? RoomsChanged;

    public static RoomInfo[] OpenRooms { get; private set; } = [];

    /// <summary>Loading, an empty list, or why the first load failed.</summary>
    public static string RoomsStatus { get; private set; } = "";

    /// <summary>Set when a reload failed and an older list is still shown.</summary>
    public static string RoomsNote { get; private set; } = "";

    public static bool RoomsLoading { get; private set; }

    public static bool RoomsBlocked => Now < _roomsBlockedUntil;

    /// <summary>
    /// Rounded up, so 12.3 seconds left reads 13 and a running block never reads 0.
    /// </summary>
    public static int RoomsBlockedSeconds => RoomsBlocked ? Math.Max(1, (int)MathF.Ceiling(_roomsBlockedUntil - Now)) : 0;

    /// <summary>The one line that the panel shows about the list.</summary>
    public static string RoomsLine
    {
        get
        {
            if (RoomsBlocked) return string.Format(NetErrors.TooOftenWait, RoomsBlockedSeconds);
            return RoomsStatus.Length > 0 ? RoomsStatus : RoomsNote;
        }
    }

    public static void RefreshRooms()
    {
        // RetryLast will now repeat the refresh. Polling calls RefreshRoomsAsync directly and so
        // leaves the player's last command alone.
        _retry = RefreshRooms;
        RefreshRoomsAsync().LogFailure();
    }

    /// <summary>Called once a second while the list is on screen.</summary>
    public static void PollRooms()
    {
        // No poll starts during a load or a join. The interval counts from the start of the last
        // request, not from its answer.
        var isOccupied = RoomsLoading || Busy || Current == Phase.Connecting;
        if (RoomsBlocked) RoomsChanged?.Invoke();
        else if (!isOccupied && Now - _roomsLastAt >= RoomsPollSeconds) RefreshRoomsAsync().LogFailure();
    }

    public static async Task RefreshRoomsAsync()
    {
        if (RoomsBlocked)
        {
            RoomsChanged?.Invoke();
            return;
        }

        var (request, cancel) = BeginRoomsRequest();
        try
        {
            var rooms = await RoomsClient.ListAsync(cancel);
            if (request == _roomsRequest) ShowRooms(rooms);
        }
        catch (Exception failure)
        {
            if (request == _roomsRequest && failure is not OperationCanceledException) ShowRoomsFailure(failure);
        }

        // An overtaken request must not end the loading state, which now belongs to its successor.
        if (request == _roomsRequest) EndRoomsLoading();
    }

    public static void CancelRoomsRequest()
    {
        if (_roomsCts is not { } source) return;
        _roomsCts = null;
        // Raised before the cancel, so that the old request is already stale if it resumes inside
        // that call.
        _roomsRequest++;
        source.Cancel();
        // Without a list, nothing else would take the loading text away after a cancel.
        if (!_roomsHaveList && RoomsStatus == RoomsLoadingText) RoomsStatus = "";
        if (RoomsLoading) EndRoomsLoading();
    }

    private static (int Request, CancellationToken Cancel) BeginRoomsRequest()
    {
        CancelRoomsRequest();
        _roomsCts = new CancellationTokenSource();
        var begun = (++_roomsRequest, _roomsCts.Token);
        (_roomsLastAt, RoomsLoading) = (Now, true);
        // With a list on screen the status stays as it is during a reload.
        if (!_roomsHaveList) RoomsStatus = RoomsLoadingText;
        RoomsChanged?.Invoke();
        return begun;
    }

    private static void EndRoomsLoading()
    {
        RoomsLoading = false;
        RoomsChanged?.Invoke();
    }

    /// <summary>
    /// Raises no event itself; RefreshRoomsAsync follows with EndRoomsLoading, which does.
    /// </summary>
    private static void ShowRooms(RoomInfo[] rooms)
    {
        (OpenRooms, _roomsHaveList) = (rooms, true);
        (RoomsStatus, RoomsNote) = (rooms.Length > 0 ? "" : NetErrors.NoOpenRooms, "");
        Log.Info($"[NET] Открытых комнат: {rooms.Length}");
    }

    private static void ShowRoomsFailure(Exception failure)
    {
        if (failure is RoomsException { Status: RoomsApi.StatusTooOften }) BlockRooms();
        else if (_roomsHaveList) RoomsNote = NetErrors.ListStale;
        else RoomsStatus = NetErrors.Describe(failure);
        Log.Info($"[NET] Список комнат не получен: {failure.Message}");
    }

    private static void BlockRooms()
    {
        // Blocked at 100, the list rests until 160. The last request is then older than the poll
        // interval, so the next free poll reloads.
        _roomsBlockedUntil = Now + RoomsBlockSeconds;
        if (!_roomsHaveList) RoomsStatus = "";
        Log.Info($"[NET] Список комнат: 429 — опрос стоит {RoomsBlockSeconds:0} с");
    }
}
