namespace Quorvane.Engine.Platform;

/// <summary>The system's clipboard while a window is open, and otherwise one of the process's own.</summary>
public static class Clipboard
{
    public static IClipboard? Device { get; set; }

    public static string Text
    {
        get => Device?.Text ?? field;
        set
        {
            field = value;
            Device?.Text = value;
        }
    } = "";
}
