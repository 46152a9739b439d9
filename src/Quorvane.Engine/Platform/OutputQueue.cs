using System.Diagnostics;
using System.Text;

namespace Quorvane.Engine.Platform;

/// <summary>
/// A standard stream that never makes its writer wait for the stream to be read. Lines wait in a bounded queue that a thread of its
/// own writes out; while nobody reads (a terminal paused with Ctrl+S, a pipe into a pager left alone, a stalled remote link), the
/// oldest waiting lines make room for the newest, and once the stream moves again a line tells how many were dropped there.
/// </summary>
public sealed class OutputQueue : TextWriter
{
    /// <summary>Characters that may wait, about a megabyte.</summary>
    public const int DefaultCapacity = 512 * 1024;

    /// <summary>Lines that may wait, however short.</summary>
    public const int MaxLines = 16 * 1024;

    private readonly Stream _output;
    private readonly int _capacity;
    private readonly Queue<string> _lines = new();
    private readonly StringBuilder _partial = new();
    private int _waitingChars;
    private long _dropped;
    private long _written;
    private bool _writing;

    public OutputQueue(Stream output, Encoding encoding, int capacity = DefaultCapacity)
    {
        _output = output;
        _capacity = capacity;
        Encoding = encoding;
        new Thread(WriteOut) { IsBackground = true, Name = "Output" }.Start();
    }

    public override Encoding Encoding { get; }

    public override void Write(char value) => Write(new ReadOnlySpan<char>(in value));

    public override void Write(string? value) => Write(value.AsSpan());

    public override void Write(char[] buffer, int index, int count) => Write(buffer.AsSpan(index, count));

    /// <summary>Queues each whole line at once; a line's start waits for its end, or for <see cref="Flush"/>.</summary>
    public override void Write(ReadOnlySpan<char> value)
    {
        lock (_lines)
        {
            for (var end = value.IndexOf('\n'); end >= 0; end = value.IndexOf('\n'))
            {
                _partial.Append(value[..(end + 1)]);
                QueuePartial();
                value = value[(end + 1)..];
            }

            _partial.Append(value);
            // A line that never ends still takes no more room than the queue.
            if (_partial.Length >= _capacity) QueuePartial();
        }
    }

    /// <summary>Queues what was written of a line so far. It waits for nothing.</summary>
    public override void Flush()
    {
        lock (_lines) QueuePartial();
    }

    /// <summary>
    /// Waits until every queued line is written, and gives up once the stream has taken nothing for that long: a process that ends
    /// leaves what it can for whoever reads its output later, and ends even so when nobody ever does.
    /// </summary>
    public bool Drain(TimeSpan patience)
    {
        lock (_lines)
        {
            QueuePartial();
            var (written, sinceWritten) = (_written, Stopwatch.StartNew());
            while (_lines.Count > 0 || _writing)
            {
                if (_written != written) (written, sinceWritten) = (_written, Stopwatch.StartNew());
                var left = patience - sinceWritten.Elapsed;
                if (left <= TimeSpan.Zero) return false;
                Monitor.Wait(_lines, left);
            }

            return true;
        }
    }

    private string DroppedLine(long count) => $"… {count} lines dropped while nobody read the output{NewLine}";

    private void QueuePartial()
    {
        if (_partial.Length == 0) return;
        var line = _partial.ToString();
        _partial.Clear();
        while (_lines.Count > 0 && (_waitingChars + line.Length > _capacity || _lines.Count >= MaxLines))
        {
            _waitingChars -= _lines.Dequeue().Length;
            _dropped++;
        }

        _lines.Enqueue(line);
        _waitingChars += line.Length;
        Monitor.PulseAll(_lines);
    }

    private void WriteOut()
    {
        while (true)
        {
            string line;
            long dropped;
            lock (_lines)
            {
                while (_lines.Count == 0) Monitor.Wait(_lines);
                line = _lines.Dequeue();
                _waitingChars -= line.Length;
                // The lines dropped so far were all older than this one, and newer than any written before it.
                (dropped, _dropped, _writing) = (_dropped, 0, true);
            }

            if (dropped > 0) Put(DroppedLine(dropped));
            Put(line);
            lock (_lines)
            {
                (_writing, _written) = (false, _written + 1);
                Monitor.PulseAll(_lines);
            }
        }
    }

    private void Put(string text)
    {
        try
        {
            _output.Write(Encoding.GetBytes(text));
            _output.Flush();
        }
        catch (IOException)
        {
            // The terminal is gone, closed or hung up: the line is lost, and the lines after it are tried all the same.
        }
    }
}
