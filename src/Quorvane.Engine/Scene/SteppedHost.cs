using System.Collections.Concurrent;
using System.Diagnostics;

namespace Quorvane.Engine.Scene;

/// <summary>
/// Runs the world by hand, with a fixed step, seeded dice and an empty data folder, as fast as the processor allows.
/// For tests, soaks and galleries. Making one resets the world, and so does disposing it, which takes its own data folder away.
/// </summary>
public sealed class SteppedHost : IDisposable
{
    private readonly ConcurrentQueue<LogEntry> _entries = new();
    private readonly DirectoryInfo? _ownDataFolder;
    private readonly ILogHandler _previousHandler = Log.Handler;

    /// <param name="seed">Seeds the dice.</param>
    /// <param name="dt">The seconds that one frame covers.</param>
    /// <param name="dataFolder">
    /// Another's data folder to use in place of an empty one of the host's own, as a program that another started and ends is
    /// given: it stays when the host is disposed, and none is made that a killed program would leave behind.
    /// </param>
    public SteppedHost(int seed = 1, float dt = 1f / 60, string? dataFolder = null)
    {
        _ownDataFolder = dataFolder is null ? Directory.CreateTempSubdirectory("quorvane-") : null;
        Dt = dt;
        World.Clear();
        Clocks.Reset(realTimeIsStepped: true);
        Dice.Seed(seed);
        App.Reset();
        App.DataFolder = dataFolder ?? _ownDataFolder!.FullName;
        Log.Handler = new Recorder(_entries);
    }

    /// <summary>The seconds that one frame covers.</summary>
    public float Dt { get; set; }

    /// <summary>Everything logged since the host was made or the log last cleared.</summary>
    public IEnumerable<LogEntry> Logged => _entries;

    /// <summary>The logged errors and exceptions, which the frame itself survives.</summary>
    public IEnumerable<LogEntry> Failures => _entries.Where(entry => entry.Severity >= LogSeverity.Error);

    public void ClearLog() => _entries.Clear();

    public void Start(Startup startup) => Run(startup.Run);

    /// <summary>Runs code as a frame would, so that whatever it awaits resumes in later steps.</summary>
    public void Run(Action action)
    {
        using var mainThread = MainThread.Enter();
        action();
    }

    public void Step(int frames = 1)
    {
        using var mainThread = MainThread.Enter();
        for (var i = 0; i < frames; i++) FrameLoop.RunFrame(Dt);
    }

    public void StepFor(float seconds) => Step(Scalar.RoundToInt(seconds / Dt));

    /// <summary>Steps until the condition holds; false when it still does not after that many seconds.</summary>
    public bool StepUntil(Func<bool> condition, float maxSeconds = 10)
    {
        for (var left = Scalar.RoundToInt(maxSeconds / Dt); left > 0 && !condition(); left--) Step();
        return condition();
    }

    /// <summary>Steps, with short naps, until something outside the frame loop has happened: a datagram, a worker task, a download.</summary>
    public bool StepUntilReal(Func<bool> condition, float maxRealSeconds = 20)
    {
        for (var waited = Stopwatch.StartNew(); !condition() && waited.Elapsed.TotalSeconds < maxRealSeconds; Thread.Sleep(1)) Step();
        return condition();
    }

    public void Dispose()
    {
        Run(App.RaiseQuitting);
        Run(World.Clear);
        Log.Handler = _previousHandler;
        if (_ownDataFolder is { } own && Directory.Exists(own.FullName)) own.Delete(recursive: true);
    }

    private sealed class Recorder(ConcurrentQueue<LogEntry> entries) : ILogHandler
    {
        public void Write(LogEntry entry) => entries.Enqueue(entry);
    }
}
