using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Quorvane.Engine.Storage;

/// <summary>
/// The few calls of the C library that the store makes itself, where .NET has none that opens without waiting, tells what kind of
/// thing a handle is, or locks a folder: each with its flags on Linux and on macOS, and one reading of the errors that they give.
/// </summary>
internal static class SystemCalls
{
    public const int NotPermitted = 1;
    public const int NoSuchFile = 2;
    public const int NoDeviceOrSocket = 6;
    public const int AccessDenied = 13;
    public const int NotAFolder = 20;

    /// <summary>A path that goes round more links than the system follows, as a link to itself does.</summary>
    public static int TooManyLinks => OperatingSystem.IsMacOS() ? MacTooManyLinks : LinuxTooManyLinks;

    /// <summary>A lock taken without waiting that another handle holds.</summary>
    public static int WouldBlock => OperatingSystem.IsMacOS() ? MacWouldBlock : LinuxWouldBlock;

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
    /// file's type: one without statx (glibc before 2.28, musl before 1.2.5) has fstat, which glibc before 2.33 exports only under
    /// its inner name. The first one that the library has is kept. Tests take some away, as an older library would.
    /// </summary>
    internal static StatusCall[] LinuxStatusCalls
    {
        get => _linuxStatusCalls;
        set => (_linuxStatusCalls, _firstLinuxStatusCall) = (value, 0);
    }

    private static StatusCall[] _linuxStatusCalls =
    [
        new((handle, status) => LinuxStatus(handle, "", LinuxEmptyPath, LinuxWantType, status), LinuxModeAt),
        new(LinuxOlderStatus, OlderModeAt),
        new((handle, status) => LinuxOldestStatus(OldestStatusVersion, handle, status), OlderModeAt),
    ];

    private static int _firstLinuxStatusCall;

    /// <summary>True when the handle is to a plain file: not a folder, a device, a pipe or a socket.</summary>
    /// <exception cref="IOException">The system could not tell.</exception>
    public static bool IsPlainFile(SafeFileHandle handle)
    {
        var status = new byte[StatusSize];
        var (result, at) = OperatingSystem.IsMacOS()
            ? (RuntimeInformation.ProcessArchitecture == Architecture.X64 ? MacStatusX64(handle, status) : MacStatus(handle, status), MacModeAt)
            : LinuxStatusOf(handle, status);
        if (result != 0)
        {
            var error = Marshal.GetLastPInvokeError();
            throw new IOException(Marshal.GetPInvokeErrorMessage(error), error);
        }

        return ((status[at] | status[at + 1] << 8) & TypeBits) == PlainFile;
    }

    /// <summary>The first of the calls that the C library has, and where its record keeps the type.</summary>
    private static (int Result, int ModeAt) LinuxStatusOf(SafeFileHandle handle, byte[] status)
    {
        var calls = _linuxStatusCalls;
        for (var index = Math.Min(_firstLinuxStatusCall, calls.Length - 1); ; index++)
        {
            try
            {
                return (calls[index].Call(handle, status), calls[index].ModeAt);
            }
            catch (EntryPointNotFoundException missing)
            {
                if (index == calls.Length - 1) throw new IOException($"The C library tells no file's type: {missing.Message}", missing);
                _firstLinuxStatusCall = index + 1;
            }
        }
    }

    /// <summary>A call for the record of an open file, with where that record keeps the file's type and permissions.</summary>
    internal readonly record struct StatusCall(Func<SafeFileHandle, byte[], int> Call, int ModeAt);

    /// <summary>The system's error as .NET tells it: a refusal of rights as such, anything else as a failure to read or write.</summary>
    public static Exception Failure(int error, string path)
    {
        var message = $"{Marshal.GetPInvokeErrorMessage(error)} : '{path}'";
        return error is AccessDenied or NotPermitted ? new UnauthorizedAccessException(message) : new IOException(message, error);
    }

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

    [DllImport("libc", EntryPoint = "fstat", SetLastError = true)]
    private static extern int MacStatus(SafeFileHandle handle, [Out] byte[] status);

    [DllImport("libc", EntryPoint = "fstat$INODE64", SetLastError = true)]
    private static extern int MacStatusX64(SafeFileHandle handle, [Out] byte[] status);

    private const int LinuxNoWait = 0x800;
    private const int LinuxNoTerminal = 0x100;
    private const int LinuxCloseOnExec = 0x80000;
    private const int MacNoWait = 0x4;
    private const int MacNoTerminal = 0x20000;
    private const int MacCloseOnExec = 0x1000000;

    private const int LinuxTooManyLinks = 40;
    private const int MacTooManyLinks = 62;
    private const int LinuxWouldBlock = 11;
    private const int MacWouldBlock = 35;

    private const int Exclusive = 2;
    private const int NoWait = 4;

    /// <summary>Both systems' records of a file fit in this, and each keeps the type and permissions in two bytes of its own.</summary>
    private const int StatusSize = 256;

    private const int LinuxEmptyPath = 0x1000;
    private const uint LinuxWantType = 0x1;
    private const int LinuxModeAt = 28;
    private const int MacModeAt = 4;

    /// <summary>Where fstat's record keeps the type: behind the link count on 64-bit x86, s390x and POWER, before it elsewhere.</summary>
    private static int OlderModeAt => RuntimeInformation.ProcessArchitecture is Architecture.X64 or Architecture.S390x or Architecture.Ppc64le ? 24 : 16;

    /// <summary>The layout of the record that glibc's inner call is asked for: the one that its fstat gives.</summary>
    private static int OldestStatusVersion => RuntimeInformation.ProcessArchitecture switch
    {
        Architecture.X64 or Architecture.S390x or Architecture.Ppc64le => 1,
        Architecture.Arm or Architecture.X86 => 3,
        _ => 0,
    };

    private const int TypeBits = 0xF000;
    private const int PlainFile = 0x8000;
}
