using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text;
using LiteNetLib;

namespace Quorvane.Engine.Net;

/// <summary>Connections over UDP, served entirely from the frame loop. Peers get ids that are never reused; the server's is 0.</summary>
public class UdpTransport : Component
{
    /// <summary>Room for a full twelve-fighter state in one unreliable packet, and still below any real path's limit.</summary>
    private const int Mtu = 1200;

    /// <summary>Bounds what a peer can make us hold for one reliable message.</summary>
    private const int MaxFragments = 64;

    /// <summary>A flood must not hold up the frame.</summary>
    private const int MaxPacketsPerFrame = 2048;

    private const int ConnectRetryMs = 500;

    private readonly Dictionary<ulong, LiteNetPeer> _peers = [];
    private readonly Queue<TransportEvent> _heard = new();
    private readonly Stopwatch _sinceUpdate = new();
    private readonly RefusalBudget _refusals = new();
    private LiteNetManager? _socket;
    private ulong _lastPeerId;

    static UdpTransport() => NetDebug.Logger = new Unheard();

    /// <summary>The IPv4 address that a server listens on, or that a client connects to.</summary>
    public string Address { get; set; } = "127.0.0.1";

    /// <summary>A server may ask for 0 and read <see cref="LocalPort"/>.</summary>
    public ushort Port { get; set; }

    /// <summary>How long a silent peer is kept, and how long a client goes on knocking.</summary>
    public int DisconnectTimeoutMs { get; set; } = 30_000;

    public ushort LocalPort => (ushort)(_socket?.LocalPort ?? 0);

    /// <summary>The bytes of all datagrams received since the start.</summary>
    public long BytesReceived => _socket?.Statistics.BytesReceived ?? 0;

    /// <summary>Connection requests dropped without an answer, since their address had been refused too often.</summary>
    public long RequestsUnanswered { get; private set; }

    /// <summary>
    /// Set while a server closes. Its refusals then say only that it goes, nothing of a room's code, so every request hears one,
    /// however many its address has had.
    /// </summary>
    public bool AnswersEveryRefusal { get; set; }

    /// <summary>Asked with the payload and the new peer's id; answers the reason for a refusal, or null to let it in.</summary>
    internal Func<byte[], ulong, string?>? Screen { get; set; }

    /// <summary>Takes in what has arrived. When it throws on a packet, running it again goes on with the next.</summary>
    public virtual void Receive() => _socket?.PollEvents();

    internal bool Listen() => IPAddress.TryParse(Address, out var address) && Open(address, Port);

    internal bool Connect(byte[] payload)
    {
        if (!IPAddress.TryParse(Address, out var address) || !Open(IPAddress.Any, port: 0)) return false;
        if (_socket?.Connect(new IPEndPoint(address, Port), payload) is { } server)
        {
            Keep(server, NetNode.ServerId);
            return true;
        }

        Close();
        return false;
    }

    internal bool TryTake(out TransportEvent heard) => _heard.TryDequeue(out heard);

    internal void Send(ulong peerId, ReadOnlySpan<byte> bytes, Delivery delivery)
    {
        if (!_peers.TryGetValue(peerId, out var peer)) return;

        // Only reliable messages can be cut into several packets.
        if (delivery == Delivery.Reliable) peer.Send(bytes, DeliveryMethod.ReliableOrdered);
        else if (bytes.Length <= peer.GetMaxSinglePacketSize(DeliveryMethod.Unreliable)) peer.Send(bytes, DeliveryMethod.Unreliable);
        else peer.Send(bytes, DeliveryMethod.ReliableUnordered);
    }

    /// <summary>Puts what was sent on the network, with acknowledgements, repeats and pings.</summary>
    internal void Flush()
    {
        _socket?.ManualUpdate((float)_sinceUpdate.Elapsed.TotalMilliseconds);
        _sinceUpdate.Restart();
    }

    internal void Disconnect(ulong peerId, string reason)
    {
        if (_peers.TryGetValue(peerId, out var peer)) _socket?.DisconnectPeer(peer, Encoding.UTF8.GetBytes(reason));
    }

    internal void Close()
    {
        _socket?.Stop(sendDisconnectMessages: true);
        _socket = null;
        AnswersEveryRefusal = false;
        _peers.Clear();
        _heard.Clear();
    }

    protected override void OnDestroy() => Close();

    private bool Open(IPAddress address, int port)
    {
        if (address.AddressFamily != AddressFamily.InterNetwork) return false;
        var socket = new LiteNetManager(MakeListener())
        {
            AutoRecycle = true,
            IPv6Enabled = false,
            EnableStatistics = true,
            MtuOverride = Mtu,
            MaxFragmentsCount = MaxFragments,
            MaxPacketPerManualReceive = MaxPacketsPerFrame,
            DisconnectTimeout = DisconnectTimeoutMs,
            ReconnectDelay = ConnectRetryMs,
            MaxConnectAttempts = DisconnectTimeoutMs / ConnectRetryMs,
        };
        if (!socket.StartInManualMode(address, IPAddress.IPv6Any, port))
        {
            socket.Stop();
            return false;
        }

        _socket = socket;
        _sinceUpdate.Restart();
        return true;
    }

    private EventBasedLiteNetListener MakeListener()
    {
        var listener = new EventBasedLiteNetListener();
        listener.ConnectionRequestEvent += Answer;
        listener.NetworkReceiveEvent += (peer, reader, _) => Hear(TransportEventKind.Data, peer, reader.GetRemainingBytes());
        listener.PeerDisconnectedEvent += Lose;
        listener.NetworkErrorEvent += (_, error) =>
        {
            if (error == SocketError.NetworkDown) _heard.Enqueue(new TransportEvent(TransportEventKind.Failed, 0, []));
        };
        return listener;
    }

    private void Answer(LiteConnectionRequest request)
    {
        var (address, now) = (request.RemoteEndPoint.Address, Clocks.PreciseReal);
        if (!AnswersEveryRefusal && _refusals.IsSpent(address, now))
        {
            Ignore(request);
            return;
        }

        var id = ++_lastPeerId;
        if ((Screen is null ? "" : Screen(request.Data.GetRemainingBytes(), id)) is { } refusal)
        {
            // Nothing is kept for a stranger: should this answer get lost, the client asks again.
            if (AnswersEveryRefusal || _refusals.TrySpend(address, now)) request.RejectForce(Encoding.UTF8.GetBytes(refusal));
            else Ignore(request);
            if (Screen is not null) _heard.Enqueue(new TransportEvent(TransportEventKind.Disconnected, id, []));
            return;
        }

        var peer = request.Accept();
        Keep(peer, id);
        Hear(TransportEventKind.Connected, peer, []);
    }

    /// <summary>Sends nothing back; a real client asks again a moment later.</summary>
    private void Ignore(LiteConnectionRequest request)
    {
        request.RejectForce();
        RequestsUnanswered++;
    }

    private void Keep(LiteNetPeer peer, ulong id)
    {
        peer.Tag = id;
        _peers[id] = peer;
    }

    private void Lose(LiteNetPeer peer, DisconnectInfo info)
    {
        if (peer.Tag is not ulong id || !_peers.Remove(id)) return;
        Hear(TransportEventKind.Disconnected, peer, info.AdditionalData is { IsNull: false } reason ? reason.GetRemainingBytes() : []);
    }

    private void Hear(TransportEventKind kind, LiteNetPeer peer, byte[] bytes)
    {
        if (peer.Tag is ulong id) _heard.Enqueue(new TransportEvent(kind, id, bytes));
    }

    /// <summary>The library prints a line for every stray datagram, which would let anyone fill the log.</summary>
    private sealed class Unheard : INetLogger
    {
        public void WriteNet(NetLogLevel level, string text, params object[] args) { }
    }
}
