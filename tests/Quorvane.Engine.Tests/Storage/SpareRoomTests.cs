namespace Quorvane.Engine.Tests;

public sealed class SpareRoomTests : EngineTest
{
    private const long MiB = 1 << 20;

    private readonly Func<string, long?> _realFreeBytes = SpareRoom.FreeBytesOf;
    private readonly List<string> _asked = [];
    private long? _free;

    public SpareRoomTests() => SpareRoom.FreeBytesOf = folder =>
    {
        _asked.Add(folder);
        return _free;
    };

    private static string Progress => Path.Combine(App.DataFolder, "preferences.json");

    [Theory]
    [InlineData(0, 8 * MiB + 100, 100, true)]
    [InlineData(0, 8 * MiB + 100, 101, false)]
    [InlineData(64, 8 * MiB + 100, 100, true)]
    [InlineData(64, 8 * MiB, 1, false)]
    [InlineData(3 * 1024, 12 * MiB + 100, 100, true)]
    [InlineData(3 * 1024, 12 * MiB + 100, 101, false)]
    [InlineData(3 * 1024, 9 * MiB, 100, false)]
    public void A_file_that_could_be_done_without_goes_only_where_eight_mebibytes_and_four_progress_files_stay_free_after_it(
        int progressKiB, long free, long bytes, bool allowed)
    {
        Directory.CreateDirectory(App.DataFolder);
        if (progressKiB > 0) File.WriteAllBytes(Progress, new byte[progressKiB * 1024]);
        _free = free;
        Assert.Equal(allowed, SpareRoom.Allows(App.DataFolder, bytes));
        using var taken = SpareRoom.Take(App.DataFolder, bytes);
        Assert.Equal(allowed, taken is not null);
    }

    [Fact]
    public void Where_the_system_cannot_tell_how_much_is_free_nothing_that_could_be_done_without_is_written()
    {
        _free = null;
        Assert.False(SpareRoom.Allows(App.DataFolder, 1));
        Assert.Null(SpareRoom.Take(App.DataFolder, 1));
    }

    [Theory]
    [InlineData("a file elsewhere", 16 * MiB)]
    [InlineData("a link to a link to it", 16 * MiB)]
    [InlineData("a folder that is not there", 8 * MiB)]
    [InlineData("a link to itself", 8 * MiB)]
    public void The_progress_is_measured_as_the_file_that_its_link_leads_to(string kind, long kept)
    {
        var elsewhere = Directory.CreateDirectory(Path.Combine(App.DataFolder, "synced")).FullName;
        var real = Path.Combine(elsewhere, "preferences.json");
        File.WriteAllBytes(real, new byte[4 * MiB]);
        switch (kind)
        {
            case "a file elsewhere": File.CreateSymbolicLink(Progress, real); break;
            case "a link to a link to it":
                File.CreateSymbolicLink(Progress, File.CreateSymbolicLink(Path.Combine(elsewhere, "hop.json"), real).FullName);
                break;
            case "a folder that is not there": File.CreateSymbolicLink(Progress, Path.Combine(elsewhere, "unmounted", "preferences.json")); break;
            default: File.CreateSymbolicLink(Progress, Progress); break;
        }

        Assert.Equal(kept, SpareRoom.KeptFreeBytes);
    }

    [Fact]
    public void Room_held_by_a_write_under_way_is_not_given_to_another()
    {
        _free = 8 * MiB + 3 * MiB / 2;
        var first = SpareRoom.Take(App.DataFolder, MiB);
        Assert.NotNull(first);
        Assert.False(SpareRoom.Allows(App.DataFolder, MiB));
        Assert.Null(SpareRoom.Take(App.DataFolder, MiB));

        first.Dispose();
        first.Dispose();
        using var second = SpareRoom.Take(App.DataFolder, MiB);
        Assert.NotNull(second);
        Assert.False(SpareRoom.Allows(App.DataFolder, MiB / 2 + 1));
        Assert.True(SpareRoom.Allows(App.DataFolder, MiB / 2));
    }

    [Fact]
    public void A_folder_not_made_yet_is_measured_where_it_will_be_made()
    {
        Directory.CreateDirectory(App.DataFolder);
        _free = long.MaxValue;
        Assert.True(SpareRoom.Allows(Path.Combine(App.DataFolder, "clay-1-1", "deeper"), 1));
        Assert.Equal([Path.GetFullPath(App.DataFolder)], _asked);
    }

    [Fact]
    public void The_system_tells_the_room_that_this_user_has_left_on_a_folders_disk()
    {
        SpareRoom.FreeBytesOf = _realFreeBytes;
        var folder = Directory.CreateDirectory(App.DataFolder).FullName;
        var told = SystemCalls.FreeBytesOf(folder);
        var drive = new DriveInfo(folder).AvailableFreeSpace;
        Assert.NotNull(told);
        Assert.InRange(told.Value, drive - 256 * MiB, drive + 256 * MiB);
        Assert.Null(SystemCalls.FreeBytesOf(Path.Combine(folder, "not made")));
    }

    public override void Dispose()
    {
        SpareRoom.FreeBytesOf = _realFreeBytes;
        base.Dispose();
    }
}
