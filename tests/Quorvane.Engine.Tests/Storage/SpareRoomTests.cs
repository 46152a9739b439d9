/*
 * Checks how SpareRoom decides whether a file that could be done without may be written, so that
 * the disk keeps room for the progress. The constructor puts a stub into the static
 * SpareRoom.RoomOf, which answers from _free, _blockBytes and _freeFiles, and Dispose puts the
 * real function back. Allows only asks, while Take also holds the room until its result is
 * disposed, and held room counts against later calls. Some tests go past the stub: they compare
 * the system's real answers with other sources, or fill a small disk from a second process.
 */
using System.Diagnostics;

namespace Quorvane.Engine.Tests;

public sealed class SpareRoomTests : EngineTest
{
    private const long MiB = 1 << 20;

    /// <summary>
    /// Field initializers run before the constructor body, so this holds the real function and not
    /// the stub.
    /// </summary>
    private readonly Func<string, SystemCalls.DiskRoom?> _realRoom = SpareRoom.RoomOf;
    private readonly List<string> _asked = [];
    /// <summary>
    /// Null makes the stub answer that the system cannot tell.
    /// </summary>
    private long? _free;
    /// <summary>
    /// Blocks of one byte leave sizes as they are, so rounding plays a part only in tests that set
    /// this.
    /// </summary>
    private long _blockBytes = 1;
    /// <summary>
    /// Null stands for a disk that tells no count of files, and then the number of files does not
    /// limit a write.
    /// </summary>
    private long? _freeFiles;

    public SpareRoomTests() => SpareRoom.RoomOf = folder =>
    {
        _asked.Add(folder);
        return _free is { } free ? new(free, _blockBytes, _freeFiles) : null;
    };

    private static string Progress => Path.Combine(App.DataFolder, "preferences.json");

    /// <summary>
    /// The room kept is the larger of 8 MiB and four times the progress. With 3 MiB of progress it
    /// is 12 MiB, so of 12 MiB + 100 free, 100 bytes may go and 101 may not. With 64 KiB, four
    /// times is only 256 KiB and the 8 MiB hold.
    /// </summary>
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

    /// <summary>
    /// Sizes are rounded up to blocks: 4097 bytes in blocks of 4096 take 8192. The progress is
    /// rounded before it is taken four times: 2,100,000 bytes are 513 blocks, or 2,101,248 bytes,
    /// and four times that is the 8,404,992 of the last case.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 8 * MiB + 4097, 4097, true)]
    [InlineData(0, 4096, 8 * MiB + 4097, 4097, false)]
    [InlineData(0, 4096, 8 * MiB + 4096, 4096, true)]
    [InlineData(0, 4096, 8 * MiB + 4096, 1, true)]
    [InlineData(0, 4096, 8 * MiB + 4096, 4097, false)]
    [InlineData(0, 4096, 8 * MiB + 4095, 1, false)]
    [InlineData(2_100_000, 1, 8_400_000 + 4096, 4096, true)]
    [InlineData(2_100_000, 4096, 8_400_000 + 4096, 4096, false)]
    [InlineData(2_100_000, 4096, 8_404_992 + 4096, 4096, true)]
    public void A_file_and_the_progress_are_counted_in_the_whole_blocks_that_the_disk_hands_out(
        int progressBytes, long blockBytes, long free, long bytes, bool allowed)
    {
        Directory.CreateDirectory(App.DataFolder);
        if (progressBytes > 0) File.WriteAllBytes(Progress, new byte[progressBytes]);
        (_free, _blockBytes) = (free, blockBytes);
        Assert.Equal(allowed, SpareRoom.Allows(App.DataFolder, bytes));
        using var taken = SpareRoom.Take(App.DataFolder, bytes);
        Assert.Equal(allowed, taken is not null);
    }

    /// <summary>
    /// Eight files stay free. With 9 left one may be made, and with 8 none, though a write that
    /// makes no new file may still go; with 0 left even that is refused.
    /// </summary>
    [Theory]
    [InlineData(null, 1, true)]
    [InlineData(9L, 1, true)]
    [InlineData(8L, 1, false)]
    [InlineData(8L, 0, true)]
    [InlineData(10L, 2, true)]
    [InlineData(10L, 3, false)]
    [InlineData(0L, 0, false)]
    public void A_disk_that_holds_only_so_many_files_keeps_those_that_the_progress_makes_free(long? freeFiles, int files, bool allowed)
    {
        (_free, _freeFiles) = (long.MaxValue, freeFiles);
        Assert.Equal(allowed, SpareRoom.Allows(App.DataFolder, 1, files));
        using var taken = SpareRoom.Take(App.DataFolder, 1, files);
        Assert.Equal(allowed, taken is not null);
    }

    [Fact]
    public void Files_made_by_writes_under_way_and_their_whole_blocks_are_not_given_to_another()
    {
        (_free, _blockBytes, _freeFiles) = (8 * MiB + 8192, 4096, SpareRoom.KeptFreeFiles + 2);
        // Room for two blocks and two files beyond what is kept. Each one-byte write holds a whole
        // block, so after two of them a third is refused for its bytes, even with files: 0.
        using (var first = SpareRoom.Take(App.DataFolder, 1))
        {
            Assert.NotNull(first);
            using var second = SpareRoom.Take(App.DataFolder, 1);
            Assert.NotNull(second);
            Assert.False(SpareRoom.Allows(App.DataFolder, 1, files: 0));
        }

        // Bytes are now plenty, so the count of files alone decides: the two writes hold both
        // files that were to spare.
        _free = long.MaxValue;
        using (var first = SpareRoom.Take(App.DataFolder, 1))
        using (var second = SpareRoom.Take(App.DataFolder, 1))
        {
            Assert.True(SpareRoom.Allows(App.DataFolder, MiB, files: 0));
            Assert.False(SpareRoom.Allows(App.DataFolder, 1));
        }

        // Both writes have been disposed, so one call may have their two files again.
        Assert.True(SpareRoom.Allows(App.DataFolder, 1, files: 2));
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

        // The target's 4 MiB taken four times give 16 MiB. A link with no file at its end gives no
        // size to count, and the floor of 8 MiB stays.
        Assert.Equal(kept, SpareRoom.KeptFreeBytes);
    }

    [Fact]
    public void Room_held_by_a_write_under_way_is_not_given_to_another()
    {
        // This is 1.5 MiB over the 8 that are kept: one write of 1 MiB fits, and half a MiB is
        // left beside it.
        _free = 8 * MiB + 3 * MiB / 2;
        var first = SpareRoom.Take(App.DataFolder, MiB);
        Assert.NotNull(first);
        Assert.False(SpareRoom.Allows(App.DataFolder, MiB));
        Assert.Null(SpareRoom.Take(App.DataFolder, MiB));

        first.Dispose();
        // A second Dispose must not give the room back again. If it did, the held sum would be 1
        // MiB too low, and the MiB / 2 + 1 bytes asked for below would be allowed.
        first.Dispose();
        using var second = SpareRoom.Take(App.DataFolder, MiB);
        Assert.NotNull(second);
        Assert.False(SpareRoom.Allows(App.DataFolder, MiB / 2 + 1));
        Assert.True(SpareRoom.Allows(App.DataFolder, MiB / 2));
    }

    [Fact]
    public void A_write_that_ends_while_another_asks_for_room_is_counted_on_the_disk_or_as_under_way()
    {
        _free = 9 * MiB;
        var ending = SpareRoom.Take(App.DataFolder, MiB);
        Assert.NotNull(ending);

        // The disk is asked just before that write's bytes reach it, and the write ends before the question is answered.
        var asked = SpareRoom.RoomOf;
        // Gets the answer first and only then ends the write and lowers what is free, so the
        // answer is already out of date. If the held room were counted only after it, 9 MiB would
        // seem free with nothing held, and the one byte would be allowed.
        SpareRoom.RoomOf = folder =>
        {
            var told = asked(folder);
            if (ending is not null) (_free, ending) = (_free - MiB, Ended(ending));
            return told;
        };
        try
        {
            using (var taken = SpareRoom.Take(App.DataFolder, 1)) Assert.Null(taken);
            // The same race again, for Allows. Here ending is null, so the hook changes nothing
            // while this Take asks.
            _free = 9 * MiB;
            ending = SpareRoom.Take(App.DataFolder, MiB);
            Assert.False(SpareRoom.Allows(App.DataFolder, 1));
        }
        finally
        {
            // Already null where the hook has ended the write; otherwise its room would stay held
            // after this test.
            ending?.Dispose();
        }

        static SpareRoom.Taken? Ended(SpareRoom.Taken write)
        {
            write.Dispose();
            return null;
        }
    }

    [Fact]
    public void A_folder_not_made_yet_is_measured_where_it_will_be_made()
    {
        Directory.CreateDirectory(App.DataFolder);
        _free = long.MaxValue;
        Assert.True(SpareRoom.Allows(Path.Combine(App.DataFolder, "clay-1-1", "deeper"), 1));
        // Just one question was asked, for the nearest folder above that exists, and none for the
        // two that are missing.
        Assert.Equal([Path.GetFullPath(App.DataFolder)], _asked);
    }

    [Fact]
    public void The_system_tells_the_room_that_this_user_has_left_on_a_folders_disk()
    {
        SpareRoom.RoomOf = _realRoom;
        var folder = Directory.CreateDirectory(App.DataFolder).FullName;
        var told = SystemCalls.RoomOf(folder);
        var drive = new DriveInfo(folder).AvailableFreeSpace;
        Assert.NotNull(told);
        // Other programs may write to the same disk between the two readings, so they need only be
        // close.
        Assert.InRange(told.Value.FreeBytes, drive - 256 * MiB, drive + 256 * MiB);
        Assert.Null(SystemCalls.RoomOf(Path.Combine(folder, "not made")));
    }

    [LinuxFact]
    public async Task The_system_tells_the_size_of_a_disks_blocks_and_the_files_that_may_still_be_made_there_as_its_own_tool_does()
    {
        // The file system's own account: its block size, and the file nodes that it holds and has free.
        var folder = Directory.CreateDirectory(App.DataFolder).FullName;
        // The tool prints the block size, the count of file nodes and the free ones, in that
        // order, and said keeps the order.
        using var tool = ChildLauncher.Start(new ProcessStartInfo("stat", ["-f", "-c", "%S %c %d", folder]) { RedirectStandardOutput = true });
        var said = (await tool.StandardOutput.ReadToEndAsync()).Split().Where(word => word.Length > 0).Select(long.Parse).ToArray();
        await tool.WaitForExitAsync();
        var told = SystemCalls.RoomOf(folder)!.Value;

        Assert.Equal(said[0], told.BlockBytes);
        // Some file systems have no fixed number of nodes and tell 0. That must come out as null,
        // or such a disk would look full.
        if (said[1] == 0) Assert.Null(told.FreeFiles);
        else Assert.InRange(told.FreeFiles!.Value, said[2] - 10_000, said[2] + 10_000);
    }

    [MountTheory]
    [InlineData("9m", 1000)]
    [InlineData("16m", 60)]
    public async Task On_a_small_disk_what_could_be_done_without_leaves_the_progress_its_blocks_and_files_and_the_save_goes_in(string size, int files)
    {
        // About 64 KiB, so four times it stays far below 8 MiB and the least free room is what
        // applies.
        var progress = $"{{\"cups\": 100, \"pad\": \"{new string('x', 64 << 10)}\"}}";
        using var copy = OtherCopy.StartOnSmallDisk(App.DataFolder, progress, size, files);
        var told = (await copy.StandardOutput.ReadToEndAsync()).Split(' ', StringSplitOptions.TrimEntries);
        await copy.WaitForExitAsync();

        Assert.Equal((4, 0, "True"), (told.Length, copy.ExitCode, told[^1]));
        // Filled up to what the progress keeps, and no further.
        var (written, freeBytes, freeFiles) = (int.Parse(told[0]), long.Parse(told[1]), long.Parse(told[2]));
        Assert.InRange(written, 40, files);
        Assert.InRange(freeBytes, SpareRoom.LeastFreeBytes, long.MaxValue);
        Assert.InRange(freeFiles, SpareRoom.KeptFreeFiles, files);
        // Catches a copy that stops too early: it may stop only near the least free bytes, within
        // about one filler, or with the free files down to the kept count.
        Assert.True(freeBytes < SpareRoom.LeastFreeBytes + OtherCopy.FillerBytes + 4096 || freeFiles == SpareRoom.KeptFreeFiles);
    }

    public override void Dispose()
    {
        // RoomOf is static and outlives this instance, so the stub would otherwise answer in later
        // tests.
        SpareRoom.RoomOf = _realRoom;
        base.Dispose();
    }
}
