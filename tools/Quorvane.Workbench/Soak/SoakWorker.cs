using System.Diagnostics;
using System.Globalization;
using System.Text.Json;

namespace Quorvane.Workbench;

/// <summary>The world is static, so matches run side by side only in processes of their own: a seed goes in, a result comes out.</summary>
internal sealed class SoakWorker : IDisposable
{
    public const string Command = "soak-worker";

    /// <summary>A match that takes this long is caught in an endless loop.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(10);

    /// <summary>Only a worker that hangs takes this long to end once its input closes, however busy the machine.</summary>
    private static readonly TimeSpan EndPatience = TimeSpan.FromMinutes(1);

    private Process? _process;

    /// <summary>The worker's own side: answers seeds until its input closes.</summary>
    public static int Serve()
    {
        while (Console.ReadLine() is { } seed)
            Console.WriteLine(JsonSerializer.Serialize(SoakMatch.Play(new SoakCase(int.Parse(seed, CultureInfo.InvariantCulture)))));
        return 0;
    }

    /// <summary>A process that crashes or hangs fails its seed, and the next seed gets a new one.</summary>
    public SoakResult Play(int seed)
    {
        _process ??= Launch();
        _process.StandardInput.WriteLine(seed);
        var answer = _process.StandardOutput.ReadLineAsync();
        var answered = answer.Wait(Patience);
        if (answered && answer.Result is { } line && JsonSerializer.Deserialize<SoakResult>(line) is { } result) return result;

        End(atOnce: true);
        return new SoakResult { Seed = seed, Fault = answered ? "the process crashed" : "a frame never ended" };
    }

    /// <summary>
    /// Closes the worker's input, so that it ends by itself and takes away what the runtime made for it in the temp folder, as a
    /// killed one cannot; one that does not end is killed.
    /// </summary>
    public void Dispose() => End(atOnce: false);

    private void End(bool atOnce)
    {
        if (_process is null) return;
        if (!atOnce) _process.StandardInput.Close();
        if (atOnce || !_process.WaitForExit(EndPatience)) _process.Kill();
        _process.Dispose();
        _process = null;
    }

    private static Process Launch()
    {
        var start = new ProcessStartInfo("dotnet", [typeof(SoakWorker).Assembly.Location, Command])
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
        };
        return ChildLauncher.Start(start);
    }
}
