using Raylib_cs;

namespace Quorvane.Desktop;

/// <summary>The native window and the graphics device behind it. A process has one at a time, on its main thread.</summary>
public sealed class DesktopWindow : IWindow, IDisposable
{
    private const float UnscaledDotsPerInch = 96;

    private readonly KeyboardReader _keyboard = new();
    private readonly MouseReader _mouse = new();

    /// <summary>
    /// Without a quality, the device decides. Where there is no display or no OpenGL 3.3,
    /// this says so in one line and ends the process.
    /// </summary>
    public DesktopWindow(string title, RenderQuality? quality = null)
    {
        Raylib.SetConfigFlags(
            ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow | ConfigFlags.AlwaysRunWindow | ConfigFlags.VSyncHint);
        WindowFailures.ExitIfItFails(() => Raylib.InitWindow(Display.DefaultWidth, Display.DefaultHeight, title));
        Raylib.SetExitKey(KeyboardKey.Null);
        FitToScreen();

        Renderer = new FrameRenderer(GlLibrary.Load(), quality);
        Texture.Decoder = new Png();
        Clipboard.Device = new SystemClipboard();
        Display.IsOpen = true;
        Display.Graphics = Renderer.Facts with { SwapInterval = 1 };
        Display.DotsPerInch = UnscaledDotsPerInch * Raylib.GetWindowScaleDPI().X;
        Display.RefreshRate = Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor());
        ReadSize();
    }

    public FrameRenderer Renderer { get; }

    public void PollEvents()
    {
        MouseReader.WatchForRelease();
        Raylib.PollInputEvents();
        if (Raylib.WindowShouldClose()) App.Quit();
        ReadSize();
        App.IsFocused = Raylib.IsWindowFocused();
        _keyboard.Poll();
        _mouse.Poll();
    }

    public void Draw()
    {
        if (Display.IsMinimised) return;
        Renderer.DrawFrame(new DrawTarget(Handle: 0, Display.Width, Display.Height));
        Raylib.SwapScreenBuffer();
    }

    public void Dispose()
    {
        Display.Graphics = new GraphicsFacts();
        Renderer.Dispose();
        Clipboard.Device = null;
        Raylib.CloseWindow();
        Display.IsOpen = false;
    }

    /// <summary>On a screen too small for the usual size, the window shrinks to fit it, and stands in its middle.</summary>
    private static void FitToScreen()
    {
        var monitor = Raylib.GetCurrentMonitor();
        var (screenWidth, screenHeight) = (Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        if (screenWidth <= 0 || screenHeight <= 0) return;

        var (width, height) = FirstWindowSize.For(screenWidth, screenHeight);
        if ((width, height) == (Raylib.GetScreenWidth(), Raylib.GetScreenHeight())) return;
        Raylib.SetWindowSize(width, height);
        var corner = Raylib.GetMonitorPosition(monitor);
        Raylib.SetWindowPosition((int)corner.X + (screenWidth - width) / 2, (int)corner.Y + (screenHeight - height) / 2);
    }

    /// <summary>A minimised window may report no size at all; the picture keeps its last one.</summary>
    private static void ReadSize()
    {
        Display.IsMinimised = Raylib.IsWindowMinimized();
        if (!Display.IsMinimised) Display.Resize(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
    }
}
