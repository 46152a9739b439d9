using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Quorvane.Process.Tests;

/// <summary>The game whose output's collector is killed while it runs: it answers on, and tells so on its output and in its log.</summary>
public sealed partial class LostCollectorTests : IDisposable
{
    private const int KillSignal = 9;

    /// <summary>Only a game that never sees its collector go takes this long.</summary>
    private static readonly TimeSpan Hang = TimeSpan.FromMinutes(1);

    private readonly string _dataFolder = Directory.CreateTempSubdirectory("quorvane-").FullName;

    public void Dispose() => Directory.Delete(_dataFolder, recursive: true);

    [Fact]
    public void A_game_whose_collector_is_killed_answers_on_and_its_output_and_its_log_tell_how_many_lines_may_be_missing()
    {
        using var game = new ChildProcess("Quorvane.TestPeer", [], dataFolder: _dataFolder);
        game.Tell("log");
        game.Await(PuppetGame.AnswerMark);
        var collector = Assert.Single(ChildProcess.ChildrenOf(game.Id));

        Assert.Equal(0, SendSignal(collector, KillSignal));

        // Its answers come through all the while; the one after the loss was seen holds the line.
        var waited = Stopwatch.StartNew();
        string[] log;
        do
        {
            game.Tell("log");
            log = JsonSerializer.Deserialize<string[]>(game.Await(PuppetGame.AnswerMark)[PuppetGame.AnswerMark.Length..])!;
        }
        while (!log.Any(line => LogLine().IsMatch(line)) && waited.Elapsed < Hang);

        Assert.Single(log, line => LogLine().IsMatch(line));
        // Saved right after the line was added, on the thread that saw the loss.
        var file = Path.Combine(_dataFolder, "device-log.txt");
        while (!LogLine().IsMatch(File.ReadAllText(file)) && waited.Elapsed < Hang) Thread.Sleep(10);
        Assert.Matches(LogLine(), File.ReadAllText(file));
        Assert.Single(game.Output, line => OutputLine().IsMatch(line));
        Assert.Empty(ChildProcess.ChildrenOf(game.Id));
    }

    [GeneratedRegex(@"\[ЖУРНАЛ\] сборщик вывода пропал: строк вывода могло потеряться до \d+, дальше процесс пишет вывод сам")]
    private static partial Regex LogLine();

    [GeneratedRegex(@"^… up to \d+ lines missing before this one: the output's collector was lost, and the process writes its output itself from here on$")]
    private static partial Regex OutputLine();

    [DllImport("libc", EntryPoint = "kill")]
    private static extern int SendSignal(int process, int signal);
}
