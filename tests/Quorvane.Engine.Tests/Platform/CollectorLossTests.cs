using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using System.Runtime.Versioning;
using System.Text;
using System.Text.RegularExpressions;

namespace Quorvane.Engine.Tests;

/// <summary>
/// A program on the engine's streams whose collector goes while it runs, and the programs that are not ours that it starts, which
/// must not hold the collector's pipes.
/// </summary>
public sealed partial class CollectorLossTests : IDisposable
{
    /// <summary>Only a program that hangs, or a collector that never ends, takes this long.</summary>
    private static readonly TimeSpan Hang = TimeSpan.FromMinutes(1);

    private const int PipeBytes = 64 * 1024;
    private const int KillSignal = 9;
    private const short ReadyToRead = 1;

    /// <summary>pidfd_open, by the number that every processor shares.</summary>
    private const int OpenProcessCall = 434;

    private readonly string _folder = Directory.CreateTempSubdirectory("quorvane-lost-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// Killed while it holds lines that its output, a pipe that nobody reads yet, did not take: the program goes on writing there
    /// itself, after one line that counts the lines that the collector took with it, which is just as many as are missing, and it
    /// hears the same count.
    /// </summary>
    [LinuxFact]
    public async Task Lines_written_after_the_collector_was_killed_reach_the_output_after_a_count_of_those_it_took_with_it()
    {
        using var pipe = new UnreadPipe(PipeBytes);
        using var copy = OtherCopy.StartInto(OutputCopy.LoseCollector, _folder, pipe.Path);
        var collector = AwaitWritten(copy);
        // With every line taken from its pipe and its output full, nothing that it counts is under way.
        AwaitWaitingIn(collector, Reading, Writing);
        Assert.Equal(0, SendSignal(collector, KillSignal));
        // A write that waits for room as the kill comes may still go out, should the output take it before the process is gone;
        // the count is of what the collector held then, and so counts that write too.
        Assert.True(AwaitEnd(collector), "The killed collector never ended.");
        File.WriteAllText(Path.Combine(_folder, OutputCopy.Killed), "");

        var text = await Task.Run(() => pipe.ReadToEnd()).WaitAsync(Hang);
        await copy.WaitForExitAsync().WaitAsync(Hang);

        Assert.Equal(0, copy.ExitCode);
        var lines = Encoding.UTF8.GetString(text).Split('\n')[..^1];
        var notes = lines.Select((line, at) => (Note: Note().Match(line), At: at)).Where(found => found.Note.Success).ToList();
        var (note, at) = Assert.Single(notes);
        var missing = int.Parse(note.Groups[1].Value, CultureInfo.InvariantCulture);
        Assert.InRange(missing, 1, OutputCopy.EndingLines - 1);
        Assert.Equal(Enumerable.Range(0, at).Select(OutputCopy.Line), lines[..at]);
        var after = Enumerable.Range(at + missing, OutputCopy.EndingLines - at - missing).Select(OutputCopy.Line)
            .Concat(Enumerable.Range(0, 2 * OutputCopy.AfterLines).Select(OutputCopy.After));
        Assert.Equal(after, lines[(at + 1)..]);
        Assert.Equal($"{missing}", File.ReadAllText(Path.Combine(_folder, OutputCopy.Lost)));
    }

    /// <summary>
    /// A match server whose service and collector are killed has no output of its own left: its writes throw nothing, and it hears
    /// once that nothing reaches an output any more, which its device log then tells.
    /// </summary>
    [LinuxFact]
    public async Task A_program_that_writes_into_the_collector_of_another_hears_when_it_and_its_program_are_gone()
    {
        using var copy = OtherCopy.StartInto(OutputCopy.LeaveAWriter, _folder, Path.Combine(_folder, "output"));
        var ids = AwaitFile(OutputCopy.Written).Split(' ').Select(id => int.Parse(id, CultureInfo.InvariantCulture)).ToArray();
        var (collector, writer) = (ids[0], ids[1]);
        try
        {
            copy.Kill();
            await copy.WaitForExitAsync().WaitAsync(Hang);
            Assert.Equal(0, SendSignal(collector, KillSignal));
            File.WriteAllText(Path.Combine(_folder, OutputCopy.Killed), "");

            Assert.True(AwaitEnd(writer), "The writer never ended.");
            Assert.Equal("no output left", File.ReadAllText(Path.Combine(_folder, OutputCopy.Lost)));
        }
        finally
        {
            SendSignal(writer, KillSignal);
        }
    }

    /// <summary>
    /// The opener, a stand-in of the test's own, holds its output open for as long as it lives, as a browser that it starts does: the
    /// program's collector ends all the same, once the program has, and what the opener writes reaches the program's own output.
    /// </summary>
    [LinuxFact]
    [UnsupportedOSPlatform("windows")]
    public async Task An_opener_that_outlives_the_program_holds_its_output_and_not_its_collector()
    {
        var openers = Directory.CreateDirectory(Path.Combine(_folder, "openers")).FullName;
        var opener = Path.Combine(openers, "xdg-open");
        File.WriteAllText(opener, $"#!/bin/sh\necho \"opened $1\"\necho $$ >\"{_folder}/opener\"\nexec sleep 600\n");
        File.SetUnixFileMode(opener, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        var output = Path.Combine(_folder, "output");
        var start = new ProcessStartInfo(
            "sh", ["-c", "exec \"$@\" >\"$0\" 2>&1", output, "dotnet", typeof(OtherCopy).Assembly.Location, OutputCopy.OpenPage, _folder])
        {
            Environment = { ["PATH"] = $"{openers}:{Environment.GetEnvironmentVariable("PATH")}" },
        };

        using var copy = Process.Start(start) ?? throw new InvalidOperationException("The other copy did not start.");
        await copy.WaitForExitAsync().WaitAsync(Hang);
        var openerId = int.Parse(AwaitFile("opener"), CultureInfo.InvariantCulture);
        try
        {
            var collector = int.Parse(File.ReadAllText(Path.Combine(_folder, OutputCopy.Written)), CultureInfo.InvariantCulture);
            Assert.True(AwaitEnd(collector), "The collector outlived the program for as long as its opener lives.");
            Assert.Equal(0, SendSignal(openerId, 0));
            Assert.Equal(0, copy.ExitCode);
            Assert.Equal([OutputCopy.Opened, $"opened {OutputCopy.Page}"], File.ReadAllLines(output).Order(StringComparer.Ordinal));
        }
        finally
        {
            SendSignal(openerId, KillSignal);
        }
    }

    /// <summary>
    /// A pipe into a collector that has gone, and with it everything else that read it, as a match server's once its service has
    /// gone too: the writes lose their lines and never throw, and the first of them tells that it was refused.
    /// </summary>
    [LinuxFact]
    public void A_line_writer_whose_pipe_nobody_reads_any_more_throws_nothing_and_tells_it_once()
    {
        var ends = new int[2];
        Assert.Equal(0, MakePipe(ends));
        CloseFile(ends[0]);
        var refused = 0;
        var writer = new LineWriter(ends[1], Encoding.UTF8, () => refused++);
        try
        {
            writer.WriteLine(OutputCopy.Line(0));
            writer.Write("a line begun");
            writer.Flush();
            writer.WriteLine(OutputCopy.Line(1));
        }
        finally
        {
            CloseFile(ends[1]);
        }

        Assert.Equal(1, refused);
    }

    private const string Reading = "read";
    private const string Writing = "write";

    [GeneratedRegex(@"^… up to (\d+) lines missing before this one: the output's collector was lost, and the process writes its output itself from here on$")]
    private static partial Regex Note();

    /// <summary>Once the copy has written its lines: its collector's id.</summary>
    private int AwaitWritten(Process copy)
    {
        var written = Path.Combine(_folder, OutputCopy.Written);
        var waited = Stopwatch.StartNew();
        while (!File.Exists(written) && !copy.HasExited && waited.Elapsed < Hang) Thread.Sleep(1);
        Assert.True(File.Exists(written), "It never wrote its lines.");
        return int.Parse(File.ReadAllText(written), CultureInfo.InvariantCulture);
    }

    private string AwaitFile(string name)
    {
        var file = Path.Combine(_folder, name);
        var waited = Stopwatch.StartNew();
        while ((!File.Exists(file) || File.ReadAllText(file).Length == 0) && waited.Elapsed < Hang) Thread.Sleep(1);
        return File.ReadAllText(file).Trim();
    }

    /// <summary>Until threads of the process wait in each of those calls, on its input and on its output.</summary>
    private static void AwaitWaitingIn(int process, params string[] calls)
    {
        var numbers = calls.Select(call => (call, RuntimeInformation.ProcessArchitecture) switch
        {
            // The collector waits for its pipe to have something to read, and only then reads it.
            (Reading, Architecture.X64) => "7 ",
            (Reading, _) => "73 ",
            (_, Architecture.X64) => "1 0x1 ",
            _ => "64 0x1 ",
        }).ToArray();
        var waited = Stopwatch.StartNew();
        while (waited.Elapsed < Hang)
        {
            var waiting = Directory.GetDirectories($"/proc/{process}/task").Select(ReadSyscall).ToList();
            if (numbers.All(number => waiting.Any(call => call.StartsWith(number, StringComparison.Ordinal)))) return;
            Thread.Sleep(1);
        }

        Assert.Fail("The collector never waited on both its pipe and its output.");
    }

    private static string ReadSyscall(string thread)
    {
        try
        {
            return File.ReadAllText(Path.Combine(thread, "syscall"));
        }
        catch (IOException)
        {
            return "";
        }
    }

    /// <summary>Whether the process, not a child of this one, ends within <see cref="Hang"/>: its pidfd reads once it has.</summary>
    private static bool AwaitEnd(int process)
    {
        var descriptor = (int)SystemCall(OpenProcessCall, process, 0);
        if (descriptor < 0) return true;
        try
        {
            var ready = new Ready { Descriptor = descriptor, Events = ReadyToRead };
            return Poll(ref ready, 1, (int)Hang.TotalMilliseconds) > 0;
        }
        finally
        {
            CloseFile(descriptor);
        }
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct Ready
    {
        public int Descriptor;
        public short Events;
        public short Returned;
    }

    [DllImport("libc", EntryPoint = "poll", SetLastError = true)]
    private static extern int Poll(ref Ready descriptors, nuint count, int timeout);

    [DllImport("libc", EntryPoint = "syscall", SetLastError = true)]
    private static extern nint SystemCall(nint call, int process, uint flags);

    [DllImport("libc", EntryPoint = "kill")]
    private static extern int SendSignal(int process, int signal);

    [DllImport("libc", EntryPoint = "pipe")]
    private static extern int MakePipe(int[] ends);

    [DllImport("libc", EntryPoint = "close")]
    private static extern int CloseFile(int descriptor);
}
