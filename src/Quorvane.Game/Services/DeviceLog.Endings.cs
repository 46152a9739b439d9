using System.Text;

namespace Quorvane;

// How a start ends, told in its own log, and how the start before it ended, told in the first lines of the next.
public static partial class DeviceLog
{
    /// <summary>
    /// The line of a start's close, which builds before this one wrote as well. Each line that tells how a start ended begins so: an
    /// end at once that the process saw goes on with " сразу — " and why.
    /// </summary>
    internal const string EndingLine = "ПРИЛОЖЕНИЕ: выход";

    private const string SuddenEndLine = EndingLine + " сразу — ";

    /// <summary>More than any log of the game's own takes, in bytes: a larger file under its name is none.</summary>
    private const int MaxLogBytes = MaxCopyChars * 4;

    /// <summary>How long an ending process waits for its log to be saved: far longer than a save takes on a busy machine, unless its disk hangs.</summary>
    private static readonly TimeSpan EndingSavePatience = TimeSpan.FromSeconds(3);

    /// <summary>The thread that started the log, which runs the frames.</summary>
    private static int _mainThread;

    /// <summary>
    /// Load-time hook, once the data folder is settled (a match server's is the folder of its port): takes away the drafts of saves
    /// that were killed, tells in the first lines when the start before ended without a word of how, or that it runs still, and saves
    /// at once. That first write sets the earlier log aside, so that a start killed a moment later leaves its own log, and the next
    /// start tells it apart.
    /// </summary>
    public static void StartFile()
    {
        Files.RemoveLeftDrafts(App.DataFolder, Path.GetFileName(FilePath));
        switch (EarlierStart())
        {
            case { RunningWriter: { } writer }:
                Add($"в этой папке работает ещё одна копия — процесс № {writer}, этот журнал пишут оба");
                break;
            case { LastWrite: { } lastWrite }:
                Add(Invariant.Text(
                    $"ВНИМАНИЕ: прошлый запуск не закрылся — его убили или он упал, ничего не сказав (журнал он записал последний раз " +
                    $"{lastWrite:yyyy-MM-dd HH:mm:ss}, теперь это {Path.GetFileName(EarlierFilePath)})"));
                break;
        }

        SaveUncounted();
    }

    /// <summary>Records how the start ends, past any flood: the next start reads it.</summary>
    internal static void AddEnding(string text) => OnLog($"{OwnTag} {text}", stackTrace: null, DeviceLogType.Message, capped: false);

    /// <summary>What a crash or a repeated signal ends, recorded and saved before the end.</summary>
    private static void OnEndingAtOnce(SuddenEnd why)
    {
        if (why.Signal is { } signal)
        {
            AddEnding($"{SuddenEndLine}повторный {signal}, закрытие не закончено");
        }
        else
        {
            // The first line of the runtime's own report names the exception; the rest is where it was thrown, and what it wraps.
            var report = why.Crash?.ToString() ?? "?";
            var lines = report.Split('\n').Select(line => line.Trim()).ToArray();
            OnLog(
                $"{OwnTag} {SuddenEndLine}исключение {ThreadOf(why)} никто не поймал: {lines[0]}",
                string.Join('\n', lines.Skip(1)),
                DeviceLogType.Exception,
                capped: false);
        }

        SaveBeforeTheEnd();
    }

    /// <summary>
    /// On a thread of its own, waited for only so long: a disk that hangs, or a save of the watch's that hangs on it, must not keep
    /// the process from ending.
    /// </summary>
    private static void SaveBeforeTheEnd()
    {
        var save = new Thread(() => SaveToFile(throttled: false)) { IsBackground = true, Name = "device log save" };
        save.Start();
        save.Join(EndingSavePatience);
    }

    private static string ThreadOf(SuddenEnd why) => (why.ThreadId == _mainThread, why.ThreadName) switch
    {
        (true, _) => "в главном потоке",
        (false, { Length: > 0 } name) => $"в потоке «{name}» (№ {why.ThreadId})",
        _ => $"в потоке № {why.ThreadId}",
    };

    /// <summary>
    /// When the log in place is the game's own and has no line of how its start ended: the process that wrote it, when that one runs
    /// still (another copy on the same folder), else the local time of its last write (killed, or a fault that ran nothing); nothing
    /// for a log that ended in order or is none. Read before this start's first write, which sets it aside.
    /// </summary>
    private static (int? RunningWriter, DateTime? LastWrite) EarlierStart()
    {
        try
        {
            if (!RegularFile.IsFileItself(FilePath)) return default;
            var (found, bytes) = RegularFile.Read(FilePath, MaxLogBytes);
            var text = Encoding.UTF8.GetString(bytes);
            if (found != RegularFile.Found.File || !IsLogWithoutItsEnd(text)) return default;
            return RunningWriterOf(text) is { } writer ? (writer, null) : (null, File.GetLastWriteTime(FilePath));
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // A log that cannot be read tells nothing either way.
            return default;
        }
    }

    /// <summary>A dump, whose header begins so even where it did not build, with no line of how its start ended.</summary>
    internal static bool IsLogWithoutItsEnd(string text) =>
        text.StartsWith("=== ", StringComparison.Ordinal) && !text.Contains($"{OwnTag} {EndingLine}", StringComparison.Ordinal);
}
