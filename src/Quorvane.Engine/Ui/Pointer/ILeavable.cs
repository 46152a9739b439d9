namespace Quorvane.Engine.Ui;

/// <summary>Learns that the pointer is no longer on its widget or one below it.</summary>
public interface ILeavable
{
    void OnLeave(PointerEvent pointer);
}
