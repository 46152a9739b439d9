namespace Quorvane.Engine.Net;

/// <summary>
/// An object that the server spawns and every client mirrors. The copies share no state, only remote calls, which a subclass
/// declares in its constructor; a call's id is its place in that order.
/// </summary>
public abstract class SharedObject : Component
{
    private readonly List<RemoteCall> _calls = [];

    /// <summary>The network that the object is spawned on, or null.</summary>
    public NetNode? Network { get; private set; }

    public bool IsSpawned => Network is not null;

    public bool IsServer => Network is { IsServer: true };

    public bool IsClient => Network is { IsClient: true };

    public IReadOnlyList<RemoteCall> Calls => _calls;

    internal byte Index { get; private set; }

    internal void Join(NetNode network, byte index)
    {
        (Network, Index) = (network, index);
        Log.Guard(OnSpawned);
    }

    internal void Leave()
    {
        if (IsSpawned) Log.Guard(OnDespawned);
        Network = null;
    }

    protected virtual void OnSpawned() { }

    /// <summary>The network is shutting down, or the object is being destroyed.</summary>
    protected virtual void OnDespawned() { }

    protected sealed override void OnDestroy() => Leave();

    /// <summary>Declares a call that any client may make; the server's handler also learns the sender's id.</summary>
    protected RemoteCall<T> FromClients<T>(
        string name, WireLayout<T> layout, Action<ulong, T> handler, Delivery delivery = Delivery.Reliable) =>
        Declare(name, isFromClients: true, layout, handler, delivery);

    /// <summary>Declares a call that only the server may make.</summary>
    protected RemoteCall<T> FromServer<T>(string name, WireLayout<T> layout, Action<T> handler, Delivery delivery = Delivery.Reliable) =>
        Declare(name, isFromClients: false, layout, (_, parameters) => handler(parameters), delivery);

    /// <summary>A call whose handler takes its parameters one by one.</summary>
    protected RemoteCall<(T1, T2, T3)> FromClients<T1, T2, T3>(
        string name, WireLayout<(T1, T2, T3)> layout, Action<ulong, T1, T2, T3> handler) =>
        FromClients(name, layout, (sender, values) => handler(sender, values.Item1, values.Item2, values.Item3));

    /// <inheritdoc cref="FromClients{T1, T2, T3}"/>
    protected RemoteCall<(T1, T2)> FromServer<T1, T2>(
        string name, WireLayout<(T1, T2)> layout, Action<T1, T2> handler, Delivery delivery = Delivery.Reliable) =>
        FromServer(name, layout, values => handler(values.Item1, values.Item2), delivery);

    /// <inheritdoc cref="FromClients{T1, T2, T3}"/>
    protected RemoteCall<(T1, T2, T3)> FromServer<T1, T2, T3>(
        string name, WireLayout<(T1, T2, T3)> layout, Action<T1, T2, T3> handler, Delivery delivery = Delivery.Reliable) =>
        FromServer(name, layout, values => handler(values.Item1, values.Item2, values.Item3), delivery);

    /// <summary>A call without parameters, sent with <c>Send(default)</c>.</summary>
    protected RemoteCall<ValueTuple> FromClients(string name, Action<ulong> handler) =>
        FromClients<ValueTuple>(name, static (_, ref _) => { }, (sender, _) => handler(sender));

    /// <inheritdoc cref="FromClients(string, Action{ulong})"/>
    protected RemoteCall<ValueTuple> FromServer(string name, Action handler) =>
        FromServer<ValueTuple>(name, static (_, ref _) => { }, _ => handler());

    private RemoteCall<T> Declare<T>(string name, bool isFromClients, WireLayout<T> layout, Action<ulong, T> handler, Delivery delivery)
    {
        var call = new RemoteCall<T>(this, layout, handler)
        {
            Id = checked((byte)_calls.Count),
            Name = name,
            IsFromClients = isFromClients,
            Delivery = delivery,
        };
        _calls.Add(call);
        return call;
    }
}
