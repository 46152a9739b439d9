using System.Diagnostics;

namespace Quorvane.Workbench;

/// <summary>The menu's warm-up until its last mesh is done: on a first run, and on a later one that finds the disk cache full.</summary>
/// <remarks>Both share one process, so only the first pays for compiling the model code, which a real launch does every time.</remarks>
internal sealed class ClayBenchmark : IBenchmark
{
    public string Name => "clay";

    public void Run(Action<string, double> report)
    {
        using var host = new SteppedHost();
        var (coldStall, cold) = WarmUp(host);
        var meshes = ClayLook.PendingMeshes;
        var (cachedStall, cached) = WarmUp(host);

        report("warmup_cold_s", cold.TotalSeconds);
        report("warmup_cached_s", cached.TotalSeconds);
        report("main_thread_cold_ms", coldStall.TotalMilliseconds);
        report("main_thread_cached_ms", cachedStall.TotalMilliseconds);
        report("mesh_count", meshes);
        report("cache_mb", new DirectoryInfo(App.DataFolder).EnumerateFiles("*.mesh", SearchOption.AllDirectories)
            .Sum(file => file.Length) / 1e6);
        ClayDiskCache.Restart(enabled: false);
    }

    private static (TimeSpan MainThread, TimeSpan Whole) WarmUp(SteppedHost host)
    {
        ClayLook.ForgetMeshes();
        HeroVisuals.StatueFighter.ForgetAll();
        ClayDiskCache.Restart(enabled: true);

        var watch = Stopwatch.StartNew();
        HeroVisuals.WarmEverything();
        var stall = watch.Elapsed;
        while (!ClayLook.WarmDone) Thread.Sleep(1);
        var whole = watch.Elapsed;

        host.Step();
        return (stall, whole);
    }
}
