using System.Runtime.InteropServices;

namespace Quorvane.Process.Tests;

/// <summary>
/// A process of ours by a handle of the kernel's, through which a signal reaches only that very process, and only while it lives:
/// once it has ended, its id may soon be another's.
/// </summary>
internal sealed class ProcessHandle : IDisposable
{
    private const long OpenCall = 434;
    private const long SignalCall = 424;

    private readonly int _descriptor;

    /// <summary>Takes the handle of a process that runs.</summary>
    public ProcessHandle(int processId)
    {
        Id = processId;
        _descriptor = (int)SystemCall(OpenCall, processId, 0, 0, 0);
        if (_descriptor < 0) throw new InvalidOperationException($"Process {processId} is gone already.");
    }

    public int Id { get; }

    /// <summary>Sends it the signal; false once it has ended.</summary>
    public bool TrySend(UnixSignal signal) => SystemCall(SignalCall, _descriptor, (int)signal, 0, 0) == 0;

    public void Dispose() => CloseDescriptor(_descriptor);

    [DllImport("libc", EntryPoint = "syscall")]
    private static extern long SystemCall(long number, long first, long second, long third, long fourth);

    [DllImport("libc", EntryPoint = "close")]
    private static extern int CloseDescriptor(int descriptor);
}
