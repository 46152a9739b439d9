using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;
using System.Text.RegularExpressions;

namespace Quorvane.Engine.Tests;

/// <summary>What reaches the output of a program on the engine's streams, however it ends and however its output is read.</summary>
public sealed partial class EndingOutputTests : IDisposable
{
    /// <summary>Only a program that hangs, or an output that is never written out, takes this long.</summary>
    private static readonly TimeSpan Hang = TimeSpan.FromMinutes(2);

    /// <summary>What a reader that keeps up slowly takes at a time, and the pause after each.</summary>
    private const int SlowReads = 64 * 1024;

    private static readonly TimeSpan BetweenSlowReads = TimeSpan.FromMilliseconds(200);

    /// <summary>As much as a pipe holds by default, so that each slow read can take as much.</summary>
    private const int PipeBytes = 64 * 1024;

    private const string Slowly = "slowly";
    private const string OnceEnded = "once the program has ended";
    private const string AfterAPause = "a few seconds after the program has ended";

    /// <summary>How long a pager is left alone after the program has ended before it is resumed: far short of the collector's give-up.</summary>
    private static readonly TimeSpan PagerLeftAlone = TimeSpan.FromSeconds(3);

    private const int Hangup = 1;
    private const int Interrupt = 2;
    private const int Quit = 3;
    private const int Terminate = 15;

    private readonly string _folder = Directory.CreateTempSubdirectory("quorvane-ending-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// Both streams into one pipe, as `2&gt;&amp;1 | less` or `| cat`: every line before the end, then the reason as the runtime or
    /// the native library tells it; read slowly all the while, or only once the program has gone, as a pager resumed.
    /// </summary>
    [LinuxTheory]
    [InlineData(OutputCopy.FailFast, Slowly, OutputCopy.Reason, 134)]
    [InlineData(OutputCopy.Abort, Slowly, OutputCopy.NativeMessage, 134)]
    [InlineData(OutputCopy.AwaitKill, Slowly, "", 137)]
    [InlineData(OutputCopy.StackOverflow, Slowly, "Stack overflow.", 134)]
    [InlineData(OutputCopy.CrashOnThread, OnceEnded, OutputCopy.Reason, 134)]
    [InlineData(OutputCopy.FailFast, OnceEnded, OutputCopy.Reason, 134)]
    [InlineData(OutputCopy.WriteAndEnd, Slowly, "", 0)]
    [InlineData(OutputCopy.WriteAndEnd, AfterAPause, "", 0)]
    public async Task Every_line_and_the_reason_of_an_ending_reach_an_output_that_is_read(string ending, string read, string reason, int exitCode)
    {
        using var pipe = new UnreadPipe(PipeBytes);
        using var copy = OtherCopy.StartInto(ending, _folder, pipe.Path);
        if (ending == OutputCopy.AwaitKill) KillOnceWritten(copy);
        if (read is OnceEnded or AfterAPause) await copy.WaitForExitAsync().WaitAsync(Hang);
        if (read == AfterAPause) await Task.Delay(PagerLeftAlone);

        var pause = read == Slowly ? BetweenSlowReads : TimeSpan.Zero;
        var text = await Task.Run(() => pipe.ReadToEnd(SlowReads, pause)).WaitAsync(Hang);
        await copy.WaitForExitAsync().WaitAsync(Hang);

        Assert.Equal(exitCode, copy.ExitCode);
        var lines = Encoding.UTF8.GetString(text).Split('\n');
        Assert.Equal(Enumerable.Range(0, OutputCopy.EndingLines).Select(OutputCopy.Line), lines.Take(OutputCopy.EndingLines));
        if (reason.Length > 0) Assert.Contains(lines.Skip(OutputCopy.EndingLines), line => line.Contains(reason, StringComparison.Ordinal));
    }

    /// <summary>
    /// As a script that runs a program and reads its file the moment it has ended, on a machine so busy that the collector runs late:
    /// the program's end waits for it, and every line is in the file by then.
    /// </summary>
    [LinuxTheory]
    [InlineData(OutputCopy.EndBeforeCollector, "", 0)]
    [InlineData(OutputCopy.CrashBeforeCollector, OutputCopy.Reason, 134)]
    public async Task Every_line_is_in_the_file_once_the_program_is_seen_to_end(string ending, string reason, int exitCode)
    {
        var file = Path.Combine(_folder, "output");
        using var copy = OtherCopy.StartInto(ending, _folder, file);
        await copy.WaitForExitAsync().WaitAsync(Hang);
        var lines = (await File.ReadAllTextAsync(file)).Split('\n');

        Assert.Equal(exitCode, copy.ExitCode);
        Assert.Equal(Enumerable.Range(0, OutputCopy.Rounds).Select(OutputCopy.Line), lines.Take(OutputCopy.Rounds));
        if (reason.Length > 0) Assert.Contains(lines.Skip(OutputCopy.Rounds), line => line.Contains(reason, StringComparison.Ordinal));
    }

    /// <summary>
    /// As a container's first process, whose end takes its collector down with it, with its output read slowly: within the bound the
    /// newest lines go out, the last one among them, and a count of the older ones that gave way to them.
    /// </summary>
    [PidNamespaceFact]
    public async Task The_first_process_of_a_pid_namespace_ends_with_its_newest_lines_out_and_a_count_of_the_rest()
    {
        using var pipe = new UnreadPipe(PipeBytes);
        using var copy = OtherCopy.StartInto(OutputCopy.WriteAndEnd, _folder, pipe.Path, under: Superuser.OwnPidNamespace);
        var text = await Task.Run(() => pipe.ReadToEnd(SlowReads, BetweenSlowReads)).WaitAsync(Hang);
        await copy.WaitForExitAsync().WaitAsync(Hang);

        Assert.Equal(0, copy.ExitCode);
        var lines = Encoding.UTF8.GetString(text).Split('\n')[..^1];
        Assert.Equal(OutputCopy.Line(OutputCopy.EndingLines - 1), lines[^1]);
        bool IsCount(string line) => line.StartsWith("… ", StringComparison.Ordinal);
        Assert.Single(lines, line => IsCount(line) && line.EndsWith(" lines dropped for the process to end in time", StringComparison.Ordinal));
        var written = lines.Where(line => !IsCount(line)).ToArray();
        Assert.Equal(written.Order(StringComparer.Ordinal), written);
        Assert.All(written, line => Assert.StartsWith(OutputCopy.Line(0)[..^6], line, StringComparison.Ordinal));
    }

    /// <summary>
    /// A stop for the program's whole session, as the hangup of a dropped SSH session reaches every process in it, or for its
    /// group, as Ctrl+C, Ctrl+\ and a service manager's stop: the collector hears it too, and writes out every line all the same
    /// to an output that is read only once the program has ended.
    /// </summary>
    [LinuxTheory]
    [InlineData(Hangup)]
    [InlineData(Interrupt)]
    [InlineData(Quit)]
    [InlineData(Terminate)]
    public async Task A_stop_for_the_programs_whole_session_leaves_every_line_to_an_output_that_is_read_later(int signal)
    {
        using var pipe = new UnreadPipe(PipeBytes);
        // The stop signals at their defaults, as a terminal's session has them, whatever the run of the tests was started to ignore
        // (a script's `&` ignores Ctrl+C and Ctrl+\, nohup the hangup).
        string[] command = ["env", "--default-signal=HUP,INT,QUIT,TERM", "dotnet", typeof(OtherCopy).Assembly.Location, OutputCopy.AwaitKill, _folder];
        var start = new ProcessStartInfo("setsid", ["sh", "-c", "exec \"$@\" >\"$0\" 2>&1", pipe.Path, .. command]);
        using var copy = ChildLauncher.Start(start);
        AwaitWritten(copy);

        // The program leads a session of its own, whose group has its id.
        var sent = SendSignal(-copy.Id, signal);
        if (sent != 0) copy.Kill();
        Assert.Equal(0, sent);
        await copy.WaitForExitAsync().WaitAsync(Hang);
        var text = await Task.Run(() => pipe.ReadToEnd()).WaitAsync(Hang);

        Assert.Equal(Enumerable.Range(0, OutputCopy.EndingLines).Select(OutputCopy.Line), Encoding.UTF8.GetString(text).Split('\n').Take(OutputCopy.EndingLines));
    }

    /// <summary>
    /// Where the system refuses a collector, the program's own queues hold its output, and its end waits for them within one bound:
    /// an output that is read slowly gets the first lines, a count of those dropped for the end to come in time, and the newest,
    /// then the reason; one that takes nothing until the program has ended gets what it held, and the rest is counted as lost.
    /// </summary>
    [LinuxTheory]
    [InlineData(OutputCopy.CrashOnThread, Slowly, OutputCopy.Reason, 134)]
    [InlineData(OutputCopy.WriteAndEnd, Slowly, "", 0)]
    [InlineData(OutputCopy.WriteAndEnd, OnceEnded, "", 0)]
    public async Task Without_a_collector_an_ending_program_writes_out_its_newest_lines_in_time_and_counts_the_rest(
        string ending, string read, string reason, int exitCode)
    {
        using var pipe = new UnreadPipe(PipeBytes);
        using var copy = OtherCopy.StartInto(OutputCopy.WithoutCollector(ending), _folder, pipe.Path);
        if (read == OnceEnded) await copy.WaitForExitAsync().WaitAsync(Hang);

        var pause = read == Slowly ? BetweenSlowReads : TimeSpan.Zero;
        var text = await Task.Run(() => pipe.ReadToEnd(SlowReads, pause)).WaitAsync(Hang);
        await copy.WaitForExitAsync().WaitAsync(Hang);

        Assert.Equal(exitCode, copy.ExitCode);
        var lines = Encoding.UTF8.GetString(text).Split('\n');
        var numbers = lines.Select(NumberOf).OfType<int>().ToArray();
        Assert.Equal(0, numbers[0]);
        Assert.Equal(numbers.Order().Distinct(), numbers);
        var dropped = lines.Select(line => DroppedNote().Match(line)).Where(note => note.Success).Sum(note => long.Parse(note.Groups[1].Value, CultureInfo.InvariantCulture));
        var lostFile = Path.Combine(_folder, OutputCopy.Lost);
        var lost = File.Exists(lostFile) ? long.Parse(await File.ReadAllTextAsync(lostFile), CultureInfo.InvariantCulture) : 0;
        Assert.Equal(OutputCopy.EndingLines, numbers.Length + dropped + lost);
        if (read == Slowly)
        {
            Assert.Contains(lines, line => DroppedNote().Match(line) is { Success: true } note && note.Groups[2].Value == "for the process to end in time");
            Assert.Equal(OutputCopy.EndingLines - 1, numbers[^1]);
        }

        if (reason.Length > 0) Assert.Contains(lines, line => line.Contains(reason, StringComparison.Ordinal));
    }

    /// <summary>As a match server goes on writing into its service's output after the service was killed.</summary>
    [LinuxFact]
    public async Task A_child_writes_into_the_same_output_after_its_parent_has_ended_and_after_the_parents_lines()
    {
        using var pipe = new UnreadPipe(PipeBytes);
        using var copy = OtherCopy.StartInto(OutputCopy.LeaveAChild, _folder, pipe.Path);
        var text = await Task.Run(() => pipe.ReadToEnd()).WaitAsync(Hang);
        await copy.WaitForExitAsync().WaitAsync(Hang);

        Assert.Equal(0, copy.ExitCode);
        Assert.Equal([OutputCopy.ParentLine, .. OutputCopy.ChildLines, ""], Encoding.UTF8.GetString(text).Split('\n'));
    }

    /// <summary>A line that the program began and never ended is written out as far as it came.</summary>
    [LinuxFact]
    public async Task The_start_of_a_line_that_never_ended_reaches_the_output()
    {
        using var pipe = new UnreadPipe(PipeBytes);
        using var copy = OtherCopy.StartInto(OutputCopy.WriteUnended, _folder, pipe.Path);
        var text = await Task.Run(() => pipe.ReadToEnd()).WaitAsync(Hang);
        await copy.WaitForExitAsync().WaitAsync(Hang);

        Assert.Equal(OutputCopy.Unended, Encoding.UTF8.GetString(text));
    }

    /// <summary>Right after a write returned, as the out-of-memory killer or a container's stop.</summary>
    private void KillOnceWritten(Process copy)
    {
        AwaitWritten(copy);
        copy.Kill();
    }

    private void AwaitWritten(Process copy)
    {
        var written = Path.Combine(_folder, OutputCopy.Written);
        var waited = Stopwatch.StartNew();
        while (!File.Exists(written) && !copy.HasExited && waited.Elapsed < Hang) Thread.Sleep(1);
        Assert.True(File.Exists(written), "It never wrote its lines.");
    }

    /// <summary>The number of one of the program's lines, or null for any other line.</summary>
    private static int? NumberOf(string line) =>
        line.Length > 6 && int.TryParse(line[^6..], CultureInfo.InvariantCulture, out var number) && OutputCopy.Line(number) == line ? number : null;

    /// <summary>A queue's note of the lines that it dropped, with their count and why.</summary>
    [GeneratedRegex("^… ([0-9]+) lines dropped (.+)$")]
    private static partial Regex DroppedNote();

    [DllImport("libc", EntryPoint = "kill")]
    private static extern int SendSignal(int process, int signal);
}
