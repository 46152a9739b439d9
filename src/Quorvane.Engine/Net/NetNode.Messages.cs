using System.Buffers.Binary;

namespace Quorvane.Engine.Net;

public sealed partial class NetNode
{
    private readonly Wire _message = Wire.Writer();

    /// <summary>Raised with the sender's id for a message that is malformed, unknown or from the wrong side.</summary>
    public event Action<ulong>? BadMessageReceived;

    /// <summary>Handles one batch as if that peer had sent it. The first bad message is logged and ends the batch.</summary>
    public void ReceiveBatch(ulong sender, ReadOnlyMemory<byte> batch)
    {
        // Asked anew for each message, since a handler may drop the sender.
        while (!batch.IsEmpty && !IsShuttingDown && _outboxes.ContainsKey(sender))
        {
            if (ReceiveFirst(sender, ref batch) is not { } fault) continue;
            Log.Warning($"{fault} (from peer {sender}).");
            BadMessageReceived?.Invoke(sender);
            return;
        }
    }

    /// <summary>Starts a call's message; the caller adds the parameters and then posts it.</summary>
    internal Wire BeginCall(byte objectIndex, byte callId)
    {
        Begin(MessageKind.Call).Field(ref objectIndex);
        _message.Field(ref callId);
        return _message;
    }

    internal void Post(ulong peer, Delivery delivery) => _outboxes.GetValueOrDefault(peer)?.Add(_message.Written, delivery);

    private Wire Begin(MessageKind kind)
    {
        var first = (byte)kind;
        _message.Clear();
        _message.Field(ref first);
        return _message;
    }

    private void SendWelcome(ulong client)
    {
        Begin(MessageKind.Welcome).Packed(ref client);
        Post(client, Delivery.Reliable);
        foreach (var index in _objects.Keys) SendSpawn(client, index);
    }

    private void SendSpawn(ulong client, byte index)
    {
        Begin(MessageKind.Spawn).Field(ref index);
        Post(client, Delivery.Reliable);
    }

    /// <summary>Takes one message off the batch; answers what was wrong with it, or null.</summary>
    private string? ReceiveFirst(ulong sender, ref ReadOnlyMemory<byte> batch)
    {
        if (!BinaryPrimitives.TryReadUInt16LittleEndian(batch.Span, out var length)) return PacketFaults.TruncatedBatch;
        batch = batch[sizeof(ushort)..];
        if (length > batch.Length) return PacketFaults.OversizedMessage;
        if (length < 2) return PacketFaults.TooSmall;

        var message = batch[..length];
        batch = batch[length..];
        return (MessageKind)message.Span[0] switch
        {
            MessageKind.Welcome when IsClient && !IsConnected => ReceiveWelcome(Wire.Reader(message[1..])),
            MessageKind.Spawn when IsClient => ReceiveSpawn(index: message.Span[1]),
            MessageKind.Call when length < 3 => PacketFaults.TooSmall,
            MessageKind.Call => ReceiveCall(sender, objectIndex: message.Span[1], callId: message.Span[2], message[3..]),
            _ => PacketFaults.InvalidKind,
        };
    }

    private string? ReceiveWelcome(Wire wire)
    {
        ulong id = 0;
        wire.Packed(ref id);
        if (wire.IsBroken) return PacketFaults.TooSmall;
        (LocalClientId, IsConnected) = (id, true);
        Announce(id, isConnected: true);
        return null;
    }

    private string? ReceiveSpawn(byte index)
    {
        if (index >= _templates.Count || _objects.ContainsKey(index)) return PacketFaults.InvalidObject;
        Instantiate(index);
        return null;
    }

    private string? ReceiveCall(ulong sender, byte objectIndex, byte callId, ReadOnlyMemory<byte> parameters)
    {
        // On a client that is no fault: an unreliable call may overtake the spawn.
        if (!_objects.TryGetValue(objectIndex, out var shared)) return IsClient ? null : PacketFaults.InvalidObject;
        if (callId >= shared.Calls.Count) return PacketFaults.InvalidCall;

        var call = shared.Calls[callId];
        if (call.IsFromClients != IsServer) return PacketFaults.InvalidDirection;
        if (settings.LogsDetails) Log.Info($"[NET] {call.Name} from peer {sender}, {parameters.Length} bytes");
        return call.Receive(sender, Wire.Reader(parameters)) ? null : PacketFaults.InvalidParameters;
    }
}
