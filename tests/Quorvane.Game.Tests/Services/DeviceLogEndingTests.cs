using System.Runtime.InteropServices;
using System.Runtime.Versioning;

namespace Quorvane.Game.Tests;

/// <summary>How a start's end reaches its device log, and what the next start makes of the log that it finds.</summary>
public sealed class DeviceLogEndingTests : GameTest
{
    private const string NotClosed = "[ЖУРНАЛ] ВНИМАНИЕ: прошлый запуск не закрылся — его убили или он упал, ничего не сказав";

    private const string Header = "=== QUORVANE · журнал с телефона ===\n--- записи (последние 400, всего было 2) ---\n";

    private const string EarlierLog = Header + "9.0 · [ЖУРНАЛ] ПРИЛОЖЕНИЕ: выход\n";

    /// <summary>Only a start that waits on what stands in its log's place takes this long, however busy the machine.</summary>
    private static readonly TimeSpan Stuck = TimeSpan.FromMinutes(3);

    [Theory]
    [InlineData(
        "main",
        "ИСКЛЮЧЕНИЕ [ЖУРНАЛ] ПРИЛОЖЕНИЕ: выход сразу — исключение в главном потоке никто не поймал: System.InvalidOperationException: broken\n" +
        "    at Quorvane.Game.Tests.DeviceLogEndingTests.Thrown()")]
    [InlineData(
        "worker",
        "ИСКЛЮЧЕНИЕ [ЖУРНАЛ] ПРИЛОЖЕНИЕ: выход сразу — исключение в потоке «worker» (№ ")]
    [InlineData("SIGINT", " · [ЖУРНАЛ] ПРИЛОЖЕНИЕ: выход сразу — повторный SIGINT, закрытие не закончено\n")]
    [InlineData("SIGQUIT", " · [ЖУРНАЛ] ПРИЛОЖЕНИЕ: выход сразу — повторный SIGQUIT, закрытие не закончено\n")]
    public void An_end_at_once_is_saved_with_why_past_any_flood_and_the_next_start_keeps_it(string how, string told)
    {
        Host.StartGame();
        SpendTheSecondsAllowance();

        App.BeforeEndingAtOnce(how switch
        {
            "main" => SuddenEnd.Crashed(Thrown()),
            "worker" => OnThread("worker", () => SuddenEnd.Crashed(Thrown())),
            _ => SuddenEnd.Repeated(Enum.Parse<PosixSignal>(how)),
        });

        Assert.Contains(told, File.ReadAllText(DeviceLog.FilePath));
        Host.StartGame();
        Assert.Contains(told, File.ReadAllText(DeviceLog.EarlierFilePath));
        Assert.DoesNotContain(DeviceLog.Snapshot(), line => line.Contains(NotClosed, StringComparison.Ordinal));
    }

    [Theory]
    // Killed, or a fault that ran nothing.
    [InlineData(Header + "0.0 · [ЖУРНАЛ] === запуск · версия 0.7.28 · сборка 72\n3.1 · [NET][SERVER] Слушаю UDP 7777\n", true)]
    // Closed, as builds before this one wrote it too.
    [InlineData(Header + "0.0 · [ЖУРНАЛ] === запуск · версия 0.7.27 · сборка 71\n9.0 · [ЖУРНАЛ] ПРИЛОЖЕНИЕ: выход\n", false)]
    [InlineData(Header + "0.0 · [ЖУРНАЛ] === запуск\n9.0 · [ЖУРНАЛ] ПРИЛОЖЕНИЕ: выход сразу — повторный SIGINT, закрытие не закончено\n", false)]
    // Its close, and then the count of the lines that its output never took.
    [InlineData(Header + "9.0 · [ЖУРНАЛ] ПРИЛОЖЕНИЕ: выход\n9.1 · [ЖУРНАЛ] последние строки вывода потеряны: 3 — вывод их не принял\n", false)]
    [InlineData("the player's notes\n", false)]
    [InlineData(null, false)]
    public void A_start_tells_in_its_first_lines_when_the_log_of_the_start_before_it_has_no_word_of_its_end(string? earlier, bool toldSo)
    {
        Directory.CreateDirectory(App.DataFolder);
        if (earlier is not null) File.WriteAllText(DeviceLog.FilePath, earlier);

        Host.StartGame();

        Assert.Equal(toldSo, DeviceLog.Snapshot().Take(5).Any(line => line.Contains(NotClosed, StringComparison.Ordinal)));
        // Set aside at once, by the start's first write.
        if (earlier is not null) Assert.Equal(earlier, File.ReadAllText(DeviceLog.EarlierFilePath));
        Assert.Equal(toldSo, File.ReadAllText(DeviceLog.FilePath).Contains(NotClosed, StringComparison.Ordinal));
    }

    /// <summary>
    /// The log in place has no word of its end, as the log of a copy that runs still on the same folder has none: the start tells that
    /// its writer was killed only when that process is gone, and an id that a later process was given is no sign of it.
    /// </summary>
    [Theory]
    [InlineData("runs still", false)]
    [InlineData("its id given to a later process", true)]
    [InlineData("gone", true)]
    [InlineData("told by no line, as builds before this one wrote", true)]
    public void A_start_tells_that_the_writer_of_the_log_it_finds_was_killed_only_when_that_process_is_gone(string writer, bool killed)
    {
        // This process's own log, without its end, as a copy that runs writes it.
        Host.StartGame();
        DeviceLog.SaveToFile(throttled: false);
        var (log, ownWriter) = (File.ReadAllText(DeviceLog.FilePath), DeviceLog.WriterLine);
        var id = Environment.ProcessId;
        var told = writer switch
        {
            "runs still" => ownWriter,
            "its id given to a later process" => ownWriter.Replace($"(метка {DeviceLog.StartMarkOf(id)})", "(метка 1@0)", StringComparison.Ordinal),
            "gone" => WriterThatEnded(out id),
            _ => "",
        };
        Assert.Contains(ownWriter, log);
        File.WriteAllText(DeviceLog.FilePath, log.Replace(ownWriter + "\n", told.Length > 0 ? told + "\n" : "", StringComparison.Ordinal));
        DeviceLog.Clear();

        Host.StartGame();

        var first = DeviceLog.Snapshot().Take(5).ToList();
        Assert.Equal(killed, first.Any(line => line.Contains(NotClosed, StringComparison.Ordinal)));
        var another = $"[ЖУРНАЛ] в этой папке работает ещё одна копия — процесс № {id}, этот журнал пишут оба";
        Assert.Equal(!killed, first.Any(line => line.EndsWith(another, StringComparison.Ordinal)));
    }

    [Theory]
    [MemberData(nameof(NotAFile.Kinds), MemberType = typeof(NotAFile))]
    [UnsupportedOSPlatform("windows")]
    public async Task What_stands_in_the_logs_place_and_is_no_file_is_not_read_and_tells_nothing(string kind)
    {
        Directory.CreateDirectory(App.DataFolder);
        NotAFile.Make(DeviceLog.FilePath, kind);

        await Task.Run(() => Host.StartGame()).WaitAsync(Stuck);

        Assert.DoesNotContain(DeviceLog.Snapshot(), line => line.Contains(NotClosed, StringComparison.Ordinal));
    }

    [Fact]
    public void A_first_write_that_finds_the_disk_full_leaves_the_log_of_the_start_before_in_its_place()
    {
        Directory.CreateDirectory(App.DataFolder);
        File.WriteAllText(DeviceLog.FilePath, EarlierLog);
        var realDrafts = Files.CreateDraft;
        Files.CreateDraft = FullDisk.Draft;
        try
        {
            Host.StartGame();
        }
        finally
        {
            Files.CreateDraft = realDrafts;
        }

        Assert.Equal(EarlierLog, File.ReadAllText(DeviceLog.FilePath));
        Assert.False(File.Exists(DeviceLog.EarlierFilePath));
        DeviceLog.SaveToFile(throttled: false);
        Assert.Equal(EarlierLog, File.ReadAllText(DeviceLog.EarlierFilePath));
    }

    /// <summary>
    /// The render watch's save is held in its write, with its dump taken, when the ending's save comes with a later one: that one
    /// waits for it, and so the later log is the one that stays, and the start's first write sets the log before it aside once only.
    /// </summary>
    [Fact]
    public void A_save_that_comes_while_another_is_under_way_waits_for_it_and_the_later_log_stays()
    {
        Host.StartGame();
        File.WriteAllText(DeviceLog.FilePath, EarlierLog);
        DeviceLog.Clear();
        using var held = new HeldWrites(first: 1);
        var watch = new Thread(() => DeviceLog.SaveToFile(throttled: true));
        watch.Start();
        held.AwaitHeld();
        var ending = new Thread(() =>
        {
            DeviceLog.Add("the ending's word");
            DeviceLog.SaveToFile(throttled: false);
        });
        ending.Start();
        // Until it waits for the watch's save, or has saved past it.
        Assert.True(SpinWait.SpinUntil(() => (ending.ThreadState & (ThreadState.WaitSleepJoin | ThreadState.Stopped)) != 0, Stuck));
        held.Release();
        Assert.True(watch.Join(Stuck) && ending.Join(Stuck));

        Assert.Contains("the ending's word", File.ReadAllText(DeviceLog.FilePath));
        Assert.Equal(EarlierLog, File.ReadAllText(DeviceLog.EarlierFilePath));
    }

    [Fact]
    public async Task An_end_at_once_whose_log_hangs_on_its_disk_ends_all_the_same()
    {
        Host.StartGame();
        using (var held = new HeldWrites(first: int.MaxValue))
        {
            await Task.Run(() => App.BeforeEndingAtOnce(SuddenEnd.Repeated(PosixSignal.SIGINT))).WaitAsync(Stuck);
            held.AwaitHeld();
        }

        // Once the disk moves again, the save that waited on it is written.
        DeviceLog.SaveToFile(throttled: false);
        Assert.Contains("выход сразу — повторный SIGINT", File.ReadAllText(DeviceLog.FilePath));
    }

    /// <summary>The line that a process of this test's own would have written, told once that process has ended.</summary>
    private static string WriterThatEnded(out int id)
    {
        using var ended = ChildLauncher.Start("sleep", "600");
        id = ended.Id;
        var mark = DeviceLog.StartMarkOf(id);
        Assert.NotNull(mark);
        ended.Kill();
        ended.WaitForExit();
        return $"=== файл записал процесс № {id}, запущенный 2026-12-30 14:00:00 (метка {mark}) ===";
    }

    private static InvalidOperationException Thrown()
    {
        try
        {
            throw new InvalidOperationException("broken");
        }
        catch (InvalidOperationException exception)
        {
            return exception;
        }
    }

    private static T OnThread<T>(string name, Func<T> work)
    {
        T result = default!;
        var thread = new Thread(() => result = work()) { Name = name };
        thread.Start();
        thread.Join();
        return result;
    }

    /// <summary>Lines of the log's own until one is refused: whatever else comes in this second is refused as well.</summary>
    private static void SpendTheSecondsAllowance()
    {
        for (long line = 0, before = -1; before != DeviceLog.TotalAdded; line++)
        {
            before = DeviceLog.TotalAdded;
            DeviceLog.Add($"flood {line}");
        }
    }

    /// <summary>Holds the first so many writes of drafts until released, as a disk that hangs does; later ones pass.</summary>
    private sealed class HeldWrites : IDisposable
    {
        private readonly Func<string, FileStream> _realDrafts = Files.CreateDraft;
        private readonly ManualResetEventSlim _held = new();
        private readonly ManualResetEventSlim _released = new();
        private int _drafts;

        public HeldWrites(int first) => Files.CreateDraft = draft =>
        {
            if (Interlocked.Increment(ref _drafts) <= first)
            {
                _held.Set();
                _released.Wait(Stuck);
            }

            return _realDrafts(draft);
        };

        public void AwaitHeld() => Assert.True(_held.Wait(Stuck), "Nothing was written.");

        public void Release() => _released.Set();

        public void Dispose()
        {
            Files.CreateDraft = _realDrafts;
            Release();
        }
    }
}
