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
    /// this user writes. When the chain ends in anything else (a folder, a device, a circle), or at a link not followed, the path
    /// itself is written, as a file of its own. A link into a folder that is not there, such as one on a drive not mounted yet,
    /// leads to a file that cannot be reached: nothing is read or written there until the folder is back. Without
    /// <paramref name="followLinks"/>, as for the files of caches, no link is followed at all.
    /// </summary>
    public static Target TargetOf(string path, bool followLinks = true)
    {
        try
        {
            var current = Path.GetFullPath(path);
            for (var hop = 0; hop < MaxLinks; hop++)
            {
                var next = new FileInfo(current).LinkTarget;
                if (next is null) return hop == 0 ? new(path, Link.None) : EndOfChain(path, current);
                if (!followLinks) return new(path, Link.NeverFollowed);
                if (!IsTrusted(current)) return new(path, Link.AnotherUsers);

                var named = Path.Combine(Path.GetDirectoryName(current)!, next);
                var name = Path.GetFileName(named);
                if (name is "" or "." or "..") return new(path, Link.ToNoFile);
                current = Path.Join(FolderOf(Path.GetDirectoryName(named)!), name);
            }

            return new(path, Link.Loop);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // A link that cannot be read is followed no further.
            return new(path, Link.CannotTell);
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
        try
        {
            do
            {
                if (new FileInfo(current).LinkTarget is not null) return true;
                current = Path.GetDirectoryName(current)!;
            }
            while (within && current.Length > top.Length);

            return false;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            return true;
        }
    }

    /// <summary>
    /// Reads what a write to the target would replace, as <see cref="RegularFile.Read"/> does. A link that writes do not go through
    /// because it is another user's is not read through either and counts as no file, so that it never brings what only this user
    /// may read into a file of that user's folder.
    /// </summary>
    /// <exception cref="IOException">The file is there but cannot be read now, or cannot be reached, as in a folder that is not there.</exception>
    /// <exception cref="UnauthorizedAccessException">The file is there but may not be read.</exception>
    public static (RegularFile.Found Found, byte[] Bytes) Read(Target target, int limit) => target.Link switch
    {
        Link.AnotherUsers => (RegularFile.Found.NotAFile, []),
        Link.IntoMissingFolder => throw Unreachable(target),
        _ => RegularFile.Read(target.Path, limit),
    };

    /// <summary>Why a file behind a link into a folder that is not there cannot be read or written, naming that folder.</summary>
    public static DirectoryNotFoundException Unreachable(Target target) =>
        new($"The folder '{target.Folder}' that the link leads into is not there.");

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
            if (!made.IsPlainFile || SystemCalls.StatusOf(target) is not { IsPlainFile: true } status) return null;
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

    /// <summary>The whole draft takes the mode that <see cref="KeepOwnerAndMode"/> returned for it.</summary>
    public static void GiveMode(SafeFileHandle draft, UnixFileMode? mode)
    {
        if (!OperatingSystem.IsWindows() && mode is { } kept) File.SetUnixFileMode(draft, kept);
    }

    /// <summary>The last name of a chain of links: the plain file there, the name of one not made yet, or the chain's start.</summary>
    private static Target EndOfChain(string path, string last)
    {
        bool? plain = OperatingSystem.IsWindows()
            ? Directory.Exists(last) ? false : File.Exists(last) ? true : null
            : SystemCalls.StatusOf(last) is { } status ? status.IsPlainFile : null;
        return plain switch
        {
            true => new(last, Link.Followed),
            false => new(path, Link.ToNoFile),
            null => new(last, Directory.Exists(Path.GetDirectoryName(last)) ? Link.ToNewFile : Link.IntoMissingFolder),
        };
    }

    private static bool IsTrusted(string link)
    {
        if (OperatingSystem.IsWindows()) return true;
        return SystemCalls.StatusOf(link) is { } status && (status.Owner == SystemCalls.Superuser || status.Owner == SystemCalls.EffectiveUser);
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

        /// <summary>It ends in a folder, a device, a pipe or a socket: the name itself is written, as a file of its own.</summary>
        ToNoFile,

        /// <summary>More links in a row than the system follows, as a link to itself: the name itself is written.</summary>
        Loop,

        /// <summary>A link that another user put there, which is not followed: the name itself is written.</summary>
        AnotherUsers,

        /// <summary>The system could not tell where it leads: the name itself is written, if it can be.</summary>
        CannotTell,

        /// <summary>A link under a name whose links are never followed, as in a cache: the name itself is written.</summary>
        NeverFollowed,
    }

    /// <summary>Where a write goes, and why there.</summary>
    public readonly record struct Target(string Path, Link Link)
    {
        /// <summary>The folder that the file lies in, or would: behind a link, the folder it leads into.</summary>
        public string Folder => System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(Path)) ?? Path;
    }
}
