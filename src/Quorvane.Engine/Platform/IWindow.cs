namespace Quorvane.Engine.Platform;

/// <summary>The window as the host sees it.</summary>
public interface IWindow
{
    /// <summary>Before a frame: hands input, size and focus to the engine, and quits when the window was closed.</summary>
    void PollEvents();

    /// <summary>After a frame: draws the cameras and canvases and shows the picture.</summary>
    void Draw();
}
