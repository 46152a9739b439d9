using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Quorvane.Engine.Platform;

/// <summary>The standard output and error of a program that others depend on: a match server, the room service, the game.</summary>
public static class StandardStreams
{
    /// <summary>
    /// How long an ending process waits in all for its last lines to go out, before it ends without them: for its outputs to take
    /// them, or for its collector to have written them out.
    /// </summary>
    public static readonly TimeSpan LastLinesPatience = TimeSpan.FromSeconds(1);

    private const int Output = 1;
    private const int Errors = 2;

    private static readonly Lock Gate = new();
    private static bool _taken;
    private static bool _collected;

    /// <summary>Where the collector is this program's own: the way by which the end asks it to write out the last lines.</summary>
    private static int _endings = -1;

    /// <summary>When the waits of the end are over, by <see cref="Stopwatch.GetTimestamp"/>: 0 until the end has begun.</summary>
    private static long _endsBy;
    private static OutputQueue[] _queues = [];
    private static bool _wroteOut;

    /// <summary>What this process kept of its own output, where its standard descriptors lead into a collector that it started.</summary>
    private static OwnOutput? _own;

    /// <summary>Whether the collector's loss was told: 1 once it was.</summary>
    private static int _lostTold;

    /// <summary>
    /// Raised once at the end, where no collector holds the output and lines could not be written out, with how many: a program tells
    /// that wherever it still keeps a log of its own.
    /// </summary>
    public static event Action<long>? LastLinesLost;

    /// <summary>
    /// Raised once where the collector has gone while this process runs: with how many lines may be missing from the output, where
    /// the process then writes its output itself; with null where it has no output of its own to write to, as a match server whose
    /// service has gone as well, whose lines from then on reach no output at all.
    /// </summary>
    public static event Action<long?>? CollectorLost;

    /// <summary>
    /// Where the standard descriptors lead into a collector: the output and errors that this process was given, for a program that
    /// is not its own, which must not hold the collector's pipes; -1 for one that it was not given, as a match server whose only
    /// output is its service's collector. Null where no collector holds the output: the standard descriptors are its own.
    /// </summary>
    internal static (int Output, int Errors)? OwnDescriptors { get; private set; }

    /// <summary>Whether the standard output led to a terminal before it was taken over, which the console itself then no longer tells.</summary>
    public static bool ToTerminal { get; private set; }

    /// <summary>
    /// From now on nothing that writes to the console waits for it to be read, whatever writes there: the log, a library, native code
    /// and the runtime itself, or a program started from here. On Linux the standard descriptors lead into a collector, a process of
    /// this program's own (<see cref="OutputCollector"/>), which takes every byte at once and outlives the process: what was written
    /// before any ending reaches the output, in the order written where both streams lead to one place, and so do the lines of the
    /// programs started from here after this one has gone. Elsewhere, and where no collector could be started, lines wait in a queue
    /// of this process's, which writes out what it can on the way out. A program calls this first: the collector is this same
    /// program started again, which runs what comes before, and here runs the collector and never returns.
    /// </summary>
    public static void NeverWait()
    {
        lock (Gate)
        {
            if (_taken) return;
            _taken = true;
            _collected = Collected();
            if (!_collected) _queues = Queued();
        }

        AppDomain.CurrentDomain.ProcessExit += (_, _) => WriteOutLastLines();
        // A crash ends the process without its exit. Its last words come first; the runtime's own report follows the lines before it.
        AppDomain.CurrentDomain.UnhandledException += (_, crash) => App.BeforeEndingAtOnce(SuddenEnd.Crashed(crash.ExceptionObject));
    }

    /// <summary>
    /// Where this program's own collector holds the output: writes the line in the making, and waits until the collector has written
    /// out every line that this program wrote, while the output takes them; where the collector is another program's, only writes
    /// that line. Where lines wait in this process: writes out every line that waits, and tells how many could not be, on the other
    /// stream where that one took all, and to <see cref="LastLinesLost"/>, once. All the waits of one end, whoever comes meanwhile
    /// waits for them, take <see cref="LastLinesPatience"/> at most in all.
    /// </summary>
    public static void WriteOutLastLines()
    {
        lock (Gate)
        {
            if (_endsBy == 0) _endsBy = Stopwatch.GetTimestamp() + (long)(LastLinesPatience.TotalSeconds * Stopwatch.Frequency);
            var patience = Max(TimeSpan.Zero, Stopwatch.GetElapsedTime(Stopwatch.GetTimestamp(), _endsBy));
            var lost = 0L;
            if (_collected)
            {
                Console.Out.Flush();
                Console.Error.Flush();
                if (_own is not { Gone: true } && _endings >= 0) lost = OutputCollector.AwaitWrittenOut(_endings, patience);
                // A collector that has gone, before the end or while it waited, and that the watch has not seen yet, leaves the last
                // lines to this process.
                if (_own is { Gone: true } own) WriteWithoutCollector(own);
            }

            if (!_collected && !_wroteOut && _queues.Length > 0)
            {
                _wroteOut = true;
                // Where the collector went, the lines written since still pass through its pipes.
                Console.Out.Flush();
                Console.Error.Flush();
                _own?.TakeWaiting();
                lost = WriteOutInTime(_queues, patience, Stopwatch.StartNew());
            }

            if (lost > 0 && LastLinesLost is { } listeners) Log.Guard(() => listeners(lost));
        }
    }

    /// <summary>
    /// For a process about to end that holds its output's queues: writes out what waits, within that time since the end began, and
    /// answers how many lines could not be. Each queue writes out on a thread of its own meanwhile, so one bound holds for them all.
    /// Half way, what still waits gives way to the newest lines, which tell why the process ends; the count told beside them takes the
    /// last part. Where the two streams lead apart and one of them took every line, it tells how many the other lost: a program that
    /// keeps no log of its own, as the room service, has no other place for that.
    /// </summary>
    internal static long WriteOutInTime(OutputQueue[] queues, TimeSpan patience, Stopwatch waited)
    {
        TimeSpan Left(TimeSpan until) => Max(TimeSpan.Zero, until - waited.Elapsed);
        foreach (var queue in queues) queue.Drain(Left(patience / 2));
        foreach (var queue in queues) queue.KeepOnlyTheNewest();
        var lost = queues.Select(queue => queue.Drain(Left(patience - OutputQueue.StallTime))).ToArray();
        if (lost is [var output, var errors] && (output > 0) != (errors > 0))
        {
            var (beside, count, stream) = output > 0 ? (queues[1], output, "standard output") : (queues[0], errors, "error stream");
            beside.WriteLine($"… {count} lines of the {stream} lost at the end: it took nothing");
            beside.Drain(Left(patience));
        }

        return lost.Sum();
    }

    private static TimeSpan Max(TimeSpan first, TimeSpan second) => first > second ? first : second;

    /// <summary>
    /// On Linux: the standard descriptors lead into a collector, and the console writes each line there with one write of its own,
    /// without any lock of the console's (that one would hold up every writer while the output is not read).
    /// </summary>
    private static bool Collected()
    {
        if (!OperatingSystem.IsLinux()) return false;
        OutputCollector.RunWhenAsked();
        if (OutputCollector.Collect() is not { } ways) return false;
        var encoding = Console.OutputEncoding;
        (ToTerminal, _endings) = (ways.ToTerminal, ways.Endings);
        // A pipe into a collector that refuses a write has lost its reader: the collector, and with it the program that started it.
        Action? refused = ways.Own is null ? () => TellLost(null) : null;
        Console.SetOut(TextWriter.Synchronized(new LineWriter(ways.Output, encoding, refused)));
        Console.SetError(TextWriter.Synchronized(new LineWriter(ways.Errors, encoding, refused)));
        OwnDescriptors = (-1, -1);
        if (ways.Own is not { } own) return true;
        (_own, OwnDescriptors) = (own, (own.Output, own.Errors));
        own.Watch(() => WriteWithoutCollector(own));
        return true;
    }

    /// <summary>
    /// Once the collector has gone: this process reads the pipes itself, into queues of its own as where no collector is, and tells
    /// how many lines the collector took with it.
    /// </summary>
    private static void WriteWithoutCollector(OwnOutput own)
    {
        long missing;
        lock (Gate)
        {
            if (_wroteOut || !_collected) return;
            (_queues, missing) = own.TakeOver(Console.OutputEncoding);
            _collected = false;
        }

        TellLost(missing);
    }

    /// <summary>Without the gate: a writer that found its pipe refused may tell it while the end, under the gate, flushes that writer.</summary>
    private static void TellLost(long? missing)
    {
        if (Interlocked.Exchange(ref _lostTold, 1) != 0) return;
        if (CollectorLost is { } listeners) Log.Guard(() => listeners(missing));
    }

    /// <summary>A queue of this process's for each stream, which a thread of its own writes to the output as it takes them.</summary>
    private static OutputQueue[] Queued()
    {
        var encoding = Console.OutputEncoding;
        var windows = OperatingSystem.IsWindows();
        ToTerminal = !windows && IsTerminal(Output) == 1;
        var (output, errors) = windows
            ? (new OutputQueue(Console.OpenStandardOutput(), encoding), new OutputQueue(Console.OpenStandardError(), encoding))
            : (new OutputQueue(new DescriptorStream(Output), encoding), new OutputQueue(new DescriptorStream(Errors), encoding));
        Console.SetOut(output);
        Console.SetError(errors);
        return [output, errors];
    }

    [DllImport("libc", EntryPoint = "isatty")]
    private static extern int IsTerminal(int descriptor);
}
