using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using Microsoft.Win32.SafeHandles;

namespace Quorvane.Engine.Storage;

/// <summary>
/// What a file that is replaced whole keeps of the one it replaces: its place behind the links that the player keeps under its
/// name, and its mode, owner and group.
/// </summary>
internal static class ReplacedFile
{
    /// <summary>
    /// Where a write under the path goes, and why there: the one place that decides whether a link is followed. A link there is
    /// followed, link by link, to the plain file it leads to, or to the name of one not made yet, so that the link stays a link. Only
    /// links of this user or of the superuser are followed: one that another user put in a folder of theirs does not choose where
    /// this user writes. When the chain ends in anything else (a folder, a device, a circle), the path itself is written, as a file
    /// of its own. A file that cannot be reached is neither read nor written: behind a link into a folder that is not there, such as
    /// one on a drive not mounted yet; behind a link to a file that was read or written through it before and is no longer there,
    /// as on a drive taken away from its mount point (<see cref="Remember"/>), or one that is not there where no record of that can be
    /// read, or none can be kept; behind a link of another user's, or one that the system cannot tell where it leads.
    /// </summary>
    public static Target TargetOf(string path) => Follow(path, chain: null);

    /// <summary>The decision of <see cref="TargetOf"/>, with every name that the links lead to on the way added to the chain.</summary>
    private static Target Follow(string path, List<string>? chain)
    {
        var current = path;
        try
        {
            current = Path.GetFullPath(path);
            for (var hop = 0; hop < MaxLinks; hop++)
            {
                // The folders on the way are looked at as the name itself is: another user's link there is not followed either.
                if (AnotherUsersLinkOn(Path.GetDirectoryName(current)!) is { } theirs) return new(theirs, Link.AnotherUsers);
                var next = new FileInfo(current).LinkTarget;
                if (next is null) return hop == 0 ? new(path, Link.None) : EndOfChain(path, current);
                if (!IsTrusted(current)) return new(current, Link.AnotherUsers);

                // And so are the folders that the link's text names, a ".." from where the folder before it really is: the real path
                // of the folder that it leads into, by which a ".." is read, no longer shows another user's link on the way there.
                if (AnotherUsersLinkAlong(Path.GetDirectoryName(current)!, next) is { } along) return new(along, Link.AnotherUsers);
                var named = Path.Combine(Path.GetDirectoryName(current)!, next);
                var name = Path.GetFileName(named);
                if (name is "" or "." or "..") return new(path, Link.ToNoFile);
                current = Path.Join(FolderOf(Path.GetDirectoryName(named)!), name);
                chain?.Add(current);
            }

            return new(path, Link.Loop);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // A link that cannot be read is followed no further, and nothing is decided from it.
            return new(current, Link.CannotTell);
        }
    }

    /// <summary>
    /// Whether the name, or a folder on the way to it from <paramref name="root"/>, is a link: what lies behind one is reached through
    /// a name that someone else chose, such as a folder of the player's linked into a cache, and holds their things too. The root and
    /// the folders above it are not looked at; a name outside the root is judged by itself alone. A name whose link the system cannot
    /// read counts as behind one. A name that is not there is behind none of its own.
    /// </summary>
    public static bool IsBehindLink(string path, string root)
    {
        var current = Path.TrimEndingDirectorySeparator(Path.GetFullPath(path));
        var top = Path.TrimEndingDirectorySeparator(Path.GetFullPath(root));
        var within = current.StartsWith(top + Path.DirectorySeparatorChar, StringComparison.Ordinal);
        do
        {
            // The one decision on links: any name with a link under it, one that cannot be read too, is one.
            if (TargetOf(current).Link != Link.None) return true;
            current = Path.GetDirectoryName(current)!;
        }
        while (within && current.Length > top.Length);

        return false;
    }

    /// <summary>
    /// Keeps beside the name where its link led when the file was read or written through it, every name on the way, so that a
    /// later start that finds no file at one of them knows it for one out of reach rather than one not made yet, as a link pointed
    /// anew is; and the top folder of the file system that held the file, so that one found under the same name on another (a file
    /// under the empty folder that a drive is mounted on) is not taken for it. Kept in a file of its own, which a kill leaves whole and
    /// older builds leave alone, each name exactly as it is, a newline in it too; a folder that refuses it keeps nothing, and false is
    /// returned.
    /// </summary>
    public static bool Remember(string path, Target target)
    {
        List<string> chain = [];
        // Walked again, since a file made since then ends the same walk as one followed: the same name, or the chain changed meanwhile.
        if (target.Link is not (Link.Followed or Link.ToNewFile) || Follow(path, chain).Path != target.Path) return true;
        var drive = DriveOf(Path.GetDirectoryName(target.Path)!);
        if (ReadRecord(path) is { Names: { } names } kept && names.SequenceEqual(chain) && kept.Drive == drive) return true;
        try
        {
            Files.Replace(RecordOf(path), stream => stream.Write(SpellRecord(chain, drive)), durable: true);
            return true;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Where the link '{path}' leads could not be kept: {failure.Message}");
            return false;
        }
    }

    /// <summary>The name of the file that keeps where the link under the name led.</summary>
    public static string RecordOf(string path) => path + RecordSuffix;

    /// <summary>The ending of the name of that file.</summary>
    public const string RecordSuffix = ".linked";

    /// <summary>
    /// What the record beside the link under the name tells of where it led when the file was last read or written through it: the
    /// names on the way, none when no record is kept, and null when one is there that cannot be read (damaged, empty, no file, too
    /// large, or one that may not be read now), which tells nothing of where the link led; and the top folder of the file system
    /// that held the file, where the record keeps one.
    /// </summary>
    private static (string[]? Names, bool Kept, string? Drive) ReadRecord(string path)
    {
        try
        {
            var (found, bytes) = RegularFile.Read(RecordOf(Path.GetFullPath(path)), MaxRecordBytes);
            return found switch
            {
                RegularFile.Found.Nothing => ([], false, null),
                RegularFile.Found.File when ParseRecord(bytes) is var (names, drive) => (names, true, drive),
                _ => (null, true, null),
            };
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            return (null, true, null);
        }
    }

    /// <summary>
    /// The record: a JSON object of the names, which keeps every name exactly, and of the file system's top folder, and a line after
    /// it. Older builds wrote the names alone, a JSON array of them or each on a line of its own, which are read too.
    /// </summary>
    private static byte[] SpellRecord(List<string> chain, string? drive)
    {
        using var spelled = new MemoryStream();
        using (var writer = new Utf8JsonWriter(spelled, new JsonWriterOptions { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping }))
        {
            writer.WriteStartObject();
            writer.WriteStartArray(RecordNames);
            foreach (var name in chain) writer.WriteStringValue(name);
            writer.WriteEndArray();
            if (drive is not null) writer.WriteString(RecordDrive, drive);
            writer.WriteEndObject();
        }

        spelled.WriteByte((byte)'\n');
        return spelled.ToArray();
    }

    private const string RecordNames = "names";
    private const string RecordDrive = "drive";

    /// <summary>What a record as <see cref="SpellRecord"/> or an older build wrote it keeps; null for any other bytes.</summary>
    private static (string[] Names, string? Drive)? ParseRecord(byte[] bytes)
    {
        string text;
        try
        {
            text = StrictUtf8.GetString(bytes);
        }
        catch (DecoderFallbackException)
        {
            return null;
        }

        string[] names;
        string? drive = null;
        if (text.StartsWith('{') || text.StartsWith('['))
        {
            try
            {
                using var record = JsonDocument.Parse(text);
                var root = record.RootElement;
                if (root.ValueKind == JsonValueKind.Object)
                {
                    if (root.TryGetProperty(RecordDrive, out var top)) drive = top.GetString();
                    root = root.GetProperty(RecordNames);
                }

                names = [.. root.EnumerateArray().Select(name => name.GetString()!)];
            }
            catch (Exception damaged) when (damaged is JsonException or InvalidOperationException or KeyNotFoundException)
            {
                return null;
            }
        }
        else
        {
            // An older build's: each name on a line of its own, a newline after the last.
            if (!text.EndsWith('\n') || text.Contains('\r')) return null;
            names = text[..^1].Split('\n');
        }

        return names.Length > 0 && names.All(name => name is { Length: > 0 } && Path.IsPathRooted(name)) ? (names, drive) : null;
    }

    /// <summary>
    /// The top folder of the file system that holds the folder, with every link in its path resolved: the folder itself, or the
    /// nearest above it whose own folder lies on another file system, as the folder that a drive is mounted on; null where the system
    /// cannot tell. It stays the same while the same drive is mounted there, whatever number the system gives it each time.
    /// </summary>
    private static string? DriveOf(string folder)
    {
        if (OperatingSystem.IsWindows()) return Path.GetPathRoot(Path.GetFullPath(folder));
        try
        {
            if (SystemCalls.RealPathOf(folder) is not { } drive || SystemCalls.StatusOf(drive) is not { } status) return null;
            while (Path.GetDirectoryName(drive) is { } above && SystemCalls.StatusOf(above) is { } outer && outer.Device == status.Device) drive = above;
            return drive;
        }
        catch (IOException)
        {
            return null;
        }
    }

    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>Enough for a chain of the longest paths that the system takes, with every byte of them spelled out in JSON.</summary>
    private const int MaxRecordBytes = MaxLinks * 4096 * 6;

    /// <summary>
    /// Reads what a write to the target would replace, as <see cref="RegularFile.Read"/> does.
    /// </summary>
    /// <exception cref="IOException">The file is there but cannot be read now, or cannot be reached, as in a folder that is not there.</exception>
    /// <exception cref="UnauthorizedAccessException">The file is there but may not be read, or lies behind another user's link.</exception>
    public static (RegularFile.Found Found, byte[] Bytes) Read(Target target, int limit) =>
        target.Reachable ? RegularFile.Read(target.Path, limit) : throw Unreachable(target);

    /// <summary>Why a file behind a link cannot be read or written, naming the folder or the link at fault.</summary>
    public static Exception Unreachable(Target target) => target.Link switch
    {
        Link.IntoMissingFolder => new DirectoryNotFoundException($"The folder '{target.Folder}' that the link leads into is not there."),
        Link.Gone => new FileNotFoundException($"The file '{target.Path}' that the link led to is not there now.", target.Path),
        Link.RecordUnreadable => new FileNotFoundException($"The file '{target.Path}' that the link leads to is not there, and the record of where it led cannot be read.", target.Path),
        Link.AnotherDrive => new IOException($"The file '{target.Path}' that the link leads to lies on another drive than the one read there before."),
        Link.Unrecorded => new FileNotFoundException($"The file '{target.Path}' that the link leads to is not there, and no record of where it led can be kept.", target.Path),
        Link.AnotherUsers => new UnauthorizedAccessException($"The link '{target.Path}' is another user's, and is not followed."),
        _ => new IOException($"Where the link '{target.Path}' leads cannot be told."),
    };

    /// <summary>
    /// Gives the draft the owner and group of the file it is to replace, where the system lets this user, and that file's mode for
    /// every other user: a private file stays private and a read-only one read-only. Done before anything is written to the draft, so
    /// that no other user may read it in the meantime either. Its owner may still read and write the draft until it is whole, so that
    /// a start after a killed write can take it away; the mode that it is to have, which <see cref="GiveMode"/> gives it before it
    /// takes its place, is returned, or null when it has that mode already. A new file, or one in the place of what was no plain file,
    /// is left as the system makes it: null too. What the draft has already is not asked of the system again.
    /// </summary>
    /// <param name="target">The name that the draft is to take: a link there is replaced, and its mode not looked at.</param>
    public static UnixFileMode? KeepOwnerAndMode(SafeFileHandle draft, string target)
    {
        if (OperatingSystem.IsWindows()) return null;
        SystemCalls.Status made, old;
        try
        {
            made = SystemCalls.StatusOf(draft);
            if (!made.IsPlainFile) return null;
            if (SystemCalls.StatusOf(target) is not { IsPlainFile: true } status)
            {
                GiveToFolderOwner(draft, made, target);
                return null;
            }

            old = status;
        }
        catch (IOException)
        {
            // A system that cannot tell what the old file was leaves the new one as it makes it.
            return null;
        }

        // Only the superuser may give a file away; a plain user keeps at least a group of theirs. Refusals change nothing.
        if ((made.Owner, made.Group) != (old.Owner, old.Group) && !SystemCalls.TryChangeOwner(draft, old.Owner, old.Group))
            SystemCalls.TryChangeOwner(draft, SystemCalls.KeepOwner, old.Group);
        var whileWritten = old.Permissions | UnixFileMode.UserRead | UnixFileMode.UserWrite;
        if (made.Permissions != whileWritten) File.SetUnixFileMode(draft, whileWritten);
        return old.Permissions == whileWritten ? null : old.Permissions;
    }

    /// <summary>
    /// Gives a file that this user has just made under the name to the owner and group of the folder that holds it, where that folder
    /// is another user's and the system lets this user give it away: what a run with more rights makes in a player's folder stays
    /// the player's, so that the player's own starts may replace and remove it.
    /// </summary>
    public static void GiveToFolderOwner(SafeFileHandle made, string path)
    {
        if (OperatingSystem.IsWindows()) return;
        try
        {
            GiveToFolderOwner(made, SystemCalls.StatusOf(made), path);
        }
        catch (IOException)
        {
            // A system that cannot tell whose the file is leaves it as it makes it.
        }
    }

    private static void GiveToFolderOwner(SafeFileHandle made, SystemCalls.Status status, string path)
    {
        if (status.Owner == SystemCalls.EffectiveUser && OwnerOfFolderOf(path) is { } folder && folder.Owner != status.Owner)
            SystemCalls.TryChangeOwner(made, folder.Owner, folder.Group);
    }

    /// <summary>
    /// Gives a folder that this user has just made to the owner and group of the folder that holds it, where that one is another
    /// user's and the system lets this user give it away. The folder is given by its name, never what a link there leads to.
    /// </summary>
    public static void GiveFolderToOwnerAbove(string folder)
    {
        if (OperatingSystem.IsWindows()) return;
        try
        {
            if (SystemCalls.StatusOf(folder) is { IsFolder: true } made && made.Owner == SystemCalls.EffectiveUser
                && OwnerOfFolderOf(folder) is { } above && above.Owner != made.Owner)
                SystemCalls.TryChangeOwnerOf(folder, above.Owner, above.Group);
        }
        catch (IOException)
        {
            // A system that cannot tell whose the folder is leaves it as it makes it.
        }
    }

    /// <summary>
    /// The owner and group of the folder that holds the name, behind a link the folder that it leads to; null where the system cannot
    /// tell.
    /// </summary>
    public static SystemCalls.Status? OwnerOfFolderOf(string path) =>
        Path.GetDirectoryName(Path.TrimEndingDirectorySeparator(Path.GetFullPath(path))) is { } folder ? StatusOfFolder(folder) : null;

    /// <summary>The type, owner and group of the folder, followed through a link under its name; null where the system cannot tell.</summary>
    public static SystemCalls.Status? StatusOfFolder(string folder)
    {
        if (OperatingSystem.IsWindows()) return null;
        using var handle = SystemCalls.TryOpen(folder, out _);
        if (handle is null) return null;
        try
        {
            return SystemCalls.StatusOf(handle);
        }
        catch (IOException)
        {
            return null;
        }
    }

    /// <summary>The whole draft takes the mode that <see cref="KeepOwnerAndMode"/> returned for it.</summary>
    public static void GiveMode(SafeFileHandle draft, UnixFileMode? mode)
    {
        if (!OperatingSystem.IsWindows() && mode is { } kept) File.SetUnixFileMode(draft, kept);
    }

    /// <summary>The last name of a chain of links: the plain file there, the name of one not made yet, or the chain's start.</summary>
    private static Target EndOfChain(string path, string last)
    {
        var (plain, folder) = OperatingSystem.IsWindows()
            ? Directory.Exists(last) ? (false, true) : File.Exists(last) ? (true, false) : ((bool?)null, false)
            : SystemCalls.StatusOf(last) is { } status ? (status.IsPlainFile, status.IsFolder) : (null, false);
        return plain switch
        {
            true => IsOnAnotherDrive(path, last) ? new(last, Link.AnotherDrive) : new(last, Link.Followed),
            false when folder => new(last, Link.ToFolder),
            false => new(path, Link.ToNoFile),
            null when !Directory.Exists(Path.GetDirectoryName(last)) => new(last, Link.IntoMissingFolder),
            null => new(last, ReadRecord(path) switch
            {
                (null, _, _) => Link.RecordUnreadable,
                ({ } names, _, _) when names.Contains(last) => Link.Gone,
                (_, false, _) when !SystemCalls.MayWriteIn(Path.GetDirectoryName(Path.GetFullPath(path))!) => Link.Unrecorded,
                _ => Link.ToNewFile,
            }),
        };
    }

    /// <summary>
    /// Whether the file at the end of the link lies on another file system than the one that held it when it was last read or written
    /// there, as the record beside the link keeps it: a file under the empty folder that the player's drive is mounted on.
    /// </summary>
    private static bool IsOnAnotherDrive(string path, string last) =>
        ReadRecord(path) is { Names: { } names, Drive: { } drive } && names.Contains(last) && DriveOf(Path.GetDirectoryName(last)!) is { } now && now != drive;

    private static bool IsTrusted(string link)
    {
        if (OperatingSystem.IsWindows()) return true;
        return SystemCalls.StatusOf(link) is { } status && IsTrusted(status);
    }

    private static bool IsTrusted(SystemCalls.Status link) => link.Owner == SystemCalls.Superuser || link.Owner == SystemCalls.EffectiveUser;

    /// <summary>
    /// The first link of another user's (neither this user's nor the superuser's) that the folder is reached through: each name of
    /// its path from the root of the file system, itself too, and each name that a link on the way leads through, looked at one by
    /// one as the system would walk them; null when there is none. What another user may put on the way does not choose where this
    /// user reads, writes or deletes, as when the superuser starts the game on a player's folder. A walk that the system stops (a
    /// name not made yet, a folder that may not be looked into, more links than it follows) finds none beyond, where the system finds
    /// nothing to write through either.
    /// </summary>
    public static string? AnotherUsersLinkOn(string folder)
    {
        if (OperatingSystem.IsWindows()) return null;
        var ahead = new Stack<string>();
        PutAhead(ahead, Path.GetFullPath(folder));
        return AnotherUsersLinkAhead(ahead);
    }

    /// <summary>
    /// As <see cref="AnotherUsersLinkOn"/>, for the folders that a link in the folder names in its text, on the way to the name it
    /// leads to: from the root where the text names a whole path.
    /// </summary>
    private static string? AnotherUsersLinkAlong(string folder, string text)
    {
        if (OperatingSystem.IsWindows()) return null;
        var ahead = new Stack<string>();
        PutAhead(ahead, Path.GetDirectoryName(text) ?? "");
        if (!Path.IsPathRooted(text)) PutAhead(ahead, Path.GetFullPath(folder));
        return AnotherUsersLinkAhead(ahead);
    }

    /// <summary>The first link of another user's among the names ahead, walked from the root one by one as the system walks them.</summary>
    private static string? AnotherUsersLinkAhead(Stack<string> ahead)
    {
        var reached = "/";
        var links = 0;
        while (ahead.TryPop(out var name))
        {
            if (name == ".") continue;
            if (name == "..")
            {
                // From where the folder really is: every name reached so far is no link.
                reached = Path.GetDirectoryName(reached) ?? "/";
                continue;
            }

            var next = Path.Join(reached, name);
            SystemCalls.Status? status;
            try
            {
                status = SystemCalls.StatusOf(next);
            }
            catch (IOException)
            {
                return null;
            }

            if (status is not { } found) return null;
            if (!found.IsLink)
            {
                reached = next;
                continue;
            }

            if (!IsTrusted(found)) return next;
            if (++links > MaxLinks || ReadLink(next) is not { } text) return null;
            if (Path.IsPathRooted(text)) reached = "/";
            PutAhead(ahead, text);
        }

        return null;
    }

    /// <summary>The names of the path, the first on top.</summary>
    private static void PutAhead(Stack<string> ahead, string path)
    {
        var names = path.Split('/', StringSplitOptions.RemoveEmptyEntries);
        for (var index = names.Length - 1; index >= 0; index--) ahead.Push(names[index]);
    }

    private static string? ReadLink(string link)
    {
        try
        {
            return new FileInfo(link).LinkTarget;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>
    /// Fails as a refusal of rights where another user's link lies on the way to the name, as <see cref="AnotherUsersLinkOn"/> finds
    /// it for the folder that holds the name: nothing is written or deleted behind it.
    /// </summary>
    /// <exception cref="UnauthorizedAccessException">Another user's link lies on the way.</exception>
    public static void RefuseAnotherUsersWay(string path)
    {
        if (Path.GetDirectoryName(Path.TrimEndingDirectorySeparator(Path.GetFullPath(path))) is { } folder && AnotherUsersLinkOn(folder) is { } theirs)
            throw new UnauthorizedAccessException($"The link '{theirs}' on the way to '{path}' is another user's, and is not followed.");
    }

    /// <summary>
    /// The folder that a link's text names. A ".." in it means what it means to the system, from where the folders before it really
    /// are, so such a folder has every link in its path resolved; any other name reaches the same folder as it stands.
    /// </summary>
    private static string FolderOf(string folder)
    {
        var goesUp = folder.Split(Path.DirectorySeparatorChar, Path.AltDirectorySeparatorChar).Contains("..");
        return (goesUp && !OperatingSystem.IsWindows() ? SystemCalls.RealPathOf(folder) : null) ?? Path.GetFullPath(folder);
    }

    /// <summary>More links in a row than the system itself follows go round in a circle.</summary>
    private const int MaxLinks = 40;

    /// <summary>What <see cref="TargetOf"/> decided about a link under a name.</summary>
    public enum Link
    {
        /// <summary>No link stands under the name: the name itself is written.</summary>
        None,

        /// <summary>Followed to the plain file it leads to, which is written.</summary>
        Followed,

        /// <summary>Followed to the name of a file not made yet, in a folder that is there: the file is made there.</summary>
        ToNewFile,

        /// <summary>It leads into a folder that is not there: the file cannot be reached, and nothing is read or written.</summary>
        IntoMissingFolder,

        /// <summary>
        /// It leads to the name of a file that was read or written through it before and is not there now: the file cannot be
        /// reached, and nothing is read or written.
        /// </summary>
        Gone,

        /// <summary>
        /// It ends in a folder, where a file of the name was to be: the folder is set aside beside itself, as a damaged file is, and the
        /// file is made in its place, so that the link stays.
        /// </summary>
        ToFolder,

        /// <summary>It ends in a device, a pipe or a socket: the name itself is written, as a file of its own.</summary>
        ToNoFile,

        /// <summary>More links in a row than the system follows, as a link to itself: the name itself is written.</summary>
        Loop,

        /// <summary>
        /// It leads to the name of a file that is not there, and the record of where it led before cannot be read: whether the file
        /// was there cannot be told, and nothing is read or written.
        /// </summary>
        RecordUnreadable,

        /// <summary>
        /// It leads to the name of a file that is not there, no record of where it led is kept, and the folder of the link lets none
        /// be written: a file read there before would leave no mark, so nothing is read or written.
        /// </summary>
        Unrecorded,

        /// <summary>
        /// It leads to a file that lies on another file system than the one that held the file read or written through it before, as
        /// a file left under the empty folder that a drive is mounted on: it is not taken for that file, and nothing is read or written.
        /// </summary>
        AnotherDrive,

        /// <summary>A link that another user put there, which is not followed: nothing is read or written.</summary>
        AnotherUsers,

        /// <summary>The system could not tell where it leads: nothing is read or written.</summary>
        CannotTell,
    }

    /// <summary>
    /// Where a write goes, and why there. Of a file that cannot be reached, the name that could not be: the file behind the link, or
    /// the link that is not followed.
    /// </summary>
    public readonly record struct Target(string Path, Link Link)
    {
        /// <summary>The file can be read and written, or made.</summary>
        public bool Reachable => Link is not (Link.IntoMissingFolder or Link.Gone or Link.RecordUnreadable or Link.Unrecorded or Link.AnotherDrive or Link.AnotherUsers
            or Link.CannotTell);

        /// <summary>The folder that the file lies in, or would: behind a link, the folder it leads into.</summary>
        public string Folder => System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(Path)) ?? Path;
    }
}
