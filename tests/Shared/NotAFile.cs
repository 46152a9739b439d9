using System.Runtime.InteropServices;

namespace Quorvane.Testing;

/// <summary>Things that stand under a file's name and are no plain file: each hangs or floods a reader that takes them for one.</summary>
public static class NotAFile
{
    /// <summary>A pipe no one writes to, on which opening to read waits for ever; an endless stream of zeros; a folder; a loop.</summary>
    public static readonly TheoryData<string> Kinds = ["pipe", "link to /dev/zero", "folder", "link to itself"];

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
            default:
                File.CreateSymbolicLink(path, kind["link to ".Length..]);
                break;
        }
    }

    private const uint OwnerMayReadAndWrite = 0x180;

    [DllImport("libc", EntryPoint = "mkfifo", SetLastError = true)]
    private static extern int MakePipe([MarshalAs(UnmanagedType.LPUTF8Str)] string path, uint mode);
}
