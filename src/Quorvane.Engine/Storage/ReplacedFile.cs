using Microsoft.Win32.SafeHandles;

namespace Quorvane.Engine.Storage;

/// <summary>
/// What a file that is replaced whole keeps of the one it replaces: its place behind the links that the player keeps under its
/// name, and its mode, owner and group.
/// </summary>
internal static class ReplacedFile
{
    /// <summary>
    /// The file that a write under the path replaces. A link there is followed, link by link, to the plain file it leads to, or to
    /// the name of one not made yet, and that file is written, so that the link stays a link. Only links of this user or of the
    /// superuser are followed: one that another user put in a folder of theirs does not choose where this user writes. When the chain
    /// ends in anything else (a folder, a device, a circle), or at a link not followed, the path itself is written, as a file of its own.
    /// </summary>
    public static string TargetOf(string path)
    {
        try
        {
            var current = Path.GetFullPath(path);
            for (var hop = 0; hop < MaxLinks; hop++)
            {
                var next = new FileInfo(current).LinkTarget;
                if (next is null) return hop > 0 && IsPlainFileOrNothing(current) ? current : path;
                if (!IsTrusted(current)) return path;

                var named = Path.Combine(Path.GetDirectoryName(current)!, next);
                var name = Path.GetFileName(named);
                if (name is "" or "." or "..") return path;
                current = Path.Join(RealFolder(Path.GetDirectoryName(named)!), name);
            }
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // A link that cannot be read is followed no further.
        }

        return path;
    }

    /// <summary>
    /// Reads what a write under the path would replace, the target that <see cref="TargetOf"/> chose, as
    /// <see cref="RegularFile.Read"/> does. A link that writes do not go through is not read through either and counts as no file, so
    /// that a link that another user put there never brings what only this user may read into a file of that user's folder.
    /// </summary>
    /// <exception cref="IOException">The file is there but cannot be read now, or the system cannot tell whose a link is.</exception>
    public static (RegularFile.Found Found, byte[] Bytes) Read(string path, string target, int limit) =>
        target == path && new FileInfo(path).LinkTarget is not null && !IsTrusted(path) ? (RegularFile.Found.NotAFile, []) : RegularFile.Read(target, limit);

    /// <summary>
    /// Gives the draft the owner and group of the file it is to replace, where the system lets this user, and that file's mode for
    /// every other user: a private file stays private and a read-only one read-only. Done before anything is written to the draft, so
    /// that no other user may read it in the meantime either. Its owner may still read and write the draft until it is whole, so that
    /// a start after a killed write can take it away; the mode that it is to have, which <see cref="GiveMode"/> gives it before it
    /// takes its place, is returned. A new file, or one in the place of what was no plain file, is left as the system makes it: null.
    /// </summary>
    /// <param name="target">What <see cref="TargetOf"/> chose, which is itself no link that is followed.</param>
    public static UnixFileMode? KeepOwnerAndMode(SafeFileHandle draft, string target)
    {
        if (OperatingSystem.IsWindows()) return null;
        SystemCalls.Status old;
        try
        {
            if (!SystemCalls.IsPlainFile(draft) || SystemCalls.StatusOf(target) is not { IsPlainFile: true } status) return null;
            old = status;
        }
        catch (IOException)
        {
            // A system that cannot tell what the old file was leaves the new one as it makes it.
            return null;
        }

        // Only the superuser may give a file away; a plain user keeps at least a group of theirs. Refusals change nothing.
        if (!SystemCalls.TryChangeOwner(draft, old.Owner, old.Group)) SystemCalls.TryChangeOwner(draft, SystemCalls.KeepOwner, old.Group);
        File.SetUnixFileMode(draft, old.Permissions | UnixFileMode.UserRead | UnixFileMode.UserWrite);
        return old.Permissions;
    }

    /// <summary>The whole draft takes the mode that <see cref="KeepOwnerAndMode"/> returned for it.</summary>
    public static void GiveMode(SafeFileHandle draft, UnixFileMode? mode)
    {
        if (!OperatingSystem.IsWindows() && mode is { } kept) File.SetUnixFileMode(draft, kept);
    }

    private static bool IsPlainFileOrNothing(string path) =>
        OperatingSystem.IsWindows() ? !Directory.Exists(path) : SystemCalls.StatusOf(path) is not { } status || status.IsPlainFile;

    private static bool IsTrusted(string link)
    {
        if (OperatingSystem.IsWindows()) return true;
        return SystemCalls.StatusOf(link) is { } status && (status.Owner == SystemCalls.Superuser || status.Owner == SystemCalls.EffectiveUser);
    }

    /// <summary>The folder with every link in its path resolved, so that a link's ".." means what it means to the system.</summary>
    private static string RealFolder(string folder) =>
        (OperatingSystem.IsWindows() ? null : SystemCalls.RealPathOf(folder)) ?? Path.GetFullPath(folder);

    /// <summary>More links in a row than the system itself follows go round in a circle.</summary>
    private const int MaxLinks = 40;
}
