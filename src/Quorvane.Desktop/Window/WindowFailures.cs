using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Quorvane.Desktop;

/// <summary>
/// The window library only logs that it could not open a window, and then crashes on the missing context.
/// Its log is therefore the one place where the process can still leave in good order.
/// </summary>
internal static unsafe class WindowFailures
{
    private const int ExitCode = 1;
    private const string NoDisplay = "there is no display";
    private const string NoOpenGl = "the graphics driver does not offer OpenGL 3.3";

    // The numbers are the library's codes for a missing OpenGL, too old a version and no fitting pixel format.
    private static readonly (string LogStart, string Reason)[] Fatal =
    [
        ("GLFW: Failed to initialize GLFW", NoDisplay),
        ("GLFW: Failed to initialize Window", NoOpenGl),
        ("GLFW: Error: 65542", NoOpenGl),
        ("GLFW: Error: 65543", NoOpenGl),
        ("GLFW: Error: 65545", NoOpenGl),
    ];

    public static void ExitIfItFails(Action openWindow)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&OnLogged);
        openWindow();
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnLogged(int level, sbyte* format, sbyte* arguments)
    {
        var line = Logging.GetLogMessage((nint)format, (nint)arguments);
        if (Array.Find(Fatal, fatal => line.StartsWith(fatal.LogStart, StringComparison.Ordinal)).Reason is not { } reason) return;
        Console.Error.WriteLine($"Cannot open a window: {reason}. A match server needs none: start it with -qv-server -qv-headless.");
        Environment.Exit(ExitCode);
    }
}
