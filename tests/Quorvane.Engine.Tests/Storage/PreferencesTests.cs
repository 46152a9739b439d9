/*
 * Exercises the preference storage end to end: changes go in through the static Preferences or
 * through separate PreferenceStore objects, and results are read back through them or straight
 * from the JSON file. Two stores on one App.DataFolder play two running copies of the game, which
 * share nothing but that folder. Preferences.Forget drops what is held in memory, so the next read
 * loads the file, as after a restart. Host.StepFor runs frames, and during those frames saves that
 * could not be stored are tried again. ReadFile and ReadRaw bypass the store, so they show what
 * really reached the disk.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Quorvane.Engine.Tests;

public class PreferencesTests : EngineTest
{
    /// <summary>
    /// Worked out on each use, so it follows App.DataFolder when a test points that elsewhere.
    /// </summary>
    private static string FileName => Path.Combine(App.DataFolder, PreferenceStore.FileName);

    [Fact]
    public void Only_saved_writes_survive_a_restart()
    {
        Preferences.SetInt("cups", 7);
        Preferences.SetString("hero", "ёж \"1\"");
        // Saved once before it is deleted, so the delete has to remove a key that the file already
        // holds.
        Preferences.SetInt("gone", 1);
        Preferences.Save();
        Preferences.Delete("gone");
        Preferences.Save();
        // Not followed by a save: memory shows 8, while the file keeps 7, which comes back after
        // Forget.
        Preferences.SetInt("cups", 8);
        Assert.Equal(8, Preferences.GetInt("cups"));

        Preferences.Forget();
        Assert.Equal((7, "ёж \"1\"", -1), (Preferences.GetInt("cups"), Preferences.GetString("hero"), Preferences.GetInt("gone", -1)));
        // A key that holds text gives the caller's default when it is read as a number.
        Assert.Equal(-1, Preferences.GetInt("hero", -1));
    }

    [Fact]
    public void Copies_of_the_game_that_save_different_keys_at_once_lose_none()
    {
        Parallel.For(0, 4, copy =>
        {
            var store = new PreferenceStore(App.DataFolder);
            for (var count = 1; count <= 10; count++)
            {
                store.Set($"copy{copy}", count);
                // The result is ignored because a save may find the lock taken by another copy;
                // the change then waits in the store for a later save.
                store.Save();
            }

            // Stores whatever the loop left waiting. Without it a copy's last counts could be
            // missing from the file when it ends.
            Assert.True(store.SaveBeforeExit());
        });
        Assert.All(Enumerable.Range(0, 4), copy => Assert.Equal(10, Preferences.GetInt($"copy{copy}")));
    }

    [Fact]
    public void Two_copies_that_add_and_spend_on_one_folder_keep_every_change_and_never_spend_twice()
    {
        Preferences.SetInt("cups", 1000);
        Preferences.Save();
        var (first, second) = (new PreferenceStore(App.DataFolder), new PreferenceStore(App.DataFolder));

        // One online duel between the two: each adds its own result to the total that it read at start.
        first.Add("cups", 20);
        Assert.True(first.Save());
        // This store still counts from 1000. Saving adds 5 to the 1020 in the file, giving 1025,
        // and brings the store's own view up to that total too.
        second.Add("cups", 5);
        Assert.True(second.Save());
        Assert.Equal((1025, 1025), (second.Get("cups"), ReadFile("cups")));

        // Both pay for something at once, and both often, from views that the other keeps making stale.
        var paid = new int[2];
        Parallel.For(0, 2, copy =>
        {
            var store = copy == 0 ? first : second;
            for (var round = 0; round < 40; round++)
            {
                store.Add("cups", 3);
                store.Save();
                // Only spends that report success are counted, since one may be refused while the
                // other copy holds the lock.
                if (store.Take("cups", 2)) paid[copy]++;
            }

            Assert.True(store.SaveBeforeExit());
        });
        // The adds bring 1025 to 1265, and each paid spend takes off 2. With 30 spends paid, for
        // example, the file must hold 1205.
        Assert.Equal(1025 + 2 * 40 * 3 - 2 * paid.Sum(), ReadFile("cups"));
        // Keeps the sum above from passing merely because every spend was refused.
        Assert.True(paid.Sum() > 0);

        // Each thinks it can spend everything; the file lets only one.
        var all = ReadFile("cups");
        // The array is filled in order, so the first store empties the file before the second one
        // asks.
        Assert.Equal(1, new[] { first.Take("cups", all), second.Take("cups", all) }.Count(spent => spent));
        Assert.Equal(0, ReadFile("cups"));
    }

    [Fact]
    public void Steps_of_a_level_in_two_copies_each_move_the_level_in_the_file_and_stop_at_its_bounds()
    {
        Preferences.SetInt("level", 1);
        Preferences.Save();
        var (first, second) = (new PreferenceStore(App.DataFolder), new PreferenceStore(App.DataFolder));

        // Both read 1 and both win: each step goes on the level the file holds, not on the one its copy read.
        foreach (var store in new[] { first, second })
        {
            // The first store moves the file from 1 to 2, the second from 2 to 3, though both
            // started from 1.
            store.AddWithin("level", 1, -3, 3);
            Assert.True(store.Save());
        }

        Assert.Equal((3, 3), (ReadFile("level"), second.Get("level")));
        // At the upper bound the step changes nothing, yet the save still counts as a success.
        first.AddWithin("level", 1, -3, 3);
        Assert.True(first.Save());
        Assert.Equal((3, 3), (ReadFile("level"), first.Get("level")));
        // Bounds in the wrong order, low 3 above high -3, are rejected at the call itself, before
        // any save.
        Assert.Throws<ArgumentOutOfRangeException>(() => first.AddWithin("level", 1, 3, -3));
    }

    /// <summary>
    /// The stored number is first brought within -3 to 3, then the step is added, then the result
    /// is bounded again. So -8 counts as -3 and becomes -2, 9 counts as 3 and becomes 2, and 3 plus
    /// 1 stays 3. A missing key counts as 0.
    /// </summary>
    [Theory]
    [InlineData(2, 1, 3)]
    [InlineData(3, 1, 3)]
    [InlineData(-3, -1, -3)]
    [InlineData(-8, 1, -2)]
    [InlineData(9, -1, 2)]
    [InlineData(null, -1, -1)]
    public void A_step_within_bounds_counts_a_stored_number_outside_them_as_the_nearer_one(int? stored, int step, int after)
    {
        var values = stored is { } number ? new Dictionary<string, object> { ["level"] = number } : [];
        Assert.True(new PreferenceChange(PreferenceChange.Kind.AddWithin, "level", Amount: step, Low: -3, High: 3).ApplyTo(values));
        Assert.Equal(after, values["level"]);
    }

    [Fact]
    public void A_claim_that_another_copy_made_first_drops_the_change_it_belongs_to()
    {
        var (first, second) = (new PreferenceStore(App.DataFolder), new PreferenceStore(App.DataFolder));
        foreach (var store in new[] { first, second })
        {
            store.HoldTogether();
            // True for the second store as well, which judges by its own view. Whether the claim
            // holds is settled against the file when the held changes are released.
            Assert.True(store.Claim("gift"));
            store.Add("cups", 1000);
            store.ReleaseTogether();
        }

        Assert.Equal((1, 1000), (ReadFile("gift"), ReadFile("cups")));
        // The second store's own 1000 went with its lost claim, so it shows the first store's
        // total and not 2000.
        Assert.Equal(1000, second.Get("cups"));
        Assert.False(second.Claim("gift"));
    }

    [Fact]
    public void A_spend_held_together_with_other_writes_stores_them_with_it_or_drops_them_with_it()
    {
        Preferences.SetInt("stars", 100);
        Preferences.Save();
        // The cape leaves 40 of 100 stars, too few for a hat at 60. The hat's claim and its "wear"
        // write must vanish with the refused spend, leaving the cape worn.
        Assert.Equal([true, false], new[] { Buy("cape", 60), Buy("hat", 60) });
        Preferences.Forget();
        Assert.Equal((40, 1, -1, "cape"), (Preferences.GetInt("stars"), Preferences.GetInt("own.cape"), Preferences.GetInt("own.hat", -1), Preferences.GetString("wear")));

        static bool Buy(string skin, int price)
        {
            // The group stays open until the method returns, so the two writes before the spend
            // share its fate.
            using var together = Preferences.Together();
            Preferences.Claim("own." + skin);
            Preferences.SetString("wear", skin);
            return Preferences.Take("stars", price);
        }
    }

    /// <summary>
    /// An empty file, an object cut short, an object with something after its end, and valid JSON
    /// whose root is not an object.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{\"cups\": 1")]
    [InlineData("{\"cups\": 1}]")]
    [InlineData("[1]")]
    public void A_damaged_file_is_set_aside_and_the_game_goes_on(string damaged)
    {
        // An earlier damaged file already has this name. It must not be overwritten, so the new
        // one takes the next number.
        File.WriteAllText(FileName + ".damaged-1", "older");
        File.WriteAllText(FileName, damaged);
        // The first read meets the damage, and every value then starts from its default.
        Assert.Equal(0, Preferences.GetInt("cups"));
        Preferences.SetInt("cups", 2);
        Assert.True(Preferences.Save());
        Assert.Equal("older", File.ReadAllText(FileName + ".damaged-1"));
        Assert.Equal(damaged, File.ReadAllText(FileName + ".damaged-2"));
        Assert.Equal(FileName + ".damaged-2", Preferences.SetAsideAs);
        Preferences.Forget();
        Assert.Equal(2, Preferences.GetInt("cups"));
    }

    /// <summary>
    /// Each row gives the spelling in the file, the number read, and the number after 300 is added.
    /// Fractions are cut toward zero, so -12.9 reads as -12 and becomes 288. Adding at the top of
    /// the int range stays at int.MaxValue instead of wrapping to a negative total. The last rows
    /// put a byte order mark before the JSON.
    /// </summary>
    [Theory]
    [InlineData("555.0", 555, 855)]
    [InlineData("5.55e2", 555, 855)]
    [InlineData("55500E-2", 555, 855)]
    [InlineData("555.75", 555, 855)]
    [InlineData("-12.9", -12, 288)]
    [InlineData("0.5e-400", 0, 300)]
    [InlineData("2147483647.9", int.MaxValue, int.MaxValue)]
    [InlineData("-2.147483648E+9", int.MinValue, -2147483348)]
    [InlineData("4321.5", 4321, 4621, "\uFEFF")]
    [InlineData("4.321e3", 4321, 4621, "\uFEFF")]
    public void A_number_that_another_tool_wrote_reads_as_its_whole_part_and_is_written_whole_once_the_game_changes_it(
        string written, int whole, int afterGift, string byteOrderMark = "")
    {
        File.WriteAllText(FileName, $"{byteOrderMark}{{\"cups\": 7, \"stars\": {written}}}");
        Assert.Equal((whole, "none"), (Preferences.GetInt("stars", -1), Preferences.GetString("stars", "none")));

        // Changing another key must leave the spelling of "stars" alone, so 5.55e2 is still 5.55e2
        // after this save.
        Preferences.AddInt("cups", 1);
        Assert.True(Preferences.Save());
        Assert.Equal(written, ReadRaw("stars"));

        Preferences.AddInt("stars", 300);
        Assert.True(Preferences.Save());
        Preferences.Forget();
        Assert.Equal(afterGift.ToString(CultureInfo.InvariantCulture), ReadRaw("stars"));
        Assert.Equal((8, afterGift), (Preferences.GetInt("cups"), Preferences.GetInt("stars")));
    }

    /// <summary>
    /// Numbers beyond the int range, such as -2147483648.5e1, which is -21474836485, then JSON of
    /// other kinds, and last an escape for half a surrogate pair, which is valid JSON syntax but no
    /// valid text. The nested "cups" must not be taken for the one at the top level.
    /// </summary>
    [Theory]
    [InlineData("9999999999")]
    [InlineData("-2147483648.5e1")]
    [InlineData("1e400")]
    [InlineData("true")]
    [InlineData("null")]
    [InlineData("[1, 2]")]
    [InlineData("{\"deep\": {\"cups\": 1.5}}")]
    [InlineData("\"\\ud800\"")]
    public void A_value_of_another_kind_reads_as_missing_and_is_written_back_as_it_stands(string odd)
    {
        foreach (var byteOrderMark in new[] { "", "\uFEFF" })
        {
            // Without this the second round would go on with the values loaded in the first and
            // not read the new file.
            Preferences.Forget();
            File.WriteAllText(FileName, $"{byteOrderMark}{{\"cups\": 1020, \"hero\": \"bee\", \"odd\": {odd}, \"own.bee\": 1}}");

            Assert.Equal((1020, "bee", 1), (Preferences.GetInt("cups"), Preferences.GetString("hero"), Preferences.GetInt("own.bee")));
            Assert.Equal((-1, "none"), (Preferences.GetInt("odd", -1), Preferences.GetString("odd", "none")));
            Preferences.AddInt("cups", 5);
            Assert.True(Preferences.Save());

            using var written = JsonDocument.Parse(File.ReadAllText(FileName));
            // Compares the raw spelling, so a value that was parsed and formatted anew would fail
            // even if it meant the same.
            Assert.Equal(odd, written.RootElement.GetProperty("odd").GetRawText());
            Assert.Equal(1025, written.RootElement.GetProperty("cups").GetInt32());
            Assert.False(File.Exists(FileName + ".damaged-1"));
            Assert.Null(Preferences.SetAsideAs);
        }
    }

    [Fact]
    public void Bytes_that_are_not_text_in_a_key_or_a_value_are_written_back_as_they_stand()
    {
        // 0xFF and 0xFE never occur in UTF-8. The file is put together from bytes because going
        // through a string would replace them.
        byte[] notText = [.. "\""u8, 0xFF, 0xFE, .. "\""u8];
        File.WriteAllBytes(FileName, [.. "{\"cups\": 1020, \"odd\": "u8, .. notText, .. ", \"deep\": ["u8, .. notText, .. "], "u8, .. notText, .. ": 12, \"\\ud800\": \"x\", \"hero\": \"bee\"}"u8]);

        Assert.Equal((1020, "bee", "none"), (Preferences.GetInt("cups"), Preferences.GetString("hero"), Preferences.GetString("odd", "none")));
        // The second round loads what the first one wrote, so the odd bytes have to survive the
        // store's own output too: 1020, 1025, 1030.
        for (var save = 0; save < 2; save++)
        {
            Preferences.AddInt("cups", 5);
            Assert.True(Preferences.Save());
            Preferences.Forget();
        }

        var written = File.ReadAllBytes(FileName);
        Assert.All<byte[]>(
            [[.. "\"odd\": "u8, .. notText], [.. "\"deep\": ["u8, .. notText, .. "]"u8], [.. notText, .. ": 12"u8], "\"\\ud800\": \"x\""u8.ToArray()],
            pair => Assert.True(written.AsSpan().IndexOf(pair) >= 0, Encoding.Latin1.GetString(pair)));
        var values = PreferenceJson.Parse(written)!;
        // Six entries means that the two keys that cannot be decoded are kept, and kept apart from
        // each other.
        Assert.Equal((1030, 6), (values["cups"], values.Count));
        // Another reader takes the file for the same JSON object.
        using var document = JsonDocument.Parse(written);
        Assert.Equal(6, document.RootElement.EnumerateObject().Count());
        Assert.False(File.Exists(FileName + ".damaged-1"));
    }

    /// <summary>
    /// 70 is just past the 64 levels that System.Text.Json reads by default; 100,000 would exhaust
    /// the stack of a reader that calls itself for each level.
    /// </summary>
    [Theory]
    [InlineData(70)]
    [InlineData(100_000)]
    public void A_value_nested_to_any_depth_leaves_the_file_readable_and_is_written_back_as_it_stands(int depth)
    {
        // Half the levels are arrays and half are objects: 70 gives 35 of each around the number
        // 1.
        var deep = new string('[', depth / 2) + string.Concat(Enumerable.Repeat("{\"a\": ", depth - depth / 2)) + "1" + new string('}', depth - depth / 2) + new string(']', depth / 2);
        File.WriteAllText(FileName, $"{{\"cups\": 1020, \"deep\": {deep}, \"hero\": \"bee\"}}");

        Assert.Equal((1020, "bee", -1), (Preferences.GetInt("cups"), Preferences.GetString("hero"), Preferences.GetInt("deep", -1)));
        Preferences.AddInt("cups", 5);
        Assert.True(Preferences.Save());
        Preferences.Forget();

        Assert.Equal((1025, "bee"), (Preferences.GetInt("cups"), Preferences.GetString("hero")));
        // Compared as text, because JsonDocument with its default depth limit would refuse this
        // file.
        Assert.Contains($"\"deep\": {deep}", File.ReadAllText(FileName));
        Assert.False(File.Exists(FileName + ".damaged-1"));
    }

    [Fact]
    public void Writes_that_a_folder_refuses_wait_are_told_once_and_are_stored_once_it_takes_them()
    {
        // A file in the folder's place stops even the superuser, whom permissions do not.
        var blocker = Path.Combine(App.DataFolder, "blocked");
        File.WriteAllText(blocker, "");
        App.DataFolder = Path.Combine(blocker, "data");
        // Two refused saves, each followed by three seconds of retries, must still give a single
        // warning.
        foreach (var cups in new[] { 5, 6 })
        {
            Preferences.SetInt("cups", cups);
            Assert.False(Preferences.Save());
            Host.StepFor(3);
        }

        Assert.Equal(6, Preferences.GetInt("cups"));
        Assert.True(Preferences.Failing);
        Assert.Single(Host.Logged, entry => entry.Severity == LogSeverity.Warning);

        File.Delete(blocker);
        // No save is called here: the frames alone must store the waiting value once the folder
        // can be created.
        Host.StepFor(3);
        Assert.False(Preferences.Failing);
        Preferences.Forget();
        Assert.Equal(6, Preferences.GetInt("cups"));
    }

    [Fact]
    public void A_spend_that_the_folder_refuses_says_why_and_leaves_nothing_to_fail_later()
    {
        var blocker = Path.Combine(App.DataFolder, "blocked");
        File.WriteAllText(blocker, "");
        App.DataFolder = Path.Combine(blocker, "data");

        // A spend is answered at once and not kept for later, so nothing waits. That is why
        // Trouble names the cause while Failing stays false.
        Assert.False(Preferences.Take("cups", 1));
        Assert.Equal((false, SaveTrouble.FolderRefuses), (Preferences.Failing, Preferences.Trouble));
        Host.StepFor(3);
        Assert.False(Preferences.Failing);
    }

    [Fact]
    public void While_another_copy_keeps_the_lock_saves_wait_behind_it_and_then_go_in_order()
    {
        Preferences.SetInt("cups", 1);
        Preferences.Save();
        using (new FileStream(FileName + ".lock", FileMode.OpenOrCreate, FileAccess.Write, FileShare.None))
        {
            Preferences.AddInt("cups", 10);
            Assert.False(Preferences.Save());
            Preferences.SetString("hero", "bee");
            Assert.False(Preferences.Save());
            // A lock held by another copy is an ordinary wait; it counts as failing only after
            // BusyFailsAfterSeconds.
            Assert.False(Preferences.Failing);
            Assert.False(Preferences.Take("cups", 5));

            Host.StepFor((float)PreferenceStore.BusyFailsAfterSeconds + 1);
            Assert.True(Preferences.Failing);
            Assert.Equal((11, "bee"), (Preferences.GetInt("cups"), Preferences.GetString("hero")));
        }

        Host.StepFor(1);
        Assert.False(Preferences.Failing);
        // The file holds 11 and not 6, so the spend refused under the lock was not carried out
        // afterwards.
        Assert.Equal((11, "bee"), (ReadFile("cups"), Preferences.GetString("hero")));
    }

    [Fact]
    public void A_spend_refused_by_the_lock_long_ago_does_not_make_a_later_busy_moment_count_as_failing()
    {
        Preferences.SetInt("cups", 10);
        Preferences.Save();
        using (HoldLock()) Assert.False(Preferences.Take("cups", 5));
        Assert.Equal(SaveTrouble.AnotherCopySaving, Preferences.Trouble);
        // A full minute passes between the two busy moments. If the wait were counted from the
        // refused spend, the next one would count as failing at once.
        Host.StepFor(60);

        using (HoldLock())
        {
            Preferences.AddInt("cups", 1);
            Assert.False(Preferences.Save());
            // Stops half a second short of the limit; the further second below goes half a second
            // past it.
            Host.StepFor((float)PreferenceStore.BusyFailsAfterSeconds - 0.5f);
            Assert.False(Preferences.Failing);
            Host.StepFor(1);
            Assert.True(Preferences.Failing);
            Assert.Equal(SaveTrouble.AnotherCopySaving, Preferences.Trouble);
        }

        Host.StepFor(1);
        Assert.Equal((false, SaveTrouble.None, 11), (Preferences.Failing, Preferences.Trouble, ReadFile("cups")));
    }

    [Fact]
    public void A_lock_file_that_windows_will_not_let_be_looked_at_while_another_copy_holds_it_is_a_busy_lock_and_waited_for()
    {
        // What Windows answers to opening a file that another handle holds with no sharing.
        const int SharingViolation = unchecked((int)0x80070020);
        Preferences.SetInt("cups", 10);
        Preferences.Save();
        var looks = 0;
        // The check is shared static state, so the real one is kept here and put back in the
        // finally block even when an assertion fails.
        var real = FileLock.IsFileOrNothing;
        FileLock.IsFileOrNothing = _ =>
        {
            looks++;
            throw new IOException("The process cannot access the file because it is being used by another process.", SharingViolation);
        };
        try
        {
            Preferences.AddInt("cups", 1);
            Assert.False(Preferences.Save());
            Assert.Equal((false, SaveTrouble.AnotherCopySaving), (Preferences.Failing, Preferences.Trouble));

            // A spend waits its while for the lock before it is refused, looking again and again.
            looks = 0;
            Assert.False(Preferences.Take("cups", 5));
            Assert.Equal(SaveTrouble.AnotherCopySaving, Preferences.Trouble);
            Assert.True(looks > 1);
        }
        finally
        {
            FileLock.IsFileOrNothing = real;
        }

        Host.StepFor(1);
        Assert.Equal((false, SaveTrouble.None, 11), (Preferences.Failing, Preferences.Trouble, ReadFile("cups")));
    }

    [Fact]
    public void A_change_of_a_kind_that_the_store_does_not_know_is_refused_loudly_rather_than_taken_as_a_spend()
    {
        var values = new Dictionary<string, object> { ["cups"] = 10 };
        // The amount of 4 could be paid from 10, so a kind that fell through to the spend would
        // leave 6.
        Assert.Throws<InvalidOperationException>(() => new PreferenceChange((PreferenceChange.Kind)99, "cups", Amount: 4).ApplyTo(values));
        Assert.Equal(10, values["cups"]);
    }

    [Fact]
    public void An_unexpected_failure_of_the_waiting_saves_is_logged_and_the_frames_go_on()
    {
        // Holding the lock during the save leaves a change waiting, which the frames below then
        // try to store.
        using (HoldLock())
        {
            Preferences.SetInt("cups", 1);
            Assert.False(Preferences.Save());
        }

        var frames = 0;
        void Count() => frames++;
        FrameLoop.Add(FramePhase.BeforeUpdate, Count);
        // Makes that retry throw from inside the store while the frames run.
        PreferenceStore.Replaced = _ => throw new InvalidOperationException("a fault in the store");
        try
        {
            Host.StepFor(1);
        }
        finally
        {
            PreferenceStore.Replaced = null;
            FrameLoop.Remove(FramePhase.BeforeUpdate, Count);
        }

        // One second is 60 frames, and a callback in the same loop must see all of them despite
        // the fault.
        Assert.Equal(60, frames);
        Assert.Contains(Host.Failures, entry => entry.Message.Contains("a fault in the store", StringComparison.Ordinal));
        Host.ClearLog();
        Host.StepFor(1);
        Assert.Equal(1, ReadFile("cups"));
    }

    [Fact]
    public async Task A_kill_in_mid_save_leaves_the_values_of_one_whole_save_and_the_next_start_removes_its_draft()
    {
        for (var attempt = 0; attempt < 8; attempt++)
        {
            using var saver = EndlessSaver.Start(App.DataFolder);
            Assert.Equal(EndlessSaver.Ready, await saver.StandardOutput.ReadLineAsync());
            // The delay grows from 0 to 21 milliseconds, so that the kills fall at different
            // points of a save.
            await Task.Delay(3 * attempt);
            saver.Kill();
            await saver.WaitForExitAsync();
            // What a kill in mid-save leaves, whether or not this kill found a save under way; an older build's draft too.
            File.WriteAllText($"{FileName}.{Guid.NewGuid():N}{Files.DraftSuffix}", "{\"earned\": 1");
            File.WriteAllText(FileName + Files.DraftSuffix, "{");

            Preferences.Forget();
            // The total carries over from run to run, and each run must add at least one whole
            // save: above 0 after the first, above 7 after the eighth.
            Assert.True(Preferences.GetInt("earned") > attempt);
            // The saver's two numbers match in a whole save, so a difference would mean that a
            // half-finished one was read.
            Assert.Equal(Preferences.GetInt("earned"), Preferences.GetInt("spent"));
            // The read after Forget loads the file, and the drafts must be gone by then, with or
            // without a unique part in their names.
            Assert.Empty(Directory.GetFiles(App.DataFolder, "*" + Files.DraftSuffix));
        }
    }

    /// <summary>Another copy of the game, holding the lock of the file.</summary>
    private static FileStream HoldLock() => new(FileName + ".lock", FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);

    /// <summary>The value under the key as the file spells it.</summary>
    private static string ReadRaw(string key)
    {
        using var file = JsonDocument.Parse(File.ReadAllText(FileName));
        return file.RootElement.GetProperty(key).GetRawText();
    }

    /// <summary>
    /// Throws if the file or the key is missing or the value is not a whole int, so a save that
    /// never reached the disk fails the test.
    /// </summary>
    private static int ReadFile(string key)
    {
        using var file = JsonDocument.Parse(File.ReadAllText(FileName));
        return file.RootElement.GetProperty(key).GetInt32();
    }
}
