namespace Quorvane.Engine.Ui;

/// <summary>Finds what lies under the pointer: the reverse of the drawing order.</summary>
public static class HitTest
{
    /// <summary>The frontmost widget at that screen position whose graphic catches the pointer.</summary>
    public static UiRect? At(Vector2 position)
    {
        if (!new Rect(Vector2.Zero, Display.Size).Contains(position)) return null;
        for (var i = Canvas.Running.Count - 1; i >= 0; i--)
            if (Search(Canvas.Running[i].Node, position) is { } hit) return hit;
        return null;
    }

    private static UiRect? Search(UiRect widget, Vector2 position)
    {
        if (widget.Get<UiGroup>() is { Enabled: true, CatchesPointer: false }) return null;
        if (widget.Get<UiClip>() is { Enabled: true } && !widget.Covers(position)) return null;

        for (var i = widget.Children.Count - 1; i >= 0; i--)
            if (widget.Children[i] is UiRect { IsActiveSelf: true } child && Search(child, position) is { } hit) return hit;
        return widget.Get<UiGraphic>() is { Enabled: true, CatchesPointer: true } && widget.Covers(position) ? widget : null;
    }
}
