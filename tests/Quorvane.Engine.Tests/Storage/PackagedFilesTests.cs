/*
 * Checks which entries under the packaged root count as resources. The constructor points the
 * static PackagedFiles.Root at an assets folder inside the test's data folder; each test then puts
 * entries in its Audio folder and asks Read and Locate for them by name and extension. Dispose
 * puts the former root back, since the static outlives the test.
 */
using System.Runtime.Versioning;

namespace Quorvane.Engine.Tests;

public sealed class PackagedFilesTests : EngineTest
{
    /// <summary>
    /// The initializer runs before the constructor's body, so this holds the root from before the
    /// swap.
    /// </summary>
    private readonly string _realRoot = PackagedFiles.Root;

    public PackagedFilesTests() => PackagedFiles.Root = Directory.CreateDirectory(Path.Combine(App.DataFolder, "assets", "Audio")).Parent!.FullName;

    [Theory]
    [MemberData(nameof(NotAFile.Kinds), MemberType = typeof(NotAFile))]
    [InlineData("file too large")]
    [UnsupportedOSPlatform("windows")]
    public async Task What_stands_in_a_resources_place_and_is_no_file_of_a_resources_size_is_not_packaged_and_not_waited_on(string kind)
    {
        var file = Path.Combine(PackagedFiles.Root, "Audio", "tune.wav");
        if (kind == "file too large")
        {
            using var huge = File.Create(file);
            // One byte past the bound; SetLength gives the size without the content being written
            // out.
            huge.SetLength(PackagedFiles.MaxBytes + 1);
        }
        else
        {
            NotAFile.Make(file, kind);
        }

        // A read that blocked on a pipe would end here as a timeout instead of hanging the run.
        Assert.Null(await Task.Run(() => PackagedFiles.Read("Audio/tune", ".wav")).WaitAsync(TimeSpan.FromSeconds(30)));
        if (kind != "file too large") Assert.Null(PackagedFiles.Locate("Audio/tune", ".wav"));
    }

    [Fact]
    public void A_resource_is_read_whole_also_through_a_link()
    {
        var file = Path.Combine(PackagedFiles.Root, "Audio", "tune.wav");
        File.WriteAllBytes(file, [1, 2, 3]);
        File.CreateSymbolicLink(Path.Combine(PackagedFiles.Root, "Audio", "again.wav"), file);

        Assert.Equal([1, 2, 3], PackagedFiles.Read("Audio/tune", ".wav"));
        Assert.Equal([1, 2, 3], PackagedFiles.Read("Audio/again", ".wav"));
        // Locate answers with the link's own path, not its target's.
        Assert.Equal(Path.Combine(PackagedFiles.Root, "Audio", "again.wav"), PackagedFiles.Locate("Audio/again", ".wav"));
        Assert.Null(PackagedFiles.Read("Audio/none", ".wav"));
        Assert.Null(PackagedFiles.Read("../outside", ".wav"));
    }

    public override void Dispose()
    {
        PackagedFiles.Root = _realRoot;
        base.Dispose();
    }
}
