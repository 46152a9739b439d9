using System.Collections.Concurrent;
using System.Diagnostics;
using OsProcess = System.Diagnostics.Process;

namespace Quorvane.Workbench;

/// <summary>
/// The one way in which the tests and the workbench start a process: it ends with this one, however this one ends, an orderly end,
/// Ctrl+C or a kill, so that no program of theirs, in a session of its own too, outlives whoever started it.
/// </summary>
/// <remarks>
/// On Linux the kernel tells the child with <see cref="DeathSignal"/> once its parent is gone. Its parent is the thread that started
/// it, not the process, and the pool's threads end when idle, so every child is started from one thread that lives as long as this
/// process. The signal is set in the child by <c>setpriv</c>, after any change of user (which would clear it), and a shell then checks
/// that its parent is still this process: one that ended in between could no longer tell it.
/// </remarks>
internal static class ChildLauncher
{
    /// <summary>
    /// A stop, not a kill: a room service closes its rooms and stops its servers in order, and its collector then ends with the last
    /// of its writers.
    /// </summary>
    public const string DeathSignal = "TERM";

    private const string ParentCheck = "[ \"$PPID\" = \"$0\" ] && exec \"$@\"";

    private static readonly BlockingCollection<(ProcessStartInfo Start, TaskCompletionSource<OsProcess> Started)> Requests = [];

    static ChildLauncher() => new Thread(Launch) { IsBackground = true, Name = "Child launcher" }.Start();

    /// <summary>Starts the process as <see cref="OsProcess.Start(ProcessStartInfo)"/> does, bound to this one's life.</summary>
    public static OsProcess Start(ProcessStartInfo start)
    {
        if (!OperatingSystem.IsLinux()) return OsProcess.Start(start) ?? throw new InvalidOperationException($"{start.FileName} did not start.");
        if (start.Arguments.Length > 0) throw new ArgumentException("Give the arguments one by one, in the argument list.", nameof(start));
        string[] bound = ["--pdeathsig", DeathSignal, "--", "sh", "-c", ParentCheck, $"{Environment.ProcessId}", start.FileName];
        for (var index = bound.Length - 1; index >= 0; index--) start.ArgumentList.Insert(0, bound[index]);
        start.FileName = "setpriv";
        var started = new TaskCompletionSource<OsProcess>(TaskCreationOptions.RunContinuationsAsynchronously);
        Requests.Add((start, started));
        return started.Task.GetAwaiter().GetResult();
    }

    /// <summary>Starts the program with those arguments, as <see cref="Start(ProcessStartInfo)"/> does.</summary>
    public static OsProcess Start(string program, params IEnumerable<string> arguments) => Start(new ProcessStartInfo(program, arguments));

    private static void Launch()
    {
        foreach (var (start, started) in Requests.GetConsumingEnumerable())
        {
            try
            {
                started.SetResult(OsProcess.Start(start) ?? throw new InvalidOperationException($"{start.FileName} did not start."));
            }
            catch (Exception failure)
            {
                started.SetException(failure);
            }
        }
    }
}
