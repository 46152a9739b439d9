using System.Text;

namespace Quorvane.Engine.Net;

/// <summary>
/// One end of a network: a dedicated server or one of its clients. It admits clients, mirrors the server's shared objects on them
/// and carries their remote calls. It may be shut down and started again. Everything happens on the main thread.
/// </summary>
public sealed partial class NetNode(NetSettings settings) : Component
{
    public const ulong ServerId = 0;

    private readonly Dictionary<ulong, Outbox> _outboxes = [];
    private readonly List<ulong> _clients = [];

    /// <summary>On a server also raised, as a disconnection, for a client that was refused.</summary>
    public event Action<ConnectionEvent>? ConnectionChanged;

    /// <summary>The machine's network went away; a client then shuts down.</summary>
    public event Action? TransportFailed;

    public NetSettings Settings => settings;

    /// <summary>Decides on a client from its payload and id. Without one, everybody is refused.</summary>
    public Func<byte[], ulong, (bool Approved, string Reason)>? Approval { get; set; }

    public bool IsServer { get; private set; }

    /// <summary>True from the start of connecting until the shutdown.</summary>
    public bool IsClient { get; private set; }

    public bool IsListening => IsServer || IsClient;

    /// <summary>Whether the server has let this client in and not yet lost it.</summary>
    public bool IsConnected { get; private set; }

    public bool IsShuttingDown { get; private set; }

    /// <summary>The id that the server gave this client; <see cref="ServerId"/> before that and on the server.</summary>
    public ulong LocalClientId { get; private set; }

    /// <summary>The server's clients, oldest first.</summary>
    public IReadOnlyList<ulong> Clients => _clients;

    /// <summary>What the server said when it refused or dropped this client; empty when it said nothing.</summary>
    public string DisconnectReason { get; private set; } = "";

    private UdpTransport Transport => settings.Transport;

    /// <summary>False when already running or when the port cannot be opened.</summary>
    public bool StartServer()
    {
        if (IsListening || !Transport.Listen()) return false;
        Transport.Screen = Screen;
        LocalClientId = ServerId;
        return IsServer = true;
    }

    /// <summary>Begins to connect; <see cref="ConnectionChanged"/> tells how that ends. False when it could not even begin.</summary>
    public bool StartClient()
    {
        if (IsListening || !Transport.Connect(settings.ConnectionPayload)) return false;
        Transport.Screen = null;
        (LocalClientId, DisconnectReason) = (ServerId, "");
        _outboxes[ServerId] = new Outbox(Transport, ServerId);
        return IsClient = true;
    }

    /// <summary>Drops a client. No more of its calls are handled; its connection event follows in the next receive step.</summary>
    public void Disconnect(ulong clientId, string reason)
    {
        if (!IsServer || !_outboxes.Remove(clientId, out var outbox)) return;
        _clients.Remove(clientId);
        outbox.SendAll();

        // The transport discards what it has not yet sent to a peer that it drops.
        Transport.Flush();
        Transport.Disconnect(clientId, reason);
    }

    /// <summary>Stops at the end of this frame, after sending what is pending. It raises no connection event here.</summary>
    public void Shutdown() => IsShuttingDown = IsListening;

    protected override void OnCreate()
    {
        FrameLoop.Add(FramePhase.ReceiveNetwork, ReceiveStep);
        FrameLoop.Add(FramePhase.SendNetwork, SendStep);
    }

    protected override void OnDestroy()
    {
        FrameLoop.Remove(FramePhase.ReceiveNetwork, ReceiveStep);
        FrameLoop.Remove(FramePhase.SendNetwork, SendStep);
        Stop();
    }

    private string? Screen(byte[] payload, ulong clientId)
    {
        var (approved, reason) = (false, "");
        if (Approval is { } approval) Log.Guard(() => (approved, reason) = approval(payload, clientId));
        return approved ? null : reason;
    }

    private void ReceiveStep()
    {
        if (!IsListening) return;
        Transport.Receive();
        while (!IsShuttingDown && Transport.TryTake(out var heard))
        {
            switch (heard.Kind)
            {
                case TransportEventKind.Connected: Admit(heard.Peer); break;
                case TransportEventKind.Data: ReceiveBatch(heard.Peer, heard.Bytes); break;
                case TransportEventKind.Disconnected: Lose(heard.Peer, Encoding.UTF8.GetString(heard.Bytes)); break;
                case TransportEventKind.Failed: Fail(); break;
            }
        }
    }

    private void SendStep()
    {
        if (!IsListening) return;
        foreach (var outbox in _outboxes.Values) outbox.SendAll();
        Transport.Flush();
        if (IsShuttingDown) Stop();
    }

    private void Admit(ulong clientId)
    {
        _clients.Add(clientId);
        _outboxes[clientId] = new Outbox(Transport, clientId);
        SendWelcome(clientId);
        Announce(clientId, isConnected: true);
    }

    private void Lose(ulong peer, string reason)
    {
        _outboxes.Remove(peer);
        _clients.Remove(peer);
        if (IsClient)
        {
            (IsConnected, DisconnectReason) = (false, reason);
            Shutdown();
        }

        Announce(IsClient ? LocalClientId : peer, isConnected: false);
    }

    private void Fail()
    {
        if (IsClient) Shutdown();
        if (TransportFailed is { } listeners) Log.Guard(listeners);
    }

    private void Announce(ulong clientId, bool isConnected)
    {
        foreach (var listener in Delegate.EnumerateInvocationList(ConnectionChanged))
            Log.Guard(() => listener(new ConnectionEvent(clientId, isConnected)));
    }

    private void Stop()
    {
        DespawnAll();
        Transport.Close();
        _outboxes.Clear();
        _clients.Clear();
        IsServer = IsClient = IsConnected = IsShuttingDown = false;
    }
}
