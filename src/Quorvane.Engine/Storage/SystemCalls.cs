using System.Runtime.InteropServices;
using System.Text;
using Microsoft.Win32.SafeHandles;

namespace Quorvane.Engine.Storage;

/// <summary>
/// The few calls of the C library that the store makes itself, where .NET has none that opens without waiting, tells what kind of
/// thing a handle or a name is and whose, locks a folder, gives a file away, resolves a path or tells the room left on a disk (which
/// Windows answers too): each with its flags on Linux and on macOS, a way round the calls that an older C library lacks; and the one
/// reading of the system's errors, those of these calls and those that .NET passes on.
/// </summary>
internal static class SystemCalls
{
    /// <summary>What a failure that the system reports means to the store, on every system and however .NET passes it on.</summary>
    public enum Meaning
    {
        /// <summary>Nothing stands under the name, or a folder on its way is missing or is no folder.</summary>
        Missing,

        /// <summary>What stands there opens as no file: a socket, a device without its driver, a path that goes round more links than the system follows.</summary>
        NotAFile,

        /// <summary>This user may not.</summary>
        Refused,

        /// <summary>The file system lets nobody write: it is mounted read-only.</summary>
        ReadOnly,

        /// <summary>The disk, or the user's share of it, is full.</summary>
        Full,

        /// <summary>Another handle holds the lock, or the file is shared out to another; or an output that does not wait is full.</summary>
        Busy,

        /// <summary>A signal came while the call waited: the call is made again.</summary>
        Interrupted,

        /// <summary>Any other failure.</summary>
        Other,
    }

    /// <summary>What the system's error number means.</summary>
    public static Meaning MeaningOf(int error) => error switch
    {
        NoSuchFile or NotAFolder => Meaning.Missing,
        NoDeviceOrSocket => Meaning.NotAFile,
        AccessDenied or NotPermitted => Meaning.Refused,
        ReadOnlyFileSystem => Meaning.ReadOnly,
        NoSpace => Meaning.Full,
        CallInterrupted => Meaning.Interrupted,
        _ when error == TooManyLinks => Meaning.NotAFile,
        _ when error == QuotaExceeded => Meaning.Full,
        _ when error == WouldBlock => Meaning.Busy,
        _ => Meaning.Other,
    };

    /// <summary>
    /// What a failure that .NET threw means. A refusal of rights is its own exception; a missing file or folder too. Any other
    /// failure of the system is an <see cref="IOException"/> that carries the system's error: on Windows as a code of its own, which
    /// no error number of the other systems is, and elsewhere as the error number itself, as <see cref="Failure"/> makes them too.
    /// </summary>
    public static Meaning MeaningOf(Exception failure) => failure switch
    {
        UnauthorizedAccessException => Meaning.Refused,
        FileNotFoundException or DirectoryNotFoundException => Meaning.Missing,
        IOException => failure.HResult switch
        {
            WindowsSharingViolation or WindowsLockViolation => Meaning.Busy,
            WindowsDiskFull or WindowsHandleDiskFull => Meaning.Full,
            var error when !OperatingSystem.IsWindows() => MeaningOf(error),
            _ => Meaning.Other,
        },
        _ => Meaning.Other,
    };

    /// <summary>The system's error as .NET tells it: a refusal of rights as such, anything else as a failure to read or write.</summary>
    public static Exception Failure(int error, string path)
    {
        var message = $"{Marshal.GetPInvokeErrorMessage(error)} : '{path}'";
        return MeaningOf(error) == Meaning.Refused ? new UnauthorizedAccessException(message) : new IOException(message, error);
    }

    /// <summary>A path that goes round more links than the system follows, as a link to itself does.</summary>
    private static int TooManyLinks => OperatingSystem.IsMacOS() ? MacTooManyLinks : LinuxTooManyLinks;

    /// <summary>A lock taken without waiting that another handle holds.</summary>
    private static int WouldBlock => OperatingSystem.IsMacOS() ? MacWouldBlock : LinuxWouldBlock;

    /// <summary>The user's share of the disk is used up.</summary>
    private static int QuotaExceeded => OperatingSystem.IsMacOS() ? MacQuotaExceeded : LinuxQuotaExceeded;

    /// <summary>
    /// Opens to read without waiting: a pipe opens at once and a terminal never becomes this process's own. The handle is not
    /// handed on to the processes this one starts. Null, with the system's error, when it cannot be opened.
    /// </summary>
    public static SafeFileHandle? TryOpen(string path, out int error)
    {
        var flags = OperatingSystem.IsMacOS() ? MacNoWait | MacNoTerminal | MacCloseOnExec : LinuxNoWait | LinuxNoTerminal | LinuxCloseOnExec;
        var descriptor = Open(path, flags);
        error = descriptor < 0 ? Marshal.GetLastPInvokeError() : 0;
        return descriptor < 0 ? null : new SafeFileHandle(descriptor, ownsHandle: true);
    }

    /// <summary>Takes the handle's lock alone, without waiting; else the system's error.</summary>
    public static bool TryLock(SafeFileHandle handle, out int error)
    {
        var taken = Lock(handle, Exclusive | NoWait) == 0;
        error = taken ? 0 : Marshal.GetLastPInvokeError();
        return taken;
    }

    /// <summary>
    /// The calls of a C library on Linux that give the record of an open file, the newest first, each with where the record keeps the
    /// file's type, owner and group: one without statx (glibc before 2.28, musl before 1.2.5) has fstat, which glibc before 2.33
    /// exports only under its inner name. The first one that the library has is kept. Tests take some away, as an older library would.
    /// </summary>
    internal static StatusCall<SafeFileHandle>[] LinuxStatusCalls
    {
        get => _linuxStatusCalls.Calls;
        set => _linuxStatusCalls = new(value);
    }

    /// <summary>The same for the record of what stands under a name, a link itself rather than what it leads to.</summary>
    internal static StatusCall<string>[] LinuxLinkStatusCalls
    {
        get => _linuxLinkStatusCalls.Calls;
        set => _linuxLinkStatusCalls = new(value);
    }

    private static StatusCalls<SafeFileHandle> _linuxStatusCalls = new(
    [
        new((handle, status) => LinuxStatus(handle, "", LinuxEmptyPath, LinuxWantTypeOwnerGroup, status), LinuxModeAt, LinuxOwnerAt, LinuxDeviceAt),
        new(LinuxOlderStatus, OlderModeAt, OlderOwnerAt),
        new((handle, status) => LinuxOldestStatus(OldestStatusVersion, handle, status), OlderModeAt, OlderOwnerAt),
    ]);

    private static StatusCalls<string> _linuxLinkStatusCalls = new(
    [
        new((path, status) => LinuxNamedStatus(FromWorkingFolder, path, LinuxNoFollow, LinuxWantTypeOwnerGroup, status), LinuxModeAt, LinuxOwnerAt, LinuxDeviceAt),
        new(LinuxOlderLinkStatus, OlderModeAt, OlderOwnerAt),
        new((path, status) => LinuxOldestLinkStatus(OldestStatusVersion, path, status), OlderModeAt, OlderOwnerAt),
    ]);

    /// <summary>True when the handle is to a plain file: not a folder, a device, a pipe or a socket.</summary>
    /// <exception cref="IOException">The system could not tell.</exception>
    public static bool IsPlainFile(SafeFileHandle handle) => StatusOf(handle).IsPlainFile;

    /// <summary>The type and permissions, owner and group of the open file.</summary>
    /// <exception cref="IOException">The system could not tell.</exception>
    public static Status StatusOf(SafeFileHandle handle)
    {
        var status = new byte[StatusSize];
        var (result, at) = OperatingSystem.IsMacOS()
            ? (RuntimeInformation.ProcessArchitecture == Architecture.X64 ? MacStatusX64(handle, status) : MacStatus(handle, status), MacRecord)
            : _linuxStatusCalls.Ask(handle, status);
        if (result != 0)
        {
            var error = Marshal.GetLastPInvokeError();
            throw new IOException(Marshal.GetPInvokeErrorMessage(error), error);
        }

        return Read(status, at);
    }

    /// <summary>
    /// The type and permissions, owner and group of what stands under the name, of a link itself rather than of what it leads to;
    /// null when nothing does.
    /// </summary>
    /// <exception cref="IOException">The system could not tell.</exception>
    public static Status? StatusOf(string path)
    {
        var status = new byte[StatusSize];
        var (result, at) = OperatingSystem.IsMacOS()
            ? (RuntimeInformation.ProcessArchitecture == Architecture.X64 ? MacLinkStatusX64(path, status) : MacLinkStatus(path, status), MacRecord)
            : _linuxLinkStatusCalls.Ask(path, status);
        if (result != 0)
        {
            var error = Marshal.GetLastPInvokeError();
            if (MeaningOf(error) == Meaning.Missing) return null;
            throw new IOException($"{Marshal.GetPInvokeErrorMessage(error)} : '{path}'", error);
        }

        return Read(status, at);
    }

    /// <summary>The user whose rights this process has.</summary>
    public static uint EffectiveUser => GetEffectiveUser();

    /// <summary>Gives the open file to the owner and group, where the system lets this user; <see cref="KeepOwner"/> keeps the owner.</summary>
    public static bool TryChangeOwner(SafeFileHandle handle, uint owner, uint group) => ChangeOwner(handle, owner, group) == 0;

    /// <summary>
    /// Gives what stands under the name, a link itself rather than what it leads to, to the owner and group, where the system lets
    /// this user.
    /// </summary>
    public static bool TryChangeOwnerOf(string path, uint owner, uint group) => ChangeLinkOwner(path, owner, group) == 0;

    /// <summary>
    /// Whether this process, with the rights it runs with, may make and remove files in the folder: false too on a file system mounted
    /// read-only, and where the system cannot tell.
    /// </summary>
    public static bool MayWriteIn(string folder)
    {
        if (OperatingSystem.IsWindows()) return true;
        var (here, byRunningRights) = OperatingSystem.IsMacOS() ? (MacFromWorkingFolder, MacByRunningRights) : (FromWorkingFolder, LinuxByRunningRights);
        return MayAccess(here, folder, MayWrite | MayEnter, byRunningRights) == 0;
    }

    /// <summary>The name of the user with that id, or the id itself where the system knows no name for it.</summary>
    public static string NameOfUser(uint user)
    {
        const int BufferBytes = 16 << 10;
        var record = Marshal.AllocHGlobal(UserRecordSize);
        var buffer = Marshal.AllocHGlobal(BufferBytes);
        try
        {
            var found = UserRecord(user, record, buffer, BufferBytes, out var result) == 0 && result != IntPtr.Zero;
            // Both systems keep the name first in the record.
            return (found ? Marshal.PtrToStringUTF8(Marshal.ReadIntPtr(record)) : null) is { Length: > 0 } name ? name : $"{user}";
        }
        catch (EntryPointNotFoundException)
        {
            return $"{user}";
        }
        finally
        {
            Marshal.FreeHGlobal(buffer);
            Marshal.FreeHGlobal(record);
        }
    }

    /// <summary>The folder with every link in its path resolved; null when the system cannot resolve it.</summary>
    public static string? RealPathOf(string folder)
    {
        var resolved = new byte[MaxPathBytes];
        if (RealPath(folder, resolved) == IntPtr.Zero) return null;
        return Encoding.UTF8.GetString(resolved, 0, Array.IndexOf(resolved, (byte)0));
    }

    /// <summary>
    /// The room that this user has left on the file system that the folder lies on, as the system counts it for a user without rights
    /// above the others'; null when the system cannot tell.
    /// </summary>
    public static DiskRoom? RoomOf(string folder)
    {
        if (OperatingSystem.IsWindows()) return WindowsFreeSpace(folder, out var toCaller, out _, out _) ? new(Saturated(toCaller, 1), 1, null) : null;

        var record = new byte[FileSystemRecordSize];
        if (OperatingSystem.IsMacOS())
        {
            var asked = RuntimeInformation.ProcessArchitecture == Architecture.X64 ? MacFileSystemStatusX64(folder, record) : MacFileSystemStatus(folder, record);
            return asked == 0 ? RoomIn(record, FileSystemLayout.Mac) : null;
        }

        if (Environment.Is64BitProcess) return LinuxFileSystemStatus(folder, record) == 0 ? RoomIn(record, FileSystemLayout.Linux64) : null;
        return LinuxFileSystemStatus64(folder, record) == 0 ? RoomIn(record, FileSystemLayout.Linux32) : null;
    }

    /// <summary>The records of a file system that <see cref="RoomOf"/> reads, by the system and the width of its words.</summary>
    internal enum FileSystemLayout
    {
        /// <summary>statvfs of a 64-bit process: every field in eight bytes.</summary>
        Linux64,

        /// <summary>statvfs64 of a 32-bit process: the two sizes in four bytes each, the counts in eight.</summary>
        Linux32,

        /// <summary>statfs: the block size in four bytes, then a word of its own, then the counts in eight; no count for a plain user alone.</summary>
        Mac,
    }

    /// <summary>
    /// The room that a file system's record tells, of the fields that are read: the size of the blocks that the disk hands out, the
    /// blocks free to a user without rights above the others', and the files that the disk can hold and those that such a user may
    /// still make.
    /// </summary>
    internal static DiskRoom RoomIn(byte[] record, FileSystemLayout layout) => layout switch
    {
        FileSystemLayout.Mac => Room(BitConverter.ToUInt32(record, 0), 0, BitConverter.ToUInt64(record, 24), BitConverter.ToUInt64(record, 32), BitConverter.ToUInt64(record, 40)),
        FileSystemLayout.Linux64 => Room(BitConverter.ToUInt64(record, 0), BitConverter.ToUInt64(record, 8), BitConverter.ToUInt64(record, 32), BitConverter.ToUInt64(record, 40), BitConverter.ToUInt64(record, 56)),
        _ => Room(BitConverter.ToUInt32(record, 0), BitConverter.ToUInt32(record, 4), BitConverter.ToUInt64(record, 24), BitConverter.ToUInt64(record, 32), BitConverter.ToUInt64(record, 48)),
    };

    /// <summary>A file system that sets no number of files, as some do, counts only its bytes. An older one tells no fragment size.</summary>
    private static DiskRoom Room(ulong blockSize, ulong fragmentSize, ulong freeBlocks, ulong files, ulong freeFiles)
    {
        var unit = fragmentSize != 0 ? fragmentSize : blockSize;
        return new(Saturated(freeBlocks, unit), (long)Math.Clamp(unit, 1, MaxBlockBytes), files == 0 ? null : Saturated(freeFiles, 1));
    }

    private static long Saturated(ulong blocks, ulong blockBytes) =>
        blockBytes != 0 && blocks > long.MaxValue / blockBytes ? long.MaxValue : (long)(blocks * blockBytes);

    /// <summary>Larger than any block that a disk hands out: a size beyond it is no block size.</summary>
    private const ulong MaxBlockBytes = 1 << 30;

    /// <summary>
    /// The room left on a disk: <paramref name="FreeBytes"/> that may still be written, handed out in blocks of
    /// <paramref name="BlockBytes"/> (a file takes whole ones), and <paramref name="FreeFiles"/> that may still be made there, or null
    /// where the disk sets no number of them or the system does not tell it.
    /// </summary>
    public readonly record struct DiskRoom(long FreeBytes, long BlockBytes, long? FreeFiles);

    /// <summary>The superuser's id, whom every file may be given to.</summary>
    public const uint Superuser = 0;

    /// <summary>Stands for the owner in <see cref="TryChangeOwner"/> where only the group is to change.</summary>
    public const uint KeepOwner = uint.MaxValue;

    /// <summary>
    /// What the system's record of a file tells: its type and permissions, owner and group, and the file system that holds it, as a
    /// number that tells file systems apart while they are mounted.
    /// </summary>
    public readonly record struct Status(int Mode, uint Owner, uint Group, ulong Device)
    {
        public bool IsPlainFile => (Mode & TypeBits) == PlainFile;

        public bool IsFolder => (Mode & TypeBits) == Folder;

        public bool IsLink => (Mode & TypeBits) == SymbolicLink;

        public UnixFileMode Permissions => (UnixFileMode)(Mode & PermissionBits);
    }

    /// <summary>A call for a record of a file, with where that record keeps the file's type and permissions, and its owner.</summary>
    /// <remarks>The record keeps the file system that holds the file in eight bytes at <paramref name="DeviceAt"/>: at its start in the older records.</remarks>
    internal readonly record struct StatusCall<TSubject>(Func<TSubject, byte[], int> Call, int ModeAt, int OwnerAt, int DeviceAt = 0);

    /// <summary>Calls that give one record, the newest first, of which the first that the C library has is kept.</summary>
    private sealed class StatusCalls<TSubject>(StatusCall<TSubject>[] calls)
    {
        private int _first;

        public StatusCall<TSubject>[] Calls => calls;

        /// <summary>The first of the calls that the C library has, and where its record keeps what is read.</summary>
        public (int Result, (int ModeAt, int OwnerAt, int DeviceAt) At) Ask(TSubject subject, byte[] status)
        {
            for (var index = Math.Min(_first, calls.Length - 1); ; index++)
            {
                try
                {
                    return (calls[index].Call(subject, status), (calls[index].ModeAt, calls[index].OwnerAt, calls[index].DeviceAt));
                }
                catch (EntryPointNotFoundException missing)
                {
                    if (index == calls.Length - 1) throw new IOException($"The C library tells no file's type: {missing.Message}", missing);
                    _first = index + 1;
                }
            }
        }
    }

    /// <summary>macOS keeps the file system in four bytes of its own, just before the type.</summary>
    private static Status Read(byte[] status, (int ModeAt, int OwnerAt, int DeviceAt) at) => new(
        status[at.ModeAt] | status[at.ModeAt + 1] << 8, BitConverter.ToUInt32(status, at.OwnerAt), BitConverter.ToUInt32(status, at.OwnerAt + 4),
        OperatingSystem.IsMacOS() ? BitConverter.ToUInt32(status, at.DeviceAt) : BitConverter.ToUInt64(status, at.DeviceAt));

    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    private static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", EntryPoint = "flock", SetLastError = true)]
    private static extern int Lock(SafeFileHandle handle, int operation);

    [DllImport("libc", EntryPoint = "statx", SetLastError = true)]
    private static extern int LinuxStatus(SafeFileHandle handle, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, [Out] byte[] status);

    [DllImport("libc", EntryPoint = "fstat", SetLastError = true)]
    private static extern int LinuxOlderStatus(SafeFileHandle handle, [Out] byte[] status);

    [DllImport("libc", EntryPoint = "__fxstat64", SetLastError = true)]
    private static extern int LinuxOldestStatus(int version, SafeFileHandle handle, [Out] byte[] status);

    [DllImport("libc", EntryPoint = "statx", SetLastError = true)]
    private static extern int LinuxNamedStatus(int folder, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, [Out] byte[] status);

    [DllImport("libc", EntryPoint = "lstat", SetLastError = true)]
    private static extern int LinuxOlderLinkStatus([MarshalAs(UnmanagedType.LPUTF8Str)] string path, [Out] byte[] status);

    [DllImport("libc", EntryPoint = "__lxstat64", SetLastError = true)]
    private static extern int LinuxOldestLinkStatus(int version, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, [Out] byte[] status);

    [DllImport("libc", EntryPoint = "fstat", SetLastError = true)]
    private static extern int MacStatus(SafeFileHandle handle, [Out] byte[] status);

    [DllImport("libc", EntryPoint = "fstat$INODE64", SetLastError = true)]
    private static extern int MacStatusX64(SafeFileHandle handle, [Out] byte[] status);

    [DllImport("libc", EntryPoint = "lstat", SetLastError = true)]
    private static extern int MacLinkStatus([MarshalAs(UnmanagedType.LPUTF8Str)] string path, [Out] byte[] status);

    [DllImport("libc", EntryPoint = "lstat$INODE64", SetLastError = true)]
    private static extern int MacLinkStatusX64([MarshalAs(UnmanagedType.LPUTF8Str)] string path, [Out] byte[] status);

    [DllImport("libc", EntryPoint = "geteuid")]
    private static extern uint GetEffectiveUser();

    [DllImport("libc", EntryPoint = "fchown", SetLastError = true)]
    private static extern int ChangeOwner(SafeFileHandle handle, uint owner, uint group);

    [DllImport("libc", EntryPoint = "lchown", SetLastError = true)]
    private static extern int ChangeLinkOwner([MarshalAs(UnmanagedType.LPUTF8Str)] string path, uint owner, uint group);

    [DllImport("libc", EntryPoint = "faccessat", SetLastError = true)]
    private static extern int MayAccess(int folder, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int mode, int flags);

    [DllImport("libc", EntryPoint = "getpwuid_r", SetLastError = true)]
    private static extern int UserRecord(uint user, IntPtr record, IntPtr buffer, nint size, out IntPtr result);

    [DllImport("libc", EntryPoint = "realpath", SetLastError = true)]
    private static extern IntPtr RealPath([MarshalAs(UnmanagedType.LPUTF8Str)] string path, [Out] byte[] resolved);

    [DllImport("libc", EntryPoint = "statvfs", SetLastError = true)]
    private static extern int LinuxFileSystemStatus([MarshalAs(UnmanagedType.LPUTF8Str)] string path, [Out] byte[] record);

    [DllImport("libc", EntryPoint = "statvfs64", SetLastError = true)]
    private static extern int LinuxFileSystemStatus64([MarshalAs(UnmanagedType.LPUTF8Str)] string path, [Out] byte[] record);

    [DllImport("libc", EntryPoint = "statfs", SetLastError = true)]
    private static extern int MacFileSystemStatus([MarshalAs(UnmanagedType.LPUTF8Str)] string path, [Out] byte[] record);

    [DllImport("libc", EntryPoint = "statfs$INODE64", SetLastError = true)]
    private static extern int MacFileSystemStatusX64([MarshalAs(UnmanagedType.LPUTF8Str)] string path, [Out] byte[] record);

    [DllImport("kernel32", EntryPoint = "GetDiskFreeSpaceExW", CharSet = CharSet.Unicode, SetLastError = true)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static extern bool WindowsFreeSpace(string folder, out ulong freeToCaller, out ulong total, out ulong totalFree);

    private const int LinuxNoWait = 0x800;
    private const int LinuxNoTerminal = 0x100;
    private const int LinuxCloseOnExec = 0x80000;
    private const int MacNoWait = 0x4;
    private const int MacNoTerminal = 0x20000;
    private const int MacCloseOnExec = 0x1000000;

    private const int NotPermitted = 1;
    private const int NoSuchFile = 2;
    private const int CallInterrupted = 4;
    private const int NoDeviceOrSocket = 6;
    private const int AccessDenied = 13;
    private const int NotAFolder = 20;
    private const int NoSpace = 28;
    private const int ReadOnlyFileSystem = 30;
    private const int LinuxTooManyLinks = 40;
    private const int MacTooManyLinks = 62;
    private const int LinuxWouldBlock = 11;
    private const int MacWouldBlock = 35;
    private const int LinuxQuotaExceeded = 122;
    private const int MacQuotaExceeded = 69;

    private const int WindowsSharingViolation = unchecked((int)0x80070020);
    private const int WindowsLockViolation = unchecked((int)0x80070021);
    private const int WindowsDiskFull = unchecked((int)0x80070070);
    private const int WindowsHandleDiskFull = unchecked((int)0x80070027);

    private const int Exclusive = 2;
    private const int NoWait = 4;

    /// <summary>Both systems' records of a file fit in this, and each keeps the type and permissions in two bytes of its own.</summary>
    private const int StatusSize = 256;

    /// <summary>A file system's record: macOS's carries two paths of a thousand bytes each.</summary>
    private const int FileSystemRecordSize = 4096;

    private const int MaxPathBytes = 4096;

    /// <summary>Both systems' record of a user fits in this.</summary>
    private const int UserRecordSize = 128;

    private const int FromWorkingFolder = -100;
    private const int MacFromWorkingFolder = -2;
    private const int LinuxByRunningRights = 0x200;
    private const int MacByRunningRights = 0x10;
    private const int MayWrite = 2;
    private const int MayEnter = 1;
    private const int LinuxNoFollow = 0x100;
    private const int LinuxEmptyPath = 0x1000;
    private const uint LinuxWantTypeOwnerGroup = 0x1 | 0x2 | 0x8 | 0x10;
    private const int LinuxOwnerAt = 20;
    private const int LinuxModeAt = 28;
    private static readonly (int ModeAt, int OwnerAt, int DeviceAt) MacRecord = (4, 16, 0);

    /// <summary>Where statx keeps the file system's numbers, the major and the minor one.</summary>
    private const int LinuxDeviceAt = 136;

    /// <summary>Where fstat's record keeps the type: behind the link count on 64-bit x86, s390x and POWER, before it elsewhere.</summary>
    private static int OlderModeAt => LinkCountFirst ? 24 : 16;

    /// <summary>Where it keeps the owner, the group just after: behind the type on every one, and the link count too where it is small.</summary>
    private static int OlderOwnerAt => LinkCountFirst ? 28 : 24;

    private static bool LinkCountFirst => RuntimeInformation.ProcessArchitecture is Architecture.X64 or Architecture.S390x or Architecture.Ppc64le;

    /// <summary>The layout of the record that glibc's inner call is asked for: the one that its fstat gives.</summary>
    private static int OldestStatusVersion => RuntimeInformation.ProcessArchitecture switch
    {
        Architecture.X64 or Architecture.S390x or Architecture.Ppc64le => 1,
        Architecture.Arm or Architecture.X86 => 3,
        _ => 0,
    };

    private const int TypeBits = 0xF000;
    private const int PlainFile = 0x8000;
    private const int Folder = 0x4000;
    private const int SymbolicLink = 0xA000;
    private const int PermissionBits = 0x1FF;
}
