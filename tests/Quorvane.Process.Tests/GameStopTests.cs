namespace Quorvane.Process.Tests;

/// <summary>How the shipped game in its window ends when its host or its terminal asks it to: it saves what waits, and ends.</summary>
public sealed class GameStopTests : IDisposable
{
    private readonly string _dataFolder = Directory.CreateTempSubdirectory("quorvane-").FullName;

    public void Dispose() => Directory.Delete(_dataFolder, recursive: true);

    [Theory]
    [InlineData("Terminate")]
    [InlineData("Interrupt")]
    [InlineData("Hangup")]
    [InlineData("Quit")]
    public void The_game_asked_to_end_by_any_signal_saves_what_waits_and_ends(string signal)
    {
        // Another copy holds the progress, so that the first start's settings wait until the game's way out.
        var otherCopy = new FileStream(Path.Combine(_dataFolder, "preferences.json.lock"), FileMode.OpenOrCreate, FileAccess.Read, FileShare.None);
        using var game = new ChildProcess("Quorvane", [], dataFolder: _dataFolder, inGroupOfItsOwn: true);
        game.Await("are locked by another copy of the game");

        game.Send(Enum.Parse<UnixSignal>(signal));
        otherCopy.Dispose();

        Assert.Equal(0, game.AwaitExit());
        Assert.Contains("\"quorvane.defaults\": 1", File.ReadAllText(Path.Combine(_dataFolder, "preferences.json")));
    }
}
