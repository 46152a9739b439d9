namespace Quorvane.Desktop;

/// <summary>How large the window opens: at its usual size where the screen has room, else as large as fits, in the same shape.</summary>
public static class FirstWindowSize
{
    /// <summary>The share of the screen's width and height that the window may take: the rest is for its frame and the task bar.</summary>
    public const int ScreenPercent = 90;

    public static (int Width, int Height) For(int screenWidth, int screenHeight)
    {
        var (roomX, roomY) = (screenWidth * ScreenPercent / 100, screenHeight * ScreenPercent / 100);
        var (width, height) = (Display.DefaultWidth, Display.DefaultHeight);
        if (width <= roomX && height <= roomY) return (width, height);

        var narrow = (long)roomX * height <= (long)roomY * width;
        var (fitWidth, fitHeight) = narrow ? (roomX, (int)((long)roomX * height / width)) : ((int)((long)roomY * width / height), roomY);
        return (Math.Max(fitWidth, 1), Math.Max(fitHeight, 1));
    }
}
