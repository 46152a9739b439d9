using System.Runtime.InteropServices;

namespace Quorvane.Engine.Platform;

/// <summary>The computer that the process runs on, for diagnostics. Nothing here identifies its owner.</summary>
public static class Machine
{
    private static int _collectionsSeen;
    private static bool _wasShortOfMemory;

    public static string Model => $"PC {RuntimeInformation.OSArchitecture}";

    public static string OperatingSystem => RuntimeInformation.OSDescription;

    public static string Processor => RuntimeInformation.ProcessArchitecture.ToString();

    public static long MemoryBytes => GC.GetGCMemoryInfo().TotalAvailableMemoryBytes;

    /// <summary>True once each time that the system's memory becomes nearly full. The load is measured at collections.</summary>
    internal static bool MemoryRanShort()
    {
        if (_collectionsSeen == GC.CollectionCount(0)) return false;
        _collectionsSeen = GC.CollectionCount(0);
        var memory = GC.GetGCMemoryInfo();
        var wasShort = _wasShortOfMemory;
        _wasShortOfMemory = memory.MemoryLoadBytes >= memory.HighMemoryLoadThresholdBytes;
        return _wasShortOfMemory && !wasShort;
    }
}
