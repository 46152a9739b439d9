using Quorvane.Engine.Input;

namespace Quorvane.Game.Tests;

public sealed class StorageNoticeTests : MenuTest
{
    private static string FileName => Path.Combine(App.DataFolder, PreferenceStore.FileName);

    [Fact]
    public void An_unreadable_file_and_then_saves_that_wait_are_told_once_each_beside_the_gift_line()
    {
        Do(Menu.Hide);
        File.WriteAllText(FileName, "{\"quorvane.cups\": 40");
        Preferences.Forget();
        StorageNotices.Reset();
        Do(Menu.Show);
        Host.Step();

        var aside = FileName + ".damaged-1";
        Assert.Equal("{\"quorvane.cups\": 40", File.ReadAllText(aside));
        Assert.Equal($"Сохранённый прогресс не прочитался — старый файл отложен: {aside}", TextOf("Notice"));
        Assert.True(IsShown("Gift"));
        Assert.False(Bounds("NoticeBack").Overlaps(Bounds("Gift")));

        // Another copy of the game keeps the lock: the next notice waits until this one has gone.
        using (new FileStream(FileName + ".lock", FileMode.OpenOrCreate, FileAccess.Write, FileShare.None))
        {
            Click("MusicToggle");
            Host.StepFor((float)PreferenceStore.BusyFailsAfterSeconds + 1);
            Assert.StartsWith("Сохранённый прогресс", TextOf("Notice"));
            Host.StepFor(StorageNotices.Seconds);
            Assert.Equal($"Прогресс пока не сохраняется — проверь место на диске и доступ к папке {App.DataFolder}", TextOf("Notice"));
            Assert.True(IsShown("Notice"));
        }

        Host.StepFor(StorageNotices.Seconds + 1);
        Assert.False(IsShown("Notice"));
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
        App.DataFolder = Path.Combine(blocker, "data");
        Do(Menu.Show);
        Host.Step();

        Assert.Equal(StorageNotices.CannotSave(App.DataFolder), TextOf("Notice"));
        Assert.Equal(("1300", "1000"), (TextOf("Stars"), TextOf("Cups")));
        Host.StepFor(StorageNotices.Seconds + 1);
        Do(() => CupBank.Add(20));
        Host.StepFor(3);
        Assert.False(IsShown("Notice"));
        Assert.Equal(1020, CupBank.Total);
    }

    private static Rect Bounds(string widget) => ScriptedInput.FindWidget(widget).ScreenBounds;
}
