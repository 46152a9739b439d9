using System.Buffers.Binary;
using System.Diagnostics;
using System.Runtime.InteropServices;
using Quorvane.Engine.Storage;

namespace Quorvane.Engine.Platform;

/// <summary>
/// The end of the program that started the collector: it asks over a socket of their own, which nothing that the program starts
/// inherits, and waits for the answer, which comes once every line that the program wrote before it asked has gone out.
/// </summary>
internal static partial class OutputCollector
{
    /// <summary>Where the collector holds its end of the endings' way.</summary>
    private const int EndingsWay = 4;

    private const int LocalSockets = 1;
    private const int StreamSocket = 1;
    private const int CloseOnStartFlag = 0x80000;
    private const int NoSignal = 0x4000;
    private const int RequestBytes = 8;
    private const int AnswerBytes = 8;

    /// <summary>The program ends, and its collector writes on after it as long as its output takes the lines.</summary>
    private const int Ends = 0;

    /// <summary>
    /// The program ends, and its collector with it, as the first process of a pid namespace takes every other down: within the time
    /// the newest lines go first, and a count of the rest.
    /// </summary>
    private const int EndsWithCollector = 1;

    /// <summary>
    /// At the end of a program that started its own collector: waits until every line that it wrote before has gone out (those in
    /// the pipes, those that the collector has read, and a line in the making), for as long as the output takes them within that
    /// time, and no longer once the output takes nothing. Lines that the programs it started write meanwhile are not waited for.
    /// Answers how many lines were lost where the collector ends with it; 0 where it writes on.
    /// </summary>
    public static long AwaitWrittenOut(int endings, TimeSpan patience)
    {
        var waited = Stopwatch.StartNew();
        var request = new byte[RequestBytes];
        BinaryPrimitives.WriteInt32LittleEndian(request, Environment.ProcessId == 1 ? EndsWithCollector : Ends);
        BinaryPrimitives.WriteInt32LittleEndian(request.AsSpan(4), (int)patience.TotalMilliseconds);
        if (Send(endings, request, request.Length, NoSignal) != request.Length) return 0;
        // The answer comes with one write, all at once; the collector's end, as once it was killed, reads as none.
        var answer = new byte[AnswerBytes];
        if (!DescriptorStream.AwaitReading(endings, patience - waited.Elapsed) || !ReadWhole(endings, answer)) return 0;
        return BinaryPrimitives.ReadInt64LittleEndian(answer);
    }

    /// <summary>The program's end and the collector's of the endings' way, both above the standard three and closed in whatever starts.</summary>
    private static (int Program, int Collector)? EndingsPair()
    {
        var ends = new int[2];
        if (MakeSocketPair(LocalSockets, StreamSocket | CloseOnStartFlag, 0, ends) != 0) return null;
        var (program, collector) = (Control(ends[0], DuplicateUnshared, FirstUnshared), Control(ends[1], DuplicateUnshared, FirstUnshared));
        CloseFile(ends[0]);
        CloseFile(ends[1]);
        if (program >= 0 && collector >= 0) return (program, collector);
        CloseOnce(program);
        CloseOnce(collector);
        return null;
    }

    /// <summary>In the collector: answers each end that the program asks about, until the program has gone.</summary>
    private static void AnswerEndings(OutputPump[] pumps, OutputQueue[] queues)
    {
        var request = new byte[RequestBytes];
        while (ReadWhole(EndingsWay, request))
        {
            var patience = TimeSpan.FromMilliseconds(BinaryPrimitives.ReadInt32LittleEndian(request.AsSpan(4)));
            var lost = BinaryPrimitives.ReadInt32LittleEndian(request) == EndsWithCollector
                ? WriteOutBeforeTheEnd(pumps, queues, patience)
                : AwaitWrittenOut(pumps, queues, patience);
            var answer = new byte[AnswerBytes];
            BinaryPrimitives.WriteInt64LittleEndian(answer, lost);
            Send(EndingsWay, answer, answer.Length, NoSignal);
        }
    }

    /// <summary>
    /// Every byte that the pipes held when the program asked, and every line before it, to the output: the program wrote them all
    /// before it asked, so that they are all in the pipes or taken from there by then.
    /// </summary>
    private static long AwaitWrittenOut(OutputPump[] pumps, OutputQueue[] queues, TimeSpan patience)
    {
        var waited = Stopwatch.StartNew();
        var marks = pumps.Select(pump => pump.Mark()).ToArray();
        for (var pipe = 0; pipe < pumps.Length; pipe++) pumps[pipe].AwaitHanded(marks[pipe], patience - waited.Elapsed);
        var lines = queues.Select(queue => queue.Mark()).ToArray();
        for (var queue = 0; queue < queues.Length; queue++) queues[queue].AwaitGone(lines[queue], patience - waited.Elapsed);
        return 0;
    }

    /// <summary>
    /// As a process that holds its own output ends: what the pipes held when the program asked goes into the queues within half the
    /// time, and then what waits is written out as <see cref="StandardStreams.WriteOutInTime"/> does.
    /// </summary>
    private static long WriteOutBeforeTheEnd(OutputPump[] pumps, OutputQueue[] queues, TimeSpan patience)
    {
        var waited = Stopwatch.StartNew();
        var marks = pumps.Select(pump => pump.Mark()).ToArray();
        for (var pipe = 0; pipe < pumps.Length; pipe++) pumps[pipe].AwaitHanded(marks[pipe], patience / 2 - waited.Elapsed);
        return StandardStreams.WriteOutInTime(queues, patience, waited);
    }

    private static bool ReadWhole(int descriptor, byte[] bytes)
    {
        for (var read = 0; read < bytes.Length;)
        {
            var got = Receive(descriptor, ref bytes[read], bytes.Length - read, 0);
            if (got < 0 && SystemCalls.MeaningOf(Marshal.GetLastPInvokeError()) == SystemCalls.Meaning.Interrupted) continue;
            if (got <= 0) return false;
            read += (int)got;
        }

        return true;
    }

    [DllImport("libc", EntryPoint = "socketpair", SetLastError = true)]
    private static extern int MakeSocketPair(int domain, int type, int protocol, int[] ends);

    [DllImport("libc", EntryPoint = "send", SetLastError = true)]
    private static extern nint Send(int descriptor, byte[] bytes, nint count, int flags);

    [DllImport("libc", EntryPoint = "recv", SetLastError = true)]
    private static extern nint Receive(int descriptor, ref byte bytes, nint count, int flags);
}
