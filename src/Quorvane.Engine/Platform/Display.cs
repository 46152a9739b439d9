namespace Quorvane.Engine.Platform;

/// <summary>The picture's size in pixels, kept up to date by the window. Without one it has the window's first size.</summary>
public static class Display
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;

    public static event Action? Resized;

    public static event Action<bool>? MinimisedChanged;

    public static int Width { get; private set; } = DefaultWidth;

    public static int Height { get; private set; } = DefaultHeight;

    public static Vector2 Size => new(Width, Height);

    public static float Aspect => (float)Width / Height;

    /// <summary>Whether a window with a graphics device is open.</summary>
    public static bool IsOpen { get; set; }

    /// <summary>Whether the host shows every frame. The hand-stepped one draws only on request, also with a window open.</summary>
    public static bool DrawsEveryFrame { get; set; }

    public static bool IsMinimised
    {
        get;
        set
        {
            if (field == value) return;
            field = value;
            MinimisedChanged?.Invoke(value);
        }
    }

    public static float DotsPerInch { get; set; }

    /// <summary>The monitor's refreshes a second; 0 without one.</summary>
    public static float RefreshRate { get; set; }

    /// <summary>The game's wish that the screen should not go to sleep.</summary>
    public static bool KeepAwake { get; set; }

    public static GraphicsFacts Graphics { get; set; } = new();

    public static void Resize(int width, int height)
    {
        (width, height) = (Math.Max(width, 1), Math.Max(height, 1));
        if (width == Width && height == Height) return;
        (Width, Height) = (width, height);
        Resized?.Invoke();
    }
}
