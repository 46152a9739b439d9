using System.Diagnostics;
using System.Runtime.Versioning;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Quorvane.Engine.Tests;

/// <summary>What stands under the preferences' name, and who may read and lock it.</summary>
[UnsupportedOSPlatform("windows")]
public class PreferenceFileTests : EngineTest
{
    /// <summary>Long enough for any start; a start that waits on a pipe never ends.</summary>
    private static readonly TimeSpan Stuck = TimeSpan.FromSeconds(30);

    private readonly DirectoryInfo _elsewhere = Directory.CreateTempSubdirectory("quorvane-elsewhere-");

    private static string FileName => Path.Combine(App.DataFolder, PreferenceStore.FileName);

    [Theory]
    [InlineData(NotAFile.ZeroDevice)]
    [InlineData(NotAFile.FullDevice)]
    [InlineData("socket")]
    [InlineData("pipe")]
    [InlineData("folder")]
    [InlineData("link to itself")]
    [InlineData("file too large")]
    public async Task What_is_not_a_file_is_set_aside_without_waiting_on_it_and_the_game_goes_on_from_a_fresh_file(string what)
    {
        await Put(what, FileName);

        var aside = FileName + ".damaged-1";
        var kind = File.GetAttributes(FileName);
        var cups = await Task.Run(() => Preferences.GetInt("cups", -1)).WaitAsync(Stuck);

        Assert.Equal(-1, cups);
        Assert.Equal(aside, Preferences.SetAsideAs);
        Assert.Equal(kind, File.GetAttributes(aside));
        Preferences.SetInt("cups", 5);
        Assert.True(Preferences.Save());
        Preferences.Forget();
        Assert.Equal(5, Preferences.GetInt("cups"));
        Assert.Null(Preferences.SetAsideAs);
        Assert.False(Path.Exists(FileName + ".damaged-2"));
    }

    [Theory]
    [InlineData("pipe")]
    [InlineData("folder")]
    [InlineData(NotAFile.ZeroDevice)]
    [InlineData("link to itself")]
    [InlineData("link to nowhere")]
    [InlineData("link to a file not made yet")]
    public async Task Whatever_stands_in_the_locks_place_the_saves_go_in_without_waiting_on_it_and_the_copies_keep_each_other_out(string what)
    {
        var lockFile = FileName + ".lock";
        await Put(what, lockFile);
        var (kind, target) = (File.GetAttributes(lockFile), new FileInfo(lockFile).LinkTarget);

        // A link that leads to no file is never followed to make one, wherever it points.
        var leadsTo = target is null ? null : Path.Combine(App.DataFolder, target);
        var wasThere = leadsTo is not null && Path.Exists(leadsTo);

        Preferences.SetInt("cups", 5);
        Assert.True(await Task.Run(Preferences.Save).WaitAsync(Stuck));
        Assert.Equal((false, SaveTrouble.None), (Preferences.Failing, Preferences.Trouble));

        // Two copies that add at once lose none of each other's cups.
        await Task.Run(() => Parallel.For(0, 2, copy =>
        {
            var store = new PreferenceStore(App.DataFolder);
            for (var round = 0; round < 100; round++)
            {
                store.Add("cups", 1);
                store.Save();
            }

            Assert.True(store.SaveBeforeExit());
        })).WaitAsync(Stuck);
        Assert.Equal(205, ReadFile("cups"));

        // Another process that holds the lock in that place keeps this one out until it lets go.
        using (var holder = OtherCopy.Start(OtherCopy.HoldLock, App.DataFolder))
        {
            Assert.Equal(OtherCopy.Holding, await holder.StandardOutput.ReadLineAsync());
            Preferences.Forget();
            Preferences.AddInt("cups", 10);
            Assert.False(Preferences.Save());
            Assert.Equal((false, SaveTrouble.AnotherCopySaving), (Preferences.Failing, Preferences.Trouble));
            await holder.StandardInput.WriteLineAsync();
            await holder.WaitForExitAsync();
        }

        Host.StepFor(1);
        Assert.Equal((215, SaveTrouble.None), (ReadFile("cups"), Preferences.Trouble));
        Assert.Equal((kind, target), (File.GetAttributes(lockFile), new FileInfo(lockFile).LinkTarget));
        Assert.Equal(wasThere, leadsTo is not null && Path.Exists(leadsTo));
    }

    [Theory]
    [InlineData("into a folder that is not there", true)]
    [InlineData("into a folder reached through a link that leads nowhere yet", true)]
    [InlineData("to a file not made yet, in a folder that is there", false)]
    public void A_link_into_a_folder_that_is_not_there_is_read_once_it_comes_and_one_to_a_file_not_made_yet_is_a_new_file(string shape, bool missing)
    {
        // A drive that is not mounted yet, or a synced folder still to come.
        var drive = Path.Combine(_elsewhere.FullName, "drive");
        var folder = shape.Contains("reached through", StringComparison.Ordinal) ? Path.Combine(_elsewhere.FullName, "alias") : drive;
        if (folder != drive) Directory.CreateSymbolicLink(folder, drive);
        if (!missing) Directory.CreateDirectory(drive);
        var kept = Path.Combine(folder, PreferenceStore.FileName);
        File.CreateSymbolicLink(FileName, kept);

        var read = 0;
        Preferences.WhenRead(() => read++);
        Assert.Equal((missing, missing ? 0 : 1, folder), (Preferences.Unread, read, Preferences.Folder));
        Assert.Equal(!missing, Preferences.Claim("gift"));
        Preferences.AddInt("cups", 5);
        Assert.Equal(!missing, Preferences.Save());
        if (missing)
        {
            Host.StepFor(3 * (float)PreferenceStore.FailedRetrySeconds);
            Assert.Equal((true, 0, false), (Preferences.Unread, read, Path.Exists(drive)));

            Directory.CreateDirectory(drive);
            File.WriteAllText(Path.Combine(drive, PreferenceStore.FileName), "{\"cups\": 777, \"gift\": 1}");
            Host.StepFor((float)PreferenceStore.FailedRetrySeconds + 1);
            Assert.Equal((false, 1), (Preferences.Unread, read));
            Assert.False(Preferences.Claim("gift"));
        }

        Assert.Equal((missing ? 782 : 5, 1), (ReadFile("cups"), ReadFile("gift")));
        Assert.Equal(kept, new FileInfo(FileName).LinkTarget);
    }

    [Theory]
    [InlineData("at the next start")]
    [InlineData("at the next start, through a link kept on the drive")]
    [InlineData("during the run")]
    [InlineData("at the next start, the link pointed at a new file")]
    public void A_file_read_through_a_link_is_out_of_reach_while_it_is_gone_and_is_read_and_kept_once_it_is_back(string when)
    {
        // A drive with a fixed mount point: while it is away, the link leads into the empty folder that it is mounted on.
        var drive = Directory.CreateDirectory(Path.Combine(_elsewhere.FullName, "drive")).FullName;
        var away = Path.Combine(_elsewhere.FullName, "away");
        var kept = Path.Combine(drive, PreferenceStore.FileName);
        File.WriteAllText(kept, "{\"cups\": 2222, \"gift\": 1}");
        var onTheDrive = when.EndsWith("kept on the drive", StringComparison.Ordinal);
        var linked = onTheDrive ? File.CreateSymbolicLink(Path.Combine(drive, "hop.json"), kept).FullName : kept;
        File.CreateSymbolicLink(FileName, linked);
        Assert.Equal(2222, Preferences.GetInt("cups"));
        Directory.Move(drive, away);
        Directory.CreateDirectory(drive);
        if (when != "during the run") Preferences.Forget();
        var repointed = when.EndsWith("new file", StringComparison.Ordinal);
        if (repointed)
        {
            // A player who sets up another synced folder: a file never there is a new one.
            File.Delete(FileName);
            File.CreateSymbolicLink(FileName, Path.Combine(drive, "new.json"));
        }

        var read = 0;
        Preferences.WhenRead(() => read++);
        var atStart = when.StartsWith("at the next start", StringComparison.Ordinal) && !repointed;
        Assert.Equal((atStart, drive), (Preferences.Unread, Preferences.Folder));
        Assert.Equal(repointed, Preferences.Claim("gift"));
        Preferences.AddInt("cups", 20);
        Assert.Equal(repointed, Preferences.Save());
        if (repointed)
        {
            // Once made there, it is the file that the link leads to: gone at the next start, it is out of reach too.
            Assert.Equal((20, 1, 1), (ReadFile("cups"), ReadFile("gift"), read));
            Preferences.Forget();
            File.Delete(Path.Combine(drive, "new.json"));
            Assert.True(Preferences.Unread);
            return;
        }

        Host.StepFor(3 * (float)PreferenceStore.FailedRetrySeconds);
        Assert.Equal((atStart, atStart ? 0 : 1, true), (Preferences.Unread, read, Preferences.Failing));
        Assert.Empty(Directory.GetFileSystemEntries(drive));

        Directory.Delete(drive);
        Directory.Move(away, drive);
        Host.StepFor((float)PreferenceStore.FailedRetrySeconds + 1);
        Assert.Equal((false, false, 1), (Preferences.Unread, Preferences.Failing, read));
        Assert.False(Preferences.Claim("gift"));
        Assert.Equal((2242, 1), (ReadFile("cups"), ReadFile("gift")));
        Assert.Equal(linked, new FileInfo(FileName).LinkTarget);
    }

    [Theory]
    [InlineData("damaged")]
    [InlineData("empty")]
    [InlineData("a folder")]
    [InlineData("unreadable")]
    [InlineData("over its bound")]
    [InlineData("with other line ends")]
    [InlineData("not written, in a data folder that this user may not write")]
    public async Task A_missing_file_behind_a_link_whose_record_cannot_be_read_or_was_not_written_waits_and_is_never_made_anew(string record)
    {
        // Read once through the link on a drive; then the drive is away, and its mount point is an empty folder.
        var kept = ReadOnceOnADrive();
        var drive = Path.GetDirectoryName(kept)!;
        var recorded = ReplacedFile.RecordOf(FileName);
        Assert.True(File.Exists(recorded));
        File.Delete(kept);
        File.Delete(recorded);
        var unwritable = record.StartsWith("not written", StringComparison.Ordinal);
        switch (record)
        {
            case "damaged":
                File.WriteAllBytes(recorded, [0xFF, 0xFE, (byte)'[']);
                break;
            case "empty":
                File.WriteAllText(recorded, "");
                break;
            case "a folder":
                Directory.CreateDirectory(recorded);
                break;
            case "unreadable":
                Unreadable.Make(recorded);
                break;
            case "over its bound":
                File.WriteAllText(recorded, $"{kept}\n{new string('/', 2 << 20)}\n");
                break;
            case "with other line ends":
                File.WriteAllText(recorded, $"{kept}\r\n");
                break;
        }

        if (unwritable && Superuser.IsRunning)
        {
            // Permissions do not stop the superuser: a plain user's start on a data folder of the superuser's.
            File.SetUnixFileMode(App.DataFolder, (UnixFileMode)0b111_101_101);
            OtherCopy.OpenToAll(_elsewhere.FullName);
            OtherCopy.OpenToAll(drive);
            using var start = OtherCopy.Start(OtherCopy.ReadAndSave, App.DataFolder, asPlainUser: true);
            var told = (await start.StandardOutput.ReadToEndAsync()).TrimEnd().Split('\n')[^1];
            await start.WaitForExitAsync();
            Assert.Equal($"0 False {SaveTrouble.FolderRefuses}", told);
        }
        else
        {
            if (unwritable) File.SetUnixFileMode(App.DataFolder, UnixFileMode.UserRead | UnixFileMode.UserExecute);
            Preferences.Forget();
            var why = unwritable ? MissingProgress.Kind.Unrecorded : MissingProgress.Kind.RecordUnreadable;
            Assert.Equal((true, new MissingProgress(why, kept, FileName, recorded)), (Preferences.Unread, Preferences.Missing));
            Assert.False(Preferences.Claim("gift"));
            Preferences.AddInt("cups", 5);
            Assert.False(Preferences.Save());
            Host.StepFor(2 * (float)PreferenceStore.FailedRetrySeconds);
            Assert.True(Preferences.Unread);
            if (unwritable) File.SetUnixFileMode(App.DataFolder, (UnixFileMode)0b111_101_101);
        }

        Assert.Empty(Directory.GetFileSystemEntries(drive));
    }

    [Theory]
    [InlineData("a mount point whose name holds a newline")]
    [InlineData("a record of an older build")]
    public void Every_name_on_the_way_is_recorded_exactly_and_an_older_builds_record_is_read(string shape)
    {
        var drive = Directory.CreateDirectory(Path.Combine(_elsewhere.FullName, shape == "a record of an older build" ? "drive" : "my\ndrive")).FullName;
        var kept = Path.Combine(drive, PreferenceStore.FileName);
        File.WriteAllText(kept, "{\"cups\": 2222}");
        File.CreateSymbolicLink(FileName, kept);
        if (shape == "a record of an older build") File.WriteAllText(ReplacedFile.RecordOf(FileName), kept + "\n");
        else Assert.Equal(2222, Preferences.GetInt("cups"));
        File.Delete(kept);
        Preferences.Forget();

        Assert.Equal((true, new MissingProgress(MissingProgress.Kind.ReadBefore, kept, FileName, ReplacedFile.RecordOf(FileName))), (Preferences.Unread, Preferences.Missing));
        Preferences.AddInt("cups", 5);
        Assert.False(Preferences.Save());
        Assert.Empty(Directory.GetFileSystemEntries(drive));

        // The way out: without the record, the link leads to a file never there, which is a new progress.
        File.Delete(ReplacedFile.RecordOf(FileName));
        Host.StepFor((float)PreferenceStore.FailedRetrySeconds + 1);
        Assert.Equal((false, null), (Preferences.Unread, Preferences.Missing));
        Assert.Equal(5, ReadFile("cups"));
        Assert.Equal(kept, new FileInfo(FileName).LinkTarget);
    }

    [MountTheory]
    [InlineData("a file under the empty mount point")]
    [InlineData("the drive mounted again")]
    [InlineData("a file under the empty mount point, after an older build's record")]
    public async Task A_file_found_behind_the_link_on_another_drive_than_the_one_read_there_is_not_taken_for_it(string found)
    {
        // The player's progress on a drive of its own, read and saved through the link; then the drive is away.
        var drive = Directory.CreateDirectory(Path.Combine(_elsewhere.FullName, "drive")).FullName;
        var kept = Path.Combine(drive, PreferenceStore.FileName);
        File.CreateSymbolicLink(FileName, kept);

        // Its names alone, as older builds kept them: the read through the link adds the drive.
        if (found.EndsWith("record", StringComparison.Ordinal)) File.WriteAllText(ReplacedFile.RecordOf(FileName), kept + "\n");
        Assert.Equal($"2222 True {SaveTrouble.None}", await ReadAndSaveWithDrive(drive, "{\"cups\": 2222}"));
        Assert.Empty(Directory.GetFileSystemEntries(drive));

        if (found == "the drive mounted again")
        {
            // Mounted anew, the drive has another number, but the same place: it is the one read there before.
            Assert.Equal($"2222 True {SaveTrouble.None}", await ReadAndSaveWithDrive(drive, "{\"cups\": 2222}"));
            return;
        }

        // A file of the same name on the disk under the mount point, as a start that took the empty folder for a new one made.
        File.WriteAllText(kept, "{\"cups\": 5}");
        var record = ReplacedFile.RecordOf(FileName);
        Assert.Equal((true, new MissingProgress(MissingProgress.Kind.OnAnotherDrive, kept, FileName, record)), (Preferences.Unread, Preferences.Missing));
        Preferences.AddInt("cups", 20);
        Assert.False(Preferences.Save());
        Assert.Equal("{\"cups\": 5}", File.ReadAllText(kept));

        // The way out, to take that file: the record goes.
        File.Delete(record);
        Host.StepFor((float)PreferenceStore.FailedRetrySeconds + 1);
        Assert.Equal((false, 25), (Preferences.Unread, ReadFile("cups")));
    }

    /// <summary>
    /// The record of the drive that held the file decides alone, where no drive can be mounted too: it names the folder that a drive
    /// was mounted on, while the file found there now lies on the disk under that folder.
    /// </summary>
    [Theory]
    [InlineData("the drive that held it")]
    [InlineData("a drive mounted on the folder")]
    public void A_file_behind_the_link_is_taken_for_the_progress_only_on_the_drive_that_its_record_names(string recorded)
    {
        var refused = recorded != "the drive that held it";
        var kept = ReadOnceOnADrive();
        var record = ReplacedFile.RecordOf(FileName);
        if (refused)
        {
            // Only the drive changes: the names on the way stay as the game wrote them.
            var spelled = JsonNode.Parse(File.ReadAllText(record))!;
            spelled["drive"] = Path.GetDirectoryName(kept);
            File.WriteAllText(record, spelled.ToJsonString() + "\n");
        }

        Preferences.Forget();
        Preferences.AddInt("cups", 20);

        var missing = new MissingProgress(MissingProgress.Kind.OnAnotherDrive, kept, FileName, record);
        Assert.Equal(refused ? (true, missing) : (false, null), (Preferences.Unread, Preferences.Missing));
        Assert.Equal(!refused, Preferences.Save());
        Assert.Equal(refused ? 2222 : 2242, ReadFile("cups"));
    }

    [Fact]
    public void A_record_of_where_the_link_led_that_could_not_be_written_is_written_at_the_next_save()
    {
        var kept = KeepElsewhere("{\"cups\": 2222}");
        var record = ReplacedFile.RecordOf(FileName);
        // A folder in its place refuses the record when the progress is read.
        Directory.CreateDirectory(record);
        Assert.Equal(2222, Preferences.GetInt("cups"));
        Assert.True(Directory.Exists(record));
        Directory.Delete(record);
        Preferences.AddInt("cups", 5);
        Assert.True(Preferences.Save());

        // Gone from there later, as with a drive taken away, the file waits rather than starting anew.
        File.Delete(kept);
        Preferences.Forget();

        Assert.Equal((true, new MissingProgress(MissingProgress.Kind.ReadBefore, kept, FileName, record)), (Preferences.Unread, Preferences.Missing));
    }

    private static async Task<string?> ReadAndSaveWithDrive(string drive, string progress)
    {
        using var copy = OtherCopy.StartWithDrive(App.DataFolder, drive, progress);
        var told = (await copy.StandardOutput.ReadToEndAsync()).TrimEnd().Split('\n')[^1];
        await copy.WaitForExitAsync();
        return told;
    }

    [Fact]
    public void A_folder_behind_the_link_is_set_aside_beside_itself_and_the_link_leads_to_the_fresh_file()
    {
        var kept = Path.Combine(_elsewhere.FullName, PreferenceStore.FileName);
        NotAFile.Make(kept, "folder");
        File.CreateSymbolicLink(FileName, kept);

        Assert.Equal(-1, Preferences.GetInt("cups", -1));
        Assert.Equal(kept + ".damaged-1", Preferences.SetAsideAs);
        Assert.True(Directory.Exists(Path.Combine(kept + ".damaged-1", "inside")));
        Preferences.SetInt("cups", 5);
        Assert.True(Preferences.Save());

        Assert.Equal(kept, new FileInfo(FileName).LinkTarget);
        Assert.Equal(5, ReadFile("cups"));
        Assert.Equal([FileName, ReplacedFile.RecordOf(FileName)], Directory.GetFileSystemEntries(App.DataFolder).Order());
    }

    [Fact]
    public void A_link_to_a_file_is_read_as_the_file()
    {
        var real = Path.Combine(App.DataFolder, "kept.json");
        File.WriteAllText(real, "{\"cups\": 1020}");
        File.CreateSymbolicLink(FileName, real);

        Assert.Equal(1020, Preferences.GetInt("cups"));
        Assert.Null(Preferences.SetAsideAs);
        Assert.False(Preferences.Unread);
    }

    [Fact]
    public void Progress_kept_behind_a_link_in_another_folder_is_saved_there_with_its_mode_and_the_link_stays()
    {
        var kept = KeepElsewhere("{\"cups\": 777}");
        File.SetUnixFileMode(kept, UnixFileMode.UserRead | UnixFileMode.UserWrite);

        Preferences.AddInt("cups", 5);
        Assert.True(Preferences.Save());

        Assert.Equal(kept, new FileInfo(FileName).LinkTarget);
        Assert.Equal(782, ReadFile("cups"));
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(kept));
        Assert.Empty(Directory.GetFiles(App.DataFolder, "*.lock"));
        Preferences.Forget();
        Assert.Equal(782, Preferences.GetInt("cups"));
    }

    [Fact]
    public async Task Copies_that_reach_one_file_through_links_or_on_its_own_folder_keep_each_other_out()
    {
        var kept = KeepElsewhere("{\"cups\": 777}");
        var another = Directory.CreateDirectory(Path.Combine(_elsewhere.FullName, "another")).FullName;
        File.CreateSymbolicLink(Path.Combine(another, PreferenceStore.FileName), kept);
        var throughAnotherLink = new PreferenceStore(another);

        using (var holder = OtherCopy.Start(OtherCopy.HoldLock, _elsewhere.FullName))
        {
            Assert.Equal(OtherCopy.Holding, await holder.StandardOutput.ReadLineAsync());
            Preferences.AddInt("cups", 5);
            throughAnotherLink.Add("cups", 3);
            Assert.False(Preferences.Save());
            Assert.False(throughAnotherLink.Save());
            Assert.Equal(SaveTrouble.AnotherCopySaving, Preferences.Trouble);
            await holder.StandardInput.WriteLineAsync();
            await holder.WaitForExitAsync();
        }

        Host.StepFor(1);
        Assert.True(throughAnotherLink.SaveBeforeExit());
        Assert.Equal(785, ReadFile("cups"));
        Assert.Equal(kept, new FileInfo(FileName).LinkTarget);
    }

    [Fact]
    public void A_damaged_file_behind_a_link_is_set_aside_beside_itself_and_the_link_leads_to_the_fresh_one()
    {
        // Read there before: the file that the link leads to is gone only because it was set aside, and the fresh one takes its name.
        var kept = KeepElsewhere("{\"cups\": 1}");
        Assert.Equal(1, Preferences.GetInt("cups"));
        Preferences.Forget();
        File.WriteAllText(kept, "not json");

        Assert.Equal(-1, Preferences.GetInt("cups", -1));
        Assert.Equal(kept + ".damaged-1", Preferences.SetAsideAs);
        Assert.Equal("not json", File.ReadAllText(kept + ".damaged-1"));
        Preferences.SetInt("cups", 5);
        Assert.True(Preferences.Save());

        Assert.Equal(kept, new FileInfo(FileName).LinkTarget);
        Assert.Equal(5, ReadFile("cups"));
    }

    // Only the superuser may make a link of another user's.
    [SuperuserFact]
    public async Task A_link_that_another_user_put_there_stays_unread_with_nothing_set_aside_or_written_and_is_that_users_progress_still()
    {
        // The superuser starts the game on a plain user's folder, whose progress is that user's link to their own synced file.
        const string Stored = "{\"cups\": 777}";
        var kept = KeepElsewhere(Stored);
        OtherCopy.OpenToAll(App.DataFolder);
        OtherCopy.OpenToAll(_elsewhere.FullName);
        foreach (var owned in new[] { FileName, kept })
        {
            using var handed = ChildLauncher.Start("chown", ["--no-dereference", "nobody", owned]);
            await handed.WaitForExitAsync();
        }

        var read = 0;
        Preferences.WhenRead(() => read++);
        Assert.Equal((true, FileName, -1), (Preferences.Unread, Preferences.AnotherUsersLink, Preferences.GetInt("cups", -1)));
        Assert.False(Preferences.Claim("gift"));
        Preferences.SetString("hero", "owl");
        Assert.False(Preferences.Save());
        Host.StepFor(3 * (float)PreferenceStore.FailedRetrySeconds);
        Assert.False(Preferences.SaveBeforeExit());

        Assert.Equal((0, null), (read, Preferences.SetAsideAs));
        Assert.Equal(kept, new FileInfo(FileName).LinkTarget);
        Assert.Equal(Stored, File.ReadAllText(kept));
        Assert.Equal([FileName], Directory.GetFileSystemEntries(App.DataFolder));

        // That user's next start reads and writes their own file through their own link.
        using var saver = OtherCopy.Start(OtherCopy.ReadAndSave, App.DataFolder, asPlainUser: true);
        Assert.Equal($"777 True {SaveTrouble.None}", await saver.StandardOutput.ReadLineAsync());
        await saver.WaitForExitAsync();
        Assert.Equal(kept, new FileInfo(FileName).LinkTarget);
        Assert.Equal(1, ReadFile("other"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_file_that_cannot_be_read_yet_is_never_taken_for_an_empty_one(bool withChangesWaiting)
    {
        const string Stored = "{\"cups\": 1020, \"gift\": 1, \"hero\": \"bee\"}";
        var kept = Path.Combine(App.DataFolder, "kept.json");
        File.WriteAllText(kept, Stored);
        Unreadable.Make(FileName);

        var read = 0;
        Preferences.WhenRead(() => read++);
        Assert.True(Preferences.Unread);
        Assert.Equal((0, 0), (Preferences.GetInt("cups"), read));
        Assert.False(Preferences.Claim("gift"));
        if (withChangesWaiting)
        {
            Preferences.AddInt("cups", 5);
            Preferences.SetString("hero", "owl");
            Assert.False(Preferences.Save());
        }

        Host.StepFor(3 * (float)PreferenceStore.FailedRetrySeconds);
        Assert.True(Preferences.Unread);
        Assert.Equal(0, read);
        Assert.Equal(Unreadable.Target, new FileInfo(FileName).LinkTarget);
        Assert.Null(Preferences.SetAsideAs);

        // Readable again, as after a moment in which another program held it.
        File.Move(kept, FileName, overwrite: true);
        Host.StepFor((float)PreferenceStore.FailedRetrySeconds + 1);
        Assert.False(Preferences.Unread);
        Assert.Equal(1, read);
        Assert.False(Preferences.Claim("gift"));
        Assert.Equal(withChangesWaiting ? (1025, "owl") : (1020, "bee"), (Preferences.GetInt("cups"), Preferences.GetString("hero")));
        if (withChangesWaiting) Assert.Equal(1025, ReadFile("cups"));
        else Assert.Equal(Stored, File.ReadAllText(FileName));
        Preferences.WhenRead(() => read++);
        Assert.Equal(2, read);

        Preferences.Forget();
        Assert.Equal((withChangesWaiting ? 1025 : 1020, 1), (Preferences.GetInt("cups"), Preferences.GetInt("gift")));
    }

    [Fact]
    public async Task A_lock_file_that_a_run_with_more_rights_left_still_locks_and_saves_go_through()
    {
        // Left by a run as the superuser, or by another user: readable by all, writable by its owner alone.
        var lockFile = FileName + ".lock";
        File.WriteAllText(lockFile, "");
        File.SetUnixFileMode(lockFile, UnixFileMode.UserRead | UnixFileMode.GroupRead | UnixFileMode.OtherRead);
        OtherCopy.OpenToAll(App.DataFolder);

        using var saver = OtherCopy.Start(OtherCopy.SaveOnce, App.DataFolder, asPlainUser: true);
        Assert.Equal("True", await saver.StandardOutput.ReadLineAsync());
        await saver.WaitForExitAsync();
        Assert.Equal(1, Preferences.GetInt("other"));

        // The lock still keeps another process out, either way round.
        using (var holder = OtherCopy.Start(OtherCopy.HoldLock, App.DataFolder, asPlainUser: true))
        {
            Assert.Equal(OtherCopy.Holding, await holder.StandardOutput.ReadLineAsync());
            Preferences.SetInt("cups", 3);
            Assert.False(Preferences.Save());
            Assert.False(Preferences.Failing);
            await holder.StandardInput.WriteLineAsync();
            await holder.WaitForExitAsync();
        }

        Host.StepFor(1);
        Assert.Equal(3, ReadFile("cups"));
        using (FileLock.TryTake(lockFile, TimeSpan.Zero))
        {
            using var other = OtherCopy.Start(OtherCopy.HoldLock, App.DataFolder, asPlainUser: true);
            Assert.Equal(OtherCopy.Busy, await other.StandardOutput.ReadLineAsync());
            await other.WaitForExitAsync();
        }
    }

    [MoreRightsFact]
    public async Task A_lock_file_left_for_its_owner_alone_still_lets_the_others_save_and_keep_each_other_out()
    {
        // Left by a run as the superuser under a strict file mask: nobody else may even open it. Where the test is no superuser, its
        // own lock file without any rights stands for it, which only a copy that is the superuser of a namespace of its own opens.
        var lockFile = FileName + ".lock";
        File.WriteAllText(lockFile, "");
        File.SetUnixFileMode(lockFile, Superuser.IsRunning ? UnixFileMode.UserRead | UnixFileMode.UserWrite : UnixFileMode.None);
        OtherCopy.OpenToAll(App.DataFolder);

        using (var saver = OtherCopy.Start(OtherCopy.SaveOnce, App.DataFolder, asPlainUser: true))
        {
            Assert.Equal("True", await saver.StandardOutput.ReadLineAsync());
            await saver.WaitForExitAsync();
        }

        Assert.Equal(1, ReadFile("other"));
        using (var teller = OtherCopy.Start(OtherCopy.TellLock, App.DataFolder, withMoreRights: true))
        {
            Assert.Equal(OtherCopy.Writing, await teller.StandardOutput.ReadLineAsync());
            await teller.WaitForExitAsync();
        }

        using (var holder = OtherCopy.Start(OtherCopy.HoldLock, App.DataFolder, asPlainUser: true))
        {
            Assert.Equal(OtherCopy.Holding, await holder.StandardOutput.ReadLineAsync());
            using (var refused = OtherCopy.Start(OtherCopy.SaveOnce, App.DataFolder, asPlainUser: true))
            {
                Assert.Equal("False", await refused.StandardOutput.ReadLineAsync());
                await refused.WaitForExitAsync();
            }

            // The copy with more rights, which may open the lock file all the same, keeps them out and is kept out by them.
            using (var stronger = OtherCopy.Start(OtherCopy.HoldLock, App.DataFolder, withMoreRights: true))
            {
                Assert.Equal(OtherCopy.Busy, await stronger.StandardOutput.ReadLineAsync());
                await stronger.WaitForExitAsync();
            }

            await holder.StandardInput.WriteLineAsync();
            await holder.WaitForExitAsync();
        }

        using (var stronger = OtherCopy.Start(OtherCopy.HoldLock, App.DataFolder, withMoreRights: true))
        {
            Assert.Equal(OtherCopy.Holding, await stronger.StandardOutput.ReadLineAsync());
            using (var other = OtherCopy.Start(OtherCopy.HoldLock, App.DataFolder, asPlainUser: true))
            {
                Assert.Equal(OtherCopy.Busy, await other.StandardOutput.ReadLineAsync());
                await other.WaitForExitAsync();
            }

            await stronger.StandardInput.WriteLineAsync();
            await stronger.WaitForExitAsync();
        }
    }

    /// <summary>Puts what the case names under the path.</summary>
    private static async Task Put(string what, string path)
    {
        switch (what)
        {
            case "pipe":
                using (var made = ChildLauncher.Start("mkfifo", [path])) await made.WaitForExitAsync();
                break;
            case "folder":
                Directory.CreateDirectory(path);
                break;
            case "link to itself":
                File.CreateSymbolicLink(path, path);
                break;
            case "link to nowhere":
                File.CreateSymbolicLink(path, Path.Combine(App.DataFolder, "gone", "lock"));
                break;
            case "link to a file not made yet":
                File.CreateSymbolicLink(path, Path.Combine(App.DataFolder, "made.lock"));
                break;
            case "file too large":
                File.WriteAllText(path, $"{{\"cups\": 7{new string(' ', PreferenceStore.MaxBytes)}}}");
                break;
            default:
                NotAFile.Make(path, what);
                break;
        }
    }

    [Theory]
    [InlineData(0b110_110_110, 0b111_111_111, OtherCopy.Writing)]
    [InlineData(0b100_100_100, 0b111_111_111, OtherCopy.Reading)]
    [InlineData(0b000_000_000, 0b111_111_111, OtherCopy.Folder)]
    [InlineData(null, 0b101_101_101, OtherCopy.Folder)]
    [InlineData(0b110_110_110, 0b011_011_011, OtherCopy.Writing)]
    public async Task The_lock_is_held_through_a_handle_that_may_write_wherever_the_lock_file_lets_it(int? mode, int folderMode, string held)
    {
        // A network folder's system locks only through a handle that may write; a lock file left by a run with more rights may not
        // allow one, and a folder that refuses new files lets no lock file be made where none is yet. A folder that may not be read
        // cannot be locked beside the lock file, which then locks alone.
        var lockFile = FileName + ".lock";
        if (mode is { } lockMode)
        {
            File.WriteAllText(lockFile, "");
            File.SetUnixFileMode(lockFile, (UnixFileMode)lockMode);
        }

        // The folder is given back its rights at the end, so that a user who is not the superuser can still clear it away.
        var folderWas = File.GetUnixFileMode(App.DataFolder);
        File.SetUnixFileMode(App.DataFolder, (UnixFileMode)folderMode);
        try
        {
            using var teller = OtherCopy.Start(OtherCopy.TellLock, App.DataFolder, asPlainUser: true);
            Assert.Equal(held, await teller.StandardOutput.ReadLineAsync());
            await teller.WaitForExitAsync();
            Assert.Equal(mode is not null, File.Exists(lockFile));
        }
        finally
        {
            File.SetUnixFileMode(App.DataFolder, folderWas);
        }
    }

    [MountTheory]
    [InlineData(true, OtherCopy.Reading)]
    [InlineData(false, OtherCopy.Folder)]
    public async Task On_a_disk_mounted_read_only_the_lock_is_held_to_read_or_through_the_folder_and_the_progress_reads_but_does_not_save(
        bool lockFileThere, string held)
    {
        using var copy = OtherCopy.StartOnReadOnlyDisk(App.DataFolder, "{\"cups\": 4321}", lockFileThere);
        var told = (await copy.StandardOutput.ReadToEndAsync()).Split('\n', StringSplitOptions.RemoveEmptyEntries);
        await copy.WaitForExitAsync();

        // Between them the log tells why the save waits.
        Assert.Equal((held, $"4321 False {SaveTrouble.FolderRefuses}", 0), (told.FirstOrDefault(), told.LastOrDefault(), copy.ExitCode));
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, true)]
    [InlineData(3, false)]
    public async Task A_C_library_without_the_newer_calls_for_a_files_type_still_has_the_store_read_and_save(int missing, bool tells)
    {
        // One call missing is a C library without statx; two, a glibc before 2.33; three, one that tells no type at all, which
        // leaves the file unread but breaks nothing. The file is a private one behind a link, and something that is no file stands
        // in its lock's place, so that every question of the store about what a name holds is asked.
        var kept = KeepElsewhere("{\"cups\": 1020}");
        File.SetUnixFileMode(kept, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        using (var made = ChildLauncher.Start("mkfifo", [kept + ".lock"])) await made.WaitForExitAsync();
        var (calls, linkCalls) = (SystemCalls.LinuxStatusCalls, SystemCalls.LinuxLinkStatusCalls);
        SystemCalls.LinuxStatusCalls = [.. calls.Select((call, index) => index < missing ? Missing(call) : call)];
        SystemCalls.LinuxLinkStatusCalls = [.. linkCalls.Select((call, index) => index < missing ? Missing(call) : call)];
        try
        {
            var cups = await Task.Run(() => Preferences.GetInt("cups")).WaitAsync(Stuck);
            Preferences.AddInt("cups", 5);
            var saved = await Task.Run(Preferences.Save).WaitAsync(Stuck);

            Assert.Equal(tells ? (1020, true, 1025) : (0, false, 1020), (cups, saved, ReadFile("cups")));
            Assert.Equal(!tells, Preferences.Unread);
            Assert.Equal(kept, new FileInfo(FileName).LinkTarget);
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(kept));

            // Each record tells which file system holds a file: the one of its folder, and not that of the system's own files.
            if (tells) Assert.Equal((true, false), (Device(kept) == Device(_elsewhere.FullName), Device(kept) == Device("/proc")));
        }
        finally
        {
            (SystemCalls.LinuxStatusCalls, SystemCalls.LinuxLinkStatusCalls) = (calls, linkCalls);
        }

        static ulong Device(string path) => SystemCalls.StatusOf(path)!.Value.Device;

        static SystemCalls.StatusCall<T> Missing<T>(SystemCalls.StatusCall<T> call) =>
            call with { Call = (_, _) => throw new EntryPointNotFoundException("Unable to find an entry point in shared library 'libc'.") };
    }

    public override void Dispose()
    {
        _elsewhere.Delete(recursive: true);
        base.Dispose();
    }

    /// <summary>The progress in a folder of the player's own outside the data folder, such as a synced one, and a link to it.</summary>
    private string KeepElsewhere(string content)
    {
        var kept = Path.Combine(_elsewhere.FullName, PreferenceStore.FileName);
        File.WriteAllText(kept, content);
        File.CreateSymbolicLink(FileName, kept);
        return kept;
    }

    /// <summary>The progress on a drive of the player's, mounted on a folder outside the data folder, read once through a link to it.</summary>
    private string ReadOnceOnADrive()
    {
        var drive = Directory.CreateDirectory(Path.Combine(_elsewhere.FullName, "drive")).FullName;
        var kept = Path.Combine(drive, PreferenceStore.FileName);
        File.WriteAllText(kept, "{\"cups\": 2222}");
        File.CreateSymbolicLink(FileName, kept);
        Assert.Equal(2222, Preferences.GetInt("cups"));
        return kept;
    }

    private static int ReadFile(string key)
    {
        using var file = JsonDocument.Parse(File.ReadAllText(FileName));
        return file.RootElement.GetProperty(key).GetInt32();
    }
}
