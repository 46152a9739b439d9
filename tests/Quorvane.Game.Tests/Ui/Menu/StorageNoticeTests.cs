/*
 * Provokes trouble with the file that holds the player's progress, and checks what the menu tells
 * about it and what becomes of purchases and settings. The troubles are real ones made in the
 * test's own data folder (a broken file, a held lock, a path that cannot be a folder) or a draft
 * factory that acts like a full disk. A setting is saved later and may wait, while a purchase must
 * be stored at once or be refused. Notices show one at a time for StorageNotices.Seconds, so tests
 * step past that time before they expect the next one or none.
 */
using System.Diagnostics;
using Quorvane.Engine.Input;

namespace Quorvane.Game.Tests;

public sealed class StorageNoticeTests : MenuTest
{
    /// <summary>
    /// Worked out anew on use, so it follows a test that moves App.DataFolder.
    /// </summary>
    private static string FileName => Path.Combine(App.DataFolder, PreferenceStore.FileName);

    [Fact]
    public void An_unreadable_file_and_then_saves_that_wait_are_told_once_each_beside_the_gift_line()
    {
        Do(Menu.Hide);
        // The closing brace is missing, so the file cannot be parsed. The menu is hidden first,
        // and Forget and Reset drop the values and notices already held, so the next Show reads
        // this file and is free to tell of it.
        File.WriteAllText(FileName, "{\"quorvane.cups\": 40");
        Preferences.Forget();
        StorageNotices.Reset();
        Do(Menu.Show);
        Host.Step();

        var aside = FileName + ".damaged-1";
        // The damaged text is kept word for word under the new name, so the player's progress can
        // still be rescued by hand.
        Assert.Equal("{\"quorvane.cups\": 40", File.ReadAllText(aside));
        Assert.Equal($"Сохранённый прогресс не прочитался — старый файл отложен: {aside}", TextOf("Notice"));
        Assert.True(IsShown("Gift"));
        Assert.False(Bounds("NoticeBack").Overlaps(Bounds("Gift")));

        // Another copy of the game keeps the lock: the next notice waits until this one has gone.
        using (HoldLock())
        {
            // Changing a setting leaves a save waiting on the lock, and only after
            // BusyFailsAfterSeconds does that wait count as trouble worth telling.
            Click("MusicToggle");
            Host.StepFor((float)PreferenceStore.BusyFailsAfterSeconds + 1);
            Assert.StartsWith("Сохранённый прогресс", TextOf("Notice"));
            Host.StepFor(StorageNotices.Seconds);
            Assert.Equal("Прогресс пока не сохраняется — в ту же папку сейчас сохраняет другая копия игры", TextOf("Notice"));
            Assert.True(IsShown("Notice"));
        }

        Host.StepFor(StorageNotices.Seconds + 1);
        Assert.False(IsShown("Notice"));
        // Showing the menu again must not repeat a notice that has been told.
        Do(Menu.Show);
        Host.Step();
        Assert.False(IsShown("Notice"));
        Assert.Equal(GameSettings.MusicOn, Preferences.GetInt(GameSettings.Prefix + "music") == 1);
    }

    [Fact]
    public void A_folder_that_refuses_saves_is_told_on_screen_once_and_the_gains_wait_in_memory()
    {
        // A file in the folder's place stops even the superuser, whom permissions do not.
        var blocker = Path.Combine(App.DataFolder, "blocked");
        File.WriteAllText(blocker, "");
        // The parent of this path is a file, so the folder can be neither created nor written.
        App.DataFolder = Path.Combine(blocker, "data");
        Do(Menu.Show);
        Host.Step();

        Assert.Equal(StorageNotices.CannotSave(App.DataFolder), TextOf("Notice"));
        Assert.Equal(("1300", "1000"), (TextOf("Stars"), TextOf("Cups")));
        Host.StepFor(StorageNotices.Seconds + 1);
        Do(() => CupBank.Add(20));
        Host.StepFor(3);
        Assert.False(IsShown("Notice"));
        // The 20 cups join the 1000 in memory although nothing reaches the disk, and the failing
        // saves raise no second notice.
        Assert.Equal(1020, CupBank.Total);
    }

    [Theory]
    [InlineData("hero", "another copy saving")]
    [InlineData("hero", "folder refusing")]
    [InlineData("look", "another copy saving")]
    [InlineData("look", "folder refusing")]
    public void A_purchase_that_cannot_be_stored_does_not_go_through_and_the_player_is_told_why(string item, string trouble)
    {
        // Ownership is a function, not a value, because it is asked twice: after the refused click
        // and after the one that succeeds.
        var (button, owned) = item == "hero"
            ? ("MainAction", (Func<bool>)(() => Skins.OwnsHero(Heroes.Owl)))
            : ("LookAction", () => Skins.Owns(Skins.ById("raccoon.gloves.boxing")));
        Click("HeroesButton", item == "hero" ? "Hero_owl" : "Hero_raccoon");
        if (item == "look") Click("Look1");
        var totals = (CupBank.Total, StarBank.Total);

        // A full disk under the drafts refuses the purchase as a folder that cannot be written would.
        var other = trouble == "another copy saving" ? HoldLock() : null;
        var realDrafts = Files.CreateDraft;
        // Without the lock the trouble comes from the draft, the file written before the real one
        // is replaced. The factory is static, so the real one is kept to be put back.
        if (other is null) Files.CreateDraft = FullDisk.Draft;

        Click(button);
        // A refusal must undo the whole purchase: the item is not owned and neither currency has
        // been spent.
        Assert.Equal((false, totals), (owned(), (CupBank.Total, StarBank.Total)));
        Assert.Equal(
            other is null
                ? $"Покупка не прошла: прогресс не сохраняется — проверь место на диске и доступ к папке {App.DataFolder}"
                : "Покупка не прошла: другая копия игры сейчас сохраняет прогресс — попробуй ещё раз",
            TextOf("Notice"));

        Files.CreateDraft = realDrafts;
        other?.Dispose();
        Host.StepFor(StorageNotices.Seconds + 1);
        // The same button works once the trouble is over, so the refusal left nothing behind that
        // blocks another try.
        Click(button);
        Assert.True(owned());
    }

    [Fact]
    public void A_folder_in_the_locks_place_lets_a_purchase_and_the_settings_be_stored_and_tells_nothing()
    {
        var lockFile = FileName + ".lock";
        File.Delete(lockFile);
        // A directory under the lock's name cannot be opened as a file, but that does not mean
        // another copy holds it; saving must go on instead of waiting for a release that never
        // comes.
        Directory.CreateDirectory(lockFile);

        Click("HeroesButton", "Hero_owl", "MainAction");
        Assert.True(Skins.OwnsHero(Heroes.Owl));
        Click("Back", "Back", "MusicToggle");
        Host.StepFor((float)PreferenceStore.BusyFailsAfterSeconds + 1);

        Assert.False(IsShown("Notice"));
        Assert.Equal(SaveTrouble.None, Preferences.Trouble);
        // Dropping the values in memory forces the next reads to come from the disk, which proves
        // that the purchase and the setting were stored.
        Preferences.Forget();
        Assert.True(Skins.OwnsHero(Heroes.Owl));
        Assert.Equal(GameSettings.MusicOn, Preferences.GetInt(GameSettings.Prefix + "music") == 1);
    }

    [Fact]
    public void A_purchase_that_the_player_cannot_pay_for_tells_nothing_about_saving()
    {
        Do(() => StarBank.Spend(StarBank.Total - 10));
        // Leaves a spending refused by the lock just before the click below. With 10 stars left
        // that purchase fails for want of money, and the earlier trouble must not be given as its
        // reason.
        using (HoldLock()) Do(() => CupBank.Spend(1));
        Click("HeroesButton", "Hero_raccoon", "Look1", "LookAction");
        Assert.False(IsShown("Notice"));
    }

    [Fact]
    public void A_purchase_refused_long_ago_by_the_lock_does_not_make_a_short_busy_moment_later_tell_that_saving_stalls()
    {
        Click("HeroesButton", "Hero_owl");
        // The lock is held only for this click, so the purchase is refused and no save is left
        // waiting.
        using (HoldLock()) Click("MainAction");
        Host.StepFor(StorageNotices.Seconds + 10);

        Click("Back", "Back");
        using (HoldLock())
        {
            Click("MusicToggle");
            // One second is too short to count as a stall. It would be told as one if the wait
            // were measured from the purchase refused long before.
            Host.StepFor(1);
        }

        Host.StepFor(1);
        Assert.False(IsShown("Notice"));
        Assert.Equal(GameSettings.MusicOn, Preferences.GetInt(GameSettings.Prefix + "music") == 1);
    }

    // The command that a refusal tells, pasted into a shell, names the folder itself, whatever its name holds.
    [Theory]
    [InlineData("/home/player/.local/share/Quorvane")]
    [InlineData("/home/пётр ivanov/it's \"mine\"")]
    [InlineData("/home/$USER/`id`/$(echo x)/back\\slash")]
    public void The_command_that_takes_a_folder_back_names_that_very_folder_in_a_shell(string folder)
    {
        foreach (var told in new[] { StorageNotices.OthersFolder(new(folder, "root", "player")), StorageNotices.PurchaseInOthersFolder(new(folder, "root", "player")) })
        {
            const string Command = "sudo chown -R player: ";
            // Takes everything after the command, so the quoted folder has to be the last thing in
            // the message.
            var named = told[(told.IndexOf(Command, StringComparison.Ordinal) + Command.Length)..];
            // The shell undoes the quoting and printf prints the result without a line end. A name
            // split at a space would come out with the space missing, and an unquoted $USER or
            // backquote would be expanded, so either would differ from the folder.
            using var shell = ChildLauncher.Start(new ProcessStartInfo("/bin/sh", ["-c", $"printf %s {named}"]) { RedirectStandardOutput = true });
            // Reading to the end before waiting keeps the shell from blocking on a full pipe.
            var printed = shell.StandardOutput.ReadToEnd();
            shell.WaitForExit();
            Assert.Equal(folder, printed);
        }
    }

    /// <summary>Another copy of the game, holding the lock of the file.</summary>
    private static FileStream HoldLock() => new(FileName + ".lock", FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);

    private static Rect Bounds(string widget) => ScriptedInput.FindWidget(widget).ScreenBounds;
}
