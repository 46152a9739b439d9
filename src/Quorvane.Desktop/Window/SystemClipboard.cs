using Raylib_cs;

namespace Quorvane.Desktop;

/// <summary>The clipboard of the desktop that the window is on.</summary>
internal sealed class SystemClipboard : IClipboard
{
    public string Text
    {
        get => Raylib.GetClipboardText_() ?? "";
        set => Raylib.SetClipboardText(value);
    }
}
