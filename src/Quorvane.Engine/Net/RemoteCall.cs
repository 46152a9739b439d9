namespace Quorvane.Engine.Net;

/// <summary>One call of a <see cref="SharedObject"/>: made on one side, handled on the other.</summary>
public abstract class RemoteCall
{
    public required byte Id { get; init; }

    public required string Name { get; init; }

    public required bool IsFromClients { get; init; }

    public required Delivery Delivery { get; init; }

    /// <summary>Reads the parameters and runs the handler; false when the bytes are not exactly such parameters.</summary>
    internal abstract bool Receive(ulong sender, Wire parameters);
}

/// <summary>A call whose parameters are one value, as a rule a named tuple. They are serialised when the call is made.</summary>
public sealed class RemoteCall<T>(SharedObject owner, WireLayout<T> layout, Action<ulong, T> handler) : RemoteCall
{
    public WireLayout<T> Layout => layout;

    /// <summary>From a client to the server, or from the server to all clients. On the wrong side or unspawned, nothing is sent.</summary>
    public void Send(T parameters)
    {
        if (Write(parameters) is not { } network) return;
        if (IsFromClients) network.Post(NetNode.ServerId, Delivery);
        for (var i = 0; i < network.Clients.Count; i++) network.Post(network.Clients[i], Delivery);
    }

    /// <summary>From the server to one client, if it is still there.</summary>
    public void SendTo(ulong clientId, T parameters) => Write(parameters)?.Post(clientId, Delivery);

    internal override bool Receive(ulong sender, Wire parameters)
    {
        // The layout overwrites it without looking.
        T values = default!;
        layout(parameters, ref values);
        if (parameters.IsBroken || parameters.Remaining > 0) return false;
        try
        {
            handler(sender, values);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }

        return true;
    }

    private NetNode? Write(T parameters)
    {
        if (owner.Network is not { } network || IsFromClients != network.IsClient) return null;
        layout(network.BeginCall(owner.Index, Id), ref parameters);
        return network;
    }
}
