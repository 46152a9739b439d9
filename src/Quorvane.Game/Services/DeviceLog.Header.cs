/*
 * Builds the text that heads a dump: Header joins the lines that HeaderLines yields, from build
 * and package through device, memory, graphics and screen to the title of the records. HeaderLines
 * is an iterator, so each value is read when the join reaches its line, not all at one instant.
 * The package version is kept in _nativeVersion between calls, while the rest is asked for anew
 * with each header.
 */
namespace Quorvane;

// The facts about the build and the device that head every dump.
public static partial class DeviceLog
{
    /// <summary>
    /// 1,048,576. Dividing the byte counts of type long by it drops the fraction, so 1,572,864
    /// bytes show as 1.
    /// </summary>
    private const int BytesPerMegabyte = 1 << 20;

    /// <summary>
    /// Full names, as Shader.Find takes them; the probe prints the part after the last slash, such
    /// as "ClayGlass=да".
    /// </summary>
    private static readonly string[] ProbedShaders = ["Quorvane/Clay", "Quorvane/ClayGlass", "Quorvane/ClayWater", "Quorvane/Unlit"];

    /// <summary>
    /// Null until the first attempt. A failure's text is kept here as well, so a failed read is not
    /// tried again.
    /// </summary>
    private static string? _nativeVersion;

    internal static string Header() => string.Join('\n', HeaderLines());

    /// <summary>Which of the main shaders this machine's driver can draw with.</summary>
    internal static string ShaderProbe() =>
        string.Join(", ", ProbedShaders.Select(name => $"{Path.GetFileName(name)}={(IsUsable(name) ? "да" : "НЕТ")}"));

    /// <summary>The installed package's version as Android reports it, or why it could not be read. Asked only once.</summary>
    internal static string NativeVersion()
    {
        try
        {
            if (_nativeVersion is not null) return _nativeVersion;
            var (code, name) = AndroidBridge.ReadInstalledVersion();
            return _nativeVersion = $"versionCode {code}, versionName {name}";
        }
        catch (Exception exception)
        {
            return _nativeVersion = $"не прочитался ({exception.GetType().Name})";
        }
    }

    /// <summary>
    /// A shader that is not found counts as unusable without the graphics being asked.
    /// </summary>
    private static bool IsUsable(string shaderName) => Shader.Find(shaderName) is { } shader && Display.Graphics.Accepts(shader);

    private static IEnumerable<string> HeaderLines()
    {
        var graphics = Display.Graphics;
        // The dump is headed with the game's own name.
        yield return "=== QUORVANE · журнал с телефона ===";
        yield return $"{BuildInfo.VersionLine}  (протокол сети {NetStack.Protocol})";
        if (NativeVersion() is { Length: > 0 } package) yield return $"пакет на телефоне: {package}";
        // Formatted without regard to the device's culture, which could otherwise change the
        // decimal sign or even the calendar year.
        yield return Invariant.Text(
            $"снято: {TimeProvider.System.GetLocalNow():yyyy-MM-dd HH:mm:ss}"
            + $"  · с запуска игры {Clocks.Real:0.0} с, кадр {Clocks.Frame}");
        yield return $"устройство: {Machine.Model} · {Machine.OperatingSystem}";
        yield return Invariant.Text(
            $"память: {Machine.MemoryBytes / BytesPerMegabyte} МБ системной, {graphics.MemoryMegabytes} МБ видео"
            + $" · процессор {Machine.Processor} ×{Environment.ProcessorCount}");
        yield return $"графика: {graphics.Api} {graphics.Version} · {graphics.Device} · уровень шейдеров {graphics.ShaderLevel}";
        yield return $"конвейер: {graphics.Pipeline ?? "нет (встроенный)"} · качество {graphics.Quality} «{graphics.QualityName ?? "?"}»"
            + $" · vSync {graphics.SwapInterval} · цель кадров {App.TargetFrameRate}";
        yield return $"шейдеры {graphics.Pipeline} ({nameof(Shader)}.{nameof(Shader.Find)}, справочно): {ShaderProbe()}";
        yield return ScreenLine();
        yield return ActivityLine();
        yield return RenderWatch.Snapshot();
        // A total above MaxLines means that older lines have left the ring: of 1000 stored, the
        // newest 400 remain.
        yield return $"--- записи (последние {MaxLines}, всего было {TotalAdded}) ---";
    }

    // A window has no notches, so all of it is safe.
    private static string ScreenLine() => Invariant.Text(
        $"экран: {Display.Width}×{Display.Height} · dpi {Display.DotsPerInch:0} · safeArea 0,0 {Display.Width}×{Display.Height}"
        + $" · {(Display.Aspect >= 1 ? "Landscape" : "Portrait")} · герц {Display.RefreshRate:0.#}");

    /// <summary>
    /// The first memory figure is the managed heap, read without forcing a collection, so it may
    /// include garbage; the second is the whole process's working set.
    /// </summary>
    private static string ActivityLine() => Invariant.Text(
        $"работа: фокус {(App.IsFocused ? "да" : "нет")} · timeScale {Clocks.TimeScale:0.##}"
        + $" · сон экрана {(Display.KeepAwake ? "выкл" : "системный")}"
        + $" · память игры {GC.GetTotalMemory(forceFullCollection: false) / BytesPerMegabyte}"
        + $"/{Environment.WorkingSet / BytesPerMegabyte} МБ");
}
