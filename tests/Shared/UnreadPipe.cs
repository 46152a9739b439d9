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
    private const int GetFlags = 3;
    private const int SetFlags = 4;
    private const int Interrupted = 4;
    private const short ReadyToRead = 1;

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

    /// <summary>
    /// Reads it at last, to its end: once every writer has closed it. Only so many bytes at a time, with a pause after each where
    /// asked, as a reader that keeps up slowly.
    /// </summary>
    public byte[] ReadToEnd(int chunk = 64 * 1024, TimeSpan pause = default)
    {
        if (Control(_reader, SetFlags, Control(_reader, GetFlags, 0) & ~NonBlocking) < 0) throw new Win32Exception(Marshal.GetLastPInvokeError());
        var (all, bytes) = (new MemoryStream(), new byte[chunk]);
        // A pipe that no writer has opened yet reads as one that every writer has closed: first there must be something to read.
        var ready = new Ready { Descriptor = _reader, Events = ReadyToRead };
        while (Poll(ref ready, 1, -1) < 0 && Marshal.GetLastPInvokeError() == Interrupted)
        {
        }

        while (true)
        {
            var read = ReadSome(_reader, bytes, bytes.Length);
            if (read < 0 && Marshal.GetLastPInvokeError() == Interrupted) continue;
            if (read < 0) throw new Win32Exception(Marshal.GetLastPInvokeError());
            if (read == 0) return all.ToArray();
            all.Write(bytes, 0, (int)read);
            if (pause > TimeSpan.Zero) Thread.Sleep(pause);
        }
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

    [StructLayout(LayoutKind.Sequential)]
    private struct Ready
    {
        public int Descriptor;
        public short Events;
        public short Returned;
    }

    [DllImport("libc", EntryPoint = "poll", SetLastError = true)]
    private static extern int Poll(ref Ready descriptors, nuint count, int timeout);

    [DllImport("libc", EntryPoint = "read", SetLastError = true)]
    private static extern nint ReadSome(int file, byte[] bytes, nint count);

    [DllImport("libc", EntryPoint = "close")]
    private static extern int CloseFile(int file);
}
