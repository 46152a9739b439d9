namespace Quorvane.Rooms;

/// <summary>Starts match servers.</summary>
internal interface IServerLauncher
{
    bool IsPortFree(int port);

    /// <summary>
    /// Runs the game with those arguments until it exits or is told to stop, and answers its exit code. The secrets go into its
    /// environment, which, unlike its command line, no other user of the machine can read.
    /// </summary>
    Task<int> RunAsync(IReadOnlyList<string> arguments, IReadOnlyDictionary<string, string> secrets, CancellationToken stop);
}
