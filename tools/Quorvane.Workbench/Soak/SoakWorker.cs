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

        Dispose();
        return new SoakResult { Seed = seed, Fault = answered ? "the process crashed" : "a frame never ended" };
    }

    public void Dispose()
    {
        _process?.Kill();
        _process?.Dispose();
        _process = null;
    }

    private static Process Launch()
    {
        var start = new ProcessStartInfo("dotnet", [typeof(SoakWorker).Assembly.Location, Command])
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
        };
        return Process.Start(start) ?? throw new InvalidOperationException("The soak worker did not start.");
    }
}
