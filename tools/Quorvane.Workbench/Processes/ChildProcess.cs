using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;
using OsProcess = System.Diagnostics.Process;

namespace Quorvane.Workbench;

/// <summary>
/// One of our programs, run with an empty data folder and with its output kept. Disposing kills it and its children, and takes away
/// what they left in the temp folder. Should this process end first, however it ends, it is stopped as a host stops it
/// (<see cref="ChildLauncher"/>).
/// </summary>
internal sealed class ChildProcess : IDisposable
{
    private const int LinesInFailure = 30;
    private const int KillSignal = 9;

    /// <summary>The terminal's signals at their defaults, as a terminal starts a program, and as a script's background does not.</summary>
    private static readonly string[] TerminalSignals = ["env", "--default-signal=HUP,INT,QUIT"];

    /// <summary>
    /// Ctrl+C's and Ctrl+\'s signals at their defaults. The hangup stays as the tests have it: a closed terminal's reaches the tests'
    /// whole process group, which under nohup is meant to outlive it.
    /// </summary>
    private static readonly string[] KeySignals = ["env", "--default-signal=INT,QUIT"];

    /// <summary>A session and process group of its own, as a terminal gives each program that it starts.</summary>
    private static readonly string[] SessionOfItsOwn = ["setsid"];

    /// <summary>Only a program that hangs takes this long, however busy the machine.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(3);

    private readonly bool _ownsDataFolder;

    /// <summary>
    /// The temp folder that it and every process that it starts are given, taken away once they are ended: a killed program cannot
    /// take away what it made there, as the runtime's own sockets of each process.
    /// </summary>
    private readonly string _tempFolder = Directory.CreateTempSubdirectory("quorvane-temp-").FullName;
    private readonly bool _inGroupOfItsOwn;
    private readonly OsProcess _process;
    private readonly List<string> _output = [];
    private readonly List<string> _errors = [];
    private readonly List<OsProcess> _orphans = [];
    private readonly Thread[] _readers;
    private int _awaitedLines;
    private bool _outputEnded;

    /// <param name="program">An assembly that lies beside the running one, without its extension.</param>
    /// <param name="runtimeOf">The program whose runtime settings apply, if not its own.</param>
    /// <param name="dataFolder">Another's data folder to use in place of an empty one. It stays when this program is disposed.</param>
    /// <param name="inGroupOfItsOwn">
    /// Started as a terminal starts it: in a session and process group of its own, which the processes that it starts share and a
    /// signal can reach whole, with the terminal's signals at their defaults.
    /// </param>
    /// <param name="withTerminalSignals">
    /// With Ctrl+C's and Ctrl+\'s signals at their defaults, whatever this process was started to ignore, for a test of what they do;
    /// the hangup is at its default only in a group of its own.
    /// </param>
    /// <param name="startedIgnoring">
    /// The signals that it is started to ignore, by their names as in "INT,QUIT", which a script's `&amp;` has a program ignore; the
    /// others are as <paramref name="withTerminalSignals"/> puts them.
    /// </param>
    /// <param name="outputTo">
    /// A file that its standard output and error go to, such as a pipe that nobody reads, in place of <see cref="Output"/> and
    /// <see cref="Errors"/>, which then stay empty.
    /// </param>
    public ChildProcess(
        string program,
        IEnumerable<string> arguments,
        string? runtimeOf = null,
        string? dataFolder = null,
        bool inGroupOfItsOwn = false,
        bool withTerminalSignals = false,
        string? startedIgnoring = null,
        string? outputTo = null)
    {
        _ownsDataFolder = dataFolder is null;
        _inGroupOfItsOwn = inGroupOfItsOwn;
        DataFolder = dataFolder ?? Directory.CreateTempSubdirectory("quorvane-").FullName;
        string[] command =
        [
            .. inGroupOfItsOwn ? [.. SessionOfItsOwn, .. TerminalSignals] : withTerminalSignals || startedIgnoring is not null ? KeySignals : [],
            .. startedIgnoring is null ? [] : (string[])[$"--ignore-signal={startedIgnoring}"],
            .. outputTo is null ? [] : (string[])["sh", "-c", "exec \"$@\" >\"$0\" 2>&1", outputTo],
            "dotnet", "exec", "--runtimeconfig", Beside($"{runtimeOf ?? program}.runtimeconfig.json"), Beside($"{program}.dll"),
        ];
        var start = new ProcessStartInfo(command[0], [.. command[1..], .. arguments])
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            StandardOutputEncoding = Encoding.UTF8,
            StandardErrorEncoding = Encoding.UTF8,
            Environment = { ["QUORVANE_DATA"] = DataFolder, ["TMPDIR"] = _tempFolder },
        };
        _process = ChildLauncher.Start(start);
        _readers = [new Thread(ReadOutput) { IsBackground = true }, new Thread(ReadErrors) { IsBackground = true }];
        foreach (var reader in _readers) reader.Start();
    }

    public string DataFolder { get; }

    public int Id => _process.Id;

    public IReadOnlyList<string> Output => Copy(_output);

    /// <summary>The standard error stream, where the game logs its errors and exceptions.</summary>
    public IReadOnlyList<string> Errors => Copy(_errors);

    public bool HasExited => _process.HasExited;

    /// <summary>Whether a signal sent to it waits still to be taken, by its kernel's own record.</summary>
    public bool HasSignalPending => IsSignalPendingIn(_process.Id);

    /// <summary>Whether every process of its group has ended: it and all that it started, orphans too.</summary>
    public bool IsGroupGone => SendSignal(-GroupId, 0) != 0;

    /// <summary>The processes that it has started and that still run, by their ids.</summary>
    public IReadOnlyList<int> ChildIds => ChildrenOf(_process.Id);

    public TimeSpan ProcessorTime => Refreshed().TotalProcessorTime;

    public long PeakResidentBytes => Refreshed().PeakWorkingSet64;

    /// <summary>The last things that it said, for the message of a failure.</summary>
    public string Tail => string.Join('\n', Output.TakeLast(LinesInFailure).Concat(Errors.Take(LinesInFailure)));

    public void Tell(string line) => _process.StandardInput.WriteLine(line);

    /// <summary>Waits for the next line that contains the text, and takes it out of <see cref="Output"/>.</summary>
    public string Await(string text)
    {
        var waited = Stopwatch.StartNew();
        lock (_output)
        {
            while (true)
            {
                var found = _output.FindIndex(_awaitedLines, line => line.Contains(text, StringComparison.Ordinal));
                _awaitedLines = found < 0 ? _output.Count : found;
                if (found >= 0) return TakeLine(found);
                if (_outputEnded || waited.Elapsed > Patience) throw new TimeoutException($"It never said «{text}».\n{Tail}");
                Monitor.Wait(_output, Patience);
            }
        }
    }

    /// <summary>
    /// Whether it has said that text since the last line awaited, waiting for it at most that long; the line stays for
    /// <see cref="Await"/>.
    /// </summary>
    public bool Says(string text, TimeSpan within)
    {
        var waited = Stopwatch.StartNew();
        lock (_output)
        {
            while (true)
            {
                if (_output.FindIndex(_awaitedLines, line => line.Contains(text, StringComparison.Ordinal)) >= 0) return true;
                var left = within - waited.Elapsed;
                if (_outputEnded || left <= TimeSpan.Zero) return false;
                Monitor.Wait(_output, left);
            }
        }
    }

    /// <summary>Answers the exit code, once all that it wrote has been read.</summary>
    public int AwaitExit()
    {
        if (!_process.WaitForExit(Patience) || !_readers.All(reader => reader.Join(Patience)))
            throw new TimeoutException($"It did not exit.\n{Tail}");
        return _process.ExitCode;
    }

    /// <summary>Asks it to end, as a service manager would.</summary>
    public void Terminate() => Send(UnixSignal.Terminate);

    /// <summary>Freezes it, as a machine that is swapping or a debugger would: it answers nothing until <see cref="Resume"/>.</summary>
    public void Pause() => Send(UnixSignal.Stop);

    public void Resume() => Send(UnixSignal.Continue);

    public void Send(UnixSignal signal)
    {
        if (SendSignal(_process.Id, (int)signal) != 0) throw new InvalidOperationException($"It is gone already.\n{Tail}");
    }

    /// <summary>To it and to every process that it started, as its terminal sends Ctrl+C or a hangup.</summary>
    public void SendToGroup(UnixSignal signal)
    {
        if (SendSignal(-GroupId, (int)signal) != 0) throw new InvalidOperationException($"Its group is gone already.\n{Tail}");
    }

    /// <summary>Ends it at once, with no goodbye to anyone.</summary>
    public void Kill()
    {
        _process.Kill(entireProcessTree: true);
        _process.WaitForExit(Patience);
    }

    /// <summary>Ends it at once, as a crash would: the processes that it started live on, until this is disposed.</summary>
    public void Crash()
    {
        _orphans.AddRange(Children());
        _process.Kill(entireProcessTree: false);
        _process.WaitForExit(Patience);
    }

    public void Dispose()
    {
        Kill();
        if (_inGroupOfItsOwn) SendSignal(-_process.Id, KillSignal);
        foreach (var orphan in _orphans) EndOrphan(orphan);
        foreach (var reader in _readers) reader.Join(Patience);
        _process.Dispose();
        if (_ownsDataFolder) Directory.Delete(DataFolder, recursive: true);
        Directory.Delete(_tempFolder, recursive: true);
    }

    /// <summary>The processes that that one has started and that still run, by their ids.</summary>
    /// <remarks>
    /// On Linux, from the kernel's list of each of its threads' children. The children of a thread that ends pass to another of its
    /// threads, so that a list read meanwhile may name one twice.
    /// </remarks>
    public static IReadOnlyList<int> ChildrenOf(int processId) =>
    [
        .. Directory.GetDirectories($"/proc/{processId}/task")
            .SelectMany(ChildrenOfThread)
            .Select(id => int.Parse(id, CultureInfo.InvariantCulture))
            .Distinct(),
    ];

    /// <summary>
    /// Whether a signal sent to that process waits still to be taken, by its kernel's own record; false once it has ended. A signal
    /// sent again while the first waits is lost in it, and one sent once the first is taken comes as one more.
    /// </summary>
    public static bool IsSignalPendingIn(int processId, UnixSignal? signal = null)
    {
        var bits = signal is { } one ? 1UL << ((int)one - 1) : ulong.MaxValue;
        try
        {
            return File.ReadLines($"/proc/{processId}/status")
                .Where(line => line.StartsWith("ShdPnd:", StringComparison.Ordinal) || line.StartsWith("SigPnd:", StringComparison.Ordinal))
                .Any(line => (ulong.Parse(line.Split(':')[1].Trim(), NumberStyles.HexNumber, CultureInfo.InvariantCulture) & bits) != 0);
        }
        catch (IOException)
        {
            // It has ended, and its record with it.
            return false;
        }
    }

    private static string[] ChildrenOfThread(string thread)
    {
        try
        {
            return File.ReadAllText(Path.Combine(thread, "children")).Split(' ', StringSplitOptions.RemoveEmptyEntries);
        }
        catch (IOException)
        {
            return [];
        }
    }

    private int GroupId => _inGroupOfItsOwn ? _process.Id : throw new InvalidOperationException("It shares our group.");

    private static string Beside(string file) => Path.Combine(AppContext.BaseDirectory, file);

    private static void EndOrphan(OsProcess orphan)
    {
        using (orphan)
        {
            try
            {
                orphan.Kill();
            }
            catch (InvalidOperationException)
            {
                // It has ended by itself.
            }
        }
    }

    private static string[] Copy(List<string> lines)
    {
        lock (lines) return [.. lines];
    }

    private static void Collect(StreamReader stream, List<string> lines)
    {
        while (stream.ReadLine() is { } line)
        {
            lock (lines)
            {
                lines.Add(line);
                Monitor.PulseAll(lines);
            }
        }
    }

    [DllImport("libc", EntryPoint = "kill")]
    private static extern int SendSignal(int processId, int signal);

    private string TakeLine(int index)
    {
        var line = _output[index];
        _output.RemoveAt(index);
        return line;
    }

    private List<OsProcess> Children() => [.. ChildIds.Select(OsProcess.GetProcessById)];

    private OsProcess Refreshed()
    {
        _process.Refresh();
        return _process;
    }

    private void ReadErrors() => Collect(_process.StandardError, _errors);

    private void ReadOutput()
    {
        Collect(_process.StandardOutput, _output);
        lock (_output)
        {
            _outputEnded = true;
            Monitor.PulseAll(_output);
        }
    }
}
