using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Quorvane.Engine.Platform;

/// <summary>The standard output and error of a program that others depend on: a match server, the room service, the game.</summary>
public static class StandardStreams
{
    /// <summary>How long an ending process waits in all for its outputs to take its last lines, before it ends without them.</summary>
    public static readonly TimeSpan LastLinesPatience = TimeSpan.FromSeconds(1);

    private const int Output = 1;
    private const int Errors = 2;

    private static readonly Lock Gate = new();
    private static OutputQueue[] _queues = [];
    private static DescriptorPipe[] _pipes = [];
    private static bool _wroteOut;

    /// <summary>What fell through every handler, when the process ends for it.</summary>
    private static object? _crash;

    /// <summary>
    /// Raised once at the end, when lines could not be written out, with how many: a program tells that wherever it still keeps a
    /// log of its own.
    /// </summary>
    public static event Action<long>? LastLinesLost;

    /// <summary>Whether the standard output led to a terminal before it was taken over, which the console itself then no longer tells.</summary>
    public static bool ToTerminal { get; private set; }

    /// <summary>
    /// From now on nothing that writes to the console waits for it to be read, whatever writes there: the log, a library, native code
    /// and the runtime itself, or a program started from here. What reaches one file, pipe or terminal by both streams comes out in
    /// the order in which it was written; two that lead apart never wait for each other. Every line still in the queues is written
    /// out on the way out, a crash's too, as far as the outputs take it.
    /// </summary>
    public static void NeverWait()
    {
        lock (Gate)
        {
            if (_queues.Length > 0) return;
            _queues = OperatingSystem.IsWindows() ? Queued() : Captured();
        }

        AppDomain.CurrentDomain.ProcessExit += (_, _) => WriteOutLastLines();
        // A crash ends the process without its exit. Its last words come first, then its last lines, which tell why.
        AppDomain.CurrentDomain.UnhandledException += (_, crash) =>
        {
            _crash ??= crash.ExceptionObject;
            App.BeforeEndingAtOnce(SuddenEnd.Crashed(crash.ExceptionObject));
        };
    }

    /// <summary>
    /// Writes out every line that waits, for <see cref="LastLinesPatience"/> at most in all, and tells how many could not be: on the
    /// other stream where that one took all, and to <see cref="LastLinesLost"/>. Once, at the end of the process; whoever comes
    /// meanwhile waits for it.
    /// </summary>
    public static void WriteOutLastLines()
    {
        lock (Gate)
        {
            if (_wroteOut || _queues.Length == 0) return;
            _wroteOut = true;
            foreach (var pipe in _pipes) pipe.Close();
            // The runtime reports a crash only after every handler, when the process is as good as gone: so it is told here, in
            // the same words, after the lines before it, and its own report is left in the pipe.
            if (_crash is { } crash) Console.Error.WriteLine($"Unhandled exception. {crash}");
            var waited = Stopwatch.StartNew();
            TimeSpan Left(TimeSpan until) => Max(TimeSpan.Zero, until - waited.Elapsed);
            // Each queue writes out on a thread of its own meanwhile, so one bound holds for them all. Half way, what still waits
            // gives way to the newest lines, which tell why the process ends.
            // The count told beside them takes the last part of that bound.
            foreach (var queue in _queues) queue.Drain(Left(LastLinesPatience / 2));
            foreach (var queue in _queues) queue.KeepOnlyTheNewest();
            var lost = _queues.Select(queue => queue.Drain(Left(LastLinesPatience - OutputQueue.StallTime))).ToArray();
            TellBeside(lost, Left(LastLinesPatience));
            if (lost.Sum() is > 0 and var all && LastLinesLost is { } listeners) Log.Guard(() => listeners(all));
        }
    }

    /// <summary>
    /// Where the two streams lead apart and one of them took every line, it tells how many the other lost: a program that keeps no
    /// log of its own, as the room service, has no other place for that.
    /// </summary>
    private static void TellBeside(long[] lost, TimeSpan patience)
    {
        if (lost is not [var output, var errors] || (output > 0) == (errors > 0)) return;
        var (beside, count, stream) = output > 0 ? (_queues[1], output, "standard output") : (_queues[0], errors, "error stream");
        beside.WriteLine($"… {count} lines of the {stream} lost at the end: it took nothing");
        beside.Drain(patience);
    }

    private static TimeSpan Max(TimeSpan first, TimeSpan second) => first > second ? first : second;

    /// <summary>
    /// Elsewhere than on Windows: the standard descriptors become pipes that the queues read, and each queue writes to the output as a
    /// copy of its descriptor, without any lock of the console's (that one would hold up every writer while the output is not read).
    /// </summary>
    private static OutputQueue[] Captured()
    {
        var encoding = Console.OutputEncoding;
        ToTerminal = IsTerminal(Output) == 1;
        // A descriptor that was closed when the process started may hold a file of the runtime's own by now: that one stays as it
        // is, and its stream's lines are lost as on a closed one.
        var (ownOutput, ownErrors) = (DescriptorPipe.IsOwn(Output), DescriptorPipe.IsOwn(Errors));
        var together = !ownOutput && !ownErrors && DescriptorPipe.SameFile(Output, Errors);
        var output = new OutputQueue(new DescriptorStream(ownOutput ? -1 : DescriptorPipe.Keep(Output)), encoding);
        if (together)
        {
            // One queue for both, so that their lines keep the order in which they were written.
            _pipes = [DescriptorPipe.Capture(output, Output, Errors)];
            Console.SetOut(output);
            Console.SetError(output.Beside());
            return [output];
        }

        var errors = new OutputQueue(new DescriptorStream(ownErrors ? -1 : DescriptorPipe.Keep(Errors)), encoding);
        _pipes = [.. Captured(output, Output, ownOutput), .. Captured(errors, Errors, ownErrors)];
        Console.SetOut(output);
        Console.SetError(errors);
        return [output, errors];
    }

    private static DescriptorPipe[] Captured(OutputQueue queue, int descriptor, bool isOwn) => isOwn ? [] : [DescriptorPipe.Capture(queue, descriptor)];

    private static OutputQueue[] Queued()
    {
        var encoding = Console.OutputEncoding;
        var (output, errors) = (new OutputQueue(Console.OpenStandardOutput(), encoding), new OutputQueue(Console.OpenStandardError(), encoding));
        Console.SetOut(output);
        Console.SetError(errors);
        return [output, errors];
    }

    [DllImport("libc", EntryPoint = "isatty")]
    private static extern int IsTerminal(int descriptor);
}
