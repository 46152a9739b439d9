using System.ComponentModel;
using System.Runtime.InteropServices;

namespace Quorvane.Testing;

/// <summary>
/// A named pipe that is open for reading and never read, as a pager left alone or a paused terminal holds a program's output: once
/// its few kilobytes are full, every write to it waits.
/// </summary>
public sealed class UnreadPipe : IDisposable
{
    private const int ReadOnly = 0;
    private const int WriteOnly = 1;
    private const int NonBlocking = 0x800;
    private const int CloseOnExec = 0x80000;
    private const int SetPipeSize = 1031;
    private const int GetPipeSize = 1032;
    private const int OwnerOnly = 0x180;

    private readonly string _folder = Directory.CreateTempSubdirectory("quorvane-pipe-").FullName;
    private readonly int _reader;

    public UnreadPipe(int bytes)
    {
        Path = System.IO.Path.Combine(_folder, "output");
        if (MakeFifo(Path, OwnerOnly) != 0) throw new Win32Exception(Marshal.GetLastPInvokeError());
        // Open without waiting for a writer, so that the program's open of it does not wait for a reader.
        _reader = Open(Path, ReadOnly | NonBlocking | CloseOnExec);
        if (_reader < 0 || Control(_reader, SetPipeSize, bytes) < 0) throw new Win32Exception(Marshal.GetLastPInvokeError());
        Bytes = Control(_reader, GetPipeSize, 0);
    }

    public string Path { get; }

    /// <summary>What the pipe holds before its writers wait.</summary>
    public int Bytes { get; }

    /// <summary>Until it takes no more, so that a program's first write to it already waits.</summary>
    public void Fill()
    {
        var writer = Open(Path, WriteOnly | NonBlocking | CloseOnExec);
        if (writer < 0) throw new Win32Exception(Marshal.GetLastPInvokeError());
        var bytes = new byte[Bytes];
        while (WriteSome(writer, bytes, 1) > 0)
        {
        }

        CloseFile(writer);
    }

    public void Dispose()
    {
        CloseFile(_reader);
        Directory.Delete(_folder, recursive: true);
    }

    [DllImport("libc", EntryPoint = "mkfifo", SetLastError = true)]
    private static extern int MakeFifo(string path, int mode);

    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    private static extern int Open(string path, int flags);

    [DllImport("libc", EntryPoint = "fcntl", SetLastError = true)]
    private static extern int Control(int file, int command, int argument);

    [DllImport("libc", EntryPoint = "write", SetLastError = true)]
    private static extern nint WriteSome(int file, byte[] bytes, nint count);

    [DllImport("libc", EntryPoint = "close")]
    private static extern int CloseFile(int file);
}
