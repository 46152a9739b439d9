using System.Diagnostics;

namespace Quorvane.Engine.Tests;

/// <summary>
/// In its first frame, starts a thread that fails unhandled, and holds that frame until the process's last words have either come
/// in the middle of it or wait for it to end, as they should.
/// </summary>
internal sealed class FaultMidFrame : Component
{
    /// <summary>Only a host that never lets the last words in holds a frame so long.</summary>
    private static readonly TimeSpan LongestHold = TimeSpan.FromMinutes(1);

    private volatile bool _inFrame;
    private volatile bool _spoken;
    private bool _faulted;

    /// <summary>What the last words say: whether a frame was under way when they came.</summary>
    public void Speak()
    {
        Console.WriteLine(_inFrame ? OtherCopy.WordsMidFrame : OtherCopy.LastWords);
        _spoken = true;
    }

    protected override void Update(float dt)
    {
        if (_faulted) return;
        _faulted = true;
        _inFrame = true;
        var fault = new Thread(() => throw new InvalidOperationException("A fault that nothing catches.")) { IsBackground = true };
        fault.Start();

        // Last words that wait for the frame wait on the failing thread.
        var held = Stopwatch.StartNew();
        while (!_spoken && (fault.ThreadState & System.Threading.ThreadState.WaitSleepJoin) == 0 && held.Elapsed < LongestHold) Thread.Sleep(1);
        _inFrame = false;
    }
}
