/*
 * Passes press, drag and release on to the menu's SpinGrab, SpinDrag and SpinRelease. The first
 * pointer to press owns the spin until it lets go or the area is disabled; the others are ignored
 * meanwhile.
 */
using Quorvane.Engine.Ui;

namespace Quorvane;

/// <summary>The unseen surface under all panels that lets one pointer at a time spin the hero.</summary>
public sealed class ShowcaseDragArea(MainMenu menu) : UiGraphic, IPressable, IDraggable, IReleasable
{
    private const int NoPointer = int.MinValue;

    private int _pointer = NoPointer;

    bool IDraggable.DragsAtOnce => true;

    public void OnPress(PointerEvent pointer)
    {
        if (_pointer != NoPointer) return;
        _pointer = pointer.Id;
        menu.SpinGrab();
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (pointer.Id == _pointer) menu.SpinDrag(pointer.Delta.X);
    }

    public void OnRelease(PointerEvent pointer)
    {
        if (pointer.Id == _pointer) LetGo();
    }

    protected override void OnDisable()
    {
        // Hiding the area in mid-drag must end the grab, or the old id would block later presses.
        if (_pointer != NoPointer) LetGo();
    }

    protected override void BuildMesh(UiMesh mesh, in MeshContext context) { }

    private void LetGo()
    {
        _pointer = NoPointer;
        menu.SpinRelease();
    }
}
