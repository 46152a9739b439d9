namespace Quorvane.Engine.Ui;

/// <summary>The direction in which a scroll view moves; the values index a vector.</summary>
public enum ScrollAxis
{
    Horizontal,
    Vertical,
}
