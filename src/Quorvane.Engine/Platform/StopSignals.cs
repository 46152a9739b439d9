using System.Runtime.InteropServices;

namespace Quorvane.Engine.Platform;

/// <summary>
/// Every signal by which a host or a terminal asks a process to end. The first of them, whichever it is, closes the process in good
/// order; what one more does is a matter of the signal and of how the process closes.
/// </summary>
public static class StopSignals
{
    /// <summary>How a process closes once it is asked to end.</summary>
    [Flags]
    public enum Closer
    {
        /// <summary>It quits after the frame and saves on its way out: the game's window.</summary>
        Plain = 1,

        /// <summary>It runs a close of its own first, which others are owed: a match server's goodbye to its players.</summary>
        OwnClose = 2,

        /// <summary>It closes the processes that it started, which would outlive it if it were cut short: the room service.</summary>
        Starter = 4,
    }

    /// <summary>For each signal, the processes that one more of it ends at once; every other goes on closing.</summary>
    private static readonly Dictionary<PosixSignal, Closer> EndsAtOnceWhenRepeated = new()
    {
        // A service manager's stop, and the room service's stop of its servers, which a terminal's signal to them all may precede.
        [PosixSignal.SIGTERM] = Closer.Plain,

        // The terminal was closed or its SSH session lost: the shell and the kernel may each pass the hangup on, and nobody insists.
        [PosixSignal.SIGHUP] = 0,

        // Ctrl+C and Ctrl+\, pressed again by someone who finds the close stuck.
        [PosixSignal.SIGINT] = Closer.Plain | Closer.OwnClose,
        [PosixSignal.SIGQUIT] = Closer.Plain | Closer.OwnClose,
    };

    public static IReadOnlyCollection<PosixSignal> All => EndsAtOnceWhenRepeated.Keys;

    /// <summary>Whether that signal, coming after the process was asked to end, ends it at once, as its default action does.</summary>
    public static bool EndsAtOnce(PosixSignal repeated, Closer closer) => (EndsAtOnceWhenRepeated[repeated] & closer) != 0;

    /// <summary>
    /// Until disposed, each of the signals asks the process to end. That ask answers false when it was made before, and the signal
    /// then ends the process at once or is held back, by the table; what must precede an end at once runs first, on the signal's
    /// thread. A signal that the process was started to ignore stays ignored.
    /// </summary>
    public static IDisposable Handle(Func<bool> askToEnd, Func<Closer> closer, Action<PosixSignal>? beforeEndingAtOnce = null) => new Registrations(
        [.. All.Select(signal => PosixSignalRegistration.Create(signal, context => Decide(context, askToEnd, closer, beforeEndingAtOnce)))]);

    private static void Decide(PosixSignalContext context, Func<bool> askToEnd, Func<Closer> closer, Action<PosixSignal>? beforeEndingAtOnce)
    {
        context.Cancel = askToEnd() || !EndsAtOnce(context.Signal, closer());
        if (!context.Cancel && beforeEndingAtOnce is not null) Log.Guard(() => beforeEndingAtOnce(context.Signal));
    }

    private sealed class Registrations(PosixSignalRegistration[] registrations) : IDisposable
    {
        public void Dispose()
        {
            foreach (var registration in registrations) registration.Dispose();
        }
    }
}
