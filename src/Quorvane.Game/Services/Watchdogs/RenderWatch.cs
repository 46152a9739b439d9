using Quorvane.Engine.Ui;

namespace Quorvane;

/// <summary>
/// Checks every two seconds that a camera still draws while frames run, repairs one that does not,
/// and leaves a trail of the screen's state in the device log.
/// </summary>
public sealed partial class RenderWatch : Component
{
    public const float TickSeconds = 2;

    /// <summary>An unchanged state is logged this often.</summary>
    public const float HeartbeatSeconds = 20;

    public const int NoRenderTicksToAct = 2;

    /// <summary>With fewer frames in a tick the game was merely stalled.</summary>
    private const int MinFramesToJudge = 10;

    private const int BackdropOrder = -50;

    private static readonly Color BackdropColor = new(0.16f, 0.24f, 0.34f);
    private static RenderWatch? _instance;

    private int _renders;
    private float _lastTickAt;
    private float _lastWriteAt = -100;
    private int _lastFrame;
    private int _lastRenders;
    private string _lastKey = "";
    private string _lastLine = "";
    private int _noRenderTicks;
    private SceneObject? _backdrop;

    /// <summary>Without a window, or with a minimised one, nothing is meant to be drawn.</summary>
    private static bool ExpectsPictures => Display.DrawsEveryFrame && !Display.IsMinimised;

    private bool BackdropShown => _backdrop.Exists() && _backdrop.IsActive;

    public static void Install()
    {
        if (!_instance.Exists()) _instance = new SceneObject("RenderWatch").Add<RenderWatch>();
    }

    public static bool NoRender(int frames, int renders, bool focused, bool expectsPictures) =>
        renders == 0 && frames >= MinFramesToJudge && focused && expectsPictures;

    public static bool CameraBroken(int enabledCameras, bool hasMain) => !hasMain || enabledCameras < 1;

    /// <summary>Switches the likeliest camera on afresh; false when there is none at all.</summary>
    public static bool Recover()
    {
        var cameras = ScreenGuard.FindAll<Camera>();
        // A switched-off main camera is the likeliest culprit, so it is looked for among the inactive ones too.
        var camera = cameras.Find(found => found.IsMain) ?? cameras.Find(found => found.Node.Get<ThirdPersonCamera>().Exists())
            ?? cameras.FirstOrDefault();
        if (camera is null)
        {
            DeviceLog.Add("ОШИБКА: камер в игре нет вообще — восстановить нечего");
            return false;
        }

        camera.Node.SetActive(true);
        camera.Enabled = false;
        camera.Enabled = true;
        if (camera.ClearMode == ClearMode.Nothing) camera.ClearMode = ClearMode.SolidColor;
        DeviceLog.Add($"камера '{camera.Node.Name}' включена заново (вкл {YesNo(camera.Enabled)}, clear {camera.ClearMode})");
        return true;
    }

    protected override void OnEnable()
    {
        Camera.Rendering += CountRender;
        Display.MinimisedChanged += OnPause;
        App.FocusChanged += OnFocus;
        App.Quitting += OnQuit;
    }

    protected override void Update(float dt)
    {
        var now = Clocks.Real;
        if (_resumeCheckAt > 0 && now >= _resumeCheckAt) CheckAfterResume();
        if (now - _lastTickAt >= TickSeconds) Tick(now);
    }

    protected override void OnDisable()
    {
        Camera.Rendering -= CountRender;
        Display.MinimisedChanged -= OnPause;
        App.FocusChanged -= OnFocus;
        App.Quitting -= OnQuit;
    }

    private void CountRender(Camera camera) => _renders++;

    private void Tick(float now)
    {
        var (seconds, frames, renders) = (now - _lastTickAt, Clocks.Frame - _lastFrame, _renders - _lastRenders);
        (_lastTickAt, _lastFrame, _lastRenders) = (now, Clocks.Frame, _renders);
        ScreenGuard.Enforce();

        var silent = NoRender(frames, renders, App.IsFocused, ExpectsPictures);
        _noRenderTicks = silent ? _noRenderTicks + 1 : 0;
        WriteState(now, silent, frames / seconds, renders);
        DeviceLog.SaveToFile(throttled: true);

        if (_noRenderTicks == NoRenderTicksToAct)
        {
            DeviceLog.Add(
                $"ОШИБКА: камера не рисует {NoRenderTicksToAct} проверки подряд при идущих кадрах (кадров {frames}, рендеров 0) — чиню");
            Recover();
            ShowBackdrop();
        }
        else if (!silent && BackdropShown)
        {
            DeviceLog.Add("камера снова рисует — подкладку убираю");
            _backdrop?.SetActive(false);
        }
    }

    private void ShowBackdrop()
    {
        if (!_backdrop.Exists())
        {
            _backdrop = Canvas.Create("RenderBackdrop", BackdropOrder).Node;
            new UiRect("Fill", _backdrop).Stretch().Add(new UiImage { Color = BackdropColor });
        }

        _backdrop.SetActive(true);
    }
}
