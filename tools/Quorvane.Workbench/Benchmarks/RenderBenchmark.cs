/*
 * Measures the average time to draw a frame, first with only a textured floor in view and then
 * with a bear and thirty boulders added. Both figures come from the same studio and camera, so
 * their difference is the cost of the props.
 */
using System.Diagnostics;
using Quorvane.Desktop;

namespace Quorvane.Workbench;

/// <summary>The renderer alone, at the light quality, on a scene of about a duel's weight seen as in a match.</summary>
internal sealed class RenderBenchmark : IBenchmark
{
    private const int WarmUpFrames = 5;
    private const int Frames = 40;

    public string Name => "render";

    public void Run(Action<string, double> report)
    {
        using var studio = new Studio(quality: RenderQuality.Light);
        studio.Look(from: new Vector3(0, 7.2f, -8), at: new Vector3(0, 0.5f, 5));
        studio.AddFloor().Require<Renderer>().Material?.BaseMap =
            Texture.Paint("Grain", 512, 512, (_, _) => Color.Grey(Dice.Range(0.9f, 1)), mipmaps: true);
        report("render.empty_frame_ms", MillisecondsPerFrame(studio));

        var clay = new Material(Shader.Clay);
        var boulder = Props.Ball(Color.Grey(0.6f));
        Props.Bear(Color.Grey(0.55f), clay, Vector3.Zero);
        // Six columns and five rows: boulder 7 stands at x = -6, z = 6.
        for (var i = 0; i < 30; i++) Props.Place(boulder, clay, new Vector3(i % 6 * 4 - 10, 0.5f, i / 6 * 5 + 1), new Vector3(2));
        report("render.busy_frame_ms", MillisecondsPerFrame(studio));
        // The counters are read after the busy frames, so they describe the full scene.
        report("render.busy_frame_triangles", studio.Window.Renderer.Stats.Triangles);
        report("render.busy_frame_draw_calls", studio.Window.Renderer.Stats.DrawCalls);
    }

    private static double MillisecondsPerFrame(Studio studio)
    {
        // Undated frames go first, so that one-time work for newly added objects stays out of the
        // average.
        for (var i = 0; i < WarmUpFrames; i++) studio.Window.Draw();
        var started = Stopwatch.GetTimestamp();
        for (var i = 0; i < Frames; i++) studio.Window.Draw();
        return Stopwatch.GetElapsedTime(started).TotalMilliseconds / Frames;
    }
}
