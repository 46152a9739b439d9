using System.Runtime.Versioning;
using System.Text.Json;

namespace Quorvane.Game.Tests;

/// <summary>
/// A start on progress that the player keeps behind a link, in a folder that is not there yet: on a drive not mounted yet, or in a
/// synced folder that is still to come.
/// </summary>
[UnsupportedOSPlatform("windows")]
public sealed class LinkedProgressTests() : MenuTest(() => File.CreateSymbolicLink(FileName, Kept))
{
    private const string InstallIdOnFile = "0123456789abcdef0123456789abcdef";

    /// <summary>A player who has played: the gifts taken, an install id.</summary>
    private const string Player = $$"""
        {"quorvane.defaults": 1, "quorvane.gift.cups1000": 1, "quorvane.gift040": 1, "quorvane.cups": 40, "quorvane.stars": 55,
         "qv.installId": "{{InstallIdOnFile}}"}
        """;

    private static string FileName => Path.Combine(App.DataFolder, PreferenceStore.FileName);

    private static string Synced => Path.Combine(App.DataFolder, "drive", "synced");

    private static string Kept => Path.Combine(Synced, PreferenceStore.FileName);

    [Fact]
    public void Progress_behind_a_link_into_a_folder_that_is_not_there_waits_for_it_and_is_then_read_from_it()
    {
        Host.Step(4);
        Assert.True(Preferences.Unread);
        Assert.Equal(StorageNotices.NotReadYet(Synced), TextOf("Notice"));
        Assert.False(IsShown("Gift"));
        Assert.Equal("none", InstallId.Get());
        Click("MusicToggle");
        Host.StepFor(10);
        Assert.False(Path.Exists(Synced));
        Assert.Equal(Kept, new FileInfo(FileName).LinkTarget);

        Arrive();
        Assert.Equal(InstallIdOnFile, InstallId.Get());
        Assert.Equal(("55", "40"), (TextOf("Stars"), TextOf("Cups")));
        Assert.False(IsShown("Gift"));
        Preferences.Forget();
        Assert.Equal((40, 55, 0), (CupBank.Total, StarBank.Total, GameSettings.Load("music", 1)));
        using var file = JsonDocument.Parse(File.ReadAllText(Kept));
        Assert.Equal(InstallIdOnFile, file.RootElement.GetProperty(InstallId.Key).GetString());
        Assert.Equal(Kept, new FileInfo(FileName).LinkTarget);
    }

    [Fact]
    public void A_save_that_the_folder_behind_the_link_refuses_is_told_with_that_folder()
    {
        Arrive();
        Host.StepFor(StorageNotices.Seconds + 1);
        var realDrafts = Files.CreateDraft;
        Files.CreateDraft = FullDisk.Draft;
        try
        {
            Click("MusicToggle");
            Assert.Equal(StorageNotices.CannotSave(Synced), TextOf("Notice"));
            Assert.Equal(StorageNotices.PurchaseCannotSave(Synced), StorageNotices.PurchaseRefused());
        }
        finally
        {
            Files.CreateDraft = realDrafts;
        }
    }

    /// <summary>The folder comes whole, as a drive that is mounted does, with the player's progress in it.</summary>
    private void Arrive()
    {
        var coming = Synced + ".coming";
        Directory.CreateDirectory(coming);
        File.WriteAllText(Path.Combine(coming, PreferenceStore.FileName), Player);
        Directory.Move(coming, Synced);
        Host.StepFor((float)PreferenceStore.FailedRetrySeconds + 1);
        Assert.False(Preferences.Unread);
    }
}
