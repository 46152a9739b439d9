namespace Quorvane.Rooms;

/// <summary>Starts match servers.</summary>
internal interface IServerLauncher
{
    bool IsPortFree(int port);

    /// <summary>Runs the game with those arguments until it exits or is told to stop, and answers its exit code.</summary>
    Task<int> RunAsync(IReadOnlyList<string> arguments, CancellationToken stop);
}
