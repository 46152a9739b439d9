using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Runtime.InteropServices;

namespace Quorvane.Rooms;

/// <summary>Runs each match server as a child process: the game's own program, which lies beside the service.</summary>
/// <param name="closeGrace">How long a server that is asked to stop is given for its close in order.</param>
/// <param name="goodbyeGrace">How long a server whose close is interrupted is given to end, before it is killed.</param>
internal sealed class ProcessLauncher(TimeSpan closeGrace, TimeSpan goodbyeGrace) : IServerLauncher
{
    private const int InterruptSignal = 2;
    private const int TerminateSignal = 15;

    /// <summary>A server's whole close, with a second to spare for its frames on a busy machine.</summary>
    public static readonly TimeSpan CloseGrace = TimeSpan.FromSeconds(NetServerRunner.LongestCloseSeconds + 1);

    /// <summary>A server that is interrupted in its close ends at once, once it has told its players that the room closes.</summary>
    private static readonly TimeSpan GoodbyeGrace = TimeSpan.FromSeconds(1);

    private static readonly string Game = Path.Combine(AppContext.BaseDirectory, "Quorvane.dll");

    public ProcessLauncher()
        : this(CloseGrace, GoodbyeGrace)
    {
    }

    public bool IsPortFree(int port)
    {
        try
        {
            using var probe = new UdpClient(new IPEndPoint(IPAddress.Any, port));
            return true;
        }
        catch (SocketException)
        {
            return false;
        }
    }

    public async Task<int> RunAsync(IReadOnlyList<string> arguments, IReadOnlyDictionary<string, string> secrets, CancellationToken stop)
    {
        // The server writes to the service's own output, where its lines stand among the service's; like the service, it queues
        // them and never waits for that output to be read.
        var start = new ProcessStartInfo("dotnet", [Game, .. arguments]);
        foreach (var (name, value) in secrets) start.Environment[name] = value;

        // Its stop relies on Ctrl+C's signal, which a script that started the service in its background has it ignore.
        InheritedSignals.AskForDefaults(start.Environment);
        using var process = new Process { StartInfo = start };
        process.Start();
        await process.WaitForExitAsync(stop).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        if (!process.HasExited) await StopAsync(process);
        return process.ExitCode;
    }

    /// <summary>
    /// Asks first, and gives the server time for its whole close; then interrupts it, as a second Ctrl+C does, so that it still tells
    /// its players before it ends at once. Only a server that has not ended by then is killed, which no code of its own outlives.
    /// </summary>
    private async Task StopAsync(Process process)
    {
        if (!OperatingSystem.IsWindows() && !await EndsAfter(process, TerminateSignal, closeGrace))
            await EndsAfter(process, InterruptSignal, goodbyeGrace);
        if (!process.HasExited) process.Kill();
        await process.WaitForExitAsync();
    }

    /// <summary>Whether the process has ended within that time after the signal.</summary>
    private static async Task<bool> EndsAfter(Process process, int signal, TimeSpan time)
    {
        if (SendSignal(process.Id, signal) != 0) return process.HasExited;
        await process.WaitForExitAsync().WaitAsync(time).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        return process.HasExited;
    }

    [DllImport("libc", EntryPoint = "kill")]
    private static extern int SendSignal(int processId, int signal);
}
