namespace Quorvane.Engine.Ui;

/// <summary>A widget that the player operates and that can be disabled.</summary>
public abstract class UiControl : UiComponent
{
    /// <summary>The control's own switch; <see cref="AcceptsInput"/> also asks the groups above it.</summary>
    public bool IsInteractable { get; set; } = true;

    public bool AcceptsInput => IsInteractable && UiGroup.AllowsInteraction(Node);
}
