namespace Quorvane.Engine.Ui;

/// <summary>Keeps everything below a widget inside it, for the eye and for the pointer.</summary>
public sealed class UiClip : UiComponent
{
    /// <summary>Cuts the picture to the shape of the widget's own image, which is still drawn, and not only to its rectangle.</summary>
    public bool FollowsSprite { get; init; }
}
