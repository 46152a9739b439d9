using System.Diagnostics;
using System.Runtime.Versioning;
using System.Text.Json;

namespace Quorvane.Game.Tests;

/// <summary>
/// A start on progress that the player keeps behind a link, in a folder that is not there yet: on a drive not mounted yet, or in a
/// synced folder that is still to come; and on one that leads to no file that can be read now.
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

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Progress_behind_a_link_that_leads_to_no_file_waits_for_it_and_is_then_read_from_it(bool readThereBefore)
    {
        // Not there yet: a drive not mounted, a synced folder still to come. Read there before: a drive taken away from its mount
        // point, an empty folder while it is away.
        if (readThereBefore)
        {
            Arrive();
            StartAgain(() => File.Move(Kept, Away));
        }

        // A file read there before is named with the ways out: to bring it back, or to start anew.
        WaitUnread(readThereBefore
            ? $"Сохранённый прогресс не найден: {Kept} — игра читала его там раньше. Если он на диске, подключи диск; " +
              $"чтобы начать заново, удали ссылку {FileName} или файл {FileName}.linked"
            : StorageNotices.NotReadYet(Synced));
        Assert.Equal((readThereBefore, false), (Path.Exists(Synced), Path.Exists(Kept)));
        Assert.Equal(Kept, new FileInfo(FileName).LinkTarget);

        if (readThereBefore) ComeBack();
        else Arrive();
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
    public void A_player_who_deleted_the_file_behind_the_link_and_then_the_record_starts_anew_there()
    {
        Arrive();
        StartAgain(() => File.Delete(Kept));
        WaitUnread(StorageNotices.Missing(new(MissingProgress.Kind.ReadBefore, Kept, FileName, FileName + ".linked")));

        // The way out that the notice tells.
        File.Delete(FileName + ".linked");
        Host.StepFor((float)PreferenceStore.FailedRetrySeconds + 1);
        Assert.False(Preferences.Unread);
        Assert.NotEqual("none", InstallId.Get());
        Assert.Equal(("1300", "1000"), (TextOf("Stars"), TextOf("Cups")));
        Assert.Equal(Kept, new FileInfo(FileName).LinkTarget);
        Assert.True(File.Exists(Kept));
    }

    // Only the superuser may make a link of another user's.
    [SuperuserFact]
    public async Task Progress_behind_another_users_link_is_left_unread_and_untouched_and_the_notice_says_why()
    {
        // The superuser starts the game on a plain user's folder, whose progress is that user's link.
        Arrive();
        using (var handed = ChildLauncher.Start("chown", ["--no-dereference", "nobody", FileName])) await handed.WaitForExitAsync();
        StartAgain(() => { });

        WaitUnread(StorageNotices.AnotherUsersLink(FileName));
        Assert.False(Preferences.SaveBeforeExit());
        Assert.Equal((Player, Kept, null), (File.ReadAllText(Kept), new FileInfo(FileName).LinkTarget, Preferences.SetAsideAs));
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

    /// <summary>A start that cannot read the progress: the notice tells why, nothing of a first start is given, and a change waits.</summary>
    private void WaitUnread(string notice)
    {
        Host.Step(4);
        Assert.True(Preferences.Unread);
        Assert.Equal(notice, TextOf("Notice"));
        Assert.False(IsShown("Gift"));
        Assert.Equal("none", InstallId.Get());
        Click("MusicToggle");
        Host.StepFor(10);
    }

    /// <summary>The file while the drive is away.</summary>
    private static string Away => Path.Combine(App.DataFolder, "away.json");

    /// <summary>The game is closed, the data folder changed as the action says, and the game started again on it.</summary>
    private void StartAgain(Action change)
    {
        Host.StepFor(StorageNotices.Seconds + 1);
        Assert.False(IsShown("Notice"));
        Do(Menu.Hide);
        Preferences.Forget();
        StorageNotices.Reset();
        change();
        Do(Menu.Show);
    }

    /// <summary>The drive is back on its mount point.</summary>
    private void ComeBack()
    {
        File.Move(Away, Kept);
        Host.StepFor((float)PreferenceStore.FailedRetrySeconds + 1);
        Assert.False(Preferences.Unread);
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
