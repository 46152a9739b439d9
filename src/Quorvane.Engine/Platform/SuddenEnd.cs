using System.Runtime.InteropServices;

namespace Quorvane.Engine.Platform;

/// <summary>
/// Why a process ends at once, without its close: what fell through every handler, on the thread that it fell through, or a stop
/// signal that came again while the process was closing.
/// </summary>
public sealed record SuddenEnd
{
    private SuddenEnd(object? crash, PosixSignal? signal)
    {
        (Crash, Signal) = (crash, signal);
        (ThreadId, ThreadName) = (Environment.CurrentManagedThreadId, Thread.CurrentThread.Name);
    }

    /// <summary>What no handler caught, as the runtime hands it over: an exception, almost always.</summary>
    public object? Crash { get; }

    public PosixSignal? Signal { get; }

    /// <summary>The thread on which it was found: for a crash, the one that threw.</summary>
    public int ThreadId { get; }

    public string? ThreadName { get; }

    /// <summary>On the thread that the crash fell through.</summary>
    public static SuddenEnd Crashed(object? crash) => new(crash, signal: null);

    public static SuddenEnd Repeated(PosixSignal signal) => new(crash: null, signal);
}
