/*
 * Routes one mouse's moves, presses, releases and wheel turns to the listeners on scene widgets.
 * Move, Press, Release and TurnWheel first bring the hover up to date through HitTest, then walk
 * up from the hovered widget to the nearest one with a running listener of the wanted kind. Press
 * stores the widgets found, and Move and Release use them until the press ends, wherever the
 * pointer goes.
 */
namespace Quorvane.Engine.Ui;

/// <summary>Turns the mouse's moves and presses into events for widgets. Whoever took a press keeps the pointer.</summary>
internal sealed class PointerRouter
{
    private const int MouseId = 0;
    private const float DragThresholdPixels = 10;

    /// <summary>
    /// Starts off the screen, where HitTest.At finds nothing, so no widget is hovered before the
    /// first Move.
    /// </summary>
    private Vector2 _position = new(-1, -1);
    private Vector2 _pressPosition;
    private bool _isDown;
    private bool _isDragging;
    private SceneObject? _hovered;
    /// <summary>
    /// Owed an OnRelease while set; EndPress is what pays it and clears the field.
    /// </summary>
    private SceneObject? _pressed;
    private SceneObject? _grabbed;

    private PointerEvent Here => new(MouseId, _position);

    public void Move(Vector2 position)
    {
        var delta = position - _position;
        if (delta == Vector2.Zero) return;
        _position = position;
        RefreshHover();
        if (!_grabbed.Exists()) return;

        // The distance counts from the press, but the delta only from the last move. Pressed at x
        // 100 and moved to 106, then 112, the drag begins at 12 pixels and its first OnDrag
        // carries 6.
        if (!_isDragging && HasBecomeDrag(_grabbed)) BeginDrag();
        if (_isDragging) Tell<IDraggable>(_grabbed, static (widget, pointer) => widget.OnDrag(pointer), Here with { Delta = delta });
    }

    public void Press()
    {
        if (_isDown) return;
        RefreshHover();
        (_isDown, _isDragging, _pressPosition) = (true, false, _position);
        // A pressable ancestor wins over a nearer clickable. The click then needs that ancestor to
        // be the nearest clickable at release.
        _pressed = Nearest<IPressable>(_hovered) ?? Nearest<IClickable>(_hovered);
        _grabbed = Nearest<IDraggable>(_hovered);

        if (TextField.Focused is { } field && field.Node != _pressed) field.Unfocus();
        Tell<IPressable>(_pressed, static (widget, pointer) => widget.OnPress(pointer), Here);
        Tell<IDraggable>(_grabbed, static (widget, pointer) => widget.OnGrab(pointer), Here);
    }

    public void Release(bool mayClick)
    {
        if (!_isDown) return;
        RefreshHover();
        // Must be worked out before EndPress clears the pressed widget. It is null already if a
        // drag from another widget took over.
        var clicked = mayClick && Nearest<IClickable>(_hovered) == _pressed ? _pressed : null;
        var dropped = _isDragging ? _grabbed : null;
        (_isDown, _isDragging, _grabbed) = (false, false, null);

        EndPress();
        Tell<IClickable>(clicked, static (widget, pointer) => widget.OnClick(pointer), Here);
        Tell<IDraggable>(dropped, static (widget, pointer) => widget.OnDrop(pointer), Here);
    }

    public void TurnWheel(Vector2 notches)
    {
        RefreshHover();
        Tell<IScrollable>(Nearest<IScrollable>(_hovered), (widget, pointer) => widget.OnWheel(pointer, notches), Here);
    }

    public void RefreshHover()
    {
        var before = _hovered;
        var now = _hovered = HitTest.At(_position);
        if (now == before) return;

        // Both walks go from the inside out and stop at the first ancestor that the old and new
        // widgets share, which hears nothing. When nothing is hovered now, the whole old chain is
        // left.
        for (var node = before; node is not null && now?.IsWithin(node) != true; node = node.Parent)
            Tell<ILeavable>(node, static (widget, pointer) => widget.OnLeave(pointer), Here);
        for (var node = now; node is not null && before?.IsWithin(node) != true; node = node.Parent)
            Tell<IEnterable>(node, static (widget, pointer) => widget.OnEnter(pointer), Here);
    }

    private static SceneObject? Nearest<T>(SceneObject? from) where T : class
    {
        for (var node = from; node is not null; node = node.Parent)
            for (var i = 0; i < node.Components.Count; i++)
                if (node.Components[i] is T and Component { IsRunning: true }) return node;
        return null;
    }

    /// <summary>Tells every running listener on the widget; one that throws is logged and the rest still hear.</summary>
    private static void Tell<T>(SceneObject? widget, Action<T, PointerEvent> message, PointerEvent pointer) where T : class
    {
        // The count is read anew on each pass because a listener may change the components; with a
        // null widget the comparison is false and nothing runs.
        for (var i = 0; i < widget?.Components.Count; i++)
        {
            try
            {
                if (widget.Components[i] is { IsRunning: true } and T listener) message(listener, pointer);
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
    }

    private bool HasBecomeDrag(SceneObject grabbed) =>
        grabbed.Get<IDraggable>() is { DragsAtOnce: true } || Vector2.Distance(_position, _pressPosition) >= DragThresholdPixels;

    private void BeginDrag()
    {
        _isDragging = true;
        // A widget that is both pressed and dragged keeps its press, so it can still be clicked at
        // the end of the drag.
        if (_pressed != _grabbed) EndPress();
    }

    private void EndPress()
    {
        var pressed = _pressed;
        // Cleared before the listeners hear, so a handler that leads back here cannot cause a
        // second release.
        _pressed = null;
        Tell<IReleasable>(pressed, static (widget, pointer) => widget.OnRelease(pointer), Here);
    }
}
