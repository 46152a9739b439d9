using System.Runtime.InteropServices;
using System.Text;
using Quorvane.Engine.Storage;

namespace Quorvane.Engine.Platform;

/// <summary>
/// A small process of the program's own, the same program started again, that holds the reading end of its standard output and
/// error: whatever was written there outlives the writer, a crash's report, a native library's message before it aborts, the lines
/// before a kill, and the lines of the programs that it started, which write there after it has gone. It takes the bytes at once and
/// writes them out at the output's pace; it ends once the last writer has closed and every line is out, or once its output has then
/// taken nothing for <see cref="GiveUpTime"/>. The stop signals of a terminal or a service manager do not end it: the programs that
/// write into it hear them, and it writes out what they say on their way out.
/// </summary>
internal static partial class OutputCollector
{
    /// <summary>In the environment of a collector: whether one pipe carries both streams, or each has its own.</summary>
    public const string ModeVariable = "QUORVANE_OUTPUT_COLLECTOR";

    /// <summary>
    /// In the environment of a program that writes into a collector, and so of those that it starts: the pipes that lead into it and
    /// whether its output is a terminal. A program that still holds those pipes writes into the same collector and starts none.
    /// </summary>
    public const string PipesVariable = "QUORVANE_OUTPUT_PIPES";

    /// <summary>Characters that wait in the collector for an output that takes them slowly or not at all: eight megabytes.</summary>
    public const int Capacity = 4 * 1024 * 1024;

    /// <summary>Lines that may wait there, however short.</summary>
    public const int MaxLines = 128 * 1024;

    /// <summary>Once every writer has gone, how long an output that takes nothing is still waited for, as a pager left open.</summary>
    public static readonly TimeSpan GiveUpTime = TimeSpan.FromMinutes(1);

    /// <summary>
    /// For a test's program, set before it takes over its streams: no collector is started, as where the system refuses one, and the
    /// program runs on queues of its own.
    /// </summary>
    internal static bool Refused { get; set; }

    private const string Together = "together";
    private const string Apart = "apart";
    private const int Output = 1;
    private const int Errors = 2;

    /// <summary>Where the collector reads the errors when they lead apart from the output, which it reads on its standard input.</summary>
    private const int ErrorsPipe = 3;

    /// <summary>Where the collector holds the end of the pipe whose close tells the program that it has gone.</summary>
    private const int LifeDescriptor = 5;

    /// <summary>Room in each pipe for the bytes written before the collector reads, as while it starts.</summary>
    private const int PipeBytes = 1024 * 1024;

    private const int LongestCommandLine = 1024 * 1024;
    private const int GetDescriptorFlags = 1;
    private const int CloseOnStart = 1;
    private const int DuplicateUnshared = 1030;
    private const int SetPipeSize = 1031;
    private const int FirstUnshared = 10;
    private const int SetSignalMask = 8;
    private const int SetMask = 2;
    private const nint IgnoreAction = 1;

    /// <summary>Those of a terminal and of a service manager: a hangup, Ctrl+C, Ctrl+\ and a stop.</summary>
    private static readonly int[] StopSignals = [1, 2, 3, 15];

    /// <summary>
    /// Where the program now writes its output and errors, and whether the output led to a terminal; and, where it started the
    /// collector itself, what it kept of its own output, for the day that the collector is gone, and the way by which its end asks
    /// the collector to write out its last lines (below 0 where the collector is another program's).
    /// </summary>
    public readonly record struct Ways(int Output, int Errors, bool ToTerminal, OwnOutput? Own = null, int Endings = -1);

    /// <summary>In a collector, started as <see cref="Collect"/> starts it: collects, and ends the process; elsewhere nothing.</summary>
    public static void RunWhenAsked()
    {
        if (Environment.GetEnvironmentVariable(ModeVariable) is not { } mode) return;
        IgnoreStopSignals();
        var tally = OutputTally.Open(OutputTally.CollectorDescriptor);
        var output = Queue(Output, tally);
        OutputQueue[] queues = mode == Apart ? [output, Queue(Errors, tally)] : [output];
        OutputPump[] pumps = queues.Length > 1
            ? [new(0, output, Tell(tally, 0)), new(ErrorsPipe, queues[1], Tell(tally, 1))]
            : [new(0, output, Tell(tally, 0))];
        new Thread(() => AnswerEndings(pumps, queues)) { IsBackground = true, Name = "Endings" }.Start();
        var errors = pumps.Length > 1 ? new Thread(pumps[1].Run) { Name = "Errors pipe" } : null;
        errors?.Start();
        pumps[0].Run();
        errors?.Join();
        Finish(queues, GiveUpTime);
        Environment.Exit(0);
    }

    /// <summary>
    /// Points the standard descriptors at pipes into a collector of this program's, or leaves them at the collector of the program
    /// that started this one, which they still lead to. Null where no collector could be started: nothing was changed then.
    /// </summary>
    public static Ways? Collect()
    {
        if (Refused) return null;
        if (Inherited() is { } inherited) return inherited;

        var toTerminal = IsTerminal(Output) == 1;
        // A descriptor that was closed when the process started may hold a file of the runtime's own by now: that one stays as it
        // is, and its stream's lines go into the collector, which counts them as lost.
        var (ownOutput, ownErrors) = (IsOwn(Output), IsOwn(Errors));
        var together = !ownOutput && !ownErrors && SameFile(Output, Errors);
        if (Pipe() is not { } first) return null;
        var (outputReader, outputWriter) = first;
        var (errorsReader, errorsWriter) = together ? (-1, outputWriter) : Pipe() ?? (-1, -1);
        // The collector holds the writing end of a pipe of its own that the program reads, which it closes only by ending.
        var (lifeReader, lifeWriter) = Pipe() ?? (-1, -1);
        var tally = OutputTally.Create();
        var (endings, collectorsEndings) = EndingsPair() ?? (-1, -1);
        var collector = errorsWriter < 0 || lifeWriter < 0 || tally is null || endings < 0
            ? -1
            : Spawn(outputReader, errorsReader, together ? Together : Apart, tally.Descriptor, lifeWriter, collectorsEndings);
        CloseOnce(lifeWriter);
        CloseOnce(collectorsEndings);
        if (collector < 0)
        {
            foreach (var end in (int[])[outputReader, outputWriter, errorsReader, errorsWriter, lifeReader, tally?.Descriptor ?? -1, endings]) CloseOnce(end);
            return null;
        }

        // The program keeps its own output and the pipes' reading ends, closed in whatever it starts: should the collector go, it
        // reads the pipes itself and writes there.
        var own = new OwnOutput(
            ownOutput ? -1 : Control(Output, DuplicateUnshared, FirstUnshared),
            ownErrors ? -1 : Control(Errors, DuplicateUnshared, FirstUnshared),
            outputReader,
            errorsReader,
            lifeReader,
            tally!,
            collector);
        if (!ownOutput) Duplicate(outputWriter, Output);
        if (!ownErrors) Duplicate(errorsWriter, Errors);
        var ways = new Ways(ownOutput ? outputWriter : Output, ownErrors ? errorsWriter : Errors, toTerminal, own, endings);
        if (!ownOutput) CloseFile(outputWriter);
        if (!ownErrors && errorsWriter != outputWriter) CloseFile(errorsWriter);
        Environment.SetEnvironmentVariable(PipesVariable, $"{LinkOf(Output)}|{LinkOf(Errors)}|{(toTerminal ? 1 : 0)}");
        return ways;
    }

    /// <summary>
    /// Once every writer has gone: writes out what waits, while each output takes it, and where the two lead apart and one gave up
    /// while the other took all, tells there how many lines the first lost, as a program that keeps no log of its own has no other
    /// place for that.
    /// </summary>
    internal static void Finish(OutputQueue[] queues, TimeSpan giveUp)
    {
        var lost = queues.Select(queue => queue.DrainWhileTaken(giveUp)).ToArray();
        if (lost is not [var output, var errors] || (output > 0) == (errors > 0)) return;
        var (beside, count, stream) = output > 0 ? (queues[1], output, "standard output") : (queues[0], errors, "error stream");
        beside.WriteLine($"… {count} lines of the {stream} lost at the end: it took nothing");
        beside.DrainWhileTaken(giveUp);
    }

    /// <summary>
    /// A queue into the standard descriptor, in the encoding that the program writes. A descriptor that was closed at the start, or
    /// that holds a file of the runtime's own since, is never written.
    /// </summary>
    private static OutputQueue Queue(int descriptor, OutputTally? tally) =>
        new(new DescriptorStream(IsInherited(descriptor) ? descriptor : -1), Console.OutputEncoding, Capacity, MaxLines)
        {
            Done = lines => tally?.Done(descriptor - Output, lines),
        };

    /// <summary>How the pump of that stream keeps its count in the tally, where the program handed one over.</summary>
    private static Action<long, bool>? Tell(OutputTally? tally, int stream) =>
        tally is null ? null : (lines, begun) => tally.Took(stream, lines, begun);

    /// <summary>The collector of the program that started this one, where both standard descriptors still lead into it.</summary>
    private static Ways? Inherited()
    {
        if (Environment.GetEnvironmentVariable(PipesVariable)?.Split('|') is not [var output, var errors, var terminal]) return null;
        return LinkOf(Output) == output && LinkOf(Errors) == errors ? new Ways(Output, Errors, terminal == "1") : null;
    }

    /// <summary>
    /// Starts the collector as a copy of this very program, from a process whose other threads may hold any lock: posix_spawn, which
    /// runs nothing of this process's in the child. Its standard input is the output's pipe, the errors' pipe lies at 3, its end of
    /// the endings' way at 4, and its output and errors are this program's own, the end of the pipe that tells the program of its end
    /// lies at 5 and the tally at 6; the stop signals stay blocked in it until it ignores them, so that none that comes meanwhile, as
    /// Ctrl+C to the whole group, can end it first. Its process id; -1 where it could not be started.
    /// </summary>
    private static int Spawn(int outputReader, int errorsReader, string mode, int tally, int life, int endings)
    {
        if (CommandLine() is not { } arguments) return -1;

        if (Environment.ProcessPath is not { } program || arguments.Length == 0) return -1;
        var environment = Environment.GetEnvironmentVariables().Keys.Cast<string>()
            .Where(name => name != PipesVariable)
            .Select(name => $"{name}={Environment.GetEnvironmentVariable(name)}")
            .Append($"{ModeVariable}={mode}");

        var actions = Marshal.AllocHGlobal(256);
        var attributes = Marshal.AllocHGlobal(1024);
        var signals = new byte[128];
        var strings = new List<nint>();
        try
        {
            if (InitActions(actions) != 0) return -1;
            if (InitAttributes(attributes) != 0)
            {
                DestroyActions(actions);
                return -1;
            }

            AddDuplicate(actions, outputReader, 0);
            if (errorsReader >= 0) AddDuplicate(actions, errorsReader, ErrorsPipe);
            AddDuplicate(actions, endings, EndingsWay);
            AddDuplicate(actions, tally, OutputTally.CollectorDescriptor);
            AddDuplicate(actions, life, LifeDescriptor);
            EmptySet(signals);
            foreach (var signal in StopSignals) AddToSet(signals, signal);
            SetAttributeMask(attributes, signals);
            SetAttributeFlags(attributes, SetSignalMask);
            var argv = Terminated(arguments, strings);
            var envp = Terminated(environment, strings);
            var failed = SpawnProcess(out var process, program, actions, attributes, argv, envp);
            DestroyActions(actions);
            DestroyAttributes(attributes);
            return failed == 0 ? process : -1;
        }
        finally
        {
            strings.ForEach(Marshal.FreeCoTaskMem);
            Marshal.FreeHGlobal(actions);
            Marshal.FreeHGlobal(attributes);
        }
    }

    /// <summary>This process's command line as it was started, the runtime's own options and the program's path among it.</summary>
    private static string[]? CommandLine()
    {
        try
        {
            using var file = File.OpenHandle("/proc/self/cmdline");
            var (bytes, length) = (new byte[LongestCommandLine], 0);
            for (int read; length < bytes.Length && (read = RandomAccess.Read(file, bytes.AsSpan(length), length)) > 0;) length += read;
            return length is > 0 and < LongestCommandLine ? Encoding.UTF8.GetString(bytes, 0, length).Split('\0')[..^1] : null;
        }
        catch (IOException)
        {
            return null;
        }
    }

    /// <summary>A null-terminated array of UTF-8 strings, for a call of the C library; what it allocates goes into the list.</summary>
    internal static nint[] Terminated(IEnumerable<string> values, List<nint> strings)
    {
        var array = values.Select(Marshal.StringToCoTaskMemUTF8).ToList();
        strings.AddRange(array);
        return [.. array, 0];
    }

    /// <summary>Both ends, above the standard three and closed in whatever this program starts; null when the system has no pipe.</summary>
    private static (int Reader, int Writer)? Pipe()
    {
        var ends = new int[2];
        if (MakePipe(ends) != 0) return null;
        var (reader, writer) = (Control(ends[0], DuplicateUnshared, FirstUnshared), Control(ends[1], DuplicateUnshared, FirstUnshared));
        CloseFile(ends[0]);
        CloseFile(ends[1]);
        if (reader < 0 || writer < 0)
        {
            CloseOnce(reader);
            CloseOnce(writer);
            return null;
        }

        // As much as the system lets a plain user have; the standard size where it does not.
        Control(writer, SetPipeSize, PipeBytes);
        return (reader, writer);
    }

    private static void CloseOnce(int descriptor)
    {
        if (descriptor >= 0) CloseFile(descriptor);
    }

    private static void IgnoreStopSignals()
    {
        foreach (var signal in StopSignals) SetAction(signal, IgnoreAction);
        // Ignored now, they may come: one blocked would wait as pending for ever.
        var none = new byte[128];
        EmptySet(none);
        SetThreadMask(SetMask, none, 0);
    }

    /// <summary>
    /// Whether the descriptor holds a file that this process opened itself, which it keeps from the programs it starts: no standard
    /// descriptor that a process inherits is such. The runtime takes the lowest free number for its own, a standard one that was closed.
    /// </summary>
    private static bool IsOwn(int descriptor) => Control(descriptor, GetDescriptorFlags, 0) is var flags and >= 0 && (flags & CloseOnStart) != 0;

    /// <summary>Whether the descriptor is open, and was given to this process by its starter.</summary>
    private static bool IsInherited(int descriptor) => Control(descriptor, GetDescriptorFlags, 0) is var flags and >= 0 && (flags & CloseOnStart) == 0;

    /// <summary>Whether the two descriptors lead to one file, pipe or terminal, by the kernel's own name for each.</summary>
    private static bool SameFile(int first, int second) => LinkOf(first) is { } target && target == LinkOf(second);

    private static string? LinkOf(int descriptor)
    {
        try
        {
            return new FileInfo($"/proc/self/fd/{descriptor}").LinkTarget;
        }
        catch (IOException)
        {
            return null;
        }
    }

    [DllImport("libc", EntryPoint = "isatty")]
    private static extern int IsTerminal(int descriptor);

    [DllImport("libc", EntryPoint = "pipe", SetLastError = true)]
    private static extern int MakePipe(int[] ends);

    [DllImport("libc", EntryPoint = "fcntl", SetLastError = true)]
    private static extern int Control(int descriptor, int command, int argument);

    [DllImport("libc", EntryPoint = "dup2", SetLastError = true)]
    private static extern int Duplicate(int descriptor, int into);

    [DllImport("libc", EntryPoint = "close")]
    private static extern int CloseFile(int descriptor);

    [DllImport("libc", EntryPoint = "signal")]
    private static extern nint SetAction(int signal, nint action);

    [DllImport("libc", EntryPoint = "sigemptyset")]
    private static extern int EmptySet(byte[] set);

    [DllImport("libc", EntryPoint = "sigaddset")]
    private static extern int AddToSet(byte[] set, int signal);

    [DllImport("libc", EntryPoint = "pthread_sigmask")]
    private static extern int SetThreadMask(int how, byte[] set, nint old);

    [DllImport("libc", EntryPoint = "posix_spawn_file_actions_init")]
    internal static extern int InitActions(nint actions);

    [DllImport("libc", EntryPoint = "posix_spawn_file_actions_adddup2")]
    internal static extern int AddDuplicate(nint actions, int descriptor, int into);

    [DllImport("libc", EntryPoint = "posix_spawn_file_actions_destroy")]
    internal static extern int DestroyActions(nint actions);

    [DllImport("libc", EntryPoint = "posix_spawnattr_init")]
    private static extern int InitAttributes(nint attributes);

    [DllImport("libc", EntryPoint = "posix_spawnattr_setsigmask")]
    private static extern int SetAttributeMask(nint attributes, byte[] signals);

    [DllImport("libc", EntryPoint = "posix_spawnattr_setflags")]
    private static extern int SetAttributeFlags(nint attributes, short flags);

    [DllImport("libc", EntryPoint = "posix_spawnattr_destroy")]
    private static extern int DestroyAttributes(nint attributes);

    [DllImport("libc", EntryPoint = "posix_spawn")]
    private static extern int SpawnProcess(out int process, string path, nint actions, nint attributes, nint[] arguments, nint[] environment);
}
