using Quorvane.Engine.Ui;

namespace Quorvane;

// One panel is open at a time, and each but the main screen knows where "back" leads from it.
public sealed partial class MainMenu
{
    private readonly List<UiRect> _panels = [];
    private readonly Dictionary<UiRect, Action> _backActions = [];

    /// <summary>Null until the menu is first shown. Dialogs lie over a panel without changing this.</summary>
    public UiRect? CurrentPanel { get; private set; }

    public string PanelName => CurrentPanel?.Name ?? "—";

    /// <summary>Goes one step back, and answers whether there was anywhere to go.</summary>
    public bool HandleBack()
    {
        if (!Visible || CurrentPanel is null || !_backActions.TryGetValue(CurrentPanel, out var back)) return false;
        back();
        return true;
    }

    private void Open(UiRect panel, bool model)
    {
        CancelTrick();
        foreach (var other in _panels) other.SetActive(other == panel);
        CurrentPanel = panel;
        ShowModel(model);
        PlaceNoticeIfShown();
    }

    /// <summary>A new panel over the whole canvas, hidden until it is opened.</summary>
    private UiRect Panel(string name)
    {
        var panel = new UiRect(name, _root).Stretch();
        panel.SetActive(false);
        _panels.Add(panel);
        return panel;
    }

    private void BackByKey()
    {
        DeviceLog.Add($"НАЗАД/Escape дошёл до меню (действие False, опрос True) · панель {PanelName}");
        HandleBack();
    }
}
