using System.Text;

namespace Quorvane.Process.Tests;

/// <summary>What the game leaves on an output that is read more slowly than it writes, when it crashes.</summary>
public sealed class CrashOutputTests : IDisposable
{
    private const int Answers = 3000;

    /// <summary>Slower than the game answers, so that its answers wait in its queue when it crashes.</summary>
    private const int ReadBytes = 4096;

    private static readonly TimeSpan BetweenReads = TimeSpan.FromMilliseconds(10);

    /// <summary>Read this slowly, all of it has come within seconds of the crash, however busy the machine. A game that takes minutes hangs.</summary>
    private static readonly TimeSpan Hang = TimeSpan.FromMinutes(3);

    private readonly string _folder = Directory.CreateTempSubdirectory("quorvane-crash-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public async Task A_crash_leaves_every_line_that_came_before_it_and_its_reason_on_an_output_that_is_read_slowly()
    {
        var output = Path.Combine(_folder, "output");
        using (var fifo = ChildLauncher.Start("mkfifo", [output])) fifo.WaitForExit();
        using var game = new ChildProcess("Quorvane.TestPeer", [], outputTo: output);
        for (var answer = 0; answer < Answers; answer++) game.Tell("log");
        game.Tell("crash");

        var lines = await Task.Run(() => ReadSlowly(output)).WaitAsync(Hang);

        Assert.NotEqual(0, game.AwaitExit());
        Assert.Contains(lines, line => line.Contains("There is no command 'crash'", StringComparison.Ordinal));
        Assert.Equal(Answers, lines.Count(line => line.StartsWith(PuppetGame.AnswerMark, StringComparison.Ordinal)));
        Assert.DoesNotContain(lines, line => line.StartsWith("… ", StringComparison.Ordinal));
    }

    private static string[] ReadSlowly(string path)
    {
        using var reader = new FileStream(path, FileMode.Open, FileAccess.Read);
        var (text, buffer) = (new MemoryStream(), new byte[ReadBytes]);
        for (var read = reader.Read(buffer); read > 0; read = reader.Read(buffer))
        {
            text.Write(buffer, 0, read);
            Thread.Sleep(BetweenReads);
        }

        return Encoding.UTF8.GetString(text.ToArray()).Split('\n');
    }
}
