namespace Quorvane;

/// <summary>
/// The client's way into an online match. It turns the menu's commands into room-service requests and one connection,
/// and publishes the outcome as a phase, a code, a status line and the server's roster. Main thread only.
/// </summary>
public static partial class NetLobby
{
    private const string DefaultName = "Игрок";

    public enum Phase
    {
        Idle,
        Connecting,
        Waiting,
        InMatch,
        Failed,
    }

    public static event Action? Changed;

    public static Phase Current { get; private set; }

    /// <summary>The room code or direct address; empty while a room is being created.</summary>
    public static string Code { get; private set; } = "";

    /// <summary>One line of progress or failure for the player.</summary>
    public static string Status { get; private set; } = "";

    public static RoomView Room { get; private set; } = RoomView.Empty;

    public static string LocalName { get; set; } = DefaultName;

    /// <summary>Null means the stored hero.</summary>
    public static HeroDef? LocalHero { get; set; }

    /// <summary>The room code to present when joining by address.</summary>
    public static string DirectRoomCode { get; set; } = "";

    /// <summary>Whether a connection is held.</summary>
    public static bool Active => _link is not null;

    /// <summary>Whether a create or a join is under way.</summary>
    public static bool Busy => _current is not null;

    public static bool IsHost => Room.IsMeHost;

    public static bool CanStart => Current == Phase.Waiting && IsHost && Room.Count > 0;

    /// <summary>A host with guests is asked before leaving.</summary>
    public static bool NeedsLeaveConfirm => Active && IsHost && Room.Count > 1;

    private static float Now => RoomsClient.Clock.Now;

    /// <summary>Clears a shown failure.</summary>
    public static void Dismiss()
    {
        if (Current == Phase.Failed) Set(Phase.Idle);
    }

    /// <summary>The host asks the server to start the match.</summary>
    public static void Start()
    {
        if (!CanStart) return;
        NetMatch.Instance?.AskStart();
        Set(Phase.Waiting, Code, "Просим сервер начать…");
    }

    public static void RosterUpdated(RoomView view)
    {
        Room = view;
        _teamAwaiting = false;
        if (view.Count > 0) StopRosterWatch();
        if (Current == Phase.Waiting) Set(Phase.Waiting, Code, view.StatusLine());
        else Changed?.Invoke();
        MatchManager.Instance?.OnlineHostChanged();
    }

    public static void MatchStarted()
    {
        StopRosterWatch();
        Set(Phase.InMatch, Code);
    }

    /// <summary>Back to a fresh process's lobby, without touching the network.</summary>
    internal static void ResetForTests()
    {
        (Changed, RoomsChanged) = (null, null);
        (Current, Code, Status, Room) = (Phase.Idle, "", "", RoomView.Empty);
        (LocalName, LocalHero, DirectRoomCode) = (DefaultName, null, "");
        (_current, _retry, _queued) = (null, null, null);
        (LinkFactory, _link, _subscribed, _rosterWatch, _leaving) = (MakeDirectLink, null, false, null, Task.CompletedTask);
        (TeamSender, _teamPressedAt, _teamAwaiting) = (SendThroughMatch, float.NegativeInfinity, false);
        (OpenRooms, RoomsStatus, RoomsNote, RoomsLoading) = ([], "", "", false);
        (_roomsCts, _roomsHaveList, _roomsBlockedUntil, _roomsLastAt) = (null, false, float.NegativeInfinity, float.NegativeInfinity);
    }

    private static void Set(Phase phase, string code = "", string status = "")
    {
        (Current, Code, Status) = (phase, code, status);
        Changed?.Invoke();
    }

    private static void KeepAwake(bool on)
    {
        if (!NetServer.Active) Display.KeepAwake = on;
    }
}
