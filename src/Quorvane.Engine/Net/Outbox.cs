using System.Buffers;
using System.Buffers.Binary;

namespace Quorvane.Engine.Net;

/// <summary>One peer's messages of this frame, gathered into batches: each message follows its 16-bit length.</summary>
internal sealed class Outbox(UdpTransport transport, ulong peer)
{
    /// <summary>A batch is sent before it would outgrow one packet.</summary>
    private const int BatchBytes = 1150;

    private readonly ArrayBufferWriter<byte> _reliable = new();
    private readonly ArrayBufferWriter<byte> _unreliable = new();

    public void Add(ReadOnlySpan<byte> message, Delivery delivery)
    {
        var batch = BatchOf(delivery);
        if (batch.WrittenCount + sizeof(ushort) + message.Length > BatchBytes) Send(delivery);
        BinaryPrimitives.WriteUInt16LittleEndian(batch.GetSpan(sizeof(ushort)), checked((ushort)message.Length));
        batch.Advance(sizeof(ushort));
        batch.Write(message);
    }

    public void SendAll()
    {
        Send(Delivery.Reliable);
        Send(Delivery.Unreliable);
    }

    private ArrayBufferWriter<byte> BatchOf(Delivery delivery) => delivery == Delivery.Reliable ? _reliable : _unreliable;

    private void Send(Delivery delivery)
    {
        var batch = BatchOf(delivery);
        if (batch.WrittenCount > 0) transport.Send(peer, batch.WrittenSpan, delivery);
        batch.ResetWrittenCount();
    }
}
