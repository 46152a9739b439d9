namespace Quorvane.Engine.Ui;

/// <summary>Fades or switches off a widget together with everything below it.</summary>
public sealed class UiGroup : UiComponent
{
    public float Alpha { get; set => field = Scalar.Clamp01(value); } = 1;

    /// <summary>When false, the buttons and text fields below are disabled.</summary>
    public bool IsInteractable { get; set; } = true;

    /// <summary>When false, the pointer passes through to whatever lies behind.</summary>
    public bool CatchesPointer { get; set; } = true;

    internal static bool AllowsInteraction(SceneObject widget)
    {
        for (var node = widget; node is not null; node = node.Parent)
            if (node.Get<UiGroup>() is { Enabled: true, IsInteractable: false }) return false;
        return true;
    }
}
