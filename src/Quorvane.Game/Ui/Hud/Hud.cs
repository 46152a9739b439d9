using Quorvane.Engine.Ui;

namespace Quorvane;

/// <summary>All that is drawn over a match. Every widget is built once; each frame mirrors the local fighter into them.</summary>
public sealed partial class Hud : Component
{
    public static readonly Color Gold = new(1, 0.82f, 0.25f);

    private const int CanvasOrder = 10;

    private readonly Fighter _player;
    private readonly WallBuilder _builder;
    private readonly UiRect _canvasRect;

    /// <summary>The sticks, the buttons round them and the ammo bars.</summary>
    private readonly UiGroup[] _controls;
    private PlayerController? _controller;

    // Widgets are drawn in the order of building, and get the pointer in the reverse.
    private Hud(
        UiRect canvas, Fighter player,
        Action onBuild, Action<int> onSelectBomb, Action onRestart, Action onPause, Action onResume, Action onExit)
    {
        _canvasRect = canvas;
        _player = player;
        _builder = player.Node.Require<WallBuilder>();
        _bee = player.hero?.look is HeroLook.Bee or HeroLook.Eagle or HeroLook.Mosquito;

        DragArea = MakeCover("CameraDragArea", Color.Clear).Add(new CameraDragArea { player = player });
        DamagePopups.Create(canvas, player);
        BuildLines();
        BuildHint();
        BuildWallet();
        BuildBoosts();
        var firstControl = canvas.Children.Count;
        BuildSticks();
        BuildSuper();
        BuildAmmoBars();
        BuildWeaponButtons(onSelectBomb);
        BuildWallButton(onBuild);
        _controls = [.. canvas.Children.Skip(firstControl).Select(control => control.Add<UiGroup>())];
        _enemyArrow = MakeArrow("EnemyArrow", EnemyArrowSize, Palette.Red);
        BuildResultCard();
        BuildResultPortrait();
        BuildResultPlate();
        BuildEndButtons(onRestart, onExit);
        BuildPauseButton(onPause);
        BuildPausePanel(onResume, onExit);
        BuildShop();
        BuildStunLabel();
        GatherUnderPause();
        SetStars(StarBank.Total, punch: false);
    }

    public CameraDragArea DragArea { get; }

    /// <summary>Builds the HUD for the local player's fighter, in place of any earlier one.</summary>
    public static Hud Create(
        Fighter player, Action onBuild, Action<int> onSelectBomb, Action onRestart, Action onPause, Action onResume, Action onExit)
    {
        ScreenGuard.DestroyAll<Hud>(keep: null, "Hud.Create");
        var canvas = Canvas.Create("Hud", CanvasOrder).Node;
        return canvas.Add(new Hud(canvas, player, onBuild, onSelectBomb, onRestart, onPause, onResume, onExit));
    }

    protected override void Update(float dt)
    {
        if (ResultVisible) AnimateResult();
        FitScorePlate();
        ClearExpiredBanners();
        if (Spectator || !_player.Exists()) return;

        if (!_controller.Exists()) _controller = _player.Node.Get<PlayerController>();
        RefreshAmmo();
        RefreshSelectedWeapon();
        RefreshAimKnob();
        RefreshChargeRing();
        RefreshSuper();
        RefreshStun();
        RefreshOwnReloads();
        RefreshStars();
        RefreshGold();
        RefreshBoosts();
        RefreshShop();
        RefreshArrows();
        RefreshWallButton();
    }

    /// <summary>Swings between −1 and 1 in real time, so that it goes on in a pause.</summary>
    private static float Wave(float radiansPerSecond) => MathF.Sin(radiansPerSecond * Clocks.Unscaled);

    /// <summary>The same swing between 0 and 1.</summary>
    private static float Pulse(float radiansPerSecond) => 0.5f + 0.5f * Wave(radiansPerSecond);

    /// <summary>A sheet over the whole screen that stops the pointer.</summary>
    private UiRect MakeCover(string name, Color color) =>
        Ui.MakeImage(name, _canvasRect, Ui.Center, Vector2.Zero, Vector2.Zero, color, raycast: true).Node.Stretch();

    /// <summary>A dark plate with a golden rim, to go behind a line of text.</summary>
    private static UiRect HudPill(UiRect root, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var pill = Ui.MakeRect(name, root, anchor, position, size);
        Ui.MakeSliced("Rim", pill, Ui.Center, Vector2.Zero, size, Gold.WithAlpha(0.95f), Ui.Rounded, 0.6f).Node.Stretch(margin: -4);
        Ui.MakeSliced("Face", pill, Ui.Center, Vector2.Zero, size, new(0.07f, 0.08f, 0.24f), Ui.Rounded, 0.6f).Node.Stretch();
        return pill;
    }
}
