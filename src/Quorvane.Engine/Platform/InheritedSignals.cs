using System.Runtime.InteropServices;

namespace Quorvane.Engine.Platform;

/// <summary>
/// The stop signals that a program takes over from whoever started it. A script that starts a program with `&amp;` has it ignore
/// Ctrl+C and Ctrl+\, and with it everything that it starts in turn; so a program that stops its children by those signals asks them
/// to take the signals at their defaults. Every other signal ignored at the start stays ignored, such as the hangup under nohup.
/// </summary>
public static class InheritedSignals
{
    /// <summary>Set in the environment of a child that its starter stops by signals.</summary>
    public const string DefaultsVariable = "QUORVANE_STOP_SIGNALS";

    private const string AtDefaults = "default";
    private const int Interrupt = 2;
    private const int Quit = 3;
    private const int Terminate = 15;

    /// <summary>
    /// A stop from its starter, and its starter's interruption of a close that takes too long, as a second Ctrl+C; and Ctrl+\ at a
    /// terminal, which reaches it beside its starter. The numbers are the same on Linux and macOS.
    /// </summary>
    private static readonly int[] StopsItReliesOn = [Terminate, Interrupt, Quit];

    private static readonly nint DefaultAction = 0;

    /// <summary>Asks a child started with that environment to take the stop signals at their defaults.</summary>
    public static void AskForDefaults(IDictionary<string, string?> environment) => environment[DefaultsVariable] = AtDefaults;

    /// <summary>
    /// Puts the stop signals back at their defaults when the starter asked for that. It must come first in a program: the runtime
    /// sets up its own handling of the signals at the first use of the console, of a child process or of a signal's handler, and one
    /// that is ignored at that moment stays ignored, whatever handler is registered for it later.
    /// </summary>
    public static void TakeDefaultsWhenAsked()
    {
        if (OperatingSystem.IsWindows() || Environment.GetEnvironmentVariable(DefaultsVariable) != AtDefaults) return;

        // Asked of this program only: a program that it starts takes what it was itself started with.
        Environment.SetEnvironmentVariable(DefaultsVariable, null);
        foreach (var signal in StopsItReliesOn) SetAction(signal, DefaultAction);
    }

    [DllImport("libc", EntryPoint = "signal")]
    private static extern nint SetAction(int signal, nint action);
}
