namespace Quorvane.Engine.Tests;

public class PreferencesTests : EngineTest
{
    private static string FileName => Path.Combine(App.DataFolder, PreferenceStore.FileName);

    [Fact]
    public void Only_saved_writes_survive_a_restart()
    {
        Preferences.SetInt("cups", 7);
        Preferences.SetString("hero", "ёж \"1\"");
        Preferences.SetInt("gone", 1);
        Preferences.Save();
        Preferences.Delete("gone");
        Preferences.Save();
        Preferences.SetInt("cups", 8);
        Assert.Equal(8, Preferences.GetInt("cups"));

        Preferences.Forget();
        Assert.Equal((7, "ёж \"1\"", -1), (Preferences.GetInt("cups"), Preferences.GetString("hero"), Preferences.GetInt("gone", -1)));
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
                Assert.True(store.Save());
            }
        });
        Assert.All(Enumerable.Range(0, 4), copy => Assert.Equal(10, Preferences.GetInt($"copy{copy}")));
    }

    [Theory]
    [InlineData("")]
    [InlineData("{\"cups\": 1")]
    [InlineData("[1]")]
    [InlineData("{\"cups\": 1.5}")]
    public void A_damaged_file_is_set_aside_and_the_game_goes_on(string damaged)
    {
        File.WriteAllText(FileName + ".damaged-1", "older");
        File.WriteAllText(FileName, damaged);
        Assert.Equal(0, Preferences.GetInt("cups"));
        Preferences.SetInt("cups", 2);
        Assert.True(Preferences.Save());
        Assert.Equal("older", File.ReadAllText(FileName + ".damaged-1"));
        Assert.Equal(damaged, File.ReadAllText(FileName + ".damaged-2"));
    }

    [Fact]
    public void A_folder_that_cannot_be_written_gives_a_warning_and_keeps_the_values_in_memory()
    {
        // A file in the folder's place stops even the superuser, whom permissions do not.
        File.WriteAllText(Path.Combine(App.DataFolder, "blocked"), "");
        App.DataFolder = Path.Combine(App.DataFolder, "blocked", "data");
        Preferences.SetInt("cups", 5);
        Assert.False(Preferences.Save());
        Assert.Equal(5, Preferences.GetInt("cups"));
        Assert.Contains(Host.Logged, entry => entry.Severity == LogSeverity.Warning);
    }

    [Fact]
    public async Task A_kill_in_mid_save_leaves_the_values_of_one_whole_save()
    {
        for (var attempt = 0; attempt < 8; attempt++)
        {
            using var saver = EndlessSaver.Start(App.DataFolder);
            Assert.Equal(EndlessSaver.Ready, await saver.StandardOutput.ReadLineAsync());
            await Task.Delay(3 * attempt);
            saver.Kill();
            await saver.WaitForExitAsync();

            Preferences.Forget();
            Assert.True(Preferences.GetInt("earned") > attempt);
            Assert.Equal(Preferences.GetInt("earned"), Preferences.GetInt("spent"));
        }
    }
}
