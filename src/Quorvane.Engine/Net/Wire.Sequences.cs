using System.Text;
using System.Text.Unicode;

namespace Quorvane.Engine.Net;

public sealed partial class Wire
{
    /// <summary>The bytes that a value takes in that layout.</summary>
    public static int SizeOf<T>(T value, WireLayout<T> layout)
    {
        var scratch = Writer();
        layout(scratch, ref value);
        return scratch.Written.Length;
    }

    /// <summary>A 32-bit length and that many bytes of UTF-8. Reading refuses more than maxBytes, and anything that is not UTF-8.</summary>
    public void Text(ref string text, int maxBytes)
    {
        var length = IsReading ? 0 : Encoding.UTF8.GetByteCount(text);
        Field(ref length);
        if (_output is not null)
        {
            Encoding.UTF8.GetBytes(text, _output);
            return;
        }

        var bytes = Take(length);
        if (length > maxBytes || !Utf8.IsValid(bytes)) Break();
        text = IsBroken ? "" : Encoding.UTF8.GetString(bytes);
    }

    public void Array(ref byte[]? items) => Array(ref items, sizeof(byte), static (wire, ref item) => wire.Field(ref item));

    public void Array(ref ulong[]? items) => Array(ref items, sizeof(ulong), static (wire, ref item) => wire.Field(ref item));

    public void Array(ref Vector2[]? items) => Array(ref items, 2 * sizeof(float), static (wire, ref item) => wire.Field(ref item));

    public void Array<T>(ref T[]? items) where T : struct, IWireRecord =>
        Array(ref items, Smallest<T>.Size, static (wire, ref item) => item.NetworkSerialize(wire));

    /// <summary>A presence byte and, unless the array is null, a 32-bit count and the items.</summary>
    private void Array<T>(ref T[]? items, int minItemSize, WireLayout<T> layout)
    {
        var isPresent = items is not null;
        Field(ref isPresent);
        var count = items?.Length ?? 0;
        if (isPresent) Field(ref count);
        if (IsReading)
        {
            if (count < 0 || (long)count * minItemSize > Remaining) Break();
            items = isPresent && !IsBroken ? new T[count] : null;
        }

        foreach (ref var item in items.AsSpan()) layout(this, ref item);
    }

    /// <summary>The size of an empty record, which bounds how many a message of a given length can hold.</summary>
    private static class Smallest<T> where T : struct, IWireRecord
    {
        public static readonly int Size = Math.Max(1, SizeOf(default(T), static (wire, ref item) => item.NetworkSerialize(wire)));
    }
}
