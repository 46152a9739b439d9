using System.Runtime.InteropServices;
using System.Text;
using Quorvane.Engine.Storage;

namespace Quorvane.Engine.Platform;

/// <summary>
/// What a program keeps of its own once its standard descriptors lead into a collector that it started: the output and errors that
/// it was given, the reading ends of the pipes, the end of a pipe that only the collector's end closes, and the tally, all closed in
/// whatever it starts. Should the collector go, killed or ended by a fault of its own, the program reads the pipes itself, into
/// queues of its own over those descriptors, as where no collector is: every writer, a native library and the match servers too,
/// goes on writing into the pipes as before, what waits in them is not lost, and the lines that the collector held are told.
/// </summary>
internal sealed class OwnOutput(int output, int errors, int outputPipe, int errorsPipe, int life, OutputTally tally, int collector)
{
    private const int ReadBytes = 64 * 1024;

    private readonly Lock _reading = new();
    private readonly byte[] _bytes = new byte[ReadBytes];
    private char[] _chars = [];
    private (int Pipe, OutputQueue Queue, Decoder Decoder)[] _streams = [];

    /// <summary>The standard output that the program was given; -1 where it was closed at the start.</summary>
    public int Output => output;

    /// <summary>The error stream that the program was given; -1 where it was closed at the start.</summary>
    public int Errors => errors;

    /// <summary>Whether the collector has ended.</summary>
    public bool Gone => DescriptorStream.HasToRead(life);

    /// <summary>On a thread of its own: once the collector has ended, it is reaped, and then the program is told.</summary>
    public void Watch(Action gone) =>
        new Thread(() =>
        {
            if (AwaitEnd()) gone();
        })
        {
            IsBackground = true,
            Name = "Output collector watch",
        }.Start();

    /// <summary>
    /// Once the collector has gone: a queue of this process's over each of its own descriptors, as where no collector is, which
    /// tells first how many lines the collector took with it; and a thread for each pipe that moves what comes through it into its
    /// queue from now on, what waits in it first. Answers the lines that may be missing, in all.
    /// </summary>
    public (OutputQueue[] Queues, long Missing) TakeOver(Encoding encoding)
    {
        var streams = errorsPipe < 0 ? [(outputPipe, output)] : new[] { (outputPipe, output), (errorsPipe, errors) };
        lock (_reading)
        {
            _chars = new char[encoding.GetMaxCharCount(ReadBytes)];
            _streams = [.. streams.Select(stream => (stream.Item1, new OutputQueue(new DescriptorStream(stream.Item2), encoding), encoding.GetDecoder()))];
        }

        var missing = 0L;
        for (var stream = 0; stream < _streams.Length; stream++)
        {
            var held = tally.Held(stream);
            missing += held;
            _streams[stream].Queue.WriteLine(
                $"… up to {held} lines missing before this one: the output's collector was lost, and the process writes its output itself from here on");
            var index = stream;
            new Thread(() => Read(index)) { IsBackground = true, Name = "Output pipe" }.Start();
        }

        return ([.. _streams.Select(stream => stream.Queue)], missing);
    }

    /// <summary>Moves what waits in the pipes now into the queues, as an ending process does before it writes them out.</summary>
    public void TakeWaiting()
    {
        lock (_reading)
        {
            for (var stream = 0; stream < _streams.Length; stream++)
            {
                while (DescriptorStream.HasToRead(_streams[stream].Pipe) && TakeSome(stream))
                {
                }
            }
        }
    }

    /// <summary>Until every writer of the pipe has closed it.</summary>
    private void Read(int stream)
    {
        var pipe = _streams[stream].Pipe;
        while (DescriptorStream.AwaitReading(pipe))
        {
            lock (_reading)
            {
                // What was there may have been taken meanwhile, by an ending that would not wait for more.
                if (DescriptorStream.HasToRead(pipe) && !TakeSome(stream)) return;
            }
        }
    }

    /// <summary>Under the lock, with something to read: one read into the queue; false once every writer has closed the pipe.</summary>
    private bool TakeSome(int stream)
    {
        var (pipe, queue, decoder) = _streams[stream];
        var read = ReadSome(pipe, _bytes, _bytes.Length);
        if (read < 0) return SystemCalls.MeaningOf(Marshal.GetLastPInvokeError()) == SystemCalls.Meaning.Interrupted;
        queue.Write(_chars, 0, decoder.GetChars(_bytes, 0, (int)read, _chars, 0, flush: read == 0));
        if (read == 0) queue.Flush();
        return read > 0;
    }

    /// <summary>Whether the collector has ended, which closes the pipe's only writing end, and is reaped; false where that cannot be told.</summary>
    private bool AwaitEnd()
    {
        while (!DescriptorStream.HasToRead(life))
        {
            if (!DescriptorStream.AwaitReading(life)) return false;
        }

        // It is this process's child, left as a zombie until then.
        while (WaitFor(collector, out _, 0) < 0 && SystemCalls.MeaningOf(Marshal.GetLastPInvokeError()) == SystemCalls.Meaning.Interrupted)
        {
        }

        return true;
    }

    [DllImport("libc", EntryPoint = "read", SetLastError = true)]
    private static extern nint ReadSome(int descriptor, byte[] bytes, nint count);

    [DllImport("libc", EntryPoint = "waitpid", SetLastError = true)]
    private static extern int WaitFor(int process, out int status, int options);
}
