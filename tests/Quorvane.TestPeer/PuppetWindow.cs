using Quorvane.Desktop;
using Quorvane.Engine.Input;

namespace Quorvane.TestPeer;

/// <summary>A peer's real window. Only the frames that a test looks at are drawn: a software rasteriser takes its time.</summary>
internal sealed class PuppetWindow : IDisposable
{
    /// <summary>A channel stands out when it leads both others by this much.</summary>
    private const float Lead = 0.12f;

    private readonly DesktopWindow _window = new("Quorvane test peer", RenderQuality.Light);

    // Otherwise the render watchdog would take the undrawn frames for a broken camera.
    public PuppetWindow() => Display.IsMinimised = true;

    /// <summary>Draws one frame, and tells how it looks where each of the widgets lies.</summary>
    public Hue[] Look(string[] widgets)
    {
        var picture = _window.Renderer.CaptureFrame();
        return Array.ConvertAll(widgets, widget => HueOf(Average(picture, ScriptedInput.FindWidget(widget).ScreenBounds)));
    }

    public void Dispose() => _window.Dispose();

    private static Vector3 Average(Picture picture, Rect area)
    {
        var sum = Vector3.Zero;
        for (var y = area.Y; y < area.YMax; y++)
        {
            for (var x = area.X; x < area.XMax; x++)
            {
                Color pixel = picture.At(x / picture.Width, y / picture.Height);
                sum += new Vector3(pixel.R, pixel.G, pixel.B);
            }
        }

        return sum / (area.Width * area.Height);
    }

    private static Hue HueOf(Vector3 rgb)
    {
        if (rgb.X > MathF.Max(rgb.Y, rgb.Z) + Lead) return Hue.Red;
        if (rgb.Y > MathF.Max(rgb.X, rgb.Z) + Lead) return Hue.Green;
        return rgb.Z > MathF.Max(rgb.X, rgb.Y) + Lead ? Hue.Blue : Hue.None;
    }
}
