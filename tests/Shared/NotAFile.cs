using System.Net.Sockets;
using System.Runtime.InteropServices;

namespace Quorvane.Testing;

/// <summary>Things that stand under a file's name and are no plain file: each hangs or floods a reader that takes them for one.</summary>
public static class NotAFile
{
    /// <summary>
    /// A pipe no one writes to, on which opening to read waits for ever; a link to a device of endless zeros, made in a folder of the
    /// test's own (see <see cref="Device"/>); a folder; a loop.
    /// </summary>
    public static readonly TheoryData<string> Kinds = ["pipe", ZeroDevice, "folder", "link to itself"];

    public const string ZeroDevice = "link to a device of zeros";

    public const string FullDevice = "link to a full device";

    public static void Make(string path, string kind)
    {
        switch (kind)
        {
            case "pipe":
                if (MakePipe(path, OwnerMayReadAndWrite) != 0) throw new IOException($"No pipe at '{path}'.", Marshal.GetLastPInvokeError());
                break;
            case "folder":
                Directory.CreateDirectory(path);
                Directory.CreateDirectory(Path.Combine(path, "inside"));
                break;
            case "link to itself":
                File.CreateSymbolicLink(path, path);
                break;
            case "socket":
                MakeSocket(path);
                break;
            case ZeroDevice:
                File.CreateSymbolicLink(path, Device.Make(Device.Zero));
                break;
            case FullDevice:
                File.CreateSymbolicLink(path, Device.Make(Device.Full));
                break;
            default:
                throw new ArgumentException($"No such thing to make: '{kind}'.", nameof(kind));
        }
    }

    /// <summary>A socket bound under the name, which opens as no file; kept open, since a closed one takes its name away with it.</summary>
    private static void MakeSocket(string path)
    {
        var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        socket.Bind(new UnixDomainSocketEndPoint(path));
        lock (Sockets) Sockets.Add(socket);
    }

    private static readonly List<Socket> Sockets = [];

    private const uint OwnerMayReadAndWrite = 0x180;

    [DllImport("libc", EntryPoint = "mkfifo", SetLastError = true)]
    private static extern int MakePipe([MarshalAs(UnmanagedType.LPUTF8Str)] string path, uint mode);
}
