/*
 * Takes the place of real server processes: RunAsync puts a record of the arguments and secrets
 * into a channel and waits for its Exit, while the test takes the record with NextAsync and
 * completes Exit itself or lets the stop token do it.
 */
using System.Threading.Channels;

namespace Quorvane.Rooms.Tests;

/// <summary>Starts no processes: each server is a record that the test ends when it likes.</summary>
internal sealed class FakeLauncher : IServerLauncher
{
    private readonly Channel<Server> _started = Channel.CreateUnbounded<Server>();

    public HashSet<int> TakenPorts { get; } = [];

    public bool IsPortFree(int port) => !TakenPorts.Contains(port);

    /// <summary>
    /// Hands out each server once, in the order of their start, and gives up after 20 seconds of
    /// real time.
    /// </summary>
    public Task<Server> NextAsync() => _started.Reader.ReadAsync().AsTask().WaitAsync(TimeSpan.FromSeconds(20));

    public async Task<int> RunAsync(IReadOnlyList<string> arguments, IReadOnlyDictionary<string, string> secrets, CancellationToken stop)
    {
        var server = new Server(arguments, secrets, new TaskCompletionSource<int>());
        // TrySetResult, because the test may have ended the server already.
        using var stopping = stop.Register(() => server.Exit.TrySetResult(0));
        _started.Writer.TryWrite(server);
        return await server.Exit.Task;
    }

    public sealed record Server(
        IReadOnlyList<string> Arguments, IReadOnlyDictionary<string, string> Secrets, TaskCompletionSource<int> Exit)
    {
        /// <summary>
        /// The argument right after the option; a missing option throws.
        /// </summary>
        public string this[string option] => Arguments.SkipWhile(argument => argument != option).ElementAt(1);
    }
}
