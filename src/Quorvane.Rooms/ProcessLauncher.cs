using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Runtime.InteropServices;

namespace Quorvane.Rooms;

/// <summary>Runs each match server as a child process: the game's own program, which lies beside the service.</summary>
internal sealed class ProcessLauncher : IServerLauncher
{
    private const int TerminateSignal = 15;

    private static readonly TimeSpan StopGrace = TimeSpan.FromSeconds(3);
    private static readonly string Game = Path.Combine(AppContext.BaseDirectory, "Quorvane.dll");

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
        using var process = new Process { StartInfo = start };
        process.Start();
        await process.WaitForExitAsync(stop).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        if (!process.HasExited) await StopAsync(process);
        return process.ExitCode;
    }

    /// <summary>Asks first, so that the server can tell its players; insists when it does not listen.</summary>
    private static async Task StopAsync(Process process)
    {
        if (!OperatingSystem.IsWindows() && SendSignal(process.Id, TerminateSignal) == 0)
            await process.WaitForExitAsync().WaitAsync(StopGrace).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        process.Kill();
        await process.WaitForExitAsync();
    }

    [DllImport("libc", EntryPoint = "kill")]
    private static extern int SendSignal(int processId, int signal);
}
