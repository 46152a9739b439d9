using System.Diagnostics;
namespace Quorvane;

/// <summary>
/// The log that a player can copy from the menu: the newest lines of the engine log and of <see cref="Add"/>, with
/// repeats folded and floods capped. Any thread may write to it, and writing never throws.
/// </summary>
public static partial class DeviceLog
{
    public const int MaxLines = 400;
    public const int MaxMessageChars = 700;
    public const int MaxStackChars = 600;
    public const int MaxCopyChars = 80000;

    /// <summary>Plain engine messages accepted in one second.</summary>
    public const int MaxPerSecond = 40;

    private const int MaxPriorityPerSecond = MaxPerSecond * 3;
    private const string OwnTag = "[ЖУРНАЛ]";
    private const string StackIndent = "\n    ";

    private static readonly Lock Gate = new();
    private static readonly string[] Ring = new string[MaxLines];
    private static readonly Stopwatch Clock = Stopwatch.StartNew();
    private static int _next;
    private static int _count;
    private static long _total;
    private static string? _lastKey;
    private static string _lastBase = "";
    private static int _lastRepeat;
    private static int _secBucket = -1;
    private static int _secCount;
    private static int _secPriority;
    private static int _secDropped;
    private static bool _hooked;

    public static int LineCount
    {
        get
        {
            lock (Gate) return _count;
        }
    }

    /// <summary>Lines ever stored, without folded repeats and dropped lines.</summary>
    public static long TotalAdded
    {
        get
        {
            lock (Gate) return _total;
        }
    }

    public static void Boot()
    {
        Hook();
        _mainThread = Environment.CurrentManagedThreadId;
        Add($"=== запуск · {BuildInfo.VersionLine} · {Machine.Model} · {Machine.OperatingSystem} · {Display.Graphics.Api} ===");
        App.LowMemory -= OnLowMemory;
        App.LowMemory += OnLowMemory;
        StandardStreams.LastLinesLost -= OnLastLinesLost;
        StandardStreams.LastLinesLost += OnLastLinesLost;
        StandardStreams.CollectorLost -= OnCollectorLost;
        StandardStreams.CollectorLost += OnCollectorLost;
        App.EndingAtOnce -= OnEndingAtOnce;
        App.EndingAtOnce += OnEndingAtOnce;
        RenderWatch.Install();
    }

    /// <summary>The process ends with lines that its output never took: their count stays here, in the file that is written as ever.</summary>
    private static void OnLastLinesLost(long lines)
    {
        Add($"последние строки вывода потеряны: {lines} — вывод их не принял");
        SaveBeforeTheEnd();
    }

    /// <summary>
    /// The output's collector has gone while the process runs: how many lines its output may lack, or that nothing reaches an output
    /// any more, stays here.
    /// </summary>
    private static void OnCollectorLost(long? missing)
    {
        Add(missing is { } lines
            ? Invariant.Text($"сборщик вывода пропал: строк вывода могло потеряться до {lines}, дальше процесс пишет вывод сам")
            : "сборщик вывода пропал, а своего вывода у процесса нет: дальше строки остаются только в этом журнале");
        SaveToFile(throttled: false);
    }

    public static void Hook()
    {
        if (_hooked) return;
        _hooked = true;
        Log.Written += entry => OnLog(entry.Message, StackOf(entry), TypeOf(entry.Severity));
    }

    /// <summary>Records a line here only, not in the engine log.</summary>
    public static void Add(string text) => OnLog($"{OwnTag} {text}", stackTrace: null, DeviceLogType.Message);

    /// <summary>Its numbers read the same under any culture.</summary>
    public static void Add(InvariantText text) => Add(text.ToStringAndClear());

    /// <summary>The held lines, oldest first.</summary>
    public static List<string> Snapshot()
    {
        lock (Gate) return [.. Enumerable.Range(_next - _count + MaxLines, _count).Select(slot => Ring[slot % MaxLines])];
    }

    internal static void OnLog(string? condition, string? stackTrace, DeviceLogType type, bool capped = true)
    {
        try
        {
            Record(Clock.Elapsed.TotalSeconds, type, condition, stackTrace, capped);
        }
        catch (Exception)
        {
            // There is nowhere left to report it, and the caller must not suffer for having logged.
        }
    }

    /// <param name="capped">False for the one line that tells how the start ends, which no flood may hold back.</param>
    internal static void Record(double seconds, DeviceLogType type, string? condition, string? stackTrace, bool capped = true)
    {
        lock (Gate)
        {
            var key = $"{(int)type}|{Trim(condition, MaxMessageChars)}";
            if (key == _lastKey && _count > 0)
            {
                FoldRepeat(seconds);
                return;
            }

            if ((int)seconds != _secBucket) StartSecond(seconds);
            if (capped && !TakeAllowance(type, condition)) return;
            (_lastKey, _lastBase, _lastRepeat) = (key, Format(seconds, type, condition, stackTrace), 0);
            Push(_lastBase);
        }
    }

    internal static string Format(double seconds, DeviceLogType type, string? condition, string? stackTrace)
    {
        var line = Invariant.Text($"{seconds:0.0} {LabelOf(type)} {Trim(condition, MaxMessageChars)}");
        var showsStack = type is DeviceLogType.Error or DeviceLogType.Assertion or DeviceLogType.Exception;
        if (!showsStack || string.IsNullOrEmpty(stackTrace)) return line;
        return line + StackIndent + Trim(stackTrace.Trim().Replace("\n", StackIndent), MaxStackChars);
    }

    internal static string Trim(string? s, int max) => s is null ? "" : s.Length > max ? s[..max] + "…" : s;

    /// <summary>Back to the state of a fresh process, for tests.</summary>
    internal static void Clear()
    {
        lock (Gate) (_next, _count, _total, _lastKey, _secBucket, _secDropped) = (0, 0, 0, null, -1, 0);
        lock (SaveGate) (_lastSave, _earlierLogKept) = (DateTime.MinValue, false);
    }

    private static void OnLowMemory() => Add($"ВНИМАНИЕ: {nameof(App.LowMemory)} — системе не хватает памяти");

    private static void FoldRepeat(double seconds)
    {
        _lastRepeat++;
        Ring[(_next + MaxLines - 1) % MaxLines] = Invariant.Text($"{_lastBase}  (×{_lastRepeat + 1}, последний на {seconds:0.0} с)");
    }

    private static void StartSecond(double seconds)
    {
        if (_secDropped > 0)
        {
            Push(Invariant.Text($"{seconds:0.0} … за прошлую секунду отброшено записей: {_secDropped}"));
            _lastKey = null;
        }

        (_secBucket, _secCount, _secPriority, _secDropped) = ((int)seconds, 0, 0, 0);
    }

    // Chatter has its own, smaller allowance, so that it cannot crowd out an error.
    private static bool TakeAllowance(DeviceLogType type, string? condition)
    {
        var isPriority = type != DeviceLogType.Message || condition.AsSpan().StartsWith(OwnTag, StringComparison.Ordinal);
        var accepted = isPriority ? ++_secPriority <= MaxPriorityPerSecond : ++_secCount <= MaxPerSecond;
        if (!accepted) _secDropped++;
        return accepted;
    }

    private static void Push(string line)
    {
        Ring[_next] = line;
        _next = (_next + 1) % MaxLines;
        _count = Math.Min(_count + 1, MaxLines);
        _total++;
    }

    private static DeviceLogType TypeOf(LogSeverity severity) => severity switch
    {
        LogSeverity.Warning => DeviceLogType.Warning,
        LogSeverity.Error => DeviceLogType.Error,
        LogSeverity.Exception => DeviceLogType.Exception,
        _ => DeviceLogType.Message,
    };

    // An error carries no exception, so where it was logged from stands in for where it was thrown.
    private static string StackOf(LogEntry entry) =>
        entry is { Severity: LogSeverity.Error, Exception: null } ? CallerStack() : entry.StackTrace;

    private static string CallerStack()
    {
        try
        {
            var callers = new StackTrace().GetFrames().Select(frame => frame.GetMethod()).Where(method => !IsLogging(method?.DeclaringType));
            return string.Join('\n', callers.Select(method => $"at {method!.DeclaringType!.FullName}.{method.Name}"));
        }
        catch (Exception)
        {
            return "";
        }
    }

    private static bool IsLogging(Type? type) =>
        type is null || type == typeof(Log) || type == typeof(DeviceLog) || type.DeclaringType == typeof(DeviceLog);

    private static string LabelOf(DeviceLogType type) => type switch
    {
        DeviceLogType.Error => "ОШИБКА",
        DeviceLogType.Assertion => "ASSERT",
        DeviceLogType.Warning => "предупр.",
        DeviceLogType.Exception => "ИСКЛЮЧЕНИЕ",
        _ => "·",
    };
}
