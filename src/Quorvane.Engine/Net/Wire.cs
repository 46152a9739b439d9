using System.Buffers;
using System.Buffers.Binary;
using System.Runtime.CompilerServices;

namespace Quorvane.Engine.Net;

/// <summary>
/// Writes values as little-endian bytes or reads them back, through the same calls, so that a layout is stated only once.
/// Reading never throws and never trusts a length: bytes that do not fit set <see cref="IsBroken"/> and give zeros.
/// </summary>
public sealed partial class Wire
{
    private readonly ArrayBufferWriter<byte>? _output;
    private ReadOnlyMemory<byte> _input;

    private Wire(ArrayBufferWriter<byte>? output) => _output = output;

    public bool IsReading => _output is null;

    /// <summary>Whether what was read ran out or held an impossible length; the values are then meaningless.</summary>
    public bool IsBroken { get; private set; }

    /// <summary>The bytes not yet read.</summary>
    public int Remaining => _input.Length;

    public ReadOnlySpan<byte> Written => _output is null ? [] : _output.WrittenSpan;

    public static Wire Writer() => new(new ArrayBufferWriter<byte>());

    public static Wire Reader(ReadOnlyMemory<byte> bytes) => new(output: null) { _input = bytes };

    /// <summary>Empties a writer for its next use.</summary>
    public void Clear() => _output?.ResetWrittenCount();

    public void Field(ref byte value) => value = (byte)Bits(value, sizeof(byte));

    public void Field(ref bool value) => value = Bits(value ? 1u : 0u, sizeof(bool)) != 0;

    public void Field(ref ushort value) => value = (ushort)Bits(value, sizeof(ushort));

    public void Field(ref int value) => value = (int)Bits((uint)value, sizeof(int));

    public void Field(ref ulong value) => value = Bits(value, sizeof(ulong));

    public void Field(ref float value) =>
        value = BitConverter.UInt32BitsToSingle((uint)Bits(BitConverter.SingleToUInt32Bits(value), sizeof(float)));

    public void Field(ref Vector2 value)
    {
        Field(ref value.X);
        Field(ref value.Y);
    }

    public void Field(ref Vector3 value)
    {
        Field(ref value.X);
        Field(ref value.Y);
        Field(ref value.Z);
    }

    public void Field(ref Color value)
    {
        var (rgb, alpha) = (new Vector3(value.R, value.G, value.B), value.A);
        Field(ref rgb);
        Field(ref alpha);
        value = new Color(rgb.X, rgb.Y, rgb.Z, alpha);
    }

    /// <summary>One byte, whatever the enum's own size. A value that is read may be one that the enum does not name.</summary>
    public void EnumByte<T>(ref T value) where T : struct, Enum
    {
        // An enum's first byte is its lowest; converting it the usual way would box it.
        var number = Unsafe.As<T, byte>(ref value);
        Field(ref number);
        value = default;
        Unsafe.As<T, byte>(ref value) = number;
    }

    public void Record<T>(ref T record) where T : struct, IWireRecord => record.NetworkSerialize(this);

    /// <summary>Writes or reads the low bytes of a number.</summary>
    private ulong Bits(ulong value, int byteCount)
    {
        Span<byte> bytes = stackalloc byte[sizeof(ulong)];
        if (_output is null)
        {
            Take(byteCount).CopyTo(bytes);
            return BinaryPrimitives.ReadUInt64LittleEndian(bytes);
        }

        BinaryPrimitives.WriteUInt64LittleEndian(bytes, value);
        _output.Write(bytes[..byteCount]);
        return value;
    }

    private ReadOnlySpan<byte> Take(int count)
    {
        if (count < 0 || count > Remaining)
        {
            Break();
            return [];
        }

        var taken = _input.Span[..count];
        _input = _input[count..];
        return taken;
    }

    private void Break()
    {
        IsBroken = true;
        _input = default;
    }
}
