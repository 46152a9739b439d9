namespace Quorvane.Engine.Tests;

/// <summary>
/// What the store makes of the system's errors, by the numbers that each system gives them, and of the records of file systems
/// that it reads, as each system lays them out.
/// </summary>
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

    /// <summary>
    /// A disk of 4 KiB blocks handed out in fragments of 1 KiB, of which the superuser has more free than a plain user, and whose
    /// files free to anyone outnumber those free to a plain user: each count that is read differs from the one beside it.
    /// </summary>
    private static readonly DiskFacts Disk = new(BlockSize: 4096, FragmentSize: 1024, Blocks: 1_000_000, FreeBlocks: 300_000, UserBlocks: 200_000, Files: 50_000, FreeFiles: 9_000, UserFiles: 7_000);

    [Theory]
    [InlineData("Linux64", 200_000 * 1024L, 1024)]
    [InlineData("Linux32", 200_000 * 1024L, 1024)]
    [InlineData("Mac", 200_000 * 4096L, 4096)] // statfs tells the size of the blocks alone
    public void A_disk_counts_the_bytes_free_to_a_plain_user_in_the_fragments_that_it_hands_out(string layout, long freeBytes, long blockBytes)
    {
        var room = RoomIn(layout, Disk);
        Assert.Equal((freeBytes, blockBytes), (room.FreeBytes, room.BlockBytes));
    }

    [Theory]
    [InlineData("Linux64", 7_000)]
    [InlineData("Linux32", 7_000)]
    [InlineData("Mac", 9_000)] // statfs counts no files that only the superuser may make
    public void The_files_that_may_still_be_made_are_those_left_to_a_plain_user(string layout, long freeFiles) =>
        Assert.Equal(freeFiles, RoomIn(layout, Disk).FreeFiles);

    [Theory]
    [InlineData("Linux64")]
    [InlineData("Linux32")]
    [InlineData("Mac")]
    public void A_disk_that_sets_no_number_of_files_counts_only_its_bytes(string layout)
    {
        // As such file systems tell it: no files, and none of them free.
        var room = RoomIn(layout, Disk with { Files = 0, FreeFiles = 0, UserFiles = 0 });
        Assert.Equal(((long?)null, (long)Disk.UserBlocks * (layout == "Mac" ? 4096 : 1024)), (room.FreeFiles, room.FreeBytes));
    }

    [Theory]
    [InlineData("Linux64")]
    [InlineData("Linux32")]
    public void A_disk_that_tells_no_fragment_size_hands_out_whole_blocks(string layout)
    {
        var room = RoomIn(layout, Disk with { FragmentSize = 0 });
        Assert.Equal(((long)Disk.UserBlocks * 4096, 4096L), (room.FreeBytes, room.BlockBytes));
    }

    /// <summary>The room that the decoding finds in the record of the disk, laid out as the named layout lays it out.</summary>
    private static SystemCalls.DiskRoom RoomIn(string layout, DiskFacts disk)
    {
        var read = Enum.Parse<SystemCalls.FileSystemLayout>(layout);
        return SystemCalls.RoomIn(Record(read, disk), read);
    }

    private readonly record struct DiskFacts(ulong BlockSize, ulong FragmentSize, ulong Blocks, ulong FreeBlocks, ulong UserBlocks, ulong Files, ulong FreeFiles, ulong UserFiles);

    /// <summary>The record that the system fills in, field after field as its C library declares them, the ones not read filled with ones.</summary>
    private static byte[] Record(SystemCalls.FileSystemLayout layout, DiskFacts disk)
    {
        const ulong Unread = ulong.MaxValue;
        (int Bytes, ulong Value)[] fields = layout switch
        {
            // f_bsize, f_frsize, f_blocks, f_bfree, f_bavail, f_files, f_ffree, f_favail, f_fsid, f_flag, f_namemax: unsigned longs and
            // counts of eight bytes.
            SystemCalls.FileSystemLayout.Linux64 =>
            [
                (8, disk.BlockSize), (8, disk.FragmentSize), (8, disk.Blocks), (8, disk.FreeBlocks), (8, disk.UserBlocks),
                (8, disk.Files), (8, disk.FreeFiles), (8, disk.UserFiles), (8, Unread), (8, Unread), (8, Unread),
            ],

            // The same in statvfs64 of a 32-bit process, whose unsigned longs have four bytes, with an unused int behind f_fsid.
            SystemCalls.FileSystemLayout.Linux32 =>
            [
                (4, disk.BlockSize), (4, disk.FragmentSize), (8, disk.Blocks), (8, disk.FreeBlocks), (8, disk.UserBlocks),
                (8, disk.Files), (8, disk.FreeFiles), (8, disk.UserFiles), (4, Unread), (4, Unread), (4, Unread), (4, Unread),
            ],

            // statfs: f_bsize, f_iosize, f_blocks, f_bfree, f_bavail, f_files, f_ffree, f_fsid, f_owner.
            _ =>
            [
                (4, disk.BlockSize), (4, Unread), (8, disk.Blocks), (8, disk.FreeBlocks), (8, disk.UserBlocks), (8, disk.Files),
                (8, disk.FreeFiles), (8, Unread), (4, Unread),
            ],
        };

        var record = new List<byte>();
        foreach (var (bytes, value) in fields) record.AddRange(BitConverter.GetBytes(value).AsSpan(BitConverter.IsLittleEndian ? 0 : 8 - bytes, bytes).ToArray());
        record.AddRange(Enumerable.Repeat((byte)0xFF, 4096 - record.Count));
        return [.. record];
    }
}
