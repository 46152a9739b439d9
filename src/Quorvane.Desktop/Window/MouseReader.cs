using Quorvane.Engine.Input;
using Raylib_cs;

namespace Quorvane.Desktop;

/// <summary>Reports the mouse's place, its left button and its wheel to the engine.</summary>
internal sealed class MouseReader
{
    /// <summary>The window library's code for a replayed "touch down".</summary>
    private const uint TouchDown = 15;

    private Vector2 _position;
    private bool _isDown;

    /// <summary>
    /// A touchpad's tap is over between two polls, and the button's state never shows it. But the library mirrors the left button
    /// as the first touch: marked as down before the poll, that touch reports any release, however short the press was.
    /// </summary>
    public static void WatchForRelease() => Raylib.PlayAutomationEvent(new AutomationEvent { Type = TouchDown });

    public void Poll()
    {
        var position = ReadPosition();
        if (position != _position) InputQueue.MovePointer(position with { Y = Display.Height - position.Y });
        _position = position;

        bool pressed = Raylib.IsMouseButtonPressed(MouseButton.Left), released = Raylib.IsMouseButtonReleased(MouseButton.Left);
        if (pressed || (released && !_isDown)) InputQueue.PressPointer();
        if (released) InputQueue.ReleasePointer();
        _isDown = (_isDown || pressed) && !released;

        var notches = Raylib.GetMouseWheelMoveV();
        if (notches != Vector2.Zero) InputQueue.TurnWheel(notches);
    }

    /// <summary>In pixels from the top left. On a dense screen macOS counts in points; the others count in pixels already.</summary>
    private static Vector2 ReadPosition()
    {
        Raylib.SetMouseScale(1, 1);
        return Raylib.GetMousePosition() * (OperatingSystem.IsMacOS() ? Raylib.GetWindowScaleDPI() : Vector2.One);
    }
}
