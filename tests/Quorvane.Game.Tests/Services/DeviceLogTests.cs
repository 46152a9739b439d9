/*
 * Exercises the device log from its lines in memory to the header, the clipboard and the files on
 * disk. DeviceLog is static, so the constructor empties it before each test, and tests that
 * replace Files.CreateDraft, SpareRoom.RoomOf or Display.Graphics put the real one back. The file
 * tests share one path: add a line, save, read the file. Host.StartGame begins a new start, whose
 * first successful write moves the log it finds to EarlierFilePath; later saves of that start
 * replace only its own log.
 */
using System.Runtime.Versioning;

namespace Quorvane.Game.Tests;

/// <summary>
/// Left open for inheritance: a derived class runs these tests again under another culture, so
/// expected texts must hold there too.
/// </summary>
public class DeviceLogTests : GameTest
{
    public DeviceLogTests() => DeviceLog.Clear();

    [Fact]
    public void A_full_ring_overwrites_its_oldest_line()
    {
        for (var i = 0; i <= 400; i++) Message(i, $"line {i}");

        Assert.Equal((400, 401L), (DeviceLog.LineCount, DeviceLog.TotalAdded));
        Assert.Equal(("1.0 · line 1", "400.0 · line 400"), (DeviceLog.Snapshot()[0], DeviceLog.Snapshot()[^1]));
    }

    [Fact]
    public void Repeats_fold_into_one_line()
    {
        // The folded line keeps the time of the first repeat, 12.1, and tells the count and the
        // last time. Repeats do not raise TotalAdded.
        foreach (var seconds in (double[])[12.1, 12.4, 12.7]) DeviceLog.Record(seconds, DeviceLogType.Warning, "slow", "at Somewhere");

        Assert.Equal(["12.1 предупр. slow  (×3, последний на 12.7 с)"], DeviceLog.Snapshot());
        Assert.Equal(1, DeviceLog.TotalAdded);
    }

    [Fact]
    public void A_flood_is_capped_and_counted_and_chatter_cannot_crowd_out_errors()
    {
        for (var i = 1; i <= 45; i++) Message(3.2, $"chatter {i}");
        for (var i = 1; i <= 60; i++) Message(3.4, $"[ЖУРНАЛ] own {i}");
        for (var i = 1; i <= 62; i++) DeviceLog.Record(3.6, DeviceLogType.Error, $"error {i}", null);
        // The first line of a later second brings out the count of dropped lines just before
        // itself, which makes the last 2 of the total.
        Message(5.5, "calm");

        Assert.Equal(40 + 120 + 2, DeviceLog.LineCount);
        Assert.Equal(["3.6 ОШИБКА error 60", "5.5 … за прошлую секунду отброшено записей: 7", "5.5 · calm"], DeviceLog.Snapshot()[^3..]);
    }

    [Fact]
    public void Long_messages_are_cut_and_stacks_are_indented()
    {
        // One character over the limit of 700 is enough for the cut and its ellipsis. The stack's
        // own leading space and final line break must not show in the result.
        var line = DeviceLog.Format(1, DeviceLogType.Exception, new string('x', 701), " at A\nat B\n");

        Assert.Equal($"1.0 ИСКЛЮЧЕНИЕ {new string('x', 700)}…\n    at A\n    at B", line);
    }

    /// <summary>
    /// The full text is 17 characters long yet fits only from a budget of 97, which leaves 80 over.
    /// At 96 the oldest line gives way to a notice, and at 2 the head and the notice still stand
    /// although no line fits.
    /// </summary>
    [Theory]
    [InlineData(97, "head\none\ntwo\nsix\n")]
    [InlineData(96, "head\n… старые записи отброшены: 1 (влезло 2)\ntwo\nsix\n")]
    [InlineData(2, "head\n… старые записи отброшены: 3 (влезло 0)\n")]
    public void A_dump_keeps_the_newest_lines_that_fit(int budget, string expected) =>
        Assert.Equal(expected, DeviceLog.Assemble("head", ["one", "two", "six"], budget));

    [Fact]
    public void The_engine_log_is_heard_once_and_from_any_thread()
    {
        DeviceLog.Hook();
        // A second hook must change nothing, or each engine line would be recorded twice.
        DeviceLog.Hook();

        // Thirty warnings stay under the 40 chatter lines that one second lets in, so none is lost
        // to the flood limit.
        Parallel.For(0, 30, i => Log.Warning($"worker {i}"));

        // A line heard twice would fold into one marked with ×, so the count takes only lines
        // without that mark.
        Assert.Equal(30, DeviceLog.Snapshot().Count(line => line.Contains(" предупр. worker ") && !line.Contains('×')));
    }

    [Fact]
    public void An_engine_error_shows_where_it_was_logged_and_a_warning_does_not()
    {
        DeviceLog.Hook();

        Log.Warning("slow");
        Log.Error("broken");

        // This empties the host's record and not DeviceLog, whose last two lines are read next.
        Host.ClearLog();
        var (warning, error) = (DeviceLog.Snapshot()[^2], DeviceLog.Snapshot()[^1]);
        Assert.EndsWith(" предупр. slow", warning);
        // The first stack frame has to be this test method, so frames of the logging code itself
        // must not come before it.
        Assert.Contains($" ОШИБКА broken\n    at {typeof(DeviceLogTests).FullName}.{nameof(An_engine_error_shows_where_it_was_logged_and_a_warning_does_not)}", error);
    }

    [Fact]
    public void The_shader_probe_tells_which_shader_the_driver_refuses()
    {
        Display.Graphics = new GraphicsFacts { Accepts = shader => shader != Shader.Water };
        var probe = DeviceLog.ShaderProbe();
        // The default facts return before the assertion, so a failure here leaves no refusing
        // driver behind for other tests.
        Display.Graphics = new GraphicsFacts();

        Assert.Equal("Clay=да, ClayGlass=да, ClayWater=НЕТ, Unlit=да", probe);
    }

    [Fact]
    public void The_header_takes_the_graphics_facts_that_the_window_gives_once_it_is_open()
    {
        // Each call builds the header anew, which is what lets the second reading see facts that
        // were set after the first.
        string MemoryLine() => DeviceLog.Header().Split('\n').Single(line => line.StartsWith("память: ", StringComparison.Ordinal));
        var before = MemoryLine();

        Display.Graphics = new GraphicsFacts { Api = "OpenGL", Version = "4.6", Device = "Card", MemoryMegabytes = 6144 };
        var after = MemoryLine();
        var graphics = DeviceLog.Header().Split('\n').Single(line => line.StartsWith("графика: ", StringComparison.Ordinal));
        Display.Graphics = new GraphicsFacts();

        // With no memory size known, the number is left blank, hence the two spaces before the
        // video megabytes.
        Assert.Contains(" МБ системной,  МБ видео · ", before);
        Assert.Contains(" МБ системной, 6144 МБ видео · процессор ", after);
        Assert.StartsWith("графика: OpenGL 4.6 · Card · уровень шейдеров ", graphics);
    }

    [Fact]
    public void Copying_fills_the_clipboard_and_the_file()
    {
        DeviceLog.Add("hello");

        var notice = DeviceLog.CopyToClipboard();

        Assert.StartsWith($"=== QUORVANE · журнал с телефона ===\nверсия {App.Version} · сборка 72  (протокол сети 728)\n", Clipboard.Text);
        // The clipboard's text is taken before the log notes the copying, so it ends with hello,
        // while the file saved afterwards holds that note as well.
        Assert.EndsWith(" · [ЖУРНАЛ] hello\n", Clipboard.Text);
        // The text ends with a line break, so Split yields one empty piece too many, and the 1 is
        // taken off for it.
        Assert.Equal($"Журнал скопирован ({Clipboard.Text.Split('\n').Length - 1} строк) — вставь в чат", notice);
        Assert.Contains("журнал скопирован в буфер", File.ReadAllText(DeviceLog.FilePath));
    }

    [Fact]
    public void A_throttled_save_waits_its_turn_and_a_failed_one_does_not_throw()
    {
        DeviceLog.SaveToFile(throttled: true);
        DeviceLog.Add("later");
        // This save comes too soon after the one above and is skipped, so the file still lacks the
        // new line; the unthrottled save below does not wait.
        DeviceLog.SaveToFile(throttled: true);
        Assert.DoesNotContain("later", File.ReadAllText(DeviceLog.FilePath));

        DeviceLog.SaveToFile(throttled: false);
        Assert.Contains("later", File.ReadAllText(DeviceLog.FilePath));

        File.Delete(DeviceLog.FilePath);
        // A folder in the file's place makes the write fail. The test passes when the call simply
        // returns.
        Directory.CreateDirectory(DeviceLog.FilePath);
        DeviceLog.SaveToFile(throttled: false);
    }

    [Fact]
    public void A_save_that_finds_the_disk_full_keeps_the_last_log_whole_and_leaves_no_draft()
    {
        DeviceLog.Add("kept");
        DeviceLog.SaveToFile(throttled: false);
        var written = File.ReadAllText(DeviceLog.FilePath);
        var realDrafts = Files.CreateDraft;
        // A save writes a draft first, so a disk that fills up at that step must leave the
        // finished log untouched.
        Files.CreateDraft = FullDisk.Draft;
        try
        {
            DeviceLog.Add("lost");
            DeviceLog.SaveToFile(throttled: false);
        }
        finally
        {
            Files.CreateDraft = realDrafts;
        }

        Assert.Equal(written, File.ReadAllText(DeviceLog.FilePath));
        // Draft names begin with the log's own path, so this pattern would also find a draft left
        // behind.
        Assert.Equal([DeviceLog.FilePath], Directory.GetFiles(App.DataFolder, "device-log*"));
    }

    [Fact]
    [UnsupportedOSPlatform("windows")]
    public void A_log_file_that_is_a_link_is_replaced_by_the_log_and_what_it_leads_to_stays_as_it_was()
    {
        // Only the progress may be kept behind a link; the log is the game's own file.
        var theirs = Path.Combine(Directory.CreateDirectory(Path.Combine(App.DataFolder, "elsewhere")).FullName, "notes.txt");
        File.WriteAllText(theirs, "the player's");
        File.CreateSymbolicLink(DeviceLog.FilePath, theirs);
        // This file is named like a draft of the link's target. A clean-up that followed the link
        // would delete it, and the count of two at the end would fail.
        File.WriteAllText($"{theirs}.{Guid.NewGuid():N}{Files.DraftSuffix}", "the player's too");

        Host.StartGame();
        DeviceLog.Add("kept");
        DeviceLog.SaveToFile(throttled: false);

        Assert.Null(new FileInfo(DeviceLog.FilePath).LinkTarget);
        Assert.Contains("kept", File.ReadAllText(DeviceLog.FilePath));
        Assert.Equal("the player's", File.ReadAllText(theirs));
        Assert.Equal(2, Directory.GetFiles(Path.GetDirectoryName(theirs)!).Length);
    }

    [Fact]
    public void A_save_that_would_leave_too_little_room_for_the_progress_keeps_the_last_log_and_the_next_with_room_writes()
    {
        DeviceLog.Add("kept");
        DeviceLog.SaveToFile(throttled: false);
        var written = File.ReadAllText(DeviceLog.FilePath);
        var realRoom = SpareRoom.RoomOf;
        // The room is 8 MiB plus the length of the last log. The new log has a line more, so
        // writing it would leave less than 8 MiB.
        SpareRoom.RoomOf = _ => new((8 << 20) + written.Length, 1, null);
        try
        {
            DeviceLog.Add("held back");
            DeviceLog.SaveToFile(throttled: false);
            Assert.Equal(written, File.ReadAllText(DeviceLog.FilePath));

            // A whole MiB to spare now lets the same lines through: a refused save loses nothing
            // from memory.
            SpareRoom.RoomOf = _ => new((8 << 20) + (1 << 20), 1, null);
            DeviceLog.SaveToFile(throttled: false);
            Assert.Contains("held back", File.ReadAllText(DeviceLog.FilePath));
        }
        finally
        {
            SpareRoom.RoomOf = realRoom;
        }
    }

    [Fact]
    public void Each_start_keeps_the_log_that_the_start_before_it_wrote_and_only_that()
    {
        // Each start saves twice because only its first write may set the old log aside. If the
        // second did too, the earlier file would hold the third start's own first save.
        foreach (var start in (string[])["first", "second", "third"])
        {
            Host.StartGame();
            DeviceLog.Add($"{start} start");
            DeviceLog.SaveToFile(throttled: false);
            DeviceLog.Add($"{start} start, later");
            DeviceLog.SaveToFile(throttled: false);
        }

        Assert.Contains("third start, later", File.ReadAllText(DeviceLog.FilePath));
        var earlier = File.ReadAllText(DeviceLog.EarlierFilePath);
        Assert.Contains("second start, later", earlier);
        Assert.DoesNotContain("first start", earlier);
        Assert.Equal(2, Directory.GetFiles(App.DataFolder, "device-log*").Length);
    }

    [Fact]
    public void A_start_whose_log_may_not_be_written_for_want_of_room_sets_the_earlier_log_aside_only_once_it_writes()
    {
        DeviceLog.Add("last start");
        DeviceLog.SaveToFile(throttled: false);
        var written = File.ReadAllText(DeviceLog.FilePath);
        var realRoom = SpareRoom.RoomOf;
        try
        {
            // Its first write comes as it starts.
            SpareRoom.RoomOf = _ => new(SpareRoom.LeastFreeBytes, 1, null);
            // The room is exactly the least that must stay free, so neither the start's own write
            // nor the save after it may go ahead.
            Host.StartGame();
            DeviceLog.SaveToFile(throttled: false);
            Assert.Equal(written, File.ReadAllText(DeviceLog.FilePath));
            // Setting the log aside before knowing that a new one can be written would leave
            // nothing at FilePath.
            Assert.False(File.Exists(DeviceLog.EarlierFilePath));

            SpareRoom.RoomOf = _ => new(SpareRoom.LeastFreeBytes + (1 << 20), 1, null);
            DeviceLog.SaveToFile(throttled: false);
            Assert.Equal(written, File.ReadAllText(DeviceLog.EarlierFilePath));
        }
        finally
        {
            SpareRoom.RoomOf = realRoom;
        }
    }

    [Theory]
    [UnsupportedOSPlatform("windows")]
    // The earlier log's name leads elsewhere: the earlier log replaces the link.
    [InlineData(false)]
    // The log's own name leads elsewhere: that is no log of the game's, and the new log replaces it, with nothing set aside.
    [InlineData(true)]
    public void A_link_in_place_of_either_log_is_replaced_and_never_written_through(bool inLogsPlace)
    {
        var theirs = Path.Combine(Directory.CreateDirectory(Path.Combine(App.DataFolder, "elsewhere")).FullName, "notes.txt");
        File.WriteAllText(theirs, "the player's");
        if (inLogsPlace)
        {
            File.CreateSymbolicLink(DeviceLog.FilePath, theirs);
        }
        else
        {
            DeviceLog.Add("last start");
            DeviceLog.SaveToFile(throttled: false);
            // The link is made only after a real log is saved, so the next start has something to
            // move onto the link's name.
            File.CreateSymbolicLink(DeviceLog.EarlierFilePath, theirs);
        }

        Host.StartGame();
        DeviceLog.Add("this start");
        DeviceLog.SaveToFile(throttled: false);

        Assert.Equal("the player's", File.ReadAllText(theirs));
        Assert.Contains("this start", File.ReadAllText(DeviceLog.FilePath));
        Assert.Null(new FileInfo(DeviceLog.FilePath).LinkTarget);
        if (inLogsPlace)
        {
            // What stood in the log's place was a link and not a log, so there is nothing to keep
            // as the earlier one.
            Assert.False(File.Exists(DeviceLog.EarlierFilePath));
        }
        else
        {
            Assert.Null(new FileInfo(DeviceLog.EarlierFilePath).LinkTarget);
            Assert.Contains("last start", File.ReadAllText(DeviceLog.EarlierFilePath));
        }
    }

    [Fact]
    public void The_start_removes_the_draft_of_a_log_save_that_was_killed()
    {
        Directory.CreateDirectory(App.DataFolder);
        // Both forms of draft name are covered: the bare suffix, and the one with a GUID in
        // between.
        string[] left = [DeviceLog.FilePath + Files.DraftSuffix, $"{DeviceLog.FilePath}.{Guid.NewGuid():N}{Files.DraftSuffix}"];
        foreach (var draft in left) File.WriteAllText(draft, "=== запуск");

        Host.StartGame();
        Assert.DoesNotContain(Directory.GetFiles(App.DataFolder), left.Contains);
    }

    /// <summary>
    /// The time is passed in, so tests of folding and limits decide for themselves which lines
    /// share a second and don't depend on the clock.
    /// </summary>
    private static void Message(double seconds, string text) => DeviceLog.Record(seconds, DeviceLogType.Message, text, null);
}
