/*
 * Lowers the node's UiRect children on a press and lifts them again on release, on leaving or on
 * being disabled. Those three endings all go through Rise, and _down makes sure that one press is
 * undone just once, however many of them arrive.
 */
using Quorvane.Engine.Ui;

namespace Quorvane;

/// <summary>Sinks what is on a button while the button is pressed.</summary>
public sealed class PressDip : UiComponent, IPressable, IReleasable, ILeavable
{
    /// <summary>In canvas units.</summary>
    public const float Depth = 5;

    /// <summary>
    /// The children that were actually lowered. One added during the press is not lifted by
    /// mistake, and one destroyed meanwhile is skipped.
    /// </summary>
    private readonly List<UiRect> _moved = [];
    private bool _down;
    private UiControl? _selectable;

    public bool Down => _down;

    public void OnPress(PointerEvent pointer)
    {
        if (_down) return;
        if (!_selectable.Exists()) _selectable = Node.Get<UiControl>();
        // A node without a UiControl still dips; only a control that refuses input blocks it.
        if (_selectable is { AcceptsInput: false }) return;

        _down = true;
        _moved.Clear();
        _moved.AddRange(Node.Children.OfType<UiRect>());
        foreach (var child in _moved) child.Offset -= new Vector2(0, Depth);
    }

    public void OnRelease(PointerEvent pointer) => Rise();

    public void OnLeave(PointerEvent pointer) => Rise();

    protected override void OnDisable() => Rise();

    private void Rise()
    {
        if (!_down) return;
        _down = false;
        foreach (var child in _moved)
            if (child.Exists()) child.Offset += new Vector2(0, Depth);
        _moved.Clear();
    }
}
