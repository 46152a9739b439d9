namespace Quorvane.Engine.Tests;

public sealed class LastWordsTests : EngineTest
{
    [Fact]
    public async Task A_process_that_a_fault_of_another_thread_ends_says_its_last_words_first()
    {
        using var copy = OtherCopy.Start(OtherCopy.CrashWhileRunning, App.DataFolder);
        var told = await copy.StandardOutput.ReadToEndAsync().WaitAsync(TimeSpan.FromMinutes(1));
        await copy.WaitForExitAsync();

        Assert.NotEqual(0, copy.ExitCode);
        Assert.Contains(OtherCopy.LastWords, told);
    }
}
