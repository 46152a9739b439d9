namespace Quorvane.Engine.Ui;

/// <summary>Learns that a press on its widget ended, wherever the pointer is by then.</summary>
public interface IReleasable
{
    void OnRelease(PointerEvent pointer);
}
