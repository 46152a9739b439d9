namespace Quorvane.Engine.Ui;

/// <summary>Learns that the pointer came onto its widget or one below it.</summary>
public interface IEnterable
{
    void OnEnter(PointerEvent pointer);
}
