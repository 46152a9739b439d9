using Quorvane.Engine.Input;
using Quorvane.Engine.Ui;

namespace Quorvane;

/// <summary>
/// The whole menu: a canvas of panels in front of a small stadium. It is built once, with the scene, and from then on only shown
/// and hidden. Each panel is a part of this class, in a folder of its own.
/// </summary>
public sealed partial class MainMenu : Component
{
    private const int CanvasOrder = 20;

    private readonly UiRect _root;
    private MatchManager _match;

    // What is built later is drawn over what came before.
    private MainMenu(UiRect root, MatchManager match)
    {
        (_root, _match) = (root, match);
        BuildShowcase();
        BuildSpinArea();
        BuildMain();
        BuildModes();
        BuildLevels();
        BuildHeroes();
        BuildHeroPage();
        BuildSkins();
        BuildSettings();
        BuildOnlineHub();
        BuildVisibility();
        BuildRoom();
        BuildRooms();
        BuildJoin();
        FollowLobby();
        BuildUpdate();
        BuildNotice();
    }

    public bool Visible => Node.IsActive;

    /// <summary>Builds the menu, hidden. When there is one already, that one is returned instead.</summary>
    public static MainMenu Create(MatchManager match)
    {
        if (ScreenGuard.FindAll<MainMenu>() is [_, ..] existing) return KeepFirst(existing, match);

        var root = Canvas.Create("MainMenu", CanvasOrder).Node;
        var menu = root.Add(new MainMenu(root, match));
        root.SetActive(false);
        return menu;
    }

    /// <summary>Always lands on the main screen.</summary>
    public void Show()
    {
        ScreenGuard.DestroyAll(keep: _match.Exists() && _match.InMatch ? _match.Hud : null, "MainMenu.Show");
        Node.SetActive(true);
        _showcase.SetActive(true);
        MenuStadium.ApplyMood();
        HeroVisuals.WarmAll();
        GrantGifts();
        RefreshStars();
        OpenMain();
        UpdateChecker.CheckSoon(force: false);
        RefreshUpdate();
    }

    public void Hide()
    {
        Node.SetActive(false);
        _showcase.SetActive(false);
        ReleaseCamera();
        MenuStadium.RestoreMood();
    }

    /// <summary>Brings every counter, and every view with a price on it, in step with the star and cup banks.</summary>
    public void RefreshStars()
    {
        ShowTotals(_cups, _stars);
        if (_skinStars.Exists()) _skinStars.Write($"{StarBank.Total}");
        RefreshPills();
        RefreshSkins();
        RefreshCollection();
        RefreshPage();
    }

    protected override void Update(float dt)
    {
        SpinModel();
        PlaceCamera();
        TickCollection();
        HideNoticeWhenDue();
        FollowScreen();
        TellStorageTrouble();
        if (Keyboard.WasPressed(Key.Escape)) BackByKey();
    }

    protected override void OnDisable()
    {
        CancelTrick();
        ReleaseCamera();
    }

    protected override void OnDestroy()
    {
        if (_showcase.Exists()) _showcase.Destroy();
        DestroyUpdate();
        DestroyOnline();
    }

    private static MainMenu KeepFirst(List<MainMenu> menus, MatchManager match)
    {
        var first = menus[0];
        DeviceLog.Add($"ОШИБКА: меню уже есть ('{first.Node.Name}', всего {menus.Count}) — второе не создаю");
        foreach (var extra in menus.Skip(1)) ScreenGuard.Kill(extra.Node);
        if (!first._match.Exists()) first._match = match;
        return first;
    }
}
