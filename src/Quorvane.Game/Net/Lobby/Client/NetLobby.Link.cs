/*
 * Holds the lobby's connection from the join to its end. ConnectAsync takes a link from
 * LinkFactory, joins through it and adopts it; adopting subscribes to the node's events and starts
 * a timer for the first roster. A disconnect, a transport failure and an expired timer all end in
 * Dropped, which hands the reason to a running online match or else calls Leave. A non-null _link
 * is what makes the lobby Active.
 */
using Quorvane.Engine.Net;

namespace Quorvane;

// Connecting to the room's server, and watching that connection.
public static partial class NetLobby
{
    public const float RosterWaitSeconds = 10;

    private static IMatchLink? _link;
    private static bool _subscribed;
    private static CancellationTokenSource? _rosterWatch;

    public static Func<IMatchLink> LinkFactory { get; set; } = MakeDirectLink;

    /// <summary>The connection is gone. In a match, the match manager shows why and leaves in its own time.</summary>
    public static void Dropped(string reason)
    {
        // The match may start before the link is adopted, so InMatch counts as connected even
        // while Active is still false.
        if (!Active && Current != Phase.InMatch) return;
        Log.Info($"[NET] Обрыв: {reason}");
        // Set before Leave, because LeaveCore turns every phase but Failed into Idle and would
        // clear the code and the reason.
        Set(Phase.Failed, Code, reason);
        if (MatchManager.Instance is { Online: true } match) match.OnlineLost(reason);
        else Leave();
    }

    private static DirectLink MakeDirectLink() => new();

    private static async Task ConnectAsync(Attempt me, string endpoint, string hostKey)
    {
        // Emptied first, so that a filled Room in Adopt can only be a roster that came during this
        // connect.
        Room = RoomView.Empty;
        me.Show("Подключаемся к серверу…");
        var link = LinkFactory();
        try
        {
            await link.JoinAsync(endpoint, PayloadFor(me.Code, hostKey), me.Token);
            if (me.Live) Adopt(link, me.Code);
        }
        catch (Exception)
        {
            if (_link == link) TakeLink();
            // An attempt that was left is already being torn down by Leave. A live one waits here,
            // so the lobby stays Busy and newer commands queue until the network is down.
            if (me.Live) await Discard(link);
            throw;
        }
    }

    private static byte[] PayloadFor(string code, string hostKey)
    {
        var roomCode = JoinCodes.IsDirect(code) ? DirectRoomCode : code;
        return JoinPayload.From(NetPlayerInfo.Local(LocalName, LocalHero), hostKey, NetStack.Protocol, roomCode).Encode();
    }

    private static void Adopt(IMatchLink link, string code)
    {
        _link = link;
        Subscribe();
        // If the match has already started, the phase must not fall back to Waiting.
        if (Current == Phase.Connecting) Set(Phase.Waiting, code, Room.Count > 0 ? Room.StatusLine() : "Вошли. Ждём состав от сервера…");
        StartRosterWatch();
    }

    /// <summary>
    /// Unsubscribes before the teardown, so that our own shutdown is not reported as a drop.
    /// </summary>
    private static IMatchLink? TakeLink()
    {
        var link = _link;
        _link = null;
        Unsubscribe();
        return link;
    }

    private static void Subscribe()
    {
        if (_subscribed || NetStack.Manager is not { } manager) return;
        _subscribed = true;
        manager.ConnectionChanged += OnConnectionEvent;
        manager.TransportFailed += OnTransportFailure;
    }

    private static void Unsubscribe()
    {
        if (_subscribed && NetStack.Manager is { } manager)
        {
            manager.ConnectionChanged -= OnConnectionEvent;
            manager.TransportFailed -= OnTransportFailure;
        }

        _subscribed = false;
    }

    private static void OnConnectionEvent(ConnectionEvent change)
    {
        // Only this client's own disconnection passes; connects, other clients' events and a
        // server process are ignored.
        if (change.IsConnected || NetStack.Manager is not { IsServer: false } manager || change.ClientId != manager.LocalClientId) return;
        Dropped(NetErrors.OwnText(manager.DisconnectReason) ?? (Current == Phase.Connecting ? NetErrors.ConnectFailed : NetErrors.Lost));
    }

    private static void OnTransportFailure() => Dropped(NetErrors.Lost);

    private static void StartRosterWatch()
    {
        StopRosterWatch();
        _rosterWatch = new CancellationTokenSource();
        WatchRosterAsync(_rosterWatch).LogFailure();
    }

    private static void StopRosterWatch()
    {
        var watch = _rosterWatch;
        _rosterWatch = null;
        // Cancelled after the field is cleared: the waiting method may resume inside this call and
        // must find itself replaced.
        watch?.Cancel();
    }

    private static async Task WatchRosterAsync(CancellationTokenSource watch)
    {
        await RoomsClient.Clock.Delay(RosterWaitSeconds, watch.Token).Settled();
        // A cancelled wait also gets here, and the changed field tells it from one that ran its
        // full time.
        if (_rosterWatch != watch) return;
        _rosterWatch = null;
        if (!Active || Room.Count > 0) return;
        Log.Info($"[NET] Состав не пришёл за {RosterWaitSeconds:0} с — выхожу");
        Dropped(NetErrors.NoRoster);
    }
}
