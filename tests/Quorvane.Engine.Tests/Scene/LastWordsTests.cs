namespace Quorvane.Engine.Tests;

public sealed class LastWordsTests : EngineTest
{
    [Theory]
    [InlineData(OtherCopy.CrashWhileRunning)]
    // Said in the frame, they would touch what it may be changing: they wait for it to end.
    [InlineData(OtherCopy.CrashMidFrame)]
    public async Task A_process_that_a_fault_of_another_thread_ends_says_its_last_words_first_and_between_frames(string task)
    {
        using var copy = OtherCopy.Start(task, App.DataFolder);
        var told = await copy.StandardOutput.ReadToEndAsync().WaitAsync(TimeSpan.FromMinutes(1));
        await copy.WaitForExitAsync();

        Assert.NotEqual(0, copy.ExitCode);
        Assert.Equal(OtherCopy.LastWords, told.Trim());
    }
}
