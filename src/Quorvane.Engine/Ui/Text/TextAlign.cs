namespace Quorvane.Engine.Ui;

/// <summary>Where text lies in its rectangle, row by row.</summary>
public enum TextAlign
{
    TopLeft, Top, TopRight,
    Left, Center, Right,
    BottomLeft, Bottom, BottomRight,
}
