using Quorvane.Engine.Net;

namespace Quorvane;

/// <summary>How many bytes an array takes on the wire: a header, the count and the items.</summary>
public static class WireSize
{
    /// <summary>As a call's parameter an array also says whether it is there, which is not counted here.</summary>
    private const int PresenceBytes = 1;

    public static int Of<T>(T[] records, int headerBytes) where T : struct, IWireRecord =>
        headerBytes + Wire.SizeOf(records, WireLayouts.AsRecords<T>()) - PresenceBytes;

    public static int Of(Vector2[] points, int headerBytes) => headerBytes + Wire.SizeOf(points, WireLayouts.AsVector2s) - PresenceBytes;
}
