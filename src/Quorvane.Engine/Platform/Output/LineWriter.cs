using System.Text;

namespace Quorvane.Engine.Platform;

/// <summary>
/// Writes to a descriptor each run of whole lines with one write of its own, so that the lines of the programs that share a pipe
/// never mix; a line's start waits for its end, or for <see cref="Flush"/>. What the descriptor refuses, as a pipe whose reader has
/// gone, is lost, as the console's own writer loses it, and never thrown at the writer; the first refusal is told to refused.
/// </summary>
internal sealed class LineWriter(int descriptor, Encoding encoding, Action? refused = null) : TextWriter
{
    /// <summary>A line that never ends goes out in parts of this many characters.</summary>
    private const int LongestPart = 64 * 1024;

    private readonly DescriptorStream _output = new(descriptor);
    private readonly StringBuilder _lines = new();
    private byte[] _bytes = new byte[OutputQueue.WriteBytes];

    public override Encoding Encoding => encoding;

    public override void Write(char value) => Write(new ReadOnlySpan<char>(in value));

    public override void Write(string? value) => Write(value.AsSpan());

    public override void Write(char[] buffer, int index, int count) => Write(buffer.AsSpan(index, count));

    public override void Write(ReadOnlySpan<char> value)
    {
        lock (_lines)
        {
            var end = value.LastIndexOf('\n');
            _lines.Append(value[..(end + 1)]);
            if (end >= 0) Put();
            _lines.Append(value[(end + 1)..]);
            if (_lines.Length >= LongestPart) Put();
        }
    }

    public override void Flush()
    {
        lock (_lines) Put();
    }

    private void Put()
    {
        if (_lines.Length == 0) return;
        var text = _lines.ToString();
        var count = encoding.GetByteCount(text);
        if (_bytes.Length < count) _bytes = new byte[count];
        encoding.GetBytes(text, _bytes);
        _lines.Clear();
        try
        {
            _output.Write(_bytes.AsSpan(0, count));
        }
        catch (IOException)
        {
            // Nobody reads the pipe any more: the process is as good as gone, or its collector was killed.
            var first = Interlocked.Exchange(ref refused, null);
            first?.Invoke();
        }
    }
}
