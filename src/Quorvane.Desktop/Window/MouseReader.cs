using Quorvane.Engine.Input;
using Raylib_cs;

namespace Quorvane.Desktop;

/// <summary>Reports the mouse's place, its left button and its wheel to the engine.</summary>
internal sealed class MouseReader
{
    private Vector2 _position;
    private Vector2 _travel;
    private bool _wasDown;

    public void Poll()
    {
        var (position, travel) = (ReadPosition(), Raylib.GetGestureDragVector());
        bool isDown = Raylib.IsMouseButtonDown(MouseButton.Left);

        // A touchpad's tap is over between two polls, and the button's state never shows it. But every press zeroes the travel
        // that the window measures for its gestures, and every move makes it non-zero again, but for one to the very corner.
        var wasPressed = travel == Vector2.Zero && position != Vector2.Zero && (_travel != Vector2.Zero || position != _position);
        var wasTapped = wasPressed && !isDown && !_wasDown && !IsOtherButtonDown();

        if (position != _position) InputQueue.MovePointer(position with { Y = Display.Height - position.Y });
        if (wasTapped || (isDown && !_wasDown)) InputQueue.PressPointer();
        if (wasTapped || (!isDown && _wasDown)) InputQueue.ReleasePointer();
        (_position, _travel, _wasDown) = (position, travel, isDown);

        var notches = Raylib.GetMouseWheelMoveV();
        if (notches != Vector2.Zero) InputQueue.TurnWheel(notches);
    }

    private static bool IsOtherButtonDown() => Raylib.IsMouseButtonDown(MouseButton.Right) || Raylib.IsMouseButtonDown(MouseButton.Middle);

    /// <summary>In pixels from the top left. On a dense screen macOS counts in points; the others count in pixels already.</summary>
    private static Vector2 ReadPosition()
    {
        Raylib.SetMouseScale(1, 1);
        return Raylib.GetMousePosition() * (OperatingSystem.IsMacOS() ? Raylib.GetWindowScaleDPI() : Vector2.One);
    }
}
