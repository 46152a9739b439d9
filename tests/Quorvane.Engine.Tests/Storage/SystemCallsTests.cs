namespace Quorvane.Engine.Tests;

/// <summary>What the store makes of the system's errors, by the numbers that each system gives them.</summary>
public sealed class SystemCallsTests
{
    [Theory]
    [InlineData(1, 1, "Refused")] // EPERM: a file made immutable, or a folder on which the call is not allowed
    [InlineData(2, 2, "Missing")] // ENOENT
    [InlineData(4, 4, "Interrupted")] // EINTR
    [InlineData(5, 5, "Other")] // EIO
    [InlineData(6, 6, "NotAFile")] // ENXIO: a socket, or a device without its driver
    [InlineData(11, 35, "Busy")] // EAGAIN
    [InlineData(13, 13, "Refused")] // EACCES
    [InlineData(20, 20, "Missing")] // ENOTDIR
    [InlineData(28, 28, "Full")] // ENOSPC
    [InlineData(30, 30, "ReadOnly")] // EROFS
    [InlineData(40, 62, "NotAFile")] // ELOOP
    [InlineData(122, 69, "Full")] // EDQUOT: the user's share of the disk
    public void An_error_of_the_system_means_the_same_told_by_its_number_or_by_the_failure_that_carries_it(int linux, int mac, string meaning)
    {
        var error = OperatingSystem.IsMacOS() ? mac : linux;
        var failure = SystemCalls.Failure(error, "preferences.json");

        Assert.Equal((meaning, meaning), (SystemCalls.MeaningOf(error).ToString(), SystemCalls.MeaningOf(failure).ToString()));
        Assert.Equal(meaning == "Refused", failure is UnauthorizedAccessException);
    }
}
