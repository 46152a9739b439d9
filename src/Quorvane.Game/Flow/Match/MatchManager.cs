namespace Quorvane;

/// <summary>
/// The director of the game scene. It wires the process together, starts matches, runs their rounds, and owns
/// their fighters, bots and HUD until <see cref="ClearMatch"/>.
/// </summary>
public sealed partial class MatchManager : Component
{
    private const int ClientFrameRate = 60;
    private const int ServerFrameRate = 30;
    private const float MinCoinPitch = 0.97f;
    private const float MaxCoinPitch = 1.06f;

    public Material? opaqueTemplate;
    public Material? transparentTemplate;
    public Material? particleAdditiveTemplate;
    public Material? particleAlphaTemplate;

    /// <summary>Found on the main camera when the scene does not set it.</summary>
    public ThirdPersonCamera? cameraRig;

    public int roundsToWin = 3;

    private readonly ArenaBuilder _arena = new();
    private readonly StarField _stars = new();
    private readonly CoinField _coins = new();
    private MainMenu? _menu;
    private Hud? _hud;
    private PlayerController? _playerController;
    private bool _duplicate;

    public static MatchManager? Instance { get => field.Exists() ? field : null; private set; }

    /// <summary>A round is running, or there is no manager to say otherwise.</summary>
    public static bool InputAllowed => Instance is not { InputEnabled: false };

    /// <summary>Whether the scene wants the main menu. A match server never gets one.</summary>
    public bool WithMenu { get; init; }

    public ArenaBuilder Arena => _arena;
    public StarField Stars => _stars;
    public CoinField Coins => _coins;
    public MainMenu? Menu => _menu.Exists() ? _menu : null;
    public Hud? Hud => _hud.Exists() ? _hud : null;

    /// <summary>The fighter of this process's player; a match server has none.</summary>
    public Fighter? Player { get => field.Exists() ? field : null; internal set; }

    public LevelDef? Level { get; private set; }
    public ModeDef Mode { get; private set; } = Modes.Duel;
    public MapPlan? Plan { get; private set; }

    public bool InMatch => Player is not null || Online;

    /// <summary>The round is live: the player, bots, pickups and the shop may act.</summary>
    public bool InputEnabled { get; internal set; }

    /// <summary>The pause panel is shown. Online the game goes on behind it.</summary>
    public bool Paused { get; private set; }

    /// <summary>The round is live and not frozen by an offline pause: what the controls and the bots ask before acting.</summary>
    public bool AcceptsActions => InputEnabled && (Online || !Paused);

    public void SetPaused(bool paused)
    {
        if (paused && !InMatch) return;
        Paused = paused;
        if (!Online) Clocks.TimeScale = paused ? 0 : 1;
        Hud?.ShowPause(paused);
    }

    protected override void OnCreate()
    {
        if (ScreenGuard.IsDuplicate(Instance, this))
        {
            GiveWayTo(Instance);
            return;
        }

        GameSettings.ApplyDefaultsOnce();
        Instance = this;
        App.TargetFrameRate = NetServer.Active ? ServerFrameRate : ClientFrameRate;
        Palette.Init(opaqueTemplate, transparentTemplate);
        FxAssets.Init(particleAdditiveTemplate, particleAlphaTemplate);
        Node.Add(Arena);
        Node.Add(Stars);
        Node.Add(Coins);
        StarBank.Changed += OnStarsChanged;
        CupBank.Changed += OnCupsChanged;
        GameSounds.Install();
        InstallPickupSounds();
        cameraRig ??= Camera.Main?.Node.Get<ThirdPersonCamera>();
        if (WithMenu && !NetServer.Active) _menu = MainMenu.Create(this);
    }

    protected override void OnStart()
    {
        if (_duplicate) return;
        DeviceLog.Add($"игра запущена: {BuildInfo.VersionLine}, MatchManager '{Node.Name}', меню {(Menu is null ? "нет" : "создано")}");
        ShowMenu();
    }

    protected override void OnDestroy()
    {
        if (_duplicate) return;
        if (Instance == this) Instance = null;
        StarBank.Changed -= OnStarsChanged;
        CupBank.Changed -= OnCupsChanged;
        Clocks.TimeScale = 1;
    }

    private void GiveWayTo(MatchManager live)
    {
        _duplicate = true;
        DeviceLog.Add(
            $"ОШИБКА: второй MatchManager ('{Node.Name}', сцена '{GameStartup.SceneName}'), живой — '{live.Node.Name}'. Уничтожаю дубликат");
        ScreenGuard.Kill(Node);
    }

    private void InstallPickupSounds()
    {
        Stars.Collected += _ => Sfx.Play(Sound.StarPickup);
        Coins.Collected += (collector, _) =>
        {
            if (collector is not null && collector == Player) Sfx.Play(Sound.CoinPickup, pitch: Dice.Range(MinCoinPitch, MaxCoinPitch));
        };
        Coins.Dropped += (point, _) => Sfx.PlayAt(Sound.CoinDrop, point);
    }

    private void OnStarsChanged(int total)
    {
        Hud?.SetStars(total, punch: true);
        Menu?.RefreshStars();
    }

    private void OnCupsChanged(int total) => Menu?.RefreshStars();
}
