using System.Diagnostics;

namespace Quorvane.Engine.Tests;

/// <summary>A program's standard output and error as the game's programs write them, seen from outside.</summary>
public sealed class StandardStreamsTests : IDisposable
{
    /// <summary>Only a program that hangs takes this long: the test then fails where it would hang.</summary>
    private static readonly TimeSpan Hang = TimeSpan.FromMinutes(1);

    private const int PipeBytes = 4096;

    private readonly string _folder = Directory.CreateTempSubdirectory("quorvane-output-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>A log storm or a dump, just before the end: into a file, and through a pipe that is read as fast as it can be.</summary>
    [LinuxTheory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task Every_line_of_a_burst_reaches_an_output_that_moves_however_soon_the_program_ends_after_it(bool throughPipe)
    {
        var file = Path.Combine(_folder, "output");
        using var copy = throughPipe ? OtherCopy.Start(OutputCopy.Burst, _folder) : OtherCopy.StartInto(OutputCopy.Burst, _folder, file);
        var text = throughPipe ? await copy.StandardOutput.ReadToEndAsync().WaitAsync(Hang) : null;
        await copy.WaitForExitAsync().WaitAsync(Hang);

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

        var expected = Enumerable.Range(0, OutputCopy.Rounds).SelectMany(round => new[] { $"out {round}", $"error {round}", $"native {round}" });
        Assert.Equal(expected, (await File.ReadAllTextAsync(file)).Split('\n')[..^1]);
    }

    /// <summary>As the sound library writes its complaints where the runtime reports a crash.</summary>
    [LinuxFact]
    public async Task Native_code_that_writes_to_an_error_stream_that_nobody_reads_holds_up_neither_itself_nor_the_output()
    {
        var file = Path.Combine(_folder, "output");
        using var unread = new UnreadPipe(PipeBytes);
        using var copy = OtherCopy.StartInto(OutputCopy.WriteApart, _folder, file, unread.Path);
        await copy.WaitForExitAsync().WaitAsync(Hang);

        Assert.Equal(0, copy.ExitCode);
        string[] expected = [.. Enumerable.Range(0, OutputCopy.Rounds).Select(round => $"out {round}"), "… 1 lines of the error stream lost at the end: it took nothing"];
        Assert.Equal(expected, (await File.ReadAllTextAsync(file)).Split('\n')[..^1]);
    }

    /// <summary>A program that keeps no log of its own, such as the room service, tells there what the output that nobody reads lost.</summary>
    [LinuxFact]
    public async Task A_program_that_ends_while_its_output_takes_nothing_tells_its_error_stream_how_many_lines_the_output_lost()
    {
        var file = Path.Combine(_folder, "errors");
        using var unread = new UnreadPipe(PipeBytes);
        unread.Fill();
        using var copy = OtherCopy.StartInto(OutputCopy.WriteOut, _folder, unread.Path, file);
        await copy.WaitForExitAsync().WaitAsync(Hang);

        var told = Assert.Single((await File.ReadAllTextAsync(file)).Split('\n')[..^1]);
        Assert.Matches("^… [1-9][0-9]* lines of the standard output lost at the end: it took nothing$", told);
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
        using var copy = Process.Start(start) ?? throw new InvalidOperationException("The other copy did not start.");
        await copy.WaitForExitAsync().WaitAsync(Hang);

        Assert.Equal(0, copy.ExitCode);
        Assert.Equal("True", await File.ReadAllTextAsync(Path.Combine(_folder, OutputCopy.Kept)));
        Assert.Equal($"{written}\n… 1 lines of the {lost} lost at the end: it took nothing\n", await File.ReadAllTextAsync(file));
    }

    [LinuxFact]
    public async Task A_write_that_a_signal_interrupts_goes_on_to_its_end()
    {
        using var copy = OtherCopy.Start(OutputCopy.InterruptedWrite, _folder);
        var told = await copy.StandardOutput.ReadToEndAsync().WaitAsync(Hang);
        await copy.WaitForExitAsync().WaitAsync(Hang);

        Assert.Equal(OutputCopy.Interrupted, told.Trim());
    }
}
