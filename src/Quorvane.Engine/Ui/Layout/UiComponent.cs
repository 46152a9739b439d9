namespace Quorvane.Engine.Ui;

/// <summary>A component that lives on a <see cref="UiRect"/>.</summary>
public abstract class UiComponent : Component
{
    public new UiRect Node => (UiRect)base.Node;
}
