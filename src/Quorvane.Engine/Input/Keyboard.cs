namespace Quorvane.Engine.Input;

/// <summary>The keys in this frame. One that went down and up within a frame counts as pressed and released, but not as held.</summary>
public static class Keyboard
{
    private static readonly HashSet<Key> Held = [];
    private static readonly HashSet<Key> Pressed = [];
    private static readonly HashSet<Key> Released = [];

    public static bool IsShiftHeld => IsHeld(Key.LeftShift) || IsHeld(Key.RightShift);

    /// <summary>Control, or a Mac's Command.</summary>
    public static bool IsShortcutHeld =>
        IsHeld(Key.LeftControl) || IsHeld(Key.RightControl) || IsHeld(Key.LeftCommand) || IsHeld(Key.RightCommand);

    public static bool IsHeld(Key key) => Held.Contains(key);

    public static bool WasPressed(Key key) => Pressed.Contains(key);

    public static bool WasReleased(Key key) => Released.Contains(key);

    internal static void BeginFrame()
    {
        Pressed.Clear();
        Released.Clear();
    }

    internal static void Press(Key key)
    {
        if (Held.Add(key)) Pressed.Add(key);
    }

    internal static void Release(Key key)
    {
        if (Held.Remove(key)) Released.Add(key);
    }

    internal static void ReleaseAll()
    {
        foreach (var key in Held) Released.Add(key);
        Held.Clear();
    }
}
