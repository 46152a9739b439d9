/*
 * Puts the cameras, the menu and the match into words for two readers: SnapshotLines for the
 * header of a dump, and WriteState for entries in the running log. Both draw on the same state
 * properties and Describe. WriteState also leaves its text in _lastLine, which the next snapshot
 * repeats.
 */
namespace Quorvane;

// The state of the screen in words.
public sealed partial class RenderWatch
{
    private const string MainCameraName = $"{nameof(Camera)}.{nameof(Camera.Main)}";
    private const int MaxListedCameras = 6;

    private static int EnabledCameras => Camera.Running.Count;

    private static int AllCameras => ScreenGuard.FindAll<Camera>().Count;

    /// <summary>
    /// Null without a main camera; each caller puts its own words in place of it.
    /// </summary>
    private static string? MainCameraState => Camera.Main is { } main ? Describe(main) : null;

    /// <summary>
    /// A missing manager and a manager without a menu read the same here.
    /// </summary>
    private static string MenuState => MatchManager.Instance?.Menu is { } menu
        ? $"меню={(menu.Visible ? "видно" : "скрыто")}[{menu.PanelName}] витрина={YesNo(menu.ShowcaseActive)}"
        : "меню=нет";

    private static string MatchState => MatchManager.Instance is { } match
        ? $"матч={(match.InMatch ? "идёт" : "нет")}{(match.Paused ? "(пауза)" : "")}{(match.Online ? "(онлайн)" : "")}" +
            $" арена={YesNo(match.Arena.Root.Exists())}"
        : "MatchManager=НЕТ";

    /// <summary>Several lines for the header of the device log.</summary>
    public static string Snapshot() => string.Join('\n', (_instance.Exists() ? _instance : new RenderWatch()).SnapshotLines());

    private static string YesNo(bool yes) => yes ? "да" : "НЕТ";

    private static string Describe(Camera camera) => Invariant.Text(
        $"'{camera.Node.Name}' вкл={YesNo(camera.IsRunning)} clear={camera.ClearMode} фон=#{camera.Background.HexRgb}" +
        $" mask={camera.LayerMask} depth={camera.Order:0.#} Game {(camera.Target.Exists() ? "→текстура" : "→экран")}");

    /// <summary>
    /// Without a live instance Snapshot runs this on a new object, so pauses and returns read 0 and
    /// the last event "—", while cameras, menu and match are still the real ones.
    /// </summary>
    private IEnumerable<string> SnapshotLines()
    {
        var cameras = ScreenGuard.FindAll<Camera>();
        yield return $"экземпляры: MatchManager={ScreenGuard.FindAll<MatchManager>().Count}" +
            $" MainMenu={ScreenGuard.FindAll<MainMenu>().Count} Hud={ScreenGuard.FindAll<Hud>().Count}" +
            $" Camera={cameras.Count} (включено {EnabledCameras}) Fighter={Fighter.All.Count}";
        yield return $"{MenuState} · {MatchState} · подкладка {(BackdropShown ? "ВКЛЮЧЕНА" : "нет")}";
        yield return $"{MainCameraName}: {MainCameraState ?? "НЕТ"}";
        // The limit applies before the main camera is left out: with it among the first six found,
        // at most five lines follow.
        foreach (var camera in cameras.Take(MaxListedCameras).Where(camera => camera != Camera.Main))
            yield return $"камера: {Describe(camera)}";
        yield return $"приложение: пауз {_pauses}, возвратов {_resumes}, последнее: {_lastEvent} · рендеров камеры всего {_renders}";
        if (_lastLine.Length > 0) yield return $"последнее состояние: {_lastLine}";
    }

    /// <summary>Logs the state when anything but its counters changed, and as a heartbeat.</summary>
    private void WriteState(float now, bool silent, float frameRate, int renders)
    {
        // Read once, so that the key and the logged line tell of the same state.
        var (main, menu, match, huds) = (MainCameraState, MenuState, MatchState, ScreenGuard.CountActive<Hud>());
        // Holds what counts as a change. The frame, frame rate, renders and total of cameras are
        // left out: the first three would make nearly every call log a line, and a camera that
        // appears disabled logs none by itself.
        var key = $"{EnabledCameras}|{main ?? "нет main"}|{menu}|{match}|hud{huds}|{Display.Width}x{Display.Height}|{App.IsFocused}" +
            $"|{(silent ? "NORENDER" : "ok")}";
        // Set before the early return below, so a snapshot shows the newest state even when it was
        // not logged.
        _lastLine = Invariant.Text(
            $"камер вкл {EnabledCameras}/{AllCameras} · main {main ?? "НЕТ"} · {menu} · HUD {huds} · {match}" +
            $" · кадр {Clocks.Frame} ({frameRate:0} к/с) · рендеров камеры за интервал {renders}" +
            $" · экран {Display.Width}×{Display.Height} · фокус {YesNo(App.IsFocused)}");
        // The time is moved only by a line really written, so skipped calls do not put off the
        // heartbeat.
        if (key == _lastKey && now - _lastWriteAt < HeartbeatSeconds) return;
        DeviceLog.Add($"ВИД: {_lastLine}");
        (_lastKey, _lastWriteAt) = (key, now);
    }
}
