/*
 * Hands each value by reference to the matching method of a wire, which writes it or overwrites it
 * with what it reads, so one layout serves both directions. InOrder chains layouts over the items
 * of a tuple. No names or type tags reach the bytes, so the writing and the reading side must use
 * the same layouts in the same order.
 */
namespace Quorvane.Engine.Net;

/// <summary>Ready-made layouts, from which a remote call's parameter list is put together.</summary>
public static class WireLayouts
{
    public static readonly WireLayout<byte> AsByte = static (wire, ref value) => wire.Field(ref value);
    public static readonly WireLayout<bool> AsBool = static (wire, ref value) => wire.Field(ref value);
    public static readonly WireLayout<float> AsFloat = static (wire, ref value) => wire.Field(ref value);
    public static readonly WireLayout<Vector2> AsVector2 = static (wire, ref value) => wire.Field(ref value);
    public static readonly WireLayout<Vector3> AsVector3 = static (wire, ref value) => wire.Field(ref value);
    /// <summary>
    /// Up to 63 takes one byte and up to 16383 two; anything larger takes three, the marker
    /// included.
    /// </summary>
    public static readonly WireLayout<ushort> AsPackedUInt16 = static (wire, ref value) => wire.Packed(ref value);
    /// <summary>
    /// From -16 to 15 takes one byte; the largest magnitudes take five.
    /// </summary>
    public static readonly WireLayout<int> AsPackedInt = static (wire, ref value) => wire.Packed(ref value);
    public static readonly WireLayout<byte[]?> AsBytes = static (wire, ref value) => wire.Array(ref value);
    public static readonly WireLayout<Vector2[]?> AsVector2s = static (wire, ref value) => wire.Array(ref value);

    public static WireLayout<T> AsEnum<T>() where T : struct, Enum => static (wire, ref value) => wire.EnumByte(ref value);

    public static WireLayout<T> AsRecord<T>() where T : struct, IWireRecord => static (wire, ref value) => wire.Record(ref value);

    public static WireLayout<T[]?> AsRecords<T>() where T : struct, IWireRecord => static (wire, ref value) => wire.Array(ref value);

    /// <summary>
    /// The items are passed by reference into the caller's tuple, so reading fills it in place.
    /// </summary>
    public static WireLayout<(T1, T2)> InOrder<T1, T2>(WireLayout<T1> first, WireLayout<T2> second) => (wire, ref values) =>
    {
        first(wire, ref values.Item1);
        second(wire, ref values.Item2);
    };

    public static WireLayout<(T1, T2, T3)> InOrder<T1, T2, T3>(WireLayout<T1> first, WireLayout<T2> second, WireLayout<T3> third) =>
        (wire, ref values) =>
        {
            first(wire, ref values.Item1);
            second(wire, ref values.Item2);
            third(wire, ref values.Item3);
        };
}
