namespace Quorvane.Engine.Storage;

/// <summary>
/// Room on the disk for the files that the game writes and could do without: a mesh of the cache, a download, the device log. A save
/// of the progress writes a whole new copy beside the file before the old one goes, so each of those is written only while enough
/// stays free after it for that copy several times over. The progress itself never asks.
/// </summary>
public static class SpareRoom
{
    /// <summary>Bytes that stay free after a file that could be done without, however small the progress.</summary>
    public const long LeastFreeBytes = 8L << 20;

    /// <summary>Times the progress file that stay free after it too: room for its new copy, and for it to grow.</summary>
    public const int ProgressCopies = 4;

    /// <summary>Bytes that the writes allowed by <see cref="Take"/> have under way, which the system may not count yet.</summary>
    private static long _writing;

    /// <summary>The bytes that this user may still write on the folder's file system, as the system counts them; null when it cannot tell. Tests put a small disk under it.</summary>
    internal static Func<string, long?> FreeBytesOf { get; set; } = SystemCalls.FreeBytesOf;

    /// <summary>What stays free after a file that could be done without: <see cref="LeastFreeBytes"/>, or four times the progress file where that is more.</summary>
    public static long KeptFreeBytes => Math.Max(LeastFreeBytes, ProgressCopies * ProgressFileBytes());

    /// <summary>
    /// Whether a file of that many bytes that the game could do without may be written in the folder now: while what the system leaves
    /// this user there, less those bytes and those of such writes under way, still holds <see cref="KeptFreeBytes"/>. Where the system
    /// cannot tell, nothing is written that could be done without.
    /// </summary>
    public static bool Allows(string folder, long bytes) => Allows(folder, bytes, Interlocked.Read(ref _writing));

    /// <summary>
    /// Room for a write of that many bytes, held for it until disposed, so that writes on other threads meanwhile count it; null where
    /// <see cref="Allows"/> says no, and then nothing is written.
    /// </summary>
    public static Taken? Take(string folder, long bytes)
    {
        var others = Interlocked.Add(ref _writing, bytes) - bytes;
        if (Allows(folder, bytes, others)) return new Taken(bytes);
        Interlocked.Add(ref _writing, -bytes);
        return null;
    }

    private static bool Allows(string folder, long bytes, long othersWriting) =>
        FreeBytesOf(NearestFolder(folder)) is { } free && free - othersWriting - bytes >= KeptFreeBytes;

    /// <summary>A folder not made yet will be made on the file system of the nearest one above it that is there.</summary>
    private static string NearestFolder(string folder)
    {
        var nearest = Path.GetFullPath(folder);
        while (!Directory.Exists(nearest) && Path.GetDirectoryName(nearest) is { } above) nearest = above;
        return nearest;
    }

    /// <summary>The size of the progress file, of the file that a link under its name leads to where the store follows it; 0 while there is none.</summary>
    private static long ProgressFileBytes()
    {
        var target = ReplacedFile.TargetOf(Path.Combine(App.DataFolder, PreferenceStore.FileName));
        try
        {
            // A link that is not followed, round in a loop or into a folder that is not there leads to no progress that this run could save.
            return new FileInfo(target.Path) is { Exists: true, LinkTarget: null } file ? file.Length : 0;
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

        internal Taken(long bytes) => _bytes = bytes;

        public void Dispose() => Interlocked.Add(ref _writing, -Interlocked.Exchange(ref _bytes, 0));
    }
}
