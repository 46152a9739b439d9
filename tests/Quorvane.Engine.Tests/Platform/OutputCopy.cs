using System.Diagnostics;
using System.Globalization;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text;

namespace Quorvane.Engine.Tests;

/// <summary>
/// What <see cref="OtherCopy"/> does for the tests of the output: a program that writes as the game's do, through
/// <see cref="StandardStreams.NeverWait"/>, into whatever outputs the test gives it.
/// </summary>
internal static class OutputCopy
{
    /// <summary>Writes <see cref="BurstLines"/> lines at once, as fast as it can, and ends at once.</summary>
    public const string Burst = "burst";

    /// <summary>Writes <see cref="Rounds"/> rounds of a line on the output, one on the error stream and one by native code.</summary>
    public const string WriteBoth = "write-both";

    /// <summary>Writes what native code writes to the error stream, more than a pipe holds, and then <see cref="Rounds"/> lines on the output.</summary>
    public const string WriteApart = "write-apart";

    /// <summary>Writes <see cref="Rounds"/> lines on the output, and ends.</summary>
    public const string WriteOut = "write-out";

    /// <summary>
    /// Writes <see cref="ShortLineCount"/> short lines at once, far more than the queue of a process of its own holds, and ends once its
    /// collector has taken every byte of them out of the pipe.
    /// </summary>
    public const string ShortLines = "short-lines";

    /// <summary>
    /// Queues <see cref="Rounds"/> lines, crashes, and in its last words makes <see cref="Goodbye"/> and waits for <see cref="Heard"/>;
    /// lines that its output does not take go into <see cref="Lost"/>.
    /// </summary>
    public const string CrashAfterGoodbye = "crash-after-goodbye";

    /// <summary>Writes <see cref="FillLines"/> lines into a file that can hold only a few, then one more once it may grow.</summary>
    public const string FillFile = "fill-file";

    /// <summary>Writes more than a pipe holds into one, and prints the error of the write that a signal interrupts there.</summary>
    public const string InterruptedWrite = "interrupted-write";

    /// <summary>
    /// Started with one standard descriptor closed, which a file of its own then holds: writes a line on each stream, and tells in
    /// <see cref="Kept"/> whether that file still stands at that number.
    /// </summary>
    public const string ClosedAtStart = "closed-at-start";

    /// <summary>Writes <see cref="EndingLines"/> lines and then calls <see cref="Environment.FailFast(string)"/>, with <see cref="Reason"/>.</summary>
    public const string FailFast = "fail-fast";

    /// <summary>Writes the lines, then <see cref="NativeMessage"/> by native code, and aborts as a native library's failed assertion does.</summary>
    public const string Abort = "abort";

    /// <summary>Writes the lines, and then calls itself until its stack overflows.</summary>
    public const string StackOverflow = "stack-overflow";

    /// <summary>Writes the lines, and then a thread of its own fails with <see cref="Reason"/>, which nothing catches.</summary>
    public const string CrashOnThread = "crash-on-thread";

    /// <summary>Writes the lines, makes <see cref="Written"/> and waits to be killed.</summary>
    public const string AwaitKill = "await-kill";

    /// <summary>Writes the lines, and ends as a program does.</summary>
    public const string WriteAndEnd = "write-and-end";

    /// <summary>Starts a copy of itself that writes <see cref="ChildLines"/> once this one has ended, writes <see cref="ParentLine"/> and ends.</summary>
    public const string LeaveAChild = "leave-a-child";

    /// <summary>Writes <see cref="Rounds"/> lines and ends, while its collector takes its pipes only <see cref="Late"/> after that end began.</summary>
    public const string EndBeforeCollector = "end-before-collector";

    /// <summary>As <see cref="EndBeforeCollector"/>, and a thread of its own fails with <see cref="Reason"/>, which nothing catches.</summary>
    public const string CrashBeforeCollector = "crash-before-collector";

    /// <summary>Writes the start of a line, <see cref="Unended"/>, and ends before its end.</summary>
    public const string WriteUnended = "write-unended";

    public const string Unended = "[NET][SERVER] Завершаюсь";

    /// <summary>Reads a pipe as the collector does, while a signal's handler interrupts the read, and prints what came through it.</summary>
    public const string InterruptedRead = "interrupted-read";

    /// <summary>
    /// Writes <see cref="EndingLines"/> lines, makes <see cref="Written"/> with the id of its collector, and once <see cref="Killed"/>
    /// is there writes <see cref="AfterLines"/> of <see cref="After"/>; once it has heard that its collector was lost, which it
    /// writes into <see cref="Lost"/>, as many more, and ends.
    /// </summary>
    public const string LoseCollector = "lose-collector";

    /// <summary>
    /// Starts a copy of itself that writes into its collector, as the room service starts a match server, makes <see cref="Written"/>
    /// with the ids of its collector and of that copy, and waits to be killed. The copy, once <see cref="Killed"/> is there, writes
    /// until it hears that its collector was lost, and writes what it heard into <see cref="Lost"/>.
    /// </summary>
    public const string LeaveAWriter = "leave-a-writer";

    /// <summary>Opens a web page, through the opener that it finds first on its path, writes <see cref="Opened"/> and ends.</summary>
    public const string OpenPage = "open-page";

    public const string Page = "https://example.com/";
    public const string Opened = "opened";
    public const string Killed = "killed";
    public const int AfterLines = 1000;

    public const int EndingLines = 20_000;
    public const string Reason = "A fault that nothing catches.";
    public const string NativeMessage = "native: Assertion `sound != NULL' failed.";
    public const string Written = "written";
    public const string ParentLine = "parent";
    public static readonly string[] ChildLines = ["child 1", "child 2"];

    private const string LateLines = "late-lines";
    private const string LastWriter = "last-writer";
    private const string NoCollector = " without a collector";
    private const string Ending = "ending";
    private const string ParentVariable = "QUORVANE_TEST_PARENT";

    /// <summary>How much later than the end a collector begins that the system runs late, as on a busy machine.</summary>
    private static readonly TimeSpan Late = TimeSpan.FromMilliseconds(200);

    public const int BurstLines = 100_000;
    public const int ShortLineCount = 100_000;
    public const int Rounds = 2000;
    public const int FillLines = 5;

    /// <summary>Where a file can hold only as much, in bytes: two and a half lines.</summary>
    public static int FileLimit => LineBytes * 5 / 2;

    public const string Goodbye = "goodbye";
    public const string Heard = "heard";
    public const string Lost = "lost";
    public const string Interrupted = "interrupted";
    public const string Kept = "kept";

    public const int NativeBytes = 256 * 1024;

    private const int ErrorStream = 2;
    private const int FileSizeLimit = 1;
    private const int FileTooLarge = 25;
    private const int UserSignal = 10;
    private const int SetPipeSize = 1031;
    private const int GetDescriptorFlags = 1;
    private const int PipeBytes = 4096;
    private const nuint BytesWaiting = 0x541B;

    /// <summary>Only a program that hangs takes this long.</summary>
    private static readonly TimeSpan Hang = TimeSpan.FromMinutes(1);

    public static int LineBytes => Encoding.UTF8.GetByteCount(Line(0) + "\n");

    public static string After(int number) => $"after the collector {number}";

    public static string Line(int number) => $"[NET][SERVER] Состояние: playing, людей {number:000000}";

    public static string ShortLine(int number) => $"line {number}";

    /// <summary>
    /// The task in a program whose collector the system refuses, so that its lines wait in queues of its own; how many of them never
    /// went out it tells in <see cref="Lost"/>.
    /// </summary>
    public static string WithoutCollector(string task) => task + NoCollector;

    public static void Run(string task, string folder)
    {
        if (task.EndsWith(NoCollector, StringComparison.Ordinal))
        {
            OutputCollector.Refused = true;
            StandardStreams.LastLinesLost += lines => File.WriteAllText(Path.Combine(folder, Lost), $"{lines}");
            task = task[..^NoCollector.Length];
        }

        switch (task)
        {
            case Burst:
                StandardStreams.NeverWait();
                for (var line = 0; line < BurstLines; line++) Console.WriteLine(Line(line));
                break;
            case WriteBoth:
                StandardStreams.NeverWait();
                for (var round = 0; round < Rounds; round++)
                {
                    Console.WriteLine($"out {round}");
                    Console.Error.WriteLine($"error {round}");
                    WriteNatively($"native {round}\n");
                }

                break;
            case WriteApart:
                StandardStreams.NeverWait();
                WriteNatively(new string('x', NativeBytes - 1) + "\n");
                for (var round = 0; round < Rounds; round++) Console.WriteLine($"out {round}");
                break;
            case WriteOut:
                StandardStreams.NeverWait();
                for (var round = 0; round < Rounds; round++) Console.WriteLine($"out {round}");
                break;
            case ShortLines:
                StandardStreams.NeverWait();
                for (var line = 0; line < ShortLineCount; line++) Console.WriteLine(ShortLine(line));
                AwaitTaken();
                break;
            case CrashAfterGoodbye:
                CrashOnceHeard(folder);
                break;
            case FillFile:
                WriteUntilFull(Path.Combine(folder, "output"));
                break;
            case InterruptedWrite:
                Console.WriteLine(WriteThroughSignal());
                break;
            case ClosedAtStart:
                WriteWithOneClosed(folder);
                break;
            case FailFast:
                WriteEndingLines();
                Environment.FailFast(Reason);
                break;
            case Abort:
                WriteEndingLines();
                WriteNatively(NativeMessage + "\n");
                AbortNatively();
                break;
            case StackOverflow:
                WriteEndingLines();
                Console.WriteLine(Deeper(0));
                break;
            case CrashOnThread:
                WriteEndingLines();
                new Thread(() => throw new InvalidOperationException(Reason)).Start();
                Thread.Sleep(Timeout.Infinite);
                break;
            case AwaitKill:
                WriteEndingLines();
                File.WriteAllText(Path.Combine(folder, Written), "");
                Thread.Sleep(Timeout.Infinite);
                break;
            case WriteAndEnd:
                WriteEndingLines();
                break;
            case LeaveAChild:
                StartLateChild(folder);
                break;
            case LateLines:
                WriteOnceOrphaned();
                break;
            case EndBeforeCollector:
            case CrashBeforeCollector:
                EndBeforeTheCollectorBegins(task, folder);
                break;
            case WriteUnended:
                StandardStreams.NeverWait();
                Console.Write(Unended);
                break;
            case InterruptedRead:
                Console.WriteLine(ReadThroughSignal());
                break;
            case LeaveAWriter:
                StartLastWriter(folder);
                break;
            case LastWriter:
                WriteUntilNothingReads(folder);
                break;
            case LoseCollector:
                WriteWhileTheCollectorIsLost(folder);
                break;
            case OpenPage:
                StandardStreams.NeverWait();
                WriteWhole(Path.Combine(folder, Written), $"{ChildOfThis()}");
                SystemBrowser.Open(Page);
                Console.WriteLine(Opened);
                break;
        }
    }

    private static void WriteEndingLines()
    {
        StandardStreams.NeverWait();
        for (var line = 0; line < EndingLines; line++) Console.WriteLine(Line(line));
    }

    /// <summary>
    /// The collector, this program started again, waits until the program's end has begun, and a while more: before it has read a
    /// thing, the program has ended unless its end waits for it.
    /// </summary>
    private static void EndBeforeTheCollectorBegins(string task, string folder)
    {
        var ending = Path.Combine(folder, Ending);
        if (Environment.GetEnvironmentVariable(OutputCollector.ModeVariable) is not null)
        {
            var waited = Stopwatch.StartNew();
            while (!File.Exists(ending) && waited.Elapsed < Hang) Thread.Sleep(1);
            Thread.Sleep(Late);
        }
        else
        {
            // Before the streams' own, so that these come first at the end.
            AppDomain.CurrentDomain.ProcessExit += (_, _) => File.WriteAllText(ending, "");
            AppDomain.CurrentDomain.UnhandledException += (_, _) => File.WriteAllText(ending, "");
        }

        StandardStreams.NeverWait();
        for (var line = 0; line < Rounds; line++) Console.WriteLine(Line(line));
        if (task != CrashBeforeCollector) return;
        new Thread(() => throw new InvalidOperationException(Reason)).Start();
        Thread.Sleep(Timeout.Infinite);
    }

    private static void WriteWhileTheCollectorIsLost(string folder)
    {
        StandardStreams.NeverWait();
        using var told = new ManualResetEventSlim();
        StandardStreams.CollectorLost += lines =>
        {
            File.WriteAllText(Path.Combine(folder, Lost), $"{lines}");
            told.Set();
        };
        for (var line = 0; line < EndingLines; line++) Console.WriteLine(Line(line));
        WriteWhole(Path.Combine(folder, Written), $"{ChildOfThis()}");

        var waited = Stopwatch.StartNew();
        while (!File.Exists(Path.Combine(folder, Killed)) && waited.Elapsed < Hang) Thread.Sleep(1);
        for (var line = 0; line < AfterLines; line++) Console.WriteLine(After(line));
        told.Wait(Hang);
        for (var line = AfterLines; line < 2 * AfterLines; line++) Console.WriteLine(After(line));
    }

    private static void StartLastWriter(string folder)
    {
        StandardStreams.NeverWait();
        var collector = ChildOfThis();
        using var writer = Process.Start("dotnet", [typeof(OutputCopy).Assembly.Location, LastWriter, folder]);
        WriteWhole(Path.Combine(folder, Written), $"{collector} {writer.Id}");
        Thread.Sleep(Timeout.Infinite);
    }

    private static void WriteUntilNothingReads(string folder)
    {
        StandardStreams.NeverWait();
        using var told = new ManualResetEventSlim();
        StandardStreams.CollectorLost += lines =>
        {
            File.WriteAllText(Path.Combine(folder, Lost), lines is null ? "no output left" : $"{lines}");
            told.Set();
        };
        var waited = Stopwatch.StartNew();
        while (!File.Exists(Path.Combine(folder, Killed)) && waited.Elapsed < Hang) Thread.Sleep(1);
        for (var line = 0; !told.IsSet && waited.Elapsed < Hang; line++) Console.WriteLine(After(line));
    }

    /// <summary>Under a name of its own first, so that whoever finds the file finds it whole.</summary>
    private static void WriteWhole(string file, string text)
    {
        File.WriteAllText(file + ".part", text);
        File.Move(file + ".part", file);
    }

    /// <summary>The one process that this one has started: its collector, right after it took its streams.</summary>
    private static int ChildOfThis() =>
        Directory.GetDirectories("/proc/self/task")
            .SelectMany(thread => File.ReadAllText(Path.Combine(thread, "children")).Split(' ', StringSplitOptions.RemoveEmptyEntries))
            .Select(id => int.Parse(id, CultureInfo.InvariantCulture))
            .Single();

    /// <summary>Until the pipe of the standard output holds nothing more: the collector has taken all that was written there.</summary>
    private static void AwaitTaken()
    {
        var waited = Stopwatch.StartNew();
        while (BytesIn(1, BytesWaiting, out var bytes) == 0 && bytes > 0 && waited.Elapsed < Hang) Thread.Sleep(1);
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static int Deeper(int depth) => Deeper(depth + 1) + 1;

    /// <summary>The child inherits the output, as a match server does its service's, and writes there only once this one has gone.</summary>
    private static void StartLateChild(string folder)
    {
        StandardStreams.NeverWait();
        var start = new ProcessStartInfo("dotnet", [typeof(OutputCopy).Assembly.Location, LateLines, folder])
        {
            Environment = { [ParentVariable] = $"{Environment.ProcessId}" },
        };
        // Started as the service starts a server, which may outlive it, and not as the tests start theirs: it is to write once this
        // one has gone, and then ends by itself.
        using var child = Process.Start(start) ?? throw new InvalidOperationException("The child did not start.");
        Console.WriteLine(ParentLine);
    }

    private static void WriteOnceOrphaned()
    {
        StandardStreams.NeverWait();
        var parent = int.Parse(Environment.GetEnvironmentVariable(ParentVariable)!, CultureInfo.InvariantCulture);
        var waited = Stopwatch.StartNew();
        while (ParentId() == parent && waited.Elapsed < Hang) Thread.Sleep(1);
        Console.WriteLine(ChildLines[0]);
        // It writes into its parent's collector, which it inherited, and starts none of its own.
        var started = Directory.GetDirectories("/proc/self/task").Sum(thread => File.ReadAllText(Path.Combine(thread, "children")).Length);
        Console.Error.WriteLine(started == 0 ? ChildLines[1] : $"{ChildLines[1]} started a process of its own");
    }

    /// <summary>
    /// A handler without SA_RESTART interrupts the read of a pipe that waits for its writers, as a native library's may. Prints
    /// <see cref="Interrupted"/> when what they write after it still comes through, and else what did.
    /// </summary>
    private static string ReadThroughSignal()
    {
        var ends = new int[2];
        MakePipe(ends);
        var handler = NativeLibrary.GetExport(NativeLibrary.Load("libc.so.6"), "srand");
        OneShotSignal(UserSignal, handler);
        var read = new Utf8Text();
        var readerThread = 0;
        var reader = new Thread(() =>
        {
            readerThread = ThreadId();
            new OutputPump(ends[0], read).Run();
        });
        reader.Start();

        var waited = Stopwatch.StartNew();
        while ((readerThread == 0 || !IsWaitingIn(readerThread, AwaitReadingCall)) && waited.Elapsed < Hang) Thread.Sleep(1);
        SendToThread(Environment.ProcessId, readerThread, UserSignal);
        while (IsSignalPending(readerThread) && waited.Elapsed < Hang) Thread.Sleep(1);
        var after = Encoding.UTF8.GetBytes("after\n");
        WriteSome(ends[1], after, after.Length);
        CloseFile(ends[1]);
        reader.Join(Hang);
        return read.ToString() == "after\n" ? Interrupted : $"read «{read}»";
    }

    private static void WriteWithOneClosed(string folder)
    {
        // The runtime takes the free number for a file of its own as it starts; where it has not, a file of this process does. The
        // collector, this program started again, runs this too, with both open.
        using var own = File.OpenHandle(Path.Combine(folder, "own"), FileMode.Create, FileAccess.Write);
        var closed = new[] { 1, 2 }.FirstOrDefault(descriptor => IsOwn(descriptor));
        var before = new FileInfo($"/proc/self/fd/{closed}").LinkTarget;
        StandardStreams.NeverWait();
        Console.WriteLine("out");
        Console.Error.WriteLine("error");
        File.WriteAllText(Path.Combine(folder, Kept), $"{new FileInfo($"/proc/self/fd/{closed}").LinkTarget == before}");
    }

    private static bool IsOwn(int descriptor) => Control(descriptor, GetDescriptorFlags, 0) is var flags and >= 0 && (flags & 1) != 0;

    private static void WriteNatively(string text)
    {
        var bytes = Encoding.UTF8.GetBytes(text);
        for (var at = 0; at < bytes.Length;) at += (int)WriteSome(ErrorStream, bytes[at..], bytes.Length - at);
    }

    private static void CrashOnceHeard(string folder)
    {
        StandardStreams.NeverWait();
        StandardStreams.LastLinesLost += lines => File.WriteAllText(Path.Combine(folder, Lost), $"{lines}");
        new RealTimeHost(null).Run(new Startup
        {
            BuildScene = () =>
            {
                App.LastWords = () =>
                {
                    File.WriteAllText(Path.Combine(folder, Goodbye), "");
                    var waited = Stopwatch.StartNew();
                    while (!File.Exists(Path.Combine(folder, Heard)) && waited.Elapsed < Hang) Thread.Sleep(10);
                };
                for (var line = 0; line < Rounds; line++) Console.WriteLine(Line(line));
                new Thread(() => throw new InvalidOperationException("A fault that nothing catches.")).Start();
            },
        });
    }

    /// <summary>On a file that may hold only <see cref="FileLimit"/> bytes, as a disk that fills, and then one more line once it may grow.</summary>
    private static void WriteUntilFull(string path)
    {
        // A write past the limit then fails, rather than ending the process.
        IgnoreSignal(FileTooLarge);
        var limit = new long[2];
        GetLimit(FileSizeLimit, limit);
        var unlimited = limit[1];
        using var file = File.OpenHandle(path, FileMode.Create, FileAccess.Write);
        var queue = new OutputQueue(new DescriptorStream((int)file.DangerousGetHandle()), Encoding.UTF8);

        SetLimit(FileSizeLimit, [FileLimit, unlimited]);
        for (var line = 0; line < FillLines; line++) queue.WriteLine(Line(line));
        Console.WriteLine(queue.Drain(Hang));

        SetLimit(FileSizeLimit, [unlimited, unlimited]);
        queue.WriteLine(Line(FillLines));
        Console.WriteLine(queue.Drain(Hang));
    }

    /// <summary>
    /// A handler without SA_RESTART interrupts a write to a full pipe, as a native library's may: a call of the C library that takes an
    /// int and does nothing of note stands in for one. Prints the error of the write that was interrupted, or that it went through.
    /// </summary>
    private static string WriteThroughSignal()
    {
        var ends = new int[2];
        MakePipe(ends);
        Control(ends[1], SetPipeSize, PipeBytes);
        var handler = NativeLibrary.GetExport(NativeLibrary.Load("libc.so.6"), "srand");
        OneShotSignal(UserSignal, handler);

        // Full before the write begins, so that the signal finds it with nothing taken, which it then fails rather than cuts short.
        var filling = new byte[PipeBytes];
        WriteSome(ends[1], filling, filling.Length);
        var written = Enumerable.Range(0, PipeBytes * 4).Select(index => (byte)index).ToArray();
        var writerThread = 0;
        Exception? failure = null;
        var writer = new Thread(() =>
        {
            writerThread = ThreadId();
            try
            {
                new DescriptorStream(ends[1]).Write(written);
            }
            catch (IOException exception)
            {
                failure = exception;
            }
        });
        writer.Start();

        // Only once the write waits in the system does the signal interrupt it.
        var waited = Stopwatch.StartNew();
        while ((writerThread == 0 || !IsWaitingInWrite(writerThread)) && waited.Elapsed < Hang) Thread.Sleep(1);
        SendToThread(Environment.ProcessId, writerThread, UserSignal);
        while (IsSignalPending(writerThread) && waited.Elapsed < Hang) Thread.Sleep(1);

        var read = new byte[filling.Length + written.Length];
        for (var at = 0; at < read.Length;) at += ReadInto(ends[0], read, at);
        writer.Join();
        return failure is null && read.AsSpan(filling.Length).SequenceEqual(written) ? Interrupted : $"{failure?.Message}";
    }

    private static int ReadInto(int descriptor, byte[] into, int at)
    {
        var chunk = new byte[into.Length - at];
        var read = (int)ReadSome(descriptor, chunk, chunk.Length);
        chunk.AsSpan(0, read).CopyTo(into.AsSpan(at));
        return read;
    }

    /// <summary>By the number of the call that the thread waits in, which differs between processors.</summary>
    private static bool IsWaitingInWrite(int thread) => IsWaitingIn(thread, RuntimeInformation.ProcessArchitecture == Architecture.X64 ? "1 " : "64 ");

    /// <summary>The collector waits for its pipe to have something to read, and only then reads it.</summary>
    private static string AwaitReadingCall => RuntimeInformation.ProcessArchitecture == Architecture.X64 ? "7 " : "73 ";

    private static bool IsWaitingIn(int thread, string call) =>
        File.ReadAllText($"/proc/self/task/{thread}/syscall").StartsWith(call, StringComparison.Ordinal);

    private static bool IsSignalPending(int thread) =>
        File.ReadLines($"/proc/self/task/{thread}/status").Any(line => line.StartsWith("SigPnd:", StringComparison.Ordinal) && line.Trim()[^1] != '0');

    [DllImport("libc", EntryPoint = "write", SetLastError = true)]
    private static extern nint WriteSome(int descriptor, byte[] bytes, nint count);

    [DllImport("libc", EntryPoint = "read", SetLastError = true)]
    private static extern nint ReadSome(int descriptor, byte[] bytes, nint count);

    [DllImport("libc", EntryPoint = "ioctl")]
    private static extern int BytesIn(int descriptor, nuint request, out int bytes);

    [DllImport("libc", EntryPoint = "pipe")]
    private static extern int MakePipe(int[] ends);

    [DllImport("libc", EntryPoint = "fcntl")]
    private static extern int Control(int descriptor, int command, int argument);

    [DllImport("libc", EntryPoint = "signal")]
    private static extern nint SetSignal(int signal, nint handler);

    [DllImport("libc", EntryPoint = "sysv_signal")]
    private static extern nint OneShotSignal(int signal, nint handler);

    [DllImport("libc", EntryPoint = "getrlimit")]
    private static extern int GetLimit(int resource, long[] limit);

    [DllImport("libc", EntryPoint = "setrlimit")]
    private static extern int SetLimit(int resource, long[] limit);

    [DllImport("libc", EntryPoint = "abort")]
    private static extern void AbortNatively();

    [DllImport("libc", EntryPoint = "getppid")]
    private static extern int ParentId();

    [DllImport("libc", EntryPoint = "close")]
    private static extern int CloseFile(int descriptor);

    [DllImport("libc", EntryPoint = "gettid")]
    private static extern int ThreadId();

    [DllImport("libc", EntryPoint = "tgkill")]
    private static extern int SendToThread(int process, int thread, int signal);

    private static void IgnoreSignal(int signal) => SetSignal(signal, 1);

    /// <summary>What the collector's read of its pipe gives, as its queue would take it.</summary>
    private sealed class Utf8Text : StringWriter
    {
        public override Encoding Encoding => Encoding.UTF8;
    }
}
