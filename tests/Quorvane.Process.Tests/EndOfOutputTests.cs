using System.Net;
using System.Net.Sockets;

namespace Quorvane.Process.Tests;

/// <summary>How the game's programs end while their output takes nothing: they end all the same, and count what it never took.</summary>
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

    /// <summary>Ctrl+C pressed twice ends a server at once, once it has told its players; what its output never took is counted all the same.</summary>
    [Fact]
    public void A_server_that_a_second_ctrl_c_ends_while_its_output_takes_nothing_counts_the_lines_that_it_lost_in_its_log()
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
        Assert.Contains(LogOf(server, port), line => line.Contains("последние строки вывода потеряны: ", StringComparison.Ordinal));
    }

    /// <summary>As a server that could not open its port does, whose reason is then kept in its log if nowhere else.</summary>
    [Fact]
    public void A_server_that_ends_while_its_output_takes_nothing_counts_the_lines_that_it_lost_in_its_log()
    {
        var port = FreePorts.Take();
        using var squatter = new UdpClient(new IPEndPoint(IPAddress.Loopback, port));
        using var pipe = new UnreadPipe(PipeBytes);
        pipe.Fill();

        using var server = new ChildProcess("Quorvane", Stage.ServerOptions(port, "duel"), outputTo: pipe.Path);

        Assert.Equal(4, server.AwaitExit());
        var log = LogOf(server, port);
        Assert.Contains(log, line => line.Contains($"Не удалось открыть UDP-порт {port}", StringComparison.Ordinal));
        var lost = Assert.Single(log, line => line.Contains("последние строки вывода потеряны: ", StringComparison.Ordinal));
        Assert.True(int.Parse(lost.Split(": ")[1].Split(' ')[0]) > 0, lost);
    }

    private static string[] LogOf(ChildProcess server, int port) =>
        File.ReadAllLines(Path.Combine(server.DataFolder, "servers", $"{port}", "device-log.txt"));
}
