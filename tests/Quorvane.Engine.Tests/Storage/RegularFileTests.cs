/*
 * Checks RegularFile.Read, which gives back what it found together with the bytes, by reading real
 * files under a limit. A file up to the limit must come back whole, and one a byte over it as
 * NotAFile with no bytes. Measured allocations show that the array is made once at the file's
 * size, and not at all for a file over the limit.
 */
namespace Quorvane.Engine.Tests;

public class RegularFileTests : EngineTest
{
    private static string Name => Path.Combine(App.DataFolder, "file.bin");

    [Theory]
    [InlineData(0, 16)]
    [InlineData(1, 16)]
    [InlineData(16, 16)]
    [InlineData(63_360, 8 << 20)]
    [InlineData(300_000, 300_000)]
    public void A_file_is_read_whole_into_one_array_of_its_own_size(int size, int limit)
    {
        var content = new byte[size];
        new Random(size).NextBytes(content);
        File.WriteAllBytes(Name, content);

        // The lambda below assigns both, which the compiler does not count as a definite
        // assignment, so they need a value first.
        var (found, bytes) = (RegularFile.Found.Nothing, Array.Empty<byte>());
        var allocated = Allocations.Of(() => (found, bytes) = RegularFile.Read(Name, limit));

        Assert.Equal(RegularFile.Found.File, found);
        Assert.Equal(content, bytes);
        // Beside the array only the handle and the system's record of the file are made.
        Assert.InRange(allocated, size, size + 1024);
    }

    [Theory]
    [InlineData(17, 16)]
    [InlineData(300_001, 300_000)]
    public void A_file_over_the_limit_is_no_file_and_is_not_read(int size, int limit)
    {
        File.WriteAllBytes(Name, new byte[size]);

        var (found, bytes) = (RegularFile.Found.Nothing, Array.Empty<byte>());
        var allocated = Allocations.Of(() => (found, bytes) = RegularFile.Read(Name, limit));

        Assert.Equal((RegularFile.Found.NotAFile, 0), (found, bytes.Length));
        // Reading the 300,001 bytes would allocate far more than 1024.
        Assert.InRange(allocated, 0, 1024);
    }

    [Fact]
    public void A_file_whose_size_the_system_does_not_tell_is_read_to_its_end_and_still_within_the_limit()
    {
        // The system's own files tell a size of nothing and hold what they are read for.
        const string Told = "/proc/self/cmdline";
        var content = File.ReadAllBytes(Told);
        Assert.Equal(0, new FileInfo(Told).Length);

        var (found, bytes) = RegularFile.Read(Told, content.Length);
        Assert.Equal(RegularFile.Found.File, found);
        Assert.Equal(content, bytes);
        // With a told size of 0, the limit can only be kept against the bytes really read.
        Assert.Equal(RegularFile.Found.NotAFile, RegularFile.Read(Told, content.Length - 1).Found);
    }
}
