namespace Quorvane.Engine.Storage;

/// <summary>
/// Room on the disk for the files that the game writes and could do without: a mesh of the cache, a download, the device log. A save
/// of the progress writes a whole new copy beside the file before the old one goes, so each of those is written only while enough
/// stays free after it for that copy several times over, and for the files that the progress makes. The room is counted as the disk
/// hands it out: a file takes whole blocks, and one file of the number that the disk can hold. The progress itself never asks.
/// </summary>
public static class SpareRoom
{
    /// <summary>Bytes that stay free after a file that could be done without, however small the progress.</summary>
    public const long LeastFreeBytes = 8L << 20;

    /// <summary>Times the progress file that stay free after it too: room for its new copy, and for it to grow.</summary>
    public const int ProgressCopies = 4;

    /// <summary>
    /// Files that may still be made after it, on a disk that holds only so many: a draft of the progress for each of its copies, its
    /// lock, the new progress beside one that was set aside as damaged, which keeps its own, and the record of where a link under its
    /// name leads, with that record's draft.
    /// </summary>
    public const int KeptFreeFiles = ProgressCopies + 4;

    /// <summary>Bytes, in whole blocks, and files that the writes allowed by <see cref="Take"/> have under way, which the system may not count yet.</summary>
    private static long _writing, _making;

    /// <summary>The room that this user has left on the folder's file system, as the system counts it; null when it cannot tell. Tests put a small disk under it.</summary>
    internal static Func<string, SystemCalls.DiskRoom?> RoomOf { get; set; } = SystemCalls.RoomOf;

    /// <summary>What stays free after a file that could be done without: <see cref="LeastFreeBytes"/>, or four times the progress file where that is more.</summary>
    public static long KeptFreeBytes => KeptFreeBytesOn(blockBytes: 1);

    /// <summary>
    /// Whether a file of that many bytes that the game could do without may be made in the folder now (or, with no
    /// <paramref name="files"/>, written on): while what the system leaves this user there, less that file and those of such writes
    /// under way, still holds <see cref="KeptFreeBytes"/> in the disk's whole blocks and <see cref="KeptFreeFiles"/>. Where the system
    /// cannot tell, nothing is written that could be done without; where it sets no number of files, only the bytes count.
    /// </summary>
    public static bool Allows(string folder, long bytes, int files = 1)
    {
        // Writes under way are read before the disk is asked: one that ends in between is then on the disk if not here.
        var (othersWriting, othersMaking) = (Interlocked.Read(ref _writing), Interlocked.Read(ref _making));
        return RoomOf(NearestFolder(folder)) is { } room && Fits(room, InBlocks(bytes, room.BlockBytes), files, othersWriting, othersMaking);
    }

    /// <summary>
    /// Room for a write of that many bytes, and of as many new files, held for it until disposed, so that writes on other threads
    /// meanwhile count it; null where <see cref="Allows"/> says no, and then nothing is written.
    /// </summary>
    public static Taken? Take(string folder, long bytes, int files = 1)
    {
        var nearest = NearestFolder(folder);
        if (RoomOf(nearest) is not { } disk) return null;
        var blocks = InBlocks(bytes, disk.BlockBytes);
        var othersWriting = Interlocked.Add(ref _writing, blocks) - blocks;
        var othersMaking = Interlocked.Add(ref _making, files) - files;

        // Asked again once this write counts: a write that ended since the disk was first asked is then on the disk if not here.
        if (RoomOf(nearest) is { } room && Fits(room, blocks, files, othersWriting, othersMaking)) return new Taken(blocks, files);
        Interlocked.Add(ref _writing, -blocks);
        Interlocked.Add(ref _making, -files);
        return null;
    }

    private static bool Fits(SystemCalls.DiskRoom room, long blocks, int files, long othersWriting, long othersMaking) =>
        room.FreeBytes - othersWriting - blocks >= KeptFreeBytesOn(room.BlockBytes)
        && (room.FreeFiles is not { } free || free - othersMaking - files >= KeptFreeFiles);

    private static long KeptFreeBytesOn(long blockBytes) => Math.Max(LeastFreeBytes, ProgressCopies * InBlocks(ProgressFileBytes(), blockBytes));

    /// <summary>The bytes of the whole blocks that a file of that many bytes takes.</summary>
    private static long InBlocks(long bytes, long blockBytes) =>
        bytes <= 0 || blockBytes <= 1 ? Math.Max(bytes, 0) : bytes > long.MaxValue - blockBytes ? long.MaxValue : (bytes + blockBytes - 1) / blockBytes * blockBytes;

    /// <summary>A folder not made yet will be made on the file system of the nearest one above it that is there.</summary>
    private static string NearestFolder(string folder)
    {
        var nearest = Path.GetFullPath(folder);
        while (!Directory.Exists(nearest) && Path.GetDirectoryName(nearest) is { } above) nearest = above;
        return nearest;
    }

    /// <summary>
    /// The size of the progress file, of the file that a link under its name leads to where the store follows it; 0 while there is
    /// none, and behind a link that the store does not follow, round in a loop or into a folder that is not there, which leads to no
    /// progress that this run could save.
    /// </summary>
    private static long ProgressFileBytes()
    {
        var target = ReplacedFile.TargetOf(Path.Combine(App.DataFolder, PreferenceStore.FileName));
        if (target.Link is not (ReplacedFile.Link.None or ReplacedFile.Link.Followed)) return 0;
        try
        {
            return new FileInfo(target.Path) is { Exists: true } file ? file.Length : 0;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            return 0;
        }
    }

    /// <summary>Room held for one write.</summary>
    public sealed class Taken : IDisposable
    {
        private long _bytes;
        private long _files;

        internal Taken(long bytes, long files) => (_bytes, _files) = (bytes, files);

        public void Dispose()
        {
            Interlocked.Add(ref _writing, -Interlocked.Exchange(ref _bytes, 0));
            Interlocked.Add(ref _making, -Interlocked.Exchange(ref _files, 0));
        }
    }
}
