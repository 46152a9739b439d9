namespace Quorvane.Game.Tests;

/// <summary>A start on a progress file that is there but cannot be read for a moment, as while another program holds it.</summary>
public sealed class UnreadProgressTests() : MenuTest(() => Unreadable.Make(FileName))
{
    private const string InstallIdOnFile = "0123456789abcdef0123456789abcdef";

    /// <summary>A player who has played: controls of their own, the gifts taken, an install id.</summary>
    private const string Player = $$"""
        {"quorvane.camera": 0, "quorvane.aimStyle": 1, "quorvane.swipe": 0, "quorvane.defaults": 1, "quorvane.gift.cups1000": 1,
         "quorvane.gift040": 1, "quorvane.cups": 40, "quorvane.stars": 55, "qv.installId": "{{InstallIdOnFile}}"}
        """;

    /// <summary>What an install from before the control defaults and the gifts left.</summary>
    private const string OldInstall = """{"quorvane.camera": 0, "quorvane.cups": 40, "quorvane.stars": 55}""";

    private static string FileName => Path.Combine(App.DataFolder, PreferenceStore.FileName);

    /// <summary>The folder of the file that refuses to be read, which the file under the progress's name is a link to.</summary>
    private static string RefusingFolder => Path.GetDirectoryName(Unreadable.Target)!;

    [Fact]
    public void A_player_is_not_taken_for_a_new_one_and_nothing_of_a_first_start_goes_over_the_file()
    {
        Host.Step(4);
        Assert.True(Preferences.Unread);
        Assert.Equal(StorageNotices.NotReadYet(RefusingFolder), TextOf("Notice"));
        Assert.False(IsShown("Gift"));
        Assert.Equal("none", InstallId.Get());
        Host.StepFor(10);
        Assert.Equal(Unreadable.Target, new FileInfo(FileName).LinkTarget);

        BecomeReadable(Player);
        Assert.Equal(Player, File.ReadAllText(FileName));
        Assert.Equal((CameraMode.Free, AimMode.Hold, 0), (GameSettings.Camera, GameSettings.AimMode, GameSettings.SwipeSensitivity));
        Assert.Equal(InstallIdOnFile, InstallId.Get());
        Assert.Equal(("55", "40"), (TextOf("Stars"), TextOf("Cups")));
        Assert.False(IsShown("Gift"));
    }

    [Fact]
    public void What_a_first_start_decides_is_decided_on_the_file_once_it_has_been_read()
    {
        Host.Step(4);
        Assert.True(Preferences.Unread);
        BecomeReadable(OldInstall);

        Assert.Equal((CameraMode.FollowThrow, 1), (GameSettings.Camera, GameSettings.Load("defaults")));
        Assert.True(IsShown("Gift"));
        Assert.Equal(("1355", "1040"), (TextOf("Stars"), TextOf("Cups")));
        Assert.Matches("^[0-9a-f]{32}$", InstallId.Get());

        Preferences.Forget();
        Assert.Equal((1, 1040, 1355), (GameSettings.Load("defaults"), CupBank.Total, StarBank.Total));
        Assert.Equal(-1, Preferences.GetInt(GameSettings.Prefix + "camera", -1));
    }

    [Fact]
    public void A_save_that_waits_for_the_file_to_be_read_is_not_told_as_a_disk_or_folder_that_refuses_it()
    {
        Host.Step(4);
        Click("MusicToggle");
        Host.StepFor(StorageNotices.Seconds + 1);
        Assert.True(Preferences.Unread);
        Assert.False(IsShown("Notice"));

        BecomeReadable(Player);
        Assert.False(IsShown("Notice"));
        Host.StepFor(StorageNotices.Seconds + 1);
        Assert.False(IsShown("Notice"));
        Preferences.Forget();
        Assert.Equal((0, 40), (GameSettings.Load("music", 1), CupBank.Total));
    }

    private void BecomeReadable(string stored)
    {
        File.Delete(FileName);
        File.WriteAllText(FileName, stored);
        Host.StepFor((float)PreferenceStore.FailedRetrySeconds + 1);
        Assert.False(Preferences.Unread);
    }
}
