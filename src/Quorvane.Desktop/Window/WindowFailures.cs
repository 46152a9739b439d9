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

    public static void Watch()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&OnLogged);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnLogged(int level, sbyte* format, sbyte* arguments)
    {
        var reason = new string(format) switch
        {
            "GLFW: Failed to initialize GLFW" => "there is no display",
            "GLFW: Failed to initialize Window" => "the graphics driver does not offer OpenGL 3.3",
            _ => null,
        };
        if (reason is null) return;
        Console.Error.WriteLine($"Cannot open a window: {reason}. A match server needs none: see --no-window.");
        Environment.Exit(ExitCode);
    }
}
