namespace Quorvane.Engine.Ui;

/// <summary>Takes presses on its widget and on those below it that take none themselves.</summary>
public interface IPressable
{
    void OnPress(PointerEvent pointer);
}
