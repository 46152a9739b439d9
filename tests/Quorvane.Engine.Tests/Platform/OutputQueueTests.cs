using System.Runtime.InteropServices;
using System.Text;
using Microsoft.Win32.SafeHandles;

namespace Quorvane.Engine.Tests;

public sealed class OutputQueueTests
{
    /// <summary>Only a writer that waits for the output takes this long: the test then fails where it would hang.</summary>
    private static readonly TimeSpan Hang = TimeSpan.FromMinutes(1);

    private static readonly int LineLength = Line(0).Length + Environment.NewLine.Length;

    [Fact]
    public void A_paused_output_holds_up_no_writer_and_once_it_moves_shows_the_newest_lines_after_the_count_of_the_dropped_ones()
    {
        using var terminal = new PausedTerminal();
        var queue = new OutputQueue(terminal, Encoding.UTF8, capacity: 10 * LineLength);
        queue.WriteLine(Line(0));
        terminal.AwaitWriteBegun();

        var writer = new Thread(() =>
        {
            for (var line = 1; line <= 1000; line++) queue.WriteLine(Line(line));
        });
        writer.Start();
        Assert.True(writer.Join(Hang), "A writer waited for the output.");
        terminal.Resume();

        Assert.True(queue.Drain(Hang));
        Assert.Equal(
            [Line(0), "… 990 lines dropped while nobody read the output", .. Enumerable.Range(991, 10).Select(Line)], terminal.Lines);
    }

    [Fact]
    public void An_ending_process_gives_up_on_a_paused_output_in_time_and_its_last_lines_come_out_whole_once_the_output_moves()
    {
        using var terminal = new PausedTerminal();
        var queue = new OutputQueue(terminal, Encoding.UTF8);
        queue.WriteLine(Line(0));
        queue.Write("[NET][SERVER] Завершаюсь");
        queue.WriteLine(": все ушли после матча");

        Assert.False(queue.Drain(TimeSpan.FromMilliseconds(100)));
        terminal.Resume();

        Assert.True(queue.Drain(Hang));
        Assert.Equal([Line(0), "[NET][SERVER] Завершаюсь: все ушли после матча"], terminal.Lines);
    }

    [Fact]
    public void A_line_for_a_terminal_that_was_closed_is_lost_and_the_lines_after_it_are_tried_all_the_same()
    {
        var closed = new HungUpTerminal();
        var queue = new OutputQueue(closed, Encoding.UTF8);
        for (var line = 0; line < 3; line++) queue.WriteLine(Line(line));

        Assert.True(queue.Drain(Hang));
        Assert.Equal(3, closed.Tries);
    }

    [Fact]
    public async Task An_output_that_another_program_made_non_blocking_still_gets_every_line_once_it_is_read()
    {
        if (!OperatingSystem.IsLinux()) return;
        using var pipe = new NonBlockingPipe();
        var queue = new OutputQueue(new DescriptorStream(pipe.Writer), Encoding.UTF8);
        var lines = Enumerable.Range(0, 1000).Select(Line).ToArray();
        foreach (var line in lines) queue.WriteLine(line);
        pipe.AwaitFull();

        var reading = Task.Run(pipe.ReadToEnd);
        Assert.True(queue.Drain(Hang));
        pipe.CloseWriter();

        Assert.Equal(lines, (await reading).Split(Environment.NewLine)[..^1]);
    }

    private static string Line(int number) => $"[NET][SERVER] Состояние: playing, людей {number:0000}";

    /// <summary>An output that takes nothing until it is resumed, as a terminal after Ctrl+S or a pipe that nobody reads.</summary>
    private sealed class PausedTerminal : WriteOnlyStream
    {
        private readonly ManualResetEventSlim _writeBegun = new();
        private readonly ManualResetEventSlim _resumed = new();
        private readonly MemoryStream _shown = new();

        public string[] Lines
        {
            get
            {
                lock (_shown) return Encoding.UTF8.GetString(_shown.ToArray()).Split(Environment.NewLine)[..^1];
            }
        }

        public void AwaitWriteBegun() => Assert.True(_writeBegun.Wait(Hang));

        public void Resume() => _resumed.Set();

        public override void Write(ReadOnlySpan<byte> buffer)
        {
            _writeBegun.Set();
            _resumed.Wait();
            lock (_shown) _shown.Write(buffer);
        }

        protected override void Dispose(bool disposing)
        {
            // A writer that is still paused goes on, into nothing.
            _resumed.Set();
            base.Dispose(disposing);
        }
    }

    /// <summary>What writing to a terminal after its hangup meets.</summary>
    private sealed class HungUpTerminal : WriteOnlyStream
    {
        private int _tries;

        public int Tries => _tries;

        public override void Write(ReadOnlySpan<byte> buffer)
        {
            Interlocked.Increment(ref _tries);
            throw new IOException("Input/output error");
        }
    }

    /// <summary>A pipe whose writing end is non-blocking, as a program that shares a terminal or a pipe may leave it.</summary>
    private sealed class NonBlockingPipe : IDisposable
    {
        private const int SetFlags = 4;
        private const int GetFlags = 3;
        private const int NonBlocking = 0x800;
        private const int SetPipeSize = 1031;
        private const int GetPipeSize = 1032;
        private const int BytesWaiting = 0x541B;
        private const int AtomicWrite = 4096;

        private readonly int[] _ends = new int[2];
        private bool _writerClosed;

        public NonBlockingPipe()
        {
            if (MakePipe(_ends) != 0 || Control(_ends[1], SetPipeSize, AtomicWrite) < 0) throw new IOException("No pipe.");
            Assert.Equal(0, Control(_ends[1], SetFlags, Control(_ends[1], GetFlags, 0) | NonBlocking));
        }

        public int Writer => _ends[1];

        /// <summary>Until the next line no longer fits, and a write meets a full pipe rather than waits.</summary>
        public void AwaitFull()
        {
            var size = Control(_ends[0], GetPipeSize, 0);
            var waited = System.Diagnostics.Stopwatch.StartNew();
            while (Waiting() <= size - LineLength * 2)
            {
                Assert.True(waited.Elapsed < Hang, "The pipe never filled.");
                Thread.Sleep(10);
            }
        }

        public string ReadToEnd()
        {
            using var reader = new StreamReader(new FileStream(new SafeFileHandle(_ends[0], ownsHandle: false), FileAccess.Read));
            return reader.ReadToEnd();
        }

        public void CloseWriter()
        {
            _writerClosed = true;
            CloseFile(_ends[1]);
        }

        public void Dispose()
        {
            if (!_writerClosed) CloseFile(_ends[1]);
            CloseFile(_ends[0]);
        }

        private int Waiting()
        {
            var bytes = 0;
            Assert.Equal(0, Query(_ends[0], BytesWaiting, ref bytes));
            return bytes;
        }

        [DllImport("libc", EntryPoint = "pipe")]
        private static extern int MakePipe(int[] ends);

        [DllImport("libc", EntryPoint = "fcntl")]
        private static extern int Control(int file, int command, int argument);

        [DllImport("libc", EntryPoint = "ioctl")]
        private static extern int Query(int file, nuint request, ref int value);

        [DllImport("libc", EntryPoint = "close")]
        private static extern int CloseFile(int file);
    }
}
