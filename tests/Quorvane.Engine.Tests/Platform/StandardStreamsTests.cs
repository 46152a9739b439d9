using System.Diagnostics;
using System.Text;

namespace Quorvane.Engine.Tests;

/// <summary>A program's standard output and error as the game's programs write them, seen from outside.</summary>
public sealed class StandardStreamsTests : IDisposable
{
    /// <summary>Only a program that hangs takes this long: the test then fails where it would hang.</summary>
    private static readonly TimeSpan Hang = TimeSpan.FromMinutes(1);

    private const int PipeBytes = 4096;

    /// <summary>In place of the collector's minute, for an output that takes nothing in the test.</summary>
    private static readonly TimeSpan GiveUp = TimeSpan.FromMilliseconds(500);

    private readonly string _folder = Directory.CreateTempSubdirectory("quorvane-output-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// A log storm or a dump, just before the end: into a file, and through a pipe that is read as fast as it can be; by way of the
    /// collector, and by the queues of the program's own where the system refuses it one.
    /// </summary>
    [LinuxTheory]
    [InlineData(false, true)]
    [InlineData(true, true)]
    [InlineData(false, false)]
    [InlineData(true, false)]
    public async Task Every_line_of_a_burst_reaches_an_output_that_moves_however_soon_the_program_ends_after_it(bool throughPipe, bool collected)
    {
        var file = Path.Combine(_folder, "output");
        var task = collected ? OutputCopy.Burst : OutputCopy.WithoutCollector(OutputCopy.Burst);
        using var copy = throughPipe ? OtherCopy.Start(task, _folder) : OtherCopy.StartInto(task, _folder, file);
        var text = throughPipe ? await copy.StandardOutput.ReadToEndAsync().WaitAsync(Hang) : null;
        await copy.WaitForExitAsync().WaitAsync(Hang);
        if (!throughPipe) OpenFiles.AwaitClosed(file);

        Assert.Equal(0, copy.ExitCode);
        var lines = (text ?? await File.ReadAllTextAsync(file)).Split('\n')[..^1];
        Assert.Equal(Enumerable.Range(0, OutputCopy.BurstLines).Select(OutputCopy.Line), lines);
    }

    [LinuxFact]
    public async Task Lines_that_reach_one_file_by_both_streams_and_by_native_code_come_out_in_the_order_in_which_they_were_written()
    {
        var file = Path.Combine(_folder, "output");
        using var copy = OtherCopy.StartInto(OutputCopy.WriteBoth, _folder, file);
        await copy.WaitForExitAsync().WaitAsync(Hang);
        OpenFiles.AwaitClosed(file);

        var expected = Enumerable.Range(0, OutputCopy.Rounds).SelectMany(round => new[] { $"out {round}", $"error {round}", $"native {round}" });
        Assert.Equal(expected, (await File.ReadAllTextAsync(file)).Split('\n')[..^1]);
    }

    /// <summary>
    /// As the sound library writes its complaints where the runtime reports a crash: the program ends at once, its output gets every
    /// line, and the errors wait for their reader, who gets them whole once it reads.
    /// </summary>
    [LinuxFact]
    public async Task Native_code_that_writes_to_an_error_stream_that_nobody_reads_holds_up_neither_itself_nor_the_output()
    {
        var file = Path.Combine(_folder, "output");
        using var unread = new UnreadPipe(PipeBytes);
        using var copy = OtherCopy.StartInto(OutputCopy.WriteApart, _folder, file, unread.Path);
        await copy.WaitForExitAsync().WaitAsync(Hang);
        Assert.Equal(0, copy.ExitCode);

        var errors = await Task.Run(() => unread.ReadToEnd()).WaitAsync(Hang);
        OpenFiles.AwaitClosed(file);
        Assert.Equal(new string('x', OutputCopy.NativeBytes - 1) + "\n", Encoding.UTF8.GetString(errors));
        Assert.Equal(Enumerable.Range(0, OutputCopy.Rounds).Select(round => $"out {round}"), (await File.ReadAllTextAsync(file)).Split('\n')[..^1]);
    }

    /// <summary>
    /// Once every program that wrote into the collector has gone and its output has taken nothing for a long while, the collector
    /// ends, and tells the other stream how many lines that one lost: a program that keeps no log of its own, such as the room
    /// service, has no other place for that.
    /// </summary>
    [LinuxFact]
    public void A_collector_that_gives_up_on_an_output_that_takes_nothing_tells_the_other_stream_how_many_lines_it_lost()
    {
        using var paused = new NeverTaken();
        var errors = new MemoryStream();
        OutputQueue[] queues = [new(paused, Encoding.UTF8), new(errors, Encoding.UTF8)];
        for (var line = 0; line < 3; line++) queues[0].WriteLine(OutputCopy.Line(line));
        queues[1].WriteLine("error");

        OutputCollector.Finish(queues, GiveUp);

        Assert.Equal("error\n… 3 lines of the standard output lost at the end: it took nothing\n", Encoding.UTF8.GetString(errors.ToArray()));
    }

    /// <summary>
    /// A pager that is scrolled a little at a time after every writer has gone: each of its takes comes well within the give-up, and
    /// all of them take longer than it, which counts from the last take and not from the start.
    /// </summary>
    [Fact]
    public void A_collector_writes_out_every_line_to_an_output_that_takes_a_little_at_a_time_for_longer_in_all_than_its_give_up()
    {
        var slow = new SlowOutput(GiveUp / 5);
        var queue = new OutputQueue(slow, Encoding.UTF8);
        // Some fifteen writes of the queue's, three times the give-up.
        var lines = Enumerable.Range(0, 15 * OutputQueue.WriteBytes / OutputCopy.LineBytes).Select(OutputCopy.Line).ToArray();
        foreach (var line in lines) queue.WriteLine(line);

        OutputCollector.Finish([queue], GiveUp);

        Assert.Equal(lines, slow.Lines);
    }

    /// <summary>
    /// A log storm of short lines while the output is paused, as a terminal after Ctrl+S or a pager left alone: the collector holds
    /// far more of them than a queue of the program's own would, by their count and by their characters, and once the output moves
    /// it gets every one.
    /// </summary>
    [LinuxFact]
    public async Task Many_short_lines_that_wait_for_a_paused_output_all_reach_it_once_it_moves()
    {
        using var paused = new UnreadPipe(PipeBytes);
        using var copy = OtherCopy.StartInto(OutputCopy.ShortLines, _folder, paused.Path);
        await copy.WaitForExitAsync().WaitAsync(Hang);
        var text = await Task.Run(() => paused.ReadToEnd()).WaitAsync(Hang);

        Assert.Equal(0, copy.ExitCode);
        Assert.Equal(Enumerable.Range(0, OutputCopy.ShortLineCount).Select(OutputCopy.ShortLine), Encoding.UTF8.GetString(text).Split('\n')[..^1]);
    }

    /// <summary>A disk that fills, as a file that may grow no more does; once it has room again, the count of the lost lines comes first.</summary>
    [LinuxFact]
    public async Task A_file_that_takes_no_more_keeps_no_part_of_a_line_and_is_told_how_many_it_missed()
    {
        using var copy = OtherCopy.Start(OutputCopy.FillFile, _folder);
        var told = await copy.StandardOutput.ReadToEndAsync().WaitAsync(Hang);
        await copy.WaitForExitAsync().WaitAsync(Hang);

        Assert.Equal("3\n0\n", told);
        string[] expected = [OutputCopy.Line(0), OutputCopy.Line(1), "… 3 lines lost: the output refused them", OutputCopy.Line(OutputCopy.FillLines)];
        Assert.Equal(expected, (await File.ReadAllTextAsync(Path.Combine(_folder, "output"))).Split('\n')[..^1]);
    }

    /// <summary>
    /// A program started with its output or its errors closed: the runtime's own file that then holds that number stays, and the
    /// other stream is written as ever, and tells what the closed one lost.
    /// </summary>
    [LinuxTheory]
    [InlineData(1, "error", "standard output")]
    [InlineData(2, "out", "error stream")]
    public async Task A_standard_descriptor_closed_at_the_start_is_left_to_the_file_that_holds_it_since(int closed, string written, string lost)
    {
        var file = Path.Combine(_folder, "output");
        var script = $"exec \"$@\" {closed}>&- {3 - closed}>\"$0\"";
        var start = new ProcessStartInfo("sh", ["-c", script, file, "dotnet", typeof(OtherCopy).Assembly.Location, OutputCopy.ClosedAtStart, _folder]);
        using var copy = ChildLauncher.Start(start);
        await copy.WaitForExitAsync().WaitAsync(Hang);
        OpenFiles.AwaitClosed(file);

        Assert.Equal(0, copy.ExitCode);
        Assert.Equal("True", await File.ReadAllTextAsync(Path.Combine(_folder, OutputCopy.Kept)));
        Assert.Equal($"{written}\n… 1 lines of the {lost} lost at the end: it took nothing\n", await File.ReadAllTextAsync(file));
    }

    /// <summary>A signal's handler without SA_RESTART, as a native library's, interrupts the collector's read of its pipe: it reads on.</summary>
    [LinuxFact]
    public async Task A_read_of_the_output_pipe_that_a_signal_interrupts_goes_on()
    {
        using var copy = OtherCopy.Start(OutputCopy.InterruptedRead, _folder);
        var told = await copy.StandardOutput.ReadToEndAsync().WaitAsync(Hang);
        await copy.WaitForExitAsync().WaitAsync(Hang);

        Assert.Equal(OutputCopy.Interrupted, told.Trim());
    }

    [LinuxFact]
    public async Task A_write_that_a_signal_interrupts_goes_on_to_its_end()
    {
        using var copy = OtherCopy.Start(OutputCopy.InterruptedWrite, _folder);
        var told = await copy.StandardOutput.ReadToEndAsync().WaitAsync(Hang);
        await copy.WaitForExitAsync().WaitAsync(Hang);

        Assert.Equal(OutputCopy.Interrupted, told.Trim());
    }

    /// <summary>An output that takes each write only after a while, as a pager scrolled now and then.</summary>
    private sealed class SlowOutput(TimeSpan eachTake) : WriteOnlyStream
    {
        private readonly MemoryStream _taken = new();

        public string[] Lines
        {
            get
            {
                lock (_taken) return Encoding.UTF8.GetString(_taken.ToArray()).Split(Environment.NewLine)[..^1];
            }
        }

        public override void Write(ReadOnlySpan<byte> buffer)
        {
            Thread.Sleep(eachTake);
            lock (_taken) _taken.Write(buffer);
        }
    }

    /// <summary>An output that takes nothing, as a pager left alone, until the test ends.</summary>
    private sealed class NeverTaken : WriteOnlyStream
    {
        private readonly ManualResetEventSlim _ended = new();

        public override void Write(ReadOnlySpan<byte> buffer) => _ended.Wait();

        protected override void Dispose(bool disposing)
        {
            _ended.Set();
            base.Dispose(disposing);
        }
    }
}
