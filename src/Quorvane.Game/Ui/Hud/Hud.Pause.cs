using System.Diagnostics.CodeAnalysis;
using Quorvane.Engine.Ui;

namespace Quorvane;

// The ways out of a match: the pause panel, and the two buttons under the result.
public sealed partial class Hud
{
    private static readonly Vector2 MenuButtonPlace = new(220, -305);
    private static readonly Color GoOnColor = new(0.3f, 0.8f, 0.25f);

    private UiRect _restart, _menuButton, _pauseButton, _pause;
    private UiLabel _soundLabel, _musicLabel;

    /// <summary>What lies where the pause panel has its title and buttons: faded out while it is up.</summary>
    private UiGroup[] _underPause = [];

    public bool PauseVisible => _pause.IsActiveSelf;

    public void ShowPause(bool show)
    {
        _pause.SetActive(show);

        // Or an open shop would cover its buttons.
        if (show) _pause.MoveToLast();

        // Seen through the veil, they would stand half out from under its buttons. They keep their state and come back.
        foreach (var widget in _underPause) widget.Alpha = show ? 0 : 1;
    }

    /// <summary>Hiding the buttons takes the result card with them.</summary>
    public void ShowRestart(bool show, bool allowRestart = true)
    {
        _restart.SetActive(show && allowRestart);
        _menuButton.SetActive(show);
        _menuButton.Offset = allowRestart ? MenuButtonPlace : MenuButtonPlace with { X = 0 };

        // They lie across the controls, which have nothing left to steer.
        foreach (var control in _controls) control.Alpha = show ? 0 : 1;
        if (!show) HideResult();
    }

    [MemberNotNull(nameof(_restart), nameof(_menuButton))]
    private void BuildEndButtons(Action onRestart, Action onExit)
    {
        _restart = MakeChoice("RestartButton", _canvasRect, new(-220, -305), new(400, 120), GoOnColor, "ЕЩЁ РАЗ", onRestart);
        _menuButton = MakeChoice("MenuButton", _canvasRect, MenuButtonPlace, new(400, 120), new(0.22f, 0.5f, 0.95f), "В МЕНЮ", onExit);
        ShowRestart(false);
    }

    [MemberNotNull(nameof(_pauseButton))]
    private void BuildPauseButton(Action onPause)
    {
        var button = Ui.MakeRoundButton(
            "PauseButton", _canvasRect, Anchor.TopRight, new(-80, -70), 100, new(0.22f, 0.3f, 0.66f), Ui.Square, out var icon);
        button.Clicked += onPause;
        icon.Node.DestroyNow();
        _pauseButton = button.Node;
        Ui.MakeSliced("Bar", _pauseButton, Ui.Center, new(-11, 5), new(11, 36), Color.White, Ui.Rounded);
        Ui.MakeSliced("Bar", _pauseButton, Ui.Center, new(11, 5), new(11, 36), Color.White, Ui.Rounded);
    }

    [MemberNotNull(nameof(_pause), nameof(_soundLabel), nameof(_musicLabel))]
    private void BuildPausePanel(Action onResume, Action onExit)
    {
        _pause = MakeCover("PausePanel", new(0, 0, 0, 0.55f));
        var title = Ui.MakeLabel("PauseTitle", _pause, Ui.Center, new(0, 200), new(800, 120), 90, Color.White, weight: Ui.FontWeight.Black);
        title.Text = "Пауза";
        MakeChoice("ResumeButton", _pause, new(0, 20), new(520, 130), GoOnColor, "Продолжить", onResume);
        MakeChoice("ExitButton", _pause, new(0, -150), new(520, 130), new(0.85f, 0.3f, 0.25f), "Выйти в меню", onExit);
        _pause.SetActive(false);

        _soundLabel = MakeToggle("SoundToggle", x: -150, FlipSound);
        _musicLabel = MakeToggle("MusicToggle", x: 150, FlipMusic);
        RefreshToggles();
    }

    /// <summary>Built last, once everything that the pause panel may lie over is there.</summary>
    private void GatherUnderPause() => _underPause =
    [
        .. new[] { _message.Node, _side.Node, _stunLabel.Node, _resultCard, _restart, _menuButton, _shop }
            .Select(widget => widget.GetOrAdd<UiGroup>()),
    ];

    private static UiRect MakeChoice(string name, UiRect parent, Vector2 position, Vector2 size, Color color, string text, Action onClick)
    {
        var button = Ui.MakePanelButton(name, parent, Ui.Center, position, size, color, text, 50, out _);
        button.Clicked += onClick;
        return button.Node;
    }

    private UiLabel MakeToggle(string name, float x, Action flip)
    {
        var button = Ui.MakePanelButton(
            name, _pause, Ui.Center, new(x, -300), new(280, 96), new(0.25f, 0.28f, 0.36f), "", 34, out var label);
        button.Clicked += flip;
        button.Clicked += RefreshToggles;
        return label;
    }

    private static void FlipSound() => GameSettings.SoundOn = !GameSettings.SoundOn;

    private static void FlipMusic()
    {
        GameSettings.MusicOn = !GameSettings.MusicOn;
        Music.Refresh();
    }

    private void RefreshToggles()
    {
        _soundLabel.Text = GameSettings.SoundOn ? "Звук: вкл" : "Звук: выкл";
        _musicLabel.Text = GameSettings.MusicOn ? "Музыка: вкл" : "Музыка: выкл";
    }
}
