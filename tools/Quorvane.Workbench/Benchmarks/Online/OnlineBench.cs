using System.Diagnostics;
using System.Net;

namespace Quorvane.Workbench;

/// <summary>What the online benchmarks stand on: their processes, a world for their bare clients, and a taker for status reports.</summary>
internal sealed class OnlineBench : IDisposable
{
    public const string ListeningLine = "Слушаю UDP";

    private const float MaxWaitSeconds = 90;

    private readonly SteppedHost _host = new();
    private readonly List<ChildProcess> _processes = [];
    private readonly HttpListener _service = new();
    private readonly string _reportUrl = $"http://127.0.0.1:{FreePorts.Take()}/";

    public OnlineBench()
    {
        _service.Prefixes.Add(_reportUrl);
        _service.Start();
        _ = Task.Run(TakeReports);
    }

    /// <summary>The server reports as it does under the room service, because that costs it memory and time.</summary>
    public string[] ServerOptions(int port, ModeDef mode, LevelDef level) =>
        ["-qv-server", "-qv-headless", "-qv-port", $"{port}", "-qv-mode", mode.id, "-qv-level", level.id, "-qv-report", _reportUrl];

    /// <summary>The process ends with the bench.</summary>
    public ChildProcess Keep(ChildProcess process)
    {
        _processes.Add(process);
        return process;
    }

    /// <summary>Runs the bare clients for that long.</summary>
    public void Play(float seconds) => StepUntil(() => false, seconds);

    public void PlayUntil(Func<bool> condition)
    {
        if (!StepUntil(condition, MaxWaitSeconds)) throw new TimeoutException($"The rooms did not get going.\n{_processes[0].Tail}");
    }

    /// <summary>Figures from rooms that were not in play, or that logged errors, would mean nothing.</summary>
    public void Verify(IEnumerable<BareClient> clients)
    {
        if (_processes.Find(process => process.HasExited || process.Errors.Count > 0) is { } failed)
            throw new InvalidOperationException($"A process failed.\n{failed.Tail}");
        if (!clients.All(client => client.IsPlaying)) throw new InvalidOperationException("A room dropped its client.");
    }

    public void Dispose()
    {
        _host.Dispose();
        foreach (var process in _processes) process.Dispose();
        _service.Close();
    }

    private bool StepUntil(Func<bool> condition, float maxSeconds)
    {
        var (watch, frames) = (Stopwatch.StartNew(), 0);
        while (!condition() && watch.Elapsed.TotalSeconds < maxSeconds)
        {
            _host.Step();
            var early = TimeSpan.FromSeconds(++frames * _host.Dt) - watch.Elapsed;
            if (early > TimeSpan.Zero) Thread.Sleep(early);
        }

        return condition();
    }

    /// <summary>Ends by the exception that closing the listener causes.</summary>
    private async Task TakeReports()
    {
        while (true) (await _service.GetContextAsync()).Response.Close();
    }
}
