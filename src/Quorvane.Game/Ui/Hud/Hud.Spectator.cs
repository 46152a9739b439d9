namespace Quorvane;

public sealed partial class Hud
{
    private readonly List<SceneObject> _hiddenForSpectator = [];

    /// <summary>The player is out and watches the others: only the score, the banners and the ways out are shown.</summary>
    public bool Spectator { get; private set; }

    public void SetSpectator(bool on)
    {
        if (on == Spectator) return;
        Spectator = on;
        if (on) HideControls();
        else RestoreControls();
    }

    private void HideControls()
    {
        SceneObject[] kept =
            [_score.Node, _scorePlate, _message.Node, _side.Node, _restart, _menuButton, _pause, _pauseButton, DragArea.Node];
        _hiddenForSpectator.AddRange(_canvasRect.Children.Except(kept).Where(child => child.IsActiveSelf));
        foreach (var child in _hiddenForSpectator) child.SetActive(false);
    }

    private void RestoreControls()
    {
        foreach (var child in _hiddenForSpectator)
            if (child.Exists()) child.SetActive(true);
        _hiddenForSpectator.Clear();
    }
}
