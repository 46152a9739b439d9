using System.Diagnostics;
using System.Text;

namespace Quorvane.Engine.Platform;

/// <summary>
/// A standard stream that never makes its writer wait for an output that nobody reads. Lines wait in a bounded queue that a thread of
/// its own writes out, many at a time. While the output moves, a writer that finds the queue full waits for room; once the output has
/// had no room for a while (a terminal paused with Ctrl+S, a pipe into a pager left alone, a stalled remote link), the oldest waiting
/// lines make room for the newest, and once the output moves again a line tells how many were dropped there. A line goes out whole or
/// not at all: one that the output refuses (a full disk) is counted, and the next starts a line of its own.
/// </summary>
public sealed class OutputQueue : TextWriter
{
    /// <summary>Characters that may wait, about a megabyte.</summary>
    public const int DefaultCapacity = 512 * 1024;

    /// <summary>Lines that may wait, however short.</summary>
    public const int MaxLines = 16 * 1024;

    /// <summary>
    /// The most bytes that one write takes: what a pipe takes whole, so that the lines of the programs that share one never mix. A
    /// longer line goes out alone.
    /// </summary>
    public const int WriteBytes = 4096;

    /// <summary>
    /// An output that has had no room for this long, by the system's own word, is taken for one that nobody reads, and the oldest lines
    /// give way; until then a writer waits for room.
    /// </summary>
    public static readonly TimeSpan StallTime = TimeSpan.FromMilliseconds(250);

    /// <summary>
    /// A write that is still under way after this long has stalled as well, though the output had room when it began: a terminal paused
    /// in the middle of it, or an output that tells nothing of its room.
    /// </summary>
    public static readonly TimeSpan StuckWriteTime = TimeSpan.FromSeconds(1);

    private readonly Stream _output;
    private readonly int _capacity;
    private readonly int _maxLines;
    private readonly Queue<string> _lines = new();
    private readonly Writer _own;
    private readonly byte[] _chunk = new byte[WriteBytes];
    private int _waitingChars;

    /// <summary>Lines dropped for room and not told yet.</summary>
    private long _dropped;

    /// <summary>Lines dropped so that the newest could go out before the process ends, and not told yet.</summary>
    private long _droppedToEnd;

    /// <summary>Lines that the output refused and that are not told yet.</summary>
    private long _refused;

    /// <summary>Lines that the write in hand took out of the queue.</summary>
    private int _inHand;

    /// <summary>Lines queued so far, and of those the lines that have gone: written, refused or dropped. The oldest go first.</summary>
    private long _queued, _gone;

    /// <summary>When the write in hand began, by <see cref="Stopwatch.GetTimestamp"/>; 0 while none is.</summary>
    private long _writeBegan;

    /// <summary>When the output last took a write, or failed it, by <see cref="Stopwatch.GetTimestamp"/>.</summary>
    private long _lastTaken = Stopwatch.GetTimestamp();

    /// <summary>The output has had no room for <see cref="StallTime"/>, and still has none.</summary>
    private bool _stalled;

    /// <summary>The output ends in the middle of a line that a failed write cut.</summary>
    private bool _cut;

    public OutputQueue(Stream output, Encoding encoding, int capacity = DefaultCapacity, int maxLines = MaxLines)
    {
        _output = output;
        (_capacity, _maxLines) = (capacity, maxLines);
        Encoding = encoding;
        _own = new Writer(this);
        new Thread(WriteOut) { IsBackground = true, Name = "Output" }.Start();
    }

    public override Encoding Encoding { get; }

    /// <summary>Told after each write how many lines it is done with: written out whole, or counted in a note that went out.</summary>
    internal Action<long>? Done { get; init; }

    public override void Write(char value) => _own.Write(value);

    public override void Write(string? value) => _own.Write(value);

    public override void Write(char[] buffer, int index, int count) => _own.Write(buffer, index, count);

    /// <summary>Queues each whole line at once; a line's start waits for its end, or for <see cref="Flush"/>.</summary>
    public override void Write(ReadOnlySpan<char> value) => _own.Write(value);

    /// <summary>Queues what was written of a line so far. It waits for nothing but room.</summary>
    public override void Flush() => _own.Flush();

    /// <summary>
    /// Waits until every queued line is written, the lines in the making too, for that long at most: a process that ends leaves what
    /// it can for whoever reads its output later, and ends even so when nobody ever does. Answers how many lines did not reach the
    /// output and were not told there: 0 once all did.
    /// </summary>
    public long Drain(TimeSpan patience)
    {
        var waited = Stopwatch.StartNew();
        lock (_lines)
        {
            QueueLine(_own.TakeLine());
            while (_lines.Count > 0 || _inHand > 0)
            {
                var left = patience - waited.Elapsed;
                if (left <= TimeSpan.Zero) return _lines.Count + _inHand + _dropped + _droppedToEnd + _refused;
                Monitor.Wait(_lines, left);
            }

            return _dropped + _droppedToEnd + _refused;
        }
    }

    /// <summary>
    /// Waits until every queued line is written, the lines in the making too, for as long as the output goes on taking them: it gives
    /// up only once no write has ended for that long. Answers how many lines did not reach the output and were not told there.
    /// </summary>
    public long DrainWhileTaken(TimeSpan idle)
    {
        lock (_lines)
        {
            QueueLine(_own.TakeLine());
            var since = Stopwatch.GetTimestamp();
            while (_lines.Count > 0 || _inHand > 0)
            {
                var left = idle - Stopwatch.GetElapsedTime(Math.Max(since, _lastTaken));
                if (left <= TimeSpan.Zero) return _lines.Count + _inHand + _dropped + _droppedToEnd + _refused;
                Monitor.Wait(_lines, left);
            }

            return _dropped + _droppedToEnd + _refused;
        }
    }

    /// <summary>How many lines must have gone for every line written by now to have gone, the line in the making too, which is queued.</summary>
    public long Mark()
    {
        lock (_lines)
        {
            QueueLine(_own.TakeLine());
            return _queued;
        }
    }

    /// <summary>
    /// Waits until the lines up to the mark have gone, for that long at most, or until the output stalls: one that nobody reads holds
    /// up no end, and the lines wait for it as ever. Answers whether they have gone.
    /// </summary>
    public bool AwaitGone(long mark, TimeSpan patience)
    {
        var waited = Stopwatch.StartNew();
        lock (_lines)
        {
            while (_gone < mark && !Stalled && patience - waited.Elapsed is { Ticks: > 0 } left)
            {
                // A write that gets stuck tells nobody: it is looked at again once it would count as stuck.
                Monitor.Wait(_lines, _writeBegan == 0 ? left : Min(left, UntilStuck));
            }

            return _gone >= mark;
        }
    }

    /// <summary>
    /// For a process that is about to end without the time to write out all that waits: of the waiting lines only the newest that
    /// one write takes stay, which tell why it ends, and a line tells how many went before them.
    /// </summary>
    public void KeepOnlyTheNewest()
    {
        lock (_lines)
        {
            // In bytes, as the write counts them: a line of Cyrillic takes two for each of its characters.
            var kept = _lines.Sum(Encoding.GetByteCount);
            while (_lines.Count > 1 && kept > WriteBytes)
            {
                var line = _lines.Dequeue();
                (kept, _waitingChars, _droppedToEnd) = (kept - Encoding.GetByteCount(line), _waitingChars - line.Length, _droppedToEnd + 1);
                _gone++;
            }
        }
    }

    private string DroppedLine(long count) => $"… {count} lines dropped while nobody read the output{NewLine}";

    private string DroppedToEndLine(long count) => $"… {count} lines dropped for the process to end in time{NewLine}";

    private string RefusedLine(long count) => $"… {count} lines lost: the output refused them{NewLine}";

    private void Append(Writer writer, ReadOnlySpan<char> value)
    {
        lock (_lines)
        {
            for (var end = value.IndexOf('\n'); end >= 0; end = value.IndexOf('\n'))
            {
                writer.Partial.Append(value[..(end + 1)]);
                QueueLine(writer.TakeLine());
                value = value[(end + 1)..];
            }

            writer.Partial.Append(value);
            // A line that never ends still takes no more room than the queue.
            if (writer.Partial.Length >= _capacity) QueueLine(writer.TakeLine());
        }
    }

    /// <summary>Under the lock. While the queue is full and the output moves, it waits for room; once the output stalls, it drops the oldest.</summary>
    private void QueueLine(string? line)
    {
        if (line is null) return;
        while (_lines.Count > 0 && (_waitingChars + line.Length > _capacity || _lines.Count >= _maxLines))
        {
            if (!Stalled)
            {
                // The output moves: the write in hand ends soon, or the system tells that it has no room.
                Monitor.Wait(_lines, UntilStuck);
                continue;
            }

            _waitingChars -= _lines.Dequeue().Length;
            (_dropped, _gone) = (_dropped + 1, _gone + 1);
        }

        _lines.Enqueue(line);
        (_waitingChars, _queued) = (_waitingChars + line.Length, _queued + 1);
        Monitor.PulseAll(_lines);
    }

    /// <summary>Under the lock: how long the write in hand has been under way.</summary>
    private TimeSpan Writing => _writeBegan == 0 ? TimeSpan.Zero : Stopwatch.GetElapsedTime(_writeBegan);

    /// <summary>Under the lock: the output has had no room for a while, or the write in hand is stuck.</summary>
    private bool Stalled => _stalled || Writing >= StuckWriteTime;

    /// <summary>Under the lock: how long until the write in hand, or one that begins now, counts as stuck; at least a moment.</summary>
    private TimeSpan UntilStuck => Max(StuckWriteTime - Writing, TimeSpan.FromMilliseconds(1));

    private static TimeSpan Min(TimeSpan first, TimeSpan second) => first < second ? first : second;

    private static TimeSpan Max(TimeSpan first, TimeSpan second) => first > second ? first : second;

    private void WriteOut()
    {
        var ends = new List<int>();
        var lines = new List<string>();
        while (true)
        {
            Notes notes;
            lock (_lines)
            {
                while (_lines.Count == 0) Monitor.Wait(_lines);
                // The lines dropped so far were all older than these, and newer than any written before them.
                notes = new(_dropped, _droppedToEnd, _refused, _cut);
                (_dropped, _droppedToEnd, _refused) = (0, 0, 0);
                TakeLines(lines, Encoding.GetByteCount(Told(notes)));
                _inHand = lines.Count;
            }

            var bytes = Encode(Told(notes), lines, ends);
            AwaitRoom();
            var written = Put(bytes);
            Done?.Invoke(DoneWith(written, ends, notes));
            lock (_lines)
            {
                Settle(written, ends, notes);
                (_gone, _inHand, _writeBegan, _stalled, _lastTaken) = (_gone + _inHand, 0, 0, false, Stopwatch.GetTimestamp());
                Monitor.PulseAll(_lines);
            }
        }
    }

    /// <summary>What goes before the lines: the end of a line that a failed write cut, and the counts of the lines lost before them.</summary>
    private string Told(Notes notes) =>
        (notes.Cut ? NewLine : "")
        + (notes.Dropped > 0 ? DroppedLine(notes.Dropped) : "")
        + (notes.DroppedToEnd > 0 ? DroppedToEndLine(notes.DroppedToEnd) : "")
        + (notes.Refused > 0 ? RefusedLine(notes.Refused) : "");

    /// <summary>Under the lock: the first waiting line, and those after it that fit in one write with it.</summary>
    private void TakeLines(List<string> lines, int bytes)
    {
        lines.Clear();
        do
        {
            var line = _lines.Dequeue();
            _waitingChars -= line.Length;
            lines.Add(line);
            bytes += Encoding.GetByteCount(line);
        }
        while (_lines.Count > 0 && bytes + Encoding.GetByteCount(_lines.Peek()) <= WriteBytes);
    }

    /// <summary>The notes and the lines as one write, with where each line ends in it.</summary>
    private ReadOnlyMemory<byte> Encode(string notes, List<string> lines, List<int> ends)
    {
        var total = Encoding.GetByteCount(notes) + lines.Sum(Encoding.GetByteCount);
        var bytes = total <= _chunk.Length ? _chunk : new byte[total];
        var at = Encoding.GetBytes(notes, bytes);
        ends.Clear();
        ends.Add(at);
        foreach (var line in lines)
        {
            at += Encoding.GetBytes(line, bytes.AsSpan(at));
            ends.Add(at);
        }

        return bytes.AsMemory(0, total);
    }

    /// <summary>
    /// Waits a while for the output to have room, and tells the writers when it has none by then; the write begins all the same, since
    /// some outputs take a little more than they tell (the end of a pipe's last page), and the writers need not wait for it.
    /// </summary>
    private void AwaitRoom()
    {
        var hasRoom = _output is not DescriptorStream descriptor || descriptor.AwaitRoom(StallTime);
        lock (_lines)
        {
            (_stalled, _writeBegan) = (!hasRoom, Stopwatch.GetTimestamp());
            Monitor.PulseAll(_lines);
        }
    }

    /// <summary>The bytes that the output took: all of them, or those before a failure.</summary>
    private int Put(ReadOnlyMemory<byte> bytes)
    {
        try
        {
            _output.Write(bytes.Span);
            _output.Flush();
            return bytes.Length;
        }
        catch (ShortWriteException failure)
        {
            return failure.Written;
        }
        catch (IOException)
        {
            // The terminal is gone, closed or hung up, or the disk is full: the lines are lost, and the lines after them are tried all
            // the same.
            return 0;
        }
    }

    /// <summary>
    /// Under the lock, after a write: the lines that did not go out whole are counted, and a line that a failure cut is taken back
    /// where the output allows, else ended by the next write. The counts that were not told are told by the next.
    /// </summary>
    private void Settle(int written, List<int> ends, Notes notes)
    {
        var total = ends[^1];
        if (written == total)
        {
            _cut = false;
            return;
        }

        var whole = ends.FindLastIndex(end => end <= written);
        if (whole < 0)
        {
            // Not even the notes went out: they are told by the next write, with the lines of this one.
            (_dropped, _droppedToEnd, _refused) = (_dropped + notes.Dropped, _droppedToEnd + notes.DroppedToEnd, _refused + notes.Refused);
            _cut = notes.Cut || (written > 0 && !TakeBack(written));
            _refused += ends.Count - 1;
            return;
        }

        _refused += ends.Count - 1 - whole;
        var begun = written - ends[whole];
        _cut = begun > 0 && !TakeBack(begun);
    }

    /// <summary>The lines that went out whole in a write, and those that its notes told of, once the notes went out.</summary>
    private static long DoneWith(int written, List<int> ends, Notes notes) =>
        ends.FindLastIndex(end => end <= written) is var whole and >= 0 ? whole + notes.Dropped + notes.DroppedToEnd + notes.Refused : 0;

    private bool TakeBack(int bytes) => _output is DescriptorStream descriptor && descriptor.TryTakeBack(bytes);

    /// <summary>What a write tells before its lines.</summary>
    private readonly record struct Notes(long Dropped, long DroppedToEnd, long Refused, bool Cut);

    /// <summary>The way into the queue, with its line in the making.</summary>
    private sealed class Writer(OutputQueue queue) : TextWriter
    {
        public StringBuilder Partial { get; } = new();

        public override Encoding Encoding => queue.Encoding;

        public override void Write(char value) => Write(new ReadOnlySpan<char>(in value));

        public override void Write(string? value) => Write(value.AsSpan());

        public override void Write(char[] buffer, int index, int count) => Write(buffer.AsSpan(index, count));

        public override void Write(ReadOnlySpan<char> value) => queue.Append(this, value);

        public override void Flush()
        {
            lock (queue._lines) queue.QueueLine(TakeLine());
        }

        /// <summary>Under the lock: what was written of the line so far, or null when nothing was.</summary>
        public string? TakeLine()
        {
            if (Partial.Length == 0) return null;
            var line = Partial.ToString();
            Partial.Clear();
            return line;
        }
    }
}
