/*
 * Ties the menu to the updater through a banner on the main panel and a panel of its own.
 * BuildUpdate makes the widgets and then subscribes to the Changed events of UpdateChecker and
 * UpdateInstaller. Both events end in RefreshUpdate, which has UpdateTexts.View turn their state
 * into texts, visible buttons and one action. That action is kept in _updateAction until
 * UpdatePrimary runs it on a press. DestroyUpdate has to undo the subscriptions, because the
 * static events would otherwise go on holding and calling this menu.
 */
using System.Diagnostics.CodeAnalysis;
using Quorvane.Engine.Ui;

namespace Quorvane;

// The updater's face: a banner on the main screen, and a screen that shows what the updater makes of its own state.
public sealed partial class MainMenu
{
    /// <summary>
    /// The fill starts 4 from the left end of a bar 1100 wide, so 1092 leaves the same 4 at the
    /// right end.
    /// </summary>
    private const float FullProgressWidth = 1092;
    /// <summary>
    /// Keeps a short fill visible: a progress of 0.01 would give 10.92 and is drawn as 30.
    /// </summary>
    private const float MinProgressWidth = 30;
    private const float BadAddressNoticeSeconds = 4;

    private UiRect _updatePanel;
    private UiRect _updateBanner;
    private UiLabel _updateBannerVersion;
    private UiLabel _updateTitle, _updateText, _updatePrimaryLabel;
    private UiButton _updatePrimary, _updateCancel, _updateBrowser;
    private UiRect _updateBar, _updateFill;
    /// <summary>
    /// What the primary button last offered. It is set together with the texts, so a press does
    /// what the screen says.
    /// </summary>
    private UpdateAction _updateAction;
    private bool _updateForOnline;

    public bool UpdateBannerVisible => _updateBanner.IsActiveSelf;

    /// <summary>The screen was opened because online play needs the update.</summary>
    public bool UpdateForOnline => _updateForOnline;

    /// <summary>
    /// The flag is set before the refresh, because the view's texts depend on it. A check is asked
    /// for only while the state is Unknown.
    /// </summary>
    public void OpenUpdate(bool forOnline)
    {
        _updateForOnline = forOnline;
        if (UpdateChecker.State == UpdateCheck.Unknown) UpdateChecker.CheckSoon(force: false);

        // Start from the offer again, not from how the last try ended.
        if (UpdateInstaller.Step is InstallStep.Failed or InstallStep.Downloaded) UpdateInstaller.Cancel();
        // The panel has to be current before the refresh, which otherwise stops after the banner.
        Open(_updatePanel, model: false);
        RefreshUpdate();
    }

    private void UpdateBack()
    {
        UpdateInstaller.Cancel();
        OpenMain();
    }

    /// <summary>
    /// UpdateAction.None has no case here, and RefreshUpdate hides the button for it.
    /// </summary>
    private void UpdatePrimary()
    {
        switch (_updateAction)
        {
            case UpdateAction.Check:
                // The view is made from the installer's step as well as the checker's state, so
                // the installer is reset before the new check.
                UpdateInstaller.Cancel();
                UpdateChecker.CheckSoon(force: true);
                break;
            case UpdateAction.Download: UpdateInstaller.Begin(UpdateChecker.Latest); break;
            case UpdateAction.Install: UpdateInstaller.InstallAgain(); break;
            case UpdateAction.Permission: UpdateInstaller.OpenPermissionSettings(); break;
        }
    }

    private void DownloadInBrowser()
    {
        if (!UpdateInstaller.OpenInBrowser(UpdateChecker.Latest))
            Notice("Адрес обновления не прошёл проверку — не открываю.", BadAddressNoticeSeconds);
    }

    /// <summary>News of an update closes the hub, but never pulls the player out of a room.</summary>
    private void OnUpdateCheck()
    {
        // Only the idle online hub is replaced. The refresh below is still needed in all other
        // cases, since the banner may have changed.
        if (UpdateChecker.OnlineBlocked && CurrentPanel == _onlinePanel && !NetLobby.Busy && !NetLobby.Active) OpenUpdate(forOnline: true);
        RefreshUpdate();
    }

    /// <summary>
    /// The banner is kept up to date on every panel, the rest only while the update panel is open.
    /// OpenUpdate therefore has to refresh again.
    /// </summary>
    private void RefreshUpdate()
    {
        _updateBanner.SetActive(UpdateChecker.UpdateAvailable);
        // Without a latest version the banner keeps its last text.
        if (UpdateChecker.Latest is { } latest) _updateBannerVersion.Text = UpdateTexts.Banner(latest.Version);
        if (CurrentPanel != _updatePanel) return;

        var view = UpdateTexts.View(
            UpdateChecker.State, UpdateChecker.Latest, BuildInfo.Number, App.Version,
            UpdateInstaller.Step, UpdateInstaller.Message, UpdateInstaller.Downloaded, _updateForOnline, AndroidBridge.Available);
        (_updateTitle.Text, _updateText.Text, _updateAction) = (view.Title, view.Text, view.Action);
        _updatePrimaryLabel.Text = view.Primary;
        // The primary and cancel buttons share the height -130, so the first is hidden whenever
        // the second is shown.
        _updatePrimary.Node.SetActive(!view.Cancel && view.Action != UpdateAction.None);
        _updateCancel.Node.SetActive(view.Cancel);
        _updateBrowser.Node.SetActive(view.Browser);
        _updateBar.SetActive(view.Progress);
        if (view.Progress) _updateFill.Width = MathF.Max(MinProgressWidth, UpdateInstaller.Progress * FullProgressWidth);
    }

    /// <summary>
    /// These attributes promise the compiler that the fields are set once the method returns, since
    /// they are not set in the constructor itself. A new non-nullable widget needs its name here
    /// too.
    /// </summary>
    [MemberNotNull(nameof(_updateBanner), nameof(_updateBannerVersion), nameof(_updatePanel), nameof(_updateTitle), nameof(_updateText))]
    [MemberNotNull(nameof(_updateBar), nameof(_updateFill), nameof(_updatePrimary), nameof(_updateCancel), nameof(_updateBrowser))]
    [MemberNotNull(nameof(_updatePrimaryLabel))]
    private void BuildUpdate()
    {
        // The banner is a child of _mainPanel, so that panel must exist by now.
        BuildUpdateBanner();
        _updatePanel = Panel("Update");
        Shade(_updatePanel);
        _updateTitle = Title(_updatePanel, "Обновление игры");
        Ui.MakeSliced("TextBack", _updatePanel, Ui.Center, new(0, 170), new(1480, 250), new(0.1f, 0.11f, 0.16f, 0.88f), Ui.Rounded);
        _updateText = Paragraph("Text", _updatePanel, Ui.Center, new(0, 170), new(1400, 230), 36);

        _updateBar = Ui.MakeSliced("Bar", _updatePanel, Ui.Center, new(0, -15), new(1100, 46), new(0, 0, 0, 0.55f), Ui.Rounded).Node;
        _updateFill = Ui.MakeSliced("Fill", _updateBar, Anchor.Left, new(4, 0), new(0, 38), Gold, Ui.Rounded).Node;
        // With the pivot at the left, a change of Width moves only the right end of the fill.
        _updateFill.Pivot = Anchor.Left;

        _updatePrimary = Button("Primary", -130, new(760, 130), new(0.3f, 0.72f, 0.32f), "", 50, UpdatePrimary);
        _updatePrimaryLabel = LabelOf(_updatePrimary);
        _updateCancel = Button("Cancel", -130, new(520, 120), new(0.8f, 0.3f, 0.3f), UpdateTexts.CancelButton, 46, UpdateInstaller.Cancel);
        _updateBrowser = Button("Browser", -285, new(620, 100), new(0.42f, 0.42f, 0.5f), UpdateTexts.BrowserButton, 40, DownloadInBrowser);
        VersionLabel(_updatePanel);
        BackButton(_updatePanel, UpdateBack, "Назад");

        // The handlers write to the widgets, so they are attached after all of these are built.
        // The refresh that follows draws the state reached before that.
        UpdateChecker.Changed += OnUpdateCheck;
        UpdateInstaller.Changed += RefreshUpdate;
        RefreshUpdate();

        UiButton Button(string name, float y, Vector2 size, Color color, string text, int fontSize, Action onClick) =>
            ActionButton(name, _updatePanel, Ui.Center, new(0, y), size, color, text, fontSize, onClick);
    }

    [MemberNotNull(nameof(_updateBanner), nameof(_updateBannerVersion))]
    private void BuildUpdateBanner()
    {
        var banner = ActionButton(
            "UpdateBanner", _mainPanel, Anchor.TopLeft, new(255, -150), new(420, 92), RoomOrange, "", 1,
            () => OpenUpdate(forOnline: false));
        // A button brings one label, but the banner needs two lines. Its own label is hidden, and
        // the version at 26 and the call to action at -12 take its place.
        Hidden(LabelOf(banner));
        _updateBanner = Hidden(banner).Node;
        _updateBannerVersion = Ui.MakeLabel("BannerVersion", _updateBanner, Ui.Center, new(0, 26), new(400, 38), 26, Color.White);
        HeavyLabel("Action", _updateBanner, Ui.Center, new(0, -12), new(400, 48), 40, UpdateTexts.BannerAction);
    }

    private void DestroyUpdate()
    {
        UpdateChecker.Changed -= OnUpdateCheck;
        UpdateInstaller.Changed -= RefreshUpdate;
    }
}
