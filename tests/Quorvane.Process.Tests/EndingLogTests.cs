using System.Text.Json;

namespace Quorvane.Process.Tests;

/// <summary>
/// What the game's programs leave in their device logs when they end at once, and what the next start in the same folder makes of
/// it: why, where the process saw it, and else that it ended without a word.
/// </summary>
public sealed class EndingLogTests : IDisposable
{
    private const string NotClosed = "ВНИМАНИЕ: прошлый запуск не закрылся — его убили или он упал, ничего не сказав";

    private readonly string _dataFolder = Directory.CreateTempSubdirectory("quorvane-").FullName;
    private readonly int _port = FreePorts.Take();

    public void Dispose() => Directory.Delete(_dataFolder, recursive: true);

    [Theory]
    // The test game's unknown command throws on its main thread.
    [InlineData("crash", @"ИСКЛЮЧЕНИЕ \[ЖУРНАЛ\] ПРИЛОЖЕНИЕ: выход сразу — исключение в главном потоке никто не поймал: System\.ArgumentException: There is no command 'crash'\.")]
    [InlineData("throw elsewhere", @"ИСКЛЮЧЕНИЕ \[ЖУРНАЛ\] ПРИЛОЖЕНИЕ: выход сразу — исключение в потоке «throwing» \(№ \d+\) никто не поймал: System\.InvalidOperationException: Nobody catches this\.")]
    // A match server in its close, Ctrl+C pressed again.
    [InlineData("Interrupt Interrupt", @" · \[ЖУРНАЛ\] ПРИЛОЖЕНИЕ: выход сразу — повторный SIGINT, закрытие не закончено\n")]
    // A frame that hangs, ended as the room service ends a server that no longer reports: asked first, then interrupted.
    [InlineData("Terminate Interrupt in a frame that hangs", @" · \[ЖУРНАЛ\] ПРИЛОЖЕНИЕ: выход сразу — повторный SIGINT, закрытие не закончено\n")]
    // A match server killed: nothing of it can tell, and the next start says so.
    [InlineData("Kill", null)]
    public void A_program_that_ends_at_once_leaves_why_in_its_log_and_the_next_start_keeps_it_or_tells_that_it_ended_without_a_word(
        string how, string? why)
    {
        var onServer = how is "Interrupt Interrupt" or "Kill";
        var folder = onServer ? Path.Combine(_dataFolder, "servers", $"{_port}") : _dataFolder;
        var (log, earlierLog) = (Path.Combine(folder, "device-log.txt"), Path.Combine(folder, "device-log.previous.txt"));

        if (onServer) EndServer(how);
        else EndGame(how);
        if (why is not null) Assert.Matches(why, File.ReadAllText(log));
        var nextStart = onServer ? NextServersLog(log) : NextGamesLog();

        Assert.Equal(why is null, nextStart.Take(5).Any(line => line.Contains(NotClosed, StringComparison.Ordinal)));
        if (why is not null) Assert.Matches(why, File.ReadAllText(earlierLog));
    }

    /// <summary>Two copies of the game on one data folder, as the progress store allows: the second finds the log of the first.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_start_that_finds_the_log_of_a_copy_that_runs_still_tells_so_and_not_that_it_was_killed(bool firstKilled)
    {
        using var first = new ChildProcess("Quorvane.TestPeer", [], dataFolder: _dataFolder);
        // Once it answers, its start has written its log.
        first.Tell("log");
        first.Await(PuppetGame.AnswerMark);
        if (firstKilled) first.Kill();

        var nextStart = NextGamesLog().Take(5).ToList();

        Assert.Equal(firstKilled, nextStart.Any(line => line.Contains(NotClosed, StringComparison.Ordinal)));
        var another = $"[ЖУРНАЛ] в этой папке работает ещё одна копия — процесс № {first.Id}, этот журнал пишут оба";
        Assert.Equal(!firstKilled, nextStart.Any(line => line.EndsWith(another, StringComparison.Ordinal)));
    }

    private void EndGame(string command)
    {
        if (command.EndsWith("in a frame that hangs", StringComparison.Ordinal))
        {
            EndInAFrameThatHangs();
            return;
        }

        using var game = new ChildProcess("Quorvane.TestPeer", [], dataFolder: _dataFolder);
        game.Tell(command);
        Assert.NotEqual(0, game.AwaitExit());
    }

    /// <summary>Its last words wait for the frame to end, and so never come; why it ends comes all the same.</summary>
    private void EndInAFrameThatHangs()
    {
        using var game = new ChildProcess("Quorvane.TestPeer", [HungFrame.Option], dataFolder: _dataFolder, withTerminalSignals: true);
        game.Await(HungFrame.Hangs);
        game.Send(UnixSignal.Terminate);
        game.Await(HungFrame.Asked);
        game.Send(UnixSignal.Interrupt);

        Assert.Equal(128 + (int)UnixSignal.Interrupt, game.AwaitExit());
        Assert.DoesNotContain(HungFrame.LastWords, game.Output);
    }

    private void EndServer(string how)
    {
        using var service = new HoldingService();
        using var server = new ChildProcess(
            "Quorvane", [.. Stage.ServerOptions(_port, "duel"), "-qv-report", service.Url], dataFolder: _dataFolder, withTerminalSignals: true);
        server.Await($"Слушаю UDP {_port}");
        if (how == "Kill")
        {
            server.Kill();
            return;
        }

        // The second comes while its close waits for the answer to its last report, which the service holds.
        server.Send(UnixSignal.Interrupt);
        service.AwaitHeld();
        server.Send(UnixSignal.Interrupt);
        Assert.Equal(128 + (int)UnixSignal.Interrupt, server.AwaitExit());
    }

    /// <summary>The lines of the next start of the test game, as it holds them.</summary>
    private string[] NextGamesLog()
    {
        using var game = new ChildProcess("Quorvane.TestPeer", [], dataFolder: _dataFolder);
        game.Tell("log");
        return JsonSerializer.Deserialize<string[]>(game.Await(PuppetGame.AnswerMark)[PuppetGame.AnswerMark.Length..])!;
    }

    /// <summary>The lines of the next server's log on the same port, as it wrote them once it listened.</summary>
    private string[] NextServersLog(string log)
    {
        using var server = new ChildProcess("Quorvane", Stage.ServerOptions(_port, "duel"), dataFolder: _dataFolder);
        server.Await($"Слушаю UDP {_port}");
        var lines = File.ReadAllLines(log);
        return [.. lines.SkipWhile(line => !line.StartsWith("--- записи", StringComparison.Ordinal)).Skip(1)];
    }
}
