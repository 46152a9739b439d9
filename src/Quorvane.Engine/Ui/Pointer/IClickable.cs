namespace Quorvane.Engine.Ui;

/// <summary>Takes presses that also end on its widget. The release is told first.</summary>
public interface IClickable
{
    void OnClick(PointerEvent pointer);
}
