using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Quorvane.Process.Tests;

/// <summary>
/// How the game's programs end while their output takes nothing: they end all the same, and what they wrote waits for the reader,
/// who gets it whole once it reads.
/// </summary>
public sealed class EndOfOutputTests
{
    private const int PipeBytes = 4096;

    /// <summary>Only a server that never starts takes this long to listen, however busy the machine.</summary>
    private static readonly TimeSpan Listening = TimeSpan.FromMinutes(2);

    /// <summary>The runtime's own report of the crash waits for nothing either, and the process and its port go.</summary>
    [Fact]
    public void A_crash_into_an_output_that_nobody_reads_ends()
    {
        using var pipe = new UnreadPipe(PipeBytes);
        using var game = new ChildProcess("Quorvane.TestPeer", [], outputTo: pipe.Path);
        for (var answer = 0; answer < 100; answer++) game.Tell("log");
        game.Tell("crash");

        Assert.NotEqual(0, game.AwaitExit());
    }

    /// <summary>Ctrl+C pressed twice ends a server at once, once it has told its players; its lines wait for the reader.</summary>
    [Fact]
    public void A_server_that_a_second_ctrl_c_ends_while_its_output_takes_nothing_ends_and_its_lines_reach_the_reader_later()
    {
        var port = FreePorts.Take();
        using var pipe = new UnreadPipe(PipeBytes);
        pipe.Fill();
        using var server = new ChildProcess("Quorvane", Stage.ServerOptions(port, "duel"), withTerminalSignals: true, outputTo: pipe.Path);
        Assert.True(SpinWait.SpinUntil(() => !FreePorts.IsFree(port), Listening), "The server never listened.");

        server.Send(UnixSignal.Interrupt);
        // Two signals of a kind that are both still pending count as one.
        Assert.True(SpinWait.SpinUntil(() => !server.HasSignalPending, Listening), "The server never took the signal.");
        server.Send(UnixSignal.Interrupt);

        Assert.Equal(128 + (int)UnixSignal.Interrupt, server.AwaitExit());
        // Its first line, written before it took its port: a second Ctrl+C may end it before it says more.
        Assert.Contains($"Процесс матча: port={port}", ReadLater(pipe), StringComparison.Ordinal);
    }

    /// <summary>As a server that could not open its port does: its reason is in its log, and reaches the reader as well.</summary>
    [Fact]
    public void A_server_that_ends_while_its_output_takes_nothing_keeps_its_reason_in_its_log_and_for_the_reader()
    {
        var port = FreePorts.Take();
        using var squatter = new UdpClient(new IPEndPoint(IPAddress.Loopback, port));
        using var pipe = new UnreadPipe(PipeBytes);
        pipe.Fill();

        using var server = new ChildProcess("Quorvane", Stage.ServerOptions(port, "duel"), outputTo: pipe.Path);

        Assert.Equal(4, server.AwaitExit());
        var log = LogOf(server, port);
        Assert.Contains(log, line => line.Contains($"Не удалось открыть UDP-порт {port}", StringComparison.Ordinal));
        Assert.Contains($"Не удалось открыть UDP-порт {port}", ReadLater(pipe), StringComparison.Ordinal);
    }

    /// <summary>Read at last, once the program has ended: only once every line is out does the pipe come to its end.</summary>
    private static string ReadLater(UnreadPipe pipe)
    {
        var reading = Task.Run(() => pipe.ReadToEnd());
        Assert.True(reading.Wait(Listening), "The output never came to its end.");
        return Encoding.UTF8.GetString(reading.Result);
    }

    private static string[] LogOf(ChildProcess server, int port) =>
        File.ReadAllLines(Path.Combine(server.DataFolder, "servers", $"{port}", "device-log.txt"));
}
