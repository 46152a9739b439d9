namespace Quorvane.Engine.Ui;

/// <summary>Takes drags that start on its widget or below it. A drag taken from a widget below cancels that widget's click.</summary>
public interface IDraggable
{
    /// <summary>Whether the first pixel of movement is a drag; otherwise a shaky click is still a click.</summary>
    bool DragsAtOnce => false;

    /// <summary>A press that may become this widget's drag.</summary>
    void OnGrab(PointerEvent pointer) { }

    void OnDrag(PointerEvent pointer);

    /// <summary>The end of a press that became a drag.</summary>
    void OnDrop(PointerEvent pointer) { }
}
