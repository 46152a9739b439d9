namespace Quorvane.Engine.Tests;

public sealed class LastWordsTests : EngineTest
{
    private static readonly TimeSpan Hang = TimeSpan.FromMinutes(1);

    [Theory]
    [InlineData(OtherCopy.CrashWhileRunning)]
    // Said in the frame, they would touch what it may be changing: they wait for it to end.
    [InlineData(OtherCopy.CrashMidFrame)]
    public async Task A_process_that_a_fault_of_another_thread_ends_says_its_last_words_first_and_between_frames(string task)
    {
        using var copy = OtherCopy.Start(task, App.DataFolder);
        var told = await copy.StandardOutput.ReadToEndAsync().WaitAsync(Hang);
        await copy.WaitForExitAsync();

        Assert.NotEqual(0, copy.ExitCode);
        Assert.Equal(OtherCopy.LastWords, told.Trim());
    }

    /// <summary>Whoever is owed the last words hears them at once, however long the output then takes; and not one line is lost for it.</summary>
    [LinuxFact]
    public async Task A_crash_says_its_last_words_before_it_waits_for_an_output_that_nobody_reads_and_then_writes_out_every_line()
    {
        var folder = App.DataFolder;
        Directory.CreateDirectory(folder);
        using var copy = OtherCopy.Start(OutputCopy.CrashAfterGoodbye, folder);
        Assert.True(SpinWait.SpinUntil(() => File.Exists(Path.Combine(folder, OutputCopy.Goodbye)), Hang), "No last words came.");

        var reading = copy.StandardOutput.ReadToEndAsync();
        File.WriteAllText(Path.Combine(folder, OutputCopy.Heard), "");
        var told = (await reading.WaitAsync(Hang)).Split('\n');
        await copy.WaitForExitAsync().WaitAsync(Hang);

        Assert.NotEqual(0, copy.ExitCode);
        Assert.Equal(Enumerable.Range(0, OutputCopy.Rounds).Select(OutputCopy.Line), told.Take(OutputCopy.Rounds));
        Assert.False(File.Exists(Path.Combine(folder, OutputCopy.Lost)), "Lines were lost while the last words waited.");
    }
}
