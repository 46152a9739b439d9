namespace Quorvane;

/// <summary>What the update screen shows.</summary>
/// <param name="Primary">The main button's label.</param>
public readonly record struct UpdateView(string Title, string Text, string Primary = "", UpdateAction Action = UpdateAction.None)
{
    /// <summary>Whether the cancel button shows.</summary>
    public bool Cancel { get; init; }

    /// <summary>Whether the progress bar shows.</summary>
    public bool Progress { get; init; }

    /// <summary>Whether the button that downloads in the browser shows.</summary>
    public bool Browser { get; init; }
}
