using System.Runtime.InteropServices;
using System.Text;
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
    public static (RegularFile.Found Found, byte[] Bytes) Read(string path, string target, int limit) =>
        target == path && new FileInfo(path).LinkTarget is not null ? (RegularFile.Found.NotAFile, []) : RegularFile.Read(target, limit);

    /// <summary>
    /// Gives the draft the mode of the file it is to replace, and its owner and group where the system lets this user: a private file
    /// stays private and a read-only one read-only. Done before anything is written to the draft, so that no other user may read it
    /// in the meantime either. A new file, or one in the place of what was no plain file, is left as the system makes it.
    /// </summary>
    /// <param name="target">What <see cref="TargetOf"/> chose, which is itself no link that is followed.</param>
    public static void KeepOwnerAndMode(SafeFileHandle draft, string target)
    {
        if (OperatingSystem.IsWindows() || !IsPlainFile(draft)) return;
        if (StatusOf(target) is not { } status || (status.Mode & TypeBits) != PlainFile) return;

        // Only the superuser may give a file away; a plain user keeps at least a group of theirs. Refusals change nothing.
        if (ChangeOwner(draft, status.Owner, status.Group) != 0) ChangeOwner(draft, KeepOwner, status.Group);
        File.SetUnixFileMode(draft, (UnixFileMode)(status.Mode & PermissionBits));
    }

    private static bool IsPlainFileOrNothing(string path) =>
        OperatingSystem.IsWindows() ? !Directory.Exists(path) : StatusOf(path) is not { } status || (status.Mode & TypeBits) == PlainFile;

    private static bool IsTrusted(string link)
    {
        if (OperatingSystem.IsWindows()) return true;
        return StatusOf(link) is { } status && (status.Owner == Superuser || status.Owner == EffectiveUser());
    }

    /// <summary>The folder with every link in its path resolved, so that a link's ".." means what it means to the system.</summary>
    private static string RealFolder(string folder)
    {
        if (OperatingSystem.IsWindows()) return Path.GetFullPath(folder);
        var resolved = new byte[MaxPathBytes];
        if (RealPath(folder, resolved) == IntPtr.Zero) return Path.GetFullPath(folder);
        return Encoding.UTF8.GetString(resolved, 0, Array.IndexOf(resolved, (byte)0));
    }

    /// <summary>A draft is a file made anew; whatever else a handle may be, a device above all, is never given away or opened up.</summary>
    private static bool IsPlainFile(SafeFileHandle handle)
    {
        var status = new byte[StatusSize];
        int result;
        if (OperatingSystem.IsMacOS())
            result = RuntimeInformation.ProcessArchitecture == Architecture.X64 ? MacHandleStatusX64(handle, status) : MacHandleStatus(handle, status);
        else
            result = LinuxHandleStatus(handle, "", LinuxEmptyPath, LinuxWantTypeModeOwnerGroup, status);
        var at = OperatingSystem.IsMacOS() ? MacModeAt : LinuxModeAt;
        return result == 0 && ((status[at] | status[at + 1] << 8) & TypeBits) == PlainFile;
    }

    /// <summary>The type and permissions, owner and group of what stands under the name, a link itself too; null when nothing does.</summary>
    private static (int Mode, uint Owner, uint Group)? StatusOf(string path)
    {
        var status = new byte[StatusSize];
        int result;
        if (OperatingSystem.IsMacOS())
        {
            result = RuntimeInformation.ProcessArchitecture == Architecture.X64 ? MacLinkStatusX64(path, status) : MacLinkStatus(path, status);
        }
        else
        {
            result = LinuxStatus(FromWorkingFolder, path, LinuxNoFollow, LinuxWantTypeModeOwnerGroup, status);
        }

        if (result != 0)
        {
            var error = Marshal.GetLastPInvokeError();
            if (error is NoSuchFile or NotAFolder) return null;
            throw new IOException($"{Marshal.GetPInvokeErrorMessage(error)} : '{path}'", error);
        }

        var (modeAt, ownerAt) = OperatingSystem.IsMacOS() ? (MacModeAt, MacOwnerAt) : (LinuxModeAt, LinuxOwnerAt);
        return (status[modeAt] | status[modeAt + 1] << 8, BitConverter.ToUInt32(status, ownerAt), BitConverter.ToUInt32(status, ownerAt + 4));
    }

    /// <summary>More links in a row than the system itself follows go round in a circle.</summary>
    private const int MaxLinks = 40;

    private const uint Superuser = 0;
    private const uint KeepOwner = uint.MaxValue;
    private const int PermissionBits = 0x1FF;
    private const int TypeBits = 0xF000;
    private const int PlainFile = 0x8000;
    private const int NoSuchFile = 2;
    private const int NotAFolder = 20;
    private const int MaxPathBytes = 4096;

    /// <summary>Both systems' records of a file fit in this.</summary>
    private const int StatusSize = 256;

    private const int FromWorkingFolder = -100;
    private const int LinuxNoFollow = 0x100;
    private const int LinuxEmptyPath = 0x1000;
    private const uint LinuxWantTypeModeOwnerGroup = 0x1 | 0x2 | 0x8 | 0x10;
    private const int LinuxOwnerAt = 20;
    private const int LinuxModeAt = 28;
    private const int MacModeAt = 4;
    private const int MacOwnerAt = 16;

    [DllImport("libc", EntryPoint = "geteuid")]
    private static extern uint EffectiveUser();

    [DllImport("libc", EntryPoint = "fchown", SetLastError = true)]
    private static extern int ChangeOwner(SafeFileHandle handle, uint owner, uint group);

    [DllImport("libc", EntryPoint = "realpath", SetLastError = true)]
    private static extern IntPtr RealPath([MarshalAs(UnmanagedType.LPUTF8Str)] string path, [Out] byte[] resolved);

    [DllImport("libc", EntryPoint = "statx", SetLastError = true)]
    private static extern int LinuxStatus(int folder, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, [Out] byte[] status);

    [DllImport("libc", EntryPoint = "statx", SetLastError = true)]
    private static extern int LinuxHandleStatus(SafeFileHandle handle, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, [Out] byte[] status);

    [DllImport("libc", EntryPoint = "fstat", SetLastError = true)]
    private static extern int MacHandleStatus(SafeFileHandle handle, [Out] byte[] status);

    [DllImport("libc", EntryPoint = "fstat$INODE64", SetLastError = true)]
    private static extern int MacHandleStatusX64(SafeFileHandle handle, [Out] byte[] status);

    [DllImport("libc", EntryPoint = "lstat", SetLastError = true)]
    private static extern int MacLinkStatus([MarshalAs(UnmanagedType.LPUTF8Str)] string path, [Out] byte[] status);

    [DllImport("libc", EntryPoint = "lstat$INODE64", SetLastError = true)]
    private static extern int MacLinkStatusX64([MarshalAs(UnmanagedType.LPUTF8Str)] string path, [Out] byte[] status);
}
