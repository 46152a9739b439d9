using System.ComponentModel;
using System.Diagnostics;

namespace Quorvane.Engine.Platform;

/// <summary>The player's web browser.</summary>
public static class SystemBrowser
{
    /// <summary>
    /// Starts the system's opener, with this program's own output rather than its collector's pipes, which the browser would hold
    /// for as long as it lives; tests put their own here.
    /// </summary>
    public static Action<ProcessStartInfo> Launcher { get; set; } = OutsideProgram.Start;

    private static string Opener => OperatingSystem.IsWindows() ? "explorer.exe" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";

    /// <summary>Hands a web address to the system, as one argument and without a shell. Logs a warning when nothing takes it.</summary>
    public static void Open(string url)
    {
        // Given anything else, the opener would run a local file or read an option.
        if (!url.StartsWith("http://", StringComparison.Ordinal) && !url.StartsWith("https://", StringComparison.Ordinal))
            throw new ArgumentException("Only web addresses are opened.", nameof(url));

        try
        {
            Launcher(new ProcessStartInfo(Opener, [url]) { UseShellExecute = false });
        }
        catch (Win32Exception failure)
        {
            Log.Warning($"The browser did not open: {failure.Message}");
        }
    }
}
