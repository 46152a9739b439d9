using Quorvane.Engine.Net;

namespace Quorvane.Game.Tests;

/// <summary>One call of the match protocol, as bytes.</summary>
public sealed record RawCall(byte Id, byte[] Parameters)
{
    private const byte CallMessage = 3;

    /// <summary>The frame in which it was heard.</summary>
    public int Frame { get; } = Clocks.Frame;

    /// <summary>The call alone in a datagram: its length, the message kind, the object and the call's id come first.</summary>
    public byte[] Batch => [.. BitConverter.GetBytes((ushort)(Parameters.Length + 3)), CallMessage, 0, Id, .. Parameters];

    public static RawCall Of<T>(RemoteCall<T> call, T values)
    {
        var wire = Wire.Writer();
        call.Layout(wire, ref values);
        return new RawCall(call.Id, wire.Written.ToArray());
    }

    public T Read<T>(RemoteCall<T> call)
    {
        // The layout overwrites it without looking.
        T values = default!;
        call.Layout(Wire.Reader(Parameters), ref values);
        return values;
    }
}
