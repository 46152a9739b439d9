using System.Runtime.InteropServices;
using System.Text;
using Microsoft.Win32.SafeHandles;

namespace Quorvane.Engine.Tests;

public sealed class OutputQueueTests
{
    /// <summary>Only a queue that never writes takes this long to write out what waits: the test then fails where it would hang.</summary>
    private static readonly TimeSpan Hang = TimeSpan.FromMinutes(1);

    /// <summary>
    /// A writer is held up while a write is under way for a second, and after that no more: this allows for a slow machine, and a
    /// room whose writers froze for longer would lose its players.
    /// </summary>
    private static readonly TimeSpan HeldWhileAWriteHangs = TimeSpan.FromSeconds(3);

    /// <summary>
    /// A writer is held up while an output has had no room for a quarter of a second, and after that no more: this allows for a slow
    /// machine, and is still short of what a write that hangs would hold it up (a quarter and a whole second).
    /// </summary>
    private static readonly TimeSpan HeldWhileNoRoom = TimeSpan.FromSeconds(1);

    /// <summary>As long as an end would wait, were nothing to stop it.</summary>
    private static readonly TimeSpan Forever = TimeSpan.FromHours(1);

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
        Assert.True(writer.Join(HeldWhileAWriteHangs), "A writer waited for the output.");
        terminal.Resume();

        Assert.Equal(0, queue.Drain(Hang));
        Assert.Equal(
            [Line(0), "… 990 lines dropped while nobody read the output", .. Enumerable.Range(991, 10).Select(Line)], terminal.Lines);
    }

    /// <summary>A pipe into a pager left alone: the system tells that it has no room, and the writers wait no longer than that.</summary>
    [LinuxFact]
    public async Task An_output_that_has_no_room_holds_up_no_writer_for_longer_than_a_quarter_of_a_second()
    {
        using var pipe = new NonBlockingPipe(blocking: true);
        pipe.Fill();
        var queue = new OutputQueue(new DescriptorStream(pipe.Writer), Encoding.UTF8, capacity: 10 * LineLength);

        var writer = new Thread(() =>
        {
            for (var line = 0; line <= 1000; line++) queue.WriteLine(Line(line));
        });
        writer.Start();
        Assert.True(writer.Join(HeldWhileNoRoom), "A writer waited for the output.");

        var reading = Task.Run(pipe.ReadToEnd);
        Assert.Equal(0, queue.Drain(Hang));
        pipe.CloseWriter();
        var lines = (await reading).TrimStart('.').Split(Environment.NewLine)[..^1];
        Assert.Equal(Line(1000), lines[^1]);
        Assert.Contains(lines, line => line.StartsWith("… ", StringComparison.Ordinal) && line.EndsWith(" lines dropped while nobody read the output", StringComparison.Ordinal));
    }

    /// <summary>However short the lines, and a line that never ends however long: the queue holds no more than its bounds.</summary>
    [Fact]
    public void A_paused_output_keeps_no_more_lines_than_its_bound_however_short()
    {
        using var terminal = new PausedTerminal();
        var queue = new OutputQueue(terminal, Encoding.UTF8);
        queue.WriteLine(Line(0));
        terminal.AwaitWriteBegun();

        for (var line = 1; line <= OutputQueue.MaxLines + 100; line++) queue.WriteLine($"{line}");
        terminal.Resume();

        Assert.Equal(0, queue.Drain(Hang));
        Assert.Equal(
            [Line(0), "… 100 lines dropped while nobody read the output", .. Enumerable.Range(101, OutputQueue.MaxLines).Select(line => $"{line}")],
            terminal.Lines);
    }

    [Fact]
    public void A_line_that_never_ends_takes_no_more_room_than_the_queue()
    {
        const int Capacity = 10 * 64;
        using var terminal = new PausedTerminal();
        var queue = new OutputQueue(terminal, Encoding.UTF8, Capacity);
        queue.WriteLine(Line(0));
        terminal.AwaitWriteBegun();

        for (var dot = 0; dot < 3 * Capacity; dot++) queue.Write('.');
        terminal.Resume();

        Assert.Equal(0, queue.Drain(Hang));
        var newLine = Environment.NewLine;
        Assert.Equal($"{Line(0)}{newLine}… 2 lines dropped while nobody read the output{newLine}{new string('.', Capacity)}", terminal.Text);
    }

    [Fact]
    public void An_ending_process_gives_up_on_a_paused_output_in_time_and_its_last_lines_come_out_whole_once_the_output_moves()
    {
        using var terminal = new PausedTerminal();
        var queue = new OutputQueue(terminal, Encoding.UTF8);
        queue.WriteLine(Line(0));
        queue.Write("[NET][SERVER] Завершаюсь");
        queue.WriteLine(": все ушли после матча");

        Assert.Equal(2, queue.Drain(TimeSpan.FromMilliseconds(100)));
        terminal.Resume();

        Assert.Equal(0, queue.Drain(Hang));
        Assert.Equal([Line(0), "[NET][SERVER] Завершаюсь: все ушли после матча"], terminal.Lines);
    }

    /// <summary>The newest lines that stay fit in one write by their bytes, which for Russian are about twice their characters.</summary>
    [Fact]
    public void An_ending_process_keeps_of_its_waiting_lines_the_newest_that_one_write_takes()
    {
        using var terminal = new PausedTerminal();
        var queue = new OutputQueue(terminal, Encoding.UTF8);
        queue.WriteLine(Line(0));
        terminal.AwaitWriteBegun();
        for (var line = 1; line <= 200; line++) queue.WriteLine(Line(line));

        queue.KeepOnlyTheNewest();
        terminal.Resume();
        Assert.Equal(0, queue.Drain(Hang));

        var kept = terminal.Lines[2..];
        var lineBytes = Encoding.UTF8.GetByteCount(Line(0) + Environment.NewLine);
        Assert.Equal(OutputQueue.WriteBytes / lineBytes, kept.Length);
        Assert.Equal([Line(0), $"… {200 - kept.Length} lines dropped for the process to end in time"], terminal.Lines[..2]);
        Assert.Equal(Line(200), kept[^1]);
    }

    /// <summary>What an end waits for: every line written before it, while a write holds the first, and the line in the making too.</summary>
    [Fact]
    public void An_end_waits_until_every_line_written_before_it_has_gone_the_line_in_the_making_too()
    {
        using var terminal = new PausedTerminal();
        var queue = new OutputQueue(terminal, Encoding.UTF8);
        queue.WriteLine(Line(0));
        terminal.AwaitWriteBegun();
        queue.WriteLine(Line(1));
        queue.Write("[NET][SERVER] Завершаюсь");

        var mark = queue.Mark();
        Assert.False(queue.AwaitGone(mark, TimeSpan.Zero));
        terminal.Resume();

        Assert.True(SpinWait.SpinUntil(() => queue.AwaitGone(mark, TimeSpan.Zero), Hang));
        Assert.Equal($"{Line(0)}{Environment.NewLine}{Line(1)}{Environment.NewLine}[NET][SERVER] Завершаюсь", terminal.Text);
    }

    /// <summary>
    /// An output that takes nothing, as a paused terminal, holds up no end: the wait ends once the write in hand is stuck, and what
    /// waits goes out whole once the output moves.
    /// </summary>
    [Fact]
    public async Task An_end_waits_for_no_output_that_takes_nothing_and_its_lines_wait_for_it()
    {
        using var terminal = new PausedTerminal();
        var queue = new OutputQueue(terminal, Encoding.UTF8);
        queue.WriteLine(Line(0));
        terminal.AwaitWriteBegun();
        queue.WriteLine(Line(1));

        var mark = queue.Mark();
        Assert.False(await Task.Run(() => queue.AwaitGone(mark, Forever)).WaitAsync(Hang));
        terminal.Resume();

        Assert.Equal(0, queue.Drain(Hang));
        Assert.Equal([Line(0), Line(1)], terminal.Lines);
    }

    /// <summary>
    /// What a full disk cut of a line goes back out of a plain file that nobody wrote to since, and stays where another program
    /// appended after it: that one's lines are never cut.
    /// </summary>
    [LinuxTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_cut_line_is_taken_back_only_out_of_a_file_that_nobody_wrote_to_since(bool anotherAppended)
    {
        var file = Path.GetTempFileName();
        try
        {
            using (var handle = File.OpenHandle(file, FileMode.Create, FileAccess.Write))
            {
                var stream = new DescriptorStream((int)handle.DangerousGetHandle());
                stream.Write("whole\ncut"u8);
                if (anotherAppended) File.AppendAllText(file, "another's\n");

                Assert.Equal(!anotherAppended, stream.TryTakeBack("cut".Length));
            }

            Assert.Equal(anotherAppended ? "whole\ncutanother's\n" : "whole\n", File.ReadAllText(file));
        }
        finally
        {
            File.Delete(file);
        }
    }

    [Fact]
    public void A_drain_writes_out_the_start_of_a_line_that_never_ended()
    {
        using var terminal = new PausedTerminal();
        terminal.Resume();
        var queue = new OutputQueue(terminal, Encoding.UTF8);
        queue.Write("[NET][SERVER] Завершаюсь");

        Assert.Equal(0, queue.Drain(Hang));
        Assert.Equal("[NET][SERVER] Завершаюсь", terminal.Text);
    }

    [Fact]
    public void A_line_for_a_terminal_that_was_closed_is_lost_and_counted_and_the_lines_after_it_are_tried_all_the_same()
    {
        var closed = new HungUpTerminal();
        var queue = new OutputQueue(closed, Encoding.UTF8);
        for (var line = 0; line < 3; line++)
        {
            queue.WriteLine(Line(line));
            Assert.True(SpinWait.SpinUntil(() => closed.Tries > line, Hang));
        }

        Assert.Equal(3, queue.Drain(Hang));
        Assert.Equal(3, closed.Tries);
    }

    /// <summary>On a pipe or a terminal, which cannot take back what they took, the half of the line stays, but on a line of its own.</summary>
    [Fact]
    public void Lines_that_a_filling_output_takes_only_in_part_are_counted_and_the_next_line_starts_a_line_of_its_own()
    {
        var lineBytes = Encoding.UTF8.GetByteCount(Line(0) + Environment.NewLine);
        var disk = new FillingDisk(room: lineBytes * 5 / 2);
        var queue = new OutputQueue(disk, Encoding.UTF8);
        for (var line = 0; line < 5; line++) queue.WriteLine(Line(line));
        Assert.Equal(3, queue.Drain(Hang));

        disk.Room = int.MaxValue;
        queue.WriteLine(Line(5));
        Assert.Equal(0, queue.Drain(Hang));

        var newLine = Environment.NewLine;
        var half = Encoding.UTF8.GetBytes(Line(2))[..(lineBytes / 2)];
        byte[] expected =
        [
            .. Encoding.UTF8.GetBytes($"{Line(0)}{newLine}{Line(1)}{newLine}"), .. half,
            .. Encoding.UTF8.GetBytes($"{newLine}… 3 lines lost: the output refused them{newLine}{Line(5)}{newLine}"),
        ];
        Assert.Equal(expected, disk.Taken);
    }

    /// <summary>A burst that outruns the output waits for room rather than lose lines: in a file, and through a pipe that is read.</summary>
    [LinuxTheory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task An_output_that_moves_gets_every_line_of_a_burst_that_outruns_it(bool throughPipe)
    {
        using var output = throughPipe ? new ReadPipe() : null;
        var file = Path.GetTempFileName();
        try
        {
            using var handle = File.OpenHandle(file, FileMode.Create, FileAccess.Write);
            var descriptor = output?.Writer ?? (int)handle.DangerousGetHandle();
            var queue = new OutputQueue(new DescriptorStream(descriptor), Encoding.UTF8, capacity: 10 * LineLength);
            var lines = Enumerable.Range(0, 2000).Select(Line).ToArray();
            foreach (var line in lines) queue.WriteLine(line);

            Assert.Equal(0, queue.Drain(Hang));
            handle.Close();
            output?.CloseWriter();
            var text = output is null ? await File.ReadAllTextAsync(file) : await output.Text;
            Assert.Equal(lines, text.Split(Environment.NewLine)[..^1]);
        }
        finally
        {
            File.Delete(file);
        }
    }

    [LinuxFact]
    public async Task An_output_that_another_program_made_non_blocking_still_gets_every_line_once_it_is_read()
    {
        using var pipe = new NonBlockingPipe();
        var filling = pipe.Fill();
        var queue = new OutputQueue(new DescriptorStream(pipe.Writer), Encoding.UTF8);
        var lines = Enumerable.Range(0, 1000).Select(Line).ToArray();
        foreach (var line in lines) queue.WriteLine(line);
        // Long enough for the queue to give up waiting for room and write all the same, into a full pipe that does not wait.
        Assert.NotEqual(0, queue.Drain(4 * OutputQueue.StallTime));

        var reading = Task.Run(pipe.ReadToEnd);
        Assert.Equal(0, queue.Drain(Hang));
        pipe.CloseWriter();

        Assert.Equal(filling + string.Concat(lines.Select(line => line + Environment.NewLine)), await reading);
    }

    private static string Line(int number) => $"[NET][SERVER] Состояние: playing, людей {number:0000}";

    /// <summary>An output that takes nothing until it is resumed, as a terminal after Ctrl+S or a pipe that nobody reads.</summary>
    private sealed class PausedTerminal : WriteOnlyStream
    {
        private readonly ManualResetEventSlim _writeBegun = new();
        private readonly ManualResetEventSlim _resumed = new();
        private readonly MemoryStream _shown = new();

        public string Text
        {
            get
            {
                lock (_shown) return Encoding.UTF8.GetString(_shown.ToArray());
            }
        }

        public string[] Lines => Text.Split(Environment.NewLine)[..^1];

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

    /// <summary>A disk that takes so many bytes more, and then fails a write part of the way, as a disk that fills does.</summary>
    private sealed class FillingDisk(int room) : WriteOnlyStream
    {
        private readonly MemoryStream _taken = new();

        public int Room { get; set; } = room;

        public byte[] Taken => _taken.ToArray();

        public override void Write(ReadOnlySpan<byte> buffer)
        {
            var taken = Math.Min(buffer.Length, Room);
            _taken.Write(buffer[..taken]);
            Room -= taken;
            if (taken == buffer.Length) return;
            if (taken > 0) throw new ShortWriteException("No space left on device", 28, taken);
            throw new IOException("No space left on device");
        }
    }

    /// <summary>A pipe that a thread of the test reads to its end, as <c>cat</c> does.</summary>
    private sealed class ReadPipe : IDisposable
    {
        private readonly int[] _ends = new int[2];
        private bool _writerClosed;

        public ReadPipe()
        {
            if (MakePipe(_ends) != 0) throw new IOException("No pipe.");
            var reader = new FileStream(new SafeFileHandle(_ends[0], ownsHandle: true), FileAccess.Read);
            Text = Task.Run(() => new StreamReader(reader).ReadToEndAsync());
        }

        public int Writer => _ends[1];

        public Task<string> Text { get; }

        public void CloseWriter()
        {
            _writerClosed = true;
            CloseFile(_ends[1]);
        }

        public void Dispose()
        {
            if (!_writerClosed) CloseFile(_ends[1]);
        }

        [DllImport("libc", EntryPoint = "pipe")]
        private static extern int MakePipe(int[] ends);

        [DllImport("libc", EntryPoint = "close")]
        private static extern int CloseFile(int file);
    }

    /// <summary>
    /// A small pipe whose writing end is non-blocking, as a program that shares a terminal or a pipe may leave it; or blocking, as
    /// a pipe into a pager is, once it is filled.
    /// </summary>
    private sealed class NonBlockingPipe : IDisposable
    {
        private const int SetFlags = 4;
        private const int GetFlags = 3;
        private const int NonBlocking = 0x800;
        private const int SetPipeSize = 1031;
        /// <summary>Room for a few of the queue's writes, and far less than the lines that the test writes.</summary>
        private const int PipeBytes = 4 * OutputQueue.WriteBytes;

        private readonly int[] _ends = new int[2];
        private readonly bool _blocking;
        private bool _writerClosed;

        public NonBlockingPipe(bool blocking = false)
        {
            _blocking = blocking;
            if (MakePipe(_ends) != 0 || Control(_ends[1], SetPipeSize, PipeBytes) < 0) throw new IOException("No pipe.");
            Assert.Equal(0, Control(_ends[1], SetFlags, Control(_ends[1], GetFlags, 0) | NonBlocking));
        }

        public int Writer => _ends[1];

        /// <summary>Until it takes no more, byte by byte, so that the next write meets a full pipe; answers what it took.</summary>
        public string Fill()
        {
            var filled = 0;
            while (WriteSome(_ends[1], [(byte)'.'], 1) > 0) filled++;
            if (_blocking) Assert.Equal(0, Control(_ends[1], SetFlags, Control(_ends[1], GetFlags, 0) & ~NonBlocking));
            return new string('.', filled);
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

        [DllImport("libc", EntryPoint = "pipe")]
        private static extern int MakePipe(int[] ends);

        [DllImport("libc", EntryPoint = "fcntl")]
        private static extern int Control(int file, int command, int argument);

        [DllImport("libc", EntryPoint = "write")]
        private static extern nint WriteSome(int file, byte[] bytes, nint count);

        [DllImport("libc", EntryPoint = "close")]
        private static extern int CloseFile(int file);
    }
}
