namespace Quorvane.Engine.Ui;

/// <summary>Takes the wheel; positive notches scroll towards the left and the top.</summary>
public interface IScrollable
{
    void OnWheel(PointerEvent pointer, Vector2 notches);
}
