namespace Quorvane;

/// <summary>The updater's lines in the device log.</summary>
internal static class UpdateLog
{
    public static void Add(string text) => DeviceLog.Add($"обновление: {text}");
}
