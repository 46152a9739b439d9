namespace Quorvane.Engine.Platform;

/// <summary>The system's clipboard, which only a window can reach.</summary>
public interface IClipboard
{
    string Text { get; set; }
}
