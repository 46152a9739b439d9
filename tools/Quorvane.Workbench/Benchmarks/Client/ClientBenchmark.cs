using System.Diagnostics;
using Quorvane.Desktop;
using Quorvane.Engine.Ui;
using OsProcess = System.Diagnostics.Process;

namespace Quorvane.Workbench;

/// <summary>
/// What a player's machine pays: the processor's share of a busy frame, the draw calls and memory of a ten-fighter match, how long the
/// menu takes to appear, and how fast a duel runs where the pictures are drawn on the processor.
/// </summary>
internal sealed class ClientBenchmark : IBenchmark
{
    private const int Width = 1280;
    private const int Height = 720;

    /// <summary>Long enough for the bots to spread out and fight, and for the runtime to have optimised the frame.</summary>
    private const float WarmUpSeconds = 4;

    private const int MeasuredFrames = 900;

    /// <summary>Draw calls are read off every so many frames, since drawing on a software rasteriser is slow.</summary>
    private const int FramesPerDrawnFrame = 60;

    private const float SoftDuelRealSeconds = 10;

    public string Name => "client";

    public void Run(Action<string, double> report)
    {
        MeasureBusyMatch(report);
        MeasureSoftDuel(report);
        MeasureMenuReady(report);
    }

    /// <summary>
    /// The frame's work on the main thread up to the point where the device takes over: updates, and the draw lists of the scene
    /// and of the interface.
    /// </summary>
    private static void MeasureBusyMatch(Action<string, double> report)
    {
        using var studio = new Studio(quality: RenderQuality.Light);
        Display.Resize(Width, Height);
        var match = studio.Host.StartMatch(Modes.Survival10, Heroes.Raccoon, Levels.Jungle, Presentation.Full);
        studio.Host.Run(match.LetBotPlay);
        studio.Host.StepFor(WarmUpSeconds);

        var plan = new ScenePlan(RenderQuality.Light.ShadowMapSize, RenderQuality.Light.ShadowDistance);
        var canvases = new UiDrawList(new UnplacedGlyphs());
        var costs = new double[MeasuredFrames];
        var drawCalls = new List<int>();
        for (var frame = 0; frame < MeasuredFrames; frame++)
        {
            var started = Stopwatch.GetTimestamp();
            studio.Host.Step();
            if (Camera.Main is { } camera) plan.Build(camera);
            canvases.Rebuild();
            costs[frame] = Stopwatch.GetElapsedTime(started).TotalMilliseconds;

            if (frame % FramesPerDrawnFrame != 0) continue;
            studio.Window.Draw();
            drawCalls.Add(studio.Window.Renderer.Stats.DrawCalls);
        }

        Array.Sort(costs);
        report("frame_cpu_ms", costs.Average());
        report("frame_cpu_p99_ms", costs[(int)(costs.Length * 0.99)]);
        report("draw_calls", drawCalls.Average());
        report("client_rss_mb", OsProcess.GetCurrentProcess().WorkingSet64 / (1024.0 * 1024));
    }

    /// <summary>Frames per real second of a duel played and drawn in full, at the quality that the game picks for such a device.</summary>
    private static void MeasureSoftDuel(Action<string, double> report)
    {
        using var studio = new Studio(quality: RenderQuality.Light);
        Display.Resize(Width, Height);
        var match = studio.Host.StartMatch(Modes.Duel, Heroes.Raccoon, Levels.Meadow, Presentation.Match);
        studio.Host.Run(match.LetBotPlay);
        for (var frame = 0; frame < 30; frame++) StepAndDraw(studio);

        var (frames, started) = (0, Stopwatch.GetTimestamp());
        while (Stopwatch.GetElapsedTime(started).TotalSeconds < SoftDuelRealSeconds)
        {
            StepAndDraw(studio);
            frames++;
        }

        report("soft_fps_duel", frames / Stopwatch.GetElapsedTime(started).TotalSeconds);
    }

    private static void StepAndDraw(Studio studio)
    {
        studio.Host.Step();
        studio.Window.Draw();
    }

    /// <summary>The first time with an empty data folder, which meshes every hero; then twice with the cache that it left.</summary>
    private static void MeasureMenuReady(Action<string, double> report)
    {
        var dataFolder = Directory.CreateTempSubdirectory("quorvane-menu-").FullName;
        try
        {
            report("menu_ready_cold_s", MenuClock.Measure(dataFolder));
            report("menu_ready_s", Math.Min(MenuClock.Measure(dataFolder), MenuClock.Measure(dataFolder)));
        }
        finally
        {
            Directory.Delete(dataFolder, recursive: true);
        }
    }

    /// <summary>Lets the interface lay out every glyph as a device would, without a picture to put them in.</summary>
    private sealed class UnplacedGlyphs : IGlyphSource
    {
        public int Revision => 0;

        public Rect Locate(GlyphPicture picture) => default;
    }
}
