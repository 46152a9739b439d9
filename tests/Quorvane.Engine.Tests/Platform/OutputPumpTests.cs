using System.Runtime.InteropServices;
using System.Text;

namespace Quorvane.Engine.Tests;

/// <summary>How far the collector's pump has come, as an end asks it: the bytes still in the pipe count, and so do those in its hands.</summary>
public sealed class OutputPumpTests
{
    /// <summary>Only a pump that never hands its bytes on takes this long.</summary>
    private static readonly TimeSpan Hang = TimeSpan.FromMinutes(1);

    [LinuxFact]
    public void An_end_waits_for_the_bytes_still_in_the_pipe_and_for_those_read_and_not_handed_on_yet()
    {
        var ends = new int[2];
        Assert.Equal(0, MakePipe(ends));
        var into = new HeldText();
        var pump = new OutputPump(ends[0], into);
        Write(ends[1], "first\n");
        Assert.Equal(6, pump.Mark());

        var pumping = new Thread(pump.Run);
        pumping.Start();
        Assert.True(into.Taking.Wait(Hang));
        Assert.Equal(6, pump.Mark());
        Assert.False(pump.AwaitHanded(6, TimeSpan.Zero));
        Write(ends[1], "second\n");
        var mark = pump.Mark();
        Assert.Equal(13, mark);

        into.Let.Set();
        Assert.True(pump.AwaitHanded(mark, Hang));
        Assert.Equal("first\nsecond\n", into.ToString());
        CloseFile(ends[1]);
        Assert.True(pumping.Join(Hang));
        CloseFile(ends[0]);
    }

    private static void Write(int descriptor, string text)
    {
        var bytes = Encoding.UTF8.GetBytes(text);
        Assert.Equal(bytes.Length, WriteSome(descriptor, bytes, bytes.Length));
    }

    [DllImport("libc", EntryPoint = "pipe")]
    private static extern int MakePipe(int[] ends);

    [DllImport("libc", EntryPoint = "write")]
    private static extern nint WriteSome(int descriptor, byte[] bytes, nint count);

    [DllImport("libc", EntryPoint = "close")]
    private static extern int CloseFile(int descriptor);

    /// <summary>A writer that holds what it is given until it is let go, as a queue that waits for room.</summary>
    private sealed class HeldText : StringWriter
    {
        public ManualResetEventSlim Taking { get; } = new();

        public ManualResetEventSlim Let { get; } = new();

        public override Encoding Encoding => Encoding.UTF8;

        public override void Write(char[] buffer, int index, int count)
        {
            Taking.Set();
            Let.Wait();
            base.Write(buffer, index, count);
        }
    }
}
