using Quorvane.Engine.Ui;

namespace Quorvane;

/// <summary>A dark strip that hugs a label's text, so that small letters read over trees and snow alike.</summary>
public sealed class TextBacking : Component
{
    private static readonly Vector2 Padding = new(36, 8);
    private static readonly Color Shade = new(0.05f, 0.06f, 0.18f, 0.7f);

    private readonly UiImage _strip;
    private readonly UiLabel _label;
    private string? _fittedText;

    private TextBacking(UiImage strip, UiLabel label) => (_strip, _label) = (strip, label);

    /// <summary>A white label on its strip. Text that is too long for the size wraps and shrinks.</summary>
    public static UiLabel MakeLabel(string name, UiRect parent, Vector2 anchor, Vector2 position, Vector2 size, int fontSize)
    {
        var strip = Ui.MakeSliced($"{name}Backing", parent, anchor, position, size, Shade, Ui.Rounded);
        var label = Ui.MakeLabel(name, parent, anchor, position, size, fontSize, Color.White);
        (label.Wraps, label.MinFontSize) = (true, label.FontSize * 3 / 4);
        strip.Node.Add(new TextBacking(strip, label));
        return label;
    }

    protected override void LateUpdate(float dt)
    {
        _strip.Enabled = _label.IsRunning && _label.Text.Length > 0;
        if (_label.Text == _fittedText) return;

        _fittedText = _label.Text;
        var width = _label.TextWidth * _label.ShownFontSize / _label.FontSize;
        _strip.Node.Size = new Vector2(MathF.Min(width, _label.Node.Width), _label.TextHeight) + Padding;
    }
}
